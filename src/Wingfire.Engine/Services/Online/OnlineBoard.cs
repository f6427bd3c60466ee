using System;
using System.Collections.Generic;
using System.Text;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>One row of a level's online board, as the server gave it (its texts cleaned to show as plain text).</summary>
public readonly record struct OnlineBoardRow(int Rank, long RunId, string Player, string Ship, long Score, string Date, string Ending);

/// <summary>What the server says of one uploaded run: <c>pending</c>, <c>accepted</c> (with the score) or <c>rejected</c> (with the reason).</summary>
public readonly record struct OnlineRunStatus(long RunId, string Status, long Score, string Reason);

/// <summary>
/// Reads the server's boards and run states. Everything in them is untrusted: the shape is checked,
/// rows past <see cref="MaxRows"/> are dropped, and every text is cut to a short line of printable
/// characters, so a name or a reason shows as the words it is and never lays out past its row.
/// </summary>
public static class OnlineBoard
{
    public const int MaxRows = 100;
    public const int MaxNameLength = 16;
    public const int MaxTextLength = 120;

    /// <summary>The rows of a board answer, or null when it is not one.</summary>
    public static IReadOnlyList<OnlineBoardRow>? ReadBoard(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        if (doc is null || doc.RootElement.ValueKind != JsonValueKind.Object) return null;
        if (!doc.RootElement.TryGetProperty("runs", out JsonElement runs) || runs.ValueKind != JsonValueKind.Array) return null;
        var rows = new List<OnlineBoardRow>();
        foreach (JsonElement r in runs.EnumerateArray())
        {
            if (rows.Count == MaxRows) break;
            if (r.ValueKind != JsonValueKind.Object) return null;
            if (!Int(r, "rank", out long rank) || rank < 1 || rank > int.MaxValue || !Int(r, "runId", out long id) || !Int(r, "score", out long score)) return null;
            rows.Add(new OnlineBoardRow((int)rank, id, Text(r, "player", MaxNameLength), Text(r, "ship", MaxNameLength), score, Text(r, "date", 32), Text(r, "ending", 40)));
        }
        return rows;
    }

    /// <summary>A run's state answer, or null when it is not one.</summary>
    public static OnlineRunStatus? ReadRun(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        if (doc is null || doc.RootElement.ValueKind != JsonValueKind.Object) return null;
        JsonElement root = doc.RootElement;
        if (!Int(root, "id", out long id)) return null;
        string status = Text(root, "status", 16);
        if (status is not ("pending" or "accepted" or "rejected")) return null;
        Int(root, "score", out long score);
        return new OnlineRunStatus(id, status, score, Text(root, "reason", MaxTextLength));
    }

    private static bool Int(JsonElement o, string name, out long value)
    {
        value = 0;
        return o.TryGetProperty(name, out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out value);
    }

    /// <summary>A text field cut to <paramref name="max"/> characters with control characters made spaces; "" when absent or not a text.</summary>
    internal static string Text(JsonElement o, string name, int max)
    {
        if (!o.TryGetProperty(name, out JsonElement e) || e.ValueKind != JsonValueKind.String) return "";
        var sb = new StringBuilder();
        foreach (char ch in e.GetString()!)
        {
            if (sb.Length == max) break;
            sb.Append(char.IsControl(ch) || char.IsSurrogate(ch) ? ' ' : ch);
        }
        return sb.ToString();
    }

    private static JsonDocument? Parse(byte[] json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
