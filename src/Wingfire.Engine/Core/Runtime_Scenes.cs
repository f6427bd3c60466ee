using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The build list and loading: requested, then done at the end of the frame.
public sealed partial class Runtime
{
    private int _requestedScene = -1;
    private readonly List<ISceneLoadObserver> _sceneObservers = new();

    public Scene ActiveScene { get; private set; } = new("", -1);

    /// <summary>After each load, once the new scene's creation moments have run (a reload of the same scene counts again).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Requests a load by name; an unknown name is an error and nothing loads.</summary>
    public void LoadScene(string name)
    {
        int index = IndexOfScene(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build list");
            return;
        }
        _requestedScene = index;
    }

    /// <summary>Requests a load by position; an unknown position is an error and nothing loads.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            Log.Error($"Scene position {buildIndex} is not in the build list (0..{BuildList.Count - 1})");
            return;
        }
        _requestedScene = buildIndex;
    }

    public int IndexOfScene(string name)
    {
        for (int i = 0; i < BuildList.Count; i++)
        {
            if (BuildList[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Loads a scene now (the runner's first load, and tools); inside a frame, use <see cref="LoadScene(int)"/>.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            Log.Error($"Scene position {buildIndex} is not in the build list (0..{BuildList.Count - 1})");
            return;
        }
        PerformLoad(buildIndex);
    }

    /// <summary>Hears every load: before the loaded scene goes, and before the next one is built.</summary>
    internal void AddSceneObserver(ISceneLoadObserver observer) => _sceneObservers.Add(observer);

    private void PerformLoad(int index)
    {
        _requestedScene = -1;
        SceneDefinition def = BuildList[index];
        for (int i = 0; i < _sceneObservers.Count; i++) _sceneObservers[i].Unloading(this, ActiveScene, def.Name);
        // Requests go to the destroy queue, not into the list being read.
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (go.Destroyed || go.DestroyRequested || go.Transform.Parent is not null) continue;
            if (go.Persistent || go.IsTemplate) continue;
            Destroy(go, 0f);
        }
        RunDestroys();

        ActiveScene = new Scene(def.Name, index);
        for (int i = 0; i < _sceneObservers.Count; i++) _sceneObservers[i].Building(this, ActiveScene);
        BeginBuild();
        try
        {
            def.Build(this);
        }
        finally
        {
            EndBuild();
        }
        SceneLoaded?.Invoke(ActiveScene);
    }
}
