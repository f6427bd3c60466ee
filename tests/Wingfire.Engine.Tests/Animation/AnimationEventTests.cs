/*
 * Pins down when animation events fire: once per crossing, with the frame they belong to, in time
 * order, and no further once a handler has changed the state. Each test builds a controller, puts
 * it on an object through Animated, and steps the runtime. Events call the Recorder's methods by
 * name, and its list keeps their order. A moment is a fraction of the clip, so 0.5 in a clip of 4
 * frames at 10 fps is 0.2 s.
 */
using System.Linq;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Makes a controller with a single state and passes that state to the callback, which adds the
    /// events under test.
    /// </summary>
    private static AnimatorController OneState(bool loop, System.Action<AnimatorState> events, int frames = 4, float fps = 10f)
    {
        var c = new AnimatorController("Events");
        AnimatorState s = c.AddState("Only", Clip("only", frames, fps, loop));
        events(s);
        return c;
    }

    [Theory]
    // A 0.4 s clip, run for 1.25 s (75 frames of 1/60 s): passes 0.0, 0.4, 0.8, 1.2 begin.
    [InlineData(true, 0.5f, 3)]
    [InlineData(true, 0f, 4)]
    [InlineData(true, 1f, 3)]
    [InlineData(false, 0.5f, 1)]
    [InlineData(false, 1f, 1)]
    [InlineData(false, 0f, 1)]
    public void An_event_fires_once_per_crossing_of_its_moment(bool loop, float moment, int expected)
    {
        Runtime rt = Fresh();
        (_, _, Recorder recorder) = Animated(rt, OneState(loop, s => s.AddEvent(moment, "Hit")));
        rt.StepFrames(75);
        // Looping for 1.25 s, moment 0.5 is crossed at 0.2, 0.6 and 1.0 s, moment 1 at 0.4, 0.8
        // and 1.2 s, and moment 0 also at the very start, hence 4. Without looping there is one
        // pass and one call.
        Assert.Equal(expected, recorder.Calls.Count);
    }

    [Fact]
    public void An_event_at_a_frame_fires_in_the_frame_that_shows_it()
    {
        Runtime rt = Fresh();
        (_, Animator animator, Recorder recorder) = Animated(rt, OneState(false, s => s.AddEventAtFrame(2, "Hit")));
        int frameWhenCalled = -1;
        // Frame 2 begins at 0.2 s, about 12 steps in, so 40 steps are ample and still end the loop
        // if the event never fires.
        for (int i = 0; i < 40 && frameWhenCalled < 0; i++)
        {
            rt.Step();
            if (recorder.Calls.Count > 0) frameWhenCalled = animator.CurrentFrame;
        }
        Assert.Equal(2, frameWhenCalled);
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void Events_of_one_step_fire_in_time_order_even_when_added_out_of_order()
    {
        Runtime rt = Fresh();
        // One 0.5 s step of real time crosses every moment of a 0.4 s clip at once.
        (_, _, Recorder recorder) = Animated(rt, OneState(false, s => s.AddEvent(0.9f, "Done").AddEvent(0.1f, "Hit").AddEvent(0.5f, "Second")), AnimatorUpdateMode.UnscaledTime);
        // The moments lie at 0.04, 0.2 and 0.36 s: the first 0.3 s passes two of them and the next
        // step the third.
        rt.Step(0.3f);
        Assert.Equal(["Hit", "Second"], recorder.Calls);
        rt.Step(0.3f);
        Assert.Equal(["Hit", "Second", "Done"], recorder.Calls);
    }

    [Fact]
    public void A_handler_that_moves_the_animator_on_stops_the_rest_of_the_step()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Jumpy");
        // Both events share the moment 0.1 s, so the order of adding decides and Jump runs before
        // Hit.
        c.AddState("A", Clip("a", 4)).AddEvent(0.25f, "Jump").AddEvent(0.25f, "Hit");
        c.AddState("B", Clip("b", 4)).AddEvent(0f, "Start0");
        (_, Animator animator, Recorder recorder) = Animated(rt, c);
        // Must be set before stepping, because Jump hands it straight to Play.
        recorder.JumpTo = "B";
        rt.StepFrames(6);
        Assert.Equal("B", animator.CurrentStateName);
        // Hit was due in the same step but belonged to the state just left, so it is dropped. The
        // new state's event at moment 0 waits for the next step.
        Assert.Equal(["Jump"], recorder.Calls);
        rt.Step();
        Assert.Equal(["Jump", "Start0"], recorder.Calls);
    }

    [Fact]
    public void An_event_without_a_receiver_is_one_error_not_one_per_pass()
    {
        // Built without ThrowExceptions, unlike Fresh, because the test counts the error in the
        // log.
        Runtime rt = new(new RuntimeOptions { Seed = 1 });
        (_, _, Recorder recorder) = Animated(rt, OneState(true, s => s.AddEvent(0.5f, "NobodyHasThis")));
        // 120 frames are 2 s, or five passes of the 0.4 s clip, so an error on each pass would be
        // logged five times.
        rt.StepFrames(120);
        Assert.Empty(recorder.Calls);
        Assert.Equal(1, rt.Log.Entries.Count(e => e.Message.Contains("NobodyHasThis")));
    }
}
