using Wingfire.Engine;

namespace Wingfire.Game;

/// <summary>
/// The one way a component that lives for the whole run keeps its first instance. The first to wake
/// becomes the instance and survives every scene load; a later one (the first scene, loaded again,
/// brings its own) destroys its object (<see cref="Claim"/>) or, for a controller whose copies still
/// serve their own scene, stays and goes with its scene (<see cref="Keep"/>). Each class keeps its
/// own static <c>Instance</c> field, which a fresh runtime empties.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance, or destroys its object when a live instance is
    /// there already. True when <paramref name="self"/> is the instance; a caller that gets false
    /// stops waking, so the copy touches nothing it might share with the live one.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        // The engine's equality: an instance whose object was destroyed counts as none.
        if (instance != null)
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }

    /// <summary>
    /// Makes <paramref name="self"/> the instance when there is no live one; a later copy is left
    /// alone, to go with its scene. True when <paramref name="self"/> became the instance.
    /// </summary>
    public static bool Keep<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance != null) return false;
        instance = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
