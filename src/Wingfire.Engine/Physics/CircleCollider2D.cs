namespace Wingfire.Engine;

/// <summary>A circle trigger; its radius scales with the largest of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = value < 0f ? 0f : value;
    }

    internal override void GetShape(out Shape2D shape)
    {
        Vector3 scale = Transform.LossyScale;
        float k = Mathf.Max(Mathf.Abs(scale.X), Mathf.Abs(scale.Y));
        shape = Shape2D.Circle(WorldCentre(), _radius * k);
    }
}
