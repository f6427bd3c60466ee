namespace Wingfire.Engine;

/// <summary>
/// A trigger shape. Contacts are reported for enabled colliders on active objects when at least one
/// side is a trigger, at least one side (or an ancestor) has a rigid body, and the layers may touch.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private static int s_nextId;

    internal int Id;
    internal int Index = -1;
    private Rigidbody2D? _body;
    private int _bodyVersion = -1;

    protected Collider2D() { Id = System.Threading.Interlocked.Increment(ref s_nextId); }

    [field: SerializeField] public bool IsTrigger { get; set; } = true;

    [field: SerializeField] public Vector2 Offset { get; set; }

    /// <summary>The rigid body on this object or its nearest ancestor that has one.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            Rigidbody2D? body = _body;
            // A body on this very object stays the nearest until it goes, whatever the hierarchy does.
            if (body is not null && !body.DestroyRequested && ReferenceEquals(body.Owner, Owner)) return body;
            int v = Owner!.Runtime.HierarchyVersion;
            if (v != _bodyVersion || (body is not null && body.DestroyRequested))
            {
                _bodyVersion = v;
                _body = Owner.GetComponentInParent<Rigidbody2D>();
            }
            return _body;
        }
    }

    /// <summary>The world-space bounds of the shape.</summary>
    public Bounds2D Bounds
    {
        get
        {
            GetShape(out Shape2D s);
            return s.Bounds;
        }
    }

    /// <summary>Fills the world-space shape used by contact tests.</summary>
    internal abstract void GetShape(out Shape2D shape);

    public bool OverlapPoint(Vector2 point)
    {
        GetShape(out Shape2D s);
        return s.Contains(point);
    }

    internal override void OnAttached() => Owner!.Runtime.Physics.AddCollider(this);
    internal override void OnRemoved() => Owner!.Runtime.Physics.RemoveCollider(this);

    protected Vector2 WorldCentre()
    {
        Transform t = Transform;
        return Offset.X == 0f && Offset.Y == 0f ? t.Position : t.TransformPoint(Offset);
    }
}
