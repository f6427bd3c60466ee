using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Services;

/// <summary>
/// The video-ads controller of its scene: an interstitial placement and a rewarded placement. A
/// rewarded video played to its end is worth 3 tokens and counts as one ad watched; a skipped or
/// failed one changes nothing, and a placement that is not ready makes its button do nothing.
/// </summary>
public sealed class AdManager : Behaviour, IVideoAdsListener
{
    private const int VideoReward = 3;

    public string playStoreId = PlatformServices.Current.Accounts.VideoAdsGameId;
    public string appStoreId = PlatformServices.Current.Accounts.VideoAdsGameId;
    public string interstitialAd = PlatformServices.Current.Accounts.InterstitialPlacement;
    public string rewardedVideoAd = PlatformServices.Current.Accounts.RewardedPlacement;
    public bool isTargetPlaystore;
    public bool isTestAd;

    // The service this controller registered with, so it leaves the same one.
    private IVideoAdsService? _service;

    protected override void Start()
    {
        _service = PlatformServices.Current.VideoAds;
        _service.AddListener(this);
        _service.Initialize(isTargetPlaystore ? playStoreId : appStoreId, isTestAd);
    }

    protected override void OnDestroy() => _service?.RemoveListener(this);

    public void PlayInterstitialAd() => Play(interstitialAd);

    public void PlayRewardedVideoAd() => Play(rewardedVideoAd);

    private void Play(string placement)
    {
        IVideoAdsService servico = _service ?? PlatformServices.Current.VideoAds;
        if (servico.IsReady(placement)) servico.Show(placement);
    }

    public void OnVideoAdFinish(string placementId, ShowResult result)
    {
        if (result != ShowResult.Finished) return;
        if (placementId == rewardedVideoAd)
        {
            FichasManager? carteira = FichasManager.Instance;
            if (carteira != null)
            {
                carteira.anunciosTocados += 1;
                carteira.fichas += VideoReward;
                carteira.UpdateFichas();
            }
            Debug.Log("Reward the player");
        }
        if (placementId == interstitialAd) Debug.Log("Finished interstitial");
    }

    // Readiness, errors and starts change nothing: a button asks for readiness when it is pressed.
    public void OnVideoAdReady(string placementId) { }

    public void OnVideoAdError(string message) { }

    public void OnVideoAdStart(string placementId) { }
}
