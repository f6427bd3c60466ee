using Wingfire.Engine;

namespace Wingfire.Content.Scenes;

/// <summary>The first scene: it brings the objects that live for the whole run.</summary>
public static class SplashScene
{
    public static void Build(Runtime runtime)
    {
        PersistentObjects.Create(runtime);
        var camera = new GameObject("Main Camera");
        camera.Tag = "MainCamera";
    }
}
