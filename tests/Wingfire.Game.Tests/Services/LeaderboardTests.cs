/*
 * Checks signing in, posting a score and showing the leaderboard through PlayGamesController,
 * UIController and PostScoreWhenShown. Each test runs on a ServicesRig, whose scripted game
 * services record the calls and answer a frame after each request, so a test steps the runtime
 * before it looks at an outcome. Results are read from the recorded reports and from the log
 * messages, whose order matters.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Services;
using Xunit;

namespace Wingfire.Game.Tests.Services;

public class LeaderboardTests
{
    /// <summary>
    /// A colour that is not red, so the success case can tell an untouched label from a recoloured
    /// one.
    /// </summary>
    private static readonly Color s_plain = new(0.2f, 0.3f, 0.4f, 1f);

    private static Text Label(ServicesRig rig)
    {
        Text? label = null;
        rig.Runtime.Build(() => label = new GameObject("MainText").AddComponent<Text>(t =>
        {
            t.Value = "Welcome";
            t.Color = s_plain;
        }));
        return label!;
    }

    /// <summary>
    /// The score is set while the component is being added, so it is in place before the first
    /// frame, when other components may read it.
    /// </summary>
    private static JogadorPontos ScoreKeeper(ServicesRig rig, long points)
    {
        JogadorPontos? keeper = null;
        rig.Runtime.Build(() =>
        {
            Text label = new GameObject("Pontos").AddComponent<Text>();
            keeper = new GameObject("Ship").AddComponent<JogadorPontos>(p =>
            {
                p.pontos = points;
                p.pontosText = label;
            });
        });
        return keeper!;
    }

    [Theory]
    [InlineData(true, "Welcome", false)]
    [InlineData(false, PlayGamesController.SignInFailed, true)]
    public void Signing_in_at_start_reports_a_failure_in_red_and_a_success_changes_no_text(bool succeeds, string text, bool red)
    {
        using var rig = new ServicesRig();
        // The outcome has to be queued before the controller is added, since the controller signs
        // in as it starts. With nothing queued, the sign-in succeeds.
        if (!succeeds) rig.Games.SignInOutcomes.Enqueue(ScriptedOutcome.Failure("offline"));
        Text label = Label(rig);
        rig.Add<PlayGamesController>(c => c.mainText = label);
        // One frame is for the request and the next for its answer.
        rig.Runtime.StepFrames(2);

        Assert.True(rig.Games.IsConfigured && rig.Games.IsActive);
        Assert.Equal(1, rig.Games.SignInCalls);
        Assert.Equal("Nao conseguiu logar no Google Play Services", PlayGamesController.SignInFailed);
        Assert.Equal(text, label.Value);
        Assert.Equal(red ? Color.Red : s_plain, label.Color);
        Assert.Equal(succeeds ? ["Logged in to Google Play Games Service"] : [], rig.Infos());
        Assert.Equal(succeeds ? [] : ["Unable to sign in to Google Play Services"], rig.Errors());
    }

    /// <summary>
    /// UIController takes its copy of the score during the first two frames. The 700 points added
    /// afterwards bring the keeper to 2200, yet both posts must still send 1500.
    /// </summary>
    [Fact]
    public void Pressing_post_twice_posts_the_same_copied_score_twice_and_later_points_are_not_included()
    {
        using var rig = new ServicesRig();
        JogadorPontos keeper = ScoreKeeper(rig, 1500);
        UIController buttons = rig.Add<UIController>();
        rig.Add<PlayGamesController>();
        rig.Runtime.StepFrames(2);
        Assert.Same(keeper, buttons.player);
        keeper.pontos += 700;

        buttons.OnButtonPostToLeaderboard();
        buttons.OnButtonPostToLeaderboard();
        rig.Runtime.Step();
        string board = rig.Services.Accounts.LeaderboardId;
        Assert.Equal([(board, 1500L), (board, 1500L)], rig.Games.Reports);
        // Both requests are logged before either answer, because the answers only arrive with the
        // step that follows the two presses.
        Assert.Equal(
            ["Logged in to Google Play Games Service", "Posting score to leaderboard", "Posting score to leaderboard", "Posted new score to leaderboard", "Posted new score to leaderboard"],
            rig.Infos());
    }

    /// <summary>
    /// The services are activated directly, with no PlayGamesController in the scene and no
    /// sign-in. The post then fails and must be logged as an error, while the show request still
    /// goes through with a null player.
    /// </summary>
    [Fact]
    public void A_failed_post_is_an_error_and_posting_and_showing_need_no_controller_or_sign_in()
    {
        using var rig = new ServicesRig();
        rig.Games.Activate();
        PlayGamesController.PostToLeadeboard(42);
        rig.Runtime.Step();
        Assert.Equal(["Unabel to post new score to leaderboard"], rig.Errors());

        UIController buttons = rig.Add<UIController>();
        rig.Runtime.Step();
        Assert.Null(buttons.player);
        buttons.OnButtonShowLeaderboard();
        Assert.Equal([rig.Services.Accounts.LeaderboardId], rig.Games.ShownLeaderboards);
        Assert.Equal(["Showing Leaderboard"], rig.Infos());
    }

    [Fact]
    public void On_the_game_over_screen_it_finds_the_switched_off_ship_and_posts_its_final_score_once()
    {
        using var rig = new ServicesRig();
        rig.Add<PlayGamesController>();
        JogadorPontos keeper = ScoreKeeper(rig, 0);
        GameObject screen = null!;
        rig.Runtime.Build(() =>
        {
            screen = new GameObject("FimDeJogo");
            screen.AddComponent<UIController>();
            screen.AddComponent<PostScoreWhenShown>();
            // Built switched off, so its components do their work only once the screen is shown,
            // after the final score is set.
            screen.SetActive(false);
        });
        rig.Runtime.StepFrames(2);
        keeper.pontos = 3200;

        // Game over: the ship goes, then the screen comes.
        keeper.GameObject.SetActive(false);
        screen.SetActive(true);
        // Three frames leave room for a repeated post; the single report shows there is none.
        rig.Runtime.StepFrames(3);
        Assert.Equal([(rig.Services.Accounts.LeaderboardId, 3200L)], rig.Games.Reports);
    }

    /// <summary>
    /// Four sign-ins are expected: one for the first menu load and one for each of the three
    /// returns. BuildMenu makes a new controller on every menu load.
    /// </summary>
    [Fact]
    public void Loading_its_scene_again_signs_in_again_and_only_the_first_controller_stays_across_loads()
    {
        using var rig = new ServicesRig();
        rig.BuildMenu = () => new GameObject("PlayGamesController").AddComponent<PlayGamesController>();
        rig.Load(ServicesRig.Menu);
        PlayGamesController first = PlayGamesController.Instance!;
        for (int visit = 0; visit < 3; visit++)
        {
            rig.Load(ServicesRig.Level);
            rig.Load(ServicesRig.Menu);
        }
        // Ends in the level scene, which builds no controller, so the one still found must have
        // survived the loads.
        rig.Load(ServicesRig.Level);
        Assert.Equal(4, rig.Games.SignInCalls);
        Assert.Same(first, Assert.Single(rig.Runtime.FindObjectsOfType<PlayGamesController>()));
    }
}
