using System;

namespace Wingfire.Engine;

/// <summary>An input field's event: bound calls (which may take the text), then run-time listeners.</summary>
[Serializable]
public sealed class TextEvent : UIEventBase
{
    [NonSerialized] private ListenerList<Action<string>> _listeners;

    protected override Type? EventValueType => typeof(string);

    /// <summary>Binds a method taking a string, which receives the field's text.</summary>
    public PersistentCall AddValueCall(EngineObject target, string methodName) => AddEventValueCall(target, methodName);

    public void AddListener(Action<string> listener)
    {
        Own();
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<string> listener)
    {
        Own();
        _listeners.Remove(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(string value)
    {
        Own();
        InvokeCalls(0f, value);
        Action<string>[] listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    private void Own()
    {
        if (IsFreshCopy()) _listeners.Clear();
    }
}
