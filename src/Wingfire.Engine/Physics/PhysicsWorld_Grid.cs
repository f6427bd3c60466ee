using System;
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Wingfire.Engine;

// The broad phase's grid: a table of cells for each layer slot that another slot looks into, with
// cells of about twice the mean size of that slot's colliders (bullets get small cells, enemies large
// ones). A collider is entered in every cell its bounds cover; a table's buckets are filled with a
// counting sort, and within a bucket the entries stay in collider order. A table whose colliders fit
// in a small block of cells gets one bucket per cell of the block; one spread wider (a collider far
// off) hashes its cells into buckets instead, so its size follows the colliders, not the distances.
public sealed partial class PhysicsWorld
{
    private const float CellPerMeanSize = 2f;

    // Cell coordinates are clamped to +-2^21, so far-off or non-finite positions stay in range.
    private const int CoordLimit = 1 << 21;

    // A collider covering more cells of its table than this (or than an eighth of the colliders) stays
    // out of the grid and is tested against the others one by one.
    private const int MinLargeCells = 64;

    private readonly float[] _slotSizeSum = new float[LayerMatrix.LayerCount];
    private readonly int[] _slotSizeCount = new int[LayerMatrix.LayerCount];
    private readonly float[] _slotInverseCell = new float[LayerMatrix.LayerCount];
    private readonly bool[] _slotHasTable = new bool[LayerMatrix.LayerCount];
    private readonly GridTable[] _tables = new GridTable[LayerMatrix.LayerCount];
    private readonly int[] _tableEntries = new int[LayerMatrix.LayerCount];
    private readonly int[] _tableMinX = new int[LayerMatrix.LayerCount];
    private readonly int[] _tableMinY = new int[LayerMatrix.LayerCount];
    private readonly int[] _tableMaxX = new int[LayerMatrix.LayerCount];
    private readonly int[] _tableMaxY = new int[LayerMatrix.LayerCount];
    private int[] _bucketStart = new int[65];
    private GridEntry[] _entries = new GridEntry[64];
    private int[] _large = new int[16];
    private int _largeCount;

    /// <summary>Sizes each slot's cells, finds the cell range of every collider in a table, sets the large ones aside and counts each table's entries.</summary>
    private void LayoutGrid(int n)
    {
        for (int s = 0; s < _slotCount; s++)
        {
            // Stryker disable once all : the cell size decides how many cells a collider covers, never which pairs are found (every candidate is tested in full)
            float cell = _slotSizeCount[s] > 0 ? _slotSizeSum[s] / _slotSizeCount[s] * CellPerMeanSize : 1f;
            // Stryker disable once all : a cell of no size or of endless size still maps positions to cells in order, so what overlaps shares a cell; only the time changes
            if (!(cell > 1e-6f) || !float.IsFinite(cell)) cell = 1f;
            // Stryker disable once Arithmetic : any positive scale keeps the cells in order; the cell size decides how many cells a collider covers, never which pairs are found (every candidate is tested in full)
            _slotInverseCell[s] = 1f / cell;
            _tableEntries[s] = 0;
            _tableMinX[s] = int.MaxValue;
            _tableMinY[s] = int.MaxValue;
            _tableMaxX[s] = int.MinValue;
            _tableMaxY[s] = int.MinValue;
        }
        // Stryker disable once Arithmetic,Linq : the limit only decides which colliders are tested one by one against all the others, which finds the same pairs
        long largeCells = Math.Max(MinLargeCells, n / 8);
        _largeCount = 0;
        for (int slot = 0; slot < _slotCount; slot++)
        {
            // Stryker disable once Statement : the cells of a slot no one looks into are never read, and one of its colliders set aside as large is still tested against every other
            if (!_slotHasTable[slot]) continue;
            float inverseCell = _slotInverseCell[slot];
            for (int m = _memberStart[slot], last = _memberStart[slot + 1]; m < last; m++)
            {
                int i = _members[m];
                ref ColliderProxy p = ref _proxies[i];
                Vector128<int> range = CellRange(ref p, inverseCell);
                p.Cx0 = range.GetElement(0);
                p.Cy0 = range.GetElement(1);
                p.Cx1 = range.GetElement(2);
                p.Cy1 = range.GetElement(3);
                long cells = (long)(p.Cx1 - p.Cx0 + 1) * (p.Cy1 - p.Cy0 + 1);
                if (cells > largeCells)
                {
                    p.Large = true;
                    if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
                    _large[_largeCount++] = i;
                    continue;
                }
                _tableEntries[slot] += (int)cells;
                _tableMinX[slot] = Math.Min(_tableMinX[slot], p.Cx0);
                _tableMinY[slot] = Math.Min(_tableMinY[slot], p.Cy0);
                _tableMaxX[slot] = Math.Max(_tableMaxX[slot], p.Cx1);
                _tableMaxY[slot] = Math.Max(_tableMaxY[slot], p.Cy1);
            }
        }
    }

    /// <summary>The cells (x0, y0, x1, y1) that a proxy's bounds cover in a grid of the given cell size.</summary>
    private static Vector128<int> CellRange(ref ColliderProxy p, float inverseCell)
    {
        // Stryker disable once Arithmetic : any positive scale keeps the cells in order; the cell size decides how many cells a collider covers, never which pairs are found (every candidate is tested in full)
        Vector128<float> cells = Vector128.Floor(p.Bounds * inverseCell);
        // The conversion saturates and turns NaN into 0; the clamp keeps far-off positions in range.
        // Stryker disable once Unary,Arithmetic : the clamp's bounds only move the cells of far-off colliders, keeping them in order (with both bounds at one end every collider shares one cell)
        return Vector128.Clamp(Vector128.ConvertToInt32(cells), Vector128.Create(-CoordLimit), Vector128.Create(CoordLimit - 1));
    }

    // The tables lie one after another in one array, each followed by an end marker: a hashed table has
    // 2-4 buckets per entry, a dense one a bucket per cell of its block (no more than that).
    private void BuildTables()
    {
        int bucketTotal = 0, entryTotal = 0;
        for (int s = 0; s < _slotCount; s++)
        {
            // Stryker disable once Statement : a table laid out for a slot no one looks into takes room and time only
            if (!_slotHasTable[s]) continue;
            int count = _tableEntries[s];
            // Stryker disable once Arithmetic,Linq : the number of buckets of a hashed table is a choice of speed; every bucket count finds the same cells
            int bits = Math.Max(4, BitOperations.Log2((uint)Math.Max(count, 1)) + 2);
            long width = (long)_tableMaxX[s] - _tableMinX[s] + 1, height = (long)_tableMaxY[s] - _tableMinY[s] + 1;
            ref GridTable table = ref _tables[s];
            // Stryker disable once Bitwise : a table hashed instead of dense finds the same cells
            table.Dense = count > 0 && width * height <= 1L << bits;
            table.Base = bucketTotal;
            table.Buckets = table.Dense ? (int)(width * height) : 1 << bits;
            table.MinX = _tableMinX[s];
            table.MinY = _tableMinY[s];
            table.Width = table.Dense ? (int)width : 0;
            table.Height = table.Dense ? (int)height : 0;
            table.Shift = 32 - bits;
            bucketTotal += table.Buckets + 1;
            entryTotal += count;
        }
        // Stryker disable once Arithmetic : the size asked for is more than the length here, so the new array is large enough either way
        if (_bucketStart.Length < bucketTotal) _bucketStart = new int[Math.Max(bucketTotal, _bucketStart.Length * 2)];
        // Stryker disable once Arithmetic : the size asked for is more than the length here, so the new array is large enough either way
        if (_entries.Length < entryTotal) _entries = new GridEntry[Math.Max(entryTotal, _entries.Length * 2)];
        int[] start = _bucketStart;
        Array.Clear(start, 0, bucketTotal);
        for (int slot = 0; slot < _slotCount; slot++)
        {
            if (!_slotHasTable[slot]) continue;
            GridTable table = _tables[slot];
            for (int m = _memberStart[slot], last = _memberStart[slot + 1]; m < last; m++)
            {
                ref ColliderProxy p = ref _proxies[_members[m]];
                if (p.Large) continue;
                for (int cy = p.Cy0; cy <= p.Cy1; cy++)
                {
                    for (int cx = p.Cx0; cx <= p.Cx1; cx++) start[table.Bucket(cx, cy)]++;
                }
            }
        }
        // Each bucket (and each table's end marker) gets the running total: its end, which is where the next one begins.
        int sum = 0;
        for (int b = 0; b < bucketTotal; b++)
        {
            sum += start[b];
            start[b] = sum;
        }
        // Filled backwards from each bucket's end, walking the members backwards, so every start ends up
        // at its bucket's first entry and the entries of a bucket are in proxy order.
        GridEntry[] entries = _entries;
        for (int slot = 0; slot < _slotCount; slot++)
        {
            if (!_slotHasTable[slot]) continue;
            GridTable table = _tables[slot];
            for (int m = _memberStart[slot + 1] - 1, first = _memberStart[slot]; m >= first; m--)
            {
                int i = _members[m];
                ref ColliderProxy p = ref _proxies[i];
                if (p.Large) continue;
                Vector128<float> box = p.Target;
                for (int cy = p.Cy0; cy <= p.Cy1; cy++)
                {
                    for (int cx = p.Cx0; cx <= p.Cx1; cx++)
                    {
                        ref GridEntry e = ref entries[--start[table.Bucket(cx, cy)]];
                        e.Box = box;
                        e.Cells = Vector128.Create(cx, cy, p.Cx0, p.Cy0);
                        e.Proxy = i;
                    }
                }
            }
        }
    }
}
