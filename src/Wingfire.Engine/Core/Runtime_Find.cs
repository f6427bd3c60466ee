using System.Collections.Generic;

namespace Wingfire.Engine;

// Lookups over the loaded scenes: persistent objects first, then the scene, in creation order.
public sealed partial class Runtime
{
    private static bool Findable(GameObject go) => go.ActiveCached && !go.DestroyRequested;

    // An object whose destruction was requested is still in the scene until the end of the frame,
    // so every counter of a frame sees the same tagged and named objects.
    private static bool InScene(GameObject go) => go.ActiveCached && !go.Destroyed;

    public T? FindObjectOfType<T>() where T : class
    {
        for (int pass = 0; pass < 2; pass++)
        {
            bool wantPersistent = pass == 0;
            for (int i = 0; i < _objects.Count; i++)
            {
                GameObject go = _objects[i];
                if (!Findable(go) || go.IsPersistent != wantPersistent) continue;
                T? c = go.GetComponent<T>();
                if (c is not null) return c;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        for (int pass = 0; pass < 2; pass++)
        {
            bool wantPersistent = pass == 0;
            for (int i = 0; i < _objects.Count; i++)
            {
                GameObject go = _objects[i];
                if (!Findable(go) || go.IsPersistent != wantPersistent) continue;
                foreach (Component c in go.Components)
                {
                    if (c is T t && !c.DestroyRequested) result.Add(t);
                }
            }
        }
        return result;
    }

    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            if (InScene(_objects[i]) && _objects[i].Tag == tag) return _objects[i];
        }
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        for (int i = 0; i < _objects.Count; i++)
        {
            if (InScene(_objects[i]) && _objects[i].Tag == tag) result.Add(_objects[i]);
        }
        return result.ToArray();
    }

    /// <summary>How many active objects carry the tag, without building an array (per-frame checks use it).</summary>
    public int CountWithTag(string tag)
    {
        int n = 0;
        for (int i = 0; i < _objects.Count; i++)
        {
            if (InScene(_objects[i]) && _objects[i].Tag == tag) n++;
        }
        return n;
    }

    public GameObject? FindByName(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            if (InScene(_objects[i]) && _objects[i].Name == name) return _objects[i];
        }
        return null;
    }
}
