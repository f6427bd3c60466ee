namespace Wingfire.Engine;

/// <summary>What an ad asks of its client: the desktop overlay or a scripted double answers.</summary>
internal interface IAdBackend
{
    ServiceDispatcher Dispatcher { get; }
    AdRewardEventArgs Reward { get; }

    /// <summary>Starts a load; the answer comes through <see cref="NetworkAd.PostLoadResult"/>.</summary>
    void BeginLoad(NetworkAd ad, AdRequest request);

    /// <summary>Shows a loaded full-screen ad: <see cref="NetworkAd.PostOpened"/> or <see cref="NetworkAd.PostShowRefused"/>, later the overlay callbacks.</summary>
    void BeginShow(NetworkAd ad);

    void Destroyed(NetworkAd ad);
    void BannerVisibility(IBannerView banner, bool visible);
}
