using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// High-score tables kept in <c>&lt;profile&gt;/leaderboard.json</c>, one per leaderboard id: the
/// best <see cref="Capacity"/> scores, highest first (an equal score ranks below the one that was
/// there first). Every change is written atomically (a temporary file, fsync, a rename over the old
/// file), so a crash leaves the old table or the new one, whole. The file is read entry by entry:
/// when an entry cannot be read (or the file as a whole cannot), the file is moved aside as
/// <c>leaderboard.json.corrupt-&lt;UTC time&gt;</c> with one warning, and the entries that could be
/// read are kept and written back at once.
/// Without a folder the tables live in memory only.
/// </summary>
public sealed class LocalLeaderboard
{
    public const string FileName = "leaderboard.json";
    public const int DefaultCapacity = 10;

    private readonly SortedDictionary<string, List<LeaderboardEntry>> _boards = new(StringComparer.Ordinal);
    private readonly GameLog? _log;

    /// <summary>Test hook: runs after the temporary file is written and synced, before the rename.</summary>
    internal Action<string>? BeforeRename;

    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    public int Capacity { get; }
    public IEnumerable<string> LeaderboardIds => _boards.Keys;

    public LocalLeaderboard(string? folder, GameLog? log, int capacity = DefaultCapacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "a leaderboard keeps at least one score");
        Folder = folder;
        _log = log;
        Capacity = capacity;
        if (folder is not null) Load();
    }

    /// <summary>The table of one leaderboard, best first (empty when it has none).</summary>
    public IReadOnlyList<LeaderboardEntry> GetEntries(string leaderboardId) =>
        _boards.TryGetValue(leaderboardId, out List<LeaderboardEntry>? list) ? list.ToArray() : [];

    /// <summary>
    /// Adds a score and saves. True when the score was taken (whether or not it made the table);
    /// false when it could not be saved, in which case the table is as it was.
    /// </summary>
    public bool Report(string leaderboardId, string player, long score, DateTime utc, string ship = "")
    {
        if (string.IsNullOrWhiteSpace(leaderboardId)) throw new ArgumentException("a leaderboard needs an id", nameof(leaderboardId));
        ArgumentNullException.ThrowIfNull(player);
        if (!_boards.TryGetValue(leaderboardId, out List<LeaderboardEntry>? list))
        {
            list = new List<LeaderboardEntry>();
            _boards[leaderboardId] = list;
        }
        int at = 0;
        while (at < list.Count && list[at].Score >= score) at++;
        if (at >= Capacity) return true;

        LeaderboardEntry[] before = list.ToArray();
        list.Insert(at, new LeaderboardEntry(player, score, utc.ToUniversalTime(), ship ?? ""));
        if (list.Count > Capacity) list.RemoveRange(Capacity, list.Count - Capacity);
        if (Save()) return true;

        list.Clear();
        list.AddRange(before);
        if (list.Count == 0) _boards.Remove(leaderboardId);
        return false;
    }

    private bool Save()
    {
        if (Folder is null) return true;
        string final = FilePath!;
        try
        {
            // Synced before it returns, not through the disk syncer: a score is saved once per game
            // over, and Report's answer (the table rolled back on a failure) must be final.
            AtomicFile.Write(final, Serialize(), BeforeRename);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.SaveFailed($"could not save the leaderboard to '{final}': {ex.Message}");
            return false;
        }
    }

    internal byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("leaderboards");
            foreach ((string id, List<LeaderboardEntry> list) in _boards)
            {
                w.WriteStartArray(id);
                foreach (LeaderboardEntry e in list)
                {
                    w.WriteStartObject();
                    w.WriteString("player", e.Player);
                    w.WriteNumber("score", e.Score);
                    w.WriteString("utc", e.Utc.ToString("O", CultureInfo.InvariantCulture));
                    if (!string.IsNullOrEmpty(e.Ship)) w.WriteString("ship", e.Ship);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        string path = FilePath!;
        string? problem;
        var dropped = new List<string>();
        try
        {
            if (!File.Exists(path)) return;
            problem = Parse(File.ReadAllBytes(path), dropped);
        }
        catch (Exception ex)
        {
            // Whatever went wrong, an unreadable file must not stop the game: it goes aside.
            problem = ex is IOException or UnauthorizedAccessException ? ex.Message : $"{ex.GetType().Name}: {ex.Message}";
        }
        if (problem is not null)
        {
            _boards.Clear();
            AtomicFile.MoveAside(path, "leaderboard", problem, "the leaderboard starts empty", _log);
            return;
        }
        if (dropped.Count == 0) return;

        // Some entries could not be read: the file as it was goes aside, the entries that could be
        // read are kept and written back at once, so the next start reads a whole file.
        int kept = 0;
        foreach (List<LeaderboardEntry> list in _boards.Values) kept += list.Count;
        string what = dropped.Count == 1 ? "an entry cannot be read: " + dropped[0] : $"{dropped.Count} entries cannot be read, the first: {dropped[0]}";
        AtomicFile.MoveAside(path, "leaderboard", what, kept == 0 ? "the leaderboard starts empty" : $"the {kept} scores that could be read are kept", _log);
        if (kept > 0) Save();
    }

    /// <summary>
    /// Reads the file's tables entry by entry; an entry (or a table) that cannot be read is left out
    /// and named in <paramref name="dropped"/>. Returns what is wrong with the file as a whole, or null.
    /// </summary>
    private string? Parse(byte[] bytes, List<string> dropped)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        var read = new SortedDictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(span.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            if (!root.TryGetProperty("leaderboards", out JsonElement boards) || boards.ValueKind != JsonValueKind.Object) return "it has no 'leaderboards' object";
            foreach (JsonProperty board in boards.EnumerateObject())
            {
                string? id = TryName(board);
                if (id is null)
                {
                    dropped.Add("a leaderboard's name is not valid text");
                    continue;
                }
                if (board.Value.ValueKind != JsonValueKind.Array)
                {
                    dropped.Add($"leaderboard '{id}' is not a list");
                    continue;
                }
                var list = new List<LeaderboardEntry>();
                int index = 0;
                foreach (JsonElement e in board.Value.EnumerateArray())
                {
                    index++;
                    if (ReadEntry(e) is { } entry) list.Add(entry);
                    else dropped.Add($"entry {index} of leaderboard '{id}' is not a player, a whole score and a UTC time");
                }
                // Hand edits may leave the table out of order or too long; keep its best, stably.
                var ordered = new List<LeaderboardEntry>(list.Count);
                foreach (LeaderboardEntry entry in list)
                {
                    int at = 0;
                    while (at < ordered.Count && ordered[at].Score >= entry.Score) at++;
                    ordered.Insert(at, entry);
                }
                if (ordered.Count > Capacity) ordered.RemoveRange(Capacity, ordered.Count - Capacity);
                if (ordered.Count > 0) read[id] = ordered;
            }
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
        foreach ((string id, List<LeaderboardEntry> list) in read) _boards[id] = list;
        return null;
    }

    private static LeaderboardEntry? ReadEntry(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (!e.TryGetProperty("player", out JsonElement player) || TryText(player) is not { } name) return null;
        if (!e.TryGetProperty("score", out JsonElement score) || WholeNumber(score) is not { } points) return null;
        if (!e.TryGetProperty("utc", out JsonElement utc) || TryText(utc) is not { } time) return null;
        if (!DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime when)) return null;
        // The ship came later: older files have none, and any other value than a text is no ship.
        string ship = e.TryGetProperty("ship", out JsonElement flown) && TryText(flown) is { } flownShip ? flownShip : "";
        return new LeaderboardEntry(name, points, DateTime.SpecifyKind(when, DateTimeKind.Utc), ship);
    }

    // A score is a whole number: 1200, or 1200.0 or 1.2e3 as a hand edit may have it.
    private static long? WholeNumber(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) return null;
        if (e.TryGetInt64(out long n)) return n;
        if (e.TryGetDouble(out double d) && Math.Floor(d) == d && d >= long.MinValue && d < 9.2233720368547758E18) return (long)d;
        return null;
    }

    // Text with an invalid byte or an unpaired surrogate escape cannot become a string: null.
    private static string? TryText(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return null;
        try
        {
            return e.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string? TryName(JsonProperty p)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
