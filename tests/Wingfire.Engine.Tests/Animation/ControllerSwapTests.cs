/*
 * Swaps the controller of a running Animator and checks what survives. A swap goes back to the new
 * set's default state and carries over flag values that both sets declare; giving the set already
 * in use is no swap at all. An AnimatorOverrideController keeps its base's states, transitions and
 * events and replaces the clips of chosen states. Bad overrides are refused at two moments: an
 * unknown state name in SetClip, a clip that does not fit the events when an Animator takes the
 * set.
 */
using System;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class ControllerSwapTests
{
    /// <summary>The special button: Full until "Empty", then Empty, whose end calls Done.</summary>
    private static AnimatorController Button()
    {
        var c = new AnimatorController("Button");
        c.AddBool("Empty").AddBool("Loading");
        c.AddState("Full", Clip("full", 2));
        // Nothing leads out of Empty and its clip does not loop, so Done can fire once per entry
        // however long the test runs on.
        c.AddState("Empty", Clip("empty", 2, loop: false)).AddEvent(1f, "Done");
        c.AddTransition("Full", "Empty").When("Empty");
        return c;
    }

    [Fact]
    public void An_override_set_shows_its_own_frames_and_keeps_states_flags_and_events()
    {
        Runtime rt = Fresh();
        AnimatorController button = Button();
        var sam = new AnimatorOverrideController("Sam", button);
        sam.SetClip("Empty", Clip("samEmpty", 2, loop: false));
        (GameObject go, Animator animator, Recorder recorder) = Animated(rt, button);
        // No step runs between setting the flag and the swap, so the transition to Empty is still
        // to come and has to be driven by the flag carried into the new set.
        animator.SetBool("Empty", true);

        animator.Controller = sam;
        Assert.Equal("Full", animator.CurrentStateName); // a swap starts from the default state
        Assert.True(animator.GetBool("Empty"));
        Assert.Equal("full0", animator.CurrentSprite!.Name); // not overridden: the base's frames
        rt.Step();
        Assert.Equal("Empty", animator.CurrentStateName);
        Assert.Equal("samEmpty0", go.GetComponent<SpriteSink>()!.Sprite!.Name);
        rt.StepFrames(20);
        Assert.Equal(["Done"], recorder.Calls);
    }

    [Fact]
    public void Another_set_keeps_the_flags_both_share_and_starts_the_others_at_their_defaults()
    {
        Runtime rt = Fresh();
        var other = new AnimatorController("Other");
        // Loading defaults to true here but is false in the animator before the swap, so reading
        // false afterwards proves that the value was carried over. Fresh has no earlier value and
        // takes its default, true.
        other.AddBool("Empty").AddBool("Loading", true).AddBool("Fresh", true);
        other.AddState("Idle", Clip("idle", 1));
        (_, Animator animator, _) = Animated(rt, Button());
        animator.SetBool("Empty", true);
        animator.SetBool("Loading", false);
        rt.Step();
        Assert.Equal("Empty", animator.CurrentStateName);

        animator.Controller = other;
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("Empty"));
        Assert.False(animator.GetBool("Loading"));
        Assert.True(animator.GetBool("Fresh"));
    }

    [Fact]
    public void Giving_the_same_set_every_frame_changes_nothing()
    {
        Runtime rt = Fresh();
        AnimatorController walk = new("Walk");
        walk.AddState("Walk", Clip("walk", 10));
        (_, Animator animator, _) = Animated(rt, walk);
        for (int i = 0; i < 12; i++)
        {
            // If this assignment restarted the animator, each pass would put it back to frame 0
            // and the final frame would not reach 2.
            animator.Controller = walk;
            rt.Step();
        }
        Assert.Equal(2, animator.CurrentFrame);
    }

    [Fact]
    public void No_controller_shows_nothing_and_reads_every_flag_false()
    {
        Runtime rt = Fresh();
        (GameObject go, Animator animator, _) = Animated(rt, Button());
        rt.Step();
        animator.Controller = null;
        animator.SetBool("Empty", true);
        rt.Step();
        Assert.Equal("", animator.CurrentStateName);
        Assert.Null(animator.CurrentSprite);
        Assert.False(animator.GetBool("Empty"));
        Assert.Equal("full0", go.GetComponent<SpriteSink>()!.Sprite!.Name); // the renderer keeps its last frame
    }

    [Fact]
    public void An_override_names_only_states_of_its_base()
    {
        var over = new AnimatorOverrideController("Bad", Button());
        Assert.Throws<ArgumentException>(() => over.SetClip("Nowhere", Clip("x", 1)));
    }

    [Fact]
    public void An_override_whose_clip_lacks_a_frame_event_fails_when_taken()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Frames");
        // Frame 5 is the last of six. The replacement clip below has frames 0 and 1, so the event
        // has no frame to sit on; SetClip accepts the clip and the assignment to Controller
        // throws.
        c.AddState("Long", Clip("long", 6)).AddEventAtFrame(5, "Hit");
        var shortSkin = new AnimatorOverrideController("Short", c);
        shortSkin.SetClip("Long", Clip("short", 2));
        var animator = new GameObject("x").AddComponent<Animator>();
        Assert.Throws<InvalidOperationException>(() => animator.Controller = shortSkin);
    }
}
