using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// Every sprite of the game, painted by code the first time it is asked for and kept from then on.
/// Names are in <see cref="SpriteNames"/>; <see cref="BuildAll"/> paints them all up front, in parallel.
/// </summary>
public static class SpriteLibrary
{
    private static readonly SpriteCatalog s_catalog = CreateCatalog();

    public static IReadOnlyList<string> AllNames => s_catalog.Names;

    /// <summary>The sprite of that name, built on first use; an unknown name throws <see cref="KeyNotFoundException"/>.</summary>
    public static Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return s_catalog.Get(name);
    }

    public static bool Contains(string name) => name is not null && s_catalog.Contains(name);

    /// <summary>Whether the sprite has been painted already (asking for it then costs nothing).</summary>
    public static bool IsBuilt(string name) => name is not null && s_catalog.IsBuilt(name);

    /// <summary>Builds every sprite now (spread over the cores) so none is painted in the middle of play.</summary>
    public static void BuildAll()
    {
        IReadOnlyList<string> names = s_catalog.Names;
        Parallel.For(0, names.Count, i => s_catalog.Get(names[i]));
    }

    private static SpriteCatalog CreateCatalog()
    {
        var catalog = new SpriteCatalog();
        ShipArt.Register(catalog);
        WeaponArt.Register(catalog);
        ExplosionArt.Register(catalog);
        EnemyArt.Register(catalog);
        SpecialButtonArt.Register(catalog);
        InterfaceArt.Register(catalog);
        MenuArt.Register(catalog);
        SceneryArt.Register(catalog);
        FleetArt.Register(catalog);
        GroundArt.Register(catalog);
        PickupArt.Register(catalog);
        OceanArt.Register(catalog);
        BossArt.Register(catalog);
        SeaArt.Register(catalog);
        LevelSceneryArt.Register(catalog);
        LevelGroundArt.Register(catalog);
        return catalog;
    }
}
