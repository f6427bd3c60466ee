using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null and converts to
/// false, so "if the partner still exists" reads as <c>if (partner != null)</c> or <c>if (partner)</c>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>An object's own name; a component goes by its object's, so only objects keep one.</summary>
    public abstract string Name { get; set; }

    /// <summary>False once the object was destroyed (or its destruction requested this frame).</summary>
    public abstract bool IsAlive { get; }

    public static implicit operator bool(EngineObject? o) => o is not null && o.IsAlive;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || !a.IsAlive;
        bool bGone = b is null || !b.IsAlive;
        if (aGone || bGone) return aGone && bGone && (a is null || b is null || ReferenceEquals(a, b));
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{GetType().Name} '{Name}'";

    // Static helpers that components reach unqualified, as game code expects.

    /// <summary>Destroys an object or component at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        // Stryker disable once Statement : the runtime's Destroy matches no case for null and does nothing
        if (target is null) return;
        Runtime.Current.Destroy(target, delay);
    }

    /// <summary>Marks the root of the object as persistent: scene loads never destroy it.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        GameObject go = target as GameObject ?? ((Component)target).GameObject;
        go.Transform.Root.GameObject.Persistent = true;
    }

    public static T Instantiate<T>(T original) where T : EngineObject => Runtime.Current.Instantiate(original, null, null, null);
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Runtime.Current.Instantiate(original, null, null, parent);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject => Runtime.Current.Instantiate(original, position, rotation, null);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject => Runtime.Current.Instantiate(original, position, rotation, parent);

    /// <summary>The first component of type T on an active object: persistent objects first, then the scene, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();
}
