using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// One copy in progress: which original object or component became which copy (in creation order),
/// and the rules for a copied value. The runtime keeps these and reuses them, so a copy allocates
/// only what it makes.
/// </summary>
internal sealed class CopyMap
{
    /// <summary>Past this nesting, arrays, lists and records are shared instead of copied (a cycle stops here).</summary>
    internal const int MaxDepth = 8;

    private CopyPlans _plans;
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineObject> _from = new();
    private readonly List<EngineObject> _to = new();

    public CopyMap(CopyPlans plans) => _plans = plans;

    public CopyPlans Plans
    {
        get => _plans;
        set => _plans = value;
    }
    public int Count => _from.Count;
    public EngineObject From(int i) => _from[i];
    public EngineObject To(int i) => _to[i];

    public void Add(EngineObject from, EngineObject to)
    {
        _map[from] = to;
        _from.Add(from);
        _to.Add(to);
    }

    public EngineObject Get(EngineObject from) => _map[from];

    public void Clear()
    {
        _map.Clear();
        _from.Clear();
        _to.Clear();
    }

    /// <summary>A reference into the copied hierarchy points into the copy; any other stays as it is.</summary>
    public EngineObject? Remap(EngineObject? value) =>
        value is not null && _map.TryGetValue(value, out EngineObject? mapped) ? mapped : value;

    /// <summary>
    /// The copy of one field's value: objects and components remapped, arrays, lists and
    /// [Serializable] records copied element by element with the same rule, anything else shared.
    /// </summary>
    public object? CopyValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return Remap(eo);
            case string:
                return value;
            case Array array:
                return depth > MaxDepth ? array : _plans.ArrayCopier(array.GetType())(array, this, depth);
        }
        Type type = value.GetType();
        if (type.IsValueType || depth > MaxDepth) return value;
        return _plans.DeepCopier(type) is { } copier ? copier(value, this, depth) : value;
    }
}
