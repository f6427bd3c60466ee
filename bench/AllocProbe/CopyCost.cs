/*
 * Reads the thread's allocation counter between the steps of copying, destroying and hand-building
 * an object, and prints the differences between neighbouring readings. The explosion is made once
 * and three rounds repeat the steps, so costs paid only the first time stand out from the steady
 * ones.
 */
using System;
using Wingfire.Content.Player;
using Wingfire.Engine;

namespace Wingfire.Tools.AllocProbe;

/// <summary>What one copy of the ship's explosion costs, and what its parts cost when made by hand.</summary>
public static class CopyCost
{
    public static void Run(Runtime runtime)
    {
        GameObject explosion = PlayerEffects.Explosion(runtime);
        for (int round = 0; round < 3; round++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            GameObject copy = EngineObject.Instantiate(explosion, new Vector3(1f, 2f, 0f), Quaternion.Identity);
            long b = GC.GetAllocatedBytesForCurrentThread();
            EngineObject.Destroy(copy, 0.5f);
            long c = GC.GetAllocatedBytesForCurrentThread();
            // The destroy falls due after 0.5 s, 30 frames at 1/60 s, so 40 frames leave ten to
            // spare; whatever else the scene allocates meanwhile is counted too.
            for (int i = 0; i < 40; i++) runtime.Step(1f / 60f);
            long d = GC.GetAllocatedBytesForCurrentThread();
            var bare = new GameObject("x");
            long e = GC.GetAllocatedBytesForCurrentThread();
            bare.AddComponent<SpriteRenderer>();
            long f = GC.GetAllocatedBytesForCurrentThread();
            bare.AddComponent<Animator>();
            long g = GC.GetAllocatedBytesForCurrentThread();
            EngineObject.Destroy(bare);
            runtime.Step(1f / 60f);
            long h = GC.GetAllocatedBytesForCurrentThread();
            Console.WriteLine($"copy {b - a} B, delayed destroy {c - b} B, 40 frames until gone {d - c} B; by hand: object {e - d} B, sprite renderer {f - e} B, animator {g - f} B, destroy+frame {h - g} B");
        }
    }
}
