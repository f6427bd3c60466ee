using System;
using Wingfire.Engine;

namespace Wingfire.Content.Weapons;

/// <summary>
/// The physics layers and draw orders of shots and bullets. Shots of one side never test against each
/// other (there can be dozens at once and nothing happens when they meet); player shots and enemy
/// shots do meet, since a player shot stops on an enemy shot.
/// </summary>
public static class WeaponLayers
{
    /// <summary>Player shots.</summary>
    public const int PlayerShots = 8;

    /// <summary>Enemy shots and the fan weapon's bullets.</summary>
    public const int EnemyShots = 9;

    public const int ShotSortingOrder = 40;
    public const int BulletSortingOrder = 42;

    /// <summary>Sets the layer pairs of shots in <paramref name="runtime"/>'s physics; doing it again changes nothing.</summary>
    public static void Apply(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LayerMatrix layers = runtime.Physics.Layers;
        layers.Ignore(PlayerShots, PlayerShots);
        layers.Ignore(EnemyShots, EnemyShots);
    }
}
