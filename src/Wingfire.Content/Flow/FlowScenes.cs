using System;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>The names of the player's scenes, from the splash to the credits.</summary>
public static class FlowScenes
{
    public const string Splash = "Splash";
    public const string ChangeLanguage = SceneNames.ChangeLanguage;
    public const string MainMenu = "MainMenu";
    public const string LevelSelect = "LevelSelect";
    public const string ShipSelect = "ShipSelect";

    /// <summary>Built by the shop's own builder; the menu's button loads it by this name.</summary>
    public const string Shop = "Shop";

    /// <summary>Built by the settings' own builder; the menu's button loads it by this name.</summary>
    public const string Settings = "Settings";

    public const string Creditos = SceneNames.Creditos;

    public const int Levels = 6;

    private static readonly string[] s_levels = { "Fase1", "Fase2", "Fase3", "Fase4", "Fase5", "Fase6" };

    /// <summary>The scene of level <paramref name="number"/>, 1 to 6.</summary>
    public static string Fase(int number) =>
        number >= 1 && number <= Levels ? s_levels[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, "levels run from 1 to 6");

    /// <summary>The level number, 1 to 6, of a level's scene name; 0 for any other scene.</summary>
    public static int LevelOf(string scene) => Array.IndexOf(s_levels, scene) + 1;
}
