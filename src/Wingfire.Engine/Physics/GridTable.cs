namespace Wingfire.Engine;

/// <summary>Where one layer slot's grid table lies in the shared bucket array, and how a cell finds its bucket.</summary>
internal struct GridTable
{
    /// <summary>The first bucket; the table's end marker follows its last.</summary>
    public int Base;

    public int Buckets;

    /// <summary>One bucket per cell of the block its colliders cover; otherwise cells are hashed.</summary>
    public bool Dense;

    /// <summary>The block of cells the table's colliders cover.</summary>
    public int MinX, MinY, Width, Height;

    /// <summary>32 minus the bits of a hashed table's bucket count.</summary>
    public int Shift;

    /// <summary>The bucket of a cell, or -1 for a cell outside a dense table's block (which holds nothing).</summary>
    public readonly int Bucket(int cx, int cy)
    {
        if (Dense)
        {
            int x = cx - MinX, y = cy - MinY;
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return -1;
            return Base + y * Width + x;
        }
        // Stryker disable once Bitwise,Arithmetic : any hash of the cell is right: the entries of other cells in a bucket are told apart by their cell
        uint h = ((uint)cx * 73856093u) ^ ((uint)cy * 19349663u);
        return Base + (int)((h * 0x9E3779B1u) >> Shift);
    }
}
