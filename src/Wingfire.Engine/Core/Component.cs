using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Something attached to a scene object. Components find partners on their own object and its
/// children, or the first of a type over the loaded scenes.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject? Owner;
    internal long Seq;
    internal bool Awoken;
    internal bool Live;
    internal bool DestroyRequested;
    internal bool Destroyed;

    public GameObject GameObject => Owner!;

    /// <summary>A component is named after its object.</summary>
    public override string Name
    {
        get => Owner?.Name ?? "";
        set { if (Owner is not null) Owner.Name = value; }
    }
    public Transform Transform => Owner!.Transform;

    public string Tag
    {
        get => Owner!.Tag;
        set => Owner!.Tag = value;
    }

    public override bool IsAlive => !DestroyRequested && Owner is not null && Owner.IsAlive;

    public bool CompareTag(string tag) => Owner!.Tag == tag;

    public T? GetComponent<T>() where T : class => Owner!.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner!.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner!.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Owner!.GetComponentsInChildren<T>(includeInactive);
    public bool TryGetComponent<T>(out T? component) where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>Engine hook: the component was attached (before any creation moment).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Engine hook: the object is first active (before a behaviour's Awake).</summary>
    internal virtual void OnAwakeInternal() { }

    /// <summary>Engine hook: this component is a fresh copy of <paramref name="original"/>, its fields already copied.</summary>
    internal virtual void OnCopied(Component? original) { }

    /// <summary>Engine hook: the component is gone for good.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>
    /// Whether a copy's component of this type can be made fresh again in place, so copies of a
    /// template made only of such components can be recycled (<see cref="GameObject.RecycleCopies"/>).
    /// True only for engine components whose whole state is their authored fields and what
    /// <see cref="ResetForReuse"/> puts back.
    /// </summary>
    internal virtual bool Recyclable => false;

    /// <summary>Puts back the state a newly made component has, before a recycled copy is filled in again.</summary>
    internal virtual void ResetForReuse()
    {
        // Stryker disable once Boolean : the components that recycle (transforms, sprite renderers, animators) do nothing on waking
        Awoken = false;
        Live = false;
        DestroyRequested = false;
        Destroyed = false;
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
