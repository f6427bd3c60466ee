/*
 * Exercises advertising, tokens and leaderboards in the service sandbox, on the menu, in a level
 * and on a game over screen. Most tests go through StartIn, which swaps the platform services for
 * scripted ones before any scene loads, then press buttons by invoking OnClick and step a few
 * frames for the answer to arrive. The score posting test instead starts the plain game and reads
 * the score back from the profile's folder. Where tokens matter, the stored settings put the
 * wallet at zero, so the amount an ad pays can be read directly.
 */
using System.Collections.Generic;
using System.IO;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Content.Services;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Services;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Services;

public class ServicesSceneTests
{
    /// <summary>
    /// The scripted services must be in place before scene 0 loads, otherwise controllers could
    /// start with the ones they replace. Scene 0 is then started so the singletons exist before the
    /// wanted scene, which gets two frames.
    /// </summary>
    private static Runtime StartIn(ProgressProfile profile, string scene, ScriptedAdNetwork? ads = null)
    {
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        PlatformServices services = PlatformServices.For(rt);
        services.AdNetwork = ads ?? new ScriptedAdNetwork(services.Dispatcher);
        services.GameServices = new ScriptedGameServices(services.Dispatcher);
        services.VideoAds = new ScriptedVideoAds(services.Dispatcher);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(rt.IndexOfScene(scene));
        rt.StepFrames(2);
        return rt;
    }

    /// <summary>
    /// Throws if the object is missing, which fails the test at the button that isn't there.
    /// </summary>
    private static Button ButtonNamed(Runtime rt, string name) => rt.FindByName(name)!.GetComponent<Button>()!;

    [Fact]
    public void The_sandbox_builds_clean_and_every_button_calls_a_live_controller()
    {
        using var profile = new ProgressProfile();
        // A new profile would start with ten tokens; this stored state starts with none, so the
        // reward can be checked as exactly five.
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 0}""");
        Runtime rt = StartIn(profile, ServicesScene.Name);
        Assert.Equal((0, 0), (rt.Log.Errors, rt.Log.Warnings));
        Assert.NotNull(Monetizacao.Instance);
        Assert.NotNull(AdMobScript.Instance);

        // The no-tokens panel's ad, watched (the scripted default), pays 5.
        ButtonNamed(rt, ServicesScene.WatchAdButton).OnClick.Invoke();
        rt.StepFrames(3);
        Assert.Equal(5, FichasManager.Instance!.fichas);

        var games = (ScriptedGameServices)PlatformServices.For(rt).GameServices;
        ButtonNamed(rt, ServicesScene.PostScoreButton).OnClick.Invoke();
        ButtonNamed(rt, ServicesScene.LeaderboardButton).OnClick.Invoke();
        rt.Step();
        // Comparing the whole list also proves that one press posts one score and no more.
        Assert.Equal([(PlatformServices.For(rt).Accounts.LeaderboardId, ServicesScene.PracticeScore)], games.Reports);
        Assert.Single(games.ShownLeaderboards);
    }

    [Fact]
    public void A_second_visit_to_the_sandbox_adds_no_live_controller()
    {
        using var profile = new ProgressProfile();
        Runtime rt = StartIn(profile, ServicesScene.Name);
        Monetizacao first = Monetizacao.Instance!;
        // Minus one means not measured yet. The first return visit sets the count, and after the
        // third the number must be the same, so leftovers from each visit would show.
        int objects = -1;
        for (int visit = 0; visit < 3; visit++)
        {
            rt.LoadSceneNow(rt.IndexOfScene("Hangar"));
            rt.StepFrames(2);
            rt.LoadSceneNow(rt.IndexOfScene(ServicesScene.Name));
            rt.StepFrames(2);
            if (objects < 0) objects = rt.ObjectCount;
        }
        Assert.Equal(objects, rt.ObjectCount);
        Assert.Same(first, Monetizacao.Instance);
        List<Monetizacao> copies = rt.FindObjectsOfType<Monetizacao>();
        // Two are found, the lasting Instance and one further copy, however often the scene has
        // been entered; copies don't add up.
        Assert.Equal(2, copies.Count);
        Assert.Equal(0, rt.Log.Errors);
    }

    [Fact]
    public void The_game_over_screen_posts_the_final_score_tagged_with_the_ship()
    {
        using var profile = new ProgressProfile();
        Runtime rt = GameRun.Start(profile);
        PilotChoice.Choose(Pilot.Michael);
        PlatformServices services = PlatformServices.For(rt);
        GameObject screen = null!;
        // The screen is built switched off and turned on only two frames later, so the controller
        // is already running when the score is posted.
        rt.Build(() =>
        {
            new GameObject("PlayGamesController").AddComponent<PlayGamesController>();
            screen = new GameObject("FimDeJogo");
            ServicesObjects.AddScorePosting(screen);
            screen.SetActive(false);
        });
        rt.StepFrames(2);
        screen.SetActive(true);
        rt.StepFrames(2);

        // A separate leaderboard object over the same folder reads what was stored, rather than
        // what the running game holds.
        IReadOnlyList<LeaderboardEntry> kept = new LocalLeaderboard(profile.Folder, null).GetEntries(services.Accounts.LeaderboardId);
        LeaderboardEntry entry = Assert.Single(kept);
        // Nothing was played, so the score is 0; the ship's name comes from the pilot chosen
        // before the screen was built.
        Assert.Equal((0L, "Michael"), (entry.Score, entry.Ship));
        Assert.True(File.Exists(Path.Combine(profile.Folder, LocalLeaderboard.FileName)));
    }

    /// <summary>
    /// The text must match exactly, be active and be more than half opaque, so a line that has
    /// faded away counts as gone even while its object stays.
    /// </summary>
    private static bool Shows(Runtime rt, string words) => rt.FindObjectsOfType<Text>().Exists(t => t.Value == words && t.GameObject.ActiveInHierarchy && t.DrawColor.A > 0.5f);

    /// <summary>
    /// One life left and one hit takes the ship to game over by the normal path; three frames let
    /// the screen come up.
    /// </summary>
    private static void GameOver(Runtime rt)
    {
        JogadorVida ship = rt.FindObjectOfType<JogadorVida>()!;
        ship.vidas = 1;
        ship.Hit();
        rt.StepFrames(3);
    }

    [Fact]
    public void A_game_over_with_no_token_left_offers_the_rewarded_ad_and_once_it_pays_play_again_comes_up()
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 0}""");
        Runtime rt = StartIn(profile, FlowScenes.Fase(1));
        GameOver(rt);
        // Looked up among all the objects because the panel is inactive until there is a token to
        // spend.
        GameObject retry = System.Linq.Enumerable.First(rt.Objects, o => o.Name == "RetryUI");
        Assert.False(retry.ActiveInHierarchy);
        Button watch = System.Linq.Enumerable.First(rt.Objects, o => o.Name == LevelScreens.GameOverWatchAdButton).GetComponent<Button>()!;
        Assert.True(watch.GameObject.ActiveInHierarchy && watch.IsInteractable(), "no rewarded ad is offered at a game over without tokens");
        Assert.True(Shows(rt, "WATCH AN AD: +5 TOKENS"));

        watch.OnClick.Invoke();
        rt.StepFrames(3);
        Assert.Equal(5, FichasManager.Instance!.fichas);
        Assert.True(retry.ActiveInHierarchy, "the continue panel did not come up once the ad had paid");
        Assert.False(watch.GameObject.ActiveInHierarchy);
        Assert.True(Shows(rt, "+5 tokens"), "the gain is not shown");
        // The game is still over and frozen: the word goes by the real clock.
        Assert.Equal(0f, Time.TimeScale);
        rt.StepSeconds(3f, 1f / 60f);
        Assert.False(Shows(rt, "+5 tokens"));

        ButtonNamed(rt, LevelScreens.RetryButtonName).OnClick.Invoke();
        rt.StepFrames(2);
        // Playing again costs one token: the five from the ad become four.
        Assert.Equal(4, FichasManager.Instance.fichas);
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [Fact]
    public void On_the_menu_the_tokens_a_rewarded_ad_pays_are_told_under_the_wallet()
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 0}""");
        Runtime rt = StartIn(profile, FlowScenes.MainMenu);
        Assert.False(Shows(rt, "+5 tokens"));
        // With an empty wallet, Start doesn't leave the menu, and the offer to watch an ad is
        // pressed there instead.
        ButtonNamed(rt, MainMenuScene.StartButton).OnClick.Invoke();
        rt.StepFrames(2);
        ButtonNamed(rt, MainMenuScene.WatchAdButton).OnClick.Invoke();
        rt.StepFrames(3);
        Assert.Equal(5, FichasManager.Instance!.fichas);
        Assert.True(Shows(rt, "+5 tokens"), "the gain is not shown");
        Text line = rt.FindObjectsOfType<Text>().Find(t => t.Value == "+5 tokens")!;
        Rect wallet = rt.FindByName("Carteira")!.GetComponent<RectTransform>()!.GetCanvasRect();
        Rect said = line.GetComponent<RectTransform>()!.GetCanvasRect();
        // Canvas Y grows upwards, so the top of the line must be no higher than the bottom of the
        // wallet, with one unit of tolerance. The second part rules out a line wholly to the
        // wallet's left.
        Assert.True(said.YMax <= wallet.YMin + 1f && said.XMax >= wallet.XMin, "the gain is not told under the wallet");
        rt.StepSeconds(3f, 1f / 60f);
        Assert.False(Shows(rt, "+5 tokens"));
    }
}
