using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Wingfire.Engine;

/// <summary>Copies a component's authored fields from an original into its fresh copy.</summary>
internal delegate void FieldCopy(object from, object to, CopyMap map);

/// <summary>Copies one array, list or record met in a field, <paramref name="depth"/> levels down.</summary>
internal delegate object ValueCopy(object value, CopyMap map, int depth);

/// <summary>
/// How each type is copied, worked out once per type. Where the runtime can make code, a
/// component's or a record's fields are copied by a small method generated for that type, which
/// moves each value in its own type (reading fields through reflection would box every number,
/// vector and flag, 800 bytes for a plain explosion); lists get a copier made for their element
/// type. Where it cannot (a natively compiled program), the same rules run through reflection.
/// Both give the same copy.
/// </summary>
internal sealed class CopyPlans
{
    private static readonly ValueCopy s_share = static (value, _, _) => value;

    public static readonly CopyPlans Compiled = new(true);
    public static readonly CopyPlans Reflective = new(false);

    /// <summary>The plans in use: generated code where the runtime can make it.</summary>
    public static CopyPlans Default => RuntimeFeature.IsDynamicCodeSupported ? Compiled : Reflective;

    private readonly bool _compiled;
    private readonly ConcurrentDictionary<Type, FieldCopy> _components = new();
    private readonly ConcurrentDictionary<Type, ValueCopy> _values = new();
    private readonly ConcurrentDictionary<Type, ValueCopy> _arrays = new();

    private CopyPlans(bool compiled) => _compiled = compiled;

    /// <summary>The copier of a component type's authored fields (its own and its base classes' up to <see cref="Behaviour"/>).</summary>
    public FieldCopy ComponentCopier(Type type) => _components.GetOrAdd(type, static (t, plans) => plans.MakeComponentCopier(t), this);

    /// <summary>The copier of a list or record type; null for a type whose values are shared.</summary>
    public ValueCopy? DeepCopier(Type type)
    {
        ValueCopy copier = _values.GetOrAdd(type, static (t, plans) => plans.MakeDeepCopier(t), this);
        return ReferenceEquals(copier, s_share) ? null : copier;
    }

    public ValueCopy ArrayCopier(Type arrayType) => _arrays.GetOrAdd(arrayType, static (t, plans) => plans.MakeArrayCopier(t), this);

    // How one field's value is carried over.
    private enum Carry
    {
        // The value itself: numbers, vectors, flags, texts, and shared assets whose type cannot hold anything copied.
        Same,
        // An object or component: into the copy when it was copied.
        Remap,
        // Whatever the value turns out to be: arrays, lists and records copied, the rest shared.
        Deep,
    }

    private static Carry CarryOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return Carry.Same;
        if (typeof(EngineObject).IsAssignableFrom(type)) return Carry.Remap;
        // A sealed type is exactly what the field holds, so the rule can be settled now.
        if (type.IsSealed && !type.IsArray && !IsList(type) && !IsRecord(type)) return Carry.Same;
        return Carry.Deep;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>Public fields and [SerializeField] fields, [NonCopied] and [NonSerialized] left out, base classes last.</summary>
    private static List<FieldInfo> AuthoredFields(Type type)
    {
        var list = new List<FieldInfo>();
        for (Type? k = type; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return list;
    }

    private FieldCopy MakeComponentCopier(Type type)
    {
        FieldInfo[] fields = AuthoredFields(type).ToArray();
        if (!_compiled)
        {
            return (from, to, map) =>
            {
                foreach (FieldInfo f in fields) f.SetValue(to, map.CopyValue(f.GetValue(from), 0));
            };
        }
        var method = NewMethod("copy " + type.FullName, typeof(void), typeof(object), typeof(object), typeof(CopyMap));
        ILGenerator il = method.GetILGenerator();
        LocalBuilder from = il.DeclareLocal(type), to = il.DeclareLocal(type);
        Cast(il, OpCodes.Ldarg_0, type, from);
        Cast(il, OpCodes.Ldarg_1, type, to);
        foreach (FieldInfo f in fields) EmitField(il, f, from, to, OpCodes.Ldarg_2, depth: null);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopy>();
    }

    private ValueCopy MakeDeepCopier(Type type)
    {
        if (IsList(type)) return MakeListCopier(type);
        if (IsRecord(type)) return MakeRecordCopier(type);
        return s_share;
    }

    private ValueCopy MakeListCopier(Type type)
    {
        if (_compiled)
        {
            Type element = type.GetGenericArguments()[0];
            string name = CarryOf(element) == Carry.Same ? nameof(CopyListOfSame) : nameof(CopyListOf);
            return typeof(CopyPlans).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(element).CreateDelegate<ValueCopy>();
        }
        return (value, map, depth) =>
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source) copy.Add(map.CopyValue(item, depth + 1));
            return copy;
        };
    }

    private static object CopyListOfSame<T>(object value, CopyMap map, int depth)
    {
        var source = (List<T>)value;
        var copy = new List<T>(source.Count);
        copy.AddRange(source);
        return copy;
    }

    private static object CopyListOf<T>(object value, CopyMap map, int depth)
    {
        var source = (List<T>)value;
        var copy = new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++) copy.Add((T)map.CopyValue(source[i], depth + 1)!);
        return copy;
    }

    // A fresh record gets its initial values from its constructor, then the authored fields (public,
    // [SerializeField], auto-properties) of every class in its chain are copied; a record without a
    // parameterless constructor starts blank and takes every field, the others as they are.
    private ValueCopy MakeRecordCopier(Type type)
    {
        ConstructorInfo? ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        bool constructed = ctor is not null;
        // Derived class first, each class's fields in the order reflection gives them, as copies have always been made.
        var fields = new List<(FieldInfo Field, bool Authored)>();
        for (Type? k = type; k is not null && k != typeof(object); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && constructed) continue;
                bool authored = (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
                    && !f.IsDefined(typeof(NonSerializedAttribute)) && !f.IsDefined(typeof(NonCopiedAttribute));
                if (authored || !constructed) fields.Add((f, authored));
            }
        }
        // Generated code does not write read-only fields; a blank record that has them is copied through reflection.
        if (!_compiled || fields.Exists(static e => e.Field.IsInitOnly))
        {
            return (value, map, depth) =>
            {
                object copy = constructed ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
                foreach ((FieldInfo f, bool authored) in fields)
                {
                    f.SetValue(copy, authored ? map.CopyValue(f.GetValue(value), depth + 1) : f.GetValue(value));
                }
                return copy;
            };
        }
        var method = NewMethod("copy " + type.FullName, typeof(object), typeof(object), typeof(CopyMap), typeof(int));
        ILGenerator il = method.GetILGenerator();
        LocalBuilder from = il.DeclareLocal(type), to = il.DeclareLocal(type);
        Cast(il, OpCodes.Ldarg_0, type, from);
        if (constructed)
        {
            il.Emit(OpCodes.Newobj, ctor!);
        }
        else
        {
            il.Emit(OpCodes.Ldtoken, type);
            il.Emit(OpCodes.Call, typeof(Type).GetMethod(nameof(Type.GetTypeFromHandle))!);
            il.Emit(OpCodes.Call, typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.GetUninitializedObject))!);
            il.Emit(OpCodes.Castclass, type);
        }
        il.Emit(OpCodes.Stloc, to);
        foreach ((FieldInfo f, bool authored) in fields)
        {
            if (authored)
            {
                EmitField(il, f, from, to, OpCodes.Ldarg_1, OpCodes.Ldarg_2);
                continue;
            }
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ldloc, to);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<ValueCopy>();
    }

    private ValueCopy MakeArrayCopier(Type arrayType)
    {
        Type element = arrayType.GetElementType()!;
        // Elements that are carried over as they are: one block copy of the same type.
        if (arrayType.IsSZArray && CarryOf(element) == Carry.Same) return static (value, _, _) => ((Array)value).Clone();
        return (value, map, depth) =>
        {
            var array = (Array)value;
            var copy = Array.CreateInstance(element, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(map.CopyValue(array.GetValue(i), depth + 1), i);
            return copy;
        };
    }

    private static DynamicMethod NewMethod(string name, Type returns, params Type[] parameters) =>
        // Skipping visibility checks lets the method read and write the private [SerializeField] fields.
        new(name, returns, parameters, typeof(CopyPlans).Module, skipVisibility: true);

    private static void Cast(ILGenerator il, OpCode load, Type type, LocalBuilder into)
    {
        il.Emit(load);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, into);
    }

    // to.f = rule(from.f); the map and, for records, the depth come from the given arguments
    // (the copy of a component's field starts at depth 0, a record's one level further down).
    private static void EmitField(ILGenerator il, FieldInfo f, LocalBuilder from, LocalBuilder to, OpCode loadMap, OpCode? depth)
    {
        Carry carry = CarryOf(f.FieldType);
        il.Emit(OpCodes.Ldloc, to);
        if (carry != Carry.Same) il.Emit(loadMap);
        il.Emit(OpCodes.Ldloc, from);
        il.Emit(OpCodes.Ldfld, f);
        switch (carry)
        {
            case Carry.Remap:
                il.Emit(OpCodes.Call, typeof(CopyMap).GetMethod(nameof(CopyMap.Remap))!);
                il.Emit(OpCodes.Castclass, f.FieldType);
                break;
            case Carry.Deep:
                if (depth is { } d)
                {
                    il.Emit(d);
                    il.Emit(OpCodes.Ldc_I4_1);
                    il.Emit(OpCodes.Add);
                }
                else
                {
                    il.Emit(OpCodes.Ldc_I4_0);
                }
                il.Emit(OpCodes.Call, typeof(CopyMap).GetMethod(nameof(CopyMap.CopyValue))!);
                if (f.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, f.FieldType);
                break;
        }
        il.Emit(OpCodes.Stfld, f);
    }
}
