using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>
/// The one ad-network controller that lives for the whole run, reached through <see cref="Instance"/>
/// by the <see cref="ChamaAd"/> buttons: a single interstitial and a single rewarded ad, each loaded
/// again on the frame after it was used or failed (a failed load is retried that way without delay
/// or limit; a failed show is only logged). A rewarded ad watched to the end is worth 5 tokens and
/// counts as one ad watched.
/// </summary>
public sealed partial class AdMobScript : Behaviour
{
    public static AdMobScript? Instance;

    private const int AdReward = 5;

    public string appId = PlatformServices.Current.Accounts.AdAppId;
    public string interstitialAd_ID_Real = PlatformServices.Current.Accounts.InterstitialUnitId;
    public string rewardedVideoAd_ID_Real = PlatformServices.Current.Accounts.RewardedUnitId;
    public string interstitialAd_ID_Sample = PlatformServices.Current.Accounts.TestInterstitialUnitId;
    public string rewardedVideoAd_ID_Sample = PlatformServices.Current.Accounts.TestRewardedUnitId;
    public string BannerAd_ID_Sample = "";
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;
    public bool reqInterstitial = true;
    public bool reqRewardedAdVideo = true;

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    // On the Apple platform the app would be told to pause while an ad shows; the desktop is not one.
    protected override void Start()
    {
        PlatformServices.Current.AdNetwork.Initialize(null);
        CreateAndLoadRewardedAd();
    }

    // Both flags start set, so the first frame loads one of each.
    protected override void Update()
    {
        if (reqInterstitial)
        {
            RequestInterstitial();
            reqInterstitial = false;
        }
        if (reqRewardedAdVideo)
        {
            CreateAndLoadRewardedAd();
            reqRewardedAdVideo = false;
        }
    }

    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true } ad) ad.Show();
        else Debug.Log("Interstitial is not ready yet");
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true } ad) ad.Show();
        else reqRewardedAdVideo = true;
    }

    private void CreateAndLoadRewardedAd()
    {
        AdLoading.Rewarded(rewardedVideoAd_ID_Sample, ref rewardedAd, HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad, HandleRewardedAdOpening,
            HandleRewardedAdFailedToShow, HandleRewardedAdClosed, HandleUserEarnedReward);
    }

    private void RequestInterstitial()
    {
        interstitial?.Destroy();
        AdLoading.Interstitial(interstitialAd_ID_Sample, ref interstitial, HandleInterstitialLoaded, HandleInterstitialFailedToLoad, HandleInterstitialOpened,
            HandleInterstitialClosed, HandleInterstitialLeftApplication);
    }
}
