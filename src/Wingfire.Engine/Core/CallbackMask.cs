/*
 * Works out by reflection which of Behaviour's virtual callbacks a type or its bases override, as
 * bit flags. CallbackMasks.Of answers from a shared cache and runs Compute on a miss. Behaviour's
 * RunCallback and RunTrigger switch on single flags of the same enum, so a new callback needs a
 * bit, a Check call and a case there.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wingfire.Engine;

/// <summary>Which callbacks a behaviour type overrides, found once per type so the loops skip the rest.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationQuit = 1 << 8,
    TriggerEnter = 1 << 9,
    TriggerStay = 1 << 10,
    TriggerExit = 1 << 11,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> s_cache = new();

    /// <summary>
    /// Racing threads may each run Compute for one type, but the result depends only on that type.
    /// </summary>
    public static CallbackMask Of(Type type) => s_cache.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        CallbackMask mask = CallbackMask.None;
        void Check(string name, CallbackMask bit, Type[] args)
        {
            MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
            // GetBaseDefinition traces an override back to Behaviour, so a method that hides the
            // callback with new sets no bit; neither does an inherited one still declared by
            // Behaviour.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour)) mask |= bit;
        }
        Type[] none = Type.EmptyTypes;
        Type[] collider = [typeof(Collider2D)];
        Check("Awake", CallbackMask.Awake, none);
        Check("OnEnable", CallbackMask.OnEnable, none);
        Check("Start", CallbackMask.Start, none);
        Check("FixedUpdate", CallbackMask.FixedUpdate, none);
        Check("Update", CallbackMask.Update, none);
        Check("LateUpdate", CallbackMask.LateUpdate, none);
        Check("OnDisable", CallbackMask.OnDisable, none);
        Check("OnDestroy", CallbackMask.OnDestroy, none);
        Check("OnApplicationQuit", CallbackMask.OnApplicationQuit, none);
        Check("OnTriggerEnter2D", CallbackMask.TriggerEnter, collider);
        Check("OnTriggerStay2D", CallbackMask.TriggerStay, collider);
        Check("OnTriggerExit2D", CallbackMask.TriggerExit, collider);
        return mask;
    }
}
