/*
 * Checks when the engine calls a behaviour's callbacks: within a frame, across objects, and
 * through enabling, activation, destruction and quitting. Tests create the runtime first, since
 * new GameObject takes no runtime argument, and apart from the delayed-destroy test they attach
 * probes that write into one shared journal list. They then advance the runtime with its step
 * methods and compare the journal with an expected sequence. Clearing the journal part-way drops
 * the set-up callbacks, so the next comparison covers just what came after.
 */
using System.Collections.Generic;
using System.Linq;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        rt.Build(() =>
        {
            var go = new GameObject("a");
            go.AddComponent<Rigidbody2D>(b => b.GravityScale = 0);
            RuntimeFixture.AddProbe(go, "a", journal);
        });
        // Awake and OnEnable have run by the time Build returns, while Start waits for the first
        // step and comes ahead of FixedUpdate there.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        journal.Clear();

        rt.Step(1f / 60);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Every_awake_of_a_loaded_scene_runs_before_any_start()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh(RuntimeFixture.Scene("s", _ =>
        {
            for (int i = 0; i < 3; i++) RuntimeFixture.AddProbe(new GameObject("o" + i), "o" + i, journal);
        }));
        rt.LoadSceneNow(0);
        rt.Step();
        int lastAwake = journal.FindLastIndex(e => e.EndsWith(".Awake"));
        int firstStart = journal.FindIndex(e => e.EndsWith(".Start"));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Awake")));
        // If each object started right after waking, o0.Start would stand before o1.Awake and this
        // would fail. It also fails when no Start was logged, because firstStart is then -1.
        Assert.True(lastAwake < firstStart);
        Assert.Equal(["o0.Start", "o1.Start", "o2.Start"], journal.Where(e => e.EndsWith(".Start")));
    }

    [Fact]
    public void Objects_run_in_creation_order_and_components_in_their_order()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        GameObject first = null!;
        rt.Build(() =>
        {
            first = new GameObject("first");
            RuntimeFixture.AddProbe(first, "f1", journal);
            RuntimeFixture.AddProbe(new GameObject("second"), "s1", journal);
        });
        // Added after "second" exists, so logging in order of component creation would give f1,
        // s1, f2. The expected f1, f2, s1 shows that an object's components run together, at that
        // object's place.
        RuntimeFixture.AddProbe(first, "f2", journal);
        rt.Step();
        journal.Clear();
        rt.Step();
        Assert.Equal(["f1.Update", "f2.Update", "s1.Update"], journal.Where(e => e.EndsWith(".Update")));
    }

    [Fact]
    public void Start_runs_once_and_only_while_enabled()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        Probe p = RuntimeFixture.AddProbe(new GameObject("a"), "a", journal, enabled: false);
        rt.StepFrames(3);
        Assert.DoesNotContain("a.Start", journal);
        Assert.DoesNotContain("a.Update", journal);
        Assert.Contains("a.Awake", journal);

        // Three disabled frames gave only Awake. Two frames on each side of the off-and-on toggle
        // make 4 updates, and the toggle must not bring a second Start.
        p.Enabled = true;
        rt.StepFrames(2);
        p.Enabled = false;
        p.Enabled = true;
        rt.StepFrames(2);
        Assert.Single(journal, "a.Start");
        Assert.Equal(4, journal.Count(e => e == "a.Update"));
    }

    [Fact]
    public void Activation_sends_enable_and_disable_without_repeating_awake_or_start()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        RuntimeFixture.AddProbe(child, "c", journal);
        rt.Step();
        journal.Clear();

        parent.SetActive(false);
        // OnDisable arrives inside SetActive, before any step. The child keeps its own ActiveSelf
        // flag and is inactive only through its parent, which is why reactivating the parent is
        // enough to bring it back.
        Assert.Equal(["c.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        rt.Step();
        Assert.Equal(["c.OnDisable"], journal);

        parent.SetActive(true);
        rt.Step();
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.FixedUpdate", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_made_inactive_wakes_at_its_first_activation()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        GameObject go = null!;
        rt.Build(() =>
        {
            go = new GameObject("late");
            // Must come before the probe is added, so that the probe joins an object that is
            // already inactive and even Awake is held back.
            go.SetActive(false);
            RuntimeFixture.AddProbe(go, "l", journal);
        });
        rt.Step();
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(["l.Awake", "l.OnEnable"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_update_of_any_kind()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("a");
        go.AddComponent<Rigidbody2D>();
        RuntimeFixture.AddProbe(go, "a", journal, enabled: false);
        rt.StepFrames(3);
        // Disabling holds back OnEnable, Start and the updates but not Awake, which depends on the
        // object being active.
        Assert.Equal(["a.Awake"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        RuntimeFixture.AddProbe(parent, "p", journal);
        RuntimeFixture.AddProbe(child, "c", journal);
        rt.Step();
        journal.Clear();

        EngineObject.Destroy(parent);
        // The local variable still holds a reference, so this relies on the engine's own equality,
        // which reports a destroyed object as null at once. The callbacks and the removal from the
        // runtime wait for the next step.
        Assert.True(parent == null);
        Assert.False(child);
        Assert.Empty(journal);
        rt.Step();
        Assert.Equal(["p.OnDisable", "p.OnDestroy", "c.OnDisable", "c.OnDestroy"], journal);
        Assert.Equal(0, rt.ObjectCount);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_time()
    {
        Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // A whole second at time scale 0 adds no game time, so the 0.5 s delay has not begun to
        // run down. Then 0.45 s leaves the object alive, and 0.1 s more makes 0.55 s, which is
        // past the delay.
        rt.Time(0).StepSeconds(1f);
        Assert.True(go);
        rt.Time(1).StepSeconds(0.45f);
        Assert.True(go);
        rt.StepSeconds(0.1f);
        Assert.False(go);
    }

    [Fact]
    public void Quitting_tells_every_live_component()
    {
        var journal = new List<string>();
        Runtime rt = RuntimeFixture.Fresh();
        RuntimeFixture.AddProbe(new GameObject("a"), "a", journal);
        RuntimeFixture.AddProbe(new GameObject("b"), "b", journal, enabled: false);
        rt.Step();
        journal.Clear();
        rt.Shutdown();
        // The disabled probe "b" gets no quit callback, and shutting down logs neither OnDisable
        // nor OnDestroy for "a".
        Assert.Equal(["a.OnApplicationQuit"], journal);
    }
}

internal static class RuntimeTimeExtensions
{
    /// <summary>Sets the time scale and returns the runtime, so a test reads as a sentence.</summary>
    public static Runtime Time(this Runtime rt, float scale)
    {
        // The scale stays on the runtime's clock until it is set again, so later steps that don't
        // call this still use it.
        rt.Clock.TimeScale = scale;
        return rt;
    }
}
