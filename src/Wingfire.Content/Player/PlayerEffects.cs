using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;

namespace Wingfire.Content.Player;

/// <summary>
/// The ship's effects as templates: the explosions shown at a hit and at game over, Sam's missile
/// with its blast, and the explosion-on-hit of the shop's upgrade. Effects are spawned copies that
/// the code that spawns them destroys after a fixed delay (0.5 s, or 3 s for the missile's blast),
/// so each animation is timed to fit its delay.
/// </summary>
public static class PlayerEffects
{
    public const int EffectSortingOrder = 50;

    /// <summary>Upward speed of Sam's missile, world units per second, and its flight before it goes off.</summary>
    public const float MissileSpeed = 6f;
    public const float MissileFlightTime = 0.9f;

    /// <summary>Reach of the missile's blast and of the explosion on hit, world units.</summary>
    public const float MissileBlastRadius = 1.2f;
    public const float HitBlastRadius = 1.1f;

    /// <summary>A fireball that plays through in 0.5 s: enemies' deaths and the explosion on hit.</summary>
    public static GameObject Explosion(Runtime runtime)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        return cache.Explosion ??= Effect("Explosao", Frames(SpriteNames.Explosion), 16f, false, AnimatorUpdateMode.Normal, 1f);
    }

    /// <summary>
    /// The ship going up at game over. The game freezes in the same frame, so this one plays on real
    /// time: the player sees the blast on the game-over screen, and it holds its last smoke.
    /// </summary>
    public static GameObject GameOverBlast(Runtime runtime)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        return cache.GameOverBlast ??= Effect("ExplosaoFinal", Frames(SpriteNames.BigExplosion), 14f, false, AnimatorUpdateMode.UnscaledTime, 1f);
    }

    /// <summary>The missile's blast: the shock ring swells and its smoke lingers for the 3 s its area stays live.</summary>
    public static GameObject MissileBlast(Runtime runtime)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        if (cache.MissileBlast != null) return cache.MissileBlast;
        IReadOnlyList<string> names = SpriteNames.MissileBlast;
        // Burst once, then pulse on the last frames until the blast is removed.
        var frames = new List<Sprite>();
        for (int i = 0; i < names.Count; i++) frames.Add(SpriteLibrary.Get(names[i]));
        for (int pulse = 0; pulse < 5; pulse++)
        {
            frames.Add(SpriteLibrary.Get(names[names.Count - 2]));
            frames.Add(SpriteLibrary.Get(names[names.Count - 1]));
        }
        cache.MissileBlast = Effect("ExplosaoMissil", frames.ToArray(), 6f, false, AnimatorUpdateMode.Normal, 2f * MissileBlastRadius / 2.56f * 1.1f);
        return cache.MissileBlast;
    }

    /// <summary>Sam's missile: tag "Missil", a kinematic body, its blast area (off in flight) and <see cref="MissilJogador"/>.</summary>
    public static GameObject Missile(Runtime runtime)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        if (cache.Missile != null) return cache.Missile;
        GameObject blast = MissileBlast(runtime);
        GameObject go = GameObject.CreateTemplate("Missil");
        go.Tag = Tags.Missil;
        ObjectParts.Sprite(go, SpriteLibrary.Get(SpriteNames.Missile), WeaponLayers.ShotSortingOrder);
        ObjectParts.KinematicBody(go);
        go.AddComponent<CircleCollider2D>(c => c.Radius = MissileBlastRadius);
        go.AddComponent<MissilJogador>(m =>
        {
            m.speed = MissileSpeed;
            m.timeToDestroy = MissileFlightTime;
            m.hitEffect = blast;
        });
        cache.Missile = go;
        return go;
    }

    /// <summary>
    /// The explosion on hit: a blast area tagged "Missil" (it destroys ordinary enemies and clears
    /// enemy shots around the ship), switched on for 1 s by <see cref="ExplosaoHit"/>.
    /// </summary>
    public static GameObject ExplosaoHit(Runtime runtime)
    {
        PlayerTemplateCache cache = PlayerTemplates.CacheOf(runtime);
        if (cache.ExplosaoHit != null) return cache.ExplosaoHit;
        GameObject effect = Explosion(runtime);
        GameObject go = GameObject.CreateTemplate("ExplosaoHit");
        go.Tag = Tags.Missil;
        CircleCollider2D area = go.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = HitBlastRadius;
            c.Enabled = false;
        });
        go.AddComponent<ExplosaoHit>(e =>
        {
            e.collider = area;
            e.hitEffect = effect;
        });
        cache.ExplosaoHit = go;
        return go;
    }

    internal static Sprite[] Frames(IReadOnlyList<string> names)
    {
        var frames = new Sprite[names.Count];
        for (int i = 0; i < frames.Length; i++) frames[i] = SpriteLibrary.Get(names[i]);
        return frames;
    }

    internal static GameObject Effect(string name, Sprite[] frames, float frameRate, bool loop, AnimatorUpdateMode mode, float scale)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ObjectParts.Sprite(go, frames[0], EffectSortingOrder);
        var controller = new AnimatorController(name);
        controller.AddState("Play", new AnimationClip(name, frames, frameRate, loop));
        go.AddComponent<Animator>(a =>
        {
            a.Controller = controller;
            a.UpdateMode = mode;
        });
        // Effects come and go by the hundred in a level: a destroyed copy is made fresh again for
        // the next one instead of a new copy each time.
        go.RecycleCopies = true;
        return go;
    }
}
