using Wingfire.Content.Art;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Enemies;

/// <summary>
/// The enemies' shots: the pooled shot that planes, cannons and tanks fire through their muzzles,
/// and the one-off shot the double cannon spawns, which is destroyed once it leaves play so a long
/// level never piles up spent copies.
/// </summary>
public static class EnemyShots
{
    /// <summary>Downward speed of the planes' and cannons' shots, world units per second.</summary>
    public const float Speed = 3.6f;

    public const string CannonShotName = "TiroCanhao";

    /// <summary>The pooled shot: straight down at <see cref="Speed"/>.</summary>
    public static GameObject Plain(Runtime runtime) => WeaponTemplates.EnemyShot(runtime, Speed, 0f, false);

    /// <summary>The double cannon's shot: as the pooled one, destroyed when it leaves play.</summary>
    public static GameObject CannonShot(Runtime runtime) => EnemyTemplates.Cached(runtime, CannonShotName, () =>
    {
        GameObject go = GameObject.CreateTemplate(CannonShotName);
        go.Tag = Tags.TiroInimigo;
        go.Layer = WeaponLayers.EnemyShots;
        ObjectParts.Sprite(go, SpriteLibrary.Get(SpriteNames.EnemyShot), WeaponLayers.ShotSortingOrder);
        ObjectParts.KinematicBody(go);
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.09f);
        go.AddComponent<TiroInimigo>(t => t.VerticalSpeed = Speed);
        go.AddComponent<PoolableObject>(p => p.LifeTime = WeaponTemplates.LifetimeFor(Speed));
        go.AddComponent<Retirable>(r => r.destroy = true);
        return go;
    });
}
