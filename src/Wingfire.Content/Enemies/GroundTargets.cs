using System;
using Wingfire.Content.Art;
using Wingfire.Content.Weapons;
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
public static class GroundTargets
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
    public static CanhaoSimples Cannon(Runtime runtime, Transform carrier, Vector3 local, bool tank)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject shot = EnemyShots.Plain(runtime);
        GameObject effect = tank ? EnemyEffects.Large(runtime) : EnemyEffects.Medium(runtime);
        CanhaoSimples cannon = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(tank ? "Tanque" : "CanhaoSimples", carrier) { Layer = Layers.StopsPlayerShots };
            go.Transform.LocalPosition = local;
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(tank ? SpriteNames.Tank : SpriteNames.Cannon);
                r.SortingOrder = GroundSortingOrder;
            });
            go.AddComponent<CircleCollider2D>(c => c.Radius = tank ? 0.42f : 0.38f);
            if (tank) go.AddComponent<DamageFlash>(f => f.flash = SpriteLibrary.Get(SpriteNames.TankFlash));

            // The weapon is its own object beside the cannon, at the barrel's end; the cannon's death destroys it.
            TimedSpawner arma = WeaponTemplates.CreateMuzzle(runtime, carrier, "Arma", local + (tank ? TankMuzzle : CannonMuzzle), shot, s =>
            {
                s.MinSpawnTime = tank ? TankMinInterval : CannonMinInterval;
                s.MaxSpawnTime = tank ? TankMaxInterval : CannonMaxInterval;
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
    public static (GameObject Hull, CanhaoDuplo Turret) Gunboat(Runtime runtime, Transform carrier, Vector3 local)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject shot = EnemyShots.CannonShot(runtime);
        GameObject effect = EnemyEffects.Large(runtime);
        GameObject hull = null!;
        CanhaoDuplo turret = null!;
        runtime.Build(() =>
        {
            hull = new GameObject("Canhoneira", carrier);
            hull.Transform.LocalPosition = local;
            hull.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(SpriteNames.Gunboat);
                r.SortingOrder = GroundSortingOrder - 2;
            });
            hull.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            hull.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.9f, 4f));
            hull.AddComponent<Retirable>(r => r.destroy = true);

            var torre = new GameObject("CanhaoDuplo", hull.Transform) { Layer = Layers.StopsPlayerShots };
            torre.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
            torre.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(SpriteNames.TwinTurret);
                r.SortingOrder = GroundSortingOrder;
            });
            torre.AddComponent<CircleCollider2D>(c => c.Radius = 0.36f);
            var arma1 = new GameObject("Arma1", torre.Transform);
            arma1.Transform.LocalPosition = TurretMuzzleLeft;
            var arma2 = new GameObject("Arma2", torre.Transform);
            arma2.Transform.LocalPosition = TurretMuzzleRight;
            turret = torre.AddComponent<CanhaoDuplo>(c =>
            {
                c.projetil = shot;
                c.Arma1 = arma1.Transform;
                c.Arma2 = arma2.Transform;
                c.intervalo = DoubleCannonInterval;
                c.hitEffect = effect;
            });
            torre.SetActive(false);
        });
        return (hull, turret);
    }

    /// <summary>An armoured bunker on the shot-stopping layer: player shots end on it, so it shields what lies behind.</summary>
    public static GameObject Bunker(Runtime runtime, Transform carrier, Vector3 local)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        GameObject go = null!;
        runtime.Build(() =>
        {
            go = new GameObject("Casamata", carrier) { Layer = Layers.StopsPlayerShots };
            go.Transform.LocalPosition = local;
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(SpriteNames.Bunker);
                r.SortingOrder = GroundSortingOrder + 1;
            });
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
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = frames[0];
                r.SortingOrder = GroundSortingOrder + 2;
            });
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
