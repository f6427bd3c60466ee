/*
 * Follows the runtime's two object counts, all live objects and those of the scene, through
 * making, moving, keeping, loading, destroying and recycling. After each step AssertCounts
 * compares them with the expected pair and with a recount. Templates and whatever hangs under them
 * stay out of both numbers.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class ObjectCountTests
{
    /// <summary>
    /// The expected pair comes first, with the step named in the message; the recount by walking
    /// then catches counts that have drifted from the objects really there.
    /// </summary>
    private static void AssertCounts(Runtime rt, int live, int inScene, string step)
    {
        Assert.True((live, inScene) == (rt.ObjectCount, rt.SceneObjectCount), $"{step}: counted ({rt.ObjectCount}, {rt.SceneObjectCount}), expected ({live}, {inScene})");
        Assert.Equal(rt.CountObjectsByWalking(), (rt.ObjectCount, rt.SceneObjectCount));
    }

    [Fact]
    public void The_counts_follow_objects_made_moved_kept_and_destroyed()
    {
        Runtime rt = RuntimeFixture.Fresh(RuntimeFixture.Scene("A", _ => { }), RuntimeFixture.Scene("B", _ => { }));
        rt.LoadSceneNow(0);
        AssertCounts(rt, 0, 0, "empty");

        GameObject template = GameObject.CreateTemplate("Shot");
        // Made as a scene object and then moved under the template, so it has to leave the counts
        // again.
        new GameObject("Muzzle").Transform.SetParent(template.Transform);
        AssertCounts(rt, 0, 0, "a template and its child are not counted");

        GameObject copy = EngineObject.Instantiate(template);
        AssertCounts(rt, 2, 2, "a copy and its child");

        var holder = new GameObject("Holder");
        var child = new GameObject("Child");
        child.Transform.SetParent(holder.Transform);
        AssertCounts(rt, 4, 4, "a parent and its child");

        // Moving a live object under a template takes it out of the counts, 4 to 3, though nothing
        // is destroyed; SetParent(null) brings it back.
        child.Transform.SetParent(template.Transform);
        AssertCounts(rt, 3, 3, "moved under the template");
        child.Transform.SetParent(null);
        AssertCounts(rt, 4, 4, "moved out again");

        EngineObject.DontDestroyOnLoad(holder);
        // The child becomes a kept object through its new parent. All 4 are still live, but only
        // the copy and its child belong to the scene.
        child.Transform.SetParent(holder.Transform);
        AssertCounts(rt, 4, 2, "kept across loads, with the child under it");

        rt.LoadSceneNow(1);
        // The load drops the copy and its child at once, with no Step needed.
        AssertCounts(rt, 2, 0, "the next scene: only the kept ones are left");

        EngineObject.Destroy(holder);
        rt.Step(1f / 60f);
        AssertCounts(rt, 0, 0, "the kept parent destroyed with its child");

        // The template outlived the load and still gives copies with their child.
        GameObject again = EngineObject.Instantiate(template);
        EngineObject.Destroy(again.Transform.GetChild(0).GameObject);
        rt.Step(1f / 60f);
        AssertCounts(rt, 1, 1, "a copy whose child was destroyed");
        GC.KeepAlive(copy);
    }

    [Fact]
    public void Recycled_copies_are_counted_once_each_time_round()
    {
        Runtime rt = RuntimeFixture.Fresh(RuntimeFixture.Scene("A", _ => { }));
        rt.LoadSceneNow(0);
        GameObject template = GameObject.CreateTemplate("Spark");
        template.RecycleCopies = true;
        // The first round starts with no copies made; later rounds can draw on recycled ones. Each
        // must go from 2 to 0 without counting a copy twice or leaving one behind.
        for (int round = 0; round < 3; round++)
        {
            GameObject a = EngineObject.Instantiate(template), b = EngineObject.Instantiate(template);
            AssertCounts(rt, 2, 2, $"round {round}: two sparks");
            EngineObject.Destroy(a);
            EngineObject.Destroy(b);
            rt.Step(1f / 60f);
            AssertCounts(rt, 0, 0, $"round {round}: both back in the pool");
        }
    }
}
