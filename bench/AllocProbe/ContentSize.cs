/*
 * Preloads the content, prints the preload's time and the process's collection figures, then adds
 * up the lengths of the sprites' pixel arrays and prints them beside the managed heap.
 */
using System;
using Wingfire.Content.Art;

namespace Wingfire.Tools.AllocProbe;

/// <summary>How many bytes the painted sprites and the synthesised sounds hold.</summary>
public static class ContentSize
{
    public static void Run()
    {
        var t = System.Diagnostics.Stopwatch.StartNew();
        Wingfire.Content.ContentPreload.All();
        Console.WriteLine($"preload {t.ElapsedMilliseconds} ms; collections gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}; allocated {GC.GetTotalAllocatedBytes() / 1e6:F0} MB; paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms");
        long pixels = 0;
        foreach (string name in SpriteLibrary.AllNames) pixels += SpriteLibrary.Get(name).Pixels.Length;
        // Passing true forces a collection first, so the heap figure leaves out the preload's
        // garbage.
        Console.WriteLine($"{SpriteLibrary.AllNames.Count} sprites, {pixels / 1e6:F1} MB of pixels; managed heap {GC.GetTotalMemory(true) / 1e6:F1} MB");
    }
}
