using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Keeps copies of its templates for reuse. When it is created it makes <see cref="InitialSize"/>
/// copies of each template, inactive, under a container object of its own at the scene's root, so
/// they do not move when the pool's object (a gun on a ship) moves. <see cref="GetPooledObject"/>
/// hands out an inactive copy, the templates taking turns; with none free it makes a new one when
/// <see cref="AllowGrowth"/> is set, else it returns null. Handing out does not activate: the
/// caller places and activates the object, and deactivating it returns it to the pool. The copies
/// are made inactive with their creation moments held back, so their Awake runs at their first use.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    [SerializeField] private List<GameObject> _templates = new();
    [SerializeField] private int _initialSize = 10;

    // A scene's pools go by the same few names at every load: each container's name is made once.
    private static readonly ConcurrentDictionary<string, string> s_containerNames = new();

    private readonly List<GameObject> _objects = new();
    private readonly List<int> _templateOf = new();
    private GameObject? _container;
    private int _next;
    private bool _filled;

    /// <summary>The objects copied; set them before the pool is created.</summary>
    public List<GameObject> Templates => _templates;

    /// <summary>Copies of each template made when the pool is created.</summary>
    public int InitialSize
    {
        get => _initialSize;
        set => _initialSize = value < 0 ? 0 : value;
    }

    [field: SerializeField] public bool AllowGrowth { get; set; } = true;

    /// <summary>Every copy the pool holds, free or in use.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>The root object the copies live under (null before the pool filled).</summary>
    public GameObject? Container => _container;

    protected override void Awake()
    {
        if (!_filled) Fill();
    }

    /// <summary>
    /// Makes the pool's copies now, as its creation would, for a pool whose object is still switched
    /// off: a level pays for its waves' pools while it loads, not in the middle of play. Creation
    /// then fills nothing more; a second call does nothing.
    /// </summary>
    public void Prefill()
    {
        if (!_filled) Fill();
    }

    protected override void OnDestroy()
    {
        if (_container != null) Destroy(_container);
    }

    /// <summary>An inactive copy, or null when none is free and the pool may not grow.</summary>
    public GameObject? GetPooledObject()
    {
        if (_container is not null)
        {
            // The container went away (destroyed by hand): start over with a full pool.
            if (!_container.IsAlive) _filled = false;
            else if (Owner!.IsPersistent) _container.Persistent = true;
        }
        if (!_filled) Fill();
        int count = _templates.Count;
        for (int attempt = 0; attempt < count; attempt++)
        {
            int t = (_next + attempt) % count;
            if (!Usable(t)) continue;
            GameObject? free = FindFree(t);
            if (free is null && AllowGrowth) free = MakeCopy(t);
            if (free is null) continue;
            _next = (t + 1) % count;
            return free;
        }
        return null;
    }

    private bool Usable(int t)
    {
        GameObject? template = _templates[t];
        return template is not null && template.IsAlive && !IsOwnAncestor(template);
    }

    private GameObject? FindFree(int template)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (!go.IsAlive)
            {
                // Someone destroyed a pooled object: forget it.
                _objects.RemoveAt(i);
                _templateOf.RemoveAt(i);
                i--;
                continue;
            }
            if (_templateOf[i] == template && !go.ActiveSelf) return go;
        }
        return null;
    }

    private void Fill()
    {
        _filled = true;
        Runtime runtime = Owner!.Runtime;
        // The whole first fill in one go: the lists and the container's children grow once, not by doubling.
        int expected = _templates.Count * _initialSize;
        _objects.EnsureCapacity(_objects.Count + expected);
        _templateOf.EnsureCapacity(_templateOf.Count + expected);
        if (expected > 0 && _templates.Count > 0) EnsureContainer(runtime).Transform.EnsureChildCapacity(expected);
        if (_templates.Count == 0) runtime.Log.Error($"the object pool on '{Name}' has no templates");
        for (int t = 0; t < _templates.Count; t++)
        {
            GameObject? template = _templates[t];
            if (template is null || !template.IsAlive)
            {
                runtime.Log.Error($"the object pool on '{Name}' has no template at position {t}");
                continue;
            }
            if (IsOwnAncestor(template))
            {
                runtime.Log.Error($"the object pool on '{Name}' cannot hold copies of '{template.Name}', which contains the pool itself");
                continue;
            }
            for (int i = 0; i < _initialSize; i++) MakeCopy(t);
        }
    }

    private bool IsOwnAncestor(GameObject template)
    {
        for (Transform? p = Transform; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p.GameObject, template)) return true;
        }
        return false;
    }

    private GameObject MakeCopy(int template)
    {
        Runtime runtime = Owner!.Runtime;
        GameObject container = EnsureContainer(runtime);
        GameObject original = _templates[template];
        GameObject copy;
        // The build's two halves rather than Build(delegate): a copy made in play allocates only the copy.
        runtime.BeginBuild();
        try
        {
            copy = runtime.Instantiate(original, null, null, container.Transform);
            copy.SetActive(false);
        }
        finally
        {
            runtime.EndBuild();
        }
        _objects.Add(copy);
        _templateOf.Add(template);
        return copy;
    }

    private GameObject EnsureContainer(Runtime runtime)
    {
        if (_container is null || !_container.IsAlive)
        {
            _container = new GameObject(runtime, s_containerNames.GetOrAdd(Name, static name => name + " (pool)"), null, false);
            _objects.Clear();
            _templateOf.Clear();
        }
        // A pool that survives scene loads keeps its copies with it.
        if (Owner!.IsPersistent) _container.Persistent = true;
        return _container;
    }
}
