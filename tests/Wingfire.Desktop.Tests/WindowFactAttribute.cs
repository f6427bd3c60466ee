using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>A test that opens a window: reported as skipped, with the reason, where no display answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string? reason = DisplayProbe.NoDisplayReason;
        if (reason is not null) Skip = reason;
    }
}
