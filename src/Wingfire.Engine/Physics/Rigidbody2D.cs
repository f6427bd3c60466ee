namespace Wingfire.Engine;

/// <summary>
/// A body that moves its object each physics step. Dynamic bodies take gravity (0, -9.81) times
/// <see cref="GravityScale"/>, drag and forces; kinematic bodies move by their velocity only; static
/// bodies never move. No contact pushes anything: every collider of the game is a trigger.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _drag;
    private Vector2 _force;
    internal int Index = -1;

    /// <summary>The last physics step that moved this body.</summary>
    internal int MovedInStep = -1;

    /// <summary>Shares its object with another body (so a step moves all bodies before it reads any shape).</summary>
    internal bool SharesObject;

    [field: SerializeField] public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : 1e-4f;
    }

    /// <summary>Linear drag: each step the velocity is divided by (1 + drag * dt).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = value < 0f ? 0f : value;
    }

    [field: SerializeField] public float GravityScale { get; set; } = 1f;

    [field: SerializeField] public Vector2 Velocity { get; set; }

    /// <summary>The object's world position; setting it moves the body at once.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    public void MovePosition(Vector2 position) => Position = position;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else _force += force;
    }

    /// <summary>Forces waiting for the next step.</summary>
    public Vector2 PendingForce => _force;

    internal void Integrate(float dt)
    {
        if (BodyType == RigidbodyType2D.Static)
        {
            _force = default;
            return;
        }
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            Velocity += (Gravity * GravityScale + _force / _mass) * dt;
            if (_drag > 0f) Velocity /= 1f + _drag * dt;
        }
        _force = default;
        if (Velocity.X != 0f || Velocity.Y != 0f)
        {
            Transform t = Transform;
            Vector3 p = t.Position;
            t.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        }
    }

    internal override void OnAttached() => Owner!.Runtime.Physics.AddBody(this);
    internal override void OnRemoved() => Owner!.Runtime.Physics.RemoveBody(this);
}
