using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Delayed and repeating calls by method name, on game time. Calls fire in due order (ties in the
/// order they were scheduled), keep firing while the object is inactive or the component disabled,
/// and end only when cancelled or when the component is destroyed.
/// </summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Behaviour Target = null!;
        // Stryker disable once String : set by every schedule before it is read
        public string Name = "";
        public Action Call = null!;
        public double Due;
        public float Rate;
        public long Order;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Entry> _queue = new();
    private readonly Stack<Entry> _free = new();
    private long _order;

    internal InvokeScheduler(Runtime runtime) { _runtime = runtime; }

    /// <summary>Calls waiting to fire.</summary>
    public int Count => _queue.Count;

    internal void Schedule(Behaviour target, string name, float delay, float rate)
    {
        if (target.DestroyRequested) return;
        Action? call = _runtime.Methods.Find(target, name);
        if (call is null)
        {
            _runtime.Log.Error($"Invoke: '{target.GetType().Name}' has no parameterless method '{name}'");
            return;
        }
        if (rate == 0f || float.IsNaN(rate))
        {
            _runtime.Log.Error($"InvokeRepeating '{name}': the rate must be above 0");
            return;
        }
        Entry e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Target = target;
        e.Name = name;
        e.Call = call;
        e.Due = _runtime.Clock.Time + Math.Max(0f, delay);
        e.Rate = rate;
        e.Order = _order++;
        e.Cancelled = false;
        Insert(e);
    }

    private void Insert(Entry e)
    {
        int lo = 0, hi = _queue.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            Entry m = _queue[mid];
            if (m.Due < e.Due || (m.Due == e.Due && m.Order < e.Order)) lo = mid + 1;
            else hi = mid;
        }
        _queue.Insert(lo, e);
    }

    internal void Cancel(Behaviour target, string? name)
    {
        for (int i = _queue.Count - 1; i >= 0; i--)
        {
            Entry e = _queue[i];
            if (ReferenceEquals(e.Target, target) && (name is null || e.Name == name)) e.Cancelled = true;
        }
    }

    internal bool IsInvoking(Behaviour target, string? name)
    {
        foreach (Entry e in _queue)
        {
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (name is null || e.Name == name)) return true;
        }
        return false;
    }

    /// <summary>Fires every call that is due by the clock's time.</summary>
    internal void RunDue()
    {
        double now = _runtime.Clock.Time;
        while (_queue.Count > 0)
        {
            Entry e = _queue[0];
            if (e.Due > now && !e.Cancelled) break;
            _queue.RemoveAt(0);
            if (e.Cancelled || e.Target.Destroyed)
            {
                // Stryker disable once Statement : the entry is only not kept for reuse: a new one is made for the next call
                Release(e);
                continue;
            }
            if (e.Rate > 0f)
            {
                e.Due += e.Rate;
                e.Order = _order++;
                Insert(e);
                Invoke(e);
            }
            else
            {
                Action call = e.Call;
                Behaviour target = e.Target;
                // Stryker disable once Statement : the entry is only not kept for reuse: a new one is made for the next call
                Release(e);
                Invoke(target, call);
            }
        }
    }

    private void Invoke(Entry e) => Invoke(e.Target, e.Call);

    private void Invoke(Behaviour target, Action call)
    {
        if (target.DestroyRequested) return;
        _runtime.Guard(call, target);
    }

    /// <summary>Drops every call of a destroyed component, and the calls bound to it by name.</summary>
    internal void RemoveTarget(Behaviour target)
    {
        Cancel(target, null);
        _runtime.Methods.Forget(target);
    }

    private void Release(Entry e)
    {
        e.Target = null!;
        e.Call = null!;
        // Stryker disable once Statement : the entry is only not kept for reuse: a new one is made for the next call
        _free.Push(e);
    }
}
