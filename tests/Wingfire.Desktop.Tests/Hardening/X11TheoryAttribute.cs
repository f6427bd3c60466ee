using System;
using System.Runtime.InteropServices;
using Xunit;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>A test that asks libX11 about displays; skipped, with the reason, where libX11 is missing.</summary>
public sealed class X11TheoryAttribute : TheoryAttribute
{
    public X11TheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "skipped: X displays are checked only on Linux";
        else if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) Skip = "skipped: libX11.so.6 is not installed";
        else NativeLibrary.Free(lib);
    }
}
