/*
 * Supplies the string keys by which SpriteLibrary.Get finds sprites: constants for single images,
 * ready-made lists for animations, and tables for names that vary by pilot, weapon level, bank,
 * step or tile. Field initialisers create the lists and tables first, then the static constructor
 * fills the pilot tables, so a lookup formats no strings. Each lookup method checks its arguments,
 * directly or through the index helpers near the end, and throws ArgumentOutOfRangeException
 * instead of clamping or returning null. The catalogue compares names ordinally, so a changed
 * letter or case here makes a different sprite name.
 */
using System;
using System.Collections.Generic;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Art;

/// <summary>
/// The names of every sprite the game draws, so callers never type them. Frame sequences are lists in play
/// order; per-ship names come from the methods, which hand back the same cached strings every call.
/// </summary>
public static partial class SpriteNames
{
    /// <summary>
    /// Sizes the ship and flash tables, ends the loop that fills them and is the upper bound in
    /// LevelIndex, so these move together when it changes.
    /// </summary>
    public const int WeaponLevels = 3;
    public const int LoadingSteps = 8;

    // Weapons and effects
    public const string PlayerShot = "PlayerShot";
    public const string EnemyShot = "EnemyShot";
    public const string BulletHell = "BulletHell";
    public const string Missile = "Missile";
    public const string Shield = "Shield";
    /// <summary>
    /// Numbering starts at 0: a count of 6 gives MissileBlast_0 to MissileBlast_5. A count larger
    /// than the number of registered frames yields names on which SpriteCatalog.Get throws
    /// KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyList<string> MissileBlast = Frames("MissileBlast", 6);
    public static readonly IReadOnlyList<string> Explosion = Frames("Explosion", 8);
    public static readonly IReadOnlyList<string> HitSpark = Frames("HitSpark", 3);
    public static readonly IReadOnlyList<string> BigExplosion = Frames("BigExplosion", 10);

    // Enemies
    public const string EnemyPlane = "EnemyPlane";
    public const string TargetDrone = "TargetDrone";
    public const string EnemyGunship = "EnemyGunship";
    /// <summary>
    /// Flash names are written out by hand, not derived from the plane's constant, so renaming a
    /// plane means changing both strings.
    /// </summary>
    public const string EnemyGunshipFlash = "EnemyGunship_Flash";
    public const string EnemyScout = "EnemyScout";
    public const string EnemyScoutFlash = "EnemyScout_Flash";
    public const string EnemyBomber = "EnemyBomber";
    public const string EnemyBomberFlash = "EnemyBomber_Flash";
    public const string EnemyDiver = "EnemyDiver";
    public const string EnemyDiverFlash = "EnemyDiver_Flash";
    public const string EnemyCrosser = "EnemyCrosser";
    public const string EnemyCrosserFlash = "EnemyCrosser_Flash";
    public const string Cannon = "Cannon";
    public const string Tank = "Tank";
    public const string TankFlash = "Tank_Flash";
    public const string TwinTurret = "TwinTurret";
    public const string Gunboat = "Gunboat";
    public const string Bunker = "Bunker";
    public static readonly IReadOnlyList<string> LifeRaft = Frames("LifeRaft", 2);

    // Pickups
    public static readonly IReadOnlyList<string> GoldCoin = Frames("GoldCoin", 8);
    public static readonly IReadOnlyList<string> BronzeCoin = Frames("BronzeCoin", 8);
    public static readonly IReadOnlyList<string> Heal = Frames("Heal", 4);
    /// <summary>
    /// The prefix is PowerUp, not the field's name, so the entries are PowerUp_0 to PowerUp_3.
    /// </summary>
    public static readonly IReadOnlyList<string> PowerUpBadge = Frames("PowerUp", 4);

    // Scenery
    public const string Ocean = "Ocean";
    public static readonly IReadOnlyList<string> Islands = Frames("Island", 3);
    public static readonly IReadOnlyList<string> Clouds = Frames("Cloud", 3);

    /// <summary>The animated sea: animations 1..8 (the scenery selector's ocean choices), frames 0..2 each.</summary>
    public const int OceanAnimations = 8;
    /// <summary>
    /// SeaTile shares this frame count with the ocean, so changing it also resizes the themed
    /// levels' table.
    /// </summary>
    public const int OceanFrames = 3;
    private static readonly string[,] s_oceanTiles = OceanTileNames();

    /// <summary>
    /// Animations count from 1 but frames from 0, so only the animation is shifted: OceanTile(3, 2)
    /// reads slot [2, 2], which holds "OceanTile_3_2". Animation 0 and frame 3 both throw.
    /// </summary>
    public static string OceanTile(int animation, int frame) =>
        animation >= 1 && animation <= OceanAnimations && frame >= 0 && frame < OceanFrames ? s_oceanTiles[animation - 1, frame]
            : throw new ArgumentOutOfRangeException(nameof(animation), $"ocean tiles run 1..{OceanAnimations}, frames 0..{OceanFrames - 1}");

    /// <summary>
    /// Reads only constants, so it can run from a field initialiser wherever that field stands in
    /// the class.
    /// </summary>
    private static string[,] OceanTileNames()
    {
        var names = new string[OceanAnimations, OceanFrames];
        // The name carries a + 1 while the slot keeps a, which is the same shift OceanTile undoes
        // when it reads.
        for (int a = 0; a < OceanAnimations; a++)
            for (int f = 0; f < OceanFrames; f++) names[a, f] = $"OceanTile_{a + 1}_{f}";
        return names;
    }

    // Interface (1080 x 1920 reference canvas)
    public const string UiButton = "UI_Button";
    public const string UiButtonPressed = "UI_ButtonPressed";
    public const string UiPanel = "UI_Panel";
    public const string UiLock = "UI_Lock";
    public const string UiToken = "UI_Ficha";
    public const string UiCoin = "UI_Coin";
    public const string UiPoints = "UI_Points";

    // A level goal earned, and one still open: the level cards and the victory panel
    public const string UiStar = "UI_Star";
    public const string UiStarOpen = "UI_StarOpen";
    public const string UiSliderTrack = "UI_SliderTrack";
    public const string UiSliderFill = "UI_SliderFill";
    public const string UiSliderHandle = "UI_SliderHandle";

    // Menus: focus and hover marks over buttons, cards, the pause button, the splash video's frames
    public const string UiFocusFrame = "UI_FocusFrame";
    public const string UiHoverGlow = "UI_HoverGlow";
    public const string UiCard = "UI_Card";
    public const string UiCardSquare = "UI_CardSquare";
    public const string UiPauseButton = "UI_PauseButton";
    public const string UiCloseButton = "UI_CloseButton";
    public const string UiTopShade = "UI_TopShade";
    public static readonly IReadOnlyList<string> SplashFrames = Frames("Splash", 16);

    /// <summary>
    /// Has to stay above the tables and the Pilots property: static initialisers run in textual
    /// order, and those take their length or contents from this array.
    /// </summary>
    private static readonly Pilot[] s_pilots = Enum.GetValues<Pilot>();
    /// <summary>
    /// The last dimension is indexed by ShipBank cast to int, so Level, Left and Right must have
    /// distinct values within 0 to 2.
    /// </summary>
    private static readonly string[,,] s_ships = new string[s_pilots.Length, WeaponLevels, 3];
    private static readonly string[,] s_flashes = new string[s_pilots.Length, WeaponLevels];
    private static readonly string[] s_hearts = new string[s_pilots.Length];
    private static readonly string[] s_specialFull = new string[s_pilots.Length];
    private static readonly string[] s_specialEmpty = new string[s_pilots.Length];
    private static readonly string[,] s_specialLoading = new string[s_pilots.Length, LoadingSteps];
    private static readonly string[,] s_specialLoadingFast = new string[s_pilots.Length, LoadingSteps];

    /// <summary>
    /// Runs after every static field initialiser, so the tables already exist. An exception here
    /// would surface as TypeInitializationException and leave the class unusable for the rest of
    /// the process.
    /// </summary>
    static SpriteNames()
    {
        foreach (Pilot p in s_pilots)
        {
            // The enum value itself is the row, so Pilot values must run from 0 without gaps. With
            // three pilots valued 0, 1 and 5, the last would index past the end of a three-row
            // table.
            int i = (int)p;
            for (int level = 1; level <= WeaponLevels; level++)
            {
                // The pilot's enum member name becomes part of the sprite name, so renaming a
                // member renames its ship, heart and special button sprites too.
                string baseName = $"Ship_{p}_{level}";
                // Level flight takes the bare name and only banked frames get a suffix: at level 2
                // the three are Ship_{p}_2, Ship_{p}_2_Left and Ship_{p}_2_Right.
                s_ships[i, level - 1, (int)ShipBank.Level] = baseName;
                s_ships[i, level - 1, (int)ShipBank.Left] = baseName + "_Left";
                s_ships[i, level - 1, (int)ShipBank.Right] = baseName + "_Right";
                // There is one flash per weapon level, with no banked variants, which is why
                // ShipFlash takes no bank.
                s_flashes[i, level - 1] = baseName + "_Flash";
            }
            s_hearts[i] = $"UI_Heart_{p}";
            s_specialFull[i] = $"Special_{p}_Full";
            s_specialEmpty[i] = $"Special_{p}_Empty";
            for (int s = 0; s < LoadingSteps; s++)
            {
                // Steps keep their zero-based number in both slot and name, unlike weapon levels;
                // with 8 steps the last name ends in _7.
                s_specialLoading[i, s] = $"Special_{p}_Loading_{s}";
                s_specialLoadingFast[i, s] = $"Special_{p}_LoadingFast_{s}";
            }
        }
    }

    /// <summary>
    /// A read-only view over the array the lookups are sized by, so callers can't alter it.
    /// Enum.GetValues sorts by value, so a pilot's position here equals its table row.
    /// </summary>
    public static IReadOnlyList<Pilot> Pilots { get; } = Array.AsReadOnly(s_pilots);

    /// <summary>The ship at weapon level 1, 2 or 3 (the "Default", "PowerUp_01" and "PowerUp_02" looks).</summary>
    public static string Ship(Pilot pilot, int level, ShipBank bank = ShipBank.Level) =>
        s_ships[PilotIndex(pilot), LevelIndex(level), BankIndex(bank)];

    /// <summary>The ship's white silhouette, alternated with its normal frame for the respawn blink.</summary>
    public static string ShipFlash(Pilot pilot, int level) => s_flashes[PilotIndex(pilot), LevelIndex(level)];

    public static string Heart(Pilot pilot) => s_hearts[PilotIndex(pilot)];

    /// <summary>The special button ready, its icon glowing ("Full").</summary>
    public static string SpecialFull(Pilot pilot) => s_specialFull[PilotIndex(pilot)];

    /// <summary>The special button in use ("Empty"): greyed.</summary>
    public static string SpecialEmpty(Pilot pilot) => s_specialEmpty[PilotIndex(pilot)];

    /// <summary>Step 0 .. <see cref="LoadingSteps"/> - 1 of the button refilling during the cooldown ("Loading").</summary>
    public static string SpecialLoading(Pilot pilot, int step) => s_specialLoading[PilotIndex(pilot), StepIndex(step)];

    /// <summary>As <see cref="SpecialLoading"/>, in the quicker cooldown's look ("LoadingFast").</summary>
    public static string SpecialLoadingFast(Pilot pilot, int step) => s_specialLoadingFast[PilotIndex(pilot), StepIndex(step)];

    /// <summary>
    /// The wrapper matters because the lists are shared static fields: callers can't cast one back
    /// to an array and overwrite a name. A count of 0 would give an empty list.
    /// </summary>
    private static IReadOnlyList<string> Frames(string prefix, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = $"{prefix}_{i}";
        return Array.AsReadOnly(names);
    }

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so a single comparison
    /// rejects both ends of the range.
    /// </summary>
    private static int PilotIndex(Pilot pilot) =>
        (uint)pilot < (uint)s_pilots.Length ? (int)pilot : throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot");

    /// <summary>
    /// Maps levels 1, 2 and 3 to slots 0, 1 and 2; 0 and 4 throw.
    /// </summary>
    private static int LevelIndex(int level) =>
        level >= 1 && level <= WeaponLevels ? level - 1
            : throw new ArgumentOutOfRangeException(nameof(level), level, $"weapon levels run from 1 to {WeaponLevels}");

    /// <summary>
    /// Tests for the three named banks, so an arbitrary integer cast to ShipBank is refused before
    /// it reaches the table.
    /// </summary>
    private static int BankIndex(ShipBank bank) =>
        bank is ShipBank.Level or ShipBank.Left or ShipBank.Right ? (int)bank
            : throw new ArgumentOutOfRangeException(nameof(bank), bank, "unknown bank");

    /// <summary>
    /// Step 8 throws rather than wrapping to 0, so a caller turning cooldown progress into a step
    /// must cap it at LoadingSteps - 1 when the progress is complete.
    /// </summary>
    private static int StepIndex(int step) =>
        step >= 0 && step < LoadingSteps ? step
            : throw new ArgumentOutOfRangeException(nameof(step), step, $"loading steps run from 0 to {LoadingSteps - 1}");
}
