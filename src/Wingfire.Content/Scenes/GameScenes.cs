/*
 * Lists the game's scenes as pairs of a name and a build method: splash, menus, levels, credits,
 * then sandboxes and arenas. Creating the list builds no scene; it only hands over the methods
 * that will.
 */
using System.Collections.Generic;
using Wingfire.Content.Flow;
using Wingfire.Content.TestScenes;
using Wingfire.Engine;

namespace Wingfire.Content.Scenes;

/// <summary>The build list, in build order. Position 0 holds the persistent singletons.</summary>
public static class GameScenes
{
    /// <summary>
    /// Belongs to the entry at position 0, so a new scene must not be inserted ahead of it.
    /// </summary>
    public const string Splash = "Splash";

    /// <summary>
    /// Each call makes a fresh list. LevelScene.For runs right here and returns the builder for its
    /// level, whereas the other entries pass their Build method uncalled. Arenas refer to their
    /// successor by name, from MiniBossArena1 through MiniBossArena4 to BossArena1 and on to
    /// BossArena6, which names itself. Removing or renaming an arena entry would therefore leave
    /// its predecessor pointing at a name that is not listed.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Create() =>
    [
        new SceneDefinition(Splash, SplashScene.Build),
        new SceneDefinition(FlowScenes.ChangeLanguage, ChangeLanguageScene.Build),
        new SceneDefinition(FlowScenes.MainMenu, MainMenuScene.Build),
        new SceneDefinition(FlowScenes.LevelSelect, LevelSelectScene.Build),
        new SceneDefinition(FlowScenes.ShipSelect, ShipSelectScene.Build),
        new SceneDefinition(Shop.ShopScene.Name, Shop.ShopScene.Build),
        new SceneDefinition(Settings.SettingsScene.Name, Settings.SettingsScene.Build),
        new SceneDefinition(FlowScenes.Fase(1), Levels.LevelScene.For(1)),
        new SceneDefinition(FlowScenes.Fase(2), Levels.LevelScene.For(2)),
        new SceneDefinition(FlowScenes.Fase(3), Levels.LevelScene.For(3)),
        new SceneDefinition(FlowScenes.Fase(4), Levels.LevelScene.For(4)),
        new SceneDefinition(FlowScenes.Fase(5), Levels.LevelScene.For(5)),
        new SceneDefinition(FlowScenes.Fase(6), Levels.LevelScene.For(6)),
        new SceneDefinition(FlowScenes.Creditos, CreditsScene.Build),
        new SceneDefinition(TestScene.Name, TestScene.Build),
        new SceneDefinition(Hangar.HangarScene.Name, Hangar.HangarScene.Build),
        new SceneDefinition(ServicesScene.Name, ServicesScene.Build),
        new SceneDefinition(Range.RangeScene.Name, Range.RangeScene.Build),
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
        new SceneDefinition(LooksScene.Name, LooksScene.Build),
    ];
}
