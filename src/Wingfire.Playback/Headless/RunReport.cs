using System;
using System.IO;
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
        w.WriteNumber("objects", runtime.ObjectCount);
        w.WriteNumber("peakObjects", stats.PeakObjects);
        w.WriteNumber("heapBytes", GC.GetTotalMemory(false));
        WriteNullable(w, "allocatedBytesPerFrame", Rounded(stats.AllocatedBytesPerFrame, 1));
        WriteNullable(w, "frameMsP50", Rounded(stats.FrameTimes.Percentile(0.50), 3));
        WriteNullable(w, "frameMsP99", Rounded(stats.FrameTimes.Percentile(0.99), 3));
        WriteNullable(w, "frameMsMax", stats.FrameTimes.Count > 0 ? Math.Round(stats.FrameTimes.MaxMs, 3) : null);
        WriteNullable(w, "startupMs", Rounded(stats.StartupMs, 0));
        w.WriteStartArray("scenesVisited");
        foreach (string scene in stats.ScenesVisited) w.WriteStringValue(scene);
        w.WriteEndArray();
        if (stats.Fps is { } fps) w.WriteNumber("fps", Math.Round(fps, 1));
        else w.WriteNull("fps");
        w.WriteEndObject();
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
