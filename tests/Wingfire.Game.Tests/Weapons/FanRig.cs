/*
 * Builds pools and weapons inside a given runtime for the fan tests, and reads back what was
 * fired. A weapon is not handed a pool: it draws from the shared BulletPool instance, so a test
 * normally calls Pool before Weapon and then steps the runtime to make it fire.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>A shared bullet pool with a plain bullet template, and fan weapons drawing from it.</summary>
internal static class FanRig
{
    /// <summary>
    /// The default speed of 0 keeps bullets where they were fired, so a test can compare positions
    /// and directions without motion.
    /// </summary>
    public static BulletPool Pool(Runtime runtime, float moveSpeed = 0f, bool grow = true)
    {
        BulletPool pool = null!;
        WeaponRig.Build(runtime, () =>
        {
            GameObject bala = GameObject.CreateTemplate("Bala");
            bala.Tag = "TiroInimigo";
            bala.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            bala.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            bala.AddComponent<TiroBulletHell>(t => t.moveSpeed = moveSpeed);
            var go = new GameObject("BulletPool");
            pool = go.AddComponent<BulletPool>(p =>
            {
                p.pooledBullet = bala;
                p.notEnoughBulletsInPool = grow;
            });
            return go;
        });
        return pool;
    }

    public static ArmaBulletHell Weapon(Runtime runtime, Vector3 position, Action<ArmaBulletHell>? configure = null)
    {
        ArmaBulletHell arma = null!;
        WeaponRig.Build(runtime, () =>
        {
            var go = new GameObject("ArmaBulletHell");
            // Placed before the component is added, so the weapon has its position from the start.
            go.Transform.Position = position;
            arma = go.AddComponent(configure);
            return go;
        });
        return arma;
    }

    /// <summary>
    /// Retired bullets stay in the pool's list switched off, so the list's count gives the pool's
    /// size and this gives the bullets flying.
    /// </summary>
    public static int InFlight(BulletPool pool)
    {
        int n = 0;
        foreach (GameObject b in pool.bullets)
        {
            if (b.ActiveInHierarchy) n++;
        }
        return n;
    }

    public static Vector2 Direction(GameObject bullet) => bullet.GetComponent<TiroBulletHell>()!.moveDirection;
}
