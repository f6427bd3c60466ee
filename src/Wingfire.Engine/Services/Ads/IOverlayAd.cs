namespace Wingfire.Engine;

/// <summary>What the overlay tells the ad it shows.</summary>
internal interface IOverlayAd
{
    /// <summary>The ad ran to its end (a rewarded ad earns its reward here).</summary>
    void OverlayCompleted();

    /// <summary>The player closed it; <paramref name="completed"/> says whether it had run to its end.</summary>
    void OverlayClosed(bool completed);
}
