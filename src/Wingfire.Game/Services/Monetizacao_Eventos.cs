using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Services;

// The ads' events, each delivered on the game loop by the ad client.
public sealed partial class Monetizacao
{
    private void HandleRewardedAdLoaded(object? sender, EventArgs args) => Loaded = true;

    // The next ad is fetched while this one plays.
    private void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        Loaded = false;
        RequestReward(false);
    }

    private void HandleUserEarnedReward(object? sender, AdRewardEventArgs args) => FichasManager.Instance?.SomaFichas(AdReward);

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => Consolation();

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => Consolation();

    // A closed ad has paid already if it was watched to the end; the next one is loading since it opened.
    private void HandleRewardedAdClosed(object? sender, EventArgs args) { }

    private void Consolation()
    {
        if (qtdFichasAtual > 0) return;
        FichasManager? carteira = FichasManager.Instance;
        if (carteira == null) return;
        carteira.SomaFichas(ConsolationToken);
        // A load and a show that fail in the same frame are one failure to the player: the count is read again now.
        qtdFichasAtual = PlayerPrefs.GetInt(FichasManager.fichaString);
    }

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        if (ReferenceEquals(sender, bannerView)) return;
        (sender as IInterstitialAd ?? interstitialAd)?.Show();
    }

    // The interstitial's other events change nothing: it is shown once loaded and then forgotten.
    private void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args) { }

    private void HandleOnAdOpened(object? sender, EventArgs args) { }

    private void HandleOnAdClosed(object? sender, EventArgs args) { }

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) { }
}
