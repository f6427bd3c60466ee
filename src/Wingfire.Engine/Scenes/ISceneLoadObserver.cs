namespace Wingfire.Engine;

/// <summary>Hears scene loads (the replay recorder and player): a scene is about to go, the next is about to be built.</summary>
internal interface ISceneLoadObserver
{
    /// <summary>Before the objects of <paramref name="leaving"/> are destroyed; <paramref name="next"/> is the scene that loads.</summary>
    void Unloading(Runtime runtime, Scene leaving, string next);

    /// <summary>After the old scene's objects are gone, before <paramref name="scene"/>'s are created.</summary>
    void Building(Runtime runtime, Scene scene);
}
