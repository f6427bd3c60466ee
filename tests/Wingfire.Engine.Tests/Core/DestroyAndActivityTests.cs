/*
 * Drives a runtime frame by frame and checks what destroying, switching off and building do to
 * objects and their routines. Each test makes its own runtime, sets up objects, asks for a change
 * and steps, since a destroy is carried out in a later Step. Ticker shows by a growing count
 * whether a routine still runs, Looker shows what existed at the moment it woke, and probes from
 * the fixture write their callbacks to a journal whose order is compared.
 */
using System.Collections;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>What a destroy, a deactivation and a build do to callbacks, routines and the hierarchy.</summary>
public class DestroyAndActivityTests
{
    /// <summary>Counts its frames in a routine that runs for as long as it is let.</summary>
    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Go() => StartCoroutine(Count());

        private IEnumerator Count()
        {
            while (true)
            {
                // Counts before it waits, so the start itself gives one tick and each frame one
                // more: started and then stepped 3 frames, Ticks is 4.
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>Looks for the other object of its build when it wakes.</summary>
    private sealed class Looker : Behaviour
    {
        public string Wanted = "";
        public bool Found;

        /// <summary>
        /// Reads Wanted as it wakes, so the name has to be set in the AddComponent callback; set
        /// afterwards, it would come too late.
        /// </summary>
        protected override void Awake() => Found = GameObject.Find(Wanted) is not null;
    }

    [Fact]
    public void Two_objects_due_to_go_in_the_same_frame_both_go_then_at_exactly_their_time()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var a = new GameObject("a");
        var b = new GameObject("b");
        EngineObject.Destroy(a, 0.5f);
        EngineObject.Destroy(b, 0.5f);

        // 0.25 + 0.25 is exactly 0.5 in binary, so the second step lands on the due time itself
        // and shows that the limit is inclusive.
        rt.Step(0.25f);
        Assert.True(a.IsAlive);
        rt.Step(0.25f);

        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent_and_a_destroyed_parent_takes_its_children_and_their_list()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var parent = new GameObject("parent");
        var one = new GameObject("one", parent.Transform);
        var two = new GameObject("two", parent.Transform);
        var grandchild = new GameObject("grandchild", two.Transform);

        EngineObject.Destroy(one);
        rt.Step();
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Null(parent.Transform.Find("one"));

        EngineObject.Destroy(parent);
        rt.Step();
        Assert.False(two.IsAlive);
        Assert.False(grandchild.IsAlive);
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(0, two.Transform.ChildCount);
    }

    [Fact]
    public void A_component_destroyed_twice_or_with_its_object_is_told_once()
    {
        var journal = new List<string>();
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("a");
        Probe probe = RuntimeFixture.AddProbe(go, "a", journal);
        rt.Step();
        journal.Clear();

        EngineObject.Destroy(probe);
        EngineObject.Destroy(probe);
        // A third route to the same probe, as an object takes its components with it; the journal
        // must still show one OnDisable and one OnDestroy.
        EngineObject.Destroy(go);
        rt.Step();

        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal);
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void A_behaviour_never_woken_is_not_told_of_its_destruction()
    {
        var journal = new List<string>();
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("asleep");
        // Switched off before the probe is added, so the probe does not wake and the journal stays
        // empty even through the destroy.
        go.SetActive(false);
        RuntimeFixture.AddProbe(go, "asleep", journal);
        rt.Step();

        EngineObject.Destroy(go);
        rt.Step();

        Assert.Empty(journal);
    }

    [Fact]
    public void Destroying_a_behaviour_stops_its_routines_and_leaves_the_others_on_its_object_running()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("a");
        Ticker gone = go.AddComponent<Ticker>();
        Ticker kept = go.AddComponent<Ticker>();
        rt.Step();
        gone.Go();
        kept.Go();
        rt.StepFrames(3);

        EngineObject.Destroy(gone);
        rt.Step();
        // Read after the step that carries out the destroy, so the count is final whether or not
        // the routine got a tick in that frame.
        int left = gone.Ticks;
        int running = kept.Ticks;
        rt.StepFrames(5);

        Assert.Equal(left, gone.Ticks);
        Assert.Equal(running + 5, kept.Ticks);
    }

    [Fact]
    public void A_routine_goes_on_through_a_re_parenting_stops_when_its_object_is_switched_off_and_stays_stopped()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("a");
        var other = new GameObject("other");
        Ticker ticker = go.AddComponent<Ticker>();
        rt.Step();
        ticker.Go();
        rt.StepFrames(2);

        go.Transform.SetParent(other.Transform);
        int before = ticker.Ticks;
        rt.StepFrames(3);
        Assert.Equal(before + 3, ticker.Ticks);

        // Switches off the new parent, not the ticker's own object: the routine stops through the
        // hierarchy, and switching the parent on again does not resume it.
        other.SetActive(false);
        int stopped = ticker.Ticks;
        rt.StepFrames(3);
        other.SetActive(true);
        rt.StepFrames(3);
        Assert.Equal(stopped, ticker.Ticks);
    }

    [Fact]
    public void Inside_a_build_every_object_exists_before_the_first_one_wakes()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Looker first = null!;
        rt.Build(() =>
        {
            // Waking waits for the end of the build, so this one can find an object that is made
            // after it.
            first = new GameObject("first").AddComponent<Looker>(l => l.Wanted = "second");
            new GameObject("second");
        });
        Assert.True(first.Found);

        // Outside a build an object wakes at once, before the next one is made.
        Looker alone = new GameObject("alone").AddComponent<Looker>(l => l.Wanted = "later");
        new GameObject("later");
        Assert.False(alone.Found);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_object_that_is_switched_off()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("off");
        Ticker ticker = go.AddComponent<Ticker>();
        rt.Step();
        go.SetActive(false);

        // Logs an error and throws nothing, even in a runtime set to throw, and the call is not
        // remembered: switching the object on later starts no routine.
        ticker.Go();
        go.SetActive(true);
        rt.StepFrames(3);

        Assert.Equal(0, ticker.Ticks);
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, "StartCoroutine on 'off': the object is inactive, so the routine does not run"));
    }
}
