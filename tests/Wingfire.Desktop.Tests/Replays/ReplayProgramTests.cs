/*
 * Drives the launcher from the command line to record a run flown by the pilot, plays the
 * recording back, and compares the two results. Most tests first call Recorded, which writes a
 * replay and a JSON report into the test's temporary folder, then Play, which runs the same
 * launcher with --replay and returns its exit code and texts. Runs that need a window or a long
 * game go through ProgramRun instead. The desync tests alter the recorded input: FingerXFrom finds
 * a byte that matters and With builds a replay around the changed input. Exit code 0 means the
 * same result, 1 a desync and 2 a refused file.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;
using Wingfire.Content.Flow;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>The program records the Hangar flown by the pilot (a sandbox counts as a level under --record), then plays it back.</summary>
public sealed class ReplayProgramTests : IDisposable
{
    /// <summary>
    /// The length of the Hangar recordings. The tests also look for this number in the playback's
    /// message, so both sides must take it from here.
    /// </summary>
    private const int Frames = 400;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own folder and
    /// can use fixed file names such as recorded.json without meeting another test's files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("wingfire-replays-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Runs the launcher inside the test process and returns the replay's path. The report is
    /// written as recorded.json whatever the scene, so a second call in the same test would replace
    /// the first report. The launcher's error text becomes the assertion message, which is the only
    /// trace of why a run failed.
    /// </summary>
    private string Recorded(string scene = "Hangar", int frames = Frames)
    {
        string path = Path.Combine(_dir, scene + ".wfreplay");
        var err = new StringWriter();
        // The seed is fixed so that the pilot meets the same course each time; the checks for a
        // positive score and for a moving finger depend on that course.
        int code = GameLauncher.Run(["--headless", "--scene", scene, "--autoplay", "--frames", frames.ToString(), "--seed", "11",
            "--profile", Path.Combine(_dir, "profile"), "--record", path, "--report", Path.Combine(_dir, "recorded.json")], new StringWriter(), err);
        Assert.True(code == 0, err.ToString());
        Assert.True(File.Exists(path), err.ToString());
        return path;
    }

    /// <summary>
    /// Passes no scene, seed or profile, because the replay brings its own level, seed and input
    /// and the parser refuses those options next to --replay. Without a report path no report
    /// option is given. It asserts nothing, so that the failure tests can use it too.
    /// </summary>
    private static (int Code, string Out, string Err) Play(string path, string? report = null)
    {
        var output = new StringWriter();
        var err = new StringWriter();
        string[] args = report is null ? ["--headless", "--replay", path] : ["--headless", "--replay", path, "--report", report];
        int code = GameLauncher.Run(args, output, err);
        return (code, output.ToString(), err.ToString());
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_result_and_touches_no_profile()
    {
        // Recorded must come first: it also leaves the recorded.json that is compared further
        // down.
        string path = Recorded();
        Replay replay = Replay.Load(path);
        Assert.Equal("Hangar", replay.Level);
        Assert.Equal(Frames, replay.Frames);
        Assert.Equal(GameBuild.Current, replay.Build);
        string played = Path.Combine(_dir, "played.json");

        (int code, string output, string err) = Play(path, played);

        Assert.True(code == 0, err);
        Assert.Contains($"replay of Hangar: {Frames} frames played, the same result as the recording", output);
        using JsonDocument a = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_dir, "recorded.json")));
        using JsonDocument b = JsonDocument.Parse(File.ReadAllBytes(played));
        // The raw JSON text is compared, so a value written in another form, such as 3 against
        // 3.0, counts as a difference too.
        foreach (string field in new[] { "score", "lives", "gold", "frames" })
        {
            Assert.Equal(a.RootElement.GetProperty(field).GetRawText(), b.RootElement.GetProperty(field).GetRawText());
        }
        // Two runs that both scored nothing would agree without proving much, so the recording
        // must have scored.
        Assert.True(a.RootElement.GetProperty("score").GetInt64() > 0, "the pilot scored in the Hangar");
        // The recording's profile holds only what the recorded run wrote; the playback wrote nowhere.
        Assert.False(Directory.Exists(Path.Combine(_dir, "profile", ReplayFiles.FolderName)));
        // The four entries are Hangar.wfreplay, recorded.json, played.json and the profile folder.
        // Anything more that the playback left here would make the count five.
        Assert.Equal(4, Directory.GetFileSystemEntries(_dir).Length);
    }

    [Fact]
    public void Level_one_flown_by_the_pilot_plays_back_to_the_same_result()
    {
        // Forty seconds of the first level: its opening waves, an island's guns and the first pickups.
        const int frames = 2400;
        // The frame count is passed on because the default of 400 would stop the run long before
        // the part of the level this test wants.
        string path = Recorded("Fase1", frames);
        Assert.Equal("Fase1", Replay.Load(path).Level);
        string played = Path.Combine(_dir, "played.json");

        (int code, string output, string err) = Play(path, played);

        Assert.True(code == 0, err);
        Assert.Contains($"replay of Fase1: {frames} frames played, the same result as the recording", output);
        using JsonDocument a = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_dir, "recorded.json")));
        using JsonDocument b = JsonDocument.Parse(File.ReadAllBytes(played));
        foreach (string field in new[] { "score", "lives", "gold", "frames" })
        {
            Assert.Equal(a.RootElement.GetProperty(field).GetRawText(), b.RootElement.GetProperty(field).GetRawText());
        }
        Assert.True(a.RootElement.GetProperty("score").GetInt64() > 0, "the pilot scored in level 1");
    }

    [Fact]
    public void Every_level_run_of_a_game_from_the_splash_plays_back_to_its_recorded_result()
    {
        // Seed 3: from the splash through the menus into level 1, each victory on to the next level,
        // a game over in level 6 played again for a token, and the run ends inside level 6.
        string profile = Path.Combine(_dir, "player");
        string report = Path.Combine(_dir, "recorded.json");
        // Plays a whole game in a program of its own with no --record option: the level recordings
        // are those the game saves by itself in the profile's replays folder.
        ProgramRun.Result run = ProgramRun.Run(["--headless", "--autoplay", "--seed", "3", "--profile", profile, "--seconds", "1900", "--report", report],
            timeoutSeconds: 300);
        Assert.True(run.ExitCode == 0, run.Stderr);
        // The order of the file names is taken as the order of play, and the checks on the first
        // and last replay rest on it. The two arrays stay parallel, so files[i] is the file of
        // replays[i].
        string[] files = Directory.GetFiles(Path.Combine(profile, ReplayFiles.FolderName), "*.wfreplay").Order(StringComparer.Ordinal).ToArray();
        Replay[] replays = files.Select(Replay.Load).ToArray();
        string trail = string.Join(", ", replays.Select(x => $"{x.Level}->{x.NextScene}"));
        Assert.True(replays[0].Level == FlowScenes.Fase(1) && replays[0].NextScene == FlowScenes.LevelSelect, trail);
        // A recording whose next scene is its own level is one that was started over, which is how
        // a game over played again shows up in the files.
        Assert.True(replays.Any(x => x.Level == x.NextScene),
            "no game over played again on this seed (the course changed? pick a seed that has one): " + trail);
        Replay last = replays[^1];
        // The last recording must have been closed by the end of the program's run and not by a
        // scene change, since only then can its final values match the report of the whole game.
        Assert.True(last.Level == FlowScenes.Fase(6) && last.Ending == ReplayEnding.RunEnded, trail);

        // The loop's bodies run on several threads, so failures go into a concurrent collection
        // and are asserted once afterwards; one bad replay then doesn't hide the others.
        var failures = new ConcurrentBag<string>();
        // At most four playbacks run at once. Each writes its report beside its own replay, under
        // a name made from it, so they don't overwrite each other.
        Parallel.For(0, files.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            ProgramRun.Result r = ProgramRun.Run(["--headless", "--replay", files[i], "--report", files[i] + ".json"]);
            // Both the exit code and the message are needed: the message also proves that the
            // number of frames in the file was played to the end.
            if (r.ExitCode != 0 || !r.Stdout.Contains($"{replays[i].Frames} frames played, the same result as the recording", StringComparison.Ordinal))
                failures.Add($"{Path.GetFileName(files[i])}: exit {r.ExitCode} {r.Stderr}");
        });
        Assert.Empty(failures);

        // The run ended in level 6: its recording, its playback and the game's own report agree.
        using JsonDocument recorded = JsonDocument.Parse(File.ReadAllBytes(report));
        using JsonDocument played = JsonDocument.Parse(File.ReadAllBytes(files[^1] + ".json"));
        // The order matters: fields[i] is compared with last.Final[i], so score must be the first
        // recorded value, lives the second, gold the third and tokens the fourth.
        string[] fields = ["score", "lives", "gold", "tokens"];
        for (int i = 0; i < fields.Length; i++)
        {
            Assert.Equal(recorded.RootElement.GetProperty(fields[i]).GetInt64(), last.Final[i]);
            Assert.Equal(recorded.RootElement.GetProperty(fields[i]).GetInt64(), played.RootElement.GetProperty(fields[i]).GetInt64());
        }
    }

    [Fact]
    public void One_changed_byte_of_the_recorded_input_is_a_desync_that_exits_1_with_its_frame()
    {
        Replay replay = Replay.Load(Recorded());
        // A copy is changed, so the loaded replay keeps its recorded input.
        byte[] input = (byte[])replay.Input.Clone();
        (int changedFrame, int offset) = FingerXFrom(input, 200);
        // One low bit is flipped within the x position. The stream keeps its length and its flags,
        // so it still decodes and only the finger's place differs; the ship that follows it then
        // parts from the recording.
        input[offset + 3] ^= 0x01;
        string changed = Path.Combine(_dir, "changed.wfreplay");
        // All but the input is taken over as recorded, so the playback holds the changed input
        // against the old marks and final values.
        File.WriteAllBytes(changed, With(replay, input).ToBytes());

        (int code, _, string err) = Play(changed);

        Assert.Equal(1, code);
        Assert.Matches(@"parts from its recording at frame (\d+): shipPosition", err);
        int frame = int.Parse(System.Text.RegularExpressions.Regex.Match(err, @"at frame (\d+)").Groups[1].Value);
        // The difference is noticed only when a fingerprint is compared, not in the frame that
        // caused it. A change at frame 205 may thus be reported at any frame from 205 up to 205
        // plus the interval.
        Assert.InRange(frame, changedFrame, changedFrame + GameReplayBridge.FingerprintInterval);
    }

    [WindowFact]
    public void A_run_recorded_headless_plays_back_in_a_window_to_the_same_result()
    {
        string path = Recorded();

        // The window opens in a program of its own, as a player's would, not inside the test host.
        ProgramRun.Result r = ProgramRun.Run(["--replay", path, "--mute"]);

        Assert.True(r.ExitCode == 0, r.Stderr);
        // The line must match the one of a headless playback, though here it comes from the
        // standard output of a separate program.
        Assert.Contains($"{Frames} frames played, the same result as the recording", r.Stdout);
    }

    [WindowFact]
    public void A_replay_that_parts_in_a_window_says_where_and_why_on_the_console()
    {
        Replay replay = Replay.Load(Recorded());
        byte[] input = (byte[])replay.Input.Clone();
        (_, int offset) = FingerXFrom(input, 200);
        input[offset + 3] ^= 0x01;
        string changed = Path.Combine(_dir, "changed.wfreplay");
        File.WriteAllBytes(changed, With(replay, input).ToBytes());

        // The screenshot frame is never reached: the desync is still the reason given, not the missed frame.
        ProgramRun.Result r = ProgramRun.Run(["--replay", changed, "--mute", "--screenshot", Path.Combine(_dir, "s.png"), "--screenshot-frame", "390"]);

        // The unreached screenshot and the desync are both reasons to fail; the exit code and the
        // text must be those of the desync.
        Assert.Equal(1, r.ExitCode);
        Assert.Matches(@"the replay '.*changed\.wfreplay' parts from its recording at frame \d+: shipPosition", r.Stderr);
    }

    /// <summary>
    /// Each kind of damage has its own message but shares exit code 2 and the opening words with
    /// the path. For "missing" nothing is written, so the path names no file.
    /// </summary>
    [Theory]
    [InlineData("garbage", "not a Wingfire replay")]
    [InlineData("cut", "cut short")]
    [InlineData("missing", "cannot be read")]
    public void A_damaged_replay_is_refused_with_a_clear_message_and_exit_2(string damage, string message)
    {
        string path = Path.Combine(_dir, damage + ".wfreplay");
        if (damage == "garbage") File.WriteAllText(path, "settings.json, not a replay");
        if (damage == "cut")
        {
            byte[] good = File.ReadAllBytes(Recorded());
            // Keeps the first two thirds, 600 bytes of 900 for example. The start stays whole, so
            // the file must be reported as cut short and not as something other than a replay.
            File.WriteAllBytes(path, good[..(good.Length * 2 / 3)]);
        }

        (int code, _, string err) = Play(path);

        Assert.Equal(2, code);
        Assert.Contains($"the replay '{path}' is refused: ", err);
        Assert.Contains(message, err);
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--scene")]
    [InlineData("--seed")]
    [InlineData("--autoplay")]
    [InlineData("--profile")]
    public void A_replay_brings_its_own_level_seed_and_input(string clash)
    {
        // The --autoplay switch takes no value, while the others need one. The seed gets a number
        // so that the clash is what fails, not the reading of "x". Only the parser runs, so
        // r.wfreplay need not exist.
        string[] args = clash == "--autoplay" ? ["--replay", "r.wfreplay", clash] : ["--replay", "r.wfreplay", clash, clash == "--seed" ? "3" : "x"];
        CommandLineException ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains($"'{clash}' cannot be used with '--replay'", ex.Message);
    }

    [Fact]
    public void Record_and_replay_are_read_and_listed_in_the_help()
    {
        // Between them these two lines cover both ways to give a value: as the next argument and
        // after an equals sign.
        Assert.Equal("a.wfreplay", CommandLine.Parse(["--record", "a.wfreplay"]).Record);
        Assert.Equal("b.wfreplay", CommandLine.Parse(["--replay=b.wfreplay"]).Replay);
        Assert.Contains("--record PATH", CommandLine.Usage);
        Assert.Contains("--replay PATH", CommandLine.Usage);
    }

    /// <summary>
    /// The Hangar is no level here, so a run in it is recorded only when --record asks for it, as
    /// the first test does.
    /// </summary>
    [Theory]
    [InlineData("Fase1", true)]
    [InlineData("Fase6", true)]
    [InlineData("Hangar", false)]
    [InlineData("MainMenu", false)]
    public void Only_levels_are_recorded_by_default(string scene, bool recorded) => Assert.Equal(recorded, LevelRecording.IsLevel(scene));

    /// <summary>The first frame from <paramref name="frame"/> on that writes one finger's position, and where its x is.</summary>
    private static (int Frame, int Offset) FingerXFrom(byte[] input, int frame)
    {
        // The decoder and the hand-made walk below read the same bytes: the decoder finds where
        // each frame ends and how many pointers are down, the walk finds the exact offset that the
        // decoder doesn't tell.
        var decoder = new ReplayInputDecoder();
        var cursor = new ReplayCursor(input, 0, input.Length);
        // Frames are counted from 1, so the number returned can be compared with the frame named
        // in the error message.
        for (int f = 1; !cursor.AtEnd; f++)
        {
            // The frame's start must be noted before the decoder moves the cursor past the frame.
            int at = cursor.Position;
            // Runs for skipped frames as well, since the cursor reaches the next frame only this
            // way and the decoder's state carries over from frame to frame.
            decoder.Next(ref cursor);
            // A frame opens with one byte of flags that says which parts follow; the walk steps
            // over that byte here.
            var flags = (ReplayFrameFlags)input[at++];
            // Frames that write no pointers are passed over because they hold no position to
            // change. With exactly one pointer, the first position found is surely that finger's.
            if (f < frame || (flags & ReplayFrameFlags.Pointers) == 0 || decoder.State.Pointers.Count != 1) continue;
            // The frame time, when present, takes four bytes and comes before the screen and the
            // pointers, so the parts must be skipped in this order.
            if ((flags & ReplayFrameFlags.FrameTime) != 0) at += 4;
            if ((flags & ReplayFrameFlags.Screen) != 0)
            {
                // Skips a number of variable length: a byte with its top bit set is followed by
                // another. For 9C 04 the loop passes 9C, stops after 04, and has moved two bytes.
                // The screen part holds two such numbers.
                while ((input[at++] & 0x80) != 0) { }
                while ((input[at++] & 0x80) != 0) { }
            }
            // One single byte and one number of variable length stand between the start of the
            // pointer part and the x.
            at++;
            while ((input[at++] & 0x80) != 0) { }
            return (f, at);
        }
        // Reached when the input ends without a fitting frame, so a changed course fails with a
        // clear reason instead of altering a wrong byte.
        throw new InvalidOperationException($"the pilot's finger does not move after frame {frame}");
    }

    /// <summary>
    /// Builds a replay that differs from the given one in its input. The marks, final values and
    /// frame count remain those of the old input, which is what makes the playback notice the
    /// change.
    /// </summary>
    private static Replay With(Replay r, byte[] input) => new()
    {
        Level = r.Level,
        Ship = r.Ship,
        RunSeed = r.RunSeed,
        RandomState = r.RandomState,
        Clock = r.Clock,
        Settings = r.Settings,
        Watches = r.Watches,
        Frames = r.Frames,
        Input = input,
        Marks = r.Marks,
        Final = r.Final,
        Ending = r.Ending,
        NextScene = r.NextScene,
    };
}
