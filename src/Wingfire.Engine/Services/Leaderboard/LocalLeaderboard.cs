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
/// file), so a crash leaves the old table or the new one, whole. An unreadable file is moved aside
/// as <c>leaderboard.json.corrupt-&lt;UTC time&gt;</c> with a warning and the tables start empty.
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
            AtomicFile.Write(final, Serialize(), BeforeRename);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"could not save the leaderboard to '{final}': {ex.Message}");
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
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }
        if (problem is null) return;

        _boards.Clear();
        AtomicFile.MoveAside(path, "leaderboard", problem, "the leaderboard starts empty", _log);
    }

    /// <summary>Reads the file's tables; returns what is wrong with it, or null when it is whole.</summary>
    private string? Parse(byte[] bytes)
    {
        var read = new SortedDictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            if (!root.TryGetProperty("leaderboards", out JsonElement boards) || boards.ValueKind != JsonValueKind.Object) return "it has no 'leaderboards' object";
            foreach (JsonProperty board in boards.EnumerateObject())
            {
                if (board.Value.ValueKind != JsonValueKind.Array) return $"leaderboard '{board.Name}' is not a list";
                var list = new List<LeaderboardEntry>();
                foreach (JsonElement e in board.Value.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.Object
                        || !e.TryGetProperty("player", out JsonElement player) || player.ValueKind != JsonValueKind.String
                        || !e.TryGetProperty("score", out JsonElement score) || !score.TryGetInt64(out long points)
                        || !e.TryGetProperty("utc", out JsonElement utc) || utc.ValueKind != JsonValueKind.String
                        || !DateTime.TryParse(utc.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime when))
                    {
                        return $"an entry of leaderboard '{board.Name}' is not a player, a whole score and a UTC time";
                    }
                    // The ship came later: older files have none, and any other value than a text is no ship.
                    string ship = e.TryGetProperty("ship", out JsonElement flown) && flown.ValueKind == JsonValueKind.String ? flown.GetString()! : "";
                    list.Add(new LeaderboardEntry(player.GetString()!, points, DateTime.SpecifyKind(when, DateTimeKind.Utc), ship));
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
                read[board.Name] = ordered;
            }
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
        foreach ((string id, List<LeaderboardEntry> list) in read) _boards[id] = list;
        return null;
    }
}
