/*
 * Drives a TimelinePlayer through a two-second sequence of a move, an activation and two method
 * calls, and checks time, state and effects for each wrap and update mode. Build makes the scene
 * and returns it in a Scene, whose Recorder lists the calls and whose Stops lists the player's
 * state at each Stopped event. The sequence stands still until a test calls Play, after which each
 * step adds 1/60 s. The last tests cover copied sequences and calls refused when they are added.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class TimelinePlayerTests
{
    private sealed class Scene
    {
        public GameObject Ship = null!;
        public GameObject Banner = null!;
        public Recorder Recorder = null!;
        public TimelinePlayer Player = null!;
        public readonly List<string> Stops = new();
    }

    /// <summary>Over 2 s: the ship flies from (0,0) to (0,4) in its first second, a banner shows from 0.5 s to 1.5 s, Hit at 1 s, Done at 2 s.</summary>
    private static Scene Build(Runtime rt, TimelineWrapMode wrap = TimelineWrapMode.None, TimelineUpdateMode mode = TimelineUpdateMode.GameTime)
    {
        var s = new Scene();
        rt.Build(() =>
        {
            s.Ship = new GameObject("ship");
            s.Recorder = s.Ship.AddComponent<Recorder>();
            s.Banner = new GameObject("banner");
            var director = new GameObject("director");
            s.Player = director.AddComponent<TimelinePlayer>(p =>
            {
                p.AddMove(s.Ship.Transform, Vector3.Zero, new Vector3(0, 4), 0f, 1f);
                p.AddActivation(s.Banner, 0.5f, 1f);
                // Done is added before Hit although it is due a second later. The tests expect Hit
                // first, so calls must fire by their time and not in the order they were added.
                p.AddCall(s.Recorder, nameof(Recorder.Done), 2f);
                p.AddCall(s.Recorder, nameof(Recorder.Hit), 1f);
                p.WrapMode = wrap;
                p.UpdateMode = mode;
            });
        });
        // Storing the state as seen inside the handler shows whether it is already Stopped when
        // the event is raised.
        s.Player.Stopped += p => s.Stops.Add(p.State.ToString());
        return s;
    }

    [Fact]
    public void Tracks_move_activate_and_call_at_their_moments()
    {
        Runtime rt = Fresh();
        Scene s = Build(rt);
        // The length comes from the latest end among the tracks: the move ends at 1 s, the
        // activation at 0.5 + 1 = 1.5 s, and the Done call at 2 s decides.
        Assert.Equal(2f, s.Player.Duration);
        s.Player.Play();
        rt.StepFrames(15); // 0.25 s
        // A quarter of the one-second move over 4 units gives 1. The comparison allows for
        // rounding because the time is a sum of float steps.
        Assert.Equal(1f, s.Ship.Transform.Position.Y, 3);
        Assert.False(s.Banner.ActiveSelf);

        rt.StepFrames(45); // 1 s
        Assert.Equal(new Vector3(0, 4), s.Ship.Transform.Position);
        Assert.True(s.Banner.ActiveSelf);
        Assert.Equal(["Hit"], s.Recorder.Calls);

        // The ship is put somewhere the move would not leave it. A track that went on writing its
        // end value after its range would pull it back to (0, 4).
        s.Ship.Transform.Position = new Vector3(9, 9);
        rt.StepFrames(31); // 1.52 s: the move is over and leaves the ship alone
        Assert.Equal(new Vector3(9, 9), s.Ship.Transform.Position);
        Assert.False(s.Banner.ActiveSelf);
    }

    [Fact]
    public void Without_wrapping_it_stops_at_its_end_goes_back_to_zero_and_says_so()
    {
        Runtime rt = Fresh();
        Scene s = Build(rt);
        s.Player.Play();
        // 130 steps are 2.17 s, safely past the end. The time still reads 0 afterwards, so the
        // overshoot is dropped and the player does not run on.
        rt.StepFrames(130);
        Assert.Equal(TimelineState.Stopped, s.Player.State);
        Assert.Equal(0f, s.Player.Time);
        Assert.Equal(["Hit", "Done"], s.Recorder.Calls);
        Assert.Equal(["Stopped"], s.Stops);
    }

    [Fact]
    public void Holding_it_stays_on_its_last_moment_and_fires_nothing_more()
    {
        Runtime rt = Fresh();
        Scene s = Build(rt, TimelineWrapMode.Hold);
        s.Player.Play();
        // Five seconds of steps leave the time clamped at 2. The state remains Playing, so Stopped
        // is not raised, and Done must not repeat while the time rests on its moment.
        rt.StepFrames(300);
        Assert.Equal(TimelineState.Playing, s.Player.State);
        Assert.Equal(2f, s.Player.Time);
        Assert.Equal(["Hit", "Done"], s.Recorder.Calls);
        Assert.Empty(s.Stops);
    }

    [Fact]
    public void Looping_it_fires_its_calls_on_every_pass()
    {
        Runtime rt = Fresh();
        Scene s = Build(rt, TimelineWrapMode.Loop);
        s.Player.Play();
        // 250 / 60 is 4.167 s; less two passes of 2 s, that leaves 1/6 s. Done sits exactly on the
        // end of a pass, so it has to fire before the time wraps.
        rt.StepFrames(250); // 4.17 s: two whole passes and a bit
        Assert.Equal(["Hit", "Done", "Hit", "Done"], s.Recorder.Calls);
        Assert.Equal(TimelineState.Playing, s.Player.State);
        Assert.Equal(1f / 6f, s.Player.Time, 3);
    }

    [Fact]
    public void Paused_or_frozen_it_stands_still_and_on_real_time_it_runs_while_the_game_is_frozen()
    {
        Runtime rt = Fresh();
        Scene game = Build(rt);
        Scene ui = Build(rt, mode: TimelineUpdateMode.UnscaledGameTime);
        game.Player.Play();
        ui.Player.Play();
        rt.StepFrames(30);
        game.Player.Pause();
        rt.StepFrames(30);
        Assert.Equal(0.5f, game.Player.Time, 3);

        // Play after Pause resumes at 0.5 s instead of starting over. The game clock is then
        // frozen, so the time stays there, while the other player has run all 90 steps, 1.5 s, and
        // passed Hit once.
        game.Player.Play();
        rt.Clock.TimeScale = 0f;
        rt.StepFrames(30);
        Assert.Equal(0.5f, game.Player.Time, 3);
        Assert.Equal(1.5f, ui.Player.Time, 3);
        Assert.Equal(["Hit"], ui.Recorder.Calls);
        Assert.Empty(game.Recorder.Calls);
    }

    [Fact]
    public void A_call_at_the_start_fires_on_the_first_frame_of_playback_and_again_after_a_stop()
    {
        Runtime rt = Fresh();
        Scene s = Build(rt);
        // A call at 0 is easily missed by a test for times strictly after the previous one. It
        // must fire in the first step, not repeat in the ten that follow, and fire again once Stop
        // has rewound the time.
        s.Player.AddCall(s.Recorder, nameof(Recorder.Start0), 0f);
        s.Player.Play();
        rt.Step();
        Assert.Equal(["Start0"], s.Recorder.Calls);
        rt.StepFrames(10);
        s.Player.Stop();
        s.Player.Play();
        rt.Step();
        Assert.Equal(["Start0", "Start0"], s.Recorder.Calls);
    }

    [Fact]
    public void A_copy_of_the_sequence_drives_the_copies_of_its_targets()
    {
        Runtime rt = Fresh();
        GameObject root = null!;
        GameObject child = null!;
        rt.Build(() =>
        {
            root = new GameObject("level end");
            child = new GameObject("flyer", root.Transform);
            root.AddComponent<TimelinePlayer>(p => p.AddMove(child.Transform, Vector3.Zero, new Vector3(2, 0), 0f, 1f));
        });
        // The player's target is a child of the copied root, so the copy has to be pointed at its
        // own child. The expected (2, 0) does not include the root's offset of (0, 10), and the
        // original child stays put because its player is not started.
        GameObject copy = EngineObject.Instantiate(root, new Vector3(0, 10), Quaternion.Identity);
        copy.GetComponent<TimelinePlayer>()!.Play();
        rt.StepFrames(61);
        Assert.Equal(new Vector3(2, 0), copy.Transform.GetChild(0).Position);
        Assert.Equal(Vector3.Zero, child.Transform.Position);
    }

    [Fact]
    public void A_call_to_a_method_the_target_does_not_have_is_refused_when_added()
    {
        Runtime rt = Fresh();
        var recorder = new GameObject("r").AddComponent<Recorder>();
        var player = new GameObject("p").AddComponent<TimelinePlayer>();
        // The name is resolved in AddCall, so a misspelling surfaces while the sequence is built
        // and not a second into playback.
        Assert.Throws<System.ArgumentException>(() => player.AddCall(recorder, "Nope", 1f));
    }
}
