/*
 * Checks the two halves of a save: Flush puts the file in place before it returns, and a
 * DiskSyncer later syncs it on its own thread and then makes the last-good copy. Most tests put a
 * TestSyncer behind the store, whose Hold stops a sync midway, WaitEntered waits until one has
 * begun and Release lets it go on. Drain waits for the queue to empty, and has to come before
 * counts or the copy are checked. Failures cross back to the game's thread, which logs them at its
 * next flush. The remaining tests damage files or folders, or give DiskSyncer an action of their
 * own.
 */
using System;
using System.IO;
using System.Text.Json;
using System.Threading.Tasks;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// A save renames its file into place on the game's thread and leaves the fsync to the disk syncer:
/// the file holds the save when the flush returns, the disk has it soon after, and the end of a run
/// waits for it.
/// </summary>
public class SettingsSyncTests
{
    /// <summary>
    /// Reads the JSON directly and not through a store, which might hide a bad file by turning to
    /// the last-good copy. A missing key throws and fails the test.
    /// </summary>
    private static int OnDisk(string file, string key)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
        return doc.RootElement.GetProperty(key).GetInt32();
    }

    [Fact]
    public void A_flush_is_in_the_file_when_it_returns_and_the_syncer_puts_it_on_disk_with_a_last_good_copy_after()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        SettingsStore store = sync.Open(dir.Path);
        // Holding before the flush keeps the sync from finishing before the checks that must come
        // ahead of it.
        sync.Hold();

        store.SetInt("ouro", 25);
        Assert.True(store.Flush());

        // Read back at once, while the sync is still held back.
        Assert.Equal(25, OnDisk(dir.File(SettingsStore.FileName), "ouro"));
        // Without this wait, the zero below could just mean that the syncer's thread had not yet
        // picked up the file.
        Assert.True(sync.WaitEntered());
        Assert.Equal(0, sync.Syncer.Synced);
        // The copy must not appear before the sync is done, or a power cut could spoil both files
        // at once.
        Assert.False(File.Exists(dir.File(SettingsStore.LastGoodFileName)));

        sync.Release();
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        Assert.Equal(1, sync.Syncer.Synced);
        Assert.Equal(dir.File(SettingsStore.FileName), Assert.Single(sync.Calls));
        // The copy is compared byte for byte, so it is the saved file itself and not a rewriting
        // of its values.
        Assert.Equal(File.ReadAllBytes(dir.File(SettingsStore.FileName)), File.ReadAllBytes(dir.File(SettingsStore.LastGoodFileName)));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    [Fact]
    public void Many_flushes_of_one_file_while_the_syncer_is_busy_wait_as_one_sync()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        SettingsStore store = sync.Open(dir.Path);
        sync.Hold();
        store.SetInt("ouro", 0);
        Assert.True(store.Flush());
        // The first sync must have begun before the loop, or it could be merged with the later
        // ones and the total would be 1, not 2.
        Assert.True(sync.WaitEntered());

        for (int coin = 1; coin <= 20; coin++)
        {
            store.SetInt("ouro", coin);
            Assert.True(store.Flush());
        }
        // The sync under way is not counted as pending; the twenty flushes behind it share a
        // single place in the queue.
        Assert.Equal(1, sync.Syncer.PendingCount);

        sync.Release();
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        // One sync for the save of 0 and one for all twenty coins. The second works on the file as
        // it is by then, so the copy holds 20.
        Assert.Equal(2, sync.Syncer.Synced);
        Assert.Equal(20, OnDisk(dir.File(SettingsStore.LastGoodFileName), "ouro"));
    }

    [Fact]
    public async Task The_end_of_a_run_returns_only_when_every_queued_sync_is_done()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        SettingsStore store = sync.Open(dir.Path);
        sync.Hold();
        store.SetInt("ouro", 1);
        Assert.True(store.Flush());
        Assert.True(sync.WaitEntered());
        // This save comes while the first is being synced, so the end of the run has one sync
        // under way and one queued to wait for.
        store.SetInt("ouro", 2);
        Assert.True(store.Flush());

        Task<bool> end = Task.Run(store.FlushToDisk);
        // WhenAny gives the task that finished first, so this fails if FlushToDisk returns within
        // 100 ms while the sync is still held.
        Assert.NotSame(end, await Task.WhenAny(end, Task.Delay(100)));
        sync.Release();
        // The time limit turns an end that never comes into a failed test instead of a hung one.
        Assert.True(await end.WaitAsync(TestSyncer.Patience));

        Assert.Equal(2, sync.Syncer.Synced);
        Assert.Equal(0, sync.Syncer.PendingCount);
        Assert.Equal(2, OnDisk(dir.File(SettingsStore.LastGoodFileName), "ouro"));
    }

    [Fact]
    public void A_syncer_gathering_a_frames_saves_syncs_at_once_when_the_run_ends()
    {
        using var dir = new TempFolder();
        // The ten minutes are how long the syncer gathers saves before it syncs, far longer than
        // the test waits.
        using var syncer = new DiskSyncer(null, TimeSpan.FromMinutes(10));
        var store = new SettingsStore(dir.Path, null) { Syncer = syncer };
        store.SetInt("ouro", 1);
        Assert.True(store.Flush());
        store.SetInt("fichaString", 3);
        Assert.True(store.Flush());
        Assert.Equal(0, syncer.Synced);

        // Well before the ten minutes, or the drain would have run out first.
        Assert.True(syncer.Drain(TestSyncer.Patience));
        // The two flushes were gathered into one sync, and the copy holds the later one's value.
        Assert.Equal(1, syncer.Synced);
        Assert.Equal(3, OnDisk(dir.File(SettingsStore.LastGoodFileName), "fichaString"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_sync_is_one_save_error_on_the_game_thread_and_the_next_flush_writes_again(bool atTheEnd)
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        var log = new GameLog(() => (0, 0));
        SettingsStore store = sync.Open(dir.Path, log);
        sync.FailWith = "the disk went away";
        store.SetInt("ouro", 7);
        // The flush succeeds because the rename worked; the sync fails afterwards, on the other
        // thread.
        Assert.True(store.Flush());
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        // The syncer's thread logs nothing itself: the game's thread hears of it at its next flush.
        Assert.Equal(0, log.SaveErrors);
        Assert.Empty(log.Entries);

        sync.FailWith = null;
        // No value has changed since the failed save, yet this flush must write again, which makes
        // FlushCount 2. Clearing FailWith first lets the second attempt succeed.
        Assert.True(atTheEnd ? store.FlushToDisk() : store.Flush());
        LogEntry error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("the disk went away", error.Message);
        Assert.Contains(dir.File(SettingsStore.FileName), error.Message);
        Assert.Equal(1, log.SaveErrors);
        Assert.Equal(2, store.FlushCount);

        // Written again, and this time on disk: at the end of a run on the game's thread, in play through the syncer.
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        Assert.Equal(atTheEnd ? 1 : 2, sync.Calls.Count);
        // With the second write on disk, neither of these flushes may report the old failure
        // again.
        Assert.True(store.Flush());
        Assert.True(store.FlushToDisk());
        Assert.Equal(1, log.SaveErrors);
        Assert.Equal(7, OnDisk(dir.File(SettingsStore.FileName), "ouro"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_later_save_renamed_over_the_file_as_its_last_good_copy_is_linked_is_no_failed_save_and_only_a_file_gone_for_good_is(bool laterSaveLands)
    {
        using var dir = new TempFolder();
        string file = dir.File(SettingsStore.FileName);
        var log = new GameLog(() => (0, 0));
        // The syncer's action uses the store and the store needs the syncer, so the variable comes
        // first and is filled in before the first flush can start a sync.
        SettingsStore store = null!;
        int syncs = 0;
        using var syncer = new DiskSyncer(target =>
        {
            // What the syncer meets when a save's rename lands during its link: at the first try no
            // file by the name (the kernel had found the one the rename unlinked), then the later save.
            target.BeforeLink = ++syncs > 1 ? null : attempt =>
            {
                // The first try to link finds no file. In one case the second try finds the later
                // save; in the other the file stays away until the syncer gives up.
                if (attempt == 1) File.Move(file, dir.File("taken-away"));
                else if (attempt == 2 && laterSaveLands)
                {
                    // This runs on the syncer's thread, while the test's thread waits in Drain, so
                    // the two do not use the store at the same time.
                    store.SetInt("ouro", 8);
                    Assert.True(store.Flush());
                }
            };
            // Comes after BeforeLink is set, since the real sync calls it before each try. From
            // the second sync on it is null, so later syncs run undisturbed.
            DiskSyncer.SyncNow(target);
        });
        store = new SettingsStore(dir.Path, log) { Syncer = syncer };
        store.SetInt("ouro", 7);
        Assert.True(store.Flush());
        Assert.True(syncer.Drain(TestSyncer.Patience));
        // If the file is gone, this flush is where the failure is logged and the 7 written again;
        // if the later save landed, it has nothing to do.
        Assert.True(store.Flush());
        Assert.True(store.FlushToDisk());

        if (laterSaveLands)
        {
            Assert.Empty(log.Entries);
            Assert.Equal(0, log.SaveErrors);
            // The first sync ended by linking the later save's file, and that save then had a sync
            // of its own.
            Assert.Equal(2, syncer.Synced);
            Assert.Equal(8, OnDisk(dir.File(SettingsStore.LastGoodFileName), "ouro"));
            Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(dir.File(SettingsStore.LastGoodFileName)));
        }
        else
        {
            // The saved file is no longer there: that is a save lost, reported once and written again.
            LogEntry error = Assert.Single(log.Entries);
            Assert.Contains($"link of '{file}' failed", error.Message);
            Assert.Equal(1, log.SaveErrors);
            Assert.Equal(7, OnDisk(file, "ouro"));
        }
    }

    /// <summary>
    /// What the cut may leave: an empty file, one of zero bytes, one broken off in the middle of a
    /// key, or, for null, no file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("{\"ouro\": 31, \"Idio")]
    [InlineData(null)]
    public void A_settings_file_a_power_cut_left_unreadable_is_read_from_the_last_good_copy(string? leftByTheCut)
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        string file = dir.File(SettingsStore.FileName);
        SettingsStore store = sync.Open(dir.Path);
        store.SetInt("ouro", 30);
        store.SetString("Idioma", "English");
        Assert.True(store.Flush());
        // The sync has to finish here, because it makes the copy with 30 that the rest of the test
        // depends on.
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));

        // The next save is renamed into place, and the power goes before its data or its sync reach the disk.
        sync.Hold();
        store.SetInt("ouro", 31);
        Assert.True(store.Flush());
        // The sync of 31 has begun but is held before the copy is renewed, so the copy still says
        // 30 when the file is damaged.
        Assert.True(sync.WaitEntered());
        if (leftByTheCut is null) File.Delete(file);
        else File.WriteAllText(file, leftByTheCut);

        var log = new GameLog(() => (0, 0));
        var after = new SettingsStore(dir.Path, log) { Syncer = sync.Syncer };
        if (leftByTheCut is null)
        {
            // No file at all is a profile someone emptied: the copy does not bring it back.
            Assert.False(after.HasKey("ouro"));
            Assert.Empty(log.Entries);
            return;
        }
        Assert.Equal(30, after.GetInt("ouro"));
        Assert.Equal("English", after.GetString("Idioma"));
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(dir.File(SettingsStore.LastGoodFileName), warning.Message);
        // The damaged file is kept under another name with its contents unchanged, so nothing a
        // person might recover is thrown away.
        Assert.Equal(leftByTheCut, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"))));

        // The values read from the copy are written back at the next flush, with nothing changed.
        Assert.True(after.Flush());
        // The syncer is still held, so this also shows that the write back does not wait for a
        // sync.
        Assert.Equal(30, OnDisk(file, "ouro"));
    }

    [Fact]
    public void A_folder_where_the_last_good_copy_goes_is_moved_aside_whole_with_one_warning_and_every_save_succeeds()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        string lastGood = dir.File(SettingsStore.LastGoodFileName);
        // The file one level down shows that the folder is moved with all it holds, not emptied or
        // deleted.
        Directory.CreateDirectory(Path.Combine(lastGood, "inside"));
        File.WriteAllText(Path.Combine(lastGood, "inside", "note.txt"), "kept");
        File.WriteAllText(dir.File(SettingsStore.FileName), "{\"ouro\": 5}");
        var log = new GameLog(() => (0, 0));

        SettingsStore store = sync.Open(dir.Path, log);
        // The folder in the copy's place does not touch the main file, so the value comes from
        // there as usual.
        Assert.Equal(5, store.GetInt("ouro"));
        string aside = Assert.Single(Directory.GetDirectories(dir.Path, SettingsStore.LastGoodFileName + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside", "note.txt")));
        for (int coin = 6; coin <= 8; coin++)
        {
            store.SetInt("ouro", coin);
            Assert.True(store.Flush());
            // Draining each round gives each of the three saves a sync of its own: the first makes
            // the copy and the next two must replace it.
            Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        }
        Assert.True(store.FlushToDisk());

        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"'{lastGood}' is a folder", warning.Message);
        Assert.Contains(aside, warning.Message);
        Assert.Equal(0, log.SaveErrors);
        // The name that was a folder now belongs to an ordinary file holding the last save.
        Assert.Equal(8, OnDisk(lastGood, "ouro"));
    }

    [SmallFileSystemFact]
    public void A_folder_where_the_last_good_copy_goes_that_cannot_be_moved_leaves_the_saves_without_the_copy_and_they_succeed()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        string lastGood = dir.File(SettingsStore.LastGoodFileName);
        Directory.CreateDirectory(lastGood);
        // A folder that is a mount point cannot be renamed.
        using SmallFileSystem mounted = SmallFileSystem.MountOn(lastGood, 64);
        var log = new GameLog(() => (0, 0));

        SettingsStore store = sync.Open(dir.Path, log);
        store.SetInt("ouro", 9);
        Assert.True(store.Flush());
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        // A second save shows that the missing copy stays a matter of one warning and is not
        // reported again or counted as a failed save.
        store.SetInt("ouro", 10);
        Assert.True(store.Flush());
        Assert.True(store.FlushToDisk());

        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("could not be moved aside", warning.Message);
        Assert.Equal(0, log.SaveErrors);
        Assert.Equal(10, OnDisk(dir.File(SettingsStore.FileName), "ouro"));
        Assert.True(Directory.Exists(lastGood));
        // The mounted folder must be left as it was, with no copy or temporary file put inside it.
        Assert.Empty(Directory.GetFileSystemEntries(lastGood));
    }

    [LinuxFact]
    public void The_syncers_thread_allocates_nothing_for_a_sync()
    {
        using var dir = new TempFolder();
        long most = -1;
        using var syncer = new DiskSyncer(target =>
        {
            // The count is kept per thread, so it has to be read inside the action, which runs on
            // the syncer's thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            DiskSyncer.SyncNow(target);
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        var store = new SettingsStore(dir.Path, null) { Syncer = syncer };
        for (int round = 0; round < 4; round++)
        {
            // The first round loads the calls' code and is not counted.
            if (round == 1) most = 0;
            // The value differs each round, because an unchanged store would not be written and no
            // sync would follow.
            store.SetInt("ouro", round);
            Assert.True(store.Flush());
            // Draining leaves the syncer idle, so the reset of the maximum at the start of round 1
            // cannot cross a measurement.
            Assert.True(syncer.Drain(TestSyncer.Patience));
        }
        // Four syncs for four rounds show that the action ran each time, so the zero below is
        // measured and not just the reset value left over.
        Assert.Equal(4, syncer.Synced);
        Assert.Equal(0, most);
    }
}
