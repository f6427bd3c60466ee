using System;
using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The best score of each ship in each level, kept in the settings store under
/// "bestScoreFase{level}{Ship}" ("bestScoreFase3Ross"). A score only ever replaces a lower one, and a
/// new best is flushed at once, so a level's best survives a quit or a crash straight after it.
/// </summary>
public static class BestScores
{
    public const int FirstLevel = 1;
    public const int LastLevel = 6;

    private static readonly string[] s_keys = CreateKeys();

    /// <summary>The settings key of <paramref name="pilot"/>'s best score in level <paramref name="level"/>.</summary>
    public static string Key(int level, Pilot pilot)
    {
        if (level < FirstLevel || level > LastLevel)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from {FirstLevel} to {LastLevel}");
        if (!Enum.IsDefined(pilot)) throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "not a ship of the game");
        return s_keys[(level - FirstLevel) * 3 + (int)pilot];
    }

    /// <summary>The best score so far, 0 when the ship has not flown the level (or the stored value cannot be a score).</summary>
    public static long Get(int level, Pilot pilot) => Math.Max(0, PlayerPrefs.GetInt(Key(level, pilot)));

    /// <summary>Keeps <paramref name="score"/> when it beats the best so far; true when it did.</summary>
    public static bool Record(int level, Pilot pilot, long score)
    {
        // The store keeps whole numbers of 32 bits; a score past that is kept at the ceiling.
        int kept = (int)Math.Clamp(score, 0L, int.MaxValue);
        if (kept <= Get(level, pilot)) return false;
        PlayerPrefs.SetInt(Key(level, pilot), kept);
        PlayerPrefs.Save();
        return true;
    }

    private static string[] CreateKeys()
    {
        var keys = new string[(LastLevel - FirstLevel + 1) * 3];
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            foreach (Pilot pilot in new[] { Pilot.Ross, Pilot.Sam, Pilot.Michael })
                keys[(level - FirstLevel) * 3 + (int)pilot] = "bestScoreFase" + level.ToString(CultureInfo.InvariantCulture) + pilot;
        }
        return keys;
    }
}
