using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Server.Verification;

/// <summary>
/// Whether a run's starting state is one a player can reach: a level on the board that the progress
/// has opened, a ship chosen at the ship select, and every shop and progress key within what the
/// shop sells and the game writes.
/// </summary>
public static class StartingState
{
    /// <summary>The levels on the board, by number.</summary>
    public static readonly IReadOnlyList<string> Levels = ["Fase1", "Fase2", "Fase3", "Fase4", "Fase5", "Fase6"];

    public static readonly IReadOnlyList<string> Ships = ["Ross", "Sam", "Michael"];

    /// <summary>The lives a ship starts with before the shop: the shop adds at most three.</summary>
    public const int BaseLives = 5;

    // Each key the shop or the progress writes, with the values it can hold.
    private static readonly (string Key, int Min, int Max)[] s_ranges =
    [
        ("jogadorVidaMax", 0, BaseLives + Wingfire.Game.Progress.VidasMaxButton.Limit),
        ("limiteVida", 0, Wingfire.Game.Progress.VidasMaxButton.Limit),
        ("jogadorLvl", 0, 3),
        ("aumentaPontos", 0, 3),
        ("itemMagnet", 0, 1),
        ("explosaoHit", 0, 1),
        ("metadeTempoEspecial", 0, 1),
        ("primeiraVezLoja", 0, 1),
        ("estadoFase2", 0, 1),
        ("estadoFase3", 0, 1),
        ("estadoFase4", 0, 1),
        ("estadoFase5", 0, 1),
        ("estadoFase6", 0, 1),
        ("ouro", 0, int.MaxValue),
        ("fichaString", 0, int.MaxValue),
    ];

    /// <summary>What makes the start unreachable, or null when a player can start the run so.</summary>
    public static string? Problem(Replay replay)
    {
        int level = LevelNumber(replay.Level);
        if (level < 1) return $"'{replay.Level}' is not a level on the board";
        if (replay.Ship.Length == 0) return "no ship was chosen, and every level is flown by one";
        if (!Contains(Ships, replay.Ship)) return $"'{replay.Ship}' is not a ship of this game";
        var settings = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach ((string k, SettingValue v) in replay.Settings) settings[k] = v;
        foreach ((string k, int min, int max) in s_ranges)
        {
            if (!settings.TryGetValue(k, out SettingValue v)) continue;
            if (v.Kind != SettingKind.Int) return $"'{k}' holds a {v.Kind.ToString().ToLowerInvariant()}, where the game keeps a whole number";
            if (v.Int < min || v.Int > max) return $"'{k}' is {v.Int}, outside the {min} to {max} the game can reach";
        }
        if (level > 1 && !(settings.TryGetValue("estadoFase" + level, out SettingValue open) && open.Kind == SettingKind.Int && open.Int == 1))
            return $"level {level} was not open";
        return null;
    }

    /// <summary>1 to 6 for a level on the board (by number or scene name), else 0.</summary>
    public static int LevelNumber(string level)
    {
        for (int i = 0; i < Levels.Count; i++)
        {
            if (level == Levels[i] || level == (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) return i + 1;
        }
        return 0;
    }

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        foreach (string s in list)
        {
            if (s == value) return true;
        }
        return false;
    }
}
