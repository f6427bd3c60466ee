using System;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// The calls under the last-good copy and the syncs: a failure names the call, the file and the
/// system's reason; a second name replaces a leftover, and is a copy where no link can be made.
/// </summary>
public class FileSyncTests
{
    private const string NoSuchFile = "No such file or directory (error 2)";

    [LinuxFact]
    public void Syncing_a_file_that_is_not_there_fails_naming_it()
    {
        using var dir = new TempFolder();
        string path = dir.File("settings.json");
        IOException failed = Assert.Throws<IOException>(() => FileSync.Sync(path));
        Assert.Equal($"open of '{path}' failed: {NoSuchFile}", failed.Message);

        File.WriteAllText(path, "{}");
        FileSync.Sync(path);
        FileSync.SyncFolder(dir.Path);
        FileSync.SyncFolder(dir.File("gone"));
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [LinuxFact]
    public void A_second_name_replaces_a_leftover_and_shares_the_file()
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json"), copy = dir.File("settings.last-good.json.tmp");
        File.WriteAllText(file, "{\"ouro\":7}");
        File.WriteAllText(copy, "a leftover");

        FileSync.LinkOrCopy(file, copy);

        Assert.Equal("{\"ouro\":7}", File.ReadAllText(copy));
        FileSync.Replace(copy, dir.File("settings.last-good.json"));
        Assert.False(File.Exists(copy));
        Assert.Equal("{\"ouro\":7}", File.ReadAllText(dir.File("settings.last-good.json")));
    }

    [LinuxFact]
    public void A_second_name_of_nothing_is_refused_and_one_over_a_folder_fails_naming_the_file()
    {
        using var dir = new TempFolder();
        string missing = dir.File("settings.json"), copy = dir.File("copy");
        // No file by that name is an answer, not a failure: the syncer tries again, a later save may be landing.
        Assert.False(FileSync.LinkOrCopy(missing, copy));
        Assert.False(File.Exists(copy));

        File.WriteAllText(missing, "{}");
        Directory.CreateDirectory(copy);
        IOException folder = Assert.Throws<IOException>(() => FileSync.LinkOrCopy(missing, copy));
        Assert.StartsWith($"unlink of '{copy}' failed: ", folder.Message, StringComparison.Ordinal);

        IOException rename = Assert.Throws<IOException>(() => FileSync.Replace(dir.File("gone"), copy + "2"));
        Assert.Equal($"rename of '{dir.File("gone")}' failed: {NoSuchFile}", rename.Message);
    }

    [SecondFileSystemFact]
    public void Where_no_link_can_be_made_the_second_name_is_a_copy()
    {
        // /dev/shm is a file system of its own on Linux: a link from it into the temp folder crosses
        // devices (where both are one file system, the link itself is made and the content is the same).
        string shared = Path.Combine("/dev/shm", "wingfire-test-" + Guid.NewGuid().ToString("N"));
        using var dir = new TempFolder();
        File.WriteAllText(shared, "{\"ouro\":9}");
        try
        {
            string copy = dir.File("copy");
            Assert.True(FileSync.LinkOrCopy(shared, copy));
            Assert.Equal("{\"ouro\":9}", File.ReadAllText(copy));
        }
        finally
        {
            File.Delete(shared);
        }
    }
}

/// <summary>A test that needs /dev/shm, a second file system on Linux; skipped, with the reason, without it.</summary>
public sealed class SecondFileSystemFactAttribute : FactAttribute
{
    public SecondFileSystemFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "skipped: the calls tested go to Linux's libc";
        else if (!Directory.Exists("/dev/shm")) Skip = "skipped: no /dev/shm to link across from";
    }
}
