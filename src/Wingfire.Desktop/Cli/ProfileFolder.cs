/*
 * Picks the profile folder from the first usable source and only builds the path, without creating
 * anything on disk.
 */
using System;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>Where the settings, log and leaderboard live: --profile, else $XDG_DATA_HOME/wingfire, else ~/.local/share/wingfire.</summary>
public static class ProfileFolder
{
    public static string Resolve(string? option)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is passed over, since it would make the profile depend on the current
        // directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "wingfire");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "wingfire");
    }
}
