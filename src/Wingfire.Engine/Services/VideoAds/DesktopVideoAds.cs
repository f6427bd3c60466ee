using System;

namespace Wingfire.Engine;

/// <summary>
/// The desktop's video-ads service: once started, every placement is ready whenever no other ad
/// shows; a shown video plays in the <see cref="AdOverlay"/>, finishes as
/// <see cref="ShowResult.Finished"/> when watched to its end and closed, or
/// <see cref="ShowResult.Skipped"/> when closed early, and its placement is announced ready again.
/// <see cref="ForcedFailure"/> keeps every placement from becoming ready, or makes every show fail.
/// </summary>
public sealed class DesktopVideoAds : VideoAdsServiceBase
{
    private readonly AdOverlay _overlay;
    private readonly DesktopVideoAdsSettings _settings;

    public DesktopVideoAds(ServiceDispatcher dispatcher, AdOverlay overlay, DesktopVideoAdsSettings? settings = null) : base(dispatcher)
    {
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        _settings = settings ?? new DesktopVideoAdsSettings();
        ForcedFailure = _settings.Failure;
    }

    public const string ForcedShowMessage = "the video could not be played (shows are made to fail on this desktop)";

    /// <summary>The failure made on purpose from now on (the sandbox switches it while the game runs).</summary>
    public ForcedAdFailure ForcedFailure { get; set; }

    public override bool IsReady(string placementId) =>
        IsInitialized && ForcedFailure != ForcedAdFailure.Load && !string.IsNullOrWhiteSpace(placementId) && !_overlay.IsShowing;

    public override void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            RaiseError($"placement '{placementId}' is not ready");
            RaiseFinish(placementId ?? "", ShowResult.Failed);
            return;
        }
        if (ForcedFailure == ForcedAdFailure.Show)
        {
            RaiseError(ForcedShowMessage);
            RaiseFinish(placementId, ShowResult.Failed);
            return;
        }
        _overlay.TryBegin(new Video(this, placementId), AdOverlayKind.Video, placementId, _settings.VideoSeconds, IsTestMode);
        RaiseStart(placementId);
    }

    private protected override void StartInitialization(Action done) => Dispatcher.Post(() =>
    {
        done();
        if (ForcedFailure == ForcedAdFailure.Load) return;
        foreach (string p in _settings.AnnouncedPlacements) RaiseReady(p);
    }, _settings.InitializeSeconds);

    private sealed class Video : IOverlayAd
    {
        private readonly DesktopVideoAds _service;
        private readonly string _placement;

        public Video(DesktopVideoAds service, string placement)
        {
            _service = service;
            _placement = placement;
        }

        public void OverlayCompleted() { }

        public void OverlayClosed(bool completed)
        {
            _service.RaiseFinish(_placement, completed ? ShowResult.Finished : ShowResult.Skipped);
            _service.RaiseReady(_placement);
        }
    }
}
