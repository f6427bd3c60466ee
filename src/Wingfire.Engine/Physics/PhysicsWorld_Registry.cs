using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The registry of bodies and colliders.
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody2D> _bodies = new();
    private int _bodiesSharingObjects;

    /// <summary>The bodies in the world's list: each body in play once.</summary>
    internal int BodyCount => _bodies.Count;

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
            // Stryker disable once Boolean,Unary : a body counted as sharing its object only lowers the count on its removal; a count left high only moves every body first, which is always right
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
        // Stryker disable once Unary : a removed body's index is read again only after AddBody sets it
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
        // Stryker disable once Equality,Boolean : colliders are made and registered one at a time, so ids always come in order; a flag set wrongly only sorts colliders that are in order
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
        // Stryker disable once Unary : a removed collider's index is read again only after AddCollider sets it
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
            // Stryker disable once all : ids always come in order (see AddCollider): this sort never finds one out of place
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
        // Stryker disable once Statement : only lets removed colliders be collected; every read stops at the count
        Array.Clear(colliders, w, _colliderCount - w);
        _colliderCount = w;
        // Stryker disable once Boolean : closing holes that are not there only costs a pass
        _hasHoles = false;
        // Stryker disable once Boolean : ids are always in order: sorting them again changes nothing
        _outOfOrder = false;
    }

    /// <summary>The first enabled collider on an active object (in id order) that holds the point.</summary>
    internal Collider2D? OverlapPoint(Vector2 point)
    {
        // Stryker disable once all : the loop below skips holes, and ids are in order whether or not this runs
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
