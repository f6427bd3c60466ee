/*
 * Writes run reports to a temporary folder, reads the JSON back and checks two things: that the
 * memory figures tell held memory from touched memory, and that the level counters come from the
 * LevelRun or are null without one. Each test builds its own runtime and deletes its folder in a
 * finally block, so a failed assertion leaves nothing behind.
 */
using System;
using System.IO;
using System.Text.Json;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class RunReportTests
{
    /// <summary>
    /// 256 &lt;&lt; 20 is 268,435,456 bytes, which still fits in an int.
    /// </summary>
    private const int GarbageBytes = 256 << 20;

    [Fact]
    public void The_heap_figure_counts_what_is_held_and_the_resident_figure_what_was_touched()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-report-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            // Forces a collection first, so the baseline holds only what is reachable before the
            // garbage is made.
            long live = GC.GetTotalMemory(true);
            // A quarter of a gigabyte allocated, written to (so it is resident) and let go just before
            // the report: garbage, which the heap's size counts until the collector next runs.
            MakeGarbage();
            string path = Path.Combine(dir, "r.json");
            RunReport.Write(path, runtime, new RunStats());

            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            long heap = doc.RootElement.GetProperty("heapBytes").GetInt64();
            long rss = doc.RootElement.GetProperty("rssBytes").GetInt64();
            // The allowance over the baseline is 67,108,864 bytes, a quarter of the garbage, so a
            // report that still counted the array would fail.
            Assert.InRange(heap, 1, live + GarbageBytes / 4);
            Assert.True(rss >= GarbageBytes, $"peak resident {rss} bytes, below the {GarbageBytes} bytes written");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_runs_hits_kills_and_rescues_are_reported_and_are_null_outside_a_level(bool inLevel)
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-report-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            if (inLevel)
            {
                runtime.Build(() => new GameObject("Corrida").AddComponent<Game.Level.LevelRun>(r =>
                {
                    r.enemiesPerPass = 40;
                    r.raftsPerPass = 3;
                    r.attempts = 2;
                    r.hits = 7;
                    r.kills = 61;
                    r.rescues = 4;
                    r.gold = 85;
                }));
            }
            string path = Path.Combine(dir, "r.json");
            RunReport.Write(path, runtime, new RunStats());

            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement root = doc.RootElement;
            string[] names = ["hits", "kills", "enemies", "rescues", "rafts", "goldGained", "attempts"];
            // Same order as names. Enemies and rafts are the per-pass figures times the attempts:
            // 40 * 2 = 80 and 3 * 2 = 6; the others are the fields as set.
            int[] expected = [7, 61, 80, 4, 6, 85, 2];
            for (int i = 0; i < names.Length; i++)
            {
                // GetProperty throws on a missing name, so outside a level each field must be
                // present and explicitly null.
                JsonElement value = root.GetProperty(names[i]);
                if (inLevel) Assert.Equal(expected[i], value.GetInt32());
                else Assert.Equal(JsonValueKind.Null, value.ValueKind);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void MakeGarbage()
    {
        var garbage = new byte[GarbageBytes];
        // One write in every 4096 bytes, 65,536 in all, touches the pages without filling the
        // whole array.
        for (int i = 0; i < garbage.Length; i += 4096) garbage[i] = 1;
        GC.KeepAlive(garbage);
    }
}
