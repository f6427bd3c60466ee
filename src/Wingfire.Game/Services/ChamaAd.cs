using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>The buttons' way to the run's <see cref="AdMobScript"/>; with none in the run a press does nothing.</summary>
public sealed class ChamaAd : Behaviour
{
    public InputField? txt;

    public void ShowInterstitialAd()
    {
        AdMobScript? ads = AdMobScript.Instance;
        if (ads != null) ads.ShowInterstitial();
    }

    public void ShowRewardedAd()
    {
        AdMobScript? ads = AdMobScript.Instance;
        if (ads != null) ads.ShowRewardedAd();
    }
}
