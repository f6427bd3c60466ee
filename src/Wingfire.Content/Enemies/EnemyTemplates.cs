using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Caching;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;

namespace Wingfire.Content.Enemies;

/// <summary>
/// The enemy air force as templates, one set per runtime: every plane carries the tag "Enemy", a
/// kinematic body, a trigger, its damage flash, a poolable-object component (wave spawners hand
/// them out from pools) and the out-of-play mark, so a plane that leaves the view goes back to its
/// pool. The planes that fire carry their guns as child muzzles placed on the guns of their art,
/// held while the plane is outside the view.
/// </summary>
public static partial class EnemyTemplates
{
    public const int PlaneSortingOrder = 20;

    /// <summary>Speeds in world units per second.</summary>
    public const float FighterSpeed = 2.2f;
    public const float ScoutSpeed = 2.6f;
    public const float BomberSpeed = 0.9f;
    public const float DiverSpeed = 3.2f;
    public const float CrosserSpeed = 2.4f;

    /// <summary>Points per kill outside a combo (twice as much inside one).</summary>
    public const int FighterPoints = 100;
    public const int ScoutPoints = 60;
    public const int BomberPoints = 300;
    public const int DiverPoints = 150;
    public const int CrosserPoints = 120;

    /// <summary>Chance of a drop per kill, out of 101.</summary>
    public const int FighterDropChance = 35;
    public const int ScoutDropChance = 30;
    public const int BomberDropChance = 80;

    public const float BomberScale = 1.45f;

    /// <summary>The enemy, effect and pickup templates built for each runtime.</summary>
    private static readonly TemplateShelf<NamedTemplates> s_shelf = new("enemy templates");

    /// <summary>The runtime's template under <paramref name="key"/>, built by <paramref name="build"/> inside a scene build the first time.</summary>
    internal static GameObject Cached(Runtime runtime, string key, Func<GameObject> build) => s_shelf.Of(runtime).Get(runtime, key, build);

    /// <summary>
    /// A template named <paramref name="name"/> that plays <paramref name="frames"/> as its one
    /// animation state, drawn at <paramref name="sortingOrder"/> from the first frame on; call it
    /// inside a scene build.
    /// </summary>
    internal static GameObject Animated(string name, IReadOnlyList<string> frames, string state, float frameRate, bool loop, int sortingOrder)
    {
        var sprites = new Sprite[frames.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = SpriteLibrary.Get(frames[i]);
        GameObject go = GameObject.CreateTemplate(name);
        ObjectParts.Sprite(go, sprites[0], sortingOrder);
        var controller = new AnimatorController(name);
        controller.AddState(state, new AnimationClip(name, sprites, frameRate, loop));
        go.AddComponent<Animator>(a => a.Controller = controller);
        return go;
    }

    /// <summary>
    /// A main enemy's rules: the pickup it may leave and its <see cref="DropSomething.probabilidade"/>, its speed,
    /// points, pattern and explosion; a <paramref name="weak"/> one has a single life.
    /// </summary>
    private static void Rules(GameObject go, GameObject drop, int dropChance, float speed, int points, Inimigo.Movimentacoes pattern, GameObject hitEffect,
        bool weak = false)
    {
        go.AddComponent<DropSomething>(d =>
        {
            d.objectToSpawn = drop;
            d.probabilidade = dropChance;
        });
        go.AddComponent<Inimigo>(e =>
        {
            e.speed = speed;
            e.pontos = points;
            e.movimentacoes = pattern;
            e.horizontal = weak;
            e.hitEffect = hitEffect;
        });
    }

    /// <summary>The grey gunship: 3 lives, two wing guns, flies <paramref name="pattern"/>, drops a gold coin now and then.</summary>
    public static GameObject Fighter(Runtime runtime, Inimigo.Movimentacoes pattern) =>
        Cached(runtime, "Fighter" + pattern, () =>
        {
            GameObject go = Plane("InimigoCaca", SpriteNames.EnemyGunship, SpriteNames.EnemyGunshipFlash, 0.42f, 1f);
            Rules(go, PickupTemplates.GoldCoin(runtime), FighterDropChance, FighterSpeed, FighterPoints, pattern, EnemyEffects.Medium(runtime));
            Guns(runtime, go, new Vector3(0.4f, -0.18f, 0f), 1.4f, 2.2f);
            return go;
        });

    /// <summary>The scout: one life (a weak enemy), no guns, quick; drops a bronze coin now and then.</summary>
    public static GameObject Scout(Runtime runtime, Inimigo.Movimentacoes pattern) =>
        Cached(runtime, "Scout" + pattern, () =>
        {
            GameObject go = Plane("InimigoBatedor", SpriteNames.EnemyScout, SpriteNames.EnemyScoutFlash, 0.4f, 0.85f);
            Rules(go, PickupTemplates.BronzeCoin(runtime), ScoutDropChance, ScoutSpeed, ScoutPoints, pattern, EnemyEffects.Small(runtime), weak: true);
            return go;
        });

    /// <summary>The bomber: the heavier kind, slow and straight down, two nose guns; it usually drops a power-up or a heal.</summary>
    public static GameObject Bomber(Runtime runtime, bool dropsHeal) =>
        Cached(runtime, "Bomber" + dropsHeal, () =>
        {
            GameObject go = Plane("InimigoPesado", SpriteNames.EnemyBomber, SpriteNames.EnemyBomberFlash, 0.5f * BomberScale, BomberScale);
            GameObject drop = dropsHeal ? PickupTemplates.Heal(runtime) : PickupTemplates.PowerUp(runtime);
            Rules(go, drop, BomberDropChance, BomberSpeed, BomberPoints, Inimigo.Movimentacoes.Vertical, EnemyEffects.Large(runtime));
            // The art's guns, in the template's scaled units.
            Guns(runtime, go, new Vector3(0.22f * BomberScale, -0.5f * BomberScale, 0f), 1.6f, 2.4f);
            return go;
        });

    /// <summary>The diver: straight down and fast, firing its wing guns; one player shot brings it down.</summary>
    public static GameObject Diver(Runtime runtime) =>
        Cached(runtime, "Diver", () =>
        {
            GameObject go = Plane("InimigoADistancia", SpriteNames.EnemyDiver, SpriteNames.EnemyDiverFlash, 0.38f, 0.95f);
            go.AddComponent<InimigoADistancia>(e =>
            {
                e.speed = DiverSpeed;
                e.pontos = DiverPoints;
                e.hitEffect = EnemyEffects.Medium(runtime);
            });
            Guns(runtime, go, new Vector3(0.3f * 0.95f, -0.04f, 0f), 0.9f, 1.5f);
            return go;
        });

    /// <summary>The crosser: flies across the view, to the right or (flipped) to the left; unarmed.</summary>
    public static GameObject Crosser(Runtime runtime, bool toTheRight) =>
        Cached(runtime, "Crosser" + toTheRight, () =>
        {
            GameObject go = Plane("InimigoTipo2", SpriteNames.EnemyCrosser, SpriteNames.EnemyCrosserFlash, 0.4f, 0.9f);
            go.GetComponent<SpriteRenderer>()!.FlipX = !toTheRight;
            go.AddComponent<InimigoTipo2>(e =>
            {
                e.speed = toTheRight ? CrosserSpeed : -CrosserSpeed;
                e.pontos = CrosserPoints;
                e.hitEffect = EnemyEffects.Medium(runtime);
            });
            return go;
        });

    private static GameObject Plane(string name, string sprite, string flash, float radius, float scale)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Tag = Tags.Enemy;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ObjectParts.Sprite(go, SpriteLibrary.Get(sprite), PlaneSortingOrder);
        ObjectParts.KinematicBody(go);
        // The collider scales with the object; the radius is given in world units.
        go.AddComponent<CircleCollider2D>(c => c.Radius = radius / scale);
        go.AddComponent<DamageFlash>(f => f.flash = SpriteLibrary.Get(flash));
        go.AddComponent<PoolableObject>();
        go.AddComponent<Retirable>();
        return go;
    }

    /// <summary>Two muzzles at (±x, y) with their own small pools, fired at random intervals, held outside the view.</summary>
    private static void Guns(Runtime runtime, GameObject plane, Vector3 muzzle, float min, float max)
    {
        GameObject shot = EnemyShots.Plain(runtime);
        Vector3 scale = plane.Transform.LocalScale;
        var guns = new TimedSpawnerPair(
            Muzzle(runtime, plane, "ArmaEsq", new Vector3(-muzzle.X / scale.X, muzzle.Y / scale.Y, 0f), shot, min, max),
            Muzzle(runtime, plane, "ArmaDir", new Vector3(muzzle.X / scale.X, muzzle.Y / scale.Y, 0f), shot, min, max));
        plane.AddComponent<GunInView>(g => g.guns = new Game.Weapons.Spawner?[] { guns.Left, guns.Right });
    }

    private static Game.Weapons.TimedSpawner Muzzle(Runtime runtime, GameObject plane, string name, Vector3 local, GameObject shot, float min, float max) =>
        WeaponTemplates.CreateMuzzle(runtime, plane.Transform, name, local, shot, s =>
        {
            s.MinSpawnTime = min;
            s.MaxSpawnTime = max;
        }, poolSize: 2);

    private readonly record struct TimedSpawnerPair(Game.Weapons.TimedSpawner Left, Game.Weapons.TimedSpawner Right);
}
