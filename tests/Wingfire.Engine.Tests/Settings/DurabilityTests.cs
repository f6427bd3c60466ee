using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// What reaches the disk before a save says it is safe: the syncs each kind of write asks for, in
/// their order. No read of the file can tell a synced save from one the kernel still holds in
/// memory (only a power cut can), so the syncs are watched as they happen.
/// </summary>
public partial class DurabilityTests
{
    // The syncs under one test's folder, with the write's temporary name made plain.
    private sealed partial class SyncLog : IDisposable
    {
        private readonly string _folder;
        private readonly ConcurrentQueue<string> _names = new();

        public SyncLog(string folder)
        {
            _folder = folder;
            FileSync.Synced += Seen;
        }

        public string[] Names => _names.ToArray();

        public void Dispose() => FileSync.Synced -= Seen;

        private void Seen(string path)
        {
            if (path == _folder) _names.Enqueue("(folder)");
            else if (path.StartsWith(_folder + "/", StringComparison.Ordinal))
                _names.Enqueue(Temporary().Replace(path[(_folder.Length + 1)..], ".(temporary)"));
        }

        [GeneratedRegex(@"\.\d+-\d+\.tmp$")]
        private static partial Regex Temporary();
    }

    [LinuxFact]
    public void A_durable_write_syncs_its_data_before_the_rename_and_the_folder_after_it()
    {
        using var dir = new TempFolder();
        using var syncs = new SyncLog(dir.Path);
        string path = dir.File("settings.json");
        string[] atRename = [];

        AtomicFile.Write(path, "{}"u8, beforeRename: _ => atRename = syncs.Names);

        Assert.Equal(["settings.json.(temporary)"], atRename);
        Assert.Equal(["settings.json.(temporary)", "(folder)"], syncs.Names);
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [LinuxFact]
    public void An_unsynced_write_leaves_the_syncs_to_the_queue()
    {
        using var dir = new TempFolder();
        using var syncs = new SyncLog(dir.Path);
        string path = dir.File("settings.json");

        AtomicFile.WriteUnsynced(path, dir.Path, "{}"u8, null);

        Assert.Empty(syncs.Names);
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queued_sync_makes_the_last_good_copy_durable_first_then_the_file_then_the_folder(bool lastGood)
    {
        using var dir = new TempFolder();
        using var syncs = new SyncLog(dir.Path);
        string path = dir.File("settings.json");
        File.WriteAllText(path, "{\"a\":1}");

        DiskSyncer.SyncNow(new DiskSyncTarget(path, dir.Path, lastGood ? dir.File("settings.last-good.json") : null));

        string[] expected = lastGood
            ? ["settings.last-good.json.tmp", "settings.json", "(folder)"]
            : ["settings.json", "(folder)"];
        Assert.Equal(expected, syncs.Names);
        Assert.Equal(lastGood, File.Exists(dir.File("settings.last-good.json")));
        Assert.False(File.Exists(dir.File("settings.last-good.json.tmp")));
    }

    [LinuxFact]
    public void A_folder_that_cannot_be_opened_is_not_reported_synced()
    {
        using var dir = new TempFolder();
        using var syncs = new SyncLog(dir.File("gone"));

        FileSync.SyncFolder(dir.File("gone"));

        Assert.Empty(syncs.Names);
    }
}
