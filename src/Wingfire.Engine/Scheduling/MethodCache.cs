using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wingfire.Engine;

/// <summary>
/// Finds a component's parameterless method by name and keeps the bound delegate, so named calls
/// (delayed calls, animation events, bound buttons) cost a lookup once and nothing after.
/// </summary>
internal sealed class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private readonly ConditionalWeakTable<Component, Dictionary<string, Action>> _bound = new();

    public static MethodInfo? Lookup(Type type, string name) => s_methods.GetOrAdd((type, name), static key =>
    {
        for (Type? t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    });

    /// <summary>The bound call, or null when the component has no parameterless method of that name.</summary>
    public Action? Find(Component target, string name)
    {
        Dictionary<string, Action> map = _bound.GetOrCreateValue(target);
        if (map.TryGetValue(name, out Action? a)) return a;
        MethodInfo? m = Lookup(target.GetType(), name);
        if (m is null) return null;
        a = (Action)m.CreateDelegate(typeof(Action), target);
        map[name] = a;
        return a;
    }
}
