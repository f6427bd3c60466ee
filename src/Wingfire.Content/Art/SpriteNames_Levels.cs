using System;
using System.Collections.Generic;

namespace Wingfire.Content.Art;

// The looks of levels 2 to 6 and their enemy variants: each level's sea, its scenery, and the
// planes, ships and guns that belong to it.
public static partial class SpriteNames
{
    /// <summary>The levels with a look of their own beyond the first one's ocean.</summary>
    public const int FirstThemedLevel = 2;
    public const int LastLevel = 6;

    /// <summary>Each themed level's sea: two open waters and two swells (1..4), frames 0..2 each.</summary>
    public const int SeaAnimations = 4;
    private static readonly string[,,] s_seaTiles = SeaTileNames();

    public static string SeaTile(int level, int animation, int frame) =>
        level >= FirstThemedLevel && level <= LastLevel && animation >= 1 && animation <= SeaAnimations && frame >= 0 && frame < OceanFrames
            ? s_seaTiles[level - FirstThemedLevel, animation - 1, frame]
            : throw new ArgumentOutOfRangeException(nameof(level),
                $"sea tiles run over levels {FirstThemedLevel}..{LastLevel}, animations 1..{SeaAnimations}, frames 0..{OceanFrames - 1}");

    private static string[,,] SeaTileNames()
    {
        var names = new string[LastLevel - FirstThemedLevel + 1, SeaAnimations, OceanFrames];
        for (int l = 0; l < names.GetLength(0); l++)
            for (int a = 0; a < SeaAnimations; a++)
                for (int f = 0; f < OceanFrames; f++) names[l, a, f] = $"SeaTile_{l + FirstThemedLevel}_{a + 1}_{f}";
        return names;
    }

    // Level 2, the coast: the harbour quay, a pier, a moored freighter and the lighthouse jetty
    public const string Harbour = "Harbour";
    public const string Pier = "Pier";
    public const string Freighter = "Freighter";
    public const string Lighthouse = "Lighthouse";

    // Level 3, the desert archipelago: sand islands and a coral reef under the shallows
    public static readonly IReadOnlyList<string> DesertIslands = Frames("DesertIsland", 2);
    public const string Reef = "Reef";

    // Level 4, the arctic sea: ice floes and an iceberg
    public static readonly IReadOnlyList<string> IceFloes = Frames("IceFloe", 2);
    public const string Iceberg = "Iceberg";

    // Level 5, the volcanic chain: lava islands and a plume of smoke
    public static readonly IReadOnlyList<string> LavaIslands = Frames("LavaIsland", 2);
    public const string SmokePlume = "SmokePlume";

    // Level 6, the fortress at night: a bastion, a tower on its rock and the sweeping searchlight's frames
    public const string Bastion = "Bastion";
    public const string FortTower = "FortTower";
    public static readonly IReadOnlyList<string> Searchlight = Frames("Searchlight", 5);

    // The levels' enemy planes, each with its damage flash
    public const string EnemyArctic = "EnemyArctic";
    public const string EnemyArcticFlash = "EnemyArctic_Flash";
    public const string EnemyDark = "EnemyDark";
    public const string EnemyDarkFlash = "EnemyDark_Flash";
    public const string EnemyNight = "EnemyNight";
    public const string EnemyNightFlash = "EnemyNight_Flash";

    // The levels' guns and their carriers
    public const string PatrolBoat = "PatrolBoat";
    public const string DeckGun = "DeckGun";
    public const string CoastalBattery = "CoastalBattery";
    public const string DesertTank = "DesertTank";
    public const string DesertTankFlash = "DesertTank_Flash";
    public const string CamoBunker = "CamoBunker";
    public const string Icebreaker = "Icebreaker";
    public const string RockTurret = "RockTurret";
    public const string WallGun = "WallGun";
}
