using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>
/// The ad-network controller of the menus: a bottom banner, an interstitial that shows as soon as
/// it has loaded, and a rewarded ad worth 5 tokens. When an ad cannot be loaded or shown and the
/// stored token count is 0 or less, the player gets 1 token instead, so an empty wallet never
/// leaves them stuck. A rewarded ad is always waiting: the next one loads while the current one plays.
///
/// The controller survives scene loads. A scene that holds one may be loaded many times, and every
/// load makes a copy: the first copy is the live controller (<see cref="Instance"/>); a later copy
/// starts no client and loads no ad, passes its buttons on to the live one and goes with its scene,
/// so returning to a menu neither doubles the ads nor leaves controllers behind.
/// </summary>
public sealed partial class Monetizacao : Behaviour
{
    /// <summary>The live controller, the first copy made in the run.</summary>
    public static Monetizacao? Instance;

    private const int AdReward = 5;
    private const int ConsolationToken = 1;
    private static readonly AdSize s_bannerSize = new(300, 100);

    public bool Teste;
    public string KeyBannerAndriod = "";
    public string KeyInterstitialAndriod = "";
    public string KeyPremiadoAndriod = "";
    public string KeyBannerApple = "";
    public string KeyInterstitialApple = "";
    public string KeyPremiadoApple = "";
    public bool Apple;
    public KeyAndroid? keyAndroid;
    public KeyApple? keyApple;
    public IRewardedAd? rewardedAd;
    public IInterstitialAd? interstitialAd;
    public IBannerView? bannerView;
    public bool Loaded;
    public int qtdFichasAtual;

    /// <summary>This copy is the live controller (a later copy only passes its buttons on).</summary>
    public bool IsLive => ReferenceEquals(Instance, this);

    protected override void Awake()
    {
        if (PersistentSingleton.Keep(ref Instance, this)) StartClient();
    }

    // The live controller's set-up: the ad client, this platform's unit ids and a first rewarded ad.
    private void StartClient()
    {
        PlatformServices.Current.AdNetwork.Initialize(null);
        ServiceAccounts contas = PlatformServices.Current.Accounts;
        if (Apple)
        {
            keyApple = Teste
                ? new KeyApple(contas.TestBannerUnitId, contas.TestInterstitialUnitId, contas.TestRewardedUnitId)
                : new KeyApple(KeyBannerApple, KeyInterstitialApple, KeyPremiadoApple);
        }
        else
        {
            keyAndroid = Teste
                ? new KeyAndroid(contas.TestBannerUnitId, contas.TestInterstitialUnitId, contas.TestRewardedUnitId)
                : new KeyAndroid(KeyBannerAndriod, KeyInterstitialAndriod, KeyPremiadoAndriod);
        }
        if (!Loaded) RequestReward(false);
    }

    /// <summary>The controller that acts: this one, or the live one for a later copy (this one takes over if the live one is gone).</summary>
    private Monetizacao LiveController()
    {
        if (IsLive) return this;
        if (PersistentSingleton.Keep(ref Instance, this)) StartClient();
        return Instance!;
    }

    protected override void Update() => qtdFichasAtual = PlayerPrefs.GetInt(Progress.FichasManager.fichaString);

    public void ShowVideoRewardAd()
    {
        Monetizacao live = LiveController();
        if (live.rewardedAd is { IsLoaded: true } ad) ad.Show();
        else live.RequestReward(true);
    }

    /// <summary>A new rewarded ad, loading; with <paramref name="show"/> it is asked to show at once, without waiting for the load.</summary>
    public void RequestReward(bool show)
    {
        Monetizacao live = LiveController();
        if (!ReferenceEquals(live, this))
        {
            live.RequestReward(show);
            return;
        }
        IRewardedAd ad = AdLoading.Rewarded(Premiado, ref rewardedAd, HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad, HandleRewardedAdOpening,
            HandleRewardedAdFailedToShow, HandleRewardedAdClosed, HandleUserEarnedReward);
        if (show) ad.Show();
    }

    /// <summary>A new interstitial, loading; it shows itself when it has loaded.</summary>
    public void RequestInterstitial()
    {
        Monetizacao live = LiveController();
        if (!ReferenceEquals(live, this))
        {
            live.RequestInterstitial();
            return;
        }
        AdLoading.Interstitial(Interstitial, ref interstitialAd, HandleOnAdLoaded, HandleOnAdFailedToLoad, HandleOnAdOpened, HandleOnAdClosed,
            HandleOnAdLeavingApplication);
    }

    /// <summary>A banner of 300 x 100 at the bottom of the screen, loading; the ad client shows it once loaded.</summary>
    public void RequestBanner()
    {
        Monetizacao live = LiveController();
        if (!ReferenceEquals(live, this))
        {
            live.RequestBanner();
            return;
        }
        // One banner at a time: the one it replaces would otherwise stay on screen under the new one.
        bannerView?.Destroy();
        IBannerView banner = PlatformServices.Current.AdNetwork.CreateBanner(Banner, s_bannerSize, AdPosition.Bottom);
        bannerView = banner;
        banner.Loaded += HandleOnAdLoaded;
        banner.Load(new AdRequestBuilder().Build());
    }

    public void HideBanner() => LiveController().bannerView?.Hide();

    private string Premiado => Apple ? keyApple?.Premiado ?? "" : keyAndroid?.Premiado ?? "";
    private string Interstitial => Apple ? keyApple?.Interstitial ?? "" : keyAndroid?.Interstitial ?? "";
    private string Banner => Apple ? keyApple?.Banner ?? "" : keyAndroid?.Banner ?? "";
}
