using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The services sandbox's own buttons: empty the wallet (to try the no-tokens ad and its
/// consolation token), and switch the failure the desktop ads make on purpose: none, every load,
/// every show. The label says which failure is on.
/// </summary>
public sealed class ServicesSandboxControls : Behaviour
{
    public Text? failureLabel;

    private ForcedAdFailure _shown = (ForcedAdFailure)(-1);

    public void EmptyWallet()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return;
        wallet.fichas = 0;
        wallet.UpdateFichas();
    }

    public void NextFailure()
    {
        ForcedAdFailure next = Current switch
        {
            ForcedAdFailure.None => ForcedAdFailure.Load,
            ForcedAdFailure.Load => ForcedAdFailure.Show,
            _ => ForcedAdFailure.None,
        };
        PlatformServices services = PlatformServices.Current;
        if (services.AdNetwork is DesktopAdNetwork ads) ads.ForcedFailure = next;
        if (services.VideoAds is DesktopVideoAds videos) videos.ForcedFailure = next;
    }

    private static ForcedAdFailure Current =>
        PlatformServices.Current.AdNetwork is DesktopAdNetwork ads ? ads.ForcedFailure : ForcedAdFailure.None;

    protected override void Update()
    {
        ForcedAdFailure now = Current;
        if (now == _shown || failureLabel == null) return;
        _shown = now;
        failureLabel.Value = now switch
        {
            ForcedAdFailure.Load => "Ads: every load fails",
            ForcedAdFailure.Show => "Ads: every show fails",
            _ => "Ads: no failure forced",
        };
    }
}
