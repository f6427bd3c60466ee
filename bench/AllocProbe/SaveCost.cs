/*
 * Fills a settings store in the given folder with 42 entries, then changes one more and flushes in
 * each of six rounds, printing the bytes, milliseconds and file size.
 */
using System;
using System.IO;
using Wingfire.Engine;

namespace Wingfire.Tools.AllocProbe;

/// <summary>What one settings save allocates and how long it takes, with a store of a game's size.</summary>
public static class SaveCost
{
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new SettingsStore(folder, null);
        for (int i = 0; i < 40; i++) store.SetInt("estadoChave" + i, i);
        store.SetFloat("masterVolume", 0.8f);
        store.SetString("language", "Portuguese");
        for (int round = 0; round < 6; round++)
        {
            // A different value each round, 0 to 5, gives each flush a change to write; it is set
            // before the readings, so its own cost stays out.
            store.SetInt("ouro", round);
            long a = GC.GetAllocatedBytesForCurrentThread();
            long t = System.Diagnostics.Stopwatch.GetTimestamp();
            store.Flush();
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            Console.WriteLine($"save {GC.GetAllocatedBytesForCurrentThread() - a} B, {ms:F2} ms, {new FileInfo(store.FilePath!).Length} B on disk");
        }
    }
}
