using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>The real program in a window: the console carries the game's own lines and nothing from its libraries.</summary>
public sealed class QuietConsoleTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public QuietConsoleTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [WindowFact]
    public void A_hangar_run_with_sound_prints_only_the_games_own_lines_and_packs_every_glyph()
    {
        string profile = ProgramRun.TempFolder("quiet", _made);

        // No --mute: the sound device is looked for (and, on a machine without one, not found).
        ProgramRun.Result r = ProgramRun.Run(["--scene", "Hangar", "--frames", "90", "--profile", profile]);
        _out.WriteLine(r.Stderr);

        Assert.Equal(0, r.ExitCode);
        Assert.Equal("", r.Stdout);
        foreach (string line in r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Assert.True(line.StartsWith("[info] ", StringComparison.Ordinal) || line.StartsWith("[warning] ", StringComparison.Ordinal), $"not the game's own line: {line}");
            Assert.DoesNotContain("raylib:", line);
            Assert.DoesNotContain("ALSA", line);
        }
        string log = File.ReadAllText(Path.Combine(profile, "wingfire.log"));
        Assert.Contains("raylib: ", log);   // the library's notes are kept in the file
        Assert.DoesNotContain("Failed to package character", log);
    }
}
