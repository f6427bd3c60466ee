/*
 * Opens stores on files that are damaged, hold the wrong type or fail to sync, and checks both the
 * values the game gets and what the log tells. The files are written by hand before the store
 * opens, since their contents are read then or at the first use. Where syncing matters a
 * TestSyncer stands in for the disk: FailWith makes its syncs fail, and Drain waits until the
 * queue is empty so that the counts can be compared.
 */
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// The store's quieter paths: a value of the wrong type warned at its first read, a failed sync
/// told while the store is held and written again after, and a file read from its last-good copy
/// kept aside once only.
/// </summary>
public class SettingsStoreEdgesTests
{
    [Fact]
    public void A_value_of_the_wrong_type_is_warned_about_at_its_first_read()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsStore.FileName), """{"k": "text", "n": 2}""");
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(dir.Path, log);

        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal(1, log.Warnings);
        Assert.Contains("'k'", log.Entries[^1].Message);
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("d", store.GetString("n", "d"));
        // One warning for 'k' and one for 'n': warnings are kept per key, and the second read of
        // 'k' added none.
        Assert.Equal(2, log.Warnings);
    }

    [Theory]
    [InlineData(false, "the game starts with fresh settings")]
    [InlineData(true, "the settings are read from")]
    public void An_unreadable_file_goes_aside_saying_where_the_settings_come_from_instead(bool lastGood, string goesOn)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsStore.FileName), "{\"ouro\": 4,");
        if (lastGood) File.WriteAllText(dir.File(SettingsStore.LastGoodFileName), "{\"ouro\": 3}");
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(dir.Path, log);

        // The broken file's 4 is not salvaged, even though it stands before the break: the value
        // is the copy's 3, or the default.
        Assert.Equal(lastGood ? 3 : 0, store.GetInt("ouro", 0));
        Assert.Equal(1, log.Warnings);
        Assert.Contains(goesOn, log.Entries[^1].Message);
    }

    [Fact]
    public void A_sync_that_failed_while_the_store_is_held_is_told_then_written_again_after_the_release()
    {
        using var dir = new TempFolder();
        using var sync = new TestSyncer();
        sync.FailWith = "the disk is gone";
        var log = new GameLog(() => (0, 0));
        SettingsStore store = sync.Open(dir.Path, log);
        store.SetInt("ouro", 5);
        store.Hold();
        // Taking the hold wrote the 5, and its sync fails. Draining here makes sure the failure is
        // already known when the next flush asks.
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));

        store.SetInt("ouro", 6);
        // A held store writes nothing, so the flush can only report the failure: still one sync
        // call, and none that succeeded.
        Assert.False(store.FlushToDisk());
        Assert.Single(sync.Calls);
        Assert.Equal(0, sync.Syncer.Synced);

        sync.FailWith = null;
        store.Release();
        // The failed sync is still owed, so this flush writes although the release dropped the 6.
        // That is the second call and the first to succeed.
        Assert.True(store.Flush());
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));
        Assert.Equal(2, sync.Calls.Count);
        Assert.Equal(1, sync.Syncer.Synced);
        Assert.Equal(5, new SettingsStore(dir.Path, null).GetInt("ouro"));
    }

    [Fact]
    public void A_file_read_from_its_last_good_copy_is_set_aside_once_and_saved_over()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsStore.FileName), """{"ouro": 3""");
        File.WriteAllText(dir.File(SettingsStore.LastGoodFileName), """{"ouro": 30}""");
        var log = new GameLog(() => (0, 0));
        using var sync = new TestSyncer();
        SettingsStore store = sync.Open(dir.Path, log);

        Assert.Equal(30, store.GetInt("ouro"));
        // No value was set, yet this flush writes, because the main file is still the broken one.
        // It must not set a second file aside.
        Assert.True(store.Flush());
        Assert.True(sync.Syncer.Drain(TestSyncer.Patience));

        Assert.Equal("""{"ouro": 3""", File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"))));
        Assert.Single(log.Entries);
        Assert.Equal(30, new SettingsStore(dir.Path, null).GetInt("ouro"));
    }
}
