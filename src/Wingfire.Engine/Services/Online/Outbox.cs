using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// The runs waiting to go to the leaderboard server: <c>&lt;profile&gt;/outbox/</c>, one replay file
/// each, written as the settings are (a temporary file, fsync, rename), so a run handed in is on disk
/// before <see cref="Add"/> returns and a kill at any moment loses none. <c>&lt;profile&gt;/uploads.json</c>
/// notes each run the server has taken (its file and the server's run id) before the file leaves the
/// outbox, so a kill between the two does not send it again.
/// </summary>
public sealed class Outbox
{
    public const string FolderName = "outbox";
    public const string SentFileName = "uploads.json";
    public const string Extension = ".wfreplay";

    /// <summary>The most uploads noted; the oldest go first past it.</summary>
    public const int MaxSent = 200;

    private readonly object _lock = new();

    public Outbox(string profile)
    {
        ArgumentException.ThrowIfNullOrEmpty(profile);
        Folder = Path.Combine(profile, FolderName);
        SentPath = Path.Combine(profile, SentFileName);
    }

    public string Folder { get; }
    public string SentPath { get; }

    /// <summary>An upload the server answered: the file's name, the server, the id the server gave the run (0 when it refused the file, with its words why).</summary>
    public readonly record struct Sent(string File, string Server, long RunId, string Refusal = "");

    /// <summary>Puts a run's replay in the outbox; throws on an I/O failure (the caller logs it).</summary>
    public void Add(string fileName, ReadOnlySpan<byte> replay)
    {
        string name = Path.GetFileName(fileName);
        if (name.Length == 0 || !name.EndsWith(Extension, StringComparison.Ordinal)) throw new ArgumentException("a replay file's name is needed", nameof(fileName));
        AtomicFile.Write(Path.Combine(Folder, name), replay);
    }

    /// <summary>The files waiting, oldest name first (the names start with the level and the time), with a temporary file of a write cut short left out.</summary>
    public IReadOnlyList<string> Waiting()
    {
        if (!Directory.Exists(Folder)) return [];
        return Directory.EnumerateFiles(Folder, "*" + Extension).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The uploads noted, oldest first; a damaged file counts as none noted.</summary>
    public IReadOnlyList<Sent> ReadSent()
    {
        lock (_lock)
        {
            byte[] json;
            try
            {
                json = File.ReadAllBytes(SentPath);
            }
            catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
            {
                return [];
            }
            var sent = new List<Sent>();
            try
            {
                using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
                if (doc.RootElement.ValueKind != JsonValueKind.Array) return [];
                foreach (JsonElement e in doc.RootElement.EnumerateArray())
                {
                    if (e.ValueKind == JsonValueKind.Object
                        && e.TryGetProperty("file", out JsonElement f) && f.ValueKind == JsonValueKind.String
                        && e.TryGetProperty("server", out JsonElement s) && s.ValueKind == JsonValueKind.String
                        && e.TryGetProperty("runId", out JsonElement id) && id.TryGetInt64(out long runId))
                    {
                        string refusal = e.TryGetProperty("refusal", out JsonElement r) && r.ValueKind == JsonValueKind.String ? r.GetString()! : "";
                        sent.Add(new Sent(f.GetString()!, s.GetString()!, runId, refusal));
                    }
                }
            }
            catch (JsonException)
            {
                return [];
            }
            return sent;
        }
    }

    /// <summary>Notes an upload the server answered (on disk when it returns), then takes its file out of the outbox.</summary>
    public void MarkSent(string path, string server, long runId, string refusal = "")
    {
        lock (_lock)
        {
            var sent = ReadSent().ToList();
            sent.Add(new Sent(Path.GetFileName(path), server, runId, refusal));
            if (sent.Count > MaxSent) sent.RemoveRange(0, sent.Count - MaxSent);
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartArray();
                foreach (Sent s in sent)
                {
                    w.WriteStartObject();
                    w.WriteString("file", s.File);
                    w.WriteString("server", s.Server);
                    w.WriteNumber("runId", s.RunId);
                    if (s.Refusal.Length > 0) w.WriteString("refusal", s.Refusal);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            AtomicFile.Write(SentPath, buffer.ToArray());
            File.Delete(path);
        }
    }

    /// <summary>Takes out of the outbox a file the server has already answered for (a kill came between the note and the removal).</summary>
    public static void Remove(string path) => File.Delete(path);
}
