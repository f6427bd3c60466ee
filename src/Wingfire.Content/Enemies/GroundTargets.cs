using System;
using Wingfire.Content.Art;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Enemies;

/// <summary>
/// Targets built into a scene under a carrier (an island or a course strip): cannons and tanks with
/// their weapon object beside them, the gunboat with its double cannon, armoured bunkers that stop
/// shots, and the life raft to rescue. Cannons and bunkers lie on the shot-stopping layer, so a
/// player shot ends on them visibly; none of them is an "Enemy", so the ship flies over them unharmed.
/// </summary>
public static partial class GroundTargets
{
    public const int GroundSortingOrder = -70;

    /// <summary>Where the shot leaves each gun, from its centre, world units (the muzzles of the art).</summary>
    public static readonly Vector3 CannonMuzzle = new(0f, -0.41f, 0f);
    public static readonly Vector3 TankMuzzle = new(0f, -0.56f, 0f);
    public static readonly Vector3 TurretMuzzleLeft = new(-0.13f, -0.45f, 0f);
    public static readonly Vector3 TurretMuzzleRight = new(0.13f, -0.45f, 0f);

    /// <summary>Seconds between two shots of one gun, drawn between these.</summary>
    public const float CannonMinInterval = 1.6f;
    public const float CannonMaxInterval = 2.6f;
    public const float TankMinInterval = 1.1f;
    public const float TankMaxInterval = 1.9f;

    /// <summary>Seconds between two shots of the same muzzle of a double cannon.</summary>
    public const float DoubleCannonInterval = 1.6f;

    /// <summary>A plain cannon (one shot destroys it) or a tank (ten) at <paramref name="local"/> under <paramref name="carrier"/>.</summary>
    public static CanhaoSimples Cannon(Runtime runtime, Transform carrier, Vector3 local, bool tank) =>
        tank ? Gun(runtime, carrier, local, new GunLook("Tanque", SpriteNames.Tank, SpriteNames.TankFlash, 0.42f, TankMuzzle, TankMinInterval, TankMaxInterval), true)
            : Gun(runtime, carrier, local, new GunLook("CanhaoSimples", SpriteNames.Cannon, null, 0.38f, CannonMuzzle, CannonMinInterval, CannonMaxInterval), false);

    /// <summary>How a single gun looks and fires: its object's name, sprites, hit radius, muzzle and shot intervals.</summary>
    internal sealed record GunLook(string Name, string Sprite, string? Flash, float Radius, Vector3 Muzzle, float MinInterval, float MaxInterval);

    /// <summary>A <see cref="CanhaoSimples"/> as <paramref name="look"/> says, at <paramref name="local"/> under <paramref name="carrier"/>; a tank takes ten hits.</summary>
    internal static CanhaoSimples Gun(Runtime runtime, Transform carrier, Vector3 local, GunLook look, bool tank)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject shot = EnemyShots.Plain(runtime);
        GameObject effect = tank ? EnemyEffects.Large(runtime) : EnemyEffects.Medium(runtime);
        CanhaoSimples cannon = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(look.Name, carrier) { Layer = Layers.StopsPlayerShots };
            go.Transform.LocalPosition = local;
            ObjectParts.Sprite(go, SpriteLibrary.Get(look.Sprite), GroundSortingOrder);
            go.AddComponent<CircleCollider2D>(c => c.Radius = look.Radius);
            if (look.Flash != null) go.AddComponent<DamageFlash>(f => f.flash = SpriteLibrary.Get(look.Flash));

            // The weapon is its own object beside the cannon, at the barrel's end; the cannon's death destroys it.
            TimedSpawner arma = WeaponTemplates.CreateMuzzle(runtime, carrier, "Arma", local + look.Muzzle, shot, s =>
            {
                s.MinSpawnTime = look.MinInterval;
                s.MaxSpawnTime = look.MaxInterval;
            }, poolSize: 2);
            go.AddComponent<GunInView>(g => g.guns = new Spawner?[] { arma });
            cannon = go.AddComponent<CanhaoSimples>(c =>
            {
                c.tanque = tank;
                c.arma = arma.GameObject;
                c.hitEffect = effect;
            });
        });
        return cannon;
    }

    /// <summary>
    /// A gunboat, bow down, with a double cannon amidships. The turret starts switched off: a zone
    /// switches it on as it comes into view, since its firing starts with its first frame. The hull
    /// is destroyed, turret and all, once it leaves play.
    /// </summary>
    public static (GameObject Hull, CanhaoDuplo Turret) Gunboat(Runtime runtime, Transform carrier, Vector3 local) =>
        Ship(runtime, carrier, local, new ShipLook("Canhoneira", SpriteNames.Gunboat, new Vector2(0.9f, 4f), SpriteNames.TwinTurret,
            new Vector3(0f, -0.6f, 0f), 0.36f, TurretMuzzleLeft, TurretMuzzleRight, DoubleCannonInterval));

    /// <summary>How a ship carrying a double cannon looks: its hull and box, and the turret's sprite, place on the hull, radius, muzzles and interval.</summary>
    internal sealed record ShipLook(string Name, string Hull, Vector2 HullSize, string Turret, Vector3 TurretAt, float TurretRadius,
        Vector3 MuzzleLeft, Vector3 MuzzleRight, float Interval);

    /// <summary>A ship as <paramref name="look"/> says: the hull is destroyed, turret and all, once it leaves play; the turret starts switched off.</summary>
    internal static (GameObject Hull, CanhaoDuplo Turret) Ship(Runtime runtime, Transform carrier, Vector3 local, ShipLook look)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject hull = null!;
        CanhaoDuplo turret = null!;
        runtime.Build(() =>
        {
            hull = new GameObject(look.Name, carrier);
            hull.Transform.LocalPosition = local;
            ObjectParts.Sprite(hull, SpriteLibrary.Get(look.Hull), GroundSortingOrder - 2);
            ObjectParts.KinematicBody(hull);
            Vector2 size = look.HullSize;
            hull.AddComponent<BoxCollider2D>(c => c.Size = size);
            hull.AddComponent<Retirable>(r => r.destroy = true);
        });
        turret = DoubleCannon(runtime, hull.Transform, look.TurretAt, look.Turret, look.TurretRadius, look.MuzzleLeft, look.MuzzleRight, look.Interval);
        return (hull, turret);
    }

    /// <summary>
    /// A double cannon (<see cref="CanhaoDuplo"/>) of <paramref name="sprite"/> at <paramref name="local"/> under
    /// <paramref name="parent"/>, on the shot-stopping layer. It starts switched off, since its firing starts
    /// with its first frame: a zone switches it on as it comes into view.
    /// </summary>
    internal static CanhaoDuplo DoubleCannon(Runtime runtime, Transform parent, Vector3 local, string sprite, float radius,
        Vector3 muzzleLeft, Vector3 muzzleRight, float interval)
    {
        GameObject shot = EnemyShots.CannonShot(runtime);
        GameObject effect = EnemyEffects.Large(runtime);
        CanhaoDuplo turret = null!;
        runtime.Build(() =>
        {
            var torre = new GameObject("CanhaoDuplo", parent) { Layer = Layers.StopsPlayerShots };
            torre.Transform.LocalPosition = local;
            ObjectParts.Sprite(torre, SpriteLibrary.Get(sprite), GroundSortingOrder);
            torre.AddComponent<CircleCollider2D>(c => c.Radius = radius);
            var arma1 = new GameObject("Arma1", torre.Transform);
            arma1.Transform.LocalPosition = muzzleLeft;
            var arma2 = new GameObject("Arma2", torre.Transform);
            arma2.Transform.LocalPosition = muzzleRight;
            turret = torre.AddComponent<CanhaoDuplo>(c =>
            {
                c.projetil = shot;
                c.Arma1 = arma1.Transform;
                c.Arma2 = arma2.Transform;
                c.intervalo = interval;
                c.hitEffect = effect;
            });
            torre.SetActive(false);
        });
        return turret;
    }

    /// <summary>An armoured bunker on the shot-stopping layer: player shots end on it, so it shields what lies behind.</summary>
    public static GameObject Bunker(Runtime runtime, Transform carrier, Vector3 local) => Bunker(runtime, carrier, local, "Casamata", SpriteNames.Bunker);

    internal static GameObject Bunker(Runtime runtime, Transform carrier, Vector3 local, string name, string sprite)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject go = null!;
        runtime.Build(() =>
        {
            go = new GameObject(name, carrier) { Layer = Layers.StopsPlayerShots };
            go.Transform.LocalPosition = local;
            ObjectParts.Sprite(go, SpriteLibrary.Get(sprite), GroundSortingOrder + 1);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1.5f, 0.7f));
        });
        return go;
    }

    /// <summary>A life raft: the ship rescues it by staying over it for <paramref name="seconds"/> seconds in all.</summary>
    public static Infectado LifeRaft(Runtime runtime, Transform carrier, Vector3 local, float seconds, int points)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        Sprite[] frames = { SpriteLibrary.Get(SpriteNames.LifeRaft[0]), SpriteLibrary.Get(SpriteNames.LifeRaft[1]) };
        Infectado raft = null!;
        runtime.Build(() =>
        {
            var go = new GameObject("Infectado", carrier);
            go.Transform.LocalPosition = local;
            ObjectParts.Sprite(go, frames[0], GroundSortingOrder + 2);
            var controller = new AnimatorController("Bote");
            controller.AddState("SOS", new AnimationClip("Bote", frames, 3f, true));
            go.AddComponent<Animator>(a => a.Controller = controller);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            raft = go.AddComponent<Infectado>(i =>
            {
                i.tempoParaSalvar = seconds;
                i.pontos = points;
            });
        });
        return raft;
    }
}
