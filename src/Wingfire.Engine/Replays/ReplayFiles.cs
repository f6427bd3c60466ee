using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// Where recorded level runs go: <c>&lt;profile&gt;/replays/&lt;level&gt;-&lt;UTC&gt;.wfreplay</c>, the
/// newest <see cref="Keep"/> kept, and besides them every run the player marked to keep
/// (<see cref="MarkKept"/>). The UTC time in the name has milliseconds and is unique in the
/// folder, so names sort in the order the runs ended.
/// </summary>
public static class ReplayFiles
{
    public const string FolderName = "replays";
    public const string Extension = ".wfreplay";
    public const int Keep = 20;

    /// <summary>
    /// What a replay leaves free on the disk holding it. On a full disk the settings and the
    /// leaderboard come first: a replay that would leave less than this is not written.
    /// </summary>
    public const long DiskReserve = 8L * 1024 * 1024;

    /// <summary>What a kept run's name carries before the extension: "Fase1-20260314T101502.123Z.kept.wfreplay".</summary>
    public const string KeptMark = ".kept";

    private const string StampFormat = "yyyyMMdd'T'HHmmss'.'fff'Z'";

    public static string FolderOf(string profile) => Path.Combine(profile, FolderName);

    /// <summary>A name no file in <paramref name="folder"/> has yet, for a run of <paramref name="level"/> that ended at <paramref name="utc"/>.</summary>
    public static string NewPath(string folder, string level, DateTime utc)
    {
        string safe = SafeName(level);
        for (int i = 0; ; i++)
        {
            string path = Path.Combine(folder, safe + "-" + utc.AddMilliseconds(i).ToString(StampFormat, CultureInfo.InvariantCulture) + Extension);
            if (!File.Exists(path)) return path;
        }
    }

    /// <summary>
    /// Bytes this process may still write on the disk holding <paramref name="folder"/> (the nearest
    /// folder of it that exists, since the replays folder is made by the first replay); null when the
    /// system cannot tell.
    /// </summary>
    public static long? FreeBytes(string folder)
    {
        try
        {
            string? existing = Path.GetFullPath(folder);
            while (existing is not null && !Directory.Exists(existing)) existing = Path.GetDirectoryName(existing);
            return existing is null ? null : new DriveInfo(existing).AvailableFreeSpace;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Deletes the oldest replays of the folder beyond the newest <see cref="Keep"/>; files not named like ours stay.</summary>
    public static void Prune(string folder, GameLog? log, int keep = Keep)
    {
        var ours = new List<(DateTime Stamp, string Path)>();
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*" + Extension))
            {
                if (StampOf(path) is { } stamp) ours.Add((stamp, path));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"could not look through the replays in '{folder}': {ex.Message}");
            return;
        }
        ours.Sort((a, b) => a.Stamp != b.Stamp ? a.Stamp.CompareTo(b.Stamp) : string.CompareOrdinal(a.Path, b.Path));
        for (int i = 0; i < ours.Count - keep; i++)
        {
            try
            {
                File.Delete(ours[i].Path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log?.Warning($"could not delete the old replay '{ours[i].Path}': {ex.Message}");
            }
        }
    }

    /// <summary>Whether the run at <paramref name="path"/> is marked to keep.</summary>
    public static bool IsKept(string path) => path.EndsWith(KeptMark + Extension, StringComparison.Ordinal);

    /// <summary>
    /// Marks a saved run to keep, or takes the mark off (<paramref name="keep"/> false), and gives its
    /// path now. The mark is in the name, so the file is renamed in one step (a kill leaves it either
    /// marked or not, never lost), and a kept run is no longer named like the runs
    /// <see cref="Prune"/> counts: however many runs follow, it stays.
    /// </summary>
    public static string MarkKept(string path, bool keep)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.EndsWith(Extension, StringComparison.Ordinal)) throw new ArgumentException($"'{Path.GetFileName(path)}' is not a replay", nameof(path));
        if (IsKept(path) == keep) return path;
        string stem = path[..^Extension.Length];
        string target = keep ? stem + KeptMark + Extension : stem[..^KeptMark.Length] + Extension;
        // Without the mark the run counts again among the newest twenty: the next save prunes as usual.
        File.Move(path, target, false);
        return target;
    }

    /// <summary>The numbered name of the <paramref name="index"/>th run (from 1) recorded to a path named by --record: the first keeps it.</summary>
    public static string Numbered(string path, int index)
    {
        if (index <= 1) return path;
        string ext = Path.GetExtension(path);
        return path[..^ext.Length] + "-" + index.ToString(CultureInfo.InvariantCulture) + ext;
    }

    /// <summary>When the run saved at <paramref name="path"/> ended, from its name (kept or not); null for a name not made here.</summary>
    public static DateTime? EndedAt(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (IsKept(path)) path = path[..^(KeptMark.Length + Extension.Length)] + Extension;
        return StampOf(path);
    }

    private static DateTime? StampOf(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        int dash = name.LastIndexOf('-');
        if (dash < 0) return null;
        return DateTime.TryParseExact(name[(dash + 1)..], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime t) ? t : null;
    }

    // Scene names are ours, but a file name is no place for a separator or a control character.
    private static string SafeName(string level)
    {
        var sb = new StringBuilder(level.Length);
        foreach (char c in level) sb.Append(char.IsAsciiLetterOrDigit(c) || c == '_' ? c : '_');
        return sb.Length == 0 ? "level" : sb.ToString();
    }
}
