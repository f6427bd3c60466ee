/*
 * Checks how replay files are written, read back, refused, named and pruned. Most tests take a
 * replay from ReplayFixture.Record, which plays the fixture's level on scripted input and loads
 * the file that the recorder wrote, and then work on its bytes or on the folder around it. The
 * damage tests turn good bytes into bad ones through Damage and expect Replay.Parse to throw
 * ReplayFormatException. The disk tests share PlayLevelIn, which records a run, then saves the
 * settings, and hands back what both steps left behind.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Replays;

public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with an empty folder of
    /// its own, and Dispose removes it with whatever the case left there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-replay-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The second run's path is taken before recording starts. A FIFO there must be left alone,
    /// with a warning and no replay. A symbolic link must stay a link, while the file it points to
    /// receives the replay.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link")]
    public void A_later_run_recorded_to_a_numbered_path_writes_only_a_regular_file_or_a_new_name(string second)
    {
        string path = Path.Combine(_folder, "run.wfreplay");
        string numbered = ReplayFiles.Numbered(path, 2);
        string linked = Path.Combine(_folder, "elsewhere.wfreplay");
        if (second == "fifo")
        {
            // Waiting for mkfifo to exit ensures that the command has finished before the recorder
            // reaches the path.
            using (var p = System.Diagnostics.Process.Start("mkfifo", numbered)) p.WaitForExit();
        }
        else
        {
            File.WriteAllText(linked, "an older run");
            File.CreateSymbolicLink(numbered, linked);
        }
        var input = new ScriptedInput();
        using Runtime rt = ReplayFixture.NewRuntime(input);
        ReplayRecorder recorder = ReplayRecorder.Attach(rt, new ReplayFixture.FixtureGame(), name => name == ReplayFixture.Level, null, path);
        rt.LoadSceneNow(0);
        rt.StartPending();
        // Two level runs: the glider leaves for the menu at its end, and the level is loaded again.
        for (int run = 0; run < 2; run++)
        {
            // The inner loop makes 201 steps, one more than the 200 updates after which the glider
            // asks for the menu, so each run has ended by itself before the level is loaded again
            // or Finish is called.
            rt.LoadSceneNow(1);
            for (int f = 0; f <= ReplayFixture.Glider.LevelFrames; f++) rt.Step();
        }
        recorder.Finish();

        if (second == "fifo")
        {
            // The first run went to the plain path as usual; the second left no entry because its
            // path was refused.
            Assert.Equal([path], recorder.Written);
            Assert.Equal(FileKind.Pipe, FileKinds.Of(numbered));
            Assert.Contains(rt.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("a FIFO", StringComparison.Ordinal));
        }
        else
        {
            // With followLinks false the link itself is examined, so this fails if the recorder
            // replaced the link with a regular file.
            Assert.Equal(FileKind.Link, FileKinds.Of(numbered, followLinks: false));
            // The target held plain text before, so it loads as a replay only if the second run
            // was written through the link.
            Assert.Equal(ReplayFixture.Level, Replay.Load(linked).Level);
        }
        // A skipped replay is reported as a warning and must not count among the failed saves.
        Assert.Equal(0, rt.Log.SaveErrors);
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        Replay replay = ReplayFixture.Record(_folder);
        byte[] bytes = replay.ToBytes();

        Replay back = Replay.Parse(bytes);

        // Comparing the bytes after a second writing also covers fields that have no assertion of
        // their own below.
        Assert.Equal(bytes, back.ToBytes());
        Assert.Equal(replay.RandomState, back.RandomState);
        Assert.Equal(replay.Clock, back.Clock);
        Assert.Equal(replay.Settings, back.Settings);
        Assert.Equal(replay.Marks, back.Marks);
        Assert.Equal(replay.Final, back.Final);
        Assert.Equal("glider-1", back.Build);
        Assert.True(ReplayFileLayout.Magic.SequenceEqual(bytes.AsSpan(0, 8)));
    }

    [Fact]
    public void A_file_of_version_one_reads_as_a_run_of_no_named_build()
    {
        Replay replay = ReplayFixture.Record(_folder);
        byte[] bytes = replay.ToBytes();
        // Version 1 is version 2 without the build string that follows the version.
        Assert.Equal(replay.Build.Length, bytes[10]);
        // Bytes 8 and 9 hold the version, low byte first, and byte 10 the length of the build
        // string. For "glider-1" that length is 8, so the rest of the file resumes at 11 + 8 = 19.
        byte[] old = [.. bytes[..8], 1, 0, .. bytes[(11 + replay.Build.Length)..]];

        Replay back = Replay.Parse(old);

        Assert.Equal("", back.Build);
        Assert.Equal(replay.Level, back.Level);
        Assert.Equal(replay.Input, back.Input);
        Assert.Equal(replay.Final, back.Final);
    }

    /// <summary>
    /// Pairs a damage name with text that the refusal must contain. A name added here needs a case
    /// in Damage, which otherwise throws ArgumentException and fails the test.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "foreign", "not a Wingfire replay" },
        { "empty", "not a Wingfire replay" },
        { "version", "version 3; this game plays versions 1 to 2" },
        { "cut", "cut short" },
        { "cut-after-version", "cut short" },
        { "stray", "stray bytes" },
        { "frames", "the input's length" },
        { "settings", "the number of settings" },
        { "key", "unknown key code" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_refused_with_what_is_wrong(string damage, string message)
    {
        byte[] good = ReplayFixture.Record(_folder).ToBytes();
        byte[] bad = Damage(good, damage);

        // Assert.Throws accepts this exact exception type, so an index or memory error escaping
        // from the parser fails the test too.
        var ex = Assert.Throws<ReplayFormatException>(() => Replay.Parse(bad));
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// Breaks one thing and leaves the rest as it was, so that the refusal can be traced to that
    /// one cause. The good bytes are parsed first because some cases need the replay's field
    /// lengths or rebuild it through With.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        Replay r = Replay.Parse(good);
        switch (damage)
        {
            case "foreign": return "{\"ouro\": 10}"u8.ToArray();
            case "empty": return [];
            // Byte 8 is the low byte of the version; 3 is one above the newest version that the
            // expected message names.
            case "version": return [.. good[..8], 3, .. good[9..]];
            case "cut": return good[..(good.Length / 2)];
            // Ten bytes are the eight of the magic and the two of the version, so the file ends
            // exactly where the build's length should come.
            case "cut-after-version": return good[..10];
            // The zero goes in before the last eight bytes, so the file grows by one while its
            // ending stays the same.
            case "stray": return [.. good[..^8], 0, .. good[^8..]];
            // The input still covers 200 frames while the header claims int.MaxValue, so the two
            // cannot agree.
            case "frames": return ReplayPlaybackTests.With(r, r.Input, int.MaxValue).ToBytes();
            // A single frame of three bytes, whose last, 250, must be refused as a key code.
            case "key": return ReplayPlaybackTests.With(r, [(byte)0x08, 1, 250], 1).ToBytes();
            case "settings":
                // An absurd count where the real one is: refused before anything is allocated for it.
                int at = 8 + 2 + 1 + r.Build.Length + 1 + r.Level.Length + 1 + r.Ship.Length + 4 + 16 + 4 * 8 + 4 + 3 * 4;
                // For "glider-1", "Level" and "Kite" the sum is 98. Checking the count there
                // catches an offset gone stale after a layout change, before the damage lands in
                // some other field.
                Assert.Equal(r.Settings.Count, good[at]);
                // One count byte gives way to five. At seven bits a byte they make 32 one bits, or
                // 4294967295 unsigned, while the settings that follow are as few as before.
                return [.. good[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. good[(at + 1)..]];
            default: throw new ArgumentException(damage);
        }
    }

    /// <summary>
    /// Load has to turn the file system's error into ReplayFormatException, so a caller can handle
    /// an absent file and a damaged one in the same way.
    /// </summary>
    [Fact]
    public void A_missing_file_is_refused_not_thrown_as_an_io_error()
    {
        var ex = Assert.Throws<ReplayFormatException>(() => Replay.Load(Path.Combine(_folder, "none.wfreplay")));
        Assert.Contains("cannot be read", ex.Message);
    }

    [Fact]
    public void The_replays_folder_keeps_the_newest_twenty_and_leaves_other_files_alone()
    {
        var start = new DateTime(2026, 3, 14, 10, 15, 0, DateTimeKind.Utc);
        // The files are a minute apart, from 10:15 to 10:39, so the newest twenty begin at 10:20.
        for (int i = 0; i < 25; i++) File.WriteAllText(ReplayFiles.NewPath(_folder, "Fase1", start.AddMinutes(i)), "x");
        File.WriteAllText(Path.Combine(_folder, "mine.wfreplay"), "kept");

        ReplayFiles.Prune(_folder, null);

        string[] left = Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        // Twenty stamped files and mine.wfreplay, whose name carries no time stamp and so is
        // neither counted nor deleted.
        Assert.Equal(21, left.Length);
        Assert.Contains("mine.wfreplay", left);
        // Ordinal order puts the capital F before the small m, so the first entry is the oldest
        // stamped file that survived.
        Assert.Equal("Fase1-20260314T102000.000Z.wfreplay", left[0]);
        Assert.DoesNotContain("Fase1-20260314T101900.000Z.wfreplay", left);
    }

    [Fact]
    public void A_run_marked_to_keep_outlives_the_pruning_and_without_the_mark_counts_again()
    {
        var start = new DateTime(2026, 3, 14, 10, 15, 0, DateTimeKind.Utc);
        var paths = new List<string>();
        for (int i = 0; i < 25; i++)
        {
            paths.Add(ReplayFiles.NewPath(_folder, "Fase1", start.AddMinutes(i)));
            File.WriteAllText(paths[^1], "run " + i);
        }
        string kept = ReplayFiles.MarkKept(paths[0], true);
        Assert.Equal(Path.Combine(_folder, "Fase1-20260314T101500.000Z.kept.wfreplay"), kept);
        // Marking a kept file again changes nothing and returns the same path.
        Assert.Equal(kept, ReplayFiles.MarkKept(kept, true));
        Assert.True(ReplayFiles.IsKept(kept));
        Assert.Equal("run 0", File.ReadAllText(kept));

        ReplayFiles.Prune(_folder, null);
        // The kept run is not one of the twenty: the newest twenty others stay beside it.
        Assert.True(File.Exists(kept));
        // Marking took run 0 out of the count, leaving 24. Pruning to twenty removes runs 1 to 4,
        // and paths[5..] remain.
        Assert.Equal(paths[5..], Directory.GetFiles(_folder).Where(p => !ReplayFiles.IsKept(p)).Order(StringComparer.Ordinal));

        // Unmarking restores the first name. That makes 21 counted files with this one the oldest,
        // so the next pruning deletes it.
        string plain = ReplayFiles.MarkKept(kept, false);
        Assert.Equal(paths[0], plain);
        ReplayFiles.Prune(_folder, null);
        Assert.False(File.Exists(plain));
        // A name that is not a replay's is refused with an exception, not renamed.
        Assert.Throws<ArgumentException>(() => ReplayFiles.MarkKept(Path.Combine(_folder, "notes.txt"), true));
    }

    /// <summary>
    /// What one run left behind, copied out before PlayLevelIn disposes the runtime. Asked lists
    /// the folders whose free space was queried through the test's own probe, and stays empty when
    /// no probe was given.
    /// </summary>
    private sealed record LevelRun(IReadOnlyList<string> Written, string[] Warnings, int SaveErrors, bool SettingsSaved, List<string> Asked);

    /// <summary>Plays the fixture's level once on <paramref name="profile"/>, recording into its replays folder, then saves the settings.</summary>
    private static LevelRun PlayLevelIn(string profile, Func<string, long?>? freeBytes = null)
    {
        var input = new ScriptedInput();
        using Runtime rt = ReplayFixture.NewRuntime(input, profile);
        ReplayRecorder recorder = ReplayRecorder.Attach(rt, new ReplayFixture.FixtureGame(), name => name == ReplayFixture.Level, profile);
        var asked = new List<string>();
        // Without a probe the recorder keeps its own way of measuring free space, which the test
        // on a small file system relies on.
        if (freeBytes is not null)
        {
            recorder.FreeBytes = folder =>
            {
                asked.Add(folder);
                return freeBytes(folder);
            };
        }
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(1);
        for (int f = 1; f <= ReplayFixture.Glider.LevelFrames; f++)
        {
            input.Touch(new Vector2(100 + f, 300));
            rt.Step();
        }
        // The recording is finished before the settings are flushed, so the flush shows whether a
        // written, skipped or failed replay gets in the way of the save that follows.
        recorder.Finish();
        // The test on the small file system looks for this 45 in the settings file.
        rt.Settings.SetInt(ReplayFixture.Wallet.GoldKey, 45);
        bool saved = rt.Settings.FlushToDisk();
        string[] warnings = rt.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        return new LevelRun([.. recorder.Written], warnings, rt.Log.SaveErrors, saved, asked);
    }

    [Theory]
    [InlineData(null, true)]                                 // the system cannot tell: written
    [InlineData(ReplayFiles.DiskReserve + 1024 * 1024, true)]
    [InlineData(ReplayFiles.DiskReserve + 64, false)]        // the replay itself would eat into what the saves need
    [InlineData(ReplayFiles.DiskReserve - 1, false)]
    [InlineData(0L, false)]
    public void A_replay_is_written_only_when_the_disk_keeps_its_reserve_for_the_saves_after_it(long? free, bool written)
    {
        string profile = Path.Combine(_folder, "profile");

        LevelRun run = PlayLevelIn(profile, _ => free);

        // Free space is queried once for the run, and for the replays folder, not the profile
        // folder.
        Assert.Equal(ReplayFiles.FolderOf(profile), Assert.Single(run.Asked));
        Assert.Equal(written ? 1 : 0, run.Written.Count);
        // A refused replay may leave no folder at all, which counts as zero files. Counting
        // whatever is in the folder also catches leftovers beside the replay.
        Assert.Equal(written ? 1 : 0, Directory.Exists(ReplayFiles.FolderOf(profile)) ? Directory.GetFiles(ReplayFiles.FolderOf(profile)).Length : 0);
        if (!written)
        {
            string warning = Assert.Single(run.Warnings);
            Assert.Contains($"the replay of {ReplayFixture.Level} was not saved", warning);
            // Whole megabytes, rounded down: one byte below the reserve shows as one megabyte less
            // than the reserve does. The null case never gets here because its replay is written.
            Assert.Contains($"({free / (1024 * 1024)} MB free now)", warning);
        }
        else
        {
            Assert.Empty(run.Warnings);
        }
        Assert.Equal(0, run.SaveErrors);
        Assert.True(run.SettingsSaved);
    }

    [Fact]
    public void A_replay_that_cannot_be_written_is_one_warning_and_no_failed_save()
    {
        string profile = Path.Combine(_folder, "profile");
        Directory.CreateDirectory(profile);
        // No folder can be made where a file has the replays folder's name.
        File.WriteAllText(ReplayFiles.FolderOf(profile), "not a folder");

        // Unlimited free space gets the run past the disk check, so the failure comes from the
        // blocked folder.
        LevelRun run = PlayLevelIn(profile, _ => long.MaxValue);

        Assert.Empty(run.Written);
        Assert.Contains($"could not save the replay of {ReplayFixture.Level}", Assert.Single(run.Warnings));
        Assert.Equal(0, run.SaveErrors);
        Assert.True(run.SettingsSaved);
    }

    [SmallFileSystemFact]
    public void On_a_disk_with_less_than_the_reserve_free_no_replay_is_written_and_the_settings_are_saved()
    {
        using SmallFileSystem disk = SmallFileSystem.Mount(4 * 1024);
        string profile = Path.Combine(disk.Path, "profile");

        // No probe is passed, so the refusal rests on the free space of the mounted disk itself.
        LevelRun run = PlayLevelIn(profile);

        Assert.Empty(run.Written);
        Assert.Contains("was not saved", Assert.Single(run.Warnings));
        Assert.Equal(0, run.SaveErrors);
        Assert.True(run.SettingsSaved);
        // Reading the file back shows that the settings reached the full disk, beyond what
        // FlushToDisk reported.
        Assert.Contains("\"gold\": 45", File.ReadAllText(Path.Combine(profile, SettingsStore.FileName)));
    }

    [Fact]
    public void Two_runs_that_end_in_the_same_millisecond_get_two_files()
    {
        var at = new DateTime(2026, 3, 14, 10, 15, 0, DateTimeKind.Utc);
        string first = ReplayFiles.NewPath(_folder, "Fase1", at);
        File.WriteAllText(first, "x");

        // The first name now has a file, so the same moment is moved on by one millisecond, from
        // .000Z to .001Z, and the earlier run is not overwritten.
        string second = ReplayFiles.NewPath(_folder, "Fase1", at);

        Assert.NotEqual(first, second);
        Assert.Equal("Fase1-20260314T101500.001Z.wfreplay", Path.GetFileName(second));
    }
}
