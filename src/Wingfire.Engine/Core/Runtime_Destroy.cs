using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// Destruction: requested at once (callbacks stop), carried out at the end of the frame.
public sealed partial class Runtime
{
    private readonly List<EngineObject> _destroyQueue = new();
    // Each delayed destroy remembers its target's place in the creation order: a recycled copy gets
    // a new one, so a destroy meant for the copy it was before never reaches the copy it is now.
    private readonly List<(EngineObject Target, long Seq, double Due)> _delayedDestroys = new();
    // Recycled copies destroyed in this pass, handed to their templates once the lists have dropped them.
    private readonly List<GameObject> _destroyedSpares = new();
    private bool _anyDestroyed;

    internal void Destroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroys.Add((target, SeqOf(target), Clock.Time + delay));
            return;
        }
        switch (target)
        {
            case GameObject go:
                if (go.DestroyRequested) return;
                MarkTree(go);
                _destroyQueue.Add(go);
                break;
            case Transform t:
                Log.Error($"cannot destroy the transform of '{t.Name}'; destroy the object instead");
                break;
            case Component c:
                if (c.DestroyRequested) return;
                c.DestroyRequested = true;
                _destroyQueue.Add(c);
                break;
        }
    }

    private static long SeqOf(EngineObject target) => target switch
    {
        GameObject go => go.Seq,
        Component c => c.Seq,
        _ => 0,
    };

    private static void MarkTree(GameObject go)
    {
        go.DestroyRequested = true;
        foreach (Component c in go.Components) c.DestroyRequested = true;
        foreach (Transform child in go.Transform.Children) MarkTree(child.GameObject);
    }

    /// <summary>The delayed destroys whose time has come are requested now (routine phase).</summary>
    private void RunDelayedDestroys()
    {
        // Stryker disable once Statement : only spares walking an empty list
        if (_delayedDestroys.Count == 0) return;
        double now = Clock.Time;
        for (int i = 0; i < _delayedDestroys.Count; i++)
        {
            (EngineObject target, long seq, double due) = _delayedDestroys[i];
            if (due > now) continue;
            _delayedDestroys.RemoveAt(i--);
            if (target.IsAlive && SeqOf(target) == seq) Destroy(target, 0f);
        }
    }

    /// <summary>End of frame: OnDisable and OnDestroy for everything requested, then the lists drop them.</summary>
    private void RunDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go:
                    if (go.Destroyed) break;
                    go.Transform.DetachFromParentForDestroy();
                    DestroyTree(go);
                    break;
                case Component c:
                    if (c.Destroyed || c.Owner is null || c.Owner.Destroyed) break;
                    DestroyComponent(c);
                    c.Owner.Components.Remove(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_anyDestroyed) Compact();
        if (_destroyedSpares.Count > 0) KeepSpares();
    }

    private void KeepSpares()
    {
        for (int i = 0; i < _destroyedSpares.Count; i++)
        {
            GameObject go = _destroyedSpares[i];
            GameObject template = go.RecycledFrom!;
            go.RecycledFrom = null;
            if (!template.RecycleCopies || template.Destroyed || template.DestroyRequested) continue;
            (template.Spares ??= new Stack<GameObject>()).Push(go);
        }
        _destroyedSpares.Clear();
    }

    private void DestroyTree(GameObject go)
    {
        // Stryker disable once Statement : Finish stops the routines of every behaviour on the object a few lines on
        Routines.StopAllOn(go);
        List<Component> list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.Live)
            {
                c.Live = false;
                // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
                if (c is Behaviour b && (b.Callbacks & CallbackMask.OnDisable) != 0) Call(b, CallbackMask.OnDisable);
            }
        }
        for (int i = 0; i < list.Count; i++) Finish(list[i]);
        go.Destroyed = true;
        Recount(go);
        go.ActiveCached = false;
        _anyDestroyed = true;
        _hierarchyVersion++;
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        go.Transform.DetachChildrenForDestroy();
        // Only a copy destroyed on its own is kept: one taken down with a parent belonged to it.
        if (go.RecycledFrom is not null && go.Transform.Parent is null) _destroyedSpares.Add(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
            if (c is Behaviour b && (b.Callbacks & CallbackMask.OnDisable) != 0) Call(b, CallbackMask.OnDisable);
        }
        Finish(c);
        // Stryker disable once Boolean : only the lists' tidying waits for the next destroy: a destroyed behaviour is never live, so every list skips it
        _anyDestroyed = true;
        _hierarchyVersion++;
    }

    private void Finish(Component c)
    {
        if (c.Destroyed) return;
        c.DestroyRequested = true;
        if (c is Behaviour b)
        {
            // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
            if (b.Awoken && (b.Callbacks & CallbackMask.OnDestroy) != 0) Call(b, CallbackMask.OnDestroy);
            Scheduler.RemoveTarget(b);
            Routines.StopAll(b);
        }
        c.Destroyed = true;
        c.OnRemoved();
    }

    private void Compact()
    {
        // Stryker disable once Boolean : tidying lists that hold nothing destroyed only costs a pass
        _anyDestroyed = false;
        _objects.RemoveAll(static g => g.Destroyed);
        // Stryker disable once Statement : a destroyed behaviour is never live, so the lists skip it; this only frees its place
        _fixedList.RemoveAll(static b => b.Destroyed);
        // Stryker disable once Statement : a destroyed behaviour is never live, so the lists skip it; this only frees its place
        _updateList.RemoveAll(static b => b.Destroyed);
        // Stryker disable once Statement : a destroyed behaviour is never live, so the lists skip it; this only frees its place
        _lateList.RemoveAll(static b => b.Destroyed);
        // Stryker disable once Statement : the start queue skips a destroyed behaviour; this only frees its place
        _startQueue.RemoveAll(static b => b.Destroyed);
    }
}
