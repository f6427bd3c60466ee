using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private static void Fly(Rigidbody2D body, float vx, float vy)
    {
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(vx, vy);
    }

    [Fact]
    public void A_pair_that_spans_many_grid_cells_is_reported_once()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        // Many tiny bullets keep the cells small (about 0.5): the two 3 x 3 boxes share some 25 of them.
        for (int i = 0; i < 2000; i++) Bullet("dust" + i, new Vector2(-100f + i * 0.1f, 30f), log, radius: 0.02f);
        GameObject big = Target("big", Vector2.Zero, log, new Vector2(3f, 3f));
        big.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Target("wall", new Vector2(1f, 1f), log, new Vector2(3f, 3f));
        // A zone over everything covers far too many cells: it takes the way around the grid.
        Target("zone", new Vector2(0f, 10f), log, new Vector2(400f, 400f));

        runtime.Step(Step);
        runtime.Step(Step);

        Assert.Single(log, "big enter wall");
        Assert.Single(log, "wall enter big");
        Assert.Single(log, "big enter zone");
        Assert.Single(log, "big stay wall");
        Assert.Equal(2000, log.FindAll(l => l.StartsWith("zone enter dust", StringComparison.Ordinal)).Count);
        Assert.Equal(2000, log.FindAll(l => l.StartsWith("zone stay dust", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void A_big_collider_over_many_small_ones_hears_every_one()
    {
        using Runtime runtime = Fresh();
        runtime.Physics.Layers.Ignore(8, 8);
        var log = new List<string>();
        // Layer 8 (a swarm far away and one big box) outnumbers layer 9, so the box looks into layer 9's cells.
        for (int i = 0; i < 300; i++) Bullet("swarm" + i, new Vector2(100f + i * 0.3f, 0f), log, radius: 0.05f, layer: 8);
        GameObject big = Target("big", Vector2.Zero, log, new Vector2(6f, 6f), layer: 8);
        big.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        for (int x = 0; x < 12; x++)
        {
            for (int y = 0; y < 12; y++) Target($"g{x}_{y}", new Vector2(-2.75f + x * 0.5f, -2.75f + y * 0.5f), log, new Vector2(0.3f, 0.3f), layer: 9);
        }

        runtime.Step(Step);

        Assert.Equal(144, log.FindAll(l => l.StartsWith("big enter g", StringComparison.Ordinal)).Count);
        Assert.Equal(144, runtime.Physics.ContactCount);
    }

    [Fact]
    public void Far_off_and_undefined_positions_neither_break_the_step_nor_pair_wrongly()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        Bullet("far", new Vector2(1e30f, -1e30f), log);
        Target("farTarget", new Vector2(1e30f, -1e30f), log);
        Bullet("lost", new Vector2(float.NaN, 0f), log);
        Bullet("gone", new Vector2(float.PositiveInfinity, float.NegativeInfinity), log);
        Target("t", Vector2.Zero, log, new Vector2(1e6f, 1e6f));
        Bullet("b", new Vector2(0.2f, 0f), log);

        runtime.Step(Step);

        log.Sort(StringComparer.Ordinal);
        Assert.Equal(["b enter t", "far enter farTarget", "farTarget enter far", "t enter b"], log);
    }

    /// <summary>
    /// A busy mixed scene (circles and turned boxes, scaled, parented, on several layers, with and without
    /// bodies, some far away, some huge) checked pair by pair against testing every pair by hand.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_grid_finds_same_contacts_as_testing_every_pair_by_hand(int seed)
    {
        using Runtime runtime = Fresh();
        runtime.Physics.Layers.Ignore(1, 1);
        runtime.Physics.Layers.Ignore(2, 3);
        var random = new System.Random(seed);
        var log = new List<string>();
        var colliders = new List<Collider2D>();
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        // Layer 1 ignores itself and is the most numerous, so it only looks into the others' tables,
        // even with a huge collider of its own (object 5).
        int[] layers = [0, 1, 1, 1, 2, 3];
        for (int i = 0; i < 400; i++)
        {
            var go = new GameObject("o" + i) { Layer = i == 5 ? 1 : layers[random.Next(layers.Length)] };
            float spread = i % 50 == 0 ? 300f : 6f;
            go.Transform.Position = new Vector2(R(-spread, spread), R(-spread, spread));
            go.Transform.LocalAngle = random.Next(3) == 0 ? R(0f, 360f) : 0f;
            if (random.Next(5) == 0) go.Transform.LocalScale = new Vector3(R(0.5f, 2f), R(0.5f, 2f), 1f);
            // Bodies move a good part of their size in the step, so a shape read before its body (or a
            // parent's body) moved would show.
            if (random.Next(2) == 0) go.AddComponent<Rigidbody2D>(b => Fly(b, R(-30f, 30f), R(-30f, 30f)));
            float size = i % 97 == 0 || i == 5 ? 40f : R(0.05f, 0.8f);
            if (random.Next(2) == 0) colliders.Add(go.AddComponent<CircleCollider2D>(c => c.Radius = size * 0.5f));
            else colliders.Add(go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(size, R(0.05f, 0.8f))));
            if (random.Next(6) == 0) colliders[^1].IsTrigger = false;
            go.AddComponent<TriggerLog>(t => t.Lines = log);
            if (random.Next(4) == 0)
            {
                var child = new GameObject(go.Name + "c", go.Transform) { Layer = go.Layer };
                child.Transform.LocalPosition = new Vector3(R(-1f, 1f), R(-1f, 1f), 0f);
                if (random.Next(3) == 0) child.AddComponent<Rigidbody2D>(b => Fly(b, R(-30f, 30f), R(-30f, 30f)));
                colliders.Add(child.AddComponent<CircleCollider2D>(c => c.Radius = R(0.05f, 0.4f)));
                child.AddComponent<TriggerLog>(t => t.Lines = log);
            }
        }

        // Three steps: the pairs of each are checked, and so are the enters, stays and exits between them.
        var before = new HashSet<(Collider2D, Collider2D)>();
        for (int step = 0; step < 3; step++)
        {
            log.Clear();
            runtime.Step(Step);
            HashSet<(Collider2D, Collider2D)> now = PairsByHand(runtime, colliders);
            var expected = new List<string>();
            foreach ((Collider2D a, Collider2D b) in now)
            {
                string kind = before.Contains((a, b)) ? "stay" : "enter";
                Hears(expected, a, b, kind);
                Hears(expected, b, a, kind);
            }
            foreach ((Collider2D a, Collider2D b) in before)
            {
                if (now.Contains((a, b))) continue;
                Hears(expected, a, b, "exit");
                Hears(expected, b, a, "exit");
            }
            expected.Sort(StringComparer.Ordinal);
            log.Sort(StringComparer.Ordinal);
            Assert.True(now.Count > 200, $"the scene should be busy, it has {now.Count} pairs");
            Assert.Equal(expected, log);
            Assert.Equal(now.Count, runtime.Physics.ContactCount);
            before = now;
        }
    }

    // Each side's object hears the other, and so does the object of its body when that sits on a parent.
    private static void Hears(List<string> lines, Collider2D self, Collider2D other, string kind)
    {
        lines.Add($"{self.Name} {kind} {other.Name}");
        Rigidbody2D? body = self.AttachedRigidbody;
        if (body is not null && !ReferenceEquals(body.GameObject, self.GameObject)) lines.Add($"{body.Name} {kind} {other.Name}");
    }

    private static HashSet<(Collider2D, Collider2D)> PairsByHand(Runtime runtime, List<Collider2D> colliders)
    {
        var pairs = new HashSet<(Collider2D, Collider2D)>();
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
            {
                Collider2D a = colliders[i], b = colliders[j];
                Rigidbody2D? ba = a.AttachedRigidbody, bb = b.AttachedRigidbody;
                if ((ba is null && bb is null) || ReferenceEquals(ba, bb)) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!runtime.Physics.Layers.CanTouch(a.GameObject.Layer, b.GameObject.Layer)) continue;
                a.GetShape(out Shape2D sa);
                b.GetShape(out Shape2D sb);
                if (Shape2D.Overlap(sa, sb)) pairs.Add((a, b));
            }
        }
        return pairs;
    }
}
