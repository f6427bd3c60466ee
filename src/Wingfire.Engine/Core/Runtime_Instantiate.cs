using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Wingfire.Engine;

// Copies of templates and live objects. A copy gets fresh components with the same authored values
// (public fields and [SerializeField] fields); references that pointed inside the copied hierarchy
// point into the copy, other references are kept; arrays, lists and [Serializable] records are
// copied element by element the same way. The copy's creation moments run during the call.
public sealed partial class Runtime
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_copyFields = new();

    internal T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive) throw new ArgumentException($"cannot copy '{original.Name}': it was destroyed", nameof(original));
        GameObject source = original as GameObject ?? ((Component)(object)original).GameObject;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy = null!;
        Build(() =>
        {
            copy = CloneTree(source, parent, map);
            foreach ((EngineObject from, EngineObject to) in map)
            {
                if (from is Component fc && fc is not Transform) CopyFields(fc, (Component)to, map);
            }
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            foreach ((EngineObject from, EngineObject to) in map)
            {
                if (to is Component c && c is not Transform) c.OnCopied(from as Component);
            }
        });
        return original is GameObject ? (T)(object)copy : (T)map[original];
    }

    private GameObject CloneTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var go = new GameObject(this, source.Name, null, false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) go.SetActive(false);
        Transform st = source.Transform, ct = go.Transform;
        ct.LocalPosition = st.LocalPosition;
        ct.LocalAngle = st.LocalAngle;
        ct.LocalScale = st.LocalScale;
        if (parent is not null) ct.SetParent(parent, false);
        map[source] = go;
        map[st] = ct;
        foreach (Component c in source.Components)
        {
            if (c is Transform || c.DestroyRequested) continue;
            Component nc = go.AddComponentOfType(c.GetType());
            if (c is Behaviour ob && nc is Behaviour nb) nb.Enabled = ob.Enabled;
            map[c] = nc;
            OnComponentAdded(go, nc);
        }
        foreach (Transform child in st.Children)
        {
            if (!child.GameObject.DestroyRequested) CloneTree(child.GameObject, ct, map);
        }
        return go;
    }

    private static FieldInfo[] CopyFieldsOf(Type type) => s_copyFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (Type? k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (FieldInfo f in CopyFieldsOf(from.GetType()))
        {
            f.SetValue(to, CopyValue(f.GetValue(from), map, 0));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out EngineObject? mapped) ? mapped : eo;
            case string:
                return value;
            case Array array:
            {
                if (depth > 8) return array;
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                return copy;
            }
        }
        Type type = value.GetType();
        if (type.IsValueType || depth > 8) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source) copy.Add(CopyValue(item, map, depth + 1));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            // A fresh record gets its initial values from its constructor, then the authored fields
            // (public, [SerializeField], auto-properties) of every class in its chain are copied.
            bool constructed = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
            object copy = constructed
                ? Activator.CreateInstance(type, nonPublic: true)!
                : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            for (Type? k = type; k is not null && k != typeof(object); k = k.BaseType)
            {
                foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly && constructed) continue;
                    bool authored = (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
                        && !f.IsDefined(typeof(NonSerializedAttribute)) && !f.IsDefined(typeof(NonCopiedAttribute));
                    if (authored) f.SetValue(copy, CopyValue(f.GetValue(value), map, depth + 1));
                    else if (!constructed) f.SetValue(copy, f.GetValue(value));
                }
            }
            return copy;
        }
        return value;
    }
}
