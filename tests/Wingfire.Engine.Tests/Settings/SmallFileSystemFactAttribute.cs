using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>A test that needs a file system of its own to fill up; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallFileSystemFactAttribute : FactAttribute
{
    public SmallFileSystemFactAttribute()
    {
        if (SmallFileSystem.Unavailable is { } reason) Skip = reason;
    }
}
