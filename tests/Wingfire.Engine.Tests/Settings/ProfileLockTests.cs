/*
 * Checks that a profile folder has one holder at a time, taking the lock with
 * ProfileLock.TryAcquire and letting it go by disposing what that returns. A refusal is a null
 * result with two out values: whether the profile is in use, and a text saying what stood in the
 * way. Tests that lock work in temporary folders of their own, so none sees another's lock file.
 * The last test opens nothing and only hands error codes to the check that tells a held file from
 * other failures.
 */
using System;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

public class ProfileLockTests
{
    [Fact]
    public void A_second_lock_on_a_profile_in_use_is_refused_naming_the_holder_until_the_first_lets_go()
    {
        using var dir = new TempFolder();
        using (ProfileLock? first = ProfileLock.TryAcquire(dir.Path, out bool firstInUse, out string? firstProblem))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse, firstProblem);
            // The lock file's size and write time are taken while the first lock is held, as the
            // state a refused attempt must leave alone.
            var note = new FileInfo(dir.File(ProfileLock.FileName));
            (long length, DateTime written) = (note.Length, note.LastWriteTimeUtc);

            Assert.Null(ProfileLock.TryAcquire(dir.Path, out bool inUse, out string? problem));
            Assert.True(inUse);
            Assert.Equal("process " + Environment.ProcessId, problem);
            // FileInfo caches what it read, so without the refresh the old numbers would be
            // compared with themselves.
            note.Refresh();
            Assert.Equal((length, written), (note.Length, note.LastWriteTimeUtc));   // the refused one wrote nothing
        }
        using ProfileLock? again = ProfileLock.TryAcquire(dir.Path, out bool againInUse, out _);
        Assert.NotNull(again);
        Assert.False(againInUse);
    }

    [Fact]
    public void Separate_profiles_lock_side_by_side()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using ProfileLock? first = ProfileLock.TryAcquire(a.Path, out _, out _);
        using ProfileLock? second = ProfileLock.TryAcquire(b.Path, out bool inUse, out _);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.False(inUse);
    }

    [Fact]
    public void The_holder_clears_the_temporary_files_that_killed_saves_left_and_nothing_else()
    {
        using var dir = new TempFolder();
        string[] leftovers = ["settings.json.4242-7.tmp", "settings.json.tmp", "leaderboard.json.99-1.tmp"];
        // notes.tmp shows that the ending alone does not condemn a file, and the corrupt copy that
        // a name starting with settings.json does not either.
        string[] kept = ["settings.json", "settings.json.corrupt-20300101T000000Z", "notes.tmp"];
        foreach (string name in leftovers) File.WriteAllText(dir.File(name), "{\"half");
        foreach (string name in kept) File.WriteAllText(dir.File(name), "{}");

        using ProfileLock? held = ProfileLock.TryAcquire(dir.Path, out _, out _);
        Assert.NotNull(held);
        foreach (string name in leftovers) Assert.False(File.Exists(dir.File(name)), name);
        foreach (string name in kept) Assert.True(File.Exists(dir.File(name)), name);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_no_lock_and_says_why()
    {
        using var dir = new TempFolder();
        // A plain file stands where the parent folder would have to be, so the profile folder
        // cannot be created.
        string blocked = dir.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Assert.Null(ProfileLock.TryAcquire(Path.Combine(blocked, "profile"), out bool inUse, out string? problem));
        Assert.False(inUse);
        Assert.Contains(ProfileLock.FileName, problem);
    }

    // On Windows a profile in use shows as a sharing or lock violation; any other failure to open
    // the lock file is a lock that could not be taken, and says so.
    [Theory]
    [InlineData(unchecked((int)0x80070020), true)]  // ERROR_SHARING_VIOLATION
    [InlineData(unchecked((int)0x80070021), true)]  // ERROR_LOCK_VIOLATION
    [InlineData(unchecked((int)0x80070005), false)] // ERROR_ACCESS_DENIED
    [InlineData(unchecked((int)0x80070070), false)] // ERROR_DISK_FULL
    [InlineData(0x20, true)]
    public void A_held_file_is_told_from_other_failures_by_its_windows_error(int hresult, bool held)
    {
        // The low 16 bits carry the Windows code: 0x80070020 and the bare 0x20 both come down to
        // 0x20, so both count as held.
        Assert.Equal(held, ProfileLock.IsSharingViolation(new IOException("failed", hresult)));
    }
}
