using Wingfire.Content.Interface;
using Wingfire.Content.Services;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;
using Wingfire.Game.Services;

namespace Wingfire.Content.Flow;

/// <summary>
/// The main menu, with "MusicaMenu" playing: start (a new game costs a token; with none left the
/// no-tokens panel shows), ranking, shop, settings and exit, and the wallet. Exit, like the back key,
/// asks before quitting. The shop and settings buttons load their scenes by name.
/// </summary>
public static class MainMenuScene
{
    public const string StartButton = "txtStart";
    public const string RankingButton = "txtRanking";
    public const string ReplaysButtonName = "Replays";
    public const string ShopButton = "Loja";
    public const string SettingsButton = "Configuracoes";
    public const string ExitButtonName = "txtSair";
    public const string NoTokensPanel = "PainelSemFichas";
    public const string QuitPanel = "PainelSair";

    /// <summary>
    /// The canvas units the bottom banner covers: 100 dp of a phone 360 dp wide, across the canvas's
    /// 1080 units. Nothing of the menu lies there.
    /// </summary>
    public const float BannerHeight = 100f * Canvas.ReferenceWidth / ServiceScreenLayout.ReferenceWidthDp;

    /// <summary>The no-tokens panel's rewarded-ad button (the same name on the level select's panel).</summary>
    public const string WatchAdButton = MenuScreen.WatchAdButton;

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create();
            Transform canvas = screen.Canvas.Transform;
            screen.Wallet();
            UiKit.Title(canvas, "Titulo", "WINGFIRE", UiKit.Top, new Vector2(0f, -190f), new Vector2(1040f, 210f), 170f, UiKit.Top);
            UiKit.Localize(UiKit.Label(canvas, "Subtitulo", "", UiKit.Top, new Vector2(0f, -400f), new Vector2(1000f, 70f), 48f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top), "menuSubtitle");

            var size = new Vector2(660f, 150f);
            MenuButton start = screen.Button(canvas, StartButton, "", UiKit.Centre, new Vector2(0f, 300f), size);
            // The ranking and the replays share a row: runs to look at, in figures or played back.
            var half = new Vector2(320f, size.Y);
            MenuButton ranking = screen.Button(canvas, RankingButton, "", UiKit.Centre, new Vector2(-170f, 120f), half);
            MenuButton replays = screen.Button(canvas, ReplaysButtonName, "", UiKit.Centre, new Vector2(170f, 120f), half);
            UiKit.Localize(replays.Caption!, "menuReplays");
            ReplaysButton theatre = replays.Object.AddComponent<ReplaysButton>();
            replays.Button.OnClick.AddCall(theatre, nameof(ReplaysButton.OpenReplays));
            MenuButton shop = screen.Button(canvas, ShopButton, "", UiKit.Centre, new Vector2(0f, -60f), size);
            UiKit.Localize(shop.Caption!, "menuShop");
            MenuButton settings = screen.Button(canvas, SettingsButton, "", UiKit.Centre, new Vector2(0f, -240f), size);
            UiKit.Localize(settings.Caption!, "menuSettings");
            MenuButton exit = screen.Button(canvas, ExitButtonName, "", UiKit.Centre, new Vector2(0f, -420f), size);

            // The message is the menu's own, filled with its other texts by the menu's translator.
            GameObject noTokens = screen.NoTokensPanel("txtSemFichas", out Button watchAd, out Text message);
            // The menu's four texts (start, ranking, exit, the no-tokens message) in the chosen language.
            // The designer's texts are the English ones: a menu reached before any language was chosen reads them.
            var english = new TranslateLanguages.TextInterfaces();
            LanguageTexts.Fill(english, LanguageTexts.English);
            canvas.GameObject.AddComponent<TranslateLanguages>(t =>
            {
                t.idiomaSelecionado = english;
                t.txtStart = start.Caption;
                t.txtRanking = ranking.Caption;
                t.txtSair = exit.Caption;
                t.txtSemFichas = message;
                t.chineseFont = Font.Chinese;
            });
            var gate = start.Object.AddComponent<LoadScene>(l =>
            {
                l.cenaParaCarregar = FlowScenes.ShipSelect;
                l.verificaFichas = true;
                l.painelSemFichas = noTokens;
            });
            start.Button.OnClick.AddCall(gate, nameof(LoadScene.CarregaCena));

            // The sign-in reports a failure here, in red, just above the banner; the rewarded ad and the board come with the services.
            Text signIn = UiKit.Label(canvas, "MensagemLogin", "", UiKit.Bottom, new Vector2(0f, BannerHeight + 30f), new Vector2(1000f, 70f), 40f, TextAnchor.MiddleCenter, null, UiKit.Bottom);
            MenuServices services = ServicesObjects.AddToMenu(signIn, banner: true);
            services.BindRewardedAd(watchAd);
            services.BindLeaderboard(ranking.Button);

            Loads(shop, FlowScenes.Shop);
            Loads(settings, FlowScenes.Settings);

            (GameObject quit, Button stay) = QuitQuestion(screen, canvas);
            exit.Button.OnClick.AddCall(screen.Back, nameof(BackKey.Voltar));

            screen.Back.panels = new[] { noTokens };
            screen.Back.exitPanel = quit;
            screen.Back.focusOnExitPanel = stay;
            screen.Back.focusOnClose = start.Button;
            screen.Focus(start.Button);
        });
    }

    private static void Loads(MenuButton button, string scene)
    {
        ChangeScene change = button.Object.AddComponent<ChangeScene>(c => c.NomeCena = scene);
        button.Button.OnClick.AddCall(change, nameof(ChangeScene.SceneLoad));
    }

    private static (GameObject, Button) QuitQuestion(MenuScreen screen, Transform canvas)
    {
        GameObject veil = UiKit.Veil(canvas, QuitPanel, new Color(0.02f, 0.04f, 0.1f, 0.7f)).GameObject;
        var size = new Vector2(880f, 620f);
        (GameObject panel, Text? title) = UiKit.Panel(veil.Transform, "Painel", "", UiKit.Centre, Vector2.Zero, size);
        UiKit.Localize(title!, "quitTitle");
        UiKit.Localize(UiKit.Label(panel.Transform, "Pergunta", "", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(size.Y)),
            new Vector2(760f, 170f), 50f, TextAnchor.MiddleCenter, null, UiKit.Top, wrap: true), "quitQuestion");
        MenuButton stay = screen.Button(panel.Transform, "Ficar", "", UiKit.Bottom, new Vector2(-200f, 70f), new Vector2(340f, 140f), UiKit.Bottom);
        UiKit.Localize(stay.Caption!, "quitStay");
        stay.Button.OnClick.AddCall(screen.Back, nameof(BackKey.CloseExitPanel));
        MenuButton quit = screen.Button(panel.Transform, "Sair", "", UiKit.Bottom, new Vector2(200f, 70f), new Vector2(340f, 140f), UiKit.Bottom);
        UiKit.Localize(quit.Caption!, "quitLeave");
        ExitButton exit = quit.Object.AddComponent<ExitButton>();
        quit.Button.OnClick.AddCall(exit, nameof(ExitButton.ExitApp));
        veil.AddComponent<DefaultFocus>(d => d.target = stay.Button);
        veil.SetActive(false);
        return (veil, stay.Button);
    }
}
