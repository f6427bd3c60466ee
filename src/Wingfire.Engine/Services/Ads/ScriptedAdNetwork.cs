using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// An ad network for tests. Each load and each show takes the next scripted answer (or the default
/// one when the queue is empty), in the order the game makes them, over all its ads; the answers
/// arrive at the next pump, like a real client's. It records what the game asked for.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetworkClient, IAdBackend
{
    private NetworkAd? _held;

    public ScriptedAdNetwork(ServiceDispatcher dispatcher)
    {
        Dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    public ServiceDispatcher Dispatcher { get; }
    public AdRewardEventArgs Reward { get; set; } = new("reward", 1);
    public bool IsInitialized { get; private set; }

    public Queue<ScriptedOutcome> LoadOutcomes { get; } = new();
    public ScriptedOutcome DefaultLoadOutcome { get; set; } = ScriptedOutcome.Success;
    public Queue<ScriptedShow> ShowOutcomes { get; } = new();
    public ScriptedShow DefaultShowOutcome { get; set; } = ScriptedShow.Watched;

    public int InitializeCalls { get; private set; }

    /// <summary>Unit ids of every load, in order.</summary>
    public List<string> Loads { get; } = new();

    /// <summary>Unit ids of every show that reached the client (a loaded ad asked to show), in order.</summary>
    public List<string> Shows { get; } = new();

    /// <summary>Every ad the game made, in order.</summary>
    public List<IAd> Ads { get; } = new();

    public void Initialize(Action<AdInitializationStatus>? onComplete)
    {
        InitializeCalls++;
        Dispatcher.Post(() =>
        {
            IsInitialized = true;
            onComplete?.Invoke(new AdInitializationStatus(true, "scripted"));
        });
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => Track(new NetworkBanner(this, unitId, size, position));
    public IInterstitialAd CreateInterstitial(string unitId) => Track(new NetworkInterstitial(this, unitId));
    public IRewardedAd CreateRewardedAd(string unitId) => Track(new NetworkRewardedAd(this, unitId));

    /// <summary>Ends a <see cref="ScriptedShowKind.Held"/> show, watched to the end or not. False when none is held.</summary>
    public bool ReleaseHeldShow(bool watched)
    {
        NetworkAd? ad = _held;
        if (ad is null) return false;
        _held = null;
        if (watched) ad.OverlayCompleted();
        ad.OverlayClosed(watched);
        return true;
    }

    private T Track<T>(T ad) where T : IAd
    {
        Ads.Add(ad);
        return ad;
    }

    void IAdBackend.BeginLoad(NetworkAd ad, AdRequest request)
    {
        Loads.Add(ad.UnitId);
        ScriptedOutcome outcome = LoadOutcomes.Count > 0 ? LoadOutcomes.Dequeue() : DefaultLoadOutcome;
        ad.PostLoadResult(outcome.Succeeds ? null : outcome.Message, 0f);
    }

    void IAdBackend.BeginShow(NetworkAd ad)
    {
        Shows.Add(ad.UnitId);
        ScriptedShow outcome = ShowOutcomes.Count > 0 ? ShowOutcomes.Dequeue() : DefaultShowOutcome;
        if (outcome.Kind == ScriptedShowKind.Failed || (outcome.Kind == ScriptedShowKind.Held && _held is not null))
        {
            ad.PostShowRefused(outcome.Kind == ScriptedShowKind.Failed ? outcome.Message : "another ad is already showing");
            return;
        }
        ad.PostOpened();
        switch (outcome.Kind)
        {
            case ScriptedShowKind.Watched:
                ad.OverlayCompleted();
                ad.OverlayClosed(true);
                break;
            case ScriptedShowKind.ClosedEarly:
                ad.OverlayClosed(false);
                break;
            case ScriptedShowKind.ClickedThrough:
                ad.PostLeftApplication();
                ad.OverlayClosed(false);
                break;
            case ScriptedShowKind.Held:
                _held = ad;
                break;
        }
    }

    void IAdBackend.Destroyed(NetworkAd ad)
    {
        if (ReferenceEquals(_held, ad)) _held = null;
    }

    void IAdBackend.BannerVisibility(IBannerView banner, bool visible) { }
}
