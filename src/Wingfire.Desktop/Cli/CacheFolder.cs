using System;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>Where the painted sprites are kept between runs: $XDG_CACHE_HOME/wingfire, else $HOME/.cache/wingfire.</summary>
public static class CacheFolder
{
    /// <summary>The folder (not made here: the cache makes it when it first writes); null when there is no home to put it in.</summary>
    public static string? Resolve()
    {
        if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { } xdg && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "wingfire");
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, ".cache", "wingfire");
    }
}
