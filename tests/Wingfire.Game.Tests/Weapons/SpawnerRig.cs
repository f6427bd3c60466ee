/*
 * Builds what the spawner tests need: a shot template, a muzzle whose pool hands out copies of it,
 * and a game state already in progress. A test makes the template first, passes it to Muzzle or
 * Timed, then steps the runtime or calls the spawner and reads the SpawnLog it gave to the
 * template. A muzzle that heeds the game state stays silent until GameInProgress has been called
 * for the same runtime.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>Muzzles with their own pools of probed test shots, and the game-state singleton they read.</summary>
internal static class SpawnerRig
{
    public const string ChildName = "Rastro";

    /// <summary>A shot template that logs its spawns; optionally without a poolable component, or with a reactivated child.</summary>
    public static GameObject Shot(Runtime runtime, SpawnLog log, float lifetime = 0.25f, bool poolable = true, bool child = false)
    {
        GameObject shot = null!;
        runtime.Build(() =>
        {
            shot = GameObject.CreateTemplate("Tiro");
            shot.Tag = "Tiro";
            // Leaving the component out produces the faulty content that a spawner rejects with an
            // exception.
            if (poolable) shot.AddComponent<PoolableObject>(p => p.LifeTime = lifetime);
            shot.AddComponent<SpawnProbe>(p => p.Log = log);
            if (child) new GameObject(ChildName, shot.Transform).AddComponent<ReactivateOnSpawn>();
        });
        return shot;
    }

    public static T Muzzle<T>(Runtime runtime, GameObject shot, Action<T>? configure = null, int poolSize = 4, bool growth = true, Vector3 position = default)
        where T : Spawner, new()
    {
        T spawner = null!;
        runtime.Build(() =>
        {
            var go = new GameObject("Cano");
            go.Transform.Position = position;
            // Pool and spawner share one GameObject, so each muzzle draws from its own pool.
            go.AddComponent<ObjectPool>(p =>
            {
                p.Templates.Add(shot);
                p.InitialSize = poolSize;
                p.AllowGrowth = growth;
            });
            spawner = go.AddComponent(configure);
        });
        return spawner;
    }

    /// <summary>A timed muzzle with a fixed interval.</summary>
    public static TimedSpawner Timed(Runtime runtime, GameObject shot, float interval, Action<TimedSpawner>? configure = null, int poolSize = 4, bool growth = true) =>
        Muzzle<TimedSpawner>(runtime, shot, s =>
        {
            s.MinSpawnTime = interval;
            s.MaxSpawnTime = interval;
            // Runs after the interval is set, so a test can still override either bound.
            configure?.Invoke(s);
        }, poolSize, growth);

    public static GameState GameInProgress(Runtime runtime)
    {
        GameState state = null!;
        runtime.Build(() => state = new GameObject("GameState").AddComponent<GameState>(g => g.InitialStatus = GameStatus.GameInProgress));
        return state;
    }
}
