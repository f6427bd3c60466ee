/*
 * Requires that a whole runtime step allocates nothing once play is steady. Fifty objects with
 * updates, repeating calls, bodies and colliders run for two seconds as a warm-up while a touch
 * and a key are held. Another ten seconds then run between two readings of the current thread's
 * allocation counter.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class AllocationTests
{
    private sealed class Busy : Behaviour
    {
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void FixedUpdate() => Ticks++;
        public void Tick() => Ticks++;
    }

    [Fact]
    public void A_frame_of_steady_play_allocates_nothing()
    {
        var input = new ScriptedInput();
        Runtime rt = new(new RuntimeOptions { ThrowExceptions = true, Input = input });
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Busy>().InvokeRepeating(nameof(Busy.Tick), 0.1f, 0.1f);
            // Without gravity the bodies do not fall away. They are placed 0.1 apart with radius
            // 0.2, so neighbours start out overlapping and the physics step has contacts to work
            // on.
            go.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
            go.Transform.Position = new Vector3(i * 0.1f, 0);
        }
        input.Touch(new Vector2(10, 10));
        input.Press(KeyCode.RightArrow);
        // The warm-up lets buffers reach their working size and first-use costs be paid. The 0.1 s
        // repeating calls have also begun by then, so the measured frames include them.
        rt.StepFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.StepFrames(600);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
    }
}
