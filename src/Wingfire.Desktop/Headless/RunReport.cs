/*
 * Writes the end state of a run to disk as one indented JSON object. The game's figures are read
 * before the file is opened, then the fields are streamed in a fixed order from the runtime, its
 * log and the run's stats. Figures without a value are written as null, so the set of keys stays
 * the same.
 */
using System;
using System.IO;
using System.Text.Json;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>The JSON summary written at exit with --report.</summary>
public static class RunReport
{
    public static void Write(string path, Runtime runtime, RunStats stats)
    {
        GameFacts facts = GameFacts.Read(runtime);
        // A bare name such as report.json has no folder part until it is made a full path.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        // Disposed before the stream, so its buffered JSON is flushed while the file is still
        // open.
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
        // Passing false forces no collection, so garbage not yet collected is counted too.
        w.WriteNumber("managedBytes", GC.GetTotalMemory(false));
        if (stats.Fps is { } fps) w.WriteNumber("fps", Math.Round(fps, 1));
        else w.WriteNull("fps");
        w.WriteEndObject();
    }

    private static void WriteNullable(Utf8JsonWriter w, string name, long? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }
}
