using System;
using System.Reflection;

namespace Wingfire.Engine;

/// <summary>
/// One call bound to a UI event as data: a target (a component or a scene object), a method name and
/// an optional fixed argument. Being data, it is copied with its widget, and a target inside the
/// copied objects points into the copy.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public EngineObject? Target;
    public string MethodName = "";
    public CallArgument Argument;
    public string StringArgument = "";
    public float FloatArgument;
    public int IntArgument;
    public bool BoolArgument;

    // The bound delegate is remembered with the target it was made for: a copy starts out sharing the
    // original's, sees that its own target differs, and binds again.
    [NonSerialized] private EngineObject? _boundTarget;
    [NonSerialized] private string? _boundName;
    [NonSerialized] private CallArgument _boundArgument;
    [NonSerialized] private Type? _boundEventType;
    [NonSerialized] private Delegate? _bound;
    [NonSerialized] private bool _reported;

    public PersistentCall() { }

    public PersistentCall(EngineObject target, string methodName, CallArgument argument = CallArgument.None)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>The parameter type the method must take for this call, or null for none.</summary>
    internal static Type? ParameterType(CallArgument argument, Type? eventType) => argument switch
    {
        CallArgument.None => null,
        CallArgument.EventValue => eventType,
        CallArgument.String => typeof(string),
        CallArgument.Float => typeof(float),
        CallArgument.Int => typeof(int),
        CallArgument.Bool => typeof(bool),
        _ => null,
    };

    /// <summary>The void instance method of that name taking exactly the given parameter (or none), searched up the class chain.</summary>
    internal static MethodInfo? FindMethod(Type targetType, string name, Type? parameter)
    {
        Type[] args = parameter is null ? Type.EmptyTypes : [parameter];
        for (Type? t = targetType; t is not null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, args, null);
            if (m is not null) return m.ReturnType == typeof(void) ? m : null;
        }
        return null;
    }

    internal static string Describe(string name, Type? parameter) => parameter is null ? $"{name}()" : $"{name}({parameter.Name})";

    /// <summary>Runs the call; a missing target or method is logged once and skipped.</summary>
    internal void Invoke(Type? eventType, float floatValue, string? stringValue)
    {
        EngineObject? target = Target;
        if (target is null || !target.IsAlive) return;
        if (!ReferenceEquals(_boundTarget, target) || _boundName != MethodName || _boundArgument != Argument || _boundEventType != eventType)
        {
            Bind(target, eventType);
        }
        Delegate? d = _bound;
        if (d is null) return;
        Runtime runtime = RuntimeOf(target);
        try
        {
            switch (d)
            {
                case Action a: a(); break;
                case Action<float> f: f(Argument == CallArgument.EventValue ? floatValue : FloatArgument); break;
                case Action<string> s: s(Argument == CallArgument.EventValue ? stringValue ?? "" : StringArgument ?? ""); break;
                case Action<int> i: i(IntArgument); break;
                case Action<bool> b: b(BoolArgument); break;
            }
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, target as Component);
        }
    }

    private void Bind(EngineObject target, Type? eventType)
    {
        _boundTarget = target;
        _boundName = MethodName;
        _boundArgument = Argument;
        _boundEventType = eventType;
        _bound = null;
        Type? parameter = ParameterType(Argument, eventType);
        MethodInfo? m = Argument == CallArgument.EventValue && eventType is null ? null : FindMethod(target.GetType(), MethodName ?? "", parameter);
        if (m is null)
        {
            if (!_reported)
            {
                _reported = true;
                RuntimeOf(target).Log.Error($"UI call: '{target.Name}' ({target.GetType().Name}) has no method {Describe(MethodName ?? "", parameter)}");
            }
            return;
        }
        Type delegateType = parameter is null ? typeof(Action) : typeof(Action<>).MakeGenericType(parameter);
        _bound = m.CreateDelegate(delegateType, target);
    }

    private static Runtime RuntimeOf(EngineObject target) => target switch
    {
        Component c when c.Owner is not null => c.Owner.Runtime,
        GameObject g => g.Runtime,
        _ => Runtime.Current,
    };
}
