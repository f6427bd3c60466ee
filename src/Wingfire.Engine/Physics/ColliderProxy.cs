using System.Runtime.Intrinsics;

namespace Wingfire.Engine;

/// <summary>A collider's part in one step: its bounds, the cells they cover and what the pair filters read.</summary>
internal struct ColliderProxy
{
    /// <summary>(minX, minY, maxX, maxY) in world units.</summary>
    public Vector128<float> Bounds;

    /// <summary>The cells covered in the own layer's grid, inclusive (set when that layer has a table).</summary>
    public int Cx0, Cy0, Cx1, Cy1;

    /// <summary>The attached body's registry index, or -1 without one.</summary>
    public int Body;

    /// <summary>The step's slot for the object's layer.</summary>
    public int Slot;

    public bool Trigger;

    /// <summary>Covers too many cells for the grid: it is tested against the others one by one.</summary>
    public bool Large;

    private static readonly Vector128<float> s_negateMax = Vector128.Create(0f, 0f, -0f, -0f);

    /// <summary>(minX, minY, -maxX, -maxY): the boxes overlap when this is at most the other's <see cref="Probe"/> in every lane.</summary>
    public readonly Vector128<float> Target => Bounds ^ s_negateMax;

    /// <summary>(maxX, maxY, -minX, -minY).</summary>
    public readonly Vector128<float> Probe => Vector128.Shuffle(Bounds, Vector128.Create(2, 3, 0, 1)) ^ s_negateMax;

    public readonly bool Overlaps(in ColliderProxy other) => Vector128.LessThanOrEqualAll(other.Target, Probe);
}
