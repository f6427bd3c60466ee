/*
 * Checks when a routine resumes, fails or stops, by the order of the lines it writes. Runner holds
 * the routines and their log, and Make gives each test a runtime with a Runner that has already
 * lived one frame. A routine runs to its first wait inside StartCoroutine, so the expected lists
 * include what it wrote before any step; the steps that follow then resume it.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Routines at their edges: waits on physics steps and conditions, routines started while others run, failures, stops.</summary>
public class RoutineEdgesTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public bool Gate;
        /// <summary>
        /// Counts physics steps, so a log line can tell after which step the routine went on.
        /// </summary>
        public int Steps;

        protected override void FixedUpdate() => Steps++;

        public IEnumerator AfterSteps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                yield return new WaitForFixedUpdate();
                Log.Add("step " + Steps);
            }
        }

        public IEnumerator WhileShut()
        {
            // The wait lasts as long as its condition is true, here while Gate is false.
            yield return new WaitWhile(() => !Gate);
            Log.Add("open");
        }

        public IEnumerator Failing()
        {
            // Waits once first, so the exception comes up in a frame and not inside the
            // StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("planned");
        }

        public IEnumerator Starter()
        {
            yield return null;
            // Started during the routine phase: it runs to its first wait at once, and on from the next frame.
            StartCoroutine(Counter("late"));
            Log.Add("started");
        }

        public IEnumerator Counter(string name)
        {
            while (true)
            {
                Log.Add(name);
                yield return null;
            }
        }

        public IEnumerator Odd()
        {
            yield return 5;
            Log.Add("after a number");
        }
    }

    /// <summary>
    /// The caller owns the runtime and disposes it. Without options it rethrows exceptions, so the
    /// test of a failing routine passes its own.
    /// </summary>
    private static (Runtime, Runner) Make(RuntimeOptions? options = null)
    {
        Runtime rt = options is null ? RuntimeFixture.Fresh() : new Runtime(options);
        Runner r = new GameObject("r").AddComponent<Runner>();
        rt.Step();
        return (rt, r);
    }

    [Fact]
    public void A_routine_waiting_for_the_physics_step_goes_on_right_after_each_step_even_two_in_a_frame()
    {
        (Runtime rt, Runner r) = Make();
        r.StartCoroutine(r.AfterSteps(3));
        // A frame of two steps resumes it after each of them.
        rt.Step(2f / 60f);
        Assert.Equal(2, r.Log.Count);
        rt.Step(1f / 60f);
        Assert.Equal(3, r.Log.Count);
        // Three steps ran after the start, so the first resume saw two fewer than the final count:
        // from 1 the steps go 2, 3, 4, and the first line is "step 2". It also shows that
        // FixedUpdate ran before the routine.
        Assert.Equal("step " + (r.Steps - 2), r.Log[0]);
        rt.Dispose();
    }

    [Fact]
    public void A_routine_waiting_while_a_condition_holds_goes_on_in_the_frame_it_stops_holding()
    {
        (Runtime rt, Runner r) = Make();
        r.StartCoroutine(r.WhileShut());
        rt.StepFrames(5);
        Assert.Empty(r.Log);
        r.Gate = true;
        rt.Step();
        Assert.Equal(["open"], r.Log);
        rt.Dispose();
    }

    [Fact]
    public void A_failing_routine_is_logged_ended_and_the_others_go_on()
    {
        (Runtime rt, Runner r) = Make(new RuntimeOptions { Seed = 1 });
        r.StartCoroutine(r.Failing());
        r.StartCoroutine(r.Counter("on"));
        rt.StepFrames(4);

        Assert.Equal(1, rt.Log.Exceptions);
        // One line at the start and one in each of 4 frames; the failure beside it cost the other
        // routine nothing.
        Assert.Equal(5, r.Log.Count);
        // The failed routine is gone from the list, leaving only the counter.
        Assert.Equal(1, rt.Routines.Count);
        rt.Dispose();
    }

    [Fact]
    public void A_routine_started_by_a_routine_runs_to_its_first_wait_at_once_and_then_once_a_frame()
    {
        (Runtime rt, Runner r) = Make();
        r.StartCoroutine(r.Starter());
        rt.Step();
        // "late" comes before "started" because the new routine runs inside the StartCoroutine
        // call, and it is not resumed a second time in the same frame.
        Assert.Equal(["late", "started"], r.Log);
        rt.Step();
        Assert.Equal(["late", "started", "late"], r.Log);
        rt.Dispose();
    }

    [Fact]
    public void Anything_but_a_known_wait_waits_one_frame()
    {
        (Runtime rt, Runner r) = Make();
        r.StartCoroutine(r.Odd());
        Assert.Empty(r.Log);
        rt.Step();
        Assert.Equal(["after a number"], r.Log);
        rt.Dispose();
    }

    [Fact]
    public void Stopping_a_routine_twice_or_a_finished_one_changes_nothing_and_stopping_all_ends_only_the_behaviours_own()
    {
        (Runtime rt, Runner r) = Make();
        Runner other = new GameObject("other").AddComponent<Runner>();
        Coroutine a = r.StartCoroutine(r.Counter("a"));
        r.StartCoroutine(r.Counter("b"));
        other.StartCoroutine(other.Counter("c"));
        r.StopCoroutine(a);
        r.StopCoroutine(a);
        r.StopCoroutine(null);
        rt.Step();
        // "a" wrote only at its start, "b" at its start and in the step. The repeated stop and the
        // stop of null left "b" alone.
        Assert.Equal(["a", "b", "b"], r.Log);

        r.StopAllCoroutines();
        rt.StepFrames(2);
        Assert.Equal(["a", "b", "b"], r.Log);
        // One line at the start and one in each of 3 frames: stopping all on r does not reach the
        // other behaviour.
        Assert.Equal(["c", "c", "c", "c"], other.Log);
        rt.Dispose();
    }
}
