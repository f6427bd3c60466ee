using System;

namespace Wingfire.Engine;

/// <summary>
/// A full-screen ad that pays the player for watching it. <see cref="UserEarnedReward"/> arrives
/// only for an ad watched to its end, before <see cref="IAd.Closed"/>. A show without a loaded ad
/// reports <see cref="IAd.FailedToShow"/>.
/// </summary>
public interface IRewardedAd : IAd
{
    event EventHandler<AdRewardEventArgs>? UserEarnedReward;

    void Show();
}
