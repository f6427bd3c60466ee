using System;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Enemies;

/// <summary>
/// Holds a carrier's guns while the carrier is outside the view, so every shot leaves a gun the
/// player can see. The guns keep drawing their intervals; only their spawns are refused.
/// </summary>
public class GunInView : Behaviour
{
    public Spawner?[] guns = Array.Empty<Spawner?>();

    /// <summary>The band of world y within which the guns may fire.</summary>
    public float top = 4.7f;
    public float bottom = -4.6f;

    /// <summary>Half the width of the view, world units.</summary>
    public float halfWidth = 2.7f;

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        bool inView = p.Y <= top && p.Y >= bottom && p.X <= halfWidth && p.X >= -halfWidth;
        Spawner?[] lista = guns;
        for (int i = 0; i < lista.Length; i++)
        {
            Spawner? gun = lista[i];
            if (gun != null) gun.Spawning = inView;
        }
    }
}
