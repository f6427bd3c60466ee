/*
 * Checks the shot templates, layers, muzzles and pools that WeaponTemplates builds. The first
 * tests inspect templates without stepping time; the later ones fire them in simulated time and
 * watch the pools, where an inactive object is a shot that has been retired. Those firing tests
 * call SpawnerRig.GameInProgress before they build a muzzle. The last two run long enough to show
 * that steady fire adds no objects and allocates no memory once the pools have grown.
 */
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Weapons;
using Wingfire.Engine;
using Wingfire.Game.Tests.Weapons;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Content.Tests.Weapons;

public class WeaponTemplatesTests
{
    /// <summary>
    /// Each row holds a template's name, tag, layer and sprite name. The rows carry names instead
    /// of objects because a template needs a runtime, and each test makes its own; Template turns
    /// the name into the object.
    /// </summary>
    public static TheoryData<string, string, int, string> Shots => new()
    {
        { WeaponTemplates.PlayerShotName, "Tiro", WeaponLayers.PlayerShots, SpriteNames.PlayerShot },
        { WeaponTemplates.EnemyShotName, "TiroInimigo", WeaponLayers.EnemyShots, SpriteNames.EnemyShot },
        { WeaponTemplates.FanBulletName, "TiroInimigo", WeaponLayers.EnemyShots, SpriteNames.BulletHell },
    };

    /// <summary>
    /// Any name not listed falls through to the fan bullet, so a new row in Shots needs its own arm
    /// here.
    /// </summary>
    private static GameObject Template(Runtime runtime, string name) => name switch
    {
        WeaponTemplates.PlayerShotName => WeaponTemplates.PlayerShot(runtime),
        WeaponTemplates.EnemyShotName => WeaponTemplates.EnemyShot(runtime),
        _ => WeaponTemplates.FanBullet(runtime),
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Shot_templates_carry_the_tag_layer_art_trigger_and_a_body_that_gravity_leaves_alone(string name, string tag, int layer, string sprite)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        GameObject shot = Template(runtime, name);

        Assert.True(shot.IsTemplateObject);
        Assert.Equal(name, shot.Name);
        Assert.Equal(tag, shot.Tag);
        Assert.Equal(layer, shot.Layer);
        Assert.Equal(sprite, shot.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Collider2D collider = shot.GetComponent<Collider2D>()!;
        Assert.True(collider.IsTrigger);
        Vector2 art = shot.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize;
        Bounds2D hit = collider.Bounds;
        // The hit box must be strictly smaller than the picture on both axes; an equal width or
        // height fails.
        Assert.True(hit.Size.X < art.X && hit.Size.Y < art.Y, $"hit box {hit.Size} against art {art}");
        Assert.Equal(RigidbodyType2D.Kinematic, shot.GetComponent<Rigidbody2D>()!.BodyType);
        // Asking again in the same runtime must return the same template, not build a second one.
        Assert.Same(shot, Template(runtime, name));
    }

    [Fact]
    public void Templates_belong_to_their_runtime()
    {
        GameObject first;
        // The first runtime is disposed before the second starts, so a template kept in a cache
        // shared by all runtimes would come back here and fail the next check.
        using (Runtime one = WeaponRig.NewRuntime()) first = WeaponTemplates.PlayerShot(one);
        using Runtime two = WeaponRig.NewRuntime();

        Assert.NotSame(first, WeaponTemplates.PlayerShot(two));
        // The arguments are part of what identifies a template: other values give another object,
        // and equal values give the same one again.
        Assert.NotSame(WeaponTemplates.EnemyShot(two), WeaponTemplates.EnemyShot(two, 3f, 1f, true));
        Assert.Same(WeaponTemplates.EnemyShot(two, 3f, 1f, true), WeaponTemplates.EnemyShot(two, 3f, 1f, true));
    }

    [Fact]
    public void Shots_of_one_side_never_pair_while_player_and_enemy_shots_do()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        // The result is dropped on purpose: the layer rules checked below are expected to be in
        // place once a template has been built.
        WeaponTemplates.PlayerShot(runtime);

        // True means that the pair is ignored, so shots of the same side pass through each other,
        // while a player shot and an enemy shot can still meet.
        Assert.True(Physics2D.GetIgnoreLayerCollision(WeaponLayers.PlayerShots, WeaponLayers.PlayerShots));
        Assert.True(Physics2D.GetIgnoreLayerCollision(WeaponLayers.EnemyShots, WeaponLayers.EnemyShots));
        Assert.False(Physics2D.GetIgnoreLayerCollision(WeaponLayers.PlayerShots, WeaponLayers.EnemyShots));
    }

    [Fact]
    public void A_player_muzzle_fires_shots_that_fly_straight_up_hit_an_enemy_and_go_back_to_the_pool()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        GameObject ship = WeaponRig.Build(runtime, () => new GameObject("Nave"));
        ship.Transform.Position = new Vector3(0f, -4f);
        TimedSpawner cano = WeaponTemplates.CreateMuzzle(runtime, ship.Transform, "Cano", new Vector3(0f, 0.5f), WeaponTemplates.PlayerShot(runtime), s =>
        {
            // Equal minimum and maximum make the interval exact, so the time of the first shot is
            // known.
            s.MinSpawnTime = 0.9f;
            s.MaxSpawnTime = 0.9f;
            s.tiro = true;
        });
        WeaponRig.Target(runtime, "Enemy", new Vector3(0f, 1f), size: 0.6f);
        ObjectPool pool = cano.GetComponent<ObjectPool>()!;

        // Just past the first interval, so a single shot is out; Single would throw on none or on
        // two. The next is due at 1.8 s, after the 1.35 s that this test runs in all.
        runtime.StepSeconds(0.95f);
        GameObject shot = pool.Objects.Single(o => o.ActiveSelf);
        Assert.Equal(0f, shot.Transform.Position.X);
        float y = shot.Transform.Position.Y;
        runtime.StepFrames(6);
        // Six frames at 14 units/s and 60 frames a second move the shot 1.4 units, compared here
        // to three decimals.
        Assert.Equal(y + 6 * WeaponTemplates.PlayerShotSpeed / 60f, shot.Transform.Position.Y, 3);

        // 4.0 units up from the muzzle to the enemy's lower edge at 14 units/s: under 0.3 s, before the next shot.
        runtime.StepSeconds(0.3f);
        Assert.False(shot.ActiveSelf);
        Assert.Equal(0, pool.Objects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void Shots_that_hit_nothing_retire_at_the_end_of_their_range()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        GameObject boss = WeaponRig.Build(runtime, () => new GameObject("Boss"));
        boss.Transform.Position = new Vector3(0f, 4f);
        TimedSpawner cano = WeaponTemplates.CreateMuzzle(runtime, boss.Transform, "Cano", Vector3.Zero, WeaponTemplates.EnemyShot(runtime, 4f, 1f, true), s =>
        {
            s.MinSpawnTime = 10f;
            s.MaxSpawnTime = 10f;
        });
        // Fired by hand, so the shot exists at once. The 10 s interval keeps the timer from adding
        // another during the 3.5 s of the test.
        cano.TimeSpawn();
        GameObject shot = cano.GetComponent<ObjectPool>()!.Objects.Single(o => o.ActiveSelf);

        runtime.StepSeconds(2.5f);
        Assert.True(shot.ActiveSelf);
        // From y 4 the shot must cover more than 9 units in 2.5 s to get below -5; at 4 units/s it
        // covers 10.
        Assert.True(shot.Transform.Position.Y < -5f, "the shot should have crossed the screen by now");
        // There is no target in this scene, so only the end of its range can retire the shot,
        // somewhere between 2.5 and 3.5 s after firing.
        runtime.StepSeconds(1f);
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void A_minute_of_fire_from_player_muzzles_and_a_boss_fan_keeps_the_objects_bounded()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        GameObject ship = WeaponRig.Build(runtime, () => new GameObject("Nave"));
        ship.Transform.Position = new Vector3(0f, -4f);
        GameObject shot = WeaponTemplates.PlayerShot(runtime);
        TimedSpawner[] canos =
        {
            WeaponTemplates.CreateMuzzle(runtime, ship.Transform, "CanoEsq", new Vector3(-0.3f, 0.4f), shot, s => { s.MinSpawnTime = 0.15f; s.MaxSpawnTime = 0.15f; }),
            WeaponTemplates.CreateMuzzle(runtime, ship.Transform, "CanoDir", new Vector3(0.3f, 0.4f), shot, s => { s.MinSpawnTime = 0.15f; s.MaxSpawnTime = 0.15f; }),
        };
        GameObject boss = WeaponRig.Build(runtime, () => new GameObject("Boss"));
        boss.Transform.Position = new Vector3(0f, 3.5f);
        BulletPool bullets = WeaponTemplates.CreateBulletPool(runtime);
        WeaponTemplates.CreateFanWeapon(runtime, boss.Transform, Vector3.Zero);

        int peakShots = 0;
        int objectsAfterWarmUp = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            runtime.Step(WeaponRig.Frame);
            // The pools get ten seconds to grow before the baseline is taken. The count at the end
            // of the minute must equal it, so even one extra object in the remaining fifty seconds
            // fails.
            if (frame == 10 * 60) objectsAfterWarmUp = runtime.ObjectCount;
            // Adds up the active shots of the two player muzzles; the boss's bullets are not part
            // of this peak.
            peakShots = System.Math.Max(peakShots, canos.Sum(c => c.GetComponent<ObjectPool>()!.Objects.Count(o => o.ActiveSelf)));
        }

        // A shot lives 13/14 s and a muzzle fires at most every 0.15 s: seven in flight each, within the pool of eight.
        Assert.InRange(peakShots, 2, 14);
        Assert.All(canos, c => Assert.Equal(8, c.GetComponent<ObjectPool>()!.Objects.Count));
        Assert.Equal(22, bullets.bullets.Count);
        Assert.Equal(objectsAfterWarmUp, runtime.ObjectCount);
    }

    [Fact]
    public void Steady_fire_allocates_nothing_once_the_pools_have_grown()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        WeaponRig.Registry(runtime, tiroSeconds: 0.05f);
        GameObject ship = WeaponRig.Build(runtime, () => new GameObject("Nave"));
        ship.Transform.Position = new Vector3(0f, -4f);
        GameObject shot = WeaponTemplates.PlayerShot(runtime);
        for (int i = 0; i < 3; i++)
        {
            // The three muzzles stand at x -0.3, 0 and 0.3 and share one shot template. Their
            // intervals vary between 0.15 and 0.3 s, so they do not stay in step.
            WeaponTemplates.CreateMuzzle(runtime, ship.Transform, "Cano" + i, new Vector3(-0.3f + 0.3f * i, 0.4f), shot, s =>
            {
                s.MinSpawnTime = 0.15f;
                s.MaxSpawnTime = 0.3f;
                s.tiro = true;
            });
        }
        GameObject boss = WeaponRig.Build(runtime, () => new GameObject("Boss"));
        boss.Transform.Position = new Vector3(0f, 3.5f);
        WeaponTemplates.CreateBulletPool(runtime);
        WeaponTemplates.CreateFanWeapon(runtime, boss.Transform, Vector3.Zero);
        WeaponTemplates.CreateMuzzle(runtime, boss.Transform, "CanoBoss", Vector3.Zero, WeaponTemplates.EnemyShot(runtime), s =>
        {
            s.MinSpawnTime = 0.2f;
            s.MaxSpawnTime = 0.4f;
        });
        // With a target for each side, the measured time covers hits as well as shots that fly out
        // their range.
        WeaponRig.Target(runtime, "Enemy", new Vector3(0f, 1f), size: 0.6f);
        WeaponRig.Target(runtime, "Player", new Vector3(0f, -4f), size: 0.6f);
        // Pool growth and other first-use allocations have to happen before the measurement, so
        // this warm-up must stay ahead of it.
        runtime.StepSeconds(10f);

        // This counter covers the calling thread only and does not fall when the garbage collector
        // runs, so the difference is everything this thread allocated during the 20 s.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        runtime.StepSeconds(20f);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is exactly zero, so a single closure, boxed value or list growth in any
        // measured frame fails the test.
        Assert.Equal(0, allocated);
    }
}
