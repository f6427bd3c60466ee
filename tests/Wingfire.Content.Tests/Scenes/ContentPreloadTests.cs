/*
 * Ties the sprite catalogue and the scenes together: the preload must build every name the
 * catalogue lists, and every sprite found in a scene after three frames must be the catalogue's
 * own instance. Both tests collect the offenders in a list and assert at the end that it is empty,
 * so one failure shows them all.
 */
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Scenes;
using Wingfire.Content.TestScenes;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Scenes;

public class ContentPreloadTests
{
    [Fact]
    public void The_preload_paints_every_sprite_the_catalogue_knows()
    {
        ContentPreload.All();

        var missing = new List<string>();
        foreach (string name in SpriteLibrary.AllNames)
        {
            if (!SpriteLibrary.IsBuilt(name)) missing.Add(name);
        }
        Assert.Empty(missing);
    }

    public static TheoryData<string> GameScenesButTheTestScene()
    {
        var data = new TheoryData<string>();
        foreach (SceneDefinition scene in GameScenes.Create())
        {
            // The window tests' scene draws plain markers of its own, outside the game's art.
            if (scene.Name != TestScene.Name) data.Add(scene.Name);
        }
        return data;
    }

    /// <summary>A sprite made outside the catalogue would escape the preload and be painted in the middle of play.</summary>
    [Theory]
    [MemberData(nameof(GameScenesButTheTestScene))]
    public void Every_sprite_a_scene_shows_comes_from_the_catalogue(string sceneName)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(rt.IndexOfScene(sceneName));
        rt.StepFrames(3);

        var strangers = new List<string>();
        foreach (GameObject go in rt.Objects)
        {
            // A destroyed object can still be listed here, and its sprites no longer matter.
            if (!go.IsAlive) continue;
            var sprites = new List<Sprite?>();
            foreach (SpriteRenderer r in go.GetComponents<SpriteRenderer>()) sprites.Add(r.Sprite);
            foreach (Image i in go.GetComponents<Image>()) sprites.Add(i.Sprite);
            foreach (Sprite? sprite in sprites)
            {
                if (sprite is null) continue;
                // A known name is not enough: a second sprite painted under a catalogue name is a
                // stranger too, which the reference check catches. Contains runs first, so Get is
                // asked only for names the catalogue has.
                if (!SpriteLibrary.Contains(sprite.Name) || !ReferenceEquals(sprite, SpriteLibrary.Get(sprite.Name))) strangers.Add($"{go.Name}: {sprite.Name}");
            }
        }
        Assert.Empty(strangers);
    }
}
