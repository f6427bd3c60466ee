using Wingfire.Engine;

namespace Wingfire.Game.Enemies;

/// <summary>
/// Shows a hit: for <see cref="duration"/> seconds after each player shot the object's renderer
/// shows <see cref="flash"/> (its white silhouette) instead of its own sprite, unless the player
/// turned flashes off.
/// </summary>
public class DamageFlash : Behaviour
{
    public Sprite? flash;
    public float duration = 0.06f;

    private SpriteRenderer? _renderer;
    private Sprite? _own;
    private float _left;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _own = _renderer != null ? _renderer.Sprite : null;
    }

    // A pooled enemy flies again with its own look.
    protected override void OnEnable()
    {
        _left = 0f;
        if (_renderer != null && _own != null) _renderer.Sprite = _own;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // With the comfort setting off (flashes can hurt), a hit shows no white.
        if (!other.CompareTag(Tags.Tiro) || flash == null || _renderer == null || !ComfortSettings.Flashes) return;
        _renderer.Sprite = flash;
        _left = duration;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f && _renderer != null) _renderer.Sprite = _own;
    }
}
