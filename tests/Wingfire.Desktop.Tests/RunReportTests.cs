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
    private const int GarbageBytes = 256 << 20;

    [Fact]
    public void The_heap_figure_counts_what_is_held_and_the_resident_figure_what_was_touched()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-report-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            long live = GC.GetTotalMemory(true);
            // A quarter of a gigabyte allocated, written to (so it is resident) and let go just before
            // the report: garbage, which the heap's size counts until the collector next runs.
            MakeGarbage();
            string path = Path.Combine(dir, "r.json");
            RunReport.Write(path, runtime, new RunStats());

            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            long heap = doc.RootElement.GetProperty("heapBytes").GetInt64();
            long rss = doc.RootElement.GetProperty("rssBytes").GetInt64();
            Assert.InRange(heap, 1, live + GarbageBytes / 4);
            Assert.True(rss >= GarbageBytes, $"peak resident {rss} bytes, below the {GarbageBytes} bytes written");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void MakeGarbage()
    {
        var garbage = new byte[GarbageBytes];
        for (int i = 0; i < garbage.Length; i += 4096) garbage[i] = 1;
        GC.KeepAlive(garbage);
    }
}
