/*
 * Checks that trigger callbacks come in a repeatable order. Two tests call Run, which builds a
 * seeded scene, steps it for 120 frames and returns the frame-tagged log, and then compare two
 * such logs line by line. The other two build small scenes by hand and compare the shared log with
 * a literal list. All objects of a scene write to one list, so the order of its lines is the order
 * in which the callbacks ran.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class CallbackOrderTests
{
    /// <summary>Bullets flying through a few targets for two seconds; every line is tagged with its frame.</summary>
    private static List<string> Run(int seed, Vector2 shift)
    {
        using Runtime runtime = Fresh();
        runtime.Physics.Layers.Ignore(8, 8);
        var random = new System.Random(seed);
        var log = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            // The shift is added after the draws, so runs with the same seed and different shifts
            // use the same relative layout.
            var at = new Vector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 6f - 3f);
            Target("t" + i, at + shift, log, new Vector2(0.6f, 0.4f), layer: 9);
        }
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 6f - 3f);
            GameObject b = Bullet("b" + i, at + shift, log, radius: 0.08f, layer: 8);
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            b.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3f;
        }
        var tagged = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Without this, each frame would tag the earlier frames' lines again.
            log.Clear();
            runtime.Step(Step);
            foreach (string line in log) tagged.Add($"{frame}: {line}");
        }
        return tagged;
    }

    [Fact]
    public void Two_identical_runs_hear_the_same_callbacks_in_the_same_order()
    {
        List<string> first = Run(7, Vector2.Zero);
        List<string> second = Run(7, Vector2.Zero);

        // Two empty logs would also be equal, so the scene must prove busy first.
        Assert.True(first.Count > 100, $"the scene should be busy, it logged {first.Count} lines");
        Assert.Equal(first, second);
    }

    [Fact]
    public void The_order_does_not_depend_on_where_the_scene_stands()
    {
        // Far from the origin the grid cells fall differently; the callbacks must not. (The shift is a
        // power of two, so every position moves by exactly the same amount.)
        Assert.Equal(Run(11, Vector2.Zero), Run(11, new Vector2(512f, -256f)));
    }

    [Fact]
    public void Pairs_come_in_the_creation_order_of_their_colliders_the_earlier_side_first()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        Target("a", new Vector2(1f, 0f), log);
        Target("b", new Vector2(-1f, 0f), log);
        // c reaches 0.6 each way and so overlaps both boxes, whose near edges are at 0.5 and -0.5.
        Bullet("c", Vector2.Zero, log, radius: 0.6f);
        // d lies inside b and 0.632 from c's centre, under the radii's sum of 0.7, but far from a.
        Bullet("d", new Vector2(-0.6f, 0.2f), log, radius: 0.1f);

        runtime.Step(Step);

        Assert.Equal(["a enter c", "c enter a", "b enter c", "c enter b", "b enter d", "d enter b", "c enter d", "d enter c"], log);
    }

    [Fact]
    public void Within_a_step_enters_stays_and_exits_interleave_in_pair_order()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        Target("a", new Vector2(-2f, 0f), log);
        Target("b", new Vector2(2f, 0f), log);
        GameObject c = Bullet("c", new Vector2(-2f, 0f), log);
        runtime.Step(Step);

        log.Clear();
        // One jump parts c from a and puts it on b, so a single step holds both an exit and an
        // enter.
        c.Transform.Position = new Vector2(2f, 0f);
        runtime.Step(Step);
        Assert.Equal(["a exit c", "c exit a", "b enter c", "c enter b"], log);
    }
}
