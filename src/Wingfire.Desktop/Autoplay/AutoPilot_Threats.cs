using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Desktop;

// Where a shot will be: angled shots and fan bullets cross sideways, so a column is threatened by
// where they reach the ship's height, not only by where they are now.
public sealed partial class AutoPilot
{
    private const float MaxLead = 1.5f;

    /// <summary>The x at which <paramref name="go"/>, now <paramref name="above"/> over the ship, comes down to its height.</summary>
    private static float ProjectedX(GameObject go, Vector3 p, float above)
    {
        Vector2 v = Velocity(go);
        if (v.X == 0f) return p.X;
        float fall = v.Y < -0.5f ? -v.Y : 0.5f;
        float t = Mathf.Clamp(above / fall, 0f, MaxLead);
        return p.X + v.X * t;
    }

    private static Vector2 Velocity(GameObject go)
    {
        TiroBulletHell? bullet = go.GetComponent<TiroBulletHell>();
        if (bullet != null) return bullet.moveDirection * bullet.moveSpeed;
        Rigidbody2D? body = go.GetComponent<Rigidbody2D>();
        return body != null ? body.Velocity : Vector2.Zero;
    }
}
