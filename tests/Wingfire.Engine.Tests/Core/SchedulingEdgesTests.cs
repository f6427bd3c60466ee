/*
 * Steps a Runtime by hand and checks what coroutines and delayed calls do at the edges of a frame.
 * The Ticker behaviour is the probe: it counts its updates and pings, and its routines write the
 * current update number to Log, so a log line tells in which frame the routine resumed. Each test
 * makes its runtime before its objects and disposes it last.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>
/// Routines and delayed calls at the frame's edges: a wait of one frame begun in Update, a routine
/// that cannot start or that fails, and calls on a behaviour that is being destroyed.
/// </summary>
public class SchedulingEdgesTests
{
    private sealed class Ticker : Behaviour
    {
        public readonly List<string> Log = new();
        public int Updates;
        public int Calls;
        public Func<IEnumerator>? StartInFirstUpdate;

        protected override void Update()
        {
            Updates++;
            // Only the first update starts the routine, so Log holds a single run however many
            // frames are stepped.
            if (Updates == 1 && StartInFirstUpdate is not null) StartCoroutine(StartInFirstUpdate());
        }

        public IEnumerator Frames()
        {
            Log.Add("begun in update " + Updates);
            yield return null;
            Log.Add("after null in update " + Updates);
            // A yielded number is not a delay here: the routine is expected back in update 3, one
            // frame later, not five.
            yield return 5;
            Log.Add("after a number in update " + Updates);
        }

        public IEnumerator FailsAtOnce()
        {
            // This wait moves the throw into a later step, so the coroutine can first be seen
            // unfinished.
            yield return null;
            throw new InvalidOperationException("planned");
        }

        public void Ping() => Calls++;
    }

    [Fact]
    public void A_wait_of_one_frame_begun_in_update_ends_in_the_next_frame_not_the_same()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Ticker t = new GameObject("t").AddComponent<Ticker>();
        t.StartInFirstUpdate = t.Frames;
        rt.StepFrames(4);
        Assert.Equal(["begun in update 1", "after null in update 2", "after a number in update 3"], t.Log);
        rt.Dispose();
    }

    [Fact]
    public void A_routine_that_cannot_start_or_that_failed_is_done_at_once()
    {
        Runtime rt = new(new RuntimeOptions { Seed = 1 });
        var idle = new GameObject("idle");
        Ticker off = idle.AddComponent<Ticker>();
        idle.SetActive(false);
        Assert.True(off.StartCoroutine(off.Frames()).IsDone);

        Ticker t = new GameObject("t").AddComponent<Ticker>();
        Coroutine failing = t.StartCoroutine(t.FailsAtOnce());
        Assert.False(failing.IsDone);
        rt.Step();
        Assert.True(failing.IsDone);
        // The exception does not leave Step; it is counted in the runtime's log instead.
        Assert.Equal(1, rt.Log.Exceptions);
        Assert.Throws<ArgumentNullException>(() => t.StartCoroutine(null!));
        rt.Dispose();
    }

    [Fact]
    public void A_behaviour_being_destroyed_takes_no_call_and_is_invoking_nothing()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Ticker t = new GameObject("t").AddComponent<Ticker>();
        Ticker kept = new GameObject("kept").AddComponent<Ticker>();
        t.Invoke(nameof(Ticker.Ping), 0f);
        t.InvokeRepeating(nameof(Ticker.Ping), 0f, 0.01f);
        kept.Invoke(nameof(Ticker.Ping), 0f);

        EngineObject.Destroy(t);
        // Destroy takes effect later: calls queued before it still count as pending until the
        // step.
        Assert.True(t.IsInvoking());
        // Asked for after the destroy: not even queued.
        t.Invoke(nameof(Ticker.Ping), 0f);
        rt.Step();

        Assert.Equal(0, t.Calls);
        // The call on kept had the same zero delay, so it proves that the step delivers such calls
        // and that those on t were dropped.
        Assert.Equal(1, kept.Calls);
        Assert.False(t.IsInvoking());
        Assert.False(t.IsInvoking(nameof(Ticker.Ping)));
        rt.Dispose();
    }

    [Fact]
    public void A_call_asked_for_after_the_destroy_is_not_queued()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Ticker t = new GameObject("t").AddComponent<Ticker>();
        EngineObject.Destroy(t);
        // Nothing else was queued on t, so IsInvoking can only reflect this call.
        t.Invoke(nameof(Ticker.Ping), 5f);
        Assert.False(t.IsInvoking());
        rt.Dispose();
    }
}
