/*
 * Builds the background of each level in a runtime of its own and steps it without drawing, then
 * reads the result from components, object names and sprite names. Look does the setup and takes
 * the builder as a callback, so the same tests can run LevelLooks.Build, the LooksScene or the
 * plain ocean background. The runtime it returns has loaded its scene but not stepped; tests step
 * it before they look at anything that moves or animates, and dispose it themselves. The last test
 * runs the game's full scene list instead, to watch the looks change.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Levels.Look;

public class LevelLooksTests
{
    /// <summary>
    /// The levels that have a look; 0 and 7, just outside, are the cases that must throw further
    /// down.
    /// </summary>
    public static TheoryData<int> AllLevels() => new() { 1, 2, 3, 4, 5, 6 };

    /// <summary>
    /// The builder runs when the scene loads. Seed and screen size are fixed, so two runtimes given
    /// the same builder can be compared object by object.
    /// </summary>
    private static Runtime Look(int level, Action<Runtime, int> build)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            Seed = 1,
            ScreenWidth = 540,
            ScreenHeight = 960,
            Scenes = new[] { new SceneDefinition("Look", rt => build(rt, level)) },
        });
        runtime.LoadSceneNow(0);
        return runtime;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_look_builds_headless_with_its_own_driven_sea_and_layers(int level)
    {
        using Runtime runtime = Look(level, (rt, l) => LooksScene.Build(rt, l));
        for (int f = 0; f < 120; f++) runtime.Step(Frame);

        LevelTheme theme = LevelThemes.Of(level);
        StopParallax stop = Assert.Single(runtime.FindObjectsOfType<StopParallax>());
        Assert.NotNull(stop.background);
        // Level 1 shows the ocean's own tiles; the others carry their number, as in "SeaTile_4_".
        string prefix = level == 1 ? "OceanTile_" : $"SeaTile_{level}_";
        IReadOnlyList<ControleAnimacao> tiles = runtime.FindObjectsOfType<ControleAnimacao>();
        Assert.NotEmpty(tiles);
        foreach (ControleAnimacao tile in tiles)
        {
            // The animator's flag has the name of the tile's enum member, so renaming a member
            // without its flag would leave the tile undriven.
            Assert.True(tile.an!.GetBool(tile.Animacao.ToString()));
            Assert.StartsWith(prefix, tile.GetComponent<SpriteRenderer>()!.Sprite!.Name, StringComparison.Ordinal);
        }
        // Every scenery layer follows the sea, and every sprite the look names is in the library.
        IReadOnlyList<ParallaxLink> links = runtime.FindObjectsOfType<ParallaxLink>();
        // One leader for all the links, the background that StopParallax holds, is what keeps the
        // layers moving with the sea.
        Assert.All(links, l => Assert.Same(stop.background, l.leader));
        foreach (SceneryLayer layer in theme.Layers)
            Assert.Contains(links, l => l.GameObject.Name == layer.Name);
        // Asks the library for every name the look can use, including sprites that were not on
        // show during these frames.
        foreach (string sprite in LevelLooks.SpritesOf(level)) Assert.True(SpriteLibrary.Contains(sprite), $"level {level} names no sprite '{sprite}'");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Slowing_the_sea_holds_every_layer_of_the_look(int level)
    {
        using Runtime runtime = Look(level, (rt, l) => LevelLooks.Build(l, rt));
        runtime.Step(Frame);
        StopParallax stop = runtime.FindObjectOfType<StopParallax>()!;

        stop.ReduzirVelParallax();
        // The slowdown is given 200 frames, after which the speed must be exactly 0 and not merely
        // small.
        for (int f = 0; f < 200; f++) runtime.Step(Frame);

        IReadOnlyList<Parallax> layers = runtime.FindObjectsOfType<Parallax>();
        // Assert.All passes on an empty list, so the count comes first.
        Assert.True(layers.Count >= 2);
        Assert.All(layers, p => Assert.Equal(0f, p.ParallaxSpeed));
    }

    [Fact]
    public void Level_one_is_the_ocean_background_as_it_was()
    {
        // Both builders get the same tiles, so any difference in the descriptions comes from the
        // route through LevelLooks.
        var tiles = new[] { ControleAnimacao.Animacoes.OceanoReto01, ControleAnimacao.Animacoes.OceanoHori01 };
        using Runtime viaLooks = Look(1, (rt, l) => LevelLooks.Build(l, rt, tiles));
        using Runtime direct = Look(1, (rt, _) => OceanBackground.Build(rt, tiles));
        viaLooks.Step(Frame);
        direct.Step(Frame);

        Assert.Equal(Describe(direct), Describe(viaLooks));
        Assert.Same(OceanLooks.Controller, LevelLooks.SeaController(1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_selector_chooses_what_a_themed_tile_shows(int level)
    {
        // The first entry goes to the lowest tile, hence the sort by Y below. For level 2 the
        // expected names begin "SeaTile_2_2_" and "SeaTile_2_3_".
        var tiles = new[] { ControleAnimacao.Animacoes.OceanoReto02, ControleAnimacao.Animacoes.OceanoHori01 };
        using Runtime runtime = Look(level, (rt, l) => LevelLooks.Build(l, rt, tiles));
        for (int f = 0; f < 3; f++) runtime.Step(Frame);

        var shown = runtime.FindObjectsOfType<ControleAnimacao>().OrderBy(t => t.Transform.Position.Y)
            .Select(t => t.GetComponent<SpriteRenderer>()!.Sprite!.Name).ToList();
        Assert.StartsWith($"SeaTile_{level}_2_", shown[0], StringComparison.Ordinal);
        Assert.StartsWith($"SeaTile_{level}_3_", shown[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_fortress_searchlights_sweep()
    {
        using Runtime runtime = Look(6, (rt, l) => LevelLooks.Build(l, rt));
        runtime.Step(Frame);
        ControleAnimacaoGenerico beam = runtime.FindObjectsOfType<ControleAnimacaoGenerico>().First();
        SpriteRenderer renderer = beam.GetComponent<SpriteRenderer>()!;

        // A set keeps each sprite name once, so its size is the number of different pictures the
        // beam has shown. A beam stuck on one picture would give 1 and fail.
        var seen = new HashSet<string>();
        for (int f = 0; f < 120; f++)
        {
            runtime.Step(Frame);
            seen.Add(renderer.Sprite!.Name);
        }

        Assert.True(seen.Count >= 3, $"the beam showed only {string.Join(", ", seen)}");
        Assert.All(seen, s => Assert.Contains(s, SpriteNames.Searchlight));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_level_outside_the_campaign_is_a_clear_error(int level)
    {
        // The theme lookup and the builder are checked apart, as either can be called without the
        // other. The empty scene gives Build a working runtime, so the level number is all that is
        // wrong.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelThemes.Of(level));
        using Runtime runtime = Look(1, (_, _) => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelLooks.Build(level, runtime));
    }

    [Fact]
    public void The_looks_scene_shows_the_six_looks_in_turn()
    {
        using var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, Scenes = GameScenes.Create() });
        runtime.LoadSceneNow(0);
        runtime.Step(Frame);
        runtime.LoadSceneNow(runtime.IndexOfScene(LooksScene.Name));

        var shown = new List<string>();
        // Two and a half turns at 60 frames a second: enough to reach the third look and stop
        // before the fourth.
        for (int f = 0; f < (int)(LooksScene.SecondsPerLook * 60 * 2.5f); f++)
        {
            runtime.Step(Frame);
            string? look = runtime.Objects.Select(o => o.Name).FirstOrDefault(n => n.StartsWith("Visual", StringComparison.Ordinal));
            // Adds a name only when it differs from the last, so a look on show for many frames is
            // listed once; frames with no look are passed over.
            if (look != null && (shown.Count == 0 || shown[^1] != look)) shown.Add(look);
        }

        Assert.Equal(new[] { "VisualOcean", "VisualCoast", "VisualDesert" }, shown);
    }

    /// <summary>
    /// Sorted by name and then height, so the order in which objects were made does not matter. An
    /// object without a sprite or a parallax leaves that place blank instead of failing.
    /// </summary>
    private static List<string> Describe(Runtime runtime) =>
        runtime.Objects.OrderBy(o => o.Name, StringComparer.Ordinal).ThenBy(o => o.Transform.Position.Y)
            .Select(o => $"{o.Name} {o.Transform.Position} {o.GetComponent<SpriteRenderer>()?.Sprite?.Name} {o.GetComponent<Parallax>()?.ParallaxSpeed}")
            .ToList();
}
