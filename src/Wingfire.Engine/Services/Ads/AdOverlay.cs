using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// The desktop's stand-in for full-screen ads and banners: the state that the window draws over the
/// game. One full-screen ad shows at a time; it runs on real time (also while the game is paused)
/// and counts as watched once it has run for its duration. The player either watches it to the end
/// or closes it early; a rewarded ad pays only when watched to the end. Some ads can be closed only
/// after a few seconds (<see cref="CanClose"/>). Banners are listed while they are loaded and visible.
/// </summary>
public sealed class AdOverlay
{
    private readonly List<IBannerView> _banners = new();
    private IOverlayAd? _ad;

    public AdOverlayKind Kind { get; private set; }
    public bool IsShowing => _ad is not null;

    /// <summary>The ad unit or placement that shows ("" when nothing shows).</summary>
    public string AdUnit { get; private set; } = "";
    public bool IsTestAd { get; private set; }
    public float Elapsed { get; private set; }
    public float Duration { get; private set; }
    public float Progress => !IsShowing ? 0f : Duration <= 0f ? 1f : Mathf.Clamp01(Elapsed / Duration);

    /// <summary>Seconds until the ad that shows has run to its end (0 when nothing shows).</summary>
    public float SecondsLeft => IsShowing ? MathF.Max(0f, Duration - Elapsed) : 0f;

    /// <summary>Seconds the ad that shows runs before the player may close it.</summary>
    public float ClosableAfter { get; private set; }

    /// <summary>The player may close the ad that shows now (early, or after its end).</summary>
    public bool CanClose => IsShowing && (IsComplete || Elapsed >= ClosableAfter);

    /// <summary>The ad that shows has run to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Banners the window draws, in the order they appeared.</summary>
    public IReadOnlyList<IBannerView> Banners => _banners;

    /// <summary>Runs the ad that shows to its end and closes it. False when nothing shows.</summary>
    public bool WatchToEnd()
    {
        if (_ad is null) return false;
        Complete();
        return Close();
    }

    /// <summary>Closes the ad that shows, early or after its end. False when nothing shows.</summary>
    public bool Close()
    {
        IOverlayAd? ad = _ad;
        if (ad is null) return false;
        bool completed = IsComplete;
        _ad = null;
        Kind = AdOverlayKind.None;
        AdUnit = "";
        IsTestAd = false;
        Elapsed = 0f;
        Duration = 0f;
        ClosableAfter = 0f;
        IsComplete = false;
        ad.OverlayClosed(completed);
        return true;
    }

    internal bool TryBegin(IOverlayAd ad, AdOverlayKind kind, string unit, float duration, bool testAd, float closableAfter = 0f)
    {
        if (_ad is not null) return false;
        _ad = ad;
        Kind = kind;
        AdUnit = unit;
        IsTestAd = testAd;
        Elapsed = 0f;
        Duration = duration < 0f ? 0f : duration;
        ClosableAfter = closableAfter > 0f ? closableAfter : 0f;
        IsComplete = false;
        return true;
    }

    internal void Advance(float realDelta)
    {
        if (_ad is null || IsComplete) return;
        if (realDelta > 0f) Elapsed += realDelta;
        if (Elapsed >= Duration) Complete();
    }

    private void Complete()
    {
        if (IsComplete || _ad is null) return;
        IsComplete = true;
        Elapsed = Duration;
        _ad.OverlayCompleted();
    }

    internal void SetBannerVisible(IBannerView banner, bool visible)
    {
        int at = _banners.IndexOf(banner);
        if (visible && at < 0) _banners.Add(banner);
        else if (!visible && at >= 0) _banners.RemoveAt(at);
    }

    /// <summary>Drops the full-screen ad without telling it (it was destroyed while showing).</summary>
    internal void Forget(IOverlayAd ad)
    {
        if (!ReferenceEquals(_ad, ad)) return;
        _ad = null;
        Kind = AdOverlayKind.None;
        AdUnit = "";
        IsTestAd = false;
        IsComplete = false;
        Elapsed = 0f;
        Duration = 0f;
        ClosableAfter = 0f;
    }
}
