using System;
using System.IO;
using System.Reflection;
using System.Runtime.Loader;

namespace Wingfire.Engine.Tests.Core;

/// <summary>
/// A fresh copy of this test assembly in a context of its own: its types are new types, so what the
/// engine works out once per type and keeps for the process (callback masks, the singleton scan) is
/// worked out again for them, now.
/// </summary>
internal sealed class FreshAssembly : IDisposable
{
    private readonly AssemblyLoadContext _context;
    private readonly Assembly _copy;

    public FreshAssembly()
    {
        _context = new AssemblyLoadContext("fresh-" + Guid.NewGuid().ToString("N"), isCollectible: true);
        _copy = _context.LoadFromStream(new MemoryStream(File.ReadAllBytes(typeof(FreshAssembly).Assembly.Location)));
    }

    /// <summary>The copy's type of the same full name as <paramref name="original"/>.</summary>
    public Type Of(Type original) => _copy.GetType(original.FullName!, throwOnError: true)!;

    public void Dispose() => _context.Unload();
}
