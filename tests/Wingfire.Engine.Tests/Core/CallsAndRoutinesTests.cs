/*
 * Tests the two ways a Behaviour defers work: methods invoked by name through the runtime's
 * scheduler, and coroutines. Make supplies a fresh runtime with one Caller; the coroutine tests
 * use a Walker, whose Steps list shows how far its routine has come. Both kinds of work are
 * checked against time scale, deactivation, cancelling and destruction, and the runtime's own
 * counts show that nothing stays registered afterwards.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class CallsAndRoutinesTests
{
    private sealed class Caller : Behaviour
    {
        public int Pings;
        public List<string> Order = new();
        public void Ping() => Pings++;
        public void First() => Order.Add("first");
        public void Second() => Order.Add("second");
    }

    private static (Runtime, Caller) Make()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Caller c = new GameObject("c").AddComponent<Caller>();
        return (rt, c);
    }

    [Fact]
    public void Repeating_calls_stand_still_at_time_scale_zero_and_go_on_while_inactive()
    {
        (Runtime rt, Caller c) = Make();
        c.InvokeRepeating(nameof(Caller.Ping), 1f, 2f);
        // The extra 0.05 s keeps the checks clear of the exact due moments at 1, 3 and 5 s of game
        // time.
        rt.StepSeconds(1.05f);
        Assert.Equal(1, c.Pings);

        rt.Clock.TimeScale = 0f;
        rt.StepSeconds(10f);
        Assert.Equal(1, c.Pings);

        rt.Clock.TimeScale = 1f;
        c.GameObject.SetActive(false);
        c.Enabled = false;
        // Game time goes from 1.05 s to 5.05 s and passes the calls due at 3 and 5 s, making three
        // in all. The frozen ten seconds add nothing, not even a late burst, and neither
        // deactivating nor disabling stops the schedule.
        rt.StepSeconds(4f);
        Assert.Equal(3, c.Pings);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
    }

    [Fact]
    public void Cancel_by_name_or_all_ends_the_calls()
    {
        (Runtime rt, Caller c) = Make();
        c.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        c.Invoke(nameof(Caller.First), 0.5f);
        // Cancelling by name must leave First pending. The bare CancelInvoke then removes the rest
        // before a step has run, so neither method is called.
        c.CancelInvoke(nameof(Caller.Ping));
        Assert.False(c.IsInvoking(nameof(Caller.Ping)));
        Assert.True(c.IsInvoking(nameof(Caller.First)));
        c.CancelInvoke();
        rt.StepSeconds(1f);
        Assert.Equal(0, c.Pings);
        Assert.Empty(c.Order);
    }

    [Fact]
    public void Calls_fire_in_due_order_and_end_with_the_component()
    {
        (Runtime rt, Caller c) = Make();
        // Scheduled in reverse of their due times, so that a queue run in order of insertion would
        // fail.
        c.Invoke(nameof(Caller.Second), 0.2f);
        c.Invoke(nameof(Caller.First), 0.1f);
        rt.StepSeconds(0.5f);
        Assert.Equal(["first", "second"], c.Order);

        c.InvokeRepeating(nameof(Caller.Ping), 0f, 0.1f);
        rt.Step();
        EngineObject.Destroy(c);
        // The count is taken after the step that follows Destroy, which leaves that step free to
        // complete the removal. From there on no further ping may come, and the scheduler has to
        // be empty.
        rt.Step();
        int pings = c.Pings;
        rt.StepSeconds(1f);
        Assert.Equal(pings, c.Pings);
        Assert.Equal(0, rt.Scheduler.Count);
    }

    [Fact]
    public void An_unknown_method_name_is_an_error_at_the_call()
    {
        // This runtime has default options and not the fixture's, because the test expects the
        // mistake as a log entry. The error appears at Invoke itself, with no step run, and
        // nothing is scheduled.
        Runtime rt = new(new RuntimeOptions());
        Caller c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Nope", 0.1f);
        Assert.Single(rt.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Nope'"));
        Assert.Equal(0, rt.Scheduler.Count);
    }

    private sealed class Walker : Behaviour
    {
        public List<string> Steps = new();

        /// <summary>
        /// Each entry marks the point reached after one kind of wait: a frame, game time, then a
        /// nested routine that waits on real time. Code up to the first yield runs inside
        /// StartCoroutine.
        /// </summary>
        public IEnumerator Walk()
        {
            Steps.Add("begin");
            yield return null;
            Steps.Add("next frame");
            yield return new WaitForSeconds(0.5f);
            Steps.Add("half a second");
            yield return Inner();
            Steps.Add("after inner");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return new WaitForSecondsRealtime(0.25f);
            Steps.Add("inner done");
        }
    }

    [Fact]
    public void A_routine_waits_frames_game_time_real_time_and_nested_routines()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Walker w = new GameObject("w").AddComponent<Walker>();
        w.StartCoroutine(w.Walk());
        Assert.Equal(["begin"], w.Steps);
        rt.Step();
        Assert.Equal(["begin", "next frame"], w.Steps);

        // A wait in game time must not move while the clock is frozen, so two real seconds leave
        // the routine at its second entry.
        rt.Clock.TimeScale = 0f;
        rt.StepSeconds(2f);
        Assert.Equal(2, w.Steps.Count);

        rt.Clock.TimeScale = 1f;
        rt.StepSeconds(0.5f);
        Assert.Equal(["begin", "next frame", "half a second", "inner"], w.Steps);
        // The clock is frozen again, so only a wait in real time can end. 0.3 s covers the inner
        // 0.25 s, and the outer routine resumes when the inner one is finished.
        rt.Clock.TimeScale = 0f;
        rt.StepSeconds(0.3f);
        Assert.Equal("after inner", w.Steps.Last());
    }

    [Fact]
    public void Deactivation_stops_routines_for_good_but_disabling_does_not()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Walker w = new GameObject("w").AddComponent<Walker>();
        w.StartCoroutine(w.Walk());
        // Disabling lets the routine go on to its second entry. Deactivation ends it, and turning
        // the object on again without a step in between does not bring it back, though two seconds
        // would suffice for the next entry.
        w.Enabled = false;
        rt.Step();
        Assert.Equal(2, w.Steps.Count);

        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        rt.StepSeconds(2f);
        Assert.Equal(2, w.Steps.Count);
        Assert.Equal(0, rt.Routines.Count);
    }

    [Fact]
    public void Stop_coroutine_ends_one_routine()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Walker w = new GameObject("w").AddComponent<Walker>();
        Coroutine handle = w.StartCoroutine(w.Walk());
        w.StopCoroutine(handle);
        rt.StepSeconds(1f);
        Assert.Equal(["begin"], w.Steps);
        // A stopped handle counts as done, even though the routine did not reach its end.
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Copies_that_were_called_by_name_leave_no_bound_call_behind_once_destroyed()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = GameObject.CreateTemplate("bomba");
        template.AddComponent<Caller>();
        // Taken after the template exists and before a copy is called by name. Each round binds
        // methods by both routes, Invoke and SendMessage; returning to this count after 20
        // destroyed copies shows that bindings do not pile up.
        int bound = rt.Methods.Count;
        for (int round = 0; round < 20; round++)
        {
            Caller c = EngineObject.Instantiate(template).GetComponent<Caller>()!;
            c.Invoke(nameof(Caller.Ping), 0f);
            c.GameObject.SendMessage(nameof(Caller.First));
            rt.Step();
            Assert.Equal(1, c.Pings);
            Assert.Equal(["first"], c.Order);
            EngineObject.Destroy(c.GameObject);
            rt.Step();
        }

        Assert.Equal(bound, rt.Methods.Count);
    }
}
