using System.Collections.Generic;
using System.Diagnostics;
using Wingfire.Content.Audio;

namespace Wingfire.Content.Tests.Audio;

/// <summary>The bank, built once for a test class: rendering every clip is the costly part.</summary>
public sealed class BankFixture
{
    public BankFixture()
    {
        var clock = Stopwatch.StartNew();
        Bank = SoundBank.Build();
        BuildMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public IReadOnlyList<SoundDefinition> Bank { get; }

    /// <summary>Wall time of the build, reported by the tests (first build, so it includes JIT).</summary>
    public double BuildMilliseconds { get; }

    public SoundDefinition Named(string name)
    {
        foreach (var entry in Bank)
            if (entry.Name == name) return entry;
        throw new KeyNotFoundException($"the bank has no entry '{name}'");
    }
}
