using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Caching;
using Wingfire.Content.Player;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Sandbox;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Bosses;

/// <summary>
/// The mini-bosses and bosses as templates: body, trigger, sprite and shadow, animation set, the
/// boss component with its life and speed, and its weapons as children (muzzles on the turrets the
/// art shows, fan weapons on its cores), all off until the component switches them on. What a
/// level places (waypoints, zones, the health bar, the background control, the follow-up object,
/// the reinforcements) is wired by the scene that copies the template.
/// </summary>
public static partial class BossTemplates
{
    public const int SortingOrder = 24;
    public const int ShadowSortingOrder = 4;
    public const string ShadowName = "Sombra";

    /// <summary>Where the shadow falls: the light comes from the upper left.</summary>
    public static readonly Vector3 ShadowOffset = new(0.35f, -0.5f, 0f);

    private const float PixelsPerUnit = 100f;

    // Where each fight's stop line lies. A boss stops where its trigger first meets the line, so the line
    // sits a trigger's half height and the line's own half height under the highest place its hull may
    // take: wholly in the view, below the interface's top row (the boss's bar, the lives, the score and
    // the pause button). Its waypoints keep the trigger on the line, so the line is touched once.

    /// <summary>The stop line of the boss of levels 1 and 2.</summary>
    public const float BossBrainStopY = 1.65f;

    /// <summary>The stop line of the carriers of levels 3 and 4.</summary>
    public const float CarrierStopY = 1.4f;

    /// <summary>The stop line of level 5's boss (on its own layer).</summary>
    public const float BattleWingStopY = 1.3f;

    /// <summary>The stop line of the final boss, the largest: its hull fills the view's upper half.</summary>
    public const float CrescentStopY = 0.7f;

    /// <summary>The stop line of the mini-boss of levels 5 and 6.</summary>
    public const float FlyingWingStopY = 1.95f;

    /// <summary>Stretches every gun's listed interval: the fights are long, and the bullets must leave gaps to fly through.</summary>
    public const float FireSpacing = 1.6f;

    private static readonly TemplateShelf<NamedTemplates> s_shelf = new("boss templates");

    private static GameObject Cached(Runtime runtime, string key, Func<GameObject> build) => s_shelf.Of(runtime).Get(runtime, key, build);

    /// <summary>The root of a template: tag "Enemy", a kinematic body, the sprite with its animation set (the damage looks, the death), its shadow and its finale (a boss's, or a mini-boss's with its bar).</summary>
    private static GameObject Body(string name, string design, bool boss = true)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Tag = Tags.Enemy;
        ObjectParts.KinematicBody(go);
        ObjectParts.Sprite(go, SpriteLibrary.Get(BossArt.Intact(design)), SortingOrder);
        go.AddComponent<Animator>(a => a.Controller = BossLooks.For(design));
        var shadow = new GameObject(ShadowName, go.Transform);
        shadow.Transform.LocalPosition = ShadowOffset;
        ObjectParts.Sprite(shadow, SpriteLibrary.Get(BossArt.Shadow(design)), ShadowSortingOrder);
        AddFinale(Runtime.Current, go, design, boss);
        return go;
    }

    private static BossDesign Design(string name) => BossArt.Find(name);

    /// <summary>A round trigger for the mini-bosses (it does not change as they turn).</summary>
    public static float Radius(string design)
    {
        BossDesign d = Design(design);
        return Math.Min(d.Width, d.Height) * 0.4f / PixelsPerUnit;
    }

    private static void RoundTrigger(GameObject go, string design) => go.AddComponent<CircleCollider2D>(c => c.Radius = Radius(design));

    /// <summary>A box over the bulk of a boss's hull.</summary>
    private static void BoxTrigger(GameObject go, string design)
    {
        BossDesign d = Design(design);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(d.Width * 0.78f / PixelsPerUnit, d.Height * 0.6f / PixelsPerUnit));
    }

    /// <summary>The muzzle of the design's turret <paramref name="turret"/>, relative to the craft (nose down, so the barrels point down).</summary>
    public static Vector3 Muzzle(string design, int turret)
    {
        BossDesign d = Design(design);
        var (x, y, r) = d.Turrets[turret];
        return new Vector3((x - d.Axis) / PixelsPerUnit, (y - 1.9f * r - d.Height / 2f) / PixelsPerUnit, 0f);
    }

    /// <summary>The centre of the design's core <paramref name="core"/>, relative to the craft.</summary>
    public static Vector3 Core(string design, int core)
    {
        BossDesign d = Design(design);
        var (x, y, _) = d.Cores[core];
        return new Vector3((x - d.Axis) / PixelsPerUnit, (y - d.Height / 2f) / PixelsPerUnit, 0f);
    }

    /// <summary>A weapon group under <paramref name="parent"/>, off, holding one muzzle per turret listed.</summary>
    private static GameObject Guns(Runtime runtime, GameObject parent, string name, string design, int[] turrets, float minTime, float maxTime,
        float sideways = 0f, List<TimedSpawner>? all = null, float shotSpeed = WeaponTemplates.EnemyShotSpeed)
    {
        var group = new GameObject(name, parent.Transform);
        for (int i = 0; i < turrets.Length; i++)
        {
            Vector3 at = Muzzle(design, turrets[i]);
            // Side guns angle their shots outwards, away from the craft's axis.
            float side = sideways == 0f || MathF.Abs(at.X) < 0.05f ? 0f : sideways;
            GameObject shot = WeaponTemplates.EnemyShot(runtime, shotSpeed, side, at.X > 0f);
            TimedSpawner gun = WeaponTemplates.CreateMuzzle(runtime, group.Transform, $"{name}_Cano{i + 1}", at, shot, s =>
            {
                s.MinSpawnTime = minTime * FireSpacing;
                s.MaxSpawnTime = maxTime * FireSpacing;
            });
            all?.Add(gun);
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>A fan weapon under <paramref name="parent"/>, off until the boss switches it on.</summary>
    private static GameObject Fan(Runtime runtime, GameObject parent, Vector3 at, int bullets, float from, float to)
    {
        ArmaBulletHell fan = WeaponTemplates.CreateFanWeapon(runtime, parent.Transform, at, a =>
        {
            a.bulletsAmount = bullets;
            a.startAngle = from;
            a.endAngle = to;
        }, active: false);
        return fan.GameObject;
    }

    /// <summary>The reinforcement the bosses call in: a diving fighter; a pooled one returns to its spawner's pool.</summary>
    public static GameObject Reinforcement(Runtime runtime, bool pooled = false, float drift = 0f) =>
        Cached(runtime, $"Reforco{pooled}{drift}", () =>
        {
            GameObject explosion = PlayerEffects.Explosion(runtime);
            GameObject go = GameObject.CreateTemplate("Reforco");
            go.Tag = Tags.Enemy;
            ObjectParts.KinematicBody(go);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.38f);
            ObjectParts.Sprite(go, SpriteLibrary.Get(SpriteNames.EnemyPlane), SortingOrder + 1);
            go.AddComponent<ArenaDiver>(d =>
            {
                d.explosion = explosion;
                d.drift = drift;
            });
            if (pooled) go.AddComponent<PoolableObject>();
            return go;
        });

    /// <summary>
    /// A spawner of diving reinforcements at the top of the view, off until the boss switches it on
    /// (the level-5 boss's two, in its arena and in its level).
    /// </summary>
    public static GameObject ReinforcementSpawner(Runtime runtime, string name, float x, float drift)
    {
        var holder = new GameObject(name);
        holder.Transform.Position = new Vector3(x, 5.8f, 0f);
        WeaponTemplates.CreateMuzzle(runtime, holder.Transform, name + "_Saida", Vector3.Zero, Reinforcement(runtime, pooled: true, drift: drift), s =>
        {
            s.MinSpawnTime = 1.8f;
            s.MaxSpawnTime = 2.8f;
        }, poolSize: 4);
        holder.SetActive(false);
        return holder;
    }
}
