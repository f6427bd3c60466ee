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
        new SceneDefinition(Arenas.MiniBossArena1Scene.Name, Arenas.MiniBossArena1Scene.Build),
        new SceneDefinition(Arenas.MiniBossArena2Scene.Name, Arenas.MiniBossArena2Scene.Build),
        new SceneDefinition(Arenas.MiniBossArena3Scene.Name, Arenas.MiniBossArena3Scene.Build),
        new SceneDefinition(Arenas.MiniBossArena4Scene.Name, Arenas.MiniBossArena4Scene.Build),
        new SceneDefinition(Arenas.BossArena1Scene.Name, Arenas.BossArena1Scene.Build),
        new SceneDefinition(Arenas.BossArena2Scene.Name, Arenas.BossArena2Scene.Build),
        new SceneDefinition(Arenas.BossArena3Scene.Name, Arenas.BossArena3Scene.Build),
        new SceneDefinition(Arenas.BossArena4Scene.Name, Arenas.BossArena4Scene.Build),
        new SceneDefinition(Arenas.BossArena5Scene.Name, Arenas.BossArena5Scene.Build),
        new SceneDefinition(Arenas.BossArena6Scene.Name, Arenas.BossArena6Scene.Build),
        new SceneDefinition(CreditsPlaceholderScene.Name, CreditsPlaceholderScene.Build),
    ];
}
