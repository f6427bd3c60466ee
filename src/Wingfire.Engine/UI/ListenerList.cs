using System;

namespace Wingfire.Engine;

/// <summary>
/// Run-time listeners kept as an array that is replaced on every change, so an event can run the
/// array it started with while a listener adds or removes listeners.
/// </summary>
internal struct ListenerList<T> where T : Delegate
{
    private T[]? _items;

    public readonly T[] Snapshot => _items ?? [];

    public readonly int Count => _items?.Length ?? 0;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        T[] old = _items ?? [];
        var next = new T[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = listener;
        _items = next;
    }

    /// <summary>Removes the last registration of the listener, if any.</summary>
    public void Remove(T listener)
    {
        T[]? old = _items;
        if (old is null) return;
        for (int i = old.Length - 1; i >= 0; i--)
        {
            if (!Equals(old[i], listener)) continue;
            var next = new T[old.Length - 1];
            Array.Copy(old, 0, next, 0, i);
            Array.Copy(old, i + 1, next, i, old.Length - i - 1);
            _items = next.Length == 0 ? null : next;
            return;
        }
    }

    public void Clear() => _items = null;
}
