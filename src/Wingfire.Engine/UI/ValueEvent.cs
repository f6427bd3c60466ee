using System;

namespace Wingfire.Engine;

/// <summary>An event that carries a value: bound calls (which may take the value), then run-time listeners.</summary>
[Serializable]
public abstract class ValueEvent<T> : UIEventBase
{
    [NonSerialized] private ListenerList<Action<T>> _listeners;

    protected override Type? EventValueType => typeof(T);

    /// <summary>Binds a method taking the event's value.</summary>
    public PersistentCall AddValueCall(EngineObject target, string methodName) => AddEventValueCall(target, methodName);

    public void AddListener(Action<T> listener)
    {
        Own();
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        Own();
        _listeners.Remove(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        Own();
        InvokeBound(value);
        Action<T>[] listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    /// <summary>Runs the bound calls with the value in the argument slot its type uses.</summary>
    protected abstract void InvokeBound(T value);

    private void Own()
    {
        if (IsFreshCopy()) _listeners.Clear();
    }
}
