using System;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Weapons;

// The fan weapon, its bullet and the shared pool.
public static partial class WeaponTemplates
{
    /// <summary>The fan weapon's bullet: tag "TiroInimigo", <see cref="FanBulletSpeed"/>; it retires itself after 3 s.</summary>
    public static GameObject FanBullet(Runtime runtime)
    {
        WeaponTemplateCache cache = CacheOf(runtime);
        if (cache.FanBullet != null) return cache.FanBullet;
        GameObject go = NewShot(FanBulletName, Tags.TiroInimigo, WeaponLayers.EnemyShots, SpriteNames.BulletHell, WeaponLayers.BulletSortingOrder);
        // The white core and the inner ring: a dodge through the glow is fair.
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.08f);
        go.AddComponent<TiroBulletHell>(t => t.moveSpeed = FanBulletSpeed);
        cache.FanBullet = go;
        return go;
    }

    /// <summary>A fan weapon with the default fan (11 bullets from right through down to left), to copy under a boss.</summary>
    public static GameObject FanWeapon(Runtime runtime)
    {
        WeaponTemplateCache cache = CacheOf(runtime);
        if (cache.FanWeapon != null) return cache.FanWeapon;
        GameObject go = GameObject.CreateTemplate(FanWeaponName);
        go.AddComponent<ArmaBulletHell>();
        cache.FanWeapon = go;
        return go;
    }

    /// <summary>A fan weapon object under <paramref name="parent"/>; <paramref name="configure"/> sets its fields before it wakes.</summary>
    public static ArmaBulletHell CreateFanWeapon(Runtime runtime, Transform parent, Vector3 localPosition,
        Action<ArmaBulletHell>? configure = null, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(parent);
        if (!ReferenceEquals(Runtime.Current, runtime))
            throw new InvalidOperationException("a fan weapon must be built in the current runtime");
        ArmaBulletHell arma = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(FanWeaponName, parent);
            go.Transform.LocalPosition = localPosition;
            arma = go.AddComponent(configure);
            if (!active) go.SetActive(false);
        });
        return arma;
    }

    /// <summary>The level's shared bullet pool, a scene object; the weapons use the pool created last.</summary>
    public static BulletPool CreateBulletPool(Runtime runtime)
    {
        GameObject bullet = FanBullet(runtime);
        BulletPool pool = null!;
        runtime.Build(() => pool = new GameObject(BulletPoolName).AddComponent<BulletPool>(p => p.pooledBullet = bullet));
        return pool;
    }
}
