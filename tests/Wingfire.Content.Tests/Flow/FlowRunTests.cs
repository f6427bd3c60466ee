/*
 * Plays the way from splash to level headless by clicking live buttons, and checks the active
 * scene, the stored language and the token count. A test builds a runtime on its own
 * ProgressProfile, loads scene 0 first, and then clicks what Find returns. The step after a click
 * comes before the active scene is read.
 */
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

public class FlowRunTests
{
    /// <summary>
    /// Passes over buttons that are not active in the hierarchy, and fails the test with the
    /// scene's name instead of returning null, so callers can click the result directly.
    /// </summary>
    private static Button Find(Runtime rt, string name)
    {
        foreach (GameObject go in rt.Objects)
        {
            if (go.ActiveInHierarchy && go.Name == name && go.GetComponent<Button>() is { } b) return b;
        }
        throw new Xunit.Sdk.XunitException($"no live button '{name}' in {rt.ActiveScene.Name}");
    }

    [Fact]
    public void A_first_start_goes_from_the_splash_to_the_language_choice_and_a_later_start_straight_to_the_menu()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        // 480 frames are 8 seconds, and nothing is clicked, so the splash has to move on by
        // itself.
        rt.StepFrames(60 * 8);
        Assert.Equal(FlowScenes.ChangeLanguage, rt.ActiveScene.Name);

        Find(rt, "Portugues").Click();
        rt.Step();
        Assert.Equal(FlowScenes.MainMenu, rt.ActiveScene.Name);
        Assert.Equal("Portugues", rt.Settings.GetString("Idioma"));
        rt.StepFrames(10);
        Assert.True(AudioManager.Instance!.sons[7].source.IsPlaying);
        rt.Shutdown();
        rt.Dispose();

        // The first runtime is gone by now, so this start can learn of the language choice just
        // from what the profile kept.
        Runtime again = profile.NewRuntime([.. GameScenes.Create()]);
        again.LoadSceneNow(0);
        again.StepFrames(60 * 8);
        Assert.Equal(FlowScenes.MainMenu, again.ActiveScene.Name);
    }

    [Fact]
    public void From_the_menu_a_new_game_costs_one_token_through_ship_and_level_select_and_backing_out_refunds_it()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(rt.IndexOfScene(FlowScenes.MainMenu));
        rt.Step();

        Find(rt, MainMenuScene.StartButton).Click();
        rt.Step();
        // The count goes 10 − 1 = 9 on start, back to 10 on "Voltar", and 9 again after the second
        // start; picking a ship and a level takes nothing more.
        Assert.Equal(9, FichasManager.Instance!.fichas);
        Find(rt, "Voltar").Click();
        rt.Step();
        Assert.Equal(FlowScenes.MainMenu, rt.ActiveScene.Name);
        Assert.Equal(10, FichasManager.Instance.fichas);

        Find(rt, MainMenuScene.StartButton).Click();
        rt.Step();
        Find(rt, ShipSelectScene.CardName(Pilot.Sam)).Click();
        rt.Step();
        Assert.Equal(FlowScenes.LevelSelect, rt.ActiveScene.Name);
        rt.StepFrames(2);
        Assert.False(Find(rt, LevelSelectScene.CardName(2)).IsInteractable());
        Find(rt, LevelSelectScene.CardName(1)).Click();
        rt.Step();
        Assert.Equal(FlowScenes.Fase(1), rt.ActiveScene.Name);
        Assert.Equal(9, FichasManager.Instance.fichas);
        Assert.True(CharacterSelect.Instance!.sam);
    }

    [Fact]
    public void The_shop_button_before_the_shop_is_built_warns_and_the_menu_stays()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(rt.IndexOfScene(FlowScenes.MainMenu));
        rt.Step();
        // A negative index means the build list has no such scene. Once it holds a shop, this test
        // ends here and checks nothing.
        if (rt.IndexOfScene(FlowScenes.Shop) >= 0) return;

        Find(rt, MainMenuScene.ShopButton).Click();
        rt.Step();
        Assert.Equal(FlowScenes.MainMenu, rt.ActiveScene.Name);
        Assert.Equal(1, rt.Log.Warnings);
        Assert.Equal(0, rt.Log.Errors);
    }
}
