using System;
using Wingfire.Content.Weapons;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// The building blocks of a level's course, for a level builder to place from a table: the side walls,
/// the out-of-play bands around the view, wave zones that switch groups of spawners, switch zones for
/// other objects, wave spawners that launch pooled enemies, and chance spawners for pickups. Zones are
/// bands across the whole play area, so the ship cannot fly past one without touching it; a zone put
/// under a moving course reaches the ship when the course has carried it down to the ship's line.
/// </summary>
public static class CourseKit
{
    /// <summary>The play area's half width (the view is 5.625 units wide) and the walls' positions.</summary>
    public const float WallX = 2.55f;
    public const float ZoneWidth = 7f;
    public const float ZoneHeight = 0.4f;

    /// <summary>Where wave spawners stand: just above the view, or just outside its sides.</summary>
    public const float SpawnY = 5.9f;
    public const float SideSpawnX = 3.4f;

    /// <summary>The out-of-play bands: below the view, and beyond both sides past the side spawners.</summary>
    public const float BandBelowY = -7f;
    public const float BandSideX = 4.6f;

    /// <summary>The walls "LimiteEsq" and "LimiteDir": pickups bounce off them; nothing else reacts.</summary>
    public static void Walls(Runtime runtime)
    {
        runtime.Build(() =>
        {
            Wall(Tags.LimiteEsq, -WallX);
            Wall(Tags.LimiteDir, WallX);
        });
    }

    private static void Wall(string tag, float x)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.2f, 14f));
    }

    /// <summary>Bands below and beside the view that retire whatever carries the out-of-play mark.</summary>
    public static void OutOfPlayBands(Runtime runtime)
    {
        runtime.Build(() =>
        {
            Band("ForaDeJogoAbaixo", new Vector3(0f, BandBelowY, 0f), new Vector2(14f, 2f));
            Band("ForaDeJogoEsq", new Vector3(-BandSideX, 0f, 0f), new Vector2(1f, 16f));
            Band("ForaDeJogoDir", new Vector3(BandSideX, 0f, 0f), new Vector2(1f, 16f));
        });
    }

    private static void Band(string name, Vector3 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>(c => c.Size = size);
        go.AddComponent<OutOfPlayZone>();
    }

    /// <summary>A zone at height <paramref name="y"/> under <paramref name="course"/> that switches <paramref name="spawners"/> on (or off).</summary>
    public static SpawnersManager WaveZone(Runtime runtime, Transform course, string name, float y, GameObject[] spawners,
        bool off = false, StopParallax? background = null, bool speedUp = false, bool slowDown = false)
    {
        ArgumentNullException.ThrowIfNull(course);
        ArgumentNullException.ThrowIfNull(spawners);
        return Zone<SpawnersManager>(runtime, course, name, y, z =>
        {
            z.spawners = spawners;
            z.desativar = off;
            z.stopParallax = background;
            z.aumentar = speedUp;
            z.diminuir = slowDown;
        });
    }

    /// <summary>A zone at height <paramref name="y"/> under <paramref name="course"/> that switches <paramref name="objects"/> on (or off).</summary>
    public static AtivaObjetos SwitchZone(Runtime runtime, Transform course, string name, float y, GameObject[] objects, bool off = false)
    {
        ArgumentNullException.ThrowIfNull(course);
        ArgumentNullException.ThrowIfNull(objects);
        return Zone<AtivaObjetos>(runtime, course, name, y, z =>
        {
            z.objetoAtivo = objects;
            z.desativa = off;
        });
    }

    /// <summary>A zone the width of the play area at height <paramref name="y"/> under <paramref name="course"/>, carrying a <typeparamref name="T"/> set by <paramref name="set"/>.</summary>
    private static T Zone<T>(Runtime runtime, Transform course, string name, float y, Action<T> set) where T : Component, new()
    {
        T zone = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(name, course);
            go.Transform.LocalPosition = new Vector3(0f, y, 0f);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(ZoneWidth, ZoneHeight));
            zone = go.AddComponent(set);
        });
        return zone;
    }

    /// <summary>
    /// A wave spawner at <paramref name="position"/>: launches pooled copies of <paramref name="enemy"/>
    /// every <paramref name="minInterval"/>..<paramref name="maxInterval"/> seconds, spread by
    /// ±<paramref name="spread"/> across (x) and <paramref name="spreadY"/> up and down. It starts switched off; a wave zone switches it.
    /// </summary>
    public static TimedSpawner WaveSpawner(Runtime runtime, string name, GameObject enemy, Vector3 position, float spread,
        float minInterval, float maxInterval, float spreadY = 0f, int poolSize = 4)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        TimedSpawner spawner = null!;
        runtime.Build(() =>
        {
            var root = new GameObject(name + " (onda)");
            // A spawner sets every copy's scale: keep the template's own.
            Vector3 scale = enemy.Transform.LocalScale;
            spawner = WeaponTemplates.CreateMuzzle(runtime, root.Transform, name, position, enemy, s =>
            {
                s.MinimumSize = scale;
                s.MaximumSize = scale;
                s.MinSpawnTime = minInterval;
                s.MaxSpawnTime = maxInterval;
                s.MinPosition = new Vector3(-spread, -spreadY, 0f);
                s.MaxPosition = new Vector3(spread, spreadY, 0f);
            }, poolSize);
            spawner.GameObject.SetActive(false);
        });
        return spawner;
    }

    /// <summary>A chance spawner at <paramref name="position"/>: every <paramref name="coolDown"/> s a <paramref name="chance"/>% roll for a copy, up to <paramref name="max"/> (negative: no cap).</summary>
    public static SpawnShomething ChanceSpawner(Runtime runtime, string name, GameObject template, Vector3 position,
        float coolDown, int chance, int max, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(template);
        SpawnShomething spawner = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            spawner = go.AddComponent<SpawnShomething>(s =>
            {
                s.objectToSpawn = template;
                s.coolDownToSpawn = coolDown;
                s.probabilidade = chance;
                s.numMaxSpawns = max;
            });
            go.SetActive(active);
        });
        return spawner;
    }
}
