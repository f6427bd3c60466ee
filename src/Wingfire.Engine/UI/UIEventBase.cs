using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A widget's event: the calls bound to it as data (<see cref="PersistentCall"/>, copied with the
/// widget), run in order, then the listeners added at run time, in the order they were added.
/// Run-time listeners belong to the one widget they were added to; a copy starts without them.
/// </summary>
[Serializable]
public abstract class UIEventBase
{
    // Private is enough: a copy is filled field by field from every class in the event's chain.
    [SerializeField] private List<PersistentCall> _calls = new();

    // A copy made by Instantiate carries the original's reference here: that is how it knows it is a
    // copy and must drop the listeners it shares with the original.
    [NonSerialized] private UIEventBase? _self;

    protected UIEventBase() { _self = this; }

    /// <summary>The parameter type an <see cref="CallArgument.EventValue"/> call receives, or null when the event has no value.</summary>
    protected abstract Type? EventValueType { get; }

    public IReadOnlyList<PersistentCall> PersistentCalls => _calls;

    /// <summary>Binds a parameterless method of <paramref name="target"/> (a component or a scene object).</summary>
    public PersistentCall AddCall(EngineObject target, string methodName) => Add(target, methodName, CallArgument.None, c => { });

    public PersistentCall AddCall(EngineObject target, string methodName, string argument) =>
        Add(target, methodName, CallArgument.String, c => c.StringArgument = argument ?? "");

    public PersistentCall AddCall(EngineObject target, string methodName, float argument) =>
        Add(target, methodName, CallArgument.Float, c => c.FloatArgument = argument);

    public PersistentCall AddCall(EngineObject target, string methodName, int argument) =>
        Add(target, methodName, CallArgument.Int, c => c.IntArgument = argument);

    public PersistentCall AddCall(EngineObject target, string methodName, bool argument) =>
        Add(target, methodName, CallArgument.Bool, c => c.BoolArgument = argument);

    public void RemoveCall(PersistentCall call) => _calls.Remove(call);

    public void RemoveAllCalls() => _calls.Clear();

    /// <summary>Binds a method that takes the event's own value (a slider's value, a field's text).</summary>
    protected PersistentCall AddEventValueCall(EngineObject target, string methodName) =>
        Add(target, methodName, CallArgument.EventValue, c => { });

    private PersistentCall Add(EngineObject target, string methodName, CallArgument argument, Action<PersistentCall> fill)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("a bound call needs a method name", nameof(methodName));
        Type? parameter = PersistentCall.ParameterType(argument, EventValueType);
        if (PersistentCall.FindMethod(target.GetType(), methodName, parameter) is null)
        {
            throw new ArgumentException($"'{target.Name}' ({target.GetType().Name}) has no void method {PersistentCall.Describe(methodName, parameter)} to bind", nameof(methodName));
        }
        var call = new PersistentCall(target, methodName, argument);
        fill(call);
        _calls.Add(call);
        return call;
    }

    protected void InvokeCalls(float floatValue, string? stringValue)
    {
        Type? eventType = EventValueType;
        for (int i = 0; i < _calls.Count; i++) _calls[i].Invoke(eventType, floatValue, stringValue);
    }

    /// <summary>True the first time a copy looks at its listeners; the subclass then drops them.</summary>
    protected bool IsFreshCopy()
    {
        if (ReferenceEquals(_self, this)) return false;
        _self = this;
        return true;
    }
}
