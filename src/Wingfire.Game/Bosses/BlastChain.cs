using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The blasts of a boss or mini-boss going down: a chain of small explosions spread over the hull,
/// one every <see cref="interval"/> seconds and each with a small jolt of the camera, then the burst:
/// a big explosion, flying debris, a hard shake and a white flash of the view. The camera moves only
/// while the player keeps the screen-shake setting on, and the view flashes only while the flash
/// setting is on. The chain is an object of its own, so it plays on after the body it stood on is
/// switched off; it follows that body while it is still shown, then stays where it last was.
/// </summary>
public class BlastChain : Behaviour
{
    /// <summary>Seconds each spawned explosion, debris and flash is kept: their animations fit in it.</summary>
    public const float EffectLife = 0.5f;

    // The golden angle: successive blasts land far from the last one and cover the hull evenly.
    private const float GoldenAngle = 2.3999632f;

    /// <summary>The templates: a blast of the chain, the burst's big one, its debris and the view's flash.</summary>
    public GameObject? blast, bigBlast, debris, flash;

    /// <summary>Half the hull's width and height, world units: the blasts fall inside this ellipse.</summary>
    public Vector2 spread = new(1f, 1f);

    /// <summary>How many blasts, and the seconds between two.</summary>
    public int count = 8;
    public float interval = 0.085f;

    /// <summary>The camera's jolt at each blast and at the burst (world units), and how long the burst's lasts.</summary>
    public float chainShake = 0.05f, burstShake = 0.3f, burstShakeSeconds = 0.6f;

    private Transform? _follow;
    private float _clock;
    private int _fired;
    private bool _burst;

    /// <summary>True once the final burst has gone off.</summary>
    public bool Burst => _burst;

    /// <summary>Blasts fired so far.</summary>
    public int Fired => _fired;

    /// <summary>Keeps the chain over <paramref name="body"/> while the body is shown.</summary>
    public void Follow(Transform? body) => _follow = body;

    protected override void Update()
    {
        if (_follow != null && _follow.GameObject.ActiveInHierarchy) Transform.Position = _follow.Position;
        _clock += Time.DeltaTime;
        while (_fired < count && _clock >= _fired * interval) Fire(_fired++);
        if (_fired >= count && _clock >= count * interval) Finish();
    }

    /// <summary>Where blast <paramref name="index"/> of a chain of <paramref name="total"/> falls, from the hull's centre: a fixed spiral, no dice thrown.</summary>
    public static Vector2 OffsetOf(int index, int total, Vector2 spread)
    {
        // A fixed pattern rather than the game's random numbers: the effects must not change what
        // the same seed plays.
        float r = Mathf.Sqrt((index + 0.5f) / Mathf.Max(1, total));
        float a = index * GoldenAngle;
        return new Vector2(spread.X * r * Mathf.Cos(a), spread.Y * r * Mathf.Sin(a));
    }

    private void Fire(int index)
    {
        Vector2 o = OffsetOf(index, count, spread);
        Vector3 at = Transform.Position;
        Spawn(blast, new Vector3(at.X + o.X, at.Y + o.Y, at.Z));
        Shake(chainShake, 0.15f);
    }

    /// <summary>The big explosion, the debris, the shake and the flash, once; the chain's object goes soon after.</summary>
    public void Finish()
    {
        if (_burst) return;
        _burst = true;
        _fired = count;
        _follow = null;
        Vector3 at = Transform.Position;
        Spawn(bigBlast, at);
        Spawn(debris, at);
        Shake(burstShake, burstShakeSeconds);
        if (flash != null && ComfortSettings.Flashes) FlashView(flash);
        Destroy(GameObject, EffectLife);
    }

    private static void Spawn(GameObject? template, Vector3 at)
    {
        if (template == null) return;
        Destroy(Instantiate(template, at, Quaternion.Identity), EffectLife);
    }

    private static void Shake(float strength, float seconds)
    {
        if (strength <= 0f || !ComfortSettings.ScreenShake) return;
        Camera? camera = Camera.Main;
        if (camera != null) camera.Shake(strength, seconds);
    }

    // The flash covers the whole view: it is placed on the camera and sized to twice the view's height.
    private static void FlashView(GameObject template)
    {
        Camera? camera = Camera.Main;
        if (camera == null) return;
        Vector3 c = camera.Transform.Position;
        GameObject go = Instantiate(template, new Vector3(c.X, c.Y, 0f), Quaternion.Identity);
        SpriteRenderer? r = go.GetComponent<SpriteRenderer>();
        if (r?.Sprite is { } sprite)
        {
            float side = 4f * camera.OrthographicSize / (sprite.Height / sprite.PixelsPerUnit);
            go.Transform.LocalScale = new Vector3(side, side, 1f);
        }
        Destroy(go, EffectLife);
    }
}
