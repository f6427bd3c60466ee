using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Trigger physics. Each step: bodies integrate, then the overlapping pairs are found with a uniform
/// grid (sized from the colliders present, cells sorted by layer so layers that may not touch are
/// never compared), sorted by collider id, and compared with the last step's pairs: new pairs enter,
/// kept pairs stay, missing pairs exit. All buffers are reused; a step allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const int MaxCellsPerAxis = 256;

    private struct Proxy
    {
        public Shape2D Shape;
        public Bounds2D Bounds;
        public Collider2D Collider;
        public Rigidbody2D? Body;
        public int LayerSlot;
    }

    private readonly Runtime _runtime;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private Proxy[] _proxies = new Proxy[64];
    private int _proxyCount;
    private int[] _entries = new int[128];
    private int[] _entryKeys = new int[128];
    private int[] _bucketStart = new int[256];
    private ContactPair[] _pairs = new ContactPair[64];
    private ContactPair[] _lastPairs = new ContactPair[64];
    private int _pairCount, _lastPairCount;
    private readonly int[] _layerSlot = new int[32];
    private readonly int[] _slotLayer = new int[32];
    private int _slotCount;

    public LayerMatrix Layers { get; } = new();

    /// <summary>Pairs overlapping after the last step.</summary>
    public int ContactCount => _lastPairCount;

    /// <summary>Colliders that took part in the last step.</summary>
    public int ActiveColliderCount => _proxyCount;

    internal PhysicsWorld(Runtime runtime) { _runtime = runtime; }

    internal void AddBody(Rigidbody2D b)
    {
        b.Index = _bodies.Count;
        _bodies.Add(b);
    }

    internal void RemoveBody(Rigidbody2D b) => RemoveAt(_bodies, b.Index, static (x, i) => x.Index = i);

    internal void AddCollider(Collider2D c)
    {
        c.Index = _colliders.Count;
        _colliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c) => RemoveAt(_colliders, c.Index, static (x, i) => x.Index = i);

    // Swap-remove; the order of the registry does not matter, the pairs are sorted by id.
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    internal void Step(float dt)
    {
        Integrate(dt);
        GatherProxies();
        FindPairs();
        Dispatch();
    }

    private void Integrate(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D b = _bodies[i];
            GameObject go = b.Owner!;
            if (!go.ActiveCached || b.DestroyRequested) continue;
            b.Integrate(dt);
        }
    }

    private void GatherProxies()
    {
        if (_proxies.Length < _colliders.Count) Array.Resize(ref _proxies, Math.Max(_colliders.Count, _proxies.Length * 2));
        Array.Fill(_layerSlot, -1);
        _slotCount = 0;
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider2D c = _colliders[i];
            GameObject go = c.Owner!;
            if (!c.Enabled || !go.ActiveCached || c.DestroyRequested) continue;
            ref Proxy p = ref _proxies[n++];
            c.GetShape(out p.Shape);
            p.Bounds = p.Shape.Bounds;
            p.Collider = c;
            p.Body = c.AttachedRigidbody;
            int layer = go.Layer;
            if (_layerSlot[layer] < 0)
            {
                _layerSlot[layer] = _slotCount;
                _slotLayer[_slotCount++] = layer;
            }
            p.LayerSlot = _layerSlot[layer];
        }
        // Drop references held past the end of the list, so removed objects can be collected.
        for (int i = n; i < _proxyCount; i++) _proxies[i] = default;
        _proxyCount = n;
    }
}
