using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>A table of cases that open a window: reported as skipped, with the reason, where no display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        string? reason = DisplayProbe.NoDisplayReason;
        if (reason is not null) Skip = reason;
    }
}
