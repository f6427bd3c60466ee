using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// What the three pickups share: their flight (sideways at the designer's speed and slowly down at
/// first, three times that speed from the second frame on, drawn to the ship under the item magnet
/// once within <see cref="MagnetReach"/> units, and turned back by the side walls) and the moment
/// the ship takes one. The fields are the designers' and stay public, one copy each.
/// </summary>
public abstract class DriftingPickup : Behaviour
{
    internal const float MagnetReach = 3.5f;
    internal const float FallSpeed = 1f;
    internal const float AttractionFactor = 6f;

    public Rigidbody2D? rb2d;
    public float speed;
    public float speed2;
    public float speed1;
    public bool magnet;

    /// <summary>The speeds derived from the designer's (drift, attraction), the shop's item magnet (read once; no shop state means none), its body, the ship, and the launch.</summary>
    protected override void Start()
    {
        speed2 = speed * AttractionFactor;
        speed1 = speed2 * 0.5f;
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        magnet = shop != null && shop.itemMagnet;
        rb2d = GetComponent<Rigidbody2D>();
        FindShip();
        if (Launched && rb2d != null) rb2d.Velocity = new Vector2(speed, -FallSpeed);
    }

    /// <summary>Looks up the parts of the ship the pickup pays into.</summary>
    private protected abstract void FindShip();

    /// <summary>The part of the ship the magnet draws the pickup to.</summary>
    private protected abstract Component? MagnetTarget { get; }

    /// <summary>False for a pickup that stays where it was placed.</summary>
    private protected virtual bool Launched => true;

    /// <summary>
    /// Inside the magnet's reach the pickup stops its own motion and moves toward the ship by the
    /// speed it had coming into this frame; outside it takes the drift speed.
    /// </summary>
    protected override void Update()
    {
        float s = speed;
        Component? target = MagnetTarget;
        if (magnet && target != null)
        {
            Vector3 alvo = target.Transform.Position;
            Vector3 aqui = Transform.Position;
            if (Vector2.Distance(new Vector2(aqui.X, aqui.Y), new Vector2(alvo.X, alvo.Y)) < MagnetReach)
            {
                speed = speed2;
                if (rb2d != null) rb2d.Velocity = Vector2.Zero;
                Transform.Position = Vector3.MoveTowards(aqui, alvo, s * Time.DeltaTime);
                return;
            }
        }
        speed = speed1;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player)) TakenByShip();
        Bounce(other);
    }

    /// <summary>The ship's contact: what the pickup pays.</summary>
    private protected abstract void TakenByShip();

    /// <summary>The side walls send the pickup back across at its current speed; its fall is kept.</summary>
    private void Bounce(Collider2D other)
    {
        // Stryker disable once Statement : every pickup has its body, found when it starts
        if (rb2d == null) return;
        if (other.CompareTag(Tags.LimiteDir)) rb2d.Velocity = new Vector2(-speed, rb2d.Velocity.Y);
        if (other.CompareTag(Tags.LimiteEsq)) rb2d.Velocity = new Vector2(speed, rb2d.Velocity.Y);
    }
}
