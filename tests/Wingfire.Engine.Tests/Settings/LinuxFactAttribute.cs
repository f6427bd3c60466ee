using System;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>A test of the calls the game makes straight to Linux's libc; skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "skipped: the disk syncer calls libc itself only on Linux";
    }
}
