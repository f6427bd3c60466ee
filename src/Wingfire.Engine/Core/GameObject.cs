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
    internal long Seq;
    internal readonly List<Component> Components;
    private bool _activeSelf = true;
    private int _layer;
    private string _tag = "Untagged";
    private string _name = "";
    internal bool ActiveCached;
    internal bool IsTemplate;
    private bool _persistent;

    /// <summary>Set on a root: scene loads never destroy it or what hangs under it.</summary>
    internal bool Persistent
    {
        get => _persistent;
        set
        {
            if (_persistent == value) return;
            _persistent = value;
            Runtime.RecountTree(this);
        }
    }

    /// <summary>What this object adds to the runtime's object counts, as last counted (<see cref="Runtime.Recount"/>).</summary>
    internal byte CountedAs;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal bool Suspended;
    private bool _recycleCopies;
    /// <summary>On a copy of a recycling template: that template, whose spares it joins when destroyed.</summary>
    internal GameObject? RecycledFrom;
    /// <summary>On a recycling template: destroyed copies waiting to be made fresh again.</summary>
    internal Stack<GameObject>? Spares;

    public Transform Transform { get; }

    /// <summary>Creates an object in the current runtime's loaded scenes (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null) : this(Runtime.Current, name, parent, false) { }

    internal GameObject(Runtime runtime, string name, Transform? parent, bool template) : this(runtime, name, parent, template, 0) { }

    /// <param name="componentCapacity">Room for this many components, the transform included (a copy knows how many it gets).</param>
    internal GameObject(Runtime runtime, string name, Transform? parent, bool template, int componentCapacity)
    {
        // Stryker disable once all : only the list's first capacity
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
        // Stryker disable once Statement : the refresh changes nothing when the value is the same; it only makes the physics read its receivers again
        if (_activeSelf == value) return;
        _activeSelf = value;
        Runtime.OnHierarchyChanged(this);
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>
    /// On a template of short-lived effects: a copy destroyed later is kept and made fresh again by
    /// a later Instantiate of this template, instead of being dropped and a new one made. Such a
    /// copy is indistinguishable from a new one (a new place in the creation order, the template's
    /// authored values, its creation moments run again); only a reference kept to a destroyed copy
    /// may see it come back as a later copy, so code that destroys a copy must not use its reference
    /// afterwards. Only for a template with no children made of transforms, sprite renderers and
    /// animators, whose state is all in what a copy takes from the template; anything else is refused.
    /// </summary>
    public bool RecycleCopies
    {
        get => _recycleCopies;
        set
        {
            if (value == _recycleCopies) return;
            if (value)
            {
                if (!IsTemplate) throw new InvalidOperationException($"'{Name}' is not a template: only copies of a template can be recycled");
                if (Transform.ChildCount > 0) throw new InvalidOperationException($"the template '{Name}' has children: only a single object's copies can be recycled");
                foreach (Component c in Components)
                {
                    if (!c.Recyclable) throw new InvalidOperationException($"the template '{Name}' has a {c.GetType().Name}: only transforms, sprite renderers and animators can be recycled");
                }
            }
            _recycleCopies = value;
            if (!value) Spares = null;
        }
    }

    /// <summary>
    /// Whether a spare still has the template's components, in order: one added to or removed from
    /// the template since the spare was made stops it from being used.
    /// </summary>
    internal bool SameComponentsAs(GameObject template)
    {
        List<Component> mine = Components, theirs = template.Components;
        if (mine.Count != theirs.Count) return false;
        for (int i = 0; i < mine.Count; i++)
        {
            if (mine[i].GetType() != theirs[i].GetType() || theirs[i].DestroyRequested) return false;
        }
        return true;
    }

    /// <summary>A destroyed spare comes back as a new object of the loaded scenes, named, tagged and placed as <paramref name="template"/>.</summary>
    internal void Revive(GameObject template)
    {
        Seq = Runtime.NextSeq();
        _name = template._name;
        _tag = template._tag;
        _layer = template._layer;
        _activeSelf = template._activeSelf;
        ActiveCached = false;
        DestroyRequested = false;
        Destroyed = false;
        Suspended = false;
        Persistent = false;
        Runtime.Register(this);
        for (int i = 0; i < Components.Count; i++)
        {
            Component c = Components[i];
            c.ResetForReuse();
            c.Seq = Runtime.NextSeq();
        }
        Transform st = template.Transform;
        Transform.LocalPosition = st.LocalPosition;
        Transform.LocalAngle = st.LocalAngle;
        Transform.LocalScale = st.LocalScale;
        Runtime.OnHierarchyChanged(this);
    }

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
        // A template is there to be copied: its copier is made now, while the scene is built,
        // rather than in the frame of the first copy (reflection and generated code, some
        // kilobytes and a millisecond or two for each new type).
        // Stryker disable once all : the copier is only made now instead of at the first copy: the copy is the same
        if (!ReferenceEquals(c, Transform) && Transform.Root.GameObject.IsTemplate) Runtime.CopyPlans.ComponentCopier(c.GetType());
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
