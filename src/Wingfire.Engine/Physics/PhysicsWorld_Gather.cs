using System;
using System.Runtime.Intrinsics;

namespace Wingfire.Engine;

// Reading the step's colliders (enabled, on active objects, not being destroyed) into proxies, in id
// order, and the layers in use into dense slots.
public sealed partial class PhysicsWorld
{
    private ColliderProxy[] _proxies = new ColliderProxy[64];
    private Shape2D[] _shapes = new Shape2D[64];
    private ProxyIdentity[] _identities = new ProxyIdentity[64];
    private byte[] _proxySlots = new byte[64];
    private int _proxyCount;
    private int _gatherVersion;

    /// <summary>
    /// Inverse of _slotLayer: if layers 9 and 3 are met in that order, they get slots 0 and 1. A
    /// layer not met yet holds -1.
    /// </summary>
    private readonly int[] _layerSlot = new int[LayerMatrix.LayerCount];
    private readonly int[] _slotLayer = new int[LayerMatrix.LayerCount];
    private readonly bool[] _slotHasBody = new bool[LayerMatrix.LayerCount];
    private int _slotCount;

    /// <summary>Reads the step's colliders, first moving the bodies each one depends on when asked to.</summary>
    private void GatherProxies(bool moveBodies, float dt)
    {
        // Leaves no null entries and ascending ids, which the loop and the later sort by proxy
        // index both rely on.
        if (_hasHoles || _outOfOrder) CompactColliders();
        int count = _colliderCount;
        for (int i = 0; i < _slotCount; i++) _layerSlot[_slotLayer[i]] = -1;
        _slotCount = 0;

        Collider2D?[] colliders = _colliders;
        int version = _runtime.HierarchyVersion;
        _gatherVersion = version;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            Collider2D c = colliders[i]!;
            GameObject go = c.Owner!;
            if (!c.Enabled || !go.ActiveCached || c.DestroyRequested) continue;
            // Sized by the colliders in play, not by those registered: a scene's pools hold many switched off.
            if (n == _proxies.Length) GrowProxies();
            Rigidbody2D? body = c.AttachedRigidbody;
            // Must precede GetShape, so that the shape is read after the move.
            if (moveBodies) MoveBodiesAbove(go, body, dt);

            ref Shape2D shape = ref _shapes[n];
            c.GetShape(out shape);
            ref ColliderProxy p = ref _proxies[n];
            shape.GetBounds(out float minX, out float minY, out float maxX, out float maxY);
            p.Bounds = Vector128.Create(minX, minY, maxX, maxY);
            ref ProxyIdentity identity = ref _identities[n];
            // EmitGroup finds the collider again through this index, so the registry must not be
            // compacted in between.
            identity.Registered = i;
            identity.Id = c.Id;
            p.Trigger = c.IsTrigger;
            // Array entries are reused between steps, and LayoutGrid only ever sets this to true.
            p.Large = false;
            identity.Listens = c.ListenedCallbacks(version);
            p.Body = body is null ? -1 : body.Index;

            int layer = go.Layer;
            int slot = _layerSlot[layer];
            if (slot < 0)
            {
                slot = _slotCount++;
                _layerSlot[layer] = slot;
                _slotLayer[slot] = layer;
                // Stryker disable once Boolean : a slot taken for one with a body only gets searched; two colliders without a body are turned down pair by pair
                _slotHasBody[slot] = false;
                _slotMembers[slot] = 0;
                _slotSizeSum[slot] = 0f;
                _slotSizeCount[slot] = 0;
            }
            p.Slot = slot;
            _proxySlots[n] = (byte)slot;
            _slotMembers[slot]++;
            // Stryker disable once Arithmetic,Linq : the size only feeds the slot's cell size; the cell size decides how many cells a collider covers, never which pairs are found (every candidate is tested in full)
            float size = MathF.Max(maxX - minX, maxY - minY);
            // Stryker disable once all : which sizes count only moves the slot's cell size (one of no use is made 1 when the grid is laid out); the cell size decides how many cells a collider covers, never which pairs are found (every candidate is tested in full)
            if (size > 0f && float.IsFinite(size))
            {
                // Stryker disable once Assignment : as above, the sum only feeds the cell size
                _slotSizeSum[slot] += size;
                // Stryker disable once Statement,Update : as above, the count only feeds the cell size
                _slotSizeCount[slot]++;
            }
            if (p.Body >= 0) _slotHasBody[slot] = true;
            n++;
        }
        _proxyCount = n;
    }

    private void GrowProxies()
    {
        // Only the length of _proxies is checked, so all four must grow together.
        int size = _proxies.Length * 2;
        Array.Resize(ref _proxies, size);
        Array.Resize(ref _shapes, size);
        Array.Resize(ref _identities, size);
        Array.Resize(ref _proxySlots, size);
    }
}
