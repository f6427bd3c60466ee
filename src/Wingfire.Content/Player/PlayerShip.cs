using System;
using Wingfire.Content.Art;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Player;

/// <summary>
/// The player ship: one template per pilot, tagged "Player", with its body, trigger, sprite,
/// animation set, the seven ship components and three weapon groups of muzzles (Michael's also
/// carries his shield). <see cref="Spawn"/> puts a copy in the scene and wires it to the scene's
/// interface and revive points.
/// </summary>
public static partial class PlayerShip
{
    public const string ObjectName = "Jogador";
    public const int SortingOrder = 30;

    /// <summary>Radius of the ship's trigger: the fuselage and the wing roots, not the wing tips.</summary>
    public const float ColliderRadius = 0.24f;

    /// <summary>
    /// The death flight: the ship starts below the screen at <see cref="DeathPointPosition"/> and the
    /// push of (0, 5) per frame, with this drag and no gravity, brings it to the revive line at
    /// <see cref="AlivePointPosition"/> in about 1.4 s.
    /// </summary>
    public const float Mass = 1f;
    public const float Drag = 0.6f;
    public static readonly Vector3 DeathPointPosition = new(0f, -6.4f, 0f);
    public static readonly Vector3 AlivePointPosition = new(0f, -3.3f, 0f);
    public static readonly Vector2 AlivePointSize = new(8f, 0.3f);

    /// <summary>Where the ship starts a level: above the revive line.</summary>
    public static readonly Vector3 StartPosition = new(0f, -2.6f, 0f);

    /// <summary>Seconds of invulnerability after a revive (the period of the respawn routine).</summary>
    public const float TempoInvuneravel = 2f;

    /// <summary>Axis movement, world units per second; finger drag, world units per 1000 pixels.</summary>
    public const float AxisSpeed = 6f;
    public const float DragSensitivity = 8f;

    /// <summary>The combo window, and the specials' length and Sam's burst.</summary>
    public const float ComboWindow = 2f;
    public const float SpecialDuration = 5f;
    public const int MissilesPerBurst = 3;

    /// <summary>The ship template of <paramref name="pilot"/>, built once per runtime.</summary>
    public static GameObject Template(Runtime runtime, Pilot pilot)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        int index = (int)pilot;
        if ((uint)index >= (uint)cache.Ships.Length) throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot");
        GameObject? known = cache.Ships[index];
        if (known != null) return known;

        GameObject missile = PlayerEffects.Missile(runtime);
        GameObject explosaoHit = PlayerEffects.ExplosaoHit(runtime);
        GameObject gameOverBlast = PlayerEffects.GameOverBlast(runtime);
        GameObject ship = null!;
        runtime.Build(() =>
        {
            ship = GameObject.CreateTemplate(ObjectName);
            ship.Tag = Tags.Player;
            ship.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Dynamic;
                b.Mass = Mass;
                b.Drag = Drag;
                b.GravityScale = 0f;
            });
            ship.AddComponent<CircleCollider2D>(c => c.Radius = ColliderRadius);
            ObjectParts.Sprite(ship, SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)), SortingOrder);
            ship.AddComponent<Animator>(a => a.Controller = ShipLooks.For(pilot));

            // The movement goes first, so the life component's clamp sees this frame's drag and the
            // banking look sees the clamped position.
            ship.AddComponent<JogadorMovimentoTouch>(m => m.speed = DragSensitivity);
            ship.AddComponent<JogadorMovimentacao>(m => m.speed = AxisSpeed);
            JogadorVida vida = ship.AddComponent<JogadorVida>(v =>
            {
                v.TempoInvuneravel = TempoInvuneravel;
                v.explosaoHit = explosaoHit;
                v.hitEffect = gameOverBlast;
            });
            ship.AddComponent<JogadorPontos>(p =>
            {
                p.tempoInicialDoCombo = ComboWindow;
                p.tempoDoCombo = ComboWindow;
            });
            JogadorArmas armas = ship.AddComponent<JogadorArmas>();
            JogadorEspecial special = ship.AddComponent<JogadorEspecial>(e =>
            {
                e.tempoInicialDoEspecial = SpecialDuration;
                e.tempoDoEspecial = SpecialDuration;
                e.missil = missile;
                e.numeroMaxDeMisseis = MissilesPerBurst;
            });
            ship.AddComponent<JogadorAnimacoes>();

            BuildWeapons(runtime, ship, armas, special);
            if (pilot == Pilot.Michael) special.escudo = BuildShield(ship);
            vida.jogadorArmas = armas;
            vida.jogadorEspecial = special;
        });
        cache.Ships[index] = ship;
        return ship;
    }

    private static GameObject BuildShield(GameObject ship)
    {
        var shield = new GameObject("Escudo", ship.Transform);
        ObjectParts.Sprite(shield, SpriteLibrary.Get(SpriteNames.Shield), SortingOrder + 1);
        shield.SetActive(false);
        return shield;
    }
}
