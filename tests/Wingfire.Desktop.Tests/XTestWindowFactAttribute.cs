namespace Wingfire.Desktop.Tests;

/// <summary>A window test that taps with the X server's test pointer: skipped, with the reason, where there is none.</summary>
public sealed class XTestWindowFactAttribute : Xunit.FactAttribute
{
    public XTestWindowFactAttribute()
    {
        string? reason = XTestPointer.Unavailable;
        if (reason is not null) Skip = reason;
    }
}
