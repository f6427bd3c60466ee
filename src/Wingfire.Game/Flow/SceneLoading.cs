using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// The one way the flow's loaders request a scene. A name the build does not hold is a content
/// slip (a button bound to a screen not built yet): it is a warning and the current scene stays,
/// rather than an error from the engine that leaves the player wondering.
/// </summary>
public static class SceneLoading
{
    /// <summary>Requests the load of <paramref name="name"/> at the end of the frame; false when the build has no such scene.</summary>
    public static bool Load(string name)
    {
        Runtime runtime = Runtime.Current;
        if (string.IsNullOrEmpty(name) || runtime.IndexOfScene(name) < 0)
        {
            runtime.Log.Warning($"Scene '{name}' is not in this build; staying in '{runtime.ActiveScene.Name}'");
            return false;
        }
        runtime.LoadScene(name);
        return true;
    }

    /// <summary>True when the build holds a scene of that name.</summary>
    public static bool Exists(string name) => !string.IsNullOrEmpty(name) && Runtime.Current.IndexOfScene(name) >= 0;
}
