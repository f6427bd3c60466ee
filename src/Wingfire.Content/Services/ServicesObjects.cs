using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Services;

namespace Wingfire.Content.Services;

/// <summary>
/// How a scene gets its ads and leaderboard. Made inside the scene's build:
/// - a menu: <see cref="AddToMenu"/>, then <see cref="BindRewardedAd"/> on the no-tokens panel's
///   button and <see cref="BindLeaderboard"/> on the ranking button;
/// - the game-over screen: <see cref="AddScorePosting"/>, which posts the final score when it comes up,
///   and <see cref="RewardedAd"/> for its offer of the rewarded ad when no token is left.
/// Ad units are the test units until deployment supplies production ids (<see cref="ServiceAccounts"/>).
/// </summary>
public static class ServicesObjects
{
    /// <summary>
    /// The menu's ad controller (a rewarded ad always waiting; with <paramref name="banner"/>, the
    /// bottom banner while the menu shows), the sign-in, which reports a failure in
    /// <paramref name="signInMessage"/>, and the leaderboard buttons' controller.
    /// </summary>
    public static MenuServices AddToMenu(Text? signInMessage = null, bool banner = false)
    {
        TagScoresWithShip();
        Monetizacao ads = AddRewardedAd();
        // The spot is the menu's own object: the controller's lives on across loads (the first copy
        // keeps its object), and the banner goes when the spot does, with the menu.
        if (banner) new GameObject("Banner").AddComponent<AdBannerSpot>(b => b.ads = ads);
        PlayGamesController signIn = new GameObject("PlayGamesController").AddComponent<PlayGamesController>(p => p.mainText = signInMessage);
        UIController leaderboard = new GameObject("UIController").AddComponent<UIController>();
        return new MenuServices(ads, signIn, leaderboard);
    }

    /// <summary>
    /// The run's live ad controller, for a screen that offers the rewarded ad without being a menu
    /// (the game-over screen); made, and kept across loads, only when the run has none yet (a level
    /// started on its own). So the screen adds no object to its own scene, and a level plays the same
    /// whichever way it was reached (a replay starts it on its own).
    /// </summary>
    public static Monetizacao RewardedAd() => Monetizacao.Instance != null ? Monetizacao.Instance : AddRewardedAd();

    /// <summary>A copy of the ad controller in the scene: the first becomes the live one; a later copy passes its buttons on to it.</summary>
    private static Monetizacao AddRewardedAd()
    {
        ServiceAccounts accounts = PlatformServices.Current.Accounts;
        return new GameObject("Monetizacao").AddComponent<Monetizacao>(m =>
        {
            m.Teste = accounts.RewardedUnitId.Length == 0;
            m.KeyBannerAndriod = accounts.BannerUnitId;
            m.KeyInterstitialAndriod = accounts.InterstitialUnitId;
            m.KeyPremiadoAndriod = accounts.RewardedUnitId;
            m.KeyBannerApple = accounts.BannerUnitId;
            m.KeyInterstitialApple = accounts.InterstitialUnitId;
            m.KeyPremiadoApple = accounts.RewardedUnitId;
        });
    }

    /// <summary>The button plays a rewarded ad worth 5 tokens (1 token when none can be shown to an empty wallet).</summary>
    public static void BindRewardedAd(this MenuServices services, Button button) => BindRewardedAd(services.Ads, button);

    /// <summary>The button plays <paramref name="ads"/>'s rewarded ad.</summary>
    public static void BindRewardedAd(Monetizacao ads, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.OnClick.AddCall(ads, nameof(Monetizacao.ShowVideoRewardAd));
    }

    /// <summary>The button opens the leaderboard screen.</summary>
    public static void BindLeaderboard(this MenuServices services, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.OnClick.AddCall(services.Leaderboard, nameof(UIController.OnButtonShowLeaderboard));
    }

    /// <summary>
    /// Puts the leaderboard buttons' controller on the game-over screen (inactive until the game is
    /// over, so it copies the final score then) and posts that score once as the screen comes up.
    /// Bind a button to the returned controller's <see cref="UIController.OnButtonShowLeaderboard"/> to show the board.
    /// </summary>
    public static UIController AddScorePosting(GameObject gameOverScreen)
    {
        ArgumentNullException.ThrowIfNull(gameOverScreen);
        TagScoresWithShip();
        UIController buttons = gameOverScreen.AddComponent<UIController>();
        gameOverScreen.AddComponent<PostScoreWhenShown>();
        return buttons;
    }

    /// <summary>The run's single controller of the <see cref="ChamaAd"/> buttons, kept across loads (made once; a later copy goes at once).</summary>
    public static AdMobScript AddAdMob() => new GameObject("AdMobScript").AddComponent<AdMobScript>();

    // The local leaderboard notes the ship of each run beside its score.
    private static void TagScoresWithShip() =>
        PlatformServices.Current.ScoreTag ??= static () => PilotChoice.Chosen?.ToString() ?? "";
}
