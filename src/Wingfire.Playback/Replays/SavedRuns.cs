using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;

namespace Wingfire.Playback;

/// <summary>How a saved level run ended, as the list of saved runs tells it.</summary>
public enum SavedRunEnding
{
    /// <summary>The level's boss fell.</summary>
    Cleared,

    /// <summary>The ship lost its last life.</summary>
    GameOver,

    /// <summary>The player left the level for another scene (the menu, a retry).</summary>
    Left,

    /// <summary>The game stopped in the level.</summary>
    Quit,
}

/// <summary>One saved run: what the list shows of it, or why its file cannot be played (<see cref="Problem"/>).</summary>
public sealed record SavedRun(string Path, string Level, string Ship, long Score, DateTime Utc, SavedRunEnding Ending, bool Kept, string Problem = "");

/// <summary>
/// The profile's saved level runs (<c>&lt;profile&gt;/replays</c>), newest first, read from the files
/// themselves: the level, the ship, the score and the way the run ended are the recording's, the date
/// the one in the file's name (its write time for a file named otherwise). A file that cannot be read
/// is listed with the reader's words, so a damaged run is seen rather than missing.
/// </summary>
public static class SavedRuns
{
    public static IReadOnlyList<SavedRun> List(string profile, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        string folder = ReplayFiles.FolderOf(profile);
        var runs = new List<SavedRun>();
        IEnumerable<string> files;
        try
        {
            if (!Directory.Exists(folder)) return runs;
            files = Directory.GetFiles(folder, "*" + ReplayFiles.Extension);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"could not look through the replays in '{folder}': {ex.Message}");
            return runs;
        }
        foreach (string path in files) runs.Add(Read(path));
        runs.Sort((a, b) => a.Utc != b.Utc ? b.Utc.CompareTo(a.Utc) : string.CompareOrdinal(b.Path, a.Path));
        return runs;
    }

    /// <summary>One file as the list shows it.</summary>
    public static SavedRun Read(string path)
    {
        DateTime utc = ReplayFiles.EndedAt(path) ?? WriteTime(path);
        bool kept = ReplayFiles.IsKept(path);
        Replay replay;
        try
        {
            replay = Replay.Load(path);
        }
        catch (ReplayFormatException ex)
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(path);
            int dash = name.IndexOf('-', StringComparison.Ordinal);
            return new SavedRun(path, dash > 0 ? name[..dash] : name, "", 0, utc, SavedRunEnding.Quit, kept, ex.Message);
        }
        long score = Final(replay, "score") ?? 0;
        SavedRunEnding ending = Final(replay, "bossDeathFrame") is >= 0 ? SavedRunEnding.Cleared
            : Final(replay, "lives") == 0 ? SavedRunEnding.GameOver
            : replay.Ending == ReplayEnding.SceneLoad ? SavedRunEnding.Left
            : SavedRunEnding.Quit;
        return new SavedRun(path, replay.Level, replay.Ship, score, utc, ending, kept);
    }

    private static long? Final(Replay replay, string name)
    {
        for (int i = 0; i < replay.Watches.Count && i < replay.Final.Count; i++)
        {
            if (replay.Watches[i].Name == name) return replay.Final[i];
        }
        return null;
    }

    private static DateTime WriteTime(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }
}
