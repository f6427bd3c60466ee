/*
 * Builds small trigger scenes and compares the physics world's contact count, and the lines its
 * objects wrote, with numbers worked out by hand. Most tests create a Runtime first, since the
 * objects made after it join its world without being handed to it, then fill the scene, step, and
 * read the results. Bullets and targets in a scene usually share one log, so a touching pair
 * writes two lines, one from each side. The layer matrix test needs no world and works on a matrix
 * of its own.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>
/// The world at its limits: every layer in play at once, crowds in one place, many colliders too
/// large for the grid, a point asked for among colliders out of play, receivers taken away by the
/// contact they hear, and the layer matrix told twice.
/// </summary>
public class WorldEdgesTests
{
    [Fact]
    public void Colliders_on_all_32_layers_at_once_each_meet_every_other_step_after_step()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        // Centres are 0.01 apart, so even l0 and l31 are only 0.31 apart, less than the 0.5 their
        // radii add up to: every pair touches.
        for (int layer = 0; layer < LayerMatrix.LayerCount; layer++) Bullet("l" + layer, new Vector2(layer * 0.01f, 0f), log, layer: layer);

        runtime.Step(Step);
        // Each unordered pair counts once: 32 layers give 32 * 31 / 2 = 496 contacts, and 992 log
        // lines because both sides hear each one.
        int pairs = LayerMatrix.LayerCount * (LayerMatrix.LayerCount - 1) / 2;
        Assert.Equal(pairs, runtime.Physics.ContactCount);
        Assert.Equal(2 * pairs, log.FindAll(l => l.Contains(" enter ", StringComparison.Ordinal)).Count);

        log.Clear();
        runtime.Step(Step);
        Assert.Equal(pairs, runtime.Physics.ContactCount);
        Assert.Equal(2 * pairs, log.FindAll(l => l.Contains(" stay ", StringComparison.Ordinal)).Count);
        // The lowest and highest layers are checked by name, once in each direction, since a total
        // alone would not show which pair was missed or doubled.
        Assert.Single(log, "l0 stay l31");
        Assert.Single(log, "l31 stay l0");
    }

    [Fact]
    public void A_crowd_in_one_place_meets_a_larger_crowd_there_in_full()
    {
        using Runtime runtime = Fresh();
        // Neither crowd may touch itself, or pairs within a layer would add to the 150 * 100
        // counted below.
        runtime.Physics.Layers.Ignore(1, 1);
        runtime.Physics.Layers.Ignore(2, 2);
        var log = new List<string>();
        // Each of the 150 shots (the larger layer) finds all 100 targets in one cell of their table.
        for (int i = 0; i < 100; i++) Target("t" + i, new Vector2(i * 0.001f, 0f), log, new Vector2(0.5f, 0.5f), layer: 1);
        for (int i = 0; i < 150; i++) Bullet("s" + i, new Vector2(0f, i * 0.001f), log, radius: 0.2f, layer: 2);

        runtime.Step(Step);

        Assert.Equal(150 * 100, runtime.Physics.ContactCount);
        // The last shot and the last target created must each have met the whole other crowd, not
        // just a share of the right total.
        Assert.Equal(100, log.FindAll(l => l.StartsWith("s149 enter t", StringComparison.Ordinal)).Count);
        Assert.Equal(150, log.FindAll(l => l.StartsWith("t99 enter s", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Many_zones_too_large_for_the_grid_each_meet_what_lies_in_them()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        // Dust keeps the cells small (about 0.1); each 50 x 50 zone covers far more cells than the grid takes.
        for (int i = 0; i < 2000; i++) Bullet("dust" + i, new Vector2(100f + i * 0.1f, 0f), log, radius: 0.02f);
        // These sit 0.1 apart with a diameter of 0.04, so they miss each other, and the dust
        // starting at x = 100 lies far outside the zones, which end near x = 25.
        for (int i = 0; i < 10; i++) Bullet("in" + i, new Vector2(i * 0.1f, 0f), log, radius: 0.02f);
        for (int i = 0; i < 20; i++) Target("zone" + i, new Vector2(i * 0.01f, 0f), log, new Vector2(50f, 50f));

        runtime.Step(Step);

        // The zones also overlap one another, but they have no bodies and add no contacts, so only
        // the 20 * 10 zone and bullet pairs count.
        Assert.Equal(20 * 10, runtime.Physics.ContactCount);
        for (int i = 0; i < 20; i++) Assert.Equal(10, log.FindAll(l => l.StartsWith($"zone{i} enter in", StringComparison.Ordinal)).Count);
        Assert.DoesNotContain(log, l => l.Contains("dust", StringComparison.Ordinal));
    }

    public enum OutOfPlay { Disabled, ObjectInactive, DestroyAsked, ObjectDestroyAsked }

    [Theory]
    [InlineData(OutOfPlay.Disabled)]
    [InlineData(OutOfPlay.ObjectInactive)]
    [InlineData(OutOfPlay.DestroyAsked)]
    [InlineData(OutOfPlay.ObjectDestroyAsked)]
    public void A_point_is_answered_by_the_first_collider_in_play_that_holds_it(OutOfPlay how)
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject first = Target("first", Vector2.Zero, log);
        GameObject second = Target("second", Vector2.Zero, log);
        runtime.Step(Step);
        // Both boxes cover the origin, and the one created first answers while it is in play.
        Assert.Same(first.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));

        switch (how)
        {
            case OutOfPlay.Disabled: first.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case OutOfPlay.ObjectInactive: first.SetActive(false); break;
            case OutOfPlay.DestroyAsked: EngineObject.Destroy(first.GetComponent<BoxCollider2D>()); break;
            case OutOfPlay.ObjectDestroyAsked: EngineObject.Destroy(first); break;
        }

        // Asked at once, before the frame ends and the destroys are carried out.
        Assert.Same(second.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        // The step carries out any pending destroy, and the answer must be the same after it as
        // before.
        runtime.Step(Step);
        Assert.Same(second.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        second.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    /// <summary>Logs what it hears and, on entering, destroys the object's other logs.</summary>
    public sealed class Silencer : Behaviour
    {
        public List<string> Lines = new();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            Lines.Add($"silencer enter {other.Name}");
            // Only TriggerLog components are taken, so the Silencer itself stays and its own line
            // remains in the log.
            foreach (TriggerLog t in GameObject.GetComponents<TriggerLog>()) Destroy(t);
        }
    }

    [Fact]
    public void A_receiver_destroyed_by_the_contact_it_would_hear_hears_no_more_of_it()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        var shot = new GameObject("shot");
        shot.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        // Added before the TriggerLog so that it hears the contact first; in the other order the
        // TriggerLog would write its line before being destroyed.
        shot.AddComponent<Silencer>(s => s.Lines = log);
        shot.AddComponent<TriggerLog>(t => t.Lines = log);
        // The wall writes to a list of its own, which leaves only the shot's lines in the exact
        // comparison below.
        Target("wall", Vector2.Zero, new List<string>());

        runtime.Step(Step);
        // A second step gives a surviving TriggerLog the chance to write a stay line, which would
        // fail the comparison.
        runtime.Step(Step);

        Assert.Equal(["silencer enter wall"], log);
    }

    [Fact]
    public void Letting_a_pair_of_layers_touch_that_already_may_changes_nothing()
    {
        var layers = new LayerMatrix();
        layers.Ignore(3, 5, ignore: false);
        layers.Ignore(4, 4, ignore: false);
        Assert.True(layers.CanTouch(3, 5));
        Assert.True(layers.CanTouch(5, 3));
        Assert.True(layers.CanTouch(4, 4));

        layers.Ignore(3, 5);
        layers.Ignore(3, 5, ignore: false);
        // Allowing twice in a row must leave the pair allowed; an Ignore that flipped the state
        // would turn it off again here.
        layers.Ignore(3, 5, ignore: false);
        Assert.True(layers.CanTouch(3, 5));
        Assert.True(layers.CanTouch(5, 3));
    }
}
