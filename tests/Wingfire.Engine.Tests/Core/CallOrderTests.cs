/*
 * Drives calls scheduled by name and coroutines through hand-set frame steps, and compares the log
 * they write with the expected order. Caller and Waiter only append to a list, so the list shows
 * both which calls ran and in what sequence. Time moves when a test steps the runtime, real
 * seconds included, so the results do not hang on the machine's speed. The steps and delays
 * written out are eighths, quarters and halves of a second, which floats hold exactly, so a due
 * time can be met without rounding.
 */
using System.Collections;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Named calls and routines at their edges: ties, exact due times, catching up, bad rates, cancels.</summary>
public class CallOrderTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Log = new();

        public void A() => Log.Add("A");
        public void B() => Log.Add("B");
        public void C() => Log.Add("C");
        public void D() => Log.Add("D");
        public void Tick() => Log.Add("tick");
    }

    /// <summary>
    /// The runtime is made first because a new GameObject is not told which one to join: it takes
    /// the current one.
    /// </summary>
    private static (Runtime, Caller) Make()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Caller c = new GameObject("c").AddComponent<Caller>();
        return (rt, c);
    }

    [Fact]
    public void Calls_due_together_fire_in_the_order_they_were_asked_for_among_earlier_and_later_ones()
    {
        (Runtime rt, Caller c) = Make();
        // Due time sorts first: A and B at 0.25 s, then C and D at 0.5 s. Only within a tie does
        // the order of asking decide, so C, though asked for first, comes third.
        c.Invoke(nameof(Caller.C), 0.5f);
        c.Invoke(nameof(Caller.A), 0.25f);
        c.Invoke(nameof(Caller.D), 0.5f);
        c.Invoke(nameof(Caller.B), 0.25f);
        c.Invoke(nameof(Caller.Tick), 0.75f);

        rt.StepFrames(4, 0.25f);

        Assert.Equal(["A", "B", "C", "D", "tick"], c.Log);
    }

    [Fact]
    public void A_call_fires_in_the_frame_its_time_is_reached_exactly()
    {
        (Runtime rt, Caller c) = Make();
        c.Invoke(nameof(Caller.A), 0.5f);
        rt.Step(0.25f);
        Assert.Empty(c.Log);
        rt.Step(0.25f);
        Assert.Equal(["A"], c.Log);
    }

    [Fact]
    public void A_repeating_call_behind_fires_once_per_rate_until_caught_up_and_its_next_turn_counts_as_asked_for_when_it_fires()
    {
        (Runtime rt, Caller c) = Make();
        // Turns fall due at 0.125 and 0.25 s, so the first frame owes two and fires both. The
        // second frame owes those of 0.375 and 0.5 s, and B is due at 0.5 s as well.
        c.InvokeRepeating(nameof(Caller.Tick), 0.125f, 0.125f);
        c.Invoke(nameof(Caller.B), 0.5f);

        rt.Step(0.25f);
        Assert.Equal(["tick", "tick"], c.Log);
        rt.Step(0.25f);

        // The turn due at 0.5 s was put in line when the one at 0.375 s fired, after B was asked for.
        Assert.Equal(["tick", "tick", "tick", "B", "tick"], c.Log);
        // A repeating call stays scheduled after it fires; a single one is forgotten.
        Assert.True(c.IsInvoking(nameof(Caller.Tick)));
        Assert.False(c.IsInvoking(nameof(Caller.B)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void A_repeating_call_without_a_rate_is_an_error_and_nothing_is_scheduled(float rate)
    {
        (Runtime rt, Caller c) = Make();
        // With a rate of 0 the next due time would never move on, and catching up would have no
        // end. NaN needs its own case because it fails every ordered comparison, so a check for
        // "rate <= 0" alone would let it through.
        c.InvokeRepeating(nameof(Caller.Tick), 0f, rate);
        rt.StepFrames(5);
        Assert.Empty(c.Log);
        Assert.False(c.IsInvoking());
        // One error after five frames: it is reported when the call is asked for, not again in
        // each frame.
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, "InvokeRepeating 'Tick': the rate must be above 0"));
    }

    [Fact]
    public void Cancelled_calls_make_room_for_new_ones_that_fire_normally()
    {
        (Runtime rt, Caller c) = Make();
        for (int i = 0; i < 3; i++) c.Invoke(nameof(Caller.A), 0.25f);
        c.CancelInvoke();
        rt.Step(0.25f);
        Assert.Empty(c.Log);

        c.Invoke(nameof(Caller.B), 0.25f);
        c.Invoke(nameof(Caller.C), 0.5f);
        // Counted from here, its turns fall at 0.25 and 0.75 s; the next, at 1.25 s, lies beyond
        // the four frames. At 0.25 s B goes before it, having been asked for earlier.
        c.InvokeRepeating(nameof(Caller.Tick), 0.25f, 0.5f);
        rt.StepFrames(4, 0.25f);

        Assert.Equal(["B", "tick", "C", "tick"], c.Log);
    }

    [Fact]
    public void Calls_asked_of_a_component_being_destroyed_are_dropped()
    {
        (Runtime rt, Caller c) = Make();
        EngineObject.Destroy(c);
        // The destroy already counts before the frame ends, so even a call without delay is not
        // taken. The scheduler's count below shows that nothing stays behind in its queue either.
        c.Invoke(nameof(Caller.A), 0f);
        rt.StepFrames(2);
        Assert.Empty(c.Log);
        Assert.Equal(0, rt.Scheduler.Count);
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Log = new();

        public IEnumerator GameSeconds()
        {
            yield return new WaitForSeconds(0.5f);
            Log.Add("game");
        }

        public IEnumerator RealSeconds()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            Log.Add("real");
        }

        public IEnumerator NextFrame()
        {
            yield return null;
            Log.Add("frame");
        }
    }

    [Fact]
    public void A_routine_waiting_game_or_real_seconds_goes_on_in_the_frame_its_time_is_reached_exactly()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Waiter w = new GameObject("w").AddComponent<Waiter>();
        // Puts the clock at 0.25 s before the waits begin. They run from the moment the routine
        // starts, so both end at 0.75 s, two steps on.
        rt.Step(0.25f);
        w.StartCoroutine(w.GameSeconds());
        w.StartCoroutine(w.RealSeconds());

        rt.Step(0.25f);
        Assert.Empty(w.Log);
        rt.Step(0.25f);

        Assert.Equal(["game", "real"], w.Log);
    }

    [Fact]
    public void Real_seconds_count_while_the_game_is_frozen_and_game_seconds_do_not()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Waiter w = new GameObject("w").AddComponent<Waiter>();
        rt.Step();
        w.StartCoroutine(w.GameSeconds());
        w.StartCoroutine(w.RealSeconds());
        // Set once both routines are waiting. The 40 default steps must add up to at least half a
        // second for the real wait to end.
        rt.Clock.TimeScale = 0f;

        rt.StepFrames(40);

        Assert.Equal(["real"], w.Log);
    }

    [Fact]
    public void Many_routines_waiting_a_frame_all_go_on_in_the_next_frame_only()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Waiter w = new GameObject("w").AddComponent<Waiter>();
        rt.Step();
        for (int i = 0; i < 3; i++) w.StartCoroutine(w.NextFrame());
        // Starting a routine runs it no further than its first yield, so nothing is logged before
        // the next step.
        Assert.Empty(w.Log);
        rt.Step();
        Assert.Equal(3, w.Log.Count);
        rt.StepFrames(3);
        Assert.Equal(3, w.Log.Count);
        // Finished routines also leave the runtime's list, so they do not pile up over a long run.
        Assert.Equal(0, rt.Routines.Count);
    }
}
