using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Position, rotation about the screen normal (degrees) and scale, relative to the parent.
/// World values are derived from the parent chain on demand; moving a parent moves its children.
/// </summary>
public sealed class Transform : Component
{
    private Transform? _parent;
    // Most objects never have a child, so the list is made with the first one; until then every
    // childless transform reads the same empty list, which nothing writes to.
    private static readonly List<Transform> s_noChildren = new(0);
    private List<Transform>? _children;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int ChildCount => _children?.Count ?? 0;
    public Transform GetChild(int index) => (_children ?? s_noChildren)[index];
    internal List<Transform> Children => _children ?? s_noChildren;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    [field: SerializeField] public Vector3 LocalPosition { get; set; }

    [field: SerializeField] public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Local rotation as a z angle in degrees.</summary>
    [field: SerializeField] public float LocalAngle { get; set; }

    public Quaternion LocalRotation
    {
        get => new(LocalAngle);
        set => LocalAngle = value.Angle;
    }

    /// <summary>World rotation as a z angle in degrees.</summary>
    public float Angle
    {
        get => _parent is null ? LocalAngle : _parent.Angle + LocalAngle;
        set => LocalAngle = _parent is null ? value : value - _parent.Angle;
    }

    public Quaternion Rotation
    {
        get => new(Angle);
        set => Angle = value.Angle;
    }

    /// <summary>The euler angles, of which only z is meaningful.</summary>
    public Vector3 EulerAngles
    {
        get => new(0, 0, Mathf.Repeat(Angle, 360f));
        set => Angle = value.Z;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (_parent is null) return LocalScale;
            Vector3 p = _parent.LossyScale;
            return new Vector3(p.X * LocalScale.X, p.Y * LocalScale.Y, p.Z * LocalScale.Z);
        }
    }

    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The world direction of this object's up (+y) axis.</summary>
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scaled = new(local.X * LocalScale.X, local.Y * LocalScale.Y, local.Z * LocalScale.Z);
        Vector3 rotated = LocalAngle == 0f ? scaled : new Quaternion(LocalAngle) * scaled;
        Vector3 p = rotated + LocalPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = _parent is null ? world : _parent.InverseTransformPoint(world);
        p -= LocalPosition;
        if (LocalAngle != 0f) p = new Quaternion(-LocalAngle) * p;
        return new Vector3(Div(p.X, LocalScale.X), Div(p.Y, LocalScale.Y), Div(p.Z, LocalScale.Z));
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void Translate(Vector3 delta) => Position += delta;
    public void Translate(float x, float y, float z = 0f) => Position += new Vector3(x, y, z);
    public void Rotate(float x, float y, float z) => LocalAngle += z;

    /// <summary>Re-parents; by default the world position, rotation and scale stay where they are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        for (Transform? t = parent; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, this)) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        }

        Vector3 worldPos = Position;
        float worldAngle = Angle;
        Vector3 worldScale = LossyScale;
        _parent?._children?.Remove(this);
        _parent = parent;
        if (parent is not null) (parent._children ??= new List<Transform>()).Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Angle = worldAngle;
            if (parent is not null)
            {
                Vector3 ps = parent.LossyScale;
                LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else
            {
                LocalScale = worldScale;
            }
        }
        Owner!.Runtime.OnHierarchyChanged(Owner);
    }

    public Transform? Find(string name)
    {
        foreach (Transform c in Children)
        {
            if (c.Name == name) return c;
        }
        return null;
    }

    // Stryker disable once Statement : only single objects recycle: a recycled copy has no children
    internal void DetachChildrenForDestroy() => _children?.Clear();

    internal override bool Recyclable => true;

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        _parent = null;
        _children?.Clear();
    }

    /// <summary>Room for this many children in all, made at once (a pool that knows how many copies it holds).</summary>
    internal void EnsureChildCapacity(int count) => (_children ??= new List<Transform>(count)).EnsureCapacity(count);
    internal void DetachFromParentForDestroy()
    {
        _parent?._children?.Remove(this);
        _parent = null;
    }
}
