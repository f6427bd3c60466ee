using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Wingfire.Engine;

/// <summary>
/// Finds a component's parameterless method by name and keeps the bound delegate, so named calls
/// (delayed calls, animation events, bound buttons) cost a lookup once and nothing after. The bound
/// calls of a behaviour are dropped when it is destroyed, so the table holds the living ones only and
/// reuses the slots of the dead: a run that keeps making and destroying copies does not grow it.
/// </summary>
internal sealed class MethodCache
{
    // A component binds one or two names in all: a short chain is smaller and faster than a dictionary.
    private sealed class Binding(string name, Action call, Binding? next)
    {
        public readonly string Name = name;
        public readonly Action Call = call;
        public readonly Binding? Next = next;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private readonly Dictionary<Component, Binding> _bound = new(ReferenceEqualityComparer.Instance);

    /// <summary>Components with bound calls.</summary>
    public int Count => _bound.Count;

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
        // Asking a type for a method it lacks (a spawn notice, an animation event sent to every behaviour
        // of an object) is answered by the type, and leaves nothing behind for the component.
        MethodInfo? m = Lookup(target.GetType(), name);
        if (m is null) return null;
        _bound.TryGetValue(target, out Binding? first);
        for (Binding? b = first; b is not null; b = b.Next)
        {
            if (b.Name == name) return b.Call;
        }
        var call = (Action)m.CreateDelegate(typeof(Action), target);
        // A destroyed component is never forgotten again, so its call is not kept.
        if (!target.Destroyed) _bound[target] = new Binding(name, call, first);
        return call;
    }

    /// <summary>Drops the bound calls of a destroyed component.</summary>
    public void Forget(Component target) => _bound.Remove(target);
}
