using System;
using System.Collections.Generic;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>
/// Where the painted sprites and the rendered music are kept between runs: $XDG_CACHE_HOME/wingfire,
/// else $HOME/.cache/wingfire, in a folder of each content version (<see cref="OfVersion"/>), so
/// that two builds of different content on one machine (a player's two versions, a developer's
/// branches) each keep their own instead of painting over each other's at every start.
/// </summary>
public static class CacheFolder
{
    /// <summary>Content versions whose folders are kept, the running one included; older ones are removed.</summary>
    public const int KeptVersions = 4;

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

    /// <summary>The folder of one content version under <paramref name="root"/>: the version in hex.</summary>
    public static string OfVersion(string root, ReadOnlySpan<byte> version) => Path.Combine(root, Convert.ToHexStringLower(version));

    /// <summary>
    /// Marks <paramref name="own"/> as just used and removes what the cache no longer needs under
    /// <paramref name="root"/>: the folders of other versions beyond the <see cref="KeptVersions"/>
    /// most recently used, and the sprites and sounds folders of the layout before versions had
    /// folders. Anything else there is left alone; what cannot be removed (another game is
    /// writing it) is left for a later start.
    /// </summary>
    public static void Prune(string root, string own)
    {
        if (!Directory.Exists(root)) return;
        try
        {
            if (Directory.Exists(own)) Directory.SetLastWriteTimeUtc(own, DateTime.UtcNow);
            var others = new List<DirectoryInfo>();
            foreach (DirectoryInfo folder in new DirectoryInfo(root).EnumerateDirectories())
            {
                if (string.Equals(folder.FullName, Path.GetFullPath(own), StringComparison.Ordinal)) continue;
                if (folder.Name is "sprites" or "sounds") Remove(folder);
                else if (IsVersionName(folder.Name)) others.Add(folder);
            }
            others.Sort(static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            for (int i = KeptVersions - 1; i < others.Count; i++) Remove(others[i]);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsVersionName(string name)
    {
        if (name.Length != 32) return false;
        foreach (char c in name)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        }
        return true;
    }

    private static void Remove(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
