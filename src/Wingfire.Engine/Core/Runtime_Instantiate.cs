using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// Copies of templates and live objects. A copy gets fresh components with the same authored values
// (public fields and [SerializeField] fields); references that pointed inside the copied hierarchy
// point into the copy, other references are kept; arrays, lists and [Serializable] records are
// copied element by element the same way (CopyMap has the rules, CopyPlans the copiers made once
// per type). The copy's creation moments run during the call. A copy allocates the objects it
// makes and nothing else: the map of what became what is reused from copy to copy.
public sealed partial class Runtime
{
    private readonly Stack<CopyMap> _spareCopyMaps = new();

    /// <summary>How fields are copied; tests set the reflective plans to check that both give the same copy.</summary>
    internal CopyPlans CopyPlans { get; set; } = CopyPlans.Default;

    internal T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive) throw new ArgumentException($"cannot copy '{original.Name}': it was destroyed", nameof(original));
        GameObject source = original as GameObject ?? ((Component)(object)original).GameObject;
        // A copy made while another is under way (a creation moment that copies) takes a map of its own.
        CopyMap map = _spareCopyMaps.Count > 0 ? _spareCopyMaps.Pop() : new CopyMap(CopyPlans);
        map.Plans = CopyPlans;
        EngineObject result;
        BeginBuild();
        try
        {
            GameObject copy = TakeSpare(source, parent, map) ?? CloneTree(source, parent, map);
            for (int i = 0; i < map.Count; i++)
            {
                if (map.From(i) is Component from && from is not Transform) map.Plans.ComponentCopier(from.GetType())(from, map.To(i), map);
            }
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            for (int i = 0; i < map.Count; i++)
            {
                if (map.To(i) is Component c && c is not Transform) c.OnCopied(map.From(i) as Component);
            }
            result = original is GameObject ? copy : map.Get(original);
        }
        finally
        {
            map.Clear();
            _spareCopyMaps.Push(map);
            EndBuild();
        }
        return (T)result;
    }

    /// <summary>
    /// A recycling template's copy made from one of its destroyed copies, filled in as
    /// <see cref="CloneTree"/> fills a new one; null when there is none to take (or it is placed
    /// under a parent, which a recycled copy never is: those copies are made new).
    /// </summary>
    private GameObject? TakeSpare(GameObject source, Transform? parent, CopyMap map)
    {
        if (parent is not null || source.Spares is not { Count: > 0 } spares) return null;
        GameObject go = spares.Pop();
        if (!go.SameComponentsAs(source))
        {
            // The template changed since these were made: none of them fits any longer.
            // Stryker disable once Statement : a spare left is found not to fit when its turn comes, the same way
            spares.Clear();
            return null;
        }
        go.Revive(source);
        map.Add(source, go);
        map.Add(source.Transform, go.Transform);
        List<Component> from = source.Components, to = go.Components;
        for (int i = 0; i < to.Count; i++)
        {
            Component c = to[i];
            c.OnAttached();
            // Stryker disable once Statement : the transform is mapped already, is no behaviour, and its refresh does nothing
            if (c is Transform) continue;
            if (from[i] is Behaviour ob && c is Behaviour nb) nb.Enabled = ob.Enabled;
            map.Add(from[i], c);
            OnComponentAdded(go, c);
        }
        go.RecycledFrom = source;
        return go;
    }

    private GameObject CloneTree(GameObject source, Transform? parent, CopyMap map)
    {
        var go = new GameObject(this, source.Name, null, false, source.Components.Count)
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
        map.Add(source, go);
        map.Add(st, ct);
        List<Component> components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Transform || c.DestroyRequested) continue;
            Component nc = go.AddComponentOfType(c.GetType());
            if (c is Behaviour ob && nc is Behaviour nb) nb.Enabled = ob.Enabled;
            map.Add(c, nc);
            OnComponentAdded(go, nc);
        }
        List<Transform> children = st.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.DestroyRequested) CloneTree(children[i].GameObject, ct, map);
        }
        if (source.RecycleCopies && parent is null) go.RecycledFrom = source;
        return go;
    }
}
