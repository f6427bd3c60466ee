/*
 * Measures what the physics allocates on the test's own thread, by reading the runtime's byte
 * counter before and after the measured code. Two tests expect exactly zero, for a long flight of
 * many bullets and for a single new contact, and each first runs similar work unmeasured. The
 * third measures the making of colliders, which does allocate, and expects the same cost in the
 * first and last round. ContactCounter is the listener in the first two because it only increments
 * fields, so the listener adds nothing to the figure.
 */
using System;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void A_steady_step_with_contacts_entering_staying_and_leaving_allocates_nothing()
    {
        using Runtime runtime = Fresh();
        // Bullets are on layer 8 and targets on layer 9, so only bullets against targets can make
        // contacts.
        runtime.Physics.Layers.Ignore(8, 8);
        var random = new System.Random(3);
        const int bullets = 600;
        var transforms = new Transform[bullets];
        var starts = new Vector3[bullets];
        ContactCounter counter = null!;
        for (int i = 0; i < 30; i++)
        {
            var target = new GameObject("t" + i) { Layer = 9 };
            target.Transform.Position = new Vector2((float)random.NextDouble() * 5f - 2.5f, (float)random.NextDouble() * 9f - 4.5f);
            target.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.4f));
            // Overwritten on each turn, so after the loop it holds the last target's counter, the
            // one the final check reads.
            counter = target.AddComponent<ContactCounter>();
        }
        for (int i = 0; i < bullets; i++)
        {
            var bullet = new GameObject("b" + i) { Layer = 8 };
            bullet.Transform.Position = new Vector2((float)random.NextDouble() * 5.6f - 2.8f, (float)random.NextDouble() * 10f - 5f);
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            bullet.AddComponent<Rigidbody2D>(b =>
            {
                b.GravityScale = 0f;
                b.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 4f;
            });
            bullet.AddComponent<CircleCollider2D>(c => c.Radius = 0.08f);
            bullet.AddComponent<ContactCounter>();
            transforms[i] = bullet.Transform;
            starts[i] = bullet.Transform.Position;
        }

        // The same flight twice: the first grows every buffer to what the flight needs, the second is measured.
        long allocated = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            // The reset comes before the counter is read and gives both passes the same start; the
            // velocities need none, since nothing changes them.
            for (int i = 0; i < bullets; i++) transforms[i].Position = starts[i];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < 240; step++)
            {
                for (int i = 0; i < bullets; i++)
                {
                    Vector3 p = transforms[i].Position;
                    // A bullet that leaves is mirrored through the origin with its velocity kept:
                    // from (2.85, 1) it goes to (-2.85, -1). This keeps bullets crossing the
                    // targets for all 240 steps.
                    if (p.X < -2.8f || p.X > 2.8f || p.Y < -5f || p.Y > 5f) transforms[i].Position = new Vector3(-p.X, -p.Y, 0f);
                }
                // Steps the physics directly instead of running a whole frame, so the rest of the
                // frame's work stays out of the measurement.
                runtime.Physics.Step(Step);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Zero bytes would prove little if no contact had changed, so all three kinds of callback
        // must have occurred.
        Assert.True(counter.Enters > 0 && counter.Stays > 0 && counter.Exits > 0, "the flight should make contacts come and go");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shots_first_contact_allocates_nothing_when_one_behaviour_hears_it()
    {
        using Runtime runtime = Fresh();
        var target = new GameObject("alvo");
        target.AddComponent<BoxCollider2D>(c => c.Size = Vector2.One);
        ContactCounter hits = target.AddComponent<ContactCounter>();
        GameObject first = Shot(new Vector2(5f, 0f)), second = Shot(new Vector2(-5f, 0f));
        runtime.Physics.Step(Step);
        // The first shot's hit runs the enter path once, unmeasured, before the second shot's hit
        // is measured.
        first.Transform.Position = new Vector2(0.3f, 0f);
        runtime.Physics.Step(Step);

        second.Transform.Position = new Vector2(-0.3f, 0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        runtime.Physics.Step(Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, hits.Enters);
        // The shots are 0.6 apart with radii of 0.1, so they miss each other and the target is the
        // second shot's only contact.
        Assert.Equal(1, second.GetComponent<ContactCounter>()!.Enters);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Colliders_made_where_as_many_were_destroyed_before_a_step_cost_the_same_every_time()
    {
        using Runtime runtime = Fresh();
        const int count = 100;
        var batch = new GameObject[count];
        MakeColliders(batch);
        runtime.Step(Step);
        var cost = new long[3];
        for (int round = 0; round < cost.Length; round++)
        {
            // As a load does: the old scene's colliders go at the frame's end, the new ones come before the next step.
            foreach (GameObject go in batch) EngineObject.Destroy(go);
            // This step lets the destroyed colliders go before the new ones are made and measured.
            runtime.Step(Step);
            long before = GC.GetAllocatedBytesForCurrentThread();
            MakeColliders(batch);
            cost[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            // The new colliders also go through a step, so that each round starts from the same
            // state as the first.
            runtime.Step(Step);
        }

        Assert.Equal(count, runtime.Physics.ActiveColliderCount);
        // A store that grew with every batch would make the last round differ from the first.
        Assert.Equal(cost[2], cost[0]);
    }

    private static GameObject Shot(Vector2 at)
    {
        var go = new GameObject("tiro");
        go.Transform.Position = at;
        go.AddComponent<Rigidbody2D>(static b => b.GravityScale = 0f);
        go.AddComponent<CircleCollider2D>(static c => c.Radius = 0.1f);
        go.AddComponent<ContactCounter>();
        return go;
    }

    private static void MakeColliders(GameObject[] batch)
    {
        for (int i = 0; i < batch.Length; i++)
        {
            var go = new GameObject("peca");
            // All of these sit at the origin, but without a body on either side they form no
            // contacts.
            go.AddComponent<CircleCollider2D>();
            batch[i] = go;
        }
    }
}
