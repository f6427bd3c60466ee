/*
 * Plays a recorded level run through TheatrePlayback and compares the score it reaches with the
 * recorded one. The fixture records the run once, and the tests share its file and only read it.
 * Each test loads the replay, builds a playback with the game's scenes and calls Advance until it
 * has ended. Changed copies of the replay, made in memory, show how a playback stops with a
 * problem.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>
/// The theatre's playback: a run reaches the score of its recording at every speed, as --replay
/// says, pausing and restarting play it the same, nothing of the player's profile changes, and a
/// file that parts from its recording stops there with the reason.
/// </summary>
public sealed class TheatreTests : IClassFixture<TheatreTests.Recorded>
{
    /// <summary>A real level run, recorded once by the pilot from the splash into a profile's replays folder.</summary>
    public sealed class Recorded : IDisposable
    {
        public readonly string Profile = Directory.CreateTempSubdirectory("wingfire-theatre-").FullName;
        public readonly string Path;

        /// <summary>
        /// Runs before the first test of the class. The 2400 frames include the menus, so the
        /// level's recording is shorter than that. A failed run throws here, and so does a folder
        /// that doesn't hold exactly one replay.
        /// </summary>
        public Recorded()
        {
            var err = new StringWriter();
            int code = GameLauncher.Run(["--headless", "--autoplay", "--seed", "3", "--frames", "2400", "--profile", Profile], new StringWriter(), err);
            if (code != 0) throw new InvalidOperationException("the pilot's run failed: " + err);
            Path = Directory.GetFiles(ReplayFiles.FolderOf(Profile)).Single();
        }

        public void Dispose() => Directory.Delete(Profile, true);
    }

    private readonly Recorded _run;

    public TheatreTests(Recorded run) => _run = run;

    /// <summary>
    /// Maps each file's relative path to a hash of its bytes, so that comparing two such maps shows
    /// a file that was added, removed or changed.
    /// </summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => System.IO.Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    /// <summary>
    /// Returns the number of calls to Advance. The limit keeps a playback that never ends from
    /// hanging the test; the assertions that follow then report it.
    /// </summary>
    private static int PlayToTheEnd(TheatrePlayback theatre)
    {
        int windowFrames = 0;
        while (!theatre.Ended && windowFrames < 100_000)
        {
            theatre.Advance();
            windowFrames++;
        }
        return windowFrames;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_run_played_in_the_theatre_reaches_the_recordings_score_at_each_speed_and_changes_nothing_of_the_players(int speed)
    {
        // Taken before anything is loaded, so that a write by the loading or the playback would
        // show.
        Dictionary<string, string> before = Contents(_run.Profile);
        Replay replay = Replay.Load(_run.Path);
        using var theatre = new TheatrePlayback(replay, GameScenes.Create(), "");
        theatre.SetSpeed(speed);

        int windowFrames = PlayToTheEnd(theatre);

        Assert.Null(theatre.Problem);
        Assert.Equal(replay.Frames, theatre.Player!.Frame);
        // Rounded up, because the last window frame may have fewer game frames left than the
        // speed. With 1001 frames at speed 4, (1001 + 3) / 4 gives 251: 250 full steps and one
        // with a single frame.
        Assert.Equal((replay.Frames + speed - 1) / speed, windowFrames);
        Assert.True(theatre.RecordedScore > 0, "the pilot scored");
        Assert.Equal(theatre.RecordedScore, theatre.Score);
        // The playback's runtime has no profile folder at all, so the player's own settings and
        // saves aren't in its reach.
        Assert.Null(theatre.Runtime.ProfileFolder);
        Assert.Equal(before, Contents(_run.Profile));

        // The program's own playback of the file says the same.
        var output = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(["--headless", "--replay", _run.Path], output, new StringWriter()));
        Assert.Contains("the same result as the recording", output.ToString());
    }

    [Fact]
    public void Paused_it_stands_still_and_a_restart_plays_it_again_from_its_start_to_the_same_score()
    {
        Replay replay = Replay.Load(_run.Path);
        using var theatre = new TheatrePlayback(replay, GameScenes.Create(), "Ana");
        // Moves well away from the start, so that both the standstill and the return to frame 0
        // can be seen.
        for (int i = 0; i < 200; i++) theatre.Advance();
        theatre.Paused = true;
        int frame = theatre.Player!.Frame;
        Assert.Equal(0, theatre.Advance());
        Assert.Equal(frame, theatre.Player.Frame);

        // Held for comparison: a restart doesn't rewind the runtime but replaces it, so a
        // reference taken earlier is out of date.
        Runtime first = theatre.Runtime;
        theatre.SetSpeed(4);
        theatre.Restart();
        Assert.NotSame(first, theatre.Runtime);
        // A restart goes to frame 0, lifts the pause and counts as the second start, but keeps the
        // chosen speed.
        Assert.Equal((0, false, 2, 4), (theatre.Player!.Frame, theatre.Paused, theatre.Starts, theatre.Speed));
        PlayToTheEnd(theatre);
        Assert.Null(theatre.Problem);
        Assert.Equal(theatre.RecordedScore, theatre.Score);
        Assert.Equal("Ana", theatre.Owner);
        Assert.Throws<ArgumentOutOfRangeException>(() => theatre.SetSpeed(3));
    }

    [Fact]
    public void A_file_that_parts_from_its_recording_stops_there_with_the_reason()
    {
        Replay r = Replay.Load(_run.Path);
        // The final values are in the order of the watches, so the index found by name also serves
        // for the values.
        int score = r.Watches.ToList().FindIndex(w => w.Name == "score");
        long[] final = [.. r.Final];
        // Only the final score is raised. The play itself fits the recording up to the last frame,
        // which is where the difference must be told.
        final[score] += 1000;
        Replay forged = r.WithResult(final);
        using var theatre = new TheatrePlayback(forged, GameScenes.Create(), "");
        theatre.SetSpeed(4);
        PlayToTheEnd(theatre);
        Assert.True(theatre.Ended);
        Assert.Equal($"frame {r.Frames}: score is {r.Final[score]}; the recording has {final[score]}", theatre.Problem);
        // Once ended, a further call plays no frames.
        Assert.Equal(0, theatre.Advance());

        // An unknown level is found in the constructor: the playback has ended with its reason
        // before Advance is called.
        Replay elsewhere = r.WithResult(level: "Fase9");
        using var lost = new TheatrePlayback(elsewhere, GameScenes.Create(), "");
        Assert.True(lost.Ended);
        Assert.Equal("its level 'Fase9' is not a scene of this game", lost.Problem);
    }
}
