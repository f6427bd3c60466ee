/*
 * Checks how CacheFolder names the folder of a content version and which folders Prune removes
 * from the cache root. Each test runs in its own temporary root, since xUnit builds a new instance
 * per test, and Dispose deletes it. Version builds the content ids and Make lays down folders of a
 * chosen age for Prune to judge.
 */
using System;
using System.IO;
using Xunit;

namespace Wingfire.Desktop.Tests.Cli;

/// <summary>The cache's folder of each content version, and what a start clears away under the cache.</summary>
public sealed class CacheFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("wingfire-cache-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Sets the first and last of the 16 bytes, so the expected name, 01 then zeros then ab, shows
    /// byte order and full length in lower-case hex.
    /// </summary>
    private static byte[] Version(byte b)
    {
        var v = new byte[16];
        v[0] = b;
        v[15] = 0xab;
        return v;
    }

    [Fact]
    public void Two_builds_of_different_content_keep_their_files_apart()
    {
        string a = CacheFolder.OfVersion(_root, Version(1)), b = CacheFolder.OfVersion(_root, Version(2));

        Assert.NotEqual(a, b);
        Assert.Equal(_root, Path.GetDirectoryName(a));
        Assert.Equal("010000000000000000000000000000ab", Path.GetFileName(a));
        Assert.Equal(a, CacheFolder.OfVersion(_root, Version(1)));
    }

    [Fact]
    public void A_start_keeps_its_own_and_the_most_recently_used_versions_and_clears_the_rest()
    {
        // Thirty days old, the oldest version here, so only being the running one can save it.
        string own = Make(CacheFolder.OfVersion(_root, Version(0)), DateTime.UtcNow.AddDays(-30));
        // Five other versions, the first used last.
        var others = new string[5];
        for (int i = 0; i < others.Length; i++) others[i] = Make(CacheFolder.OfVersion(_root, Version((byte)(i + 1))), DateTime.UtcNow.AddHours(-1 - i));
        // Used just now, yet expected to go: recent use does not save these two names.
        string oldSprites = Make(Path.Combine(_root, "sprites"), DateTime.UtcNow), oldSounds = Make(Path.Combine(_root, "sounds"), DateTime.UtcNow);
        string notes = Make(Path.Combine(_root, "notes"), DateTime.UtcNow.AddDays(-90));
        // As long as a version's name but not hex, so neither length nor age may condemn it.
        string notHex = Make(Path.Combine(_root, new string('z', 32)), DateTime.UtcNow.AddDays(-90));
        File.WriteAllText(Path.Combine(_root, "readme.txt"), "mine");

        CacheFolder.Prune(_root, own);

        Assert.True(Directory.Exists(own));
        Assert.True(Directory.GetLastWriteTimeUtc(own) > DateTime.UtcNow.AddMinutes(-5), "the running version is marked as used");
        // The running version takes one of the KeptVersions places, so the newest KeptVersions - 1
        // others stay; a lower index means used later.
        for (int i = 0; i < others.Length; i++) Assert.Equal(i < CacheFolder.KeptVersions - 1, Directory.Exists(others[i]));
        Assert.False(Directory.Exists(oldSprites));
        Assert.False(Directory.Exists(oldSounds));
        Assert.True(Directory.Exists(notes));
        Assert.True(Directory.Exists(notHex));
        Assert.True(File.Exists(Path.Combine(_root, "readme.txt")));
    }

    [Fact]
    public void A_missing_cache_is_left_missing()
    {
        string root = Path.Combine(_root, "none");

        CacheFolder.Prune(root, CacheFolder.OfVersion(root, Version(0)));

        Assert.False(Directory.Exists(root));
    }

    private static string Make(string folder, DateTime used)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "a.wfsp"), "x");
        // Set last, because writing a file into the folder renews its write time.
        Directory.SetLastWriteTimeUtc(folder, used);
        return folder;
    }
}
