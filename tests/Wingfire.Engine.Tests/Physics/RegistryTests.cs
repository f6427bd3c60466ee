using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>
/// Bodies and colliders taken out of the world in any order, first, middle or last: the rest go on
/// moving and touching exactly as before, each once a step, and the ones taken out never again.
/// </summary>
public class RegistryTests
{
    private const int Count = 5;

    /// <summary>Five kinematic bodies flying right at 1 unit a second, one above the other.</summary>
    private static Rigidbody2D[] Fleet(bool colliders)
    {
        var bodies = new Rigidbody2D[Count];
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("b" + i);
            go.Transform.Position = new Vector3(0f, i * 3f, 0f);
            bodies[i] = go.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.Velocity = new Vector2(1f, 0f);
            });
            if (colliders) go.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        }
        return bodies;
    }

    [Theory]
    // bodies taken out in this order (one frame apart), with or without colliders
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 4 }, false)]
    [InlineData(new[] { 0, 4 }, false)]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 4, 0, 2 }, false)]
    [InlineData(new[] { 1, 3, 0 }, false)]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 4, 0, 2 }, true)]
    public void Bodies_taken_out_stop_and_the_rest_move_once_a_step(int[] removed, bool colliders)
    {
        using Runtime runtime = Fresh();
        Rigidbody2D[] bodies = Fleet(colliders);
        runtime.Step(Step);

        var gone = new HashSet<int>();
        foreach (int i in removed)
        {
            EngineObject.Destroy(bodies[i]);
            gone.Add(i);
            runtime.Step(Step);
            // Each body left is in the list once, whichever was taken out.
            Assert.Equal(Count - gone.Count, runtime.Physics.BodyCount);
        }
        var start = new float[Count];
        for (int i = 0; i < Count; i++) start[i] = bodies[i].Transform.Position.X;

        runtime.StepFrames(30, Step);

        for (int i = 0; i < Count; i++)
        {
            float moved = bodies[i].Transform.Position.X - start[i];
            Assert.Equal(gone.Contains(i) ? 0f : 0.5f, moved, 4);
        }

        // Whatever the order, every body left can still be taken out, and then nothing moves.
        for (int i = Count - 1; i >= 0; i--)
        {
            if (gone.Contains(i)) continue;
            EngineObject.Destroy(bodies[i]);
            runtime.Step(Step);
        }
        Assert.Equal(0, runtime.Physics.BodyCount);
        for (int i = 0; i < Count; i++) start[i] = bodies[i].Transform.Position.X;
        runtime.StepFrames(10, Step);
        for (int i = 0; i < Count; i++) Assert.Equal(start[i], bodies[i].Transform.Position.X);
    }

    [Fact]
    public void A_body_added_after_others_were_taken_out_moves_like_the_rest()
    {
        using Runtime runtime = Fresh();
        Rigidbody2D[] bodies = Fleet(colliders: false);
        runtime.Step(Step);
        EngineObject.Destroy(bodies[1]);
        runtime.Step(Step);

        var late = new GameObject("late");
        Rigidbody2D body = late.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(0f, 1f);
        });
        EngineObject.Destroy(bodies[0]);
        runtime.Step(Step);
        float y = late.Transform.Position.Y;
        float x4 = bodies[4].Transform.Position.X;

        runtime.StepFrames(60, Step);

        Assert.Equal(y + 1f, late.Transform.Position.Y, 4);
        Assert.Equal(x4 + 1f, bodies[4].Transform.Position.X, 4);
        EngineObject.Destroy(body);
        runtime.Step(Step);
        y = late.Transform.Position.Y;
        runtime.StepFrames(10, Step);
        Assert.Equal(y, late.Transform.Position.Y);
    }

    /// <summary>A row of still boxes along x, each 1 wide, ids in creation order.</summary>
    private static List<GameObject> Row(int count, List<string> log)
    {
        var row = new List<GameObject>();
        for (int i = 0; i < count; i++) row.Add(Target("t" + i, new Vector2(i * 2f, 0f), log));
        return row;
    }

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 0, 2, 4 })]
    [InlineData(new[] { 4, 3 })]
    public void Colliders_taken_out_are_never_touched_again_and_the_rest_are(int[] removed)
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        List<GameObject> row = Row(Count, log);
        runtime.Step(Step);
        foreach (int i in removed)
        {
            EngineObject.Destroy(row[i].GetComponent<BoxCollider2D>());
            runtime.Step(Step);
        }

        // A probe put on each box in turn: it touches the boxes still there, and only those.
        var probeLog = new List<string>();
        GameObject probe = Bullet("probe", new Vector2(-10f, 0f), probeLog, radius: 0.1f);
        for (int i = 0; i < Count; i++)
        {
            probe.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            runtime.Step(Step);
            Collider2D? found = Physics2D.OverlapPoint(new Vector2(i * 2f + 0.3f, 0f));
            bool kept = System.Array.IndexOf(removed, i) < 0;
            Assert.Equal(kept ? row[i].GetComponent<BoxCollider2D>() : null, found);
        }

        var expected = new List<string>();
        for (int i = 0; i < Count; i++)
        {
            if (System.Array.IndexOf(removed, i) < 0) expected.Add("probe enter t" + i);
        }
        Assert.Equal(expected, probeLog.FindAll(l => l.Contains(" enter ")));
    }

    [Fact]
    public void A_world_past_its_first_size_with_holes_keeps_every_collider_in_creation_order()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        // More than the registry's first size, with holes made before the growth.
        var boxes = new List<GameObject>();
        for (int i = 0; i < 60; i++) boxes.Add(Target("a" + i, new Vector2(0f, 0f), log, new Vector2(0.5f, 0.5f)));
        runtime.Step(Step);
        for (int i = 0; i < 60; i += 3) EngineObject.Destroy(boxes[i]);
        runtime.Step(Step);
        for (int i = 0; i < 30; i++) boxes.Add(Target("b" + i, new Vector2(0f, 0f), log, new Vector2(0.5f, 0.5f)));

        // Everything overlaps the point: the first in creation order that is still there answers.
        Assert.Same(boxes[1].GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        EngineObject.Destroy(boxes[1]);
        EngineObject.Destroy(boxes[2]);
        runtime.Step(Step);
        Assert.Same(boxes[4].GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));

        var probeLog = new List<string>();
        Bullet("probe", new Vector2(0f, 0f), probeLog, radius: 0.1f);
        runtime.Step(Step);
        var expected = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].IsAlive) expected.Add("probe enter " + boxes[i].Name);
        }
        Assert.Equal(expected, probeLog);
    }
}
