namespace Wingfire.Engine;

/// <summary>A box trigger; it turns with its object and scales with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        // Negative sizes are mirrored to positive, keeping the half extents non-negative.
        set => _size = new Vector2(Mathf.Abs(value.X), Mathf.Abs(value.Y));
    }

    internal override void GetShape(out Shape2D shape)
    {
        Vector3 scale = Transform.LossyScale;
        // Absolute scale lets a flipped object keep a valid box: size 2 at scale -3 gives half
        // extent 3.
        var half = new Vector2(_size.X * Mathf.Abs(scale.X) * 0.5f, _size.Y * Mathf.Abs(scale.Y) * 0.5f);
        shape = Shape2D.Box(WorldCentre(), half, Transform.Angle);
    }
}
