using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Content.Services;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Level;
using Wingfire.Game.Localization;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Flow;

/// <summary>
/// The interface every level scene reuses, added to the ship's own HUD (lives "3x", score, combo, the
/// in-level sensitivity slider, the special button): the pause button and pause screen, the
/// game-over screen's buttons (play again for a token, back to the menu) with the wallet, the
/// victory screen and the level-end sequence that brings it up, the special's keys, and the ship
/// dressed for the chosen pilot. Build it inside the level scene's build, after the ship.
/// </summary>
public static class LevelScreens
{
    public const string PauseButtonName = "Pausa";
    public const string PauseScreenName = "TelaDePausa";
    public const string PauseHintName = "Dica";
    public const string ResumeButtonName = "txtContinuar";
    public const string PauseMenuButtonName = "txtMenuPrincipal";
    public const string RetryButtonName = "txtJogarNovamete";
    public const string GameOverMenuButtonName = "txtMenuPrincipalGameOver";
    public const string GameOverWatchAdButton = "AnuncioFimDeJogo";
    public const string VictoryScreenName = "Vitoria";
    public const string NextLevelButtonName = "ProximaFase";
    public const string VictoryLevelSelectButtonName = "SelecaoVitoria";
    public const string VictoryMenuButtonName = "MenuVitoria";

    /// <summary>Seconds from the boss's fall to the ship's climb off the screen, and to the victory screen.</summary>
    public const float FlightStart = 0.8f;
    public const float VictoryDelay = 2.6f;

    /// <summary>
    /// Builds the level interface; <paramref name="music"/> names the level's music (by default the
    /// one of its number: "MusicaLevel1", or "MusicaFase5_6" for level 6).
    /// </summary>
    public static LevelUi Create(Runtime runtime, PlayerRig rig, int level, string? music = null)
    {
        LevelUi ui = null!;
        runtime.Build(() => ui = Build(rig, level, music));
        return ui;
    }

    private static LevelUi Build(PlayerRig rig, int level, string? music)
    {
        PlayerHud hud = rig.Hud;
        string scene = FlowScenes.Fase(level);

        var flow = new GameObject("Fluxo");
        flow.AddComponent<ResumeTimeOnStart>();
        flow.AddComponent<SceneMusic>(m =>
        {
            m.stop = new[] { "MusicaMenu", "MusicaCreditos", "MusicaVitoria", level == 6 ? "MusicaLevel1" : "MusicaFase5_6", "MusicaBossFinal" };
            m.play = music ?? (level == 6 ? "MusicaFase5_6" : "MusicaLevel1");
        });
        ChangeScene toMenu = flow.AddComponent<ChangeScene>(c => c.NomeCena = FlowScenes.MainMenu);

        Dress(rig);

        // In play: the pause button and the special's keys.
        // In the top corner of the right-hand column, where the ship never flies under it.
        Button pause = UiKit.IconButton(hud.InGame.Transform, PauseButtonName, SpriteNames.UiPauseButton, UiKit.TopRight, new Vector2(-10f, -16f),
            new Vector2(PlayerHud.CornerColumn - 20f, PlayerHud.CornerColumn - 20f), UiKit.TopRight);
        Image specialImage = hud.SpecialButton.GetComponent<Image>()!;
        hud.InGame.AddComponent<SpecialShortcut>(s =>
        {
            s.botao = hud.SpecialButton;
            s.image = specialImage;
        });

        // The pause screen, over everything else of the HUD.
        GameObject pauseScreen = UiKit.Veil(hud.Canvas.Transform, PauseScreenName, new Color(0.02f, 0.04f, 0.1f, 0.6f)).GameObject;
        var pauseSize = new Vector2(860f, 780f);
        (GameObject pausePanel, Text? pauseTitle) = UiKit.Panel(pauseScreen.Transform, "Painel", "PAUSED", UiKit.Centre, Vector2.Zero, pauseSize);
        UiKit.Localize(pauseTitle!, "pauseTitle");
        MenuButton resume = UiKit.Button(pausePanel.Transform, ResumeButtonName, "Continue", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(pauseSize.Y) - 40f), new Vector2(600f, 150f), UiKit.Top);
        MenuButton pauseMenu = UiKit.Button(pausePanel.Transform, PauseMenuButtonName, "Main menu", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(pauseSize.Y) - 240f), new Vector2(600f, 150f), UiKit.Top);
        // The keys that resume, as bound now: the text's {0}, {1} and {2} are the pause slots.
        Text hint = UiKit.Label(pausePanel.Transform, PauseHintName, "{0}, {1} or {2} resumes", UiKit.Bottom, new Vector2(0f, 60f), new Vector2(760f, 60f), 40f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Bottom);
        hint.GameObject.AddComponent<BoundKeysLabel>(b =>
        {
            b.label = hint;
            b.key = "pauseHint";
            b.action = InputAction.Pause;
            b.chineseFont = Font.Chinese;
        });
        // Paused, Continue is under Enter; resumed, the focus goes back to nothing, as in play.
        pauseScreen.AddComponent<DefaultFocus>(d => d.target = resume.Button);
        pauseScreen.SetActive(false);

        PauseButton pauser = pause.GameObject.AddComponent<PauseButton>(p =>
        {
            p.pauseScreenUI = pauseScreen;
            p.especialUI = specialImage;
        });
        pause.OnClick.AddCall(pauser, nameof(PauseButton.Pause));
        resume.Button.OnClick.AddCall(pauser, nameof(PauseButton.Resume));
        pauseMenu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));
        // Leaving a frozen level: the next screen must not inherit its stopped time.
        pauseMenu.Button.OnClick.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.RetomaTimeScale));

        // Game over: the wallet, play again for a token, or back to the menu.
        Transform over = hud.GameOverPanel.Transform;
        Vector2 top = UiKit.Top;
        // The wallet beside this game's coins, under its own caption: tokens left and all the gold held.
        float w = PlayerHud.WalletColumn;
        UiKit.Localize(UiKit.Label(over, "CarteiraTitulo", "Your wallet", top, new Vector2(w, -PlayerHud.CaptionsTop), new Vector2(PlayerHud.ColumnWidth, 50f),
            38f, TextAnchor.MiddleCenter, UiKit.SoftText, top), "gameWallet");
        UiKit.Picture(over, "IconeFicha", SpriteNames.UiToken, top, new Vector2(w - 155f, -PlayerHud.AmountsTop), new Vector2(80f, 80f), top);
        Text tokens = UiKit.Label(over, "Fichas", "0", top, new Vector2(w - 55f, -PlayerHud.AmountsTop), new Vector2(110f, 86f), 56f, TextAnchor.MiddleLeft, null, top);
        UiKit.Picture(over, "IconeOuro", SpriteNames.UiCoin, top, new Vector2(w + 45f, -PlayerHud.AmountsTop), new Vector2(80f, 80f), top);
        Text gold = UiKit.Label(over, "OuroTotal", "0", top, new Vector2(w + 150f, -PlayerHud.AmountsTop), new Vector2(120f, 86f), 56f, TextAnchor.MiddleLeft, UiKit.GoldText, top);
        // Under the wallet, a word when the offered ad's tokens arrive.
        MenuScreen.GainNotice(over, top, new Vector2(w, -PlayerHud.AmountsTop - 86f), new Vector2(PlayerHud.ColumnWidth, 40f), TextAnchor.MiddleCenter, top, 36f);
        Retry retry = hud.GameOverPanel.AddComponent<Retry>(r =>
        {
            r.fichas = tokens;
            r.moedas = gold;
        });
        // The continue panel sits under the wallet; the ship shows it only while a token is left. Where
        // its button would be, one line on why it is not: the button covers the line while it shows.
        UiKit.Localize(hud.RetryNote, "gameNoTokens");
        hud.RetryNote.GameObject.SetActive(true);
        RectTransform noteRect = hud.RetryNote.GetComponent<RectTransform>()!;
        noteRect.SizeDelta = new Vector2(noteRect.SizeDelta.X, 70f);
        MenuButton again = UiKit.Button(hud.RetryPanel.Transform, RetryButtonName, "Play again (1 token)", UiKit.Top, Vector2.Zero, new Vector2(700f, 150f), UiKit.Top);
        again.Button.OnClick.AddCall(retry, nameof(Retry.TentarDeNovo), scene);
        // The button's caption is the language's "PLAY AGAIN": the price goes on a line of its own under it.
        UiKit.Localize(UiKit.Label(hud.RetryPanel.Transform, "CustoFicha", "Costs 1 token", UiKit.Bottom, new Vector2(0f, -6f), new Vector2(700f, 46f), 36f,
            TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Bottom), "gameRetryCost");

        // With no token left, the rewarded ad the menus offer; once it has paid, the continue panel comes up.
        GameObject offer = UiKit.Element(over, "OfertaDeAnuncio", top, new Vector2(0f, -PlayerHud.RetryTop - 80f), new Vector2(800f, 140f), top);
        MenuButton watch = UiKit.Button(offer.Transform, GameOverWatchAdButton, "", UiKit.Centre, Vector2.Zero, new Vector2(720f, 140f));
        UiKit.Localize(watch.Caption!, "noTokensWatch");
        ServicesObjects.BindRewardedAd(ServicesObjects.RewardedAd(), watch.Button);
        offer.SetActive(false);
        hud.GameOverScreen.AddComponent<ContinueOffer>(c =>
        {
            c.retryUI = hud.RetryPanel;
            c.offerUI = offer;
        });
        MenuButton overMenu = UiKit.Button(over, GameOverMenuButtonName, "Main menu", UiKit.Bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), UiKit.Bottom);
        overMenu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));
        overMenu.Button.OnClick.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.RetomaTimeScale));
        // The pause and game-over buttons in the chosen language, in the Chinese face for Chinese.
        // The designer's texts are the English ones, kept where no language was chosen yet.
        var english = new TranslateLanguagesGame.TextInterfaces();
        LanguageTexts.Fill(english, LanguageTexts.English);
        hud.Canvas.AddComponent<TranslateLanguagesGame>(t =>
        {
            t.idiomaSelecionado = english;
            t.txtContinuar = resume.Caption;
            t.txtMenuPrincipal = pauseMenu.Caption;
            t.txtMenuPrincipalGameOver = overMenu.Caption;
            t.txtJogarNovamete = again.Caption;
        });
        ChineseFace(resume.Caption!, pauseMenu.Caption!, overMenu.Caption!, again.Caption!);

        // The final score goes to the leaderboard once, as the game-over screen comes up.
        ServicesObjects.AddScorePosting(hud.GameOverScreen);

        ChangeScene toLevels = flow.AddComponent<ChangeScene>(c => c.NomeCena = FlowScenes.LevelSelect);
        GameObject victory = Victory(rig, level, toMenu, toLevels, out Button? next);

        // The level's end: a look at the boss's last blast, the ship climbs off the top, the victory screen freezes the game.
        var end = new GameObject("FimDaFase");
        TimelinePlayer timeline = end.AddComponent<TimelinePlayer>(t => t.PlayOnAwake = false);
        var flight = new GameObject("VooFinal");
        flight.AddComponent<LevelEndFlight>(f => f.jogador = rig.Vida);
        flight.SetActive(false);
        timeline.AddActivation(flight, FlightStart, VictoryDelay - FlightStart + 1f);
        timeline.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.GoFase2), VictoryDelay);
        rig.Animacoes.timeline = timeline;
        rig.Animacoes.victoryUI = victory;
        rig.Animacoes.inativos = new[] { hud.InGame };

        return new LevelUi
        {
            PauseButton = pauser,
            PauseScreen = pauseScreen,
            Resume = resume.Button,
            PauseMenu = pauseMenu.Button,
            Retry = retry,
            RetryButton = again.Button,
            GameOverMenu = overMenu.Button,
            VictoryScreen = victory,
            NextLevel = next,
            Timeline = timeline,
        };
    }

    /// <summary>
    /// The in-game records keep their labels' fonts, so the labels they fill are given the Chinese
    /// face here when Chinese is the language the level starts in.
    /// </summary>
    private static void ChineseFace(params Text[] labels)
    {
        if (!LanguageTexts.IsChines(LanguageTexts.Idioma)) return;
        foreach (Text t in labels) t.Font = Font.Chinese;
    }

    /// <summary>The ship and its life icon follow the pilot chosen on the ship select screen.</summary>
    private static void Dress(PlayerRig rig)
    {
        rig.Ship.AddComponent<TrocaSkin>(s =>
        {
            s.defaultSkin = ShipLooks.For(Pilot.Ross);
            s.samSkin = (AnimatorOverrideController)ShipLooks.For(Pilot.Sam);
            s.michaelSkin = (AnimatorOverrideController)ShipLooks.For(Pilot.Michael);
        });
        rig.Hud.Lives.GameObject.AddComponent<TrocaIconeVida>(t =>
        {
            t.icone = rig.Hud.LivesIcon;
            t.naveRoss = SpriteLibrary.Get(SpriteNames.Heart(Pilot.Ross));
            t.naveSam = SpriteLibrary.Get(SpriteNames.Heart(Pilot.Sam));
            t.naveMichael = SpriteLibrary.Get(SpriteNames.Heart(Pilot.Michael));
        });
    }

    private static GameObject Victory(PlayerRig rig, int level, ChangeScene toMenu, ChangeScene toLevels, out Button? next)
    {
        PlayerHud hud = rig.Hud;
        GameObject screen = UiKit.Veil(hud.Canvas.Transform, VictoryScreenName, new Color(0.02f, 0.04f, 0.1f, 0.55f)).GameObject;
        // Room for the run's figures and goals under the score, above the three buttons.
        var size = new Vector2(880f, 1160f + VictoryReport.Height);
        (GameObject panel, Text? title) = UiKit.Panel(screen.Transform, "Painel", "LEVEL CLEAR", UiKit.Centre, new Vector2(0f, 30f), size, titleSize: 100f, bandScale: UiKit.GrandBandScale);
        UiKit.Localize(title!, "victoryTitle");
        Vector2 top = UiKit.Top;
        float y = -UiKit.ContentTop(size.Y, UiKit.GrandBandScale);
        UiKit.Localize(UiKit.Label(panel.Transform, "Nome", LevelSelectScene.LevelNames[level - 1], top, new Vector2(0f, y), new Vector2(800f, 70f), 56f, TextAnchor.MiddleCenter, UiKit.SoftText, top), LevelSelectScene.LevelNameKey(level));
        UiKit.Localize(UiKit.Label(panel.Transform, "PontosTitulo", "Score", top, new Vector2(0f, y - 100f), new Vector2(800f, 60f), 50f, TextAnchor.MiddleCenter, null, top), "gameScore");
        Text score = UiKit.Label(panel.Transform, "Pontos", "0", top, new Vector2(0f, y - 160f), new Vector2(800f, 110f), 96f, TextAnchor.MiddleCenter, UiKit.GoldText, top);
        panel.AddComponent<Retry>(r => r.pontos = score);
        VictoryReport.Build(panel.Transform, level, y - 300f);

        next = null;
        if (level < FlowScenes.Levels)
        {
            MenuButton go = UiKit.Button(panel.Transform, NextLevelButtonName, "Next level", UiKit.Bottom, new Vector2(0f, 410f), new Vector2(600f, 150f), UiKit.Bottom);
            UiKit.Localize(go.Caption!, "victoryNext");
            // Through the gate: free for the game under way, as no game over has come between.
            LoadScene gate = go.Object.AddComponent<LoadScene>(l =>
            {
                l.cenaParaCarregar = FlowScenes.Fase(level + 1);
                l.verificaFichas = true;
            });
            go.Button.OnClick.AddCall(gate, nameof(LoadScene.CarregaCena));
            go.Button.OnClick.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.RetomaTimeScale));
            next = go.Button;
        }
        MenuButton levels = UiKit.Button(panel.Transform, VictoryLevelSelectButtonName, "Level select", UiKit.Bottom, new Vector2(0f, 240f), new Vector2(600f, 150f), UiKit.Bottom);
        UiKit.Localize(levels.Caption!, "victoryLevels");
        levels.Button.OnClick.AddCall(toLevels, nameof(ChangeScene.SceneLoad));
        levels.Button.OnClick.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.RetomaTimeScale));
        MenuButton menu = UiKit.Button(panel.Transform, VictoryMenuButtonName, "Main menu", UiKit.Bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), UiKit.Bottom);
        UiKit.Localize(menu.Caption!, "gameMenuPrincipal");
        menu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));
        menu.Button.OnClick.AddCall(rig.Animacoes, nameof(JogadorAnimacoes.RetomaTimeScale));
        screen.SetActive(false);
        return screen;
    }
}
