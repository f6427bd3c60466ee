/*
 * Full-screen ad whose Show relies on NetworkAd to refuse unloaded ads.
 */
namespace Wingfire.Engine;

internal sealed class NetworkInterstitial : NetworkAd, IInterstitialAd
{
    public NetworkInterstitial(IAdBackend backend, string unitId) : base(backend, unitId) { }

    public void Show() => ShowFullScreen();
}
