using System;

namespace Wingfire.Engine;

/// <summary>The ad network: start it, then make banners, interstitials and rewarded ads for unit ids.</summary>
public interface IAdNetworkClient
{
    bool IsInitialized { get; }

    /// <summary>Starts the client; <paramref name="onComplete"/> arrives on the game loop.</summary>
    void Initialize(Action<AdInitializationStatus>? onComplete);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string unitId);
    IRewardedAd CreateRewardedAd(string unitId);
}
