using System;
using Wingfire.Content.Caching;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Weapons;

/// <summary>
/// The shots, bullets and guns of the game as templates built by code, one set per runtime. Shots
/// leave play on their contacts or at the end of a lifetime long enough to cross the whole screen,
/// and bullets after their own 3 s, so every pool stays as small as the shots in flight at once.
/// </summary>
public static partial class WeaponTemplates
{
    public const string PlayerShotName = "TiroJogador";
    public const string EnemyShotName = "TiroInimigo";
    public const string FanBulletName = "TiroBulletHell";
    public const string FanWeaponName = "ArmaBulletHell";
    public const string BulletPoolName = "BulletPool";

    /// <summary>Upward speed of the player's shot, world units per second.</summary>
    public const float PlayerShotSpeed = 14f;

    /// <summary>Downward speed of the standard enemy shot.</summary>
    public const float EnemyShotSpeed = 4f;

    /// <summary>Speed of the fan weapon's bullets.</summary>
    public const float FanBulletSpeed = 3f;

    /// <summary>How far a shot flies before it retires: the screen's height (10 units) with room to spare.</summary>
    public const float ShotRange = 13f;

    // A runtime's first weapon template sets the shot layers' collisions up.
    private static readonly TemplateShelf<WeaponTemplateCache> s_shelf = new("weapon templates", WeaponLayers.Apply);

    private static WeaponTemplateCache CacheOf(Runtime runtime) => s_shelf.Of(runtime);

    /// <summary>Seconds a shot of this speed needs to fly <see cref="ShotRange"/>.</summary>
    public static float LifetimeFor(float speed) => ShotRange / MathF.Max(MathF.Abs(speed), 0.5f);

    private static GameObject NewShot(string name, string tag, int layer, string sprite, int sortingOrder)
    {
        GameObject go = GameObject.CreateTemplate(name);
        go.Tag = tag;
        go.Layer = layer;
        ObjectParts.Sprite(go, Art.SpriteLibrary.Get(sprite), sortingOrder);
        // Kinematic: the shot's own velocity is the whole of its motion, gravity takes no part.
        ObjectParts.KinematicBody(go);
        return go;
    }
}
