/*
 * Builds the services sandbox in one pass inside runtime.Build, stacking labels, a panel and
 * button rows from the top of a single canvas downwards. The service objects come from
 * ServicesObjects or are made here, and they exist before the buttons, because each button stores
 * a target component and the name of the method to call on it. Wallet and ScoreKeeper add the
 * token counters and the practice score, NoTokensPanel offers the rewarded ad, and Row lays out
 * the remaining buttons in pairs. A click then goes straight from the button to its service or to
 * ServicesSandboxControls, with no further part played by this class.
 */
using System;
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Content.Services;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;
using Wingfire.Game.Services;

namespace Wingfire.Content.Scenes;

/// <summary>
/// The services sandbox: every ad and the leaderboard to try by hand. A no-tokens panel with its
/// rewarded ad (and a button that empties the wallet to reach it), the self-showing interstitial
/// and the bottom banner of the menu's controller, the run-long controller's interstitial and
/// rewarded ad, the two video placements, the sign-in message, a practice score to post, the
/// leaderboard, and a switch for the failure the desktop ads make on purpose.
/// </summary>
public static class ServicesScene
{
    public const string Name = "Services";

    /// <summary>The practice score the post button sends.</summary>
    public const long PracticeScore = 2500;

    /// <summary>
    /// These are the object names passed to HudKit.TextButton, not what the player reads: the
    /// caption and its language key are given where each button is made.
    /// </summary>
    public const string WatchAdButton = "AssistirAnuncio";
    public const string EmptyWalletButton = "EsvaziarCarteira";
    public const string InterstitialButton = "Intersticial";
    public const string BannerButton = "Banner";
    public const string HideBannerButton = "EsconderBanner";
    public const string AdMobRewardedButton = "AdMobPremiado";
    public const string AdMobInterstitialButton = "AdMobIntersticial";
    public const string RewardedVideoButton = "VideoPremiado";
    public const string VideoButton = "Video";
    public const string PostScoreButton = "PostarPontos";
    public const string LeaderboardButton = "Ranking";
    public const string FailureButton = "Falha";

    private static readonly Color s_background = new(0.05f, 0.1f, 0.2f, 1f);
    /// <summary>
    /// Serves as both anchor and pivot, so a position is the middle of an element's top edge,
    /// measured down from its parent's top. The title at -60 with height 110 thus ends at -170,
    /// just where the message label begins.
    /// </summary>
    private static readonly Vector2 s_top = new(0.5f, 1f);

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Build(() =>
        {
            SceneKit.MainCamera().BackgroundColor = s_background;

            GameObject canvas = HudKit.Canvas("Canvas", 0);
            Transform ui = canvas.Transform;
            UiKit.Localize(HudKit.Label(ui, "Titulo", "Ads and leaderboard", s_top, new Vector2(0f, -60f), new Vector2(1000f, 110f), 80f, TextAnchor.MiddleCenter, PlayerHud.TitleColour, s_top), "servicesTitle");
            Text message = HudKit.Label(ui, "MainText", "", s_top, new Vector2(0f, -170f), new Vector2(1000f, 80f), 40f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, s_top);
            Wallet(ui);

            // The message label has to exist by now, as the sign-in controller is handed it to
            // write to. The banner argument is left at false, so no AdBannerSpot is made and the
            // banner is driven by the two banner buttons below.
            MenuServices services = ServicesObjects.AddToMenu(message);
            ScoreKeeper(ui);
            // The run-long controller stays after the first visit; a copy made on a later one would go at once.
            if (AdMobScript.Instance == null) ServicesObjects.AddAdMob();
            ChamaAd adMobButtons = new GameObject("ChamaAd").AddComponent<ChamaAd>();
            AdManager videos = new GameObject("AdManager").AddComponent<AdManager>(a => a.isTestAd = true);
            // Made before the panel and the rows because both bind buttons to it; its failureLabel
            // is filled in last, once the rows have settled where that label goes.
            var controls = new GameObject("Controles").AddComponent<ServicesSandboxControls>();

            NoTokensPanel(ui, services, controls);

            // The running top edge of the next row. The panel above starts at -460 and is 400
            // high, so it ends at -860 and leaves a gap of 40.
            float y = -900f;
            Row(ui, ref y, (InterstitialButton, "servicesInterstitial", "Interstitial", services.Ads, nameof(Monetizacao.RequestInterstitial)), (BannerButton, "servicesBanner", "Banner", services.Ads, nameof(Monetizacao.RequestBanner)));
            Row(ui, ref y, (HideBannerButton, "servicesHideBanner", "Hide banner", services.Ads, nameof(Monetizacao.HideBanner)), (FailureButton, "servicesNextFailure", "Next failure", controls, nameof(ServicesSandboxControls.NextFailure)));
            Row(ui, ref y, (AdMobRewardedButton, "servicesAdMobReward", "Run-long reward", adMobButtons, nameof(ChamaAd.ShowRewardedAd)), (AdMobInterstitialButton, "servicesAdMobInterstitial", "Run-long interstitial", adMobButtons, nameof(ChamaAd.ShowInterstitialAd)));
            Row(ui, ref y, (RewardedVideoButton, "servicesVideoReward", "Video reward", videos, nameof(AdManager.PlayRewardedVideoAd)), (VideoButton, "servicesVideo", "Video", videos, nameof(AdManager.PlayInterstitialAd)));
            (string before, string after) = LanguageTable.Current.AroundNumber("servicesPost", "Post {0}");
            // The number is set between the two halves of the translated text, in invariant digits
            // without separators: "Post {0}" becomes "Post 2500". As the caption is put together
            // here, its row entry below passes null for the language key.
            string post = before + PracticeScore.ToString(System.Globalization.CultureInfo.InvariantCulture) + after;
            Row(ui, ref y, (PostScoreButton, null, post, services.Leaderboard, nameof(UIController.OnButtonPostToLeaderboard)), (LeaderboardButton, "boardTitle", "Leaderboard", services.Leaderboard, nameof(UIController.OnButtonShowLeaderboard)));
            // Five rows have each lowered y by 160, from -900 to -1700, so this label starts at
            // -1720. Another row added above moves it down by itself.
            controls.failureLabel = HudKit.Label(ui, "FalhaTexto", "", s_top, new Vector2(0f, y - 20f), new Vector2(1000f, 70f), 40f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, s_top);
        });
    }

    private static void Wallet(Transform ui)
    {
        // The three number labels come first because AtualizaFichaUI is given references to them.
        // At 330 apart and 320 wide, neighbours stay 10 apart.
        Text fichas = Counter(ui, "Fichas", "servicesTokens", "tokens", -330f);
        Text ouro = Counter(ui, "Ouro", "servicesGold", "gold", 0f);
        Text ads = Counter(ui, "Anuncios", "servicesAds", "ads watched", 330f);
        new GameObject("Carteira").AddComponent<AtualizaFichaUI>(a =>
        {
            a.fichasText = fichas;
            a.ouroText = ouro;
            a.anunciosText = ads;
        });
    }

    private static Text Counter(Transform ui, string name, string key, string caption, float x)
    {
        // The caption sits under its number: the number starts at -250 and is 80 high, ending at
        // -330, and the caption starts at -332. Only the number's label is returned, since the
        // caption changes with the language and not with the wallet.
        UiKit.Localize(HudKit.Label(ui, name + "Legenda", caption, s_top, new Vector2(x, -332f), new Vector2(320f, 50f), 34f, TextAnchor.MiddleCenter, PlayerHud.TitleColour, s_top), key);
        return HudKit.Label(ui, name, "0", s_top, new Vector2(x, -250f), new Vector2(320f, 80f), 60f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, s_top);
    }

    // A score keeper with a fixed practice score, so the post button has something to send.
    private static void ScoreKeeper(Transform ui)
    {
        // Fits between the counter captions, which end at -382, and the no-tokens panel at -460:
        // this label covers -388 to -448.
        Text label = HudKit.Label(ui, "Pontos", "", s_top, new Vector2(0f, -388f), new Vector2(600f, 60f), 40f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, s_top);
        new GameObject("PontosDeTreino").AddComponent<JogadorPontos>(p =>
        {
            p.pontos = PracticeScore;
            p.pontosText = label;
        });
    }

    private static void NoTokensPanel(Transform ui, MenuServices services, ServicesSandboxControls controls)
    {
        // The label and both buttons are children of the panel, so their positions count from the
        // panel's own top edge and move with it. The buttons end 310 down in a height of 400.
        GameObject panel = HudKit.Element(ui, "PainelSemFichas", s_top, new Vector2(0f, -460f), new Vector2(960f, 400f), s_top);
        panel.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiPanel));
        UiKit.Localize(HudKit.Label(panel.Transform, "SemFichas", "No tokens? Watch an ad for 5.", s_top, new Vector2(0f, -40f), new Vector2(880f, 80f), 48f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, s_top), "servicesNoTokens");
        Button watch = HudKit.TextButton(panel.Transform, WatchAdButton, "Watch an ad", s_top, new Vector2(-220f, -170f), new Vector2(420f, 140f), s_top, "servicesWatch");
        // Bound through the same helper the menus use, so the button calls ShowVideoRewardAd on
        // the ad controller; the button beside it calls the sandbox's own controls instead.
        services.BindRewardedAd(watch);
        Button empty = HudKit.TextButton(panel.Transform, EmptyWalletButton, "Empty wallet", s_top, new Vector2(220f, -170f), new Vector2(420f, 140f), s_top, "servicesEmpty");
        empty.OnClick.AddCall(controls, nameof(ServicesSandboxControls.EmptyWallet));
    }

    // Each button: its name, the language key of its caption (none for a caption made here) and its English caption.
    private static void Row(Transform ui, ref float y, (string Name, string? Key, string Caption, Behaviour Target, string Method) left, (string Name, string? Key, string Caption, Behaviour Target, string Method) right)
    {
        // The two buttons are 470 wide and centred at -245 and 245, which leaves 20 between them.
        Button a = HudKit.TextButton(ui, left.Name, left.Caption, s_top, new Vector2(-245f, y), new Vector2(470f, 130f), s_top, left.Key);
        a.OnClick.AddCall(left.Target, left.Method);
        Button b = HudKit.TextButton(ui, right.Name, right.Caption, s_top, new Vector2(245f, y), new Vector2(470f, 130f), s_top, right.Key);
        b.OnClick.AddCall(right.Target, right.Method);
        // The caller's y is lowered through the ref, so calls must follow the order of the rows on
        // screen. A step of 160 under a height of 130 leaves a gap of 30.
        y -= 160f;
    }
}
