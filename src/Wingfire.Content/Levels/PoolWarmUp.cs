using System.Collections.Generic;
using Wingfire.Content.Weapons;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels;

/// <summary>
/// Makes, while the level loads, the copies its pools would make at their first use in play: the
/// wave spawners' enemies and, inside each of them, their guns' shots; the ship's later weapon
/// groups; the bosses' guns; and a stock of fan bullets. A frame of play then only reuses objects.
/// </summary>
public static class PoolWarmUp
{
    public const int FanBullets = 48;

    public static void Run(Runtime runtime)
    {
        var pools = new List<ObjectPool>();
        foreach (GameObject go in runtime.Objects)
        {
            if (!go.IsAlive || go.IsTemplateObject) continue;
            foreach (ObjectPool pool in go.GetComponents<ObjectPool>()) pools.Add(pool);
        }
        // Breadth first: the copies a pool makes may hold pools of their own (a plane's guns).
        for (int i = 0; i < pools.Count; i++)
        {
            ObjectPool pool = pools[i];
            bool empty = pool.Objects.Count == 0;
            pool.Prefill();
            if (!empty) continue;
            foreach (GameObject copy in pool.Objects)
            {
                foreach (ObjectPool inner in copy.GetComponentsInChildren<ObjectPool>(true)) pools.Add(inner);
            }
        }

        BulletPool? bullets = runtime.FindObjectOfType<BulletPool>();
        if (bullets == null) return;
        GameObject template = WeaponTemplates.FanBullet(runtime);
        // The first hand-out marks the pool as stocked, so its start keeps what is made here.
        bullets.GetBullet();
        runtime.Build(() =>
        {
            for (int i = bullets.bullets.Count; i < FanBullets; i++)
            {
                GameObject copy = EngineObject.Instantiate(template);
                copy.SetActive(false);
                bullets.bullets.Add(copy);
            }
        });
    }
}
