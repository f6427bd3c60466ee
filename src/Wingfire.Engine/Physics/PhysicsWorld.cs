using System;

namespace Wingfire.Engine;

/// <summary>
/// Trigger physics. Each step moves the bodies, reads every collider in play, finds the overlapping
/// pairs with a grid (a table of cells per layer, sized from that layer's colliders, so layers that
/// may not touch are never compared), puts them in collider id order and merges them with the last
/// step's pairs: new pairs enter, kept pairs stay, missing pairs exit. All buffers are reused; once
/// they have grown to the scene's size a step allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime _runtime;

    public LayerMatrix Layers { get; } = new();

    /// <summary>Pairs overlapping after the last step.</summary>
    public int ContactCount => _lastPairCount;

    /// <summary>Colliders that took part in the last step.</summary>
    public int ActiveColliderCount => _proxyCount;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Array.Fill(_layerSlot, -1);
    }

    internal void Step(float dt)
    {
        _stepCount++;
        _movedThisStep = 0;
        // Each body moves just before the first of its colliders is read, while its objects are in the
        // cache anyway, and the bodies without a collider in play move afterwards. An object with two
        // bodies would need both moved before its shape is read: then all bodies move first.
        bool moveEarly = _bodiesSharingObjects > 0;
        if (moveEarly) MoveBodies(dt);
        GatherProxies(!moveEarly, dt);
        if (!moveEarly) MoveBodies(dt);
        FindPairs();
        Dispatch();
    }
}
