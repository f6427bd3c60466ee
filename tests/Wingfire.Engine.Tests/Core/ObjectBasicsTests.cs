/*
 * Pins down small rules of objects, components, layers, bodies and delayed calls. Most tests make
 * one object in a runtime of their own and read a property straight after setting it, with no
 * frame between; only the drag and one-off tests let time pass. Counter stands in for a game
 * component, and its count shows how often a call by name reached it.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>The small contracts game code leans on: a destroyed object equals null, a component lives with its object, layers, bodies, one-off calls.</summary>
public class ObjectBasicsTests
{
    private sealed class Counter : Behaviour
    {
        public int Calls;

        public void Once() => Calls++;
    }

    [Fact]
    public void A_destroyed_object_and_its_components_equal_null_from_the_request_on_and_live_ones_only_themselves()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Counter counter = a.AddComponent<Counter>();
        // Held as the base type, so the comparisons below also cover a GameObject against an
        // EngineObject.
        EngineObject sameA = a;
        Assert.True(a != null);
        Assert.False(a == b);
        Assert.True(a == sameA);
        Assert.True(counter.IsAlive);

        EngineObject.Destroy(a);
        // No Step follows in this test: equality with null changes with the request, not when the
        // object is taken away.
        Assert.True(a == null);
        Assert.True(null == a);
        Assert.False(counter.IsAlive);
        Assert.True(counter == null);
        // A destroyed object equals null itself, but not a live object, whichever side it stands
        // on.
        Assert.False(a == b);
        Assert.False(b == a);
        EngineObject.Destroy(b);
        // Two different destroyed objects are each null, not each other.
        Assert.False(a == b);
        // The same reference stays equal to itself after its destruction.
        Assert.True(a == sameA);
        // Destroying null has to pass without an exception.
        EngineObject.Destroy(null);
    }

    [Fact]
    public void A_component_answers_for_its_objects_name_and_tag()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("ship") { Tag = "Player" };
        Counter counter = go.AddComponent<Counter>();

        Assert.True(counter.CompareTag("Player"));
        Assert.False(counter.CompareTag("Enemy"));
        // Written through the component but kept by the object, which is why go and ToString both
        // show the new name.
        counter.Name = "renamed";
        Assert.Equal("renamed", go.Name);
        counter.Tag = "Enemy";
        Assert.True(counter.CompareTag("Enemy"));
        Assert.True(counter.TryGetComponent(out Counter? same));
        Assert.Same(counter, same);
        Assert.False(counter.TryGetComponent(out Camera? none));
        Assert.Null(none);
        Assert.Equal("Counter on 'renamed'", counter.ToString());
    }

    [Fact]
    public void Layers_can_be_kept_apart_and_brought_together_again_both_ways()
    {
        var layers = new LayerMatrix();
        Assert.True(layers.CanTouch(3, 5));
        layers.Ignore(3, 5);
        Assert.False(layers.CanTouch(3, 5));
        Assert.False(layers.CanTouch(5, 3));
        Assert.True(layers.CanTouch(3, 4));
        // Undone with the two layers the other way round, so a pair must be one setting whatever
        // the order of its numbers.
        layers.Ignore(5, 3, ignore: false);
        Assert.True(layers.CanTouch(3, 5));
        Assert.True(layers.CanTouch(5, 3));
        Assert.True(layers.CanTouch(5, 5));
        // The bad number is the first argument here and the second below, so both have to be
        // checked.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Ignore(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Ignore(0, -1));
    }

    [Fact]
    public void A_body_keeps_its_mass_above_zero_and_its_drag_at_zero_or_more_and_can_be_told_to_be_kinematic()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Rigidbody2D body = new GameObject("b").AddComponent<Rigidbody2D>();
        // Zero is raised to the smallest mass, 1e-4, as a mass of zero has no finite inverse; a
        // negative drag likewise becomes 0.
        body.Mass = 0f;
        Assert.Equal(1e-4f, body.Mass);
        body.Mass = 2f;
        Assert.Equal(2f, body.Mass);
        body.Drag = -1f;
        Assert.Equal(0f, body.Drag);
        body.Drag = 0.5f;
        Assert.Equal(0.5f, body.Drag);

        // IsKinematic and BodyType are two views of one state, so setting the first must show in
        // the second.
        body.IsKinematic = true;
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.True(body.IsKinematic);
        body.IsKinematic = false;
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void A_body_without_drag_keeps_its_speed()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Rigidbody2D body = new GameObject("b").AddComponent<Rigidbody2D>(b =>
        {
            // Without this, gravity would change the speed and hide what drag does.
            b.GravityScale = 0f;
            b.Velocity = new Vector2(2f, 0f);
        });
        rt.StepFrames(30);
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);
        // 30 frames at 1/60 s make 0.5 s, and 2 units a second over that time is 1 unit.
        Assert.Equal(1f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_one_off_call_fires_once_and_never_again()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Counter counter = new GameObject("c").AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Once), 0.25f);
        // Twelve times the delay, so a call that repeated would have had time to show.
        rt.StepSeconds(3f);
        Assert.Equal(1, counter.Calls);
        Assert.False(counter.IsInvoking());
    }
}
