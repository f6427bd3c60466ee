/*
 * Runs a click's bound calls through the base class, then its listeners; adding, removing,
 * counting and invoking first go through Own, which empties the list when the base reports a fresh
 * copy.
 */
using System;

namespace Wingfire.Engine;

/// <summary>A button's click: its bound calls, then its run-time listeners.</summary>
[Serializable]
public sealed class ButtonClickedEvent : UIEventBase
{
    [NonSerialized] private ListenerList<Action> _listeners;

    protected override Type? EventValueType => null;

    public void AddListener(Action listener)
    {
        Own();
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener)
    {
        Own();
        _listeners.Remove(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount
    {
        get
        {
            Own();
            return _listeners.Count;
        }
    }

    public void Invoke()
    {
        Own();
        InvokeCalls(0f, null);
        // Taken after the bound calls, so listeners they add run in this click; ones added by a
        // listener wait for the next.
        Action[] listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }

    private void Own()
    {
        if (IsFreshCopy()) _listeners.Clear();
    }
}
