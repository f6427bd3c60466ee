using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Sprites = Wingfire.Content.Art.SpriteNames;

namespace Wingfire.Content.Enemies;

/// <summary>
/// The enemy variants and gun carriers of levels 2 to 6, by name, for a level table: the harbour's
/// gunboat and coastal battery, the desert tank and camouflaged bunker, the ice-breaker and the
/// white fighter, the lava-rock turret and the dark fighter, the fortress's wall gun and the night
/// fighter. <see cref="For"/> lists each level's own; every gun that fires is painted on its carrier.
/// </summary>
public static class LevelEnemies
{
    /// <summary>Seconds between shots of the levels' guns: quicker further into the campaign.</summary>
    public const float DeckGunMinInterval = 1.5f, DeckGunMaxInterval = 2.4f;
    public const float BatteryInterval = 1.5f;
    public const float DesertTankMinInterval = 1.0f, DesertTankMaxInterval = 1.8f;
    public const float IcebreakerInterval = 1.4f;
    public const float RockTurretMinInterval = 1.2f, RockTurretMaxInterval = 2.0f;
    public const float WallGunInterval = 1.25f;

    private static readonly Vector3 s_icebreakerTurret = new(0f, -0.55f, 0f);
    private static readonly Vector3 s_patrolGun = new(0f, -0.47f, 0f);

    /// <summary>A level's palette: its fighter by name and its ground kinds by name.</summary>
    public sealed record Palette(int Level, IReadOnlyDictionary<string, Func<Runtime, Inimigo.Movimentacoes, GameObject>> Fighters,
        IReadOnlyDictionary<string, Func<Runtime, Transform, Vector3, GroundPiece>> Ground);

    private static readonly Palette[] s_palettes =
    {
        Make(1, Array.Empty<(string, Func<Runtime, Inimigo.Movimentacoes, GameObject>)>(), Array.Empty<(string, Func<Runtime, Transform, Vector3, GroundPiece>)>()),
        Make(2, Array.Empty<(string, Func<Runtime, Inimigo.Movimentacoes, GameObject>)>(),
            new[] { ("HarbourGunboat", (Func<Runtime, Transform, Vector3, GroundPiece>)HarbourGunboat), ("CoastalBattery", CoastalBattery) }),
        Make(3, Array.Empty<(string, Func<Runtime, Inimigo.Movimentacoes, GameObject>)>(),
            new[] { ("DesertTank", (Func<Runtime, Transform, Vector3, GroundPiece>)DesertTank), ("CamouflagedBunker", CamouflagedBunker) }),
        Make(4, new[] { ("ArcticFighter", (Func<Runtime, Inimigo.Movimentacoes, GameObject>)EnemyTemplates.ArcticFighter) },
            new[] { ("Icebreaker", (Func<Runtime, Transform, Vector3, GroundPiece>)Icebreaker) }),
        Make(5, new[] { ("DarkFighter", (Func<Runtime, Inimigo.Movimentacoes, GameObject>)EnemyTemplates.DarkFighter) },
            new[] { ("RockTurret", (Func<Runtime, Transform, Vector3, GroundPiece>)RockTurret) }),
        Make(6, new[] { ("NightFighter", (Func<Runtime, Inimigo.Movimentacoes, GameObject>)EnemyTemplates.NightFighter) },
            new[] { ("WallGun", (Func<Runtime, Transform, Vector3, GroundPiece>)WallGun) }),
    };

    /// <summary>Level <paramref name="level"/>'s own variants (level 1 has none beyond the common enemies).</summary>
    public static Palette For(int level) =>
        level >= 1 && level <= s_palettes.Length ? s_palettes[level - 1]
            : throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from 1 to {s_palettes.Length}");

    /// <summary>The fighter a level's waves fly: the grey gunship on levels 1 to 3, then each level's own livery.</summary>
    public static GameObject Fighter(Runtime runtime, int level, Inimigo.Movimentacoes pattern) => level switch
    {
        >= 1 and <= 3 => EnemyTemplates.Fighter(runtime, pattern),
        4 => EnemyTemplates.ArcticFighter(runtime, pattern),
        5 => EnemyTemplates.DarkFighter(runtime, pattern),
        6 => EnemyTemplates.NightFighter(runtime, pattern),
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "levels run from 1 to 6"),
    };

    /// <summary>The harbour's patrol boat, bow down, a deck gun on its bow (one shot destroys the gun; the hull is left).</summary>
    public static GroundPiece HarbourGunboat(Runtime runtime, Transform carrier, Vector3 local)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject hull = null!;
        runtime.Build(() =>
        {
            hull = new GameObject("Patrulha", carrier);
            hull.Transform.LocalPosition = local;
            ObjectParts.Sprite(hull, SpriteLibrary.Get(Sprites.PatrolBoat), GroundTargets.GroundSortingOrder - 2);
        });
        GroundTargets.Gun(runtime, hull.Transform, s_patrolGun,
            new GroundTargets.GunLook("CanhaoDeConves", Sprites.DeckGun, null, 0.36f, new Vector3(0f, LevelGroundArt.DeckGunMuzzleY, 0f),
                DeckGunMinInterval, DeckGunMaxInterval), tank: false);
        return new GroundPiece(hull);
    }

    /// <summary>A coastal battery on the quay or a headland: a double cannon on its concrete pad.</summary>
    public static GroundPiece CoastalBattery(Runtime runtime, Transform carrier, Vector3 local) =>
        MountedDoubleCannon(runtime, carrier, local, "BateriaCosteira", Sprites.CoastalBattery, 0.5f,
            LevelGroundArt.BatteryMuzzleX, LevelGroundArt.BatteryMuzzleY, BatteryInterval);

    /// <summary>The desert tank: sand livery, ten hits, a quicker gun than the island tank's.</summary>
    public static GroundPiece DesertTank(Runtime runtime, Transform carrier, Vector3 local) =>
        new(GroundTargets.Gun(runtime, carrier, local, new GroundTargets.GunLook("TanqueDoDeserto", Sprites.DesertTank, Sprites.DesertTankFlash, 0.42f,
            GroundTargets.TankMuzzle, DesertTankMinInterval, DesertTankMaxInterval), tank: true).GameObject);

    /// <summary>A bunker under a camouflage net: stops player shots like the concrete one.</summary>
    public static GroundPiece CamouflagedBunker(Runtime runtime, Transform carrier, Vector3 local) =>
        new(GroundTargets.Bunker(runtime, carrier, local, "CasamataCamuflada", Sprites.CamoBunker));

    /// <summary>The ice-breaker, bow down, a double cannon amidships; switched on as its turret comes into view.</summary>
    public static GroundPiece Icebreaker(Runtime runtime, Transform carrier, Vector3 local)
    {
        var (hull, turret) = GroundTargets.Ship(runtime, carrier, local, new GroundTargets.ShipLook("QuebraGelo", Sprites.Icebreaker, new Vector2(1.1f, 4.4f),
            Sprites.TwinTurret, s_icebreakerTurret, 0.36f, GroundTargets.TurretMuzzleLeft, GroundTargets.TurretMuzzleRight, IcebreakerInterval));
        return new GroundPiece(hull, turret.GameObject, local.Y + s_icebreakerTurret.Y);
    }

    /// <summary>A gun dug into the lava rock: one shot destroys it.</summary>
    public static GroundPiece RockTurret(Runtime runtime, Transform carrier, Vector3 local) =>
        new(GroundTargets.Gun(runtime, carrier, local, new GroundTargets.GunLook("TorreDeRocha", Sprites.RockTurret, null, 0.4f,
            new Vector3(0f, LevelGroundArt.RockTurretMuzzleY, 0f), RockTurretMinInterval, RockTurretMaxInterval), tank: false).GameObject);

    /// <summary>The fortress's wall gun: a double cannon on its stone mount.</summary>
    public static GroundPiece WallGun(Runtime runtime, Transform carrier, Vector3 local) =>
        MountedDoubleCannon(runtime, carrier, local, "CanhaoDaMuralha", Sprites.WallGun, 0.55f,
            LevelGroundArt.WallGunMuzzleX, LevelGroundArt.WallGunMuzzleY, WallGunInterval);

    /// <summary>
    /// A double cannon fixed on its mount, named <paramref name="name"/>, its muzzles at ±<paramref name="muzzleX"/>
    /// and <paramref name="muzzleY"/>; the whole piece is what switches on as it comes into view.
    /// </summary>
    private static GroundPiece MountedDoubleCannon(Runtime runtime, Transform carrier, Vector3 local, string name, string sprite, float radius,
        float muzzleX, float muzzleY, float interval)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        CanhaoDuplo gun = GroundTargets.DoubleCannon(runtime, carrier, local, sprite, radius,
            new Vector3(-muzzleX, muzzleY, 0f), new Vector3(muzzleX, muzzleY, 0f), interval);
        gun.GameObject.Name = name;
        return new GroundPiece(gun.GameObject, gun.GameObject, local.Y);
    }

    private static Palette Make(int level, (string, Func<Runtime, Inimigo.Movimentacoes, GameObject>)[] fighters,
        (string, Func<Runtime, Transform, Vector3, GroundPiece>)[] ground) =>
        new(level, fighters.ToDictionary(f => f.Item1, f => f.Item2, StringComparer.Ordinal), ground.ToDictionary(g => g.Item1, g => g.Item2, StringComparer.Ordinal));
}
