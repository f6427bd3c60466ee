using System.Collections.Generic;
using Wingfire.Content.TestScenes;
using Wingfire.Engine;

namespace Wingfire.Content.Scenes;

/// <summary>The build list, in build order. Position 0 holds the persistent singletons.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";

    public static IReadOnlyList<SceneDefinition> Create() =>
    [
        new SceneDefinition(Splash, SplashScene.Build),
        new SceneDefinition(TestScene.Name, TestScene.Build),
        new SceneDefinition("Hangar", Hangar.HangarScene.Build),
        new SceneDefinition(Range.RangeScene.Name, Range.RangeScene.Build),
    ];
}
