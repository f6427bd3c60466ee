using System;
using System.Runtime.Intrinsics;

namespace Wingfire.Engine;

// Looking up partners in a grid table. An entry of a cell is taken only in the lower corner cell of
// the overlap of the two cell ranges, so a pair that shares several cells is found once. The entry
// tests are vector compares folded into one flag: their outcome is anyone's guess, so a branch on
// each would mostly be mispredicted.
public sealed partial class PhysicsWorld
{
    private int[] _candidates = new int[64];

    /// <summary>Every member of <paramref name="slot"/> looks for partners in the table of <paramref name="table"/>.</summary>
    private void QueryTable(int slot, int table)
    {
        ColliderProxy[] proxies = _proxies;
        int[] start = _bucketStart;
        GridEntry[] entries = _entries;
        GridTable grid = _tables[table];
        int tableEntries = _tableEntries[table];
        float inverseCell = _slotInverseCell[table];
        bool tableHasBody = _slotHasBody[table];
        for (int m = _memberStart[slot], last = _memberStart[slot + 1]; m < last; m++)
        {
            int a = _members[m];
            ref ColliderProxy pa = ref proxies[a];
            if (pa.Large || (pa.Body < 0 && !tableHasBody)) continue;
            Vector128<int> range = CellRange(ref pa, inverseCell);
            int x0 = range.GetElement(0), y0 = range.GetElement(1), x1 = range.GetElement(2), y1 = range.GetElement(3);
            // Far larger than the table's colliders: reading the whole table is cheaper than the cells.
            // Stryker disable once Arithmetic,Equality,Boolean : which of the two ways of reading the table runs changes only the time: each finds every partner once
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > tableEntries)
            {
                ScanTable(a, ref pa, table);
                continue;
            }
            Vector128<float> box = pa.Probe;
            int[] candidates = _candidates;
            int found = 0;
            for (int cy = y0; cy <= y1; cy++)
            {
                for (int cx = x0; cx <= x1; cx++)
                {
                    int bucket = grid.Bucket(cx, cy);
                    if (bucket < 0) continue;
                    int e = start[bucket], end = start[bucket + 1];
                    if (found + (end - e) > candidates.Length) candidates = GrowCandidates(found + (end - e));
                    Vector128<int> cell = Vector128.Create(cx, cy, cx, cy);
                    Vector128<int> tested = Vector128.Create(-1, -1, cx == x0 ? 0 : -1, cy == y0 ? 0 : -1);
                    for (; e < end; e++)
                    {
                        ref GridEntry en = ref entries[e];
                        bool take = Vector128.LessThanOrEqualAll(en.Box, box) & ((en.Cells ^ cell) & tested) == Vector128<int>.Zero;
                        candidates[found] = en.Proxy;
                        found += take ? 1 : 0;
                    }
                }
            }
            for (int k = 0; k < found; k++)
            {
                int j = candidates[k];
                if (Accepts(a, ref pa, j)) AddFound(a, j);
            }
        }
    }

    // Keeps the candidates found so far.
    private int[] GrowCandidates(int size)
    {
        // Stryker disable once Arithmetic,Linq : the size asked for is more than the length here, so the array is large enough either way
        Array.Resize(ref _candidates, Math.Max(size, _candidates.Length * 2));
        return _candidates;
    }

    /// <summary>Every member of <paramref name="slot"/> looks in its own layer's table for the partners that come after it.</summary>
    private void QueryOwnTable(int slot)
    {
        ColliderProxy[] proxies = _proxies;
        int[] start = _bucketStart;
        GridEntry[] entries = _entries;
        GridTable grid = _tables[slot];
        for (int m = _memberStart[slot], last = _memberStart[slot + 1]; m < last; m++)
        {
            int a = _members[m];
            ref ColliderProxy pa = ref proxies[a];
            if (pa.Large) continue;
            int x0 = pa.Cx0, y0 = pa.Cy0, x1 = pa.Cx1, y1 = pa.Cy1;
            Vector128<float> box = pa.Probe;
            for (int cy = y0; cy <= y1; cy++)
            {
                for (int cx = x0; cx <= x1; cx++)
                {
                    int bucket = grid.Bucket(cx, cy);
                    Vector128<int> cell = Vector128.Create(cx, cy, cx, cy);
                    Vector128<int> tested = Vector128.Create(-1, -1, cx == x0 ? 0 : -1, cy == y0 ? 0 : -1);
                    // Entries are in proxy order: read from the bucket's end down while they come after a.
                    for (int e = start[bucket + 1] - 1, first = start[bucket]; e >= first; e--)
                    {
                        ref GridEntry en = ref entries[e];
                        if (en.Proxy <= a) break;
                        if (Vector128.LessThanOrEqualAll(en.Box, box) && ((en.Cells ^ cell) & tested) == Vector128<int>.Zero && Accepts(a, ref pa, en.Proxy))
                        {
                            AddFound(a, en.Proxy);
                        }
                    }
                }
            }
        }
    }

    // Every collider of the table once: at the entry of its first cell.
    private void ScanTable(int a, ref ColliderProxy pa, int table)
    {
        GridEntry[] entries = _entries;
        GridTable grid = _tables[table];
        int first = _bucketStart[grid.Base], end = _bucketStart[grid.Base + grid.Buckets];
        Vector128<float> box = pa.Probe;
        for (int e = first; e < end; e++)
        {
            ref GridEntry en = ref entries[e];
            Vector128<int> cells = en.Cells;
            if (cells.GetElement(0) != cells.GetElement(2) || cells.GetElement(1) != cells.GetElement(3)) continue;
            if (Vector128.LessThanOrEqualAll(en.Box, box) && Accepts(a, ref pa, en.Proxy)) AddFound(a, en.Proxy);
        }
    }
}
