using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The flight the three pickups share: sideways at the designer's speed and slowly down at first,
/// three times that speed from the second frame on, drawn to the ship under the item magnet once
/// within <see cref="MagnetReach"/> units, and turned back by the side walls.
/// </summary>
internal static class PickupFlight
{
    public const float MagnetReach = 3.5f;
    public const float FallSpeed = 1f;
    public const float AttractionFactor = 6f;

    /// <summary>The two speeds derived from the designer's: (drift, attraction).</summary>
    public static (float Speed1, float Speed2) Speeds(float speed)
    {
        float speed2 = speed * AttractionFactor;
        return (speed2 * 0.5f, speed2);
    }

    /// <summary>The shop's item magnet, read once at start; no shop state means no magnet.</summary>
    public static bool Magnet()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        return shop != null && shop.itemMagnet;
    }

    public static void Launch(Rigidbody2D? rb2d, float speed)
    {
        if (rb2d != null) rb2d.Velocity = new Vector2(speed, -FallSpeed);
    }

    /// <summary>
    /// One frame: inside the magnet's reach the pickup stops its own motion and moves toward the
    /// target by the speed it had coming into this frame; outside it takes the drift speed.
    /// </summary>
    public static void Frame(Transform self, Rigidbody2D? rb2d, ref float speed, float speed1, float speed2, bool magnet, Component? target)
    {
        float s = speed;
        if (magnet && target != null)
        {
            Vector3 alvo = target.Transform.Position;
            Vector3 aqui = self.Position;
            if (Vector2.Distance(new Vector2(aqui.X, aqui.Y), new Vector2(alvo.X, alvo.Y)) < MagnetReach)
            {
                speed = speed2;
                if (rb2d != null) rb2d.Velocity = Vector2.Zero;
                self.Position = Vector3.MoveTowards(aqui, alvo, s * Time.DeltaTime);
                return;
            }
        }
        speed = speed1;
    }

    /// <summary>The side walls send the pickup back across at its current speed; its fall is kept.</summary>
    public static void Bounce(Collider2D other, Rigidbody2D? rb2d, float speed)
    {
        // Stryker disable once Statement : every pickup has its body, found when it starts
        if (rb2d == null) return;
        if (other.CompareTag(Tags.LimiteDir)) rb2d.Velocity = new Vector2(-speed, rb2d.Velocity.Y);
        if (other.CompareTag(Tags.LimiteEsq)) rb2d.Velocity = new Vector2(speed, rb2d.Velocity.Y);
    }
}
