/*
 * Checks how the engine's file code behaves at its edges, using real files, links, sockets and
 * locks in temporary folders and comparing what is left on disk with what the calls return or
 * throw. For the questions about what a path names, Make builds the thing asked about and MakeFifo
 * helps it, while the calling test owns any socket that comes back. The syncer tests depend on
 * order: a request is queued first, then drained or let go, and only then is the count of syncs
 * read. The last class compares counts of the process's own open descriptors, so its collection
 * runs with parallel tests turned off.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// The files under the settings: a write whose folder went away or that cannot be made, copies set
/// aside under names already taken, the leftovers the lock's holder clears, a profile made by its
/// lock, the queue of syncs let go with the lock, and what a path names.
/// </summary>
public class FileEdgesTests
{
    [Fact]
    public void A_write_makes_the_folder_again_when_it_was_taken_away_since()
    {
        using var dir = new TempFolder();
        string folder = Path.Combine(dir.Path, "profile");
        string path = Path.Combine(folder, "settings.json");
        Directory.CreateDirectory(folder);
        // The folder is worked out while it still exists and handed to both writes, so each write
        // starts from a remembered folder that has since gone.
        string known = AtomicFile.FolderOf(path);
        Directory.Delete(folder);

        AtomicFile.Write(path, known, "{\"ouro\":3}"u8, null);
        Assert.Equal("{\"ouro\":3}", File.ReadAllText(path));

        // By now the folder holds settings.json, so the delete must be recursive; the earlier
        // delete met an empty folder and needed no flag.
        Directory.Delete(folder, true);
        AtomicFile.WriteUnsynced(path, known, "{\"ouro\":4}"u8, null);
        Assert.Equal("{\"ouro\":4}", File.ReadAllText(path));
    }

    [LinuxFact]
    public void A_write_that_cannot_make_its_temporary_file_says_why_without_its_name_and_leaves_nothing()
    {
        using var dir = new TempFolder();
        // A name the folder takes, whose temporary name (some 12 characters longer) it does not.
        string path = dir.File(new string('s', 245) + ".json");
        // The name is 245 + 5 = 250 characters, within the 255 bytes that common Linux file
        // systems allow. Even a short temporary ending such as ".1-1.tmp" adds 8 and makes 258, so
        // it is the temporary file that fails, not the target.
        File.WriteAllText(path, "old");

        IOException first = Assert.Throws<IOException>(() => AtomicFile.Write(path, "new"u8));
        IOException second = Assert.Throws<IOException>(() => AtomicFile.Write(path, "newer"u8));

        // The message names the file as "<path>.tmp", the same at every write, so a save that keeps failing repeats one line.
        Assert.Contains("'" + path + AtomicFile.TemporarySuffix + "'", first.Message, StringComparison.Ordinal);
        // The real temporary name carries the process number after a dot. Finding it in the
        // message would mean the text changes from run to run.
        Assert.DoesNotContain("." + Environment.ProcessId + "-", first.Message, StringComparison.Ordinal);
        Assert.Equal(first.Message, second.Message);
        Assert.Equal("old", File.ReadAllText(path));
        // The old file must be the only one left: the failed writes neither replaced it nor left a
        // temporary file beside it.
        Assert.Equal([path], Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void A_copy_set_aside_takes_the_next_free_number_past_files_and_folders()
    {
        using var dir = new TempFolder();
        string path = dir.File("settings.json");
        // The names of this second and the next, so the test holds whenever the clock ticks.
        DateTime now = DateTime.UtcNow;
        foreach (DateTime t in new[] { now, now.AddSeconds(1) })
        {
            string stamp = path + ".corrupt-" + t.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            // A folder takes the plain stamped name and a file takes "-2", so a search that looked
            // for only one of the two would settle on a taken name. The first free one is "-3".
            Directory.CreateDirectory(stamp);
            File.WriteAllText(stamp + "-2", "an earlier copy");
        }

        // Nothing exists at settings.json itself: the copy is made from the bytes passed in, and
        // the path only supplies the start of its name.
        string kept = AtomicFile.KeepCopy(path, Encoding.UTF8.GetBytes("what the player had"));

        Assert.EndsWith("-3", kept, StringComparison.Ordinal);
        Assert.StartsWith(path + ".corrupt-", kept, StringComparison.Ordinal);
        Assert.Equal("what the player had", File.ReadAllText(kept));
    }

    [Fact]
    public void The_leftovers_cleared_are_counted_and_a_folder_that_is_not_there_has_none()
    {
        using var dir = new TempFolder();
        // Three of these count as leftovers of settings.json: the two numbered temporary names and
        // the plain ".tmp". The settings file and another file's leftover must survive.
        foreach (string name in new[] { "settings.json.11-1.tmp", "settings.json.11-2.tmp", "settings.json.tmp", "settings.json", "other.json.11-1.tmp" })
        {
            File.WriteAllText(dir.File(name), "x");
        }

        Assert.Equal(3, AtomicFile.RemoveLeftovers(dir.Path, "settings.json"));
        // A second pass finding 0 shows that the first one deleted what it counted.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(dir.Path, "settings.json"));
        Assert.Equal(0, AtomicFile.RemoveLeftovers(dir.File("gone"), "settings.json"));
        Assert.True(File.Exists(dir.File("settings.json")));
        Assert.True(File.Exists(dir.File("other.json.11-1.tmp")));
    }

    [Fact]
    public void Taking_the_lock_of_a_profile_not_made_yet_makes_its_folder()
    {
        using var dir = new TempFolder();
        // Two levels are missing here, "new" and "profile" inside it, so making only the last
        // folder would not be enough.
        string folder = Path.Combine(dir.Path, "new", "profile");

        using ProfileLock? held = ProfileLock.TryAcquire(folder, out bool inUse, out string? problem);

        Assert.NotNull(held);
        // The second argument is only the text shown if the check fails, so a refused lock reports
        // its reason.
        Assert.False(inUse, problem);
        Assert.Equal(Path.GetFullPath(folder), held.Folder);
        Assert.Equal(Path.Combine(Path.GetFullPath(folder), ProfileLock.FileName), held.FilePath);
        Assert.True(File.Exists(held.FilePath));
    }

    [Fact]
    public void The_holder_clears_the_last_good_copys_leftovers_too()
    {
        using var dir = new TempFolder();
        // The leftover is named after the last-good copy, not the settings file. Nothing below
        // calls for a clean-up: taking the lock has to do it.
        string leftover = dir.File(SettingsStore.LastGoodFileName + ".77-3.tmp");
        File.WriteAllText(leftover, "{\"half");
        File.WriteAllText(dir.File(SettingsStore.LastGoodFileName), "{}");

        using ProfileLock? held = ProfileLock.TryAcquire(dir.Path, out _, out _);

        Assert.NotNull(held);
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(dir.File(SettingsStore.LastGoodFileName)));
    }

    [Fact]
    public void Letting_the_lock_go_waits_for_the_syncs_still_queued()
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json");
        File.WriteAllText(file, "{}");
        // Held without a using, because the moment it is let go is the step being tested.
        ProfileLock? held = ProfileLock.TryAcquire(dir.Path, out _, out _);
        Assert.NotNull(held);
        // The shared syncer serves the whole process and its count may already be above zero, so
        // the test compares with a starting value and not with a fixed number.
        long before = DiskSyncer.Shared.Synced;

        // The shared syncer lets a first request wait for the rest of its frame; the lock's end cuts that short.
        DiskSyncer.Shared.Request(new DiskSyncTarget(file, dir.Path));
        held.Dispose();

        Assert.True(DiskSyncer.Shared.Synced > before);
    }

    [Fact]
    public void A_syncer_let_go_returns_only_once_its_slow_sync_is_done()
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json");
        File.WriteAllText(file, "{}");
        var syncer = new DiskSyncer(target =>
        {
            // The pause keeps the sync unfinished for a while after it starts. A Dispose that
            // returned without waiting for it would leave the count at 0 and fail the last check.
            Thread.Sleep(100);
            DiskSyncer.SyncNow(target);
        }, gather: TimeSpan.FromSeconds(5));

        syncer.Request(new DiskSyncTarget(file, dir.Path));
        // Its thread never keeps a game running past its last frame.
        Assert.True(syncer.ThreadInBackground);
        syncer.Dispose();

        Assert.Equal(1, syncer.Synced);
    }

    [Fact]
    public void A_drain_that_runs_out_of_time_says_so_and_a_syncer_let_go_takes_no_more()
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json");
        File.WriteAllText(file, "{}");
        var sync = new TestSyncer();
        sync.Hold();
        sync.Syncer.Request(new DiskSyncTarget(file, dir.Path));
        // The drains below are meant to meet a sync already under way, so the test goes on only
        // once the held one has been entered.
        Assert.True(sync.WaitEntered());

        Assert.False(sync.Syncer.Drain(TimeSpan.FromMilliseconds(50)));
        // A zero wait only asks whether the work is done, and gets the same answer as the 50 ms
        // that ran out.
        Assert.False(sync.Syncer.Drain(TimeSpan.Zero));
        sync.Release();
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));

        // No drain follows this request, so finishing it falls to Dispose. The count of 2 is this
        // one plus the one drained above.
        sync.Syncer.Request(new DiskSyncTarget(file, dir.Path));
        sync.Dispose();
        // Let go, it has finished what was queued.
        Assert.Equal(2, sync.Syncer.Synced);
        Assert.Throws<ObjectDisposedException>(() => sync.Syncer.Request(new DiskSyncTarget(file, dir.Path)));
    }

    /// <summary>
    /// What Make can set up at a path. It is public because public test methods take it as a
    /// parameter.
    /// </summary>
    public enum Thing { Missing, File, Folder, Device, Fifo, Socket, LinkToFile, LinkToFolder, BrokenLink, LinkToBrokenLink, LinkLoop }

    /// <summary>
    /// With true the question is about the end of the chain of links, with false about the path
    /// itself. So a link to a broken link is Missing when followed and Link when not, and a loop,
    /// which has no end, answers the same way.
    /// </summary>
    [LinuxTheory]
    [InlineData(Thing.Missing, true, FileKind.Missing)]
    [InlineData(Thing.File, true, FileKind.Regular)]
    [InlineData(Thing.Folder, true, FileKind.Folder)]
    [InlineData(Thing.Device, true, FileKind.Device)]
    [InlineData(Thing.Fifo, true, FileKind.Pipe)]
    [InlineData(Thing.Socket, true, FileKind.Socket)]
    [InlineData(Thing.LinkToFile, true, FileKind.Regular)]
    [InlineData(Thing.LinkToFile, false, FileKind.Link)]
    [InlineData(Thing.LinkToFolder, true, FileKind.Folder)]
    [InlineData(Thing.LinkToFolder, false, FileKind.Link)]
    [InlineData(Thing.BrokenLink, true, FileKind.Missing)]
    [InlineData(Thing.BrokenLink, false, FileKind.Link)]
    [InlineData(Thing.LinkToBrokenLink, true, FileKind.Missing)]
    [InlineData(Thing.LinkToBrokenLink, false, FileKind.Link)]
    [InlineData(Thing.LinkLoop, true, FileKind.Missing)]
    [InlineData(Thing.LinkLoop, false, FileKind.Link)]
    public void What_a_path_names_is_told_apart(Thing thing, bool followLinks, FileKind expected)
    {
        using var dir = new TempFolder();
        string path = Make(thing, dir, out Socket? socket);
        // Keeps the socket bound until the check is over. For the other things it is null, and a
        // using over null does nothing.
        using (socket)
        {
            Assert.Equal(expected, FileKinds.Of(path, followLinks));
        }
    }

    // Where statx is missing the runtime tells folders, links, files and nothing apart; what it
    // calls a file may be a device, a FIFO or a socket, which the callers refuse when they open it.
    [Theory]
    [InlineData(Thing.Missing, true, FileKind.Missing)]
    [InlineData(Thing.File, true, FileKind.Regular)]
    [InlineData(Thing.File, false, FileKind.Regular)]
    [InlineData(Thing.Folder, true, FileKind.Folder)]
    [InlineData(Thing.Folder, false, FileKind.Folder)]
    [InlineData(Thing.LinkToFile, true, FileKind.Regular)]
    [InlineData(Thing.LinkToFile, false, FileKind.Link)]
    [InlineData(Thing.LinkToFolder, true, FileKind.Folder)]
    [InlineData(Thing.LinkToFolder, false, FileKind.Link)]
    [InlineData(Thing.BrokenLink, true, FileKind.Missing)]
    [InlineData(Thing.BrokenLink, false, FileKind.Link)]
    [InlineData(Thing.LinkToBrokenLink, true, FileKind.Missing)]
    [InlineData(Thing.LinkToBrokenLink, false, FileKind.Link)]
    [InlineData(Thing.LinkLoop, true, FileKind.Missing)]
    [InlineData(Thing.LinkLoop, false, FileKind.Link)]
    public void Without_statx_the_runtime_tells_files_folders_and_links_apart(Thing thing, bool followLinks, FileKind expected)
    {
        using var dir = new TempFolder();
        string path = Make(thing, dir, out Socket? socket);
        using (socket)
        {
            // Called directly, so the runtime's answer is tested on systems that do have statx as
            // well.
            Assert.Equal(expected, FileKinds.OfRuntime(path, followLinks));
        }
    }

    // The thing named "it" in the folder (a device is /dev/null); a socket is bound until disposed.
    private static string Make(Thing thing, TempFolder dir, out Socket? socket)
    {
        // Thing.Missing has no case below: the path comes back with nothing made there.
        string path = dir.File("it");
        socket = null;
        switch (thing)
        {
            case Thing.File: File.WriteAllText(path, "x"); break;
            case Thing.Folder: Directory.CreateDirectory(path); break;
            // This path lies outside the temporary folder and belongs to the system, so callers
            // must only look at it, not write or delete it.
            case Thing.Device: path = "/dev/null"; break;
            case Thing.Fifo: MakeFifo(path); break;
            case Thing.Socket:
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry in the file system; the constructor
                // alone makes none.
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case Thing.LinkToFile:
                File.WriteAllText(dir.File("target"), "x");
                File.CreateSymbolicLink(path, dir.File("target"));
                break;
            case Thing.LinkToFolder:
                Directory.CreateDirectory(dir.File("target"));
                File.CreateSymbolicLink(path, dir.File("target"));
                break;
            case Thing.BrokenLink: File.CreateSymbolicLink(path, dir.File("nowhere")); break;
            case Thing.LinkToBrokenLink:
                // Makes the chain "it" to "broken" to "nowhere". Following only one step would
                // find a link, so Missing comes out only if the chain is followed to its end.
                File.CreateSymbolicLink(dir.File("broken"), dir.File("nowhere"));
                File.CreateSymbolicLink(path, dir.File("broken"));
                break;
            case Thing.LinkLoop:
                // A link may point at a name that does not exist yet, so this one is made first
                // and the next closes the loop.
                File.CreateSymbolicLink(path, dir.File("other"));
                File.CreateSymbolicLink(dir.File("other"), path);
                break;
        }
        return path;
    }

    [Theory]
    [InlineData(FileKind.Missing, "nothing")]
    [InlineData(FileKind.Regular, "a file")]
    [InlineData(FileKind.Folder, "a folder")]
    [InlineData(FileKind.Device, "a device")]
    [InlineData(FileKind.Pipe, "a FIFO (a named pipe)")]
    [InlineData(FileKind.Socket, "a socket")]
    [InlineData(FileKind.Link, "a link")]
    [InlineData(FileKind.Other, "not a regular file")]
    public void Each_kind_is_named_in_words_for_a_message(FileKind kind, string words)
    {
        // The words carry their own article so that they fit into a sentence, as in the replay
        // refusal "it is a folder, not a file".
        Assert.Equal(words, FileKinds.Describe(kind));
    }

    [Fact]
    public void A_path_is_needed_to_tell_what_it_names()
    {
        // The mark after null only quiets the compiler's nullable warning; a real null reaches the
        // method.
        Assert.Throws<ArgumentNullException>(() => FileKinds.Of(null!));
    }

    [LinuxTheory]
    [InlineData(Thing.Folder, "a folder")]
    [InlineData(Thing.Device, "a device")]
    [InlineData(Thing.Fifo, "a FIFO (a named pipe)")]
    [InlineData(Thing.Socket, "a socket")]
    public void A_replay_that_is_no_file_is_refused_saying_what_it_is(Thing thing, string words)
    {
        using var dir = new TempFolder();
        string path = Make(thing, dir, out Socket? socket);
        using (socket)
        {
            // Opening a FIFO to read normally blocks until a writer comes, and /dev/null reads as
            // empty. A loader that simply opened the path could hang on the one and complain of
            // the wrong thing on the other.
            ReplayFormatException refused = Assert.Throws<ReplayFormatException>(() => Replay.Load(path));
            Assert.Equal($"the file cannot be read: it is {words}, not a file", refused.Message);
        }
    }

    /// <summary>
    /// Runs the mkfifo command, since .NET's base library has no call that makes a FIFO in the file
    /// system.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using Process made = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        // ExitCode throws while the process is still running, and the caller needs the FIFO in
        // place when this returns.
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }
}

/// <summary>A table of cases run only on Linux, whose libc calls they test; skipped, with the reason, elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        // xUnit runs the cases when Skip stays null and reports them as skipped, with this text,
        // once it is set.
        if (!OperatingSystem.IsLinux()) Skip = "skipped: the calls tested go to Linux's libc";
    }
}

/// <summary>Tests that count the process's open descriptors, so nothing else may run beside them.</summary>
[CollectionDefinition("open descriptors", DisableParallelization = true)]
public sealed class OpenDescriptorsCollection;

/// <summary>
/// The text must match the name in the collection definition above; with another name this class
/// would run under the default parallel rules.
/// </summary>
[Collection("open descriptors")]
public class ProfileLockDescriptorTests
{
    [LinuxFact]
    public void A_lock_refused_because_the_profile_is_in_use_leaves_no_descriptor_open()
    {
        using var dir = new TempFolder();
        using ProfileLock? first = ProfileLock.TryAcquire(dir.Path, out _, out _);
        Assert.NotNull(first);
        // One refusal happens before the first count, so anything opened once and kept from then
        // on is not taken for a leak.
        Assert.Null(ProfileLock.TryAcquire(dir.Path, out _, out _));
        int before = Directory.GetFiles("/proc/self/fd").Length;

        // A leak of one descriptor per refusal would add about 50 over the loop, well past the
        // growth of 10 allowed at the end.
        for (int i = 0; i < 50; i++)
        {
            Assert.Null(ProfileLock.TryAcquire(dir.Path, out bool inUse, out string? problem));
            Assert.True(inUse);
            // The holder is this same process, so the refusal names its own number: a second lock
            // is refused even within one process.
            Assert.Equal("process " + Environment.ProcessId, problem);
        }

        // Each refusal opens the lock file twice (to try it, and to read who holds it): none may stay open.
        Assert.InRange(Directory.GetFiles("/proc/self/fd").Length - before, int.MinValue, 10);
    }

    [LinuxFact]
    public void Syncing_files_and_folders_leaves_no_descriptor_open()
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json");
        File.WriteAllText(file, "{}");
        // Both calls run once before the count, so that what a first use sets up is already
        // included in it.
        FileSync.Sync(file);
        FileSync.SyncFolder(dir.Path);
        int before = Directory.GetFiles("/proc/self/fd").Length;

        for (int i = 0; i < 50; i++)
        {
            FileSync.Sync(file);
            FileSync.SyncFolder(dir.Path);
        }

        // One descriptor left open by each file sync would add 50 and fail. The lower bound lets
        // the count fall, as it may when the runtime closes something of its own meanwhile.
        Assert.InRange(Directory.GetFiles("/proc/self/fd").Length - before, int.MinValue, 10);
    }
}
