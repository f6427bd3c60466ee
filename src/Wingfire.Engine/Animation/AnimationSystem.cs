using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Advances every animator, timeline player and video player once a frame, after the late updates,
/// in the order they were created. Inactive or disabled ones are skipped and stand still.
/// </summary>
public sealed class AnimationSystem : IFrameTicker
{
    private readonly List<IAnimated?> _items = new();
    private int _holes;

    /// <summary>Animated components of the run (templates included).</summary>
    public int Count => _items.Count - _holes;

    internal void Add(IAnimated item)
    {
        item.AnimationSlot = _items.Count;
        _items.Add(item);
    }

    internal void Remove(IAnimated item)
    {
        int slot = item.AnimationSlot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return;
        _items[slot] = null;
        item.AnimationSlot = -1;
        _holes++;
    }

    void IFrameTicker.Tick(Runtime runtime, float scaledDelta, float realDelta)
    {
        if (_holes > 0) Compact();
        // Real time is capped like game time, so a stalled window does not fire a burst of events.
        float real = Math.Min(realDelta, runtime.Clock.MaximumDeltaTime);
        // Things created by an event during this pass start moving next frame.
        int n = _items.Count;
        for (int i = 0; i < n; i++) _items[i]?.Advance(scaledDelta, real);
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            IAnimated? item = _items[r];
            if (item is null) continue;
            item.AnimationSlot = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
