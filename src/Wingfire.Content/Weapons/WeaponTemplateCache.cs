using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Weapons;

/// <summary>The weapon templates built for one runtime; templates outlive scene loads, so they are built once.</summary>
internal sealed class WeaponTemplateCache
{
    public GameObject? PlayerShot;
    public GameObject? FanBullet;
    public GameObject? FanWeapon;
    public readonly Dictionary<(float Vertical, float Horizontal, bool Right), GameObject> EnemyShots = new();
}
