using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Content.Services;
using Wingfire.Engine;
using Wingfire.Game.Flow;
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
public static class LevelKit
{
    public const string PauseButtonName = "Pausa";
    public const string PauseScreenName = "TelaDePausa";
    public const string ResumeButtonName = "txtContinuar";
    public const string PauseMenuButtonName = "txtMenuPrincipal";
    public const string RetryButtonName = "txtJogarNovamete";
    public const string GameOverMenuButtonName = "txtMenuPrincipalGameOver";
    public const string VictoryScreenName = "Vitoria";
    public const string NextLevelButtonName = "ProximaFase";

    /// <summary>Seconds from the boss's fall to the victory screen.</summary>
    public const float VictoryDelay = 1.2f;

    public static LevelUi Create(Runtime runtime, PlayerRig rig, int level)
    {
        LevelUi ui = null!;
        runtime.Build(() => ui = Build(rig, level));
        return ui;
    }

    private static LevelUi Build(PlayerRig rig, int level)
    {
        PlayerHud hud = rig.Hud;
        string scene = FlowScenes.Fase(level);

        var flow = new GameObject("Fluxo");
        flow.AddComponent<ResumeTimeOnStart>();
        flow.AddComponent<SceneMusic>(m =>
        {
            m.parar = new[] { "MusicaMenu", "MusicaCreditos", "MusicaVitoria", level == 6 ? "MusicaLevel1" : "MusicaFase5_6", "MusicaBossFinal" };
            m.tocar = level == 6 ? "MusicaFase5_6" : "MusicaLevel1";
        });
        ChangeScene toMenu = flow.AddComponent<ChangeScene>(c => c.NomeCena = FlowScenes.MainMenu);

        Dress(rig);

        // In play: the pause button and the special's keys.
        Button pause = UiKit.IconButton(hud.InGame.Transform, PauseButtonName, SpriteNames.UiPauseButton, UiKit.Top, new Vector2(0f, -30f), new Vector2(150f, 150f), UiKit.Top);
        Image specialImage = hud.SpecialButton.GetComponent<Image>()!;
        hud.InGame.AddComponent<SpecialShortcut>(s =>
        {
            s.botao = hud.SpecialButton;
            s.imagem = specialImage;
        });

        // The pause screen, over everything else of the HUD.
        GameObject pauseScreen = UiKit.Veil(hud.Canvas.Transform, PauseScreenName, new Color(0.02f, 0.04f, 0.1f, 0.6f)).GameObject;
        var pauseSize = new Vector2(860f, 780f);
        (GameObject pausePanel, _) = UiKit.Panel(pauseScreen.Transform, "Painel", "PAUSED", UiKit.Centre, Vector2.Zero, pauseSize);
        MenuButton resume = UiKit.Button(pausePanel.Transform, ResumeButtonName, "Continue", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(pauseSize.Y) - 40f), new Vector2(600f, 150f), UiKit.Top);
        MenuButton pauseMenu = UiKit.Button(pausePanel.Transform, PauseMenuButtonName, "Main menu", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(pauseSize.Y) - 240f), new Vector2(600f, 150f), UiKit.Top);
        UiKit.Label(pausePanel.Transform, "Dica", "Esc, P or Start resumes", UiKit.Bottom, new Vector2(0f, 60f), new Vector2(760f, 60f), 40f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Bottom);
        pauseScreen.SetActive(false);

        PauseButton pauser = pause.GameObject.AddComponent<PauseButton>(p =>
        {
            p.pauseScreenUI = pauseScreen;
            p.especialUI = specialImage;
        });
        pause.OnClick.AddCall(pauser, nameof(PauseButton.Pause));
        resume.Button.OnClick.AddCall(pauser, nameof(PauseButton.Resume));
        pauseMenu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));

        // Game over: the wallet, play again for a token, or back to the menu.
        Transform over = hud.GameOverPanel.Transform;
        Vector2 top = UiKit.Top;
        // The wallet under this game's score and coins: tokens left and all the gold held.
        UiKit.Picture(over, "IconeFicha", SpriteNames.UiFicha, top, new Vector2(-290f, -580f), new Vector2(90f, 90f), top);
        Text tokens = UiKit.Label(over, "Fichas", "0", top, new Vector2(-110f, -580f), new Vector2(200f, 90f), 60f, TextAnchor.MiddleLeft, null, top);
        UiKit.Picture(over, "IconeOuro", SpriteNames.UiCoin, top, new Vector2(90f, -580f), new Vector2(90f, 90f), top);
        Text gold = UiKit.Label(over, "OuroTotal", "0", top, new Vector2(270f, -580f), new Vector2(220f, 90f), 60f, TextAnchor.MiddleLeft, UiKit.GoldText, top);
        Retry retry = hud.GameOverPanel.AddComponent<Retry>(r =>
        {
            r.fichas = tokens;
            r.moedas = gold;
        });
        // The continue panel sits under the wallet; the ship shows it only while a token is left.
        hud.RetryPanel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -740f);
        MenuButton again = UiKit.Button(hud.RetryPanel.Transform, RetryButtonName, "Play again (1 token)", UiKit.Centre, Vector2.Zero, new Vector2(700f, 160f));
        again.Button.OnClick.AddCall(retry, nameof(Retry.TentarDeNovo), scene);
        MenuButton overMenu = UiKit.Button(over, GameOverMenuButtonName, "Main menu", UiKit.Bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), UiKit.Bottom);
        overMenu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));
        // The final score goes to the leaderboard once, as the game-over screen comes up.
        ServicesObjects.AddScorePosting(hud.GameOverScreen);

        GameObject victory = Victory(hud, level, toMenu, out Button? next);

        var end = new GameObject("FimDaFase");
        TimelinePlayer timeline = end.AddComponent<TimelinePlayer>(t => t.PlayOnAwake = false);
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

    private static GameObject Victory(PlayerHud hud, int level, ChangeScene toMenu, out Button? next)
    {
        GameObject screen = UiKit.Veil(hud.Canvas.Transform, VictoryScreenName, new Color(0.02f, 0.04f, 0.1f, 0.55f)).GameObject;
        var size = new Vector2(880f, 1000f);
        (GameObject panel, _) = UiKit.Panel(screen.Transform, "Painel", "LEVEL CLEAR", UiKit.Centre, new Vector2(0f, 40f), size, titleSize: 100f);
        Vector2 top = UiKit.Top;
        float y = -UiKit.ContentTop(size.Y);
        UiKit.Label(panel.Transform, "Nome", LevelSelectScene.LevelNames[level - 1], top, new Vector2(0f, y), new Vector2(800f, 70f), 56f, TextAnchor.MiddleCenter, UiKit.SoftText, top);
        UiKit.Label(panel.Transform, "PontosTitulo", "Score", top, new Vector2(0f, y - 100f), new Vector2(800f, 60f), 50f, TextAnchor.MiddleCenter, null, top);
        Text score = UiKit.Label(panel.Transform, "Pontos", "0", top, new Vector2(0f, y - 160f), new Vector2(800f, 110f), 96f, TextAnchor.MiddleCenter, UiKit.GoldText, top);
        panel.AddComponent<Retry>(r => r.pontos = score);

        next = null;
        if (level < FlowScenes.Levels)
        {
            MenuButton go = UiKit.Button(panel.Transform, NextLevelButtonName, "Next level", UiKit.Bottom, new Vector2(0f, 250f), new Vector2(600f, 150f), UiKit.Bottom);
            // Through the gate: free for the game under way, as no game over has come between.
            LoadScene gate = go.Object.AddComponent<LoadScene>(l =>
            {
                l.cenaParaCarregar = FlowScenes.Fase(level + 1);
                l.verificaFichas = true;
            });
            go.Button.OnClick.AddCall(gate, nameof(LoadScene.CarregaCena));
            next = go.Button;
        }
        MenuButton menu = UiKit.Button(panel.Transform, "MenuVitoria", "Main menu", UiKit.Bottom, new Vector2(0f, 70f), new Vector2(600f, 150f), UiKit.Bottom);
        menu.Button.OnClick.AddCall(toMenu, nameof(ChangeScene.SceneLoad));
        screen.SetActive(false);
        return screen;
    }
}
