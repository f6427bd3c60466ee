using System.IO;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>A test in headless Chromium: skipped, with the reason, where the browser or its driver is not installed.</summary>
public sealed class ChromiumFactAttribute : FactAttribute
{
    public const string Browser = "/usr/bin/chromium";
    public const string Driver = "/usr/bin/chromedriver";

    public ChromiumFactAttribute()
    {
        if (!File.Exists(Browser) || !File.Exists(Driver)) Skip = $"headless Chromium is not installed ({Browser} and {Driver}: Debian's packages 'chromium' and 'chromium-driver')";
    }
}
