using System;

namespace Wingfire.Engine;

/// <summary>
/// The desktop's ad network: house ads that load after a short delay and show in the
/// <see cref="AdOverlay"/>, where the player watches them to the end or closes them early (an
/// interstitial only after a few seconds). Any non-empty unit id serves; an empty one fails to
/// load. <see cref="ForcedFailure"/> makes every load or every show fail, so the game's failure
/// paths can be tried. Nothing here leaves the game, so <see cref="IAd.LeftApplication"/> never fires.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetworkClient, IAdBackend
{
    public const string ForcedLoadMessage = "no fill (loads are made to fail on this desktop)";
    public const string ForcedShowMessage = "the ad could not be shown (shows are made to fail on this desktop)";

    private readonly AdOverlay _overlay;
    private readonly DesktopAdSettings _settings;

    public DesktopAdNetwork(ServiceDispatcher dispatcher, AdOverlay overlay, DesktopAdSettings? settings = null)
    {
        Dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        _settings = settings ?? new DesktopAdSettings();
        Reward = new AdRewardEventArgs(_settings.RewardType, _settings.RewardAmount);
        ForcedFailure = _settings.Failure;
    }

    public ServiceDispatcher Dispatcher { get; }
    public AdRewardEventArgs Reward { get; }
    public bool IsInitialized { get; private set; }

    /// <summary>The failure made on purpose from now on (the sandbox switches it while the game runs).</summary>
    public ForcedAdFailure ForcedFailure { get; set; }

    public void Initialize(Action<AdInitializationStatus>? onComplete) => Dispatcher.Post(() =>
    {
        IsInitialized = true;
        onComplete?.Invoke(new AdInitializationStatus(true, "house ads on the desktop"));
    });

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new NetworkBanner(this, unitId, size, position);
    public IInterstitialAd CreateInterstitial(string unitId) => new NetworkInterstitial(this, unitId);
    public IRewardedAd CreateRewardedAd(string unitId) => new NetworkRewardedAd(this, unitId);

    void IAdBackend.BeginLoad(NetworkAd ad, AdRequest request)
    {
        if (string.IsNullOrWhiteSpace(ad.UnitId)) ad.PostLoadResult("no ad unit id was given", 0f);
        // A forced failure takes as long as a load: the game hears it the way it would from a network.
        else if (ForcedFailure == ForcedAdFailure.Load) ad.PostLoadResult(ForcedLoadMessage, _settings.LoadSeconds);
        else ad.PostLoadResult(null, _settings.LoadSeconds);
    }

    void IAdBackend.BeginShow(NetworkAd ad)
    {
        if (ForcedFailure == ForcedAdFailure.Show)
        {
            ad.PostShowRefused(ForcedShowMessage);
            return;
        }
        bool rewarded = ad is IRewardedAd;
        AdOverlayKind kind = rewarded ? AdOverlayKind.Rewarded : AdOverlayKind.Interstitial;
        float duration = rewarded ? _settings.RewardedSeconds : _settings.InterstitialSeconds;
        // A rewarded ad can always be closed (early it pays nothing); an interstitial makes the player wait a little.
        float closable = rewarded ? 0f : Math.Min(_settings.InterstitialCloseAfterSeconds, duration);
        if (_overlay.TryBegin(ad, kind, ad.UnitId, duration, false, closable)) ad.PostOpened();
        else ad.PostShowRefused("another ad is already showing");
    }

    void IAdBackend.Destroyed(NetworkAd ad)
    {
        _overlay.Forget(ad);
        if (ad is IBannerView banner) _overlay.SetBannerVisible(banner, false);
    }

    void IAdBackend.BannerVisibility(IBannerView banner, bool visible) => _overlay.SetBannerVisible(banner, visible);
}
