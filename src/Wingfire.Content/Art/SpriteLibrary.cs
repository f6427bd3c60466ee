using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// Every sprite of the game, painted by code the first time it is asked for and kept from then on
/// (with a cache, on disk: see <see cref="UseCache"/>).
/// Names are in <see cref="SpriteNames"/>; <see cref="BuildAll"/> paints them all up front, in parallel.
/// </summary>
public static class SpriteLibrary
{
    private static readonly SpriteCatalog s_catalog = CreateCatalog();

    public static IReadOnlyList<string> AllNames => s_catalog.Names;

    /// <summary>Sprites painted in this process so far; the rest were read from the cache.</summary>
    public static int Painted => s_catalog.Painted;

    /// <summary>The cache in use, if any.</summary>
    public static SpriteCache? Cache => s_catalog.Cache;

    /// <summary>
    /// Keeps painted sprites in <paramref name="cache"/> from now on, and reads them from there:
    /// call it before the first sprite is asked for (a sprite made before keeps its pixels in memory).
    /// </summary>
    public static void UseCache(SpriteCache? cache) => s_catalog.Cache = cache;

    /// <summary>The sprite of that name, built on first use; an unknown name throws <see cref="KeyNotFoundException"/>.</summary>
    public static Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return s_catalog.Get(name);
    }

    public static bool Contains(string name) => name is not null && s_catalog.Contains(name);

    /// <summary>Whether the sprite has been painted already (asking for it then costs nothing).</summary>
    public static bool IsBuilt(string name) => name is not null && s_catalog.IsBuilt(name);

    /// <summary>
    /// Builds every sprite not painted yet, spread over at most <paramref name="maxThreads"/> threads
    /// (-1: every core), so none is painted in the middle of play. A sprite another thread is painting
    /// meanwhile is waited for, not painted twice. The sprites are taken in the catalogue's order, one
    /// at a time by whichever thread is free: the catalogue lists what every start shows (the ships,
    /// weapons, explosions, enemies, the interface and the menus) before the levels' scenery, so a
    /// game thread building its first scene finds most of what it asks for painted or being painted.
    /// </summary>
    public static void BuildAll(int maxThreads = -1)
    {
        IReadOnlyList<string> names = s_catalog.Names;
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxThreads };
        Parallel.ForEach(Partitioner.Create(0, names.Count, 1), options, range =>
        {
            for (int i = range.Item1; i < range.Item2; i++) s_catalog.Get(names[i]);
        });
    }

    private static SpriteCatalog CreateCatalog()
    {
        var catalog = new SpriteCatalog();
        // The order is the background painter's: the sea, islands and clouds that every start shows
        // first (the slowest to paint), then what the first scenes ask for, the levels' art last.
        SceneryArt.Register(catalog);
        ShipArt.Register(catalog);
        WeaponArt.Register(catalog);
        ExplosionArt.Register(catalog);
        EnemyArt.Register(catalog);
        SpecialButtonArt.Register(catalog);
        InterfaceArt.Register(catalog);
        MenuArt.Register(catalog);
        FleetArt.Register(catalog);
        GroundArt.Register(catalog);
        PickupArt.Register(catalog);
        OceanArt.Register(catalog);
        BossArt.Register(catalog);
        SeaArt.Register(catalog);
        LevelSceneryArt.Register(catalog);
        LevelGroundArt.Register(catalog);
        FinaleArt.Register(catalog);
        return catalog;
    }
}
