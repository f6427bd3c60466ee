using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;

namespace Wingfire.Desktop;

// What can hit the ship, gathered once a frame from the watched objects into fixed arrays: where
// each shot, bullet and plane is, where it is heading, and how close to the ship's centre it may
// come before they touch.
public sealed partial class AutoPilot
{
    private const int MaxThreats = 512;

    private readonly Vector2[] _threatPos = new Vector2[MaxThreats];
    private readonly Vector2[] _threatVel = new Vector2[MaxThreats];
    private readonly Vector2[] _threatReach = new Vector2[MaxThreats];
    private int _threatCount;

    private void GatherThreats(Vector3 ship)
    {
        _threatCount = 0;
        for (int i = 0; i < _active.Count && _threatCount < MaxThreats; i++)
        {
            GameObject go = _active[i].Go;
            if (!go.ActiveInHierarchy) continue;
            if (!go.CompareTag(Tags.TiroInimigo) && !go.CompareTag(Tags.Enemy)) continue;
            Collider2D? body = go.GetComponent<Collider2D>();
            if (body == null || !body.Enabled) continue;
            Bounds2D b = body.Bounds;
            Vector2 centre = (b.Min + b.Max) * 0.5f;
            if (centre.Y < ship.Y - 1.5f || centre.Y > ship.Y + 8f || Mathf.Abs(centre.X - ship.X) > 5f) continue;
            _threatPos[_threatCount] = centre;
            _threatVel[_threatCount] = Velocity(go);
            _threatReach[_threatCount] = b.Size * 0.5f + new Vector2(ShipReach + Margin2, ShipReach + Margin2);
            _threatCount++;
        }
    }

    private static Vector2 Velocity(GameObject go)
    {
        TiroBulletHell? bullet = go.GetComponent<TiroBulletHell>();
        if (bullet != null) return bullet.moveDirection * bullet.moveSpeed;
        Rigidbody2D? body = go.GetComponent<Rigidbody2D>();
        return body != null ? body.Velocity : Vector2.Zero;
    }

    /// <summary>Worth flying to: a heal, a power-up, a coin, or a raft to save (one look over its components for all four).</summary>
    private static bool IsPickup(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is PowerUp or Cura or Ouro or Infectado && !c.DestroyRequested) return true;
        }
        return false;
    }
}
