using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The first mini-boss. Its route is laid out in the level, not in its code: zones tagged with a
/// direction set its pattern as it crosses them, and the zone tagged "LimiteBoss" switches its
/// weapon on. Any contact slows the background; at death it speeds it up again, switches on the
/// follow-up object and scores the kill award. It dies only below 0 lives: at exactly 0 it flies on.
/// </summary>
public class MiniBoss : MiniBossBase
{
    /// <summary>The patterns set by the direction zones; the upward diagonals climb at half speed.</summary>
    public enum Movimento
    {
        up = 0,
        upRight = 1,
        upLeft = 2,
        Down = 3,
        DownRight = 4,
        DownLeft = 5,
        Right = 6,
        Left = 7,
        Stop = 8,
    }

    public GameObject? arma;
    public bool inverso;
    public Movimento movimento;

    protected override void FixedUpdate() => rb2d.Velocity = Velocidade(movimento, speed, inverso);

    /// <summary>The velocity of a pattern; <paramref name="inverso"/> mirrors its horizontal part.</summary>
    public static Vector2 Velocidade(Movimento movimento, float s, bool inverso)
    {
        float lado = inverso ? -1f : 1f;
        return movimento switch
        {
            Movimento.up => new Vector2(0f, s),
            Movimento.upRight => new Vector2(lado * s, 0.5f * s),
            Movimento.upLeft => new Vector2(-lado * s, 0.5f * s),
            Movimento.Down => new Vector2(0f, -s),
            Movimento.DownRight => new Vector2(lado * s, -s),
            Movimento.DownLeft => new Vector2(-lado * s, -s),
            Movimento.Right => new Vector2(lado * s, 0f),
            Movimento.Left => new Vector2(-lado * s, 0f),
            _ => Vector2.Zero,
        };
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();

        // The walls and the arming zone also write a velocity, which the pattern of the next physics
        // step replaces before it moves anything: the side limits do not turn the mini-boss, the
        // direction zones alone lay out its route.
        if (other.CompareTag(Tags.LimiteBoss))
        {
            if (arma != null) arma.SetActive(true);
            rb2d.Velocity = new Vector2(speed, 0f);
        }
        else if (other.CompareTag(Tags.LimiteDir))
        {
            rb2d.Velocity = new Vector2(-speed, 0f);
        }
        else if (other.CompareTag(Tags.LimiteEsq))
        {
            rb2d.Velocity = new Vector2(speed, 0f);
        }

        if (other.CompareTag(Tags.Tiro)) vidas -= BossRules.ShotDamage;
        if (other.CompareTag(Tags.Missil)) vidas -= BossRules.MissileDamage;

        if (DirectionOf(other.Tag) is { } novo) movimento = novo;
    }

    /// <summary>The pattern a direction zone's tag sets, or null for any other tag.</summary>
    public static Movimento? DirectionOf(string tag) => tag switch
    {
        Tags.Stop => Movimento.Stop,
        Tags.Up => Movimento.up,
        Tags.UpRight => Movimento.upRight,
        Tags.UpLeft => Movimento.upLeft,
        Tags.Down => Movimento.Down,
        Tags.DownRight => Movimento.DownRight,
        Tags.DownLeft => Movimento.DownLeft,
        Tags.Left => Movimento.Left,
        Tags.Right => Movimento.Right,
        _ => null,
    };

    protected override void Update()
    {
        // The object is off from the first death step on, so this runs once.
        if (vidas < 0) Die();
    }
}
