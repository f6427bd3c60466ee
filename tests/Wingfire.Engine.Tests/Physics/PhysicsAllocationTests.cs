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
            for (int i = 0; i < bullets; i++) transforms[i].Position = starts[i];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < 240; step++)
            {
                for (int i = 0; i < bullets; i++)
                {
                    Vector3 p = transforms[i].Position;
                    if (p.X < -2.8f || p.X > 2.8f || p.Y < -5f || p.Y > 5f) transforms[i].Position = new Vector3(-p.X, -p.Y, 0f);
                }
                runtime.Physics.Step(Step);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(counter.Enters > 0 && counter.Stays > 0 && counter.Exits > 0, "the flight should make contacts come and go");
        Assert.Equal(0, allocated);
    }
}
