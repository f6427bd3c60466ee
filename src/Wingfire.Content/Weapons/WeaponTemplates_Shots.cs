using System;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Weapons;

// The plain shots and the muzzles that fire them.
public static partial class WeaponTemplates
{
    /// <summary>The player's shot: tag "Tiro", flies up at <see cref="PlayerShotSpeed"/>; built once per runtime.</summary>
    public static GameObject PlayerShot(Runtime runtime)
    {
        WeaponTemplateCache cache = CacheOf(runtime);
        if (cache.PlayerShot != null) return cache.PlayerShot;
        GameObject go = NewShot(PlayerShotName, Tags.Tiro, WeaponLayers.PlayerShots, SpriteNames.PlayerShot, WeaponLayers.ShotSortingOrder);
        // The streak's bright body, not its glow.
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.1f, 0.4f));
        go.AddComponent<TiroJogador>(t => t.speed = PlayerShotSpeed);
        go.AddComponent<PoolableObject>(p => p.LifeTime = LifetimeFor(PlayerShotSpeed));
        cache.PlayerShot = go;
        return go;
    }

    /// <summary>The standard enemy shot: tag "TiroInimigo", straight down at <see cref="EnemyShotSpeed"/>.</summary>
    public static GameObject EnemyShot(Runtime runtime) => EnemyShot(runtime, EnemyShotSpeed, 0f, false);

    /// <summary>An enemy shot with its own speeds; one template per set of speeds and runtime.</summary>
    public static GameObject EnemyShot(Runtime runtime, float verticalSpeed, float horizontalSpeed, bool right)
    {
        if (!float.IsFinite(verticalSpeed) || !float.IsFinite(horizontalSpeed))
            throw new ArgumentOutOfRangeException(nameof(verticalSpeed), "shot speeds must be finite numbers");
        WeaponTemplateCache cache = CacheOf(runtime);
        var key = (verticalSpeed, horizontalSpeed, right);
        if (cache.EnemyShots.TryGetValue(key, out GameObject? known) && known != null) return known;

        GameObject go = NewShot(EnemyShotName, Tags.TiroInimigo, WeaponLayers.EnemyShots, SpriteNames.EnemyShot, WeaponLayers.ShotSortingOrder);
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.09f);
        go.AddComponent<TiroInimigo>(t =>
        {
            t.VerticalSpeed = verticalSpeed;
            t.HorizontalSpeed = horizontalSpeed;
            t.right = right;
        });
        float speed = MathF.Sqrt(verticalSpeed * verticalSpeed + horizontalSpeed * horizontalSpeed);
        go.AddComponent<PoolableObject>(p => p.LifeTime = LifetimeFor(speed));
        cache.EnemyShots[key] = go;
        return go;
    }

    /// <summary>
    /// A muzzle under <paramref name="parent"/>: a timed spawner with its own pool of
    /// <paramref name="poolSize"/> copies of <paramref name="shotTemplate"/> (more when needed).
    /// <paramref name="configure"/> sets the spawner's fields before it wakes.
    /// </summary>
    public static TimedSpawner CreateMuzzle(Runtime runtime, Transform parent, string name, Vector3 localPosition,
        GameObject shotTemplate, Action<TimedSpawner>? configure = null, int poolSize = 8)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(shotTemplate);
        if (poolSize < 0) throw new ArgumentOutOfRangeException(nameof(poolSize), "a pool holds 0 or more shots");
        if (shotTemplate.GetComponent<PoolableObject>() is null)
            throw new ArgumentException($"'{shotTemplate.Name}' has no PoolableObject, so a spawner cannot fire it", nameof(shotTemplate));
        if (!ReferenceEquals(Runtime.Current, runtime))
            throw new InvalidOperationException("a muzzle must be built in the current runtime");

        // Switched off while it is put together, so the pool fills and the spawner wakes only once both
        // are set, as in a build, but with no closure for each muzzle of a scene.
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.Transform.LocalPosition = localPosition;
        ObjectPool pool = go.AddComponent<ObjectPool>();
        pool.Templates.Add(shotTemplate);
        pool.InitialSize = poolSize;
        pool.AllowGrowth = true;
        TimedSpawner spawner = go.AddComponent(configure);
        go.SetActive(true);
        return spawner;
    }
}
