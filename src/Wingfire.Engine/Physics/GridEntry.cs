using System.Runtime.Intrinsics;

namespace Wingfire.Engine;

/// <summary>A collider entered in one cell of a grid table, laid out for a lookup's tests.</summary>
internal struct GridEntry
{
    /// <summary>(minX, minY, -maxX, -maxY): it overlaps a box b when all four are at most (b.maxX, b.maxY, -b.minX, -b.minY).</summary>
    public Vector128<float> Box;

    /// <summary>(cell x, cell y, first cell x, first cell y): the cell it stands for (buckets are shared by cells whose
    /// hashes meet) and the collider's first cell, so a pair sharing several cells is taken once.</summary>
    public Vector128<int> Cells;

    public int Proxy;
}
