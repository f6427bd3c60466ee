using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Engine;

namespace Wingfire.Tools.AllocProbe;

/// <summary>What a reload of the running scene allocates, against the objects and components it makes.</summary>
public static class LoadCost
{
    private const int Reloads = 6000;

    public static void Run(Runtime runtime, int scene)
    {
        for (int round = 0; round < 4; round++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            runtime.LoadSceneNow(scene);
            long b = GC.GetAllocatedBytesForCurrentThread();
            runtime.Step(1f / 60f);
            long c = GC.GetAllocatedBytesForCurrentThread();
            int objects = runtime.Objects.Count(o => !o.IsTemplateObject && !o.IsPersistent);
            var kinds = runtime.Objects.Where(o => !o.IsTemplateObject && !o.IsPersistent)
                .SelectMany(o => o.GetComponents<Component>()).GroupBy(k => k.GetType().Name).OrderByDescending(g => g.Count());
            Console.WriteLine($"load {b - a} B, first frame {c - b} B; scene objects {objects}");
            if (round < 3) continue;
            long inherent = 0;
            foreach (var g in kinds)
            {
                Type type = g.First().GetType();
                System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
                long x = GC.GetAllocatedBytesForCurrentThread();
                System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
                long y = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine($"  {g.Key,-24} x{g.Count(),4}  instance {y - x,5} B");
                inherent += (y - x) * g.Count();
            }
            Console.WriteLine($"  component instances alone: {inherent} B");
        }
        // Sampled by type over many reloads: what a reload's bytes are made of. A frame runs after each,
        // as in play, so the reloads are measured as the game meets them (its first frame included).
        using var sampler = new TypeSampler();
        long s0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Reloads; i++)
        {
            runtime.LoadSceneNow(scene);
            runtime.Step(1f / 60f);
        }
        long sampled = GC.GetAllocatedBytesForCurrentThread() - s0;
        Console.WriteLine($"{Reloads} reloads, each with its first frame: {sampled / Reloads} B a reload");
        sampler.Print(sampled);
    }
}
