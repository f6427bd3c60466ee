/*
 * Checks that a template with RecycleCopies set hands out destroyed copies again without the reuse
 * being noticeable. Effect builds the template, Look turns a copy's visible state into text, and
 * the tests instantiate, destroy and step before instantiating again. The step matters, because
 * destruction completes at the end of a frame and the copy becomes a spare only then. Reuse is
 * proven by reference identity, while the other tests cover creation order, pending delayed
 * destroys, the cases where reuse is refused, and allocation.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class RecycledCopiesTests
{
    private static readonly Sprite[] s_frames = [new("f0", 1, 1, new byte[4]), new("f1", 1, 1, new byte[4]), new("f2", 1, 1, new byte[4])];

    /// <summary>An explosion-like template: a sprite renderer and an animator playing three frames once.</summary>
    private static GameObject Effect(string name, bool recycle)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Tag = "Effect";
        go.Layer = 5;
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = s_frames[0];
            r.SortingOrder = 50;
            r.Color = new Color(1f, 0.5f, 0.5f, 1f);
        });
        var controller = new AnimatorController(name);
        controller.AddState("Play", new AnimationClip(name, s_frames, 10f, false));
        go.AddComponent<Animator>(a =>
        {
            a.Controller = controller;
            a.Speed = 1.5f;
        });
        // Set once the template is complete, because the setter inspects the object and throws if
        // it holds something that can't be recycled, such as a behaviour, a collider or a child.
        go.RecycleCopies = recycle;
        return go;
    }

    /// <summary>
    /// Flattens the state into one string, so a single comparison covers it and a failure shows
    /// both versions side by side. The object must have both components. Animation time is rounded
    /// to three decimals, so smaller differences go unseen.
    /// </summary>
    private static string Look(GameObject go)
    {
        SpriteRenderer r = go.GetComponent<SpriteRenderer>()!;
        Animator a = go.GetComponent<Animator>()!;
        return $"{go.Name} {go.Tag} {go.Layer} {go.ActiveInHierarchy} {go.Transform.Position} {go.Transform.LocalScale} {go.Transform.Angle} " +
            $"{r.Sprite?.Name} {r.Color} {r.SortingOrder} {r.FlipX} {r.IsVisible} {a.Enabled} {a.Speed} {a.CurrentStateName} {a.NormalizedTime:0.000} {a.CurrentFrame}";
    }

    [Fact]
    public void A_recycled_copy_looks_and_plays_like_a_new_one_at_every_step()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject recycling = Effect("Boom", true), plain = Effect("Boom", false);
        var looks = new List<(string Recycled, string New)>();
        GameObject? first = null;
        // Round 0 compares two newly built copies; only from round 1 on is r a reused object.
        // Position and angle change each round (0, 15 and 30 degrees), so values left from the
        // round before would show.
        for (int round = 0; round < 3; round++)
        {
            var at = new Vector3(round, -round, 0f);
            GameObject r = EngineObject.Instantiate(recycling, at, new Quaternion(15f * round));
            GameObject n = EngineObject.Instantiate(plain, at, new Quaternion(15f * round));
            // The ??= operator tests the plain reference and not the engine's equality, so the
            // destroyed first copy is kept here in later rounds.
            first ??= r;
            for (int f = 0; f < 20; f++)
            {
                // Taken before the step, so f = 0 compares the copies as Instantiate returned
                // them, before any frame could hide a leftover.
                looks.Add((Look(r), Look(n)));
                if (f == 5)
                {
                    // What a copy's life leaves behind must not reach the next copy.
                    r.GetComponent<SpriteRenderer>()!.Color = Color.White;
                    n.GetComponent<SpriteRenderer>()!.Color = Color.White;
                    r.GetComponent<SpriteRenderer>()!.FlipX = n.GetComponent<SpriteRenderer>()!.FlipX = true;
                    r.Transform.LocalScale = n.Transform.LocalScale = Vector3.One;
                }
                rt.Step();
            }
            EngineObject.Destroy(r);
            EngineObject.Destroy(n);
            rt.Step();
            Assert.False(r);
        }

        // Holds 60 pairs, from 3 rounds of 20 frames.
        Assert.All(looks, l => Assert.Equal(l.New, l.Recycled));
        GameObject again = EngineObject.Instantiate(recycling);
        // After three rounds the very first object comes back and counts as alive again. The count
        // of 1 shows that it is registered once and that templates are not counted among the
        // runtime's objects.
        Assert.Same(first, again);
        Assert.True(again);
        Assert.Equal(1, rt.ObjectCount);
        Assert.Single(rt.Objects, o => ReferenceEquals(o, again));
    }

    [Fact]
    public void A_recycled_copy_takes_a_new_place_in_the_creation_order()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = Effect("Boom", true);
        GameObject old = EngineObject.Instantiate(template);
        EngineObject.Destroy(old);
        rt.Step();
        var between = new GameObject("made in between");
        GameObject again = EngineObject.Instantiate(template);

        Assert.Same(old, again);
        // Being the same object must not mean keeping the old sequence number: the reused copy
        // sorts after what was made while it was a spare, and stands last in the runtime's list.
        Assert.True(again.Seq > between.Seq);
        Assert.True(rt.Objects.Count > 0 && ReferenceEquals(rt.Objects[^1], again));
    }

    [Fact]
    public void A_delayed_destroy_meant_for_the_earlier_copy_does_not_reach_the_later_one()
    {
        Runtime rt = RuntimeFixture.Fresh(RuntimeFixture.Scene("Level", _ => { }));
        rt.LoadSceneNow(0);
        GameObject template = Effect("Boom", true);
        GameObject early = EngineObject.Instantiate(template);
        EngineObject.Destroy(early, 1f);
        // The reload takes the copy down before its delay is over.
        rt.LoadScene("Level");
        rt.Step();
        GameObject later = EngineObject.Instantiate(template);
        Assert.Same(early, later);

        // Passes the 1 s delay set on the earlier copy. Both variables refer to the same object,
        // so a pending destroy that looked only at the reference would take this one down.
        rt.StepSeconds(1.5f);
        Assert.True(later);
        // A delay set on the reused copy itself must still work, so dropping the old one may not
        // block new ones.
        EngineObject.Destroy(later, 0.5f);
        rt.StepSeconds(0.6f);
        Assert.False(later);
    }

    [Fact]
    public void Copies_destroyed_with_a_parent_or_of_a_changed_template_are_not_reused()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = Effect("Boom", true);
        var holder = new GameObject("holder");
        GameObject child = EngineObject.Instantiate(template);
        child.Transform.SetParent(holder.Transform);
        EngineObject.Destroy(holder);
        rt.Step();
        // The child was destroyed as part of its holder and not in its own right, so it does not
        // become a spare.
        Assert.NotSame(child, EngineObject.Instantiate(template, holder.Transform.Position, Quaternion.Identity));

        GameObject spare = EngineObject.Instantiate(template);
        EngineObject.Destroy(spare);
        rt.Step();
        // The spare was built with one renderer and no longer matches the template. Expecting two
        // on the next copy shows that it was built from the changed template.
        template.AddComponent<SpriteRenderer>();
        GameObject fresh = EngineObject.Instantiate(template);
        Assert.NotSame(spare, fresh);
        Assert.Equal(2, fresh.GetComponents<SpriteRenderer>().Count);
    }

    [Theory]
    [InlineData("not a template")]
    [InlineData("a behaviour")]
    [InlineData("a collider")]
    [InlineData("a child")]
    public void Only_templates_of_plain_effects_can_recycle(string what)
    {
        // Called for its effect alone, since the objects below are created without naming a
        // runtime.
        RuntimeFixture.Fresh();
        GameObject go = what == "not a template" ? new GameObject("live") : GameObject.CreateTemplate("t");
        switch (what)
        {
            case "a behaviour": go.AddComponent<Probe>(); break;
            case "a collider": go.AddComponent<CircleCollider2D>(); break;
            case "a child": GameObject.CreateTemplate("c").Transform.SetParent(go.Transform); break;
        }
        Assert.Throws<InvalidOperationException>(() => go.RecycleCopies = true);
        Assert.False(go.RecycleCopies);
    }

    [Fact]
    public void Effects_that_come_and_go_all_the_time_allocate_nothing_once_the_spares_are_made()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = Effect("Boom", true);
        // Each copy lives half a second of game time, so with frames shorter than that several are
        // alive at once and several spares are needed. The function is never turned into a
        // delegate, so calling it allocates no closure.
        void Play(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                EngineObject.Destroy(EngineObject.Instantiate(template, new Vector3(f % 7, 0, 0), Quaternion.Identity), 0.5f);
                rt.Step();
            }
        }
        // Warms up first: building the spares and first-time work may allocate, and that must
        // happen before the counter is read.
        Play(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
