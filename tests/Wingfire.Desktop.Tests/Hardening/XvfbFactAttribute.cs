using Xunit;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>A test that starts an X server of its own; skipped, with the reason, where it cannot.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbServer.Unavailable() is { } reason) Skip = "skipped: " + reason;
    }
}
