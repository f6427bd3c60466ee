using Wingfire.Engine;

namespace Wingfire.Server.Verification;

/// <summary>What the playback of one uploaded run found.</summary>
public sealed record Verdict
{
    public required bool Accepted { get; init; }

    /// <summary>Why the run was refused (null when accepted).</summary>
    public string? Reason { get; init; }

    public string Level { get; init; } = "";
    public string Ship { get; init; } = "";

    /// <summary>The score the playback reached: the only score the board shows.</summary>
    public long? Score { get; init; }
    public int? Frames { get; init; }

    /// <summary>How the run ended: "cleared" (the boss fell), "game over", "quit" (the game stopped in the level) or "left for" the scene it went to.</summary>
    public string? Ending { get; init; }

    /// <summary>A digest of the run's start and input, the same for the same run whatever its claimed result.</summary>
    public string? RunKey { get; init; }

    public static Verdict Refused(string reason, Replay? replay = null, string? key = null) => new()
    {
        Accepted = false,
        Reason = Printable(reason),
        Level = Printable(replay?.Level ?? ""),
        Ship = Printable(replay?.Ship ?? ""),
        RunKey = key,
    };

    /// <summary>
    /// A refused file's names come from the file: its control characters (a bell, a line break that
    /// would forge a log line) become U+FFFD before they reach the log, the database or the API.
    /// </summary>
    public static string Printable(string text)
    {
        foreach (char ch in text)
        {
            if (char.IsControl(ch)) return string.Create(text.Length, text, static (span, t) =>
            {
                for (int i = 0; i < t.Length; i++) span[i] = char.IsControl(t[i]) ? '\uFFFD' : t[i];
            });
        }
        return text;
    }
}
