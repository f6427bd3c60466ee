/*
 * Checks that a recorded run plays back to the same result, and that a playback which parts from
 * its recording says where. The usual path is ReplayFixture.Record, then perhaps a change to the
 * replay through With, then ReplayFixture.Play, which uses another seed and presses devices of its
 * own. Player.Desync is then null, or names the first frame that differs. Other tests check that
 * recording leaves the game's result alone, that steady frames allocate nothing, and that account
 * settings stay out of the file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Replays;

public sealed class ReplayPlaybackTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_recorded_level_run_plays_back_to_the_same_result_whatever_the_players_devices_do()
    {
        Replay replay = ReplayFixture.Record(_folder);
        Assert.Equal(ReplayFixture.Level, replay.Level);
        Assert.Equal("Kite", replay.Ship);
        Assert.Equal(ReplayFixture.Glider.LevelFrames, replay.Frames);
        Assert.Equal(ReplayEnding.SceneLoad, replay.Ending);
        Assert.Equal("Menu", replay.NextScene);
        // Final follows the order of the fixture's watches: score, x, gold. A score of zero would
        // let the playback agree without the random draws or the finger mattering.
        Assert.True(replay.Final[0] > 0, "the run scored");

        ReplayPlayer player = ReplayFixture.Play(replay);

        Assert.Null(player.Desync);
        Assert.Equal(replay.Frames, player.Frame);
    }

    [Fact]
    public void The_input_says_it_plays_back_while_a_replay_drives_it_and_not_while_a_run_is_recorded()
    {
        var recording = new ScriptedInput();
        using (Runtime recorded = ReplayFixture.NewRuntime(recording))
        {
            ReplayRecorder.Attach(recorded, new ReplayFixture.FixtureGame(), name => name == ReplayFixture.Level, null, Path.Combine(_folder, "seen.wfreplay"));
            recorded.LoadSceneNow(1);
            recorded.Step();
            // Checked after a step inside the level with a recorder attached, so recording alone
            // must not set the flag.
            Assert.False(recorded.Input.PlaysBack);
        }

        Replay replay = ReplayFixture.Record(_folder);
        using Runtime rt = ReplayFixture.NewRuntime(new ScriptedInput(), seed: 999);
        Assert.False(rt.Input.PlaysBack);
        ReplayPlayer player = ReplayPlayer.Start(rt, replay, new ReplayFixture.FixtureGame());
        // The flag is read after one prepared frame has been stepped, which is when the replay is
        // driving the input.
        rt.Step(player.PrepareFrame());
        Assert.True(rt.Input.PlaysBack);
    }

    [Fact]
    public void The_playback_starts_from_the_recorded_settings_not_its_own_store()
    {
        Replay replay = ReplayFixture.Record(_folder, gold: 77);
        // Record stores the gold before the menu loads, so the wallet reads 77 at its start and
        // the recording has to carry that setting.
        Assert.Contains(replay.Settings, kv => kv.Key == ReplayFixture.Wallet.GoldKey && kv.Value.Int == 77);
        Assert.Equal(77, replay.Final[2]);

        ReplayPlayer player = ReplayFixture.Play(replay);

        Assert.Null(player.Desync);
        // Play sets no gold on its runtime, so a wallet holding 77 must have read it from the
        // replay's settings. The static Instance is the way to reach it, since Play returns just
        // the player.
        Assert.Equal(77, ReplayFixture.Wallet.Instance!.Gold);
    }

    [Fact]
    public void The_players_online_account_and_its_token_never_go_into_a_recording()
    {
        const string token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";
        // The prepare callback runs before any scene loads, so the account's keys are already in
        // the store when the level's recording begins.
        Replay replay = ReplayFixture.Record(_folder, prepare: s =>
        {
            OnlineSettings.SetEnabled(s, true);
            OnlineSettings.Set(s, OnlineSettings.NameKey, "Ana");
            OnlineSettings.KeepToken(s, OnlineSettings.DefaultServer, "Ana", token);
        });
        // Shows that settings were recorded at all; an empty list would pass the next check for
        // nothing.
        Assert.Contains(replay.Settings, kv => kv.Key == ReplayFixture.Wallet.GoldKey);
        Assert.DoesNotContain(replay.Settings, kv => OnlineSettings.IsAccountKey(kv.Key));
        // The raw file is searched as well, in case the token got in somewhere other than the
        // settings list.
        string file = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(_folder, "run.wfreplay")));
        Assert.DoesNotContain(token, file, StringComparison.Ordinal);
        Assert.Null(ReplayFixture.Play(replay).Desync);
    }

    [Fact]
    public void One_changed_byte_of_a_fingers_position_is_a_desync_reported_at_the_first_frame_that_differs()
    {
        Replay replay = ReplayFixture.Record(_folder);
        // Space is held when f / 10 % 3 is 0, as at 61, so the moved glider changes the score in
        // that same frame. There x is 100 + 61 * 1.5 = 191.5; the flipped bit makes it a quarter,
        // 47.875, and the position's part of the score falls from 19 to 4.
        const int changedFrame = 61;
        byte[] input = (byte[])replay.Input.Clone();
        // The high byte of the finger's x: the glider lands elsewhere, and the next Space scores otherwise.
        input[OffsetOfFingerX(input, changedFrame) + 3] ^= 0x01;
        // Going through bytes and Parse shows that the altered input is still a well-formed
        // replay, so the difference has to be found by playing it.
        Replay changed = Replay.Parse(With(replay, input).ToBytes());

        ReplayPlayer player = ReplayFixture.Play(changed);

        Assert.NotNull(player.Desync);
        Assert.Equal(changedFrame, player.Desync!.Frame);
        // The glider's x differs in this frame too, but score comes first among the watches and is
        // the one named.
        Assert.StartsWith("score is ", player.Desync.What);
    }

    [Fact]
    public void A_playback_that_leaves_the_level_early_parts_at_the_frame_it_leaves()
    {
        Replay replay = ReplayFixture.Record(_folder);
        // The same run claimed to go on for longer: the level's own timer leaves at its usual frame.
        var input = new List<byte>(replay.Input);
        // A frame starts with its flags, so a zero byte is a whole frame in which nothing changes.
        for (int i = 0; i < 10; i++) input.Add(0);
        Replay longer = With(replay, input.ToArray(), replay.Frames + 10);

        ReplayPlayer player = ReplayFixture.Play(longer);

        Assert.NotNull(player.Desync);
        // The glider still counts to 200 and leaves, although the replay now claims 210 frames.
        Assert.Equal(ReplayFixture.Glider.LevelFrames, player.Desync!.Frame);
        Assert.Contains("loads 'Menu' here", player.Desync.What);
    }

    [Fact]
    public void A_replay_of_a_level_this_game_does_not_have_is_refused()
    {
        Replay replay = ReplayFixture.Record(_folder);
        // The fixture has the scenes Menu and Level, so this name matches neither. Start must
        // refuse it before any frame is prepared.
        Replay foreign = new()
        {
            Level = "Fase9",
            Ship = replay.Ship,
            RandomState = replay.RandomState,
            Clock = replay.Clock,
            Settings = replay.Settings,
            Watches = replay.Watches,
            Frames = replay.Frames,
            Input = replay.Input,
            Marks = replay.Marks,
            Final = replay.Final,
        };
        using Runtime rt = ReplayFixture.NewRuntime(new ScriptedInput());

        var ex = Assert.Throws<ReplayFormatException>(() => ReplayPlayer.Start(rt, foreign, new ReplayFixture.FixtureGame()));
        Assert.Contains("'Fase9' is not a scene of this game", ex.Message);
    }

    [Fact]
    public void Recording_a_level_run_changes_nothing_in_it()
    {
        // Both calls use the fixture's default seed and the same touches, so the recorder is the
        // one difference between them.
        long Run(bool record)
        {
            var input = new ScriptedInput();
            using Runtime rt = ReplayFixture.NewRuntime(input);
            if (record) ReplayRecorder.Attach(rt, new ReplayFixture.FixtureGame(), n => n == ReplayFixture.Level, null, Path.Combine(_folder, "x.wfreplay"));
            rt.LoadSceneNow(0);
            rt.StartPending();
            rt.LoadSceneNow(1);
            // With Space held throughout, each frame of the level draws a random number. A
            // recorder that drew one itself would shift the rest and change the score.
            input.Press(KeyCode.Space);
            // Stops at 199 steps, one short of the glider's exit, so it is still there to be
            // found.
            for (int f = 1; f < ReplayFixture.Glider.LevelFrames; f++)
            {
                input.Touch(new Vector2(f, f));
                rt.Step();
            }
            return rt.FindObjectOfType<ReplayFixture.Glider>()!.Score;
        }

        Assert.Equal(Run(false), Run(true));
    }

    [Fact]
    public void Recording_and_playing_a_frame_allocate_nothing()
    {
        var input = new ScriptedInput();
        using Runtime rt = ReplayFixture.NewRuntime(input);
        ReplayRecorder recorder = ReplayRecorder.Attach(rt, new ReplayFixture.FixtureGame(), n => n == ReplayFixture.Level, null, Path.Combine(_folder, "a.wfreplay"));
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(1);
        input.Touch(new Vector2(10, 10));
        // Twenty frames first let one-time costs, such as compiling methods and making buffers,
        // fall outside the measurement.
        rt.StepFrames(20);
        // Held still, as between two moves of the finger: marks and input stay in their first buffers.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.StepFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // After 120 of the level's 200 frames the recorder must still be at work; otherwise the
        // zero above would say nothing about recording.
        Assert.True(recorder.Recording);

        Replay replay = ReplayFixture.Record(_folder);
        Runtime playback = ReplayFixture.NewRuntime(new ScriptedInput(), seed: 1);
        ReplayPlayer player = ReplayPlayer.Start(playback, replay, new ReplayFixture.FixtureGame());
        for (int f = 0; f < 20; f++) playback.Step(player.PrepareFrame());
        before = GC.GetAllocatedBytesForCurrentThread();
        // Frames 21 to 120 of a 200-frame replay, so the measured frames all have recorded input.
        for (int f = 0; f < 100; f++) playback.Step(player.PrepareFrame());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The measured frames also have to match the recording.
        Assert.Null(player.Desync);
    }

    /// <summary>Where frame <paramref name="frame"/>'s first finger's x is written (the format in docs/replays.md).</summary>
    internal static int OffsetOfFingerX(byte[] input, int frame)
    {
        // Frames vary in length, so the position can't be computed. The decoder reads the earlier
        // ones in order and leaves the cursor at the start of the wanted frame.
        var decoder = new ReplayInputDecoder();
        var cursor = new ReplayCursor(input, 0, input.Length);
        for (int f = 1; f < frame; f++) decoder.Next(ref cursor);
        int at = cursor.Position;
        var flags = (ReplayFrameFlags)input[at++];
        Assert.True((flags & ReplayFrameFlags.Pointers) != 0, "the finger moves every frame");
        // From here the optional fields are stepped over in the order they are written: four bytes
        // of frame time, then two variable-length numbers for the screen. A change of that order
        // in the format has to be followed here.
        if ((flags & ReplayFrameFlags.FrameTime) != 0) at += 4;
        if ((flags & ReplayFrameFlags.Screen) != 0)
        {
            while ((input[at++] & 0x80) != 0) { }
            while ((input[at++] & 0x80) != 0) { }
        }
        Assert.Equal(1, input[at++]);
        // Skips one more variable-length number before x: bytes with the top bit set continue it,
        // and the first byte without that bit ends it.
        while ((input[at++] & 0x80) != 0) { }
        return at;
    }

    /// <summary>
    /// Copies a replay with other input and, if given, another frame count, without checking that
    /// they fit together. Marks and Final stay those of the first run, so playing changed input is
    /// compared against the old results. ReplayFileTests also uses it to build files that Parse
    /// must refuse.
    /// </summary>
    internal static Replay With(Replay r, byte[] input, int? frames = null) => new()
    {
        Level = r.Level,
        Ship = r.Ship,
        RunSeed = r.RunSeed,
        RandomState = r.RandomState,
        Clock = r.Clock,
        Settings = r.Settings,
        Watches = r.Watches,
        Frames = frames ?? r.Frames,
        Input = input,
        Marks = r.Marks,
        Final = r.Final,
        Ending = r.Ending,
        NextScene = r.NextScene,
    };
}
