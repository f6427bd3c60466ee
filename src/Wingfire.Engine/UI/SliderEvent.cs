using System;

namespace Wingfire.Engine;

/// <summary>A slider's value-changed event: bound calls (which may take the new value), then run-time listeners.</summary>
[Serializable]
public sealed class SliderEvent : UIEventBase
{
    [NonSerialized] private ListenerList<Action<float>> _listeners;

    protected override Type? EventValueType => typeof(float);

    /// <summary>Binds a method taking a float, which receives the slider's new value.</summary>
    public PersistentCall AddValueCall(EngineObject target, string methodName) => AddEventValueCall(target, methodName);

    public void AddListener(Action<float> listener)
    {
        Own();
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<float> listener)
    {
        Own();
        _listeners.Remove(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(float value)
    {
        Own();
        InvokeCalls(value, null);
        Action<float>[] listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    private void Own()
    {
        if (IsFreshCopy()) _listeners.Clear();
    }
}
