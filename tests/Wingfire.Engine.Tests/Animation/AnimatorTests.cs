/*
 * Exercises an Animator playing an AnimatorController: flag-driven transitions, clip timing,
 * events, restarts, copying and the refusal of bad controllers. A test typically builds a
 * controller, passes it to Animated, which gives back the game object, its Animator and a Recorder
 * of event calls, then steps the runtime and reads the state. One step is 1/60 s, so an expected
 * frame number is steps / 60 times the clip's rate. Controllers have to be complete before an
 * Animator takes them, because from then on they are frozen.
 */
using System;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A ship: Idle, banking Left or Right, each needs its flag on and the other off.</summary>
    private static AnimatorController Ship()
    {
        var c = new AnimatorController("Ship");
        c.AddBool("Left").AddBool("Right");
        c.AddState("Idle", Clip("idle", 2));
        c.AddState("Left", Clip("left", 2));
        c.AddState("Right", Clip("right", 2));
        // With both flags on, neither way out of Idle holds, which is what the (true, true) case
        // relies on. Without the false conditions both transitions would hold at once and the
        // result would hang on which one is tried first.
        c.AddTransition("Idle", "Left").When("Left").When("Right", false);
        c.AddTransition("Idle", "Right").When("Right").When("Left", false);
        c.AddTransition("Left", "Idle").When("Left", false);
        c.AddTransition("Right", "Idle").When("Right", false);
        return c;
    }

    [Theory]
    [InlineData(false, false, "Idle")]
    [InlineData(true, false, "Left")]
    [InlineData(false, true, "Right")]
    [InlineData(true, true, "Idle")]
    public void Flags_drive_the_transitions_and_every_condition_must_hold(bool left, bool right, string expected)
    {
        Runtime rt = Fresh();
        (_, Animator animator, _) = Animated(rt, Ship());
        // Neither call changes the state by itself; the transitions are evaluated in the step that
        // follows, when both flags have their final values.
        animator.SetBool("Left", left);
        animator.SetBool("Right", right);
        rt.Step();
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void A_flag_set_during_the_frame_changes_the_state_in_that_frame_and_shows_its_first_frame()
    {
        Runtime rt = Fresh();
        (GameObject go, Animator animator, _) = Animated(rt, Ship());
        rt.StepFrames(3);
        animator.SetBool("Left", true);
        // This single step has to evaluate the transition, enter Left at frame 0 and hand left0 to
        // the sink. If the sprite were written before the transition is taken, the sink would
        // still show an Idle frame.
        rt.Step();
        Assert.Equal("Left", animator.CurrentStateName);
        Assert.Equal(0, animator.CurrentFrame);
        Assert.Equal("left0", go.GetComponent<SpriteSink>()!.Sprite!.Name);

        animator.SetBool("Left", false);
        rt.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void An_unknown_flag_is_ignored_and_reads_false()
    {
        Runtime rt = Fresh();
        var c = Ship();
        // A declared flag that starts true is the contrast to the unknown one: it shows that
        // GetBool returns the declared default, so the false read for "Nope" comes from the name
        // being absent.
        c.AddBool("Default", true);
        (_, Animator animator, _) = Animated(rt, c);
        animator.SetBool("Nope", true);
        rt.Step();
        Assert.False(animator.GetBool("Nope"));
        Assert.False(animator.HasParameter("Nope"));
        Assert.True(animator.GetBool("Default"));
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Frames_follow_the_clip_rate_and_a_one_shot_holds_its_last_frame()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Blast");
        // Three frames at 10 fps last 0.3 s, and without looping the clip has nowhere to go after
        // frame 2.
        c.AddState("Boom", Clip("boom", 3, fps: 10f, loop: false));
        (GameObject go, Animator animator, _) = Animated(rt, c);

        rt.StepFrames(6); // 0.1 s: the second frame comes up
        Assert.Equal(1, animator.CurrentFrame);
        // Now 66 steps, or 1.1 s, have passed. The frame index stops at 2, but the time goes on
        // counting: 1.1 / 0.3 gives a normalized time of about 3.67, hence the check for more than
        // 1.
        rt.StepFrames(60);
        Assert.Equal(2, animator.CurrentFrame);
        Assert.Equal("boom2", go.GetComponent<SpriteSink>()!.Sprite!.Name);
        Assert.True(animator.NormalizedTime > 1f);
    }

    [Fact]
    public void An_exit_time_waits_for_the_end_of_the_clip_and_its_end_event_fires_first()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Button");
        // Event times are fractions of the clip, so 1f is its end: 4 frames at 10 fps make 0.4 s,
        // which is 24 steps. The exit time below uses the same scale and falls due in the same
        // step.
        c.AddState("Loading", Clip("loading", 4, fps: 10f, loop: false)).AddEvent(1f, "Done");
        c.AddState("Full", Clip("full", 1));
        c.AddTransition("Loading", "Full").WithExitTime(1f);
        (_, Animator animator, Recorder recorder) = Animated(rt, c);

        rt.StepFrames(23); // 0.383 s of a 0.4 s clip
        Assert.Equal("Loading", animator.CurrentStateName);
        Assert.Empty(recorder.Calls);
        // The 24th step reaches both the event and the exit time. Done must be recorded although
        // Loading is left in that very step; an event looked up after the change of state would be
        // lost.
        rt.StepFrames(1);
        Assert.Equal("Full", animator.CurrentStateName);
        Assert.Equal(["Done"], recorder.Calls);
    }

    [Fact]
    public void An_any_state_transition_wins_from_every_state_and_does_not_restart_its_own_target()
    {
        Runtime rt = Fresh();
        var c = Ship();
        c.AddBool("Dead");
        c.AddState("Dying", Clip("dying", 4));
        // Dead stays true after Dying is entered, so the condition of this transition keeps
        // holding in each later frame. Its own target has to be exempt, or Dying would be entered
        // again and again.
        c.AddAnyStateTransition("Dying").When("Dead");
        (_, Animator animator, _) = Animated(rt, c);
        // Going to Left first proves that the transition works from a state that has no transition
        // of its own to Dying.
        animator.SetBool("Left", true);
        rt.Step();
        animator.SetBool("Dead", true);
        rt.Step();
        Assert.Equal("Dying", animator.CurrentStateName);
        rt.StepFrames(12);
        Assert.Equal(2, animator.CurrentFrame); // still running, not restarted every frame
    }

    [Fact]
    public void Play_starts_a_state_from_its_beginning_and_an_unknown_state_is_a_warning()
    {
        Runtime rt = Fresh();
        (_, Animator animator, _) = Animated(rt, Ship());
        // Play acts at once: the state and its time are read without a step in between.
        animator.Play("Right");
        Assert.Equal("Right", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
        // An unknown name leaves the playing state as it was and adds one warning to the log, with
        // no exception.
        animator.Play("Nowhere");
        Assert.Equal("Right", animator.CurrentStateName);
        Assert.Equal(1, rt.Log.Warnings);
    }

    [Fact]
    public void It_stands_still_at_time_scale_zero_on_game_time_and_runs_on_real_time()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Pulse");
        // Half of the 0.4 s clip is 0.2 s, so Hit is due after 12 steps and again 0.4 s later.
        // Both animators share this controller, yet each keeps its own time.
        c.AddState("On", Clip("on", 4, fps: 10f)).AddEvent(0.5f, "Hit");
        (_, Animator game, Recorder gameEvents) = Animated(rt, c);
        (_, Animator ui, Recorder uiEvents) = Animated(rt, c, AnimatorUpdateMode.UnscaledTime);

        rt.Clock.TimeScale = 0f;
        // These 30 steps are 0.5 s of real time and no game time. The unscaled animator passes Hit
        // at 0.2 s and wraps at 0.4 s; the next Hit would come at 0.6 s, so one call is expected.
        rt.StepFrames(30);
        Assert.Equal(0, game.CurrentFrame);
        Assert.Equal(0f, game.NormalizedTime);
        Assert.Empty(gameEvents.Calls);
        Assert.Equal(1, ui.CurrentFrame); // 0.5 s into a 0.4 s loop
        Assert.Equal(["Hit"], uiEvents.Calls);

        game.SetBool("Anything", true);
        rt.Clock.TimeScale = 1f;
        // Twelve steps at scale 1 bring the game animator to 0.2 s, which is frame 2 and the
        // moment of Hit. Had it counted the frozen half second, it would be elsewhere in the loop.
        rt.StepFrames(12);
        Assert.Equal(2, game.CurrentFrame);
        Assert.Equal(["Hit"], gameEvents.Calls);
    }

    [Fact]
    public void An_inactive_or_disabled_animator_does_not_advance_and_restarts_when_enabled_again()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Walk");
        c.AddBool("Fast");
        c.AddState("Walk", Clip("walk", 10));
        c.AddState("Run", Clip("run", 10));
        c.AddTransition("Walk", "Run").When("Fast");
        (GameObject go, Animator animator, _) = Animated(rt, c);
        rt.StepFrames(12);
        Assert.Equal(2, animator.CurrentFrame);

        go.SetActive(false);
        rt.StepFrames(30);
        Assert.Equal(2, animator.CurrentFrame);
        // The flag is set while the object is inactive. Reactivation returns to Walk at frame 0
        // straight away, and the kept flag takes effect in the next step, when transitions are
        // evaluated.
        animator.SetBool("Fast", true);
        go.SetActive(true);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal(0, animator.CurrentFrame);
        Assert.True(animator.GetBool("Fast")); // flags survive the restart
        rt.Step();
        Assert.Equal("Run", animator.CurrentStateName);

        // Run was entered in the step before and stands at frame 0, so a frame still at 0 after
        // half a second shows that a disabled animator does not advance.
        animator.Enabled = false;
        rt.StepFrames(30);
        Assert.Equal(0, animator.CurrentFrame);
    }

    [Fact]
    public void A_copy_has_the_same_controller_and_settings_and_starts_fresh()
    {
        Runtime rt = Fresh();
        (GameObject go, Animator animator, _) = Animated(rt, Ship());
        animator.Speed = 2f;
        animator.SetBool("Right", true);
        rt.StepFrames(5);
        Assert.Equal("Right", animator.CurrentStateName);

        // The copy shares the controller object and takes over Speed, but play state belongs to
        // each animator: it starts in Idle with Right back at its default, although the source is
        // in Right with the flag on.
        GameObject copy = EngineObject.Instantiate(go);
        Animator twin = copy.GetComponent<Animator>()!;
        Assert.Same(animator.Controller, twin.Controller);
        Assert.Equal(2f, twin.Speed);
        Assert.Equal("Idle", twin.CurrentStateName);
        Assert.False(twin.GetBool("Right"));
        twin.SetBool("Left", true);
        rt.Step();
        Assert.Equal("Left", twin.CurrentStateName);
        Assert.Equal("Right", animator.CurrentStateName);
    }

    [Fact]
    public void A_malformed_controller_fails_when_an_animator_takes_it()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Broken");
        c.AddState("A", Clip("a", 1));
        c.AddState("B", Clip("b", 1));
        // When accepts the name of an undeclared flag. The check comes when an Animator takes the
        // controller, and the failed assignment leaves Controller null, so no half-accepted
        // controller remains.
        c.AddTransition("A", "B").When("Missing");
        var go = new GameObject("x");
        var animator = go.AddComponent<Animator>();
        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
        Assert.Contains("Missing", error.Message);
        Assert.Null(animator.Controller);
    }

    [Fact]
    public void A_controller_in_use_cannot_change()
    {
        Runtime rt = Fresh();
        AnimatorController c = Ship();
        Animated(rt, c);
        Assert.True(c.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => c.AddBool("Late"));
        // Freezing reaches the states too: a state fetched from the frozen controller refuses a
        // new event just as the controller refuses a new flag.
        Assert.Throws<InvalidOperationException>(() => c.FindState("Idle")!.AddEvent(0.5f, "Hit"));
    }
}
