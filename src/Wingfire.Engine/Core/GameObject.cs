using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A scene object: name, tag, layer, an own active flag, a transform and an ordered list of components.
/// It is active in the hierarchy only when it and all its parents are active (and it is not a template).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly Runtime Runtime;
    internal readonly long Seq;
    internal readonly List<Component> Components;
    private bool _activeSelf = true;
    private int _layer;
    private string _tag = "Untagged";
    private string _name = "";
    internal bool ActiveCached;
    internal bool IsTemplate;
    internal bool Persistent;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal bool Suspended;

    public Transform Transform { get; }

    /// <summary>Creates an object in the current runtime's loaded scenes (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null) : this(Runtime.Current, name, parent, false) { }

    internal GameObject(Runtime runtime, string name, Transform? parent, bool template) : this(runtime, name, parent, template, 0) { }

    /// <param name="componentCapacity">Room for this many components, the transform included (a copy knows how many it gets).</param>
    internal GameObject(Runtime runtime, string name, Transform? parent, bool template, int componentCapacity)
    {
        Components = componentCapacity > 0 ? new List<Component>(componentCapacity) : new List<Component>();
        Runtime = runtime;
        Name = name;
        IsTemplate = template;
        Seq = runtime.NextSeq();
        Transform = new Transform();
        runtime.Register(this);
        AttachComponent(Transform);
        if (parent is not null) Transform.SetParent(parent, false);
        else runtime.OnHierarchyChanged(this);
    }

    /// <summary>Builds a template: an object kept outside the loaded scene, inactive, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(Runtime.Current, name, null, true);

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value >= LayerMatrix.LayerCount) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveCached;
    public bool IsTemplateObject => Transform.Root.GameObject.IsTemplate;
    public bool IsPersistent => Transform.Root.GameObject.Persistent;
    public override bool IsAlive => !DestroyRequested;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Runtime.OnHierarchyChanged(this);
    }

    public bool CompareTag(string tag) => _tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="configure"/> runs before its creation moment, so fields are set when Awake reads them.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("an object has exactly one transform");
        var c = new T();
        AttachComponent(c);
        configure?.Invoke(c);
        Runtime.OnComponentAdded(this, c);
        return c;
    }

    /// <summary>Adds a component of a type known only at run time (used by Instantiate).</summary>
    internal Component AddComponentOfType(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        c.Owner = this;
        c.Seq = Runtime.NextSeq();
        if (c is Behaviour b) b.Callbacks = CallbackMasks.Of(c.GetType());
        Components.Add(c);
        c.OnAttached();
    }

    public T? GetComponent<T>() where T : class
    {
        List<Component> list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].DestroyRequested) return t;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (Component c in Components)
        {
            if (c is T t && !c.DestroyRequested) result.Add(t);
        }
        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveCached && !IsTemplateObject) return null;
        if (!includeInactive && !_activeSelf) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (Component c in Components)
        {
            if (c is T t && !c.DestroyRequested) into.Add(t);
        }
        foreach (Transform child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls a parameterless method of that name on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName)
    {
        bool any = false;
        for (int i = 0; i < Components.Count; i++)
        {
            if (Components[i] is Behaviour b && !b.DestroyRequested)
            {
                Action? call = Runtime.Methods.Find(b, methodName);
                if (call is null) continue;
                any = true;
                call();
            }
        }
        if (!any) Runtime.Log.Error($"SendMessage '{methodName}' has no receiver on '{Name}'");
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindGameObjectsWithTag(tag);
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    public override string ToString() => $"GameObject '{Name}'";
}
