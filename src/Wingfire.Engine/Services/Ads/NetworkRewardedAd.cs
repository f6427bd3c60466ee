/*
 * Adds a reward to the shared full-screen ad life, posted when the overlay reports completion.
 */
using System;

namespace Wingfire.Engine;

internal sealed class NetworkRewardedAd : NetworkAd, IRewardedAd
{
    public NetworkRewardedAd(IAdBackend backend, string unitId) : base(backend, unitId) { }

    public event EventHandler<AdRewardEventArgs>? UserEarnedReward;

    public void Show() => ShowFullScreen();

    /// <summary>Watched to the end: the reward arrives before the close.</summary>
    public override void OverlayCompleted()
    {
        // Read before posting, so a Backend.Reward changed before delivery does not alter this
        // payout.
        AdRewardEventArgs reward = Backend.Reward;
        Backend.Dispatcher.Post(() =>
        {
            // Destroying the ad before delivery drops the reward.
            if (!IsDestroyed) UserEarnedReward?.Invoke(this, reward);
        });
    }
}
