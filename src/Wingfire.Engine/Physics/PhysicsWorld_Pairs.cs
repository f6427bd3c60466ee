using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The broad phase (grid), the narrow phase and the step's pair list.
public sealed partial class PhysicsWorld
{
    private float _cellSize, _originX, _originY;
    private int _cellsX, _cellsY;

    private struct PairOrder : IComparer<ContactPair>
    {
        public readonly int Compare(ContactPair a, ContactPair b) => a.Key.CompareTo(b.Key);
    }

    private void FindPairs()
    {
        _pairCount = 0;
        int n = _proxyCount;
        if (n < 2) return;
        LayoutGrid(n);

        // Entries: one per (proxy, covered cell), bucketed by cell and layer with a counting sort.
        int buckets = _cellsX * _cellsY * _slotCount;
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[Math.Max(buckets + 1, _bucketStart.Length * 2)];
        Array.Clear(_bucketStart, 0, buckets + 1);
        int entryCount = 0;
        for (int i = 0; i < n; i++)
        {
            ref Proxy p = ref _proxies[i];
            CellRange(p.Bounds, out int x0, out int y0, out int x1, out int y1);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int key = (y * _cellsX + x) * _slotCount + p.LayerSlot;
                    if (entryCount == _entryKeys.Length)
                    {
                        Array.Resize(ref _entryKeys, entryCount * 2);
                        Array.Resize(ref _entries, entryCount * 2);
                    }
                    _entryKeys[entryCount] = key;
                    _entries[entryCount++] = i;
                    _bucketStart[key + 1]++;
                }
            }
        }
        for (int b = 0; b < buckets; b++) _bucketStart[b + 1] += _bucketStart[b];
        if (_sorted.Length < entryCount) _sorted = new int[Math.Max(entryCount, _sorted.Length * 2)];
        if (_fill.Length < buckets) _fill = new int[Math.Max(buckets, _fill.Length * 2)];
        Array.Copy(_bucketStart, _fill, buckets);
        for (int e = 0; e < entryCount; e++) _sorted[_fill[_entryKeys[e]]++] = _entries[e];

        int slots = _slotCount;
        for (int cell = 0, cells = _cellsX * _cellsY; cell < cells; cell++)
        {
            int baseKey = cell * slots;
            if (_bucketStart[baseKey] == _bucketStart[baseKey + slots]) continue;
            for (int sa = 0; sa < slots; sa++)
            {
                int aStart = _bucketStart[baseKey + sa], aEnd = _bucketStart[baseKey + sa + 1];
                if (aStart == aEnd) continue;
                int layerA = _slotLayer[sa];
                for (int sb = sa; sb < slots; sb++)
                {
                    if (!Layers.CanTouch(layerA, _slotLayer[sb])) continue;
                    int bStart = _bucketStart[baseKey + sb], bEnd = _bucketStart[baseKey + sb + 1];
                    if (bStart == bEnd) continue;
                    for (int i = aStart; i < aEnd; i++)
                    {
                        int pa = _sorted[i];
                        for (int j = sa == sb ? i + 1 : bStart; j < bEnd; j++) TestPair(pa, _sorted[j], cell);
                    }
                }
            }
        }
        new Span<ContactPair>(_pairs, 0, _pairCount).Sort(default(PairOrder));
    }

    private int[] _sorted = new int[128];
    private int[] _fill = new int[256];

    private void TestPair(int ia, int ib, int cell)
    {
        ref Proxy a = ref _proxies[ia];
        ref Proxy b = ref _proxies[ib];
        if (a.Body is null && b.Body is null) return;
        if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) return;
        if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) return;
        if (!a.Bounds.Overlaps(b.Bounds)) return;

        // A pair that shares several cells is reported only in the cell holding its overlap's lower corner.
        float cx = MathF.Max(a.Bounds.Min.X, b.Bounds.Min.X), cy = MathF.Max(a.Bounds.Min.Y, b.Bounds.Min.Y);
        if (CellOf(cx, cy) != cell) return;
        if (!Shape2D.Overlap(a.Shape, b.Shape)) return;

        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        Collider2D ca = a.Collider, cb = b.Collider;
        if (ca.Id > cb.Id) (ca, cb) = (cb, ca);
        _pairs[_pairCount++] = new ContactPair { Key = ((long)ca.Id << 32) | (uint)cb.Id, A = ca, B = cb };
    }

    private void LayoutGrid(int n)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            ref Bounds2D b = ref _proxies[i].Bounds;
            if (b.Min.X < minX) minX = b.Min.X;
            if (b.Min.Y < minY) minY = b.Min.Y;
            if (b.Max.X > maxX) maxX = b.Max.X;
            if (b.Max.Y > maxY) maxY = b.Max.Y;
        }
        float w = MathF.Max(maxX - minX, 1e-3f), h = MathF.Max(maxY - minY, 1e-3f);
        // About one collider per cell on average, but never so many cells that a huge field explodes the table.
        float cell = MathF.Sqrt(w * h / n) * 1.5f;
        cell = MathF.Max(cell, MathF.Max(w, h) / MaxCellsPerAxis);
        if (!float.IsFinite(cell) || cell <= 0f) cell = 1f;
        _cellSize = cell;
        _originX = minX;
        _originY = minY;
        _cellsX = Math.Clamp((int)(w / cell) + 1, 1, MaxCellsPerAxis);
        _cellsY = Math.Clamp((int)(h / cell) + 1, 1, MaxCellsPerAxis);
    }

    private void CellRange(in Bounds2D b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = CellX(b.Min.X);
        y0 = CellY(b.Min.Y);
        x1 = CellX(b.Max.X);
        y1 = CellY(b.Max.Y);
    }

    private int CellX(float x) => Math.Clamp((int)((x - _originX) / _cellSize), 0, _cellsX - 1);
    private int CellY(float y) => Math.Clamp((int)((y - _originY) / _cellSize), 0, _cellsY - 1);
    private int CellOf(float x, float y) => CellY(y) * _cellsX + CellX(x);

    /// <summary>The first enabled collider on an active object (in id order) that holds the point.</summary>
    internal Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        foreach (Collider2D c in _colliders)
        {
            if (!c.Enabled || !c.Owner!.ActiveCached || c.DestroyRequested) continue;
            if ((best is null || c.Id < best.Id) && c.OverlapPoint(point)) best = c;
        }
        return best;
    }
}
