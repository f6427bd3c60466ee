using System;
using System.Diagnostics;
using System.IO;
using System.Runtime;
using System.Text.Json;
using Wingfire.Engine;

namespace Wingfire.Playback;

/// <summary>The JSON summary written at exit with --report.</summary>
public static class RunReport
{
    public static void Write(string path, Runtime runtime, RunStats stats)
    {
        GameFacts facts = GameFacts.Read(runtime);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", runtime.ActiveScene.Name);
        w.WriteNumber("frames", stats.Frames);
        w.WriteNumber("seconds", Math.Round(stats.Seconds, 4));
        w.WriteNumber("errors", runtime.Log.Errors);
        w.WriteNumber("warnings", runtime.Log.Warnings);
        w.WriteNumber("exceptions", runtime.Log.Exceptions);
        w.WriteNumber("saveErrors", runtime.Log.SaveErrors);
        WriteNullable(w, "score", facts.Score);
        WriteNullable(w, "lives", facts.Lives);
        WriteNullable(w, "gold", facts.Gold);
        WriteNullable(w, "tokens", facts.Tokens);
        WriteNullable(w, "unlockedLevels", facts.UnlockedLevels);
        // The level run's figures (null outside a level): lives lost, kills of the enemies put up, rafts rescued.
        RunFigures? run = facts.Run;
        WriteNullable(w, "hits", run?.Hits);
        WriteNullable(w, "kills", run?.Kills);
        WriteNullable(w, "enemies", run?.Enemies);
        WriteNullable(w, "rescues", run?.Rescues);
        WriteNullable(w, "rafts", run?.Rafts);
        WriteNullable(w, "goldGained", run?.GoldGained);
        WriteNullable(w, "attempts", run?.Attempts);
        w.WriteNumber("objects", runtime.ObjectCount);
        w.WriteNumber("peakObjects", stats.PeakObjects);
        w.WriteNumber("heapBytes", LiveHeapBytes());
        w.WriteNumber("rssBytes", PeakResidentBytes());
        WriteNullable(w, "allocatedBytesPerFrame", Rounded(stats.AllocatedBytesPerFrame, 1));
        WriteNullable(w, "frameMsP50", Rounded(stats.FrameTimes.Percentile(0.50), 3));
        WriteNullable(w, "frameMsP99", Rounded(stats.FrameTimes.Percentile(0.99), 3));
        WriteNullable(w, "frameMsMax", stats.FrameTimes.Count > 0 ? Math.Round(stats.FrameTimes.MaxMs, 3) : null);
        WriteNullable(w, "startupMs", Rounded(stats.StartupMs, 0));
        WriteNullable(w, "firstPictureMs", Rounded(stats.FirstPictureMs, 0));
        w.WriteStartArray("scenesVisited");
        foreach (string scene in stats.ScenesVisited) w.WriteStringValue(scene);
        w.WriteEndArray();
        if (stats.Fps is { } fps) w.WriteNumber("fps", Math.Round(fps, 1));
        else w.WriteNull("fps");
        w.WriteEndObject();
    }

    /// <summary>
    /// What the managed heap holds, after a full, compacting collection: the heap's size without one
    /// counts the garbage of the last frames too, and so says more about when the collector last ran
    /// than about what the game keeps.
    /// </summary>
    public static long LiveHeapBytes()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// The most memory the process has held resident at once, as the operating system counts it
    /// (Linux: the high-water mark of the resident set): native libraries, the GL driver's textures
    /// and the sound buffers included, which the managed heap does not see.
    /// </summary>
    public static long PeakResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    private static double? Rounded(double? value, int digits) => value is { } v ? Math.Round(v, digits) : null;

    private static void WriteNullable(Utf8JsonWriter w, string name, double? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    private static void WriteNullable(Utf8JsonWriter w, string name, long? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }
}
