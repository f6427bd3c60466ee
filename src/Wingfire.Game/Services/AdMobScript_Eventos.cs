/*
 * Turns the ad client's events into log lines, tokens and two request flags, reqInterstitial and
 * reqRewardedAdVideo. AdLoading wires these handlers to each new ad; Update then sees a set flag,
 * loads a fresh ad of that kind and clears the flag. No handler loads an ad itself, so repeated
 * failures cost at most one request of each kind per Update.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Services;

// The ads' events, each logged; the ones that end an ad ask for the next on the following frame.
public sealed partial class AdMobScript
{
    private void HandleInterstitialLoaded(object? sender, EventArgs args) => Debug.Log("HandleInterstitialLoaded event received");

    private void HandleInterstitialFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Debug.Log("HandleInterstitialFailedToLoad event received with message: " + args.Message);
        // Update clears this flag after its request returns, so the retry relies on the failure
        // arriving on a later pass.
        reqInterstitial = true;
    }

    private void HandleInterstitialOpened(object? sender, EventArgs args) => Debug.Log("HandleInterstitialOpened event received");

    private void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleInterstitialClosed event received");
        reqInterstitial = true;
    }

    private void HandleInterstitialLeftApplication(object? sender, EventArgs args) => Debug.Log("HandleInterstitialLeftApplication event received");

    private void HandleRewardedAdLoaded(object? sender, EventArgs args) => Debug.Log("HandleRewardedAdLoaded event received");

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + args.Message);
        reqRewardedAdVideo = true;
    }

    private void HandleRewardedAdOpening(object? sender, EventArgs args) => Debug.Log("HandleRewardedAdOpening event received");

    // A failed show is only logged: the ad stays loaded for the next press.
    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Debug.Log("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleRewardedAdClosed event received");
        reqRewardedAdVideo = true;
    }

    private void HandleUserEarnedReward(object? sender, AdRewardEventArgs args)
    {
        FichasManager? carteira = FichasManager.Instance;
        // Without a wallet nothing is paid, but the next ad is still requested; with one, 2 tokens
        // become 7.
        if (carteira != null)
        {
            carteira.fichas += AdReward;
            carteira.UpdateFichas();
            carteira.anunciosTocados += 1;
        }
        // Closing sets the same flag, so both events before one Update cause a single load.
        reqRewardedAdVideo = true;
    }
}
