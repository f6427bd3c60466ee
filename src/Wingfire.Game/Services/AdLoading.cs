using System;
using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>
/// A fresh ad from the ad network for a controller: kept in the controller's slot, its events wired
/// to the controller's handlers, then loading. Events arrive on a later pass of the game loop, so
/// the handlers always find the new ad in its slot.
/// </summary>
internal static class AdLoading
{
    public static IRewardedAd Rewarded(string unitId, ref IRewardedAd? slot, EventHandler loaded, EventHandler<AdErrorEventArgs> failedToLoad,
        EventHandler opening, EventHandler<AdErrorEventArgs> failedToShow, EventHandler closed, EventHandler<AdRewardEventArgs> earned)
    {
        IRewardedAd ad = PlatformServices.Current.AdNetwork.CreateRewardedAd(unitId);
        slot = ad;
        Wire(ad, loaded, failedToLoad, opening, closed);
        ad.FailedToShow += failedToShow;
        ad.UserEarnedReward += earned;
        ad.Load(new AdRequestBuilder().Build());
        return ad;
    }

    public static void Interstitial(string unitId, ref IInterstitialAd? slot, EventHandler loaded, EventHandler<AdErrorEventArgs> failedToLoad,
        EventHandler opening, EventHandler closed, EventHandler leftApplication)
    {
        IInterstitialAd ad = PlatformServices.Current.AdNetwork.CreateInterstitial(unitId);
        slot = ad;
        Wire(ad, loaded, failedToLoad, opening, closed);
        ad.LeftApplication += leftApplication;
        ad.Load(new AdRequestBuilder().Build());
    }

    // Each event keeps its own list of handlers, so the order they are wired in changes nothing.
    private static void Wire(IAd ad, EventHandler loaded, EventHandler<AdErrorEventArgs> failedToLoad, EventHandler opening, EventHandler closed)
    {
        ad.Loaded += loaded;
        ad.FailedToLoad += failedToLoad;
        ad.Opening += opening;
        ad.Closed += closed;
    }
}
