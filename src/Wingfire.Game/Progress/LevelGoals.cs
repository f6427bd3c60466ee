using System;
using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The goals earned in each level, kept in the settings store: "goalsFase{level}" holds one bit per
/// goal (1, 2, 4 for the first, second and third), and "goalsVersion" the version of the goals those
/// bits stand for. A store without the version (one from before there were goals) or with another
/// (goals that have changed since) holds no goal earned. A goal, once earned, stays earned, and a
/// new one is flushed at once. Nothing is kept while the store is held (a demo flight) or while a
/// replay is being watched: neither is the player's own run.
/// </summary>
public static class LevelGoals
{
    /// <summary>Goals per level.</summary>
    public const int PerLevel = 3;

    /// <summary>The version of the goals as the levels state them now; a change of any level's goals raises it.</summary>
    public const int Version = 1;

    public const string VersionKey = "goalsVersion";

    private const int AllBits = (1 << PerLevel) - 1;

    private static readonly string[] s_keys = CreateKeys();

    /// <summary>The settings key of level <paramref name="level"/>'s earned goals.</summary>
    public static string Key(int level)
    {
        if (level < BestScores.FirstLevel || level > BestScores.LastLevel)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from {BestScores.FirstLevel} to {BestScores.LastLevel}");
        return s_keys[level - BestScores.FirstLevel];
    }

    /// <summary>The goals earned in the level, one bit each; 0 when none (or when the store's goals are of another version).</summary>
    public static int Earned(int level)
    {
        string key = Key(level);
        if (PlayerPrefs.GetInt(VersionKey) != Version) return 0;
        return PlayerPrefs.GetInt(key) & AllBits;
    }

    /// <summary>True when goal <paramref name="index"/> (0 to 2) of the level is earned.</summary>
    public static bool IsEarned(int level, int index) => (Earned(level) & Bit(index)) != 0;

    /// <summary>The bit of goal <paramref name="index"/>.</summary>
    public static int Bit(int index)
    {
        if (index < 0 || index >= PerLevel) throw new ArgumentOutOfRangeException(nameof(index), index, $"a level has goals 0 to {PerLevel - 1}");
        return 1 << index;
    }

    /// <summary>True while what a run earns is not the player's to keep: a demo flight, a replay being watched.</summary>
    public static bool NotKept => PlayerPrefs.IsHeld || Runtime.Current.Input.PlaysBack;

    /// <summary>
    /// Keeps the goals of <paramref name="met"/> (one bit each) as earned; returns the bits earned
    /// for the first time. Nothing is kept, and nothing is new, when <see cref="NotKept"/>.
    /// </summary>
    public static int Keep(int level, int met)
    {
        string key = Key(level);
        if (NotKept) return 0;
        int before = Earned(level);
        int now = before | (met & AllBits);
        if (now == before) return 0;
        PlayerPrefs.SetInt(VersionKey, Version);
        PlayerPrefs.SetInt(key, now);
        PlayerPrefs.Save();
        return now & ~before;
    }

    private static string[] CreateKeys()
    {
        var keys = new string[BestScores.LastLevel - BestScores.FirstLevel + 1];
        for (int level = BestScores.FirstLevel; level <= BestScores.LastLevel; level++)
            keys[level - BestScores.FirstLevel] = "goalsFase" + level.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
