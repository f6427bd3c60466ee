using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// Creation moments, enabling and disabling: when a component becomes live or stops being live.
public sealed partial class Runtime
{
    private int _suspend;
    private readonly List<GameObject> _touchedWhileSuspended = new();
    private int _hierarchyVersion;
    private readonly Stack<List<GameObject>> _spareBatches = new();
    private static readonly Comparison<GameObject> s_bySeq = static (a, b) => a.Seq.CompareTo(b.Seq);

    /// <summary>Bumped on every re-parenting, activation and body change, so cached lookups know to refresh.</summary>
    internal int HierarchyVersion => _hierarchyVersion;

    /// <summary>
    /// Creates objects with their creation moments held back until the build ends, so a scene (or a
    /// copy) is whole, fields set, before any Awake runs; then every Awake runs before any Start.
    /// </summary>
    public void Build(Action build)
    {
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>The two halves of <see cref="Build"/>, for the engine's own builds that need no delegate.</summary>
    internal void BeginBuild() => _suspend++;

    internal void EndBuild()
    {
        _suspend--;
        if (_suspend == 0) ReleaseSuspended();
    }

    private void ReleaseSuspended()
    {
        while (_touchedWhileSuspended.Count > 0)
        {
            // A creation moment may build again, and that build releases its own batch, so batches are lent, not shared.
            List<GameObject> batch = _spareBatches.Count > 0 ? _spareBatches.Pop() : new List<GameObject>();
            batch.AddRange(_touchedWhileSuspended);
            _touchedWhileSuspended.Clear();
            batch.Sort(s_bySeq);
            try
            {
                foreach (GameObject go in batch)
                {
                    go.Suspended = false;
                    if (!go.Destroyed) RefreshComponents(go);
                }
            }
            finally
            {
                batch.Clear();
                _spareBatches.Push(batch);
            }
        }
    }

    private void Touch(GameObject go)
    {
        // Stryker disable once Statement : an object refreshed twice is refreshed once: RefreshComponent changes nothing the second time
        if (go.Suspended) return;
        // Stryker disable once Boolean : an object refreshed twice is refreshed once: RefreshComponent changes nothing the second time
        go.Suspended = true;
        _touchedWhileSuspended.Add(go);
    }

    internal void OnHierarchyChanged(GameObject go)
    {
        _hierarchyVersion++;
        RecountTree(go);
        UpdateActive(go);
    }

    private void UpdateActive(GameObject go)
    {
        Transform? parent = go.Transform.Parent;
        bool parentActive = parent is null ? !go.IsTemplate : parent.GameObject.ActiveCached;
        bool active = go.ActiveSelf && parentActive && !go.Destroyed;
        bool was = go.ActiveCached;
        go.ActiveCached = active;
        if (was && !active) Routines.StopAllOn(go);
        if (_suspend > 0) Touch(go);
        else RefreshComponents(go);
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) UpdateActive(children[i].GameObject);
    }

    internal void OnComponentAdded(GameObject go, Component c)
    {
        _hierarchyVersion++;
        if (c is Behaviour b) AddToCallbackLists(b);
        if (_suspend > 0) Touch(go);
        else RefreshComponent(go, c);
    }

    internal void RefreshLive(Behaviour b)
    {
        if (b.Owner is null || b.Destroyed) return;
        if (_suspend > 0) Touch(b.Owner);
        else RefreshComponent(b.Owner, b);
    }

    private void RefreshComponents(GameObject go)
    {
        List<Component> list = go.Components;
        for (int i = 0; i < list.Count; i++) RefreshComponent(go, list[i]);
    }

    private void RefreshComponent(GameObject go, Component c)
    {
        if (c.Destroyed) return;
        if (go.ActiveCached && !c.Awoken && !c.DestroyRequested)
        {
            c.Awoken = true;
            c.OnAwakeInternal();
            // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
            if (c is Behaviour wb && (wb.Callbacks & CallbackMask.Awake) != 0) Call(wb, CallbackMask.Awake);
        }
        bool live = go.ActiveCached && c.Awoken && !c.DestroyRequested && (c is not Behaviour e || e.Enabled);
        if (live == c.Live) return;
        c.Live = live;
        if (c is not Behaviour b) return;
        if (live)
        {
            // Stryker disable once Logical : the queue skips a behaviour that has started, so one queued twice or after its Start starts once
            if (!b.Started && !b.StartQueued)
            {
                // Stryker disable once Boolean : the queue skips a behaviour that has started, so one queued twice starts once
                b.StartQueued = true;
                _startQueue.Add(b);
            }
            // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
            if ((b.Callbacks & CallbackMask.OnEnable) != 0) Call(b, CallbackMask.OnEnable);
        }
        // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
        else if ((b.Callbacks & CallbackMask.OnDisable) != 0)
        {
            Call(b, CallbackMask.OnDisable);
        }
    }

    /// <summary>
    /// Runs the pending Starts now, outside a frame. The runner uses it when a run begins in a later
    /// scene, so the first scene's singletons have loaded their state before that scene wakes.
    /// </summary>
    public void StartPending() => RunPendingStarts();

    /// <summary>Runs Start for every queued behaviour that is live; the others wait until they are enabled again.</summary>
    private void RunPendingStarts()
    {
        // Stryker disable once Statement : only spares walking and clearing an empty queue
        if (_startQueue.Count == 0) return;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            Behaviour b = _startQueue[i];
            b.StartQueued = false;
            if (b.Started || !b.Live || b.DestroyRequested) continue;
            b.Started = true;
            // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
            if ((b.Callbacks & CallbackMask.Start) != 0) Call(b, CallbackMask.Start);
        }
        // Stryker disable once Statement : every behaviour left in the queue has started or is queued again when switched on; the queue skips both
        _startQueue.Clear();
    }

    private void AddToCallbackLists(Behaviour b)
    {
        // Stryker disable once Bitwise : a behaviour listed for a callback it does not override is called to a base that does nothing
        if ((b.Callbacks & CallbackMask.FixedUpdate) != 0) InsertOrdered(_fixedList, b);
        // Stryker disable once Bitwise : a behaviour listed for a callback it does not override is called to a base that does nothing
        if ((b.Callbacks & CallbackMask.Update) != 0) InsertOrdered(_updateList, b);
        // Stryker disable once Bitwise : a behaviour listed for a callback it does not override is called to a base that does nothing
        if ((b.Callbacks & CallbackMask.LateUpdate) != 0) InsertOrdered(_lateList, b);
    }

    // Objects run in creation order, and components in their order on the object.
    private static void InsertOrdered(List<Behaviour> list, Behaviour b)
    {
        int n = list.Count;
        if (n == 0 || Before(list[n - 1], b))
        {
            list.Add(b);
            return;
        }
        int lo = 0, hi = n;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Before(list[mid], b)) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, b);
    }

    private static bool Before(Behaviour a, Behaviour b) =>
        a.Owner!.Seq < b.Owner!.Seq || (a.Owner.Seq == b.Owner.Seq && a.Seq < b.Seq);

    /// <summary>Calls one lifecycle callback, guarded so a failing component does not stop the frame.</summary>
    internal void Call(Behaviour b, CallbackMask which)
    {
        try
        {
            b.RunCallback(which);
        }
        catch (Exception ex)
        {
            ReportException(ex, b);
        }
    }

    internal void CallTrigger(Behaviour b, CallbackMask which, Collider2D other)
    {
        try
        {
            b.RunTrigger(which, other);
        }
        catch (Exception ex)
        {
            ReportException(ex, b);
        }
    }
}
