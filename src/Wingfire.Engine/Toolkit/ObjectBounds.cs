namespace Wingfire.Engine;

/// <summary>
/// Reports an object's bounds in world units, from its first 2D collider or from a sprite (the
/// component's own <see cref="Sprite"/>, else the one shown by the object's renderer). A sprite's
/// rectangle follows the object's position, rotation and scale; its pivot is measured from the
/// bottom-left corner. Without a collider or sprite to read the bounds are an empty box at the
/// object's position, with one warning. Other components may derive from it (a scrolling layer).
/// </summary>
public class ObjectBounds : Behaviour
{
    private SpriteTargetLink _shown;
    private bool _warned;

    [field: SerializeField] public BoundsSource BoundsBasedOn { get; set; } = BoundsSource.Sprite;

    /// <summary>The sprite whose size counts; null reads the sprite the object shows.</summary>
    [field: SerializeField] public Sprite? Sprite { get; set; }

    /// <summary>The axis-aligned box around the object, in world units.</summary>
    public Bounds2D GetBounds()
    {
        Vector2 centre = Transform.Position;
        if (BoundsBasedOn == BoundsSource.Collider)
        {
            Collider2D? collider = GetComponent<Collider2D>();
            if (collider is not null) return collider.Bounds;
            return Empty(centre, "has no 2D collider");
        }
        Sprite? sprite = Sprite ?? _shown.Find(this)?.Sprite;
        if (sprite is null) return Empty(centre, "has no sprite");
        Vector2 size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        float right = left + size.X, top = bottom + size.Y;
        Vector2 a = Transform.TransformPoint(new Vector3(left, bottom));
        Vector2 b = Transform.TransformPoint(new Vector3(right, bottom));
        Vector2 c = Transform.TransformPoint(new Vector3(left, top));
        Vector2 d = Transform.TransformPoint(new Vector3(right, top));
        return new Bounds2D(
            new Vector2(Mathf.Min(Mathf.Min(a.X, b.X), Mathf.Min(c.X, d.X)), Mathf.Min(Mathf.Min(a.Y, b.Y), Mathf.Min(c.Y, d.Y))),
            new Vector2(Mathf.Max(Mathf.Max(a.X, b.X), Mathf.Max(c.X, d.X)), Mathf.Max(Mathf.Max(a.Y, b.Y), Mathf.Max(c.Y, d.Y))));
    }

    /// <summary>The size of <see cref="GetBounds"/> (z is 0: the world is flat).</summary>
    public Vector3 Size => GetBounds().Size;

    private Bounds2D Empty(Vector2 centre, string problem)
    {
        if (!_warned)
        {
            _warned = true;
            Owner!.Runtime.Log.Warning($"the bounds of '{Name}' are based on its {(BoundsBasedOn == BoundsSource.Collider ? "collider" : "sprite")}, but it {problem}; its size reads as zero");
        }
        return new Bounds2D(centre, centre);
    }
}
