using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The registry of bodies and colliders.
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody2D> _bodies = new();
    private int _bodiesSharingObjects;

    // Colliders in id order, which is creation order, so sorting the step's pairs by collider index
    // sorts them by id. A removed collider leaves a hole that the next step closes.
    private Collider2D?[] _colliders = new Collider2D?[64];
    private int _colliderCount;
    private int _highestId;
    private bool _hasHoles;
    private bool _outOfOrder;

    internal void AddBody(Rigidbody2D b)
    {
        b.Index = _bodies.Count;
        _bodies.Add(b);
        List<Component> components = b.Owner!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D other && !ReferenceEquals(other, b))
            {
                // Stryker disable once Boolean : the flag only lets the body's removal lower the count; a count left high only moves every body first, which is always right
                b.SharesObject = true;
                _bodiesSharingObjects++;
                // Stryker disable once Statement : counting the object again only keeps the count higher, which moves every body first, always right
                break;
            }
        }
    }

    // Swap-remove: the order of the bodies decides nothing.
    internal void RemoveBody(Rigidbody2D b)
    {
        int index = b.Index;
        if (index < 0 || index >= _bodies.Count || !ReferenceEquals(_bodies[index], b)) return;
        int last = _bodies.Count - 1;
        if (index != last)
        {
            _bodies[index] = _bodies[last];
            _bodies[index].Index = index;
        }
        _bodies.RemoveAt(last);
        b.Index = -1;
        // Stryker disable once Update,Statement : a count left high only moves every body first, which is always right
        if (b.SharesObject) _bodiesSharingObjects--;
    }

    internal void AddCollider(Collider2D c)
    {
        if (_colliderCount == _colliders.Length)
        {
            // A load removes one scene's colliders and adds the next one's before any step closes the
            // holes: closed here first, the array grows only for colliders that are really there.
            if (_hasHoles || _outOfOrder) CompactColliders();
            if (_colliderCount == _colliders.Length) Array.Resize(ref _colliders, _colliders.Length * 2);
        }
        // Ids grow with creation, so this appends in order; should one ever come late, the next step puts it in place.
        if (c.Id < _highestId) _outOfOrder = true;
        else _highestId = c.Id;
        c.Index = _colliderCount;
        _colliders[_colliderCount++] = c;
    }

    internal void RemoveCollider(Collider2D c)
    {
        int index = c.Index;
        if (index < 0 || index >= _colliderCount || !ReferenceEquals(_colliders[index], c)) return;
        _colliders[index] = null;
        c.Index = -1;
        _hasHoles = true;
    }

    // Closes the holes left by removed colliders, keeping the id order (and restoring it if an id came out of order).
    private void CompactColliders()
    {
        Collider2D?[] colliders = _colliders;
        int w = 0;
        for (int r = 0; r < _colliderCount; r++)
        {
            Collider2D? c = colliders[r];
            if (c is null) continue;
            int k = w++;
            if (_outOfOrder)
            {
                while (k > 0 && colliders[k - 1]!.Id > c.Id)
                {
                    colliders[k] = colliders[k - 1];
                    colliders[k]!.Index = k;
                    k--;
                }
            }
            colliders[k] = c;
            c.Index = k;
        }
        Array.Clear(colliders, w, _colliderCount - w);
        _colliderCount = w;
        _hasHoles = false;
        _outOfOrder = false;
    }

    /// <summary>The first enabled collider on an active object (in id order) that holds the point.</summary>
    internal Collider2D? OverlapPoint(Vector2 point)
    {
        if (_hasHoles || _outOfOrder) CompactColliders();
        for (int i = 0; i < _colliderCount; i++)
        {
            Collider2D? c = _colliders[i];
            if (c is null || !c.Enabled || !c.Owner!.ActiveCached || c.DestroyRequested) continue;
            if (c.OverlapPoint(point)) return c;
        }
        return null;
    }
}
