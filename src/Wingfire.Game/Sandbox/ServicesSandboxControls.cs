using Wingfire.Engine;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The services sandbox's own buttons: empty the wallet (to try the no-tokens ad and its
/// consolation token), and switch the failure the desktop ads make on purpose: none, every load,
/// every show. The label says which failure is on, in the chosen language.
/// </summary>
public sealed class ServicesSandboxControls : Behaviour
{
    public Text? failureLabel;

    private ForcedAdFailure _shown = (ForcedAdFailure)(-1);
    private int _shownVersion = -1;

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
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        if ((now == _shown && table.Version == _shownVersion) || failureLabel == null) return;
        _shown = now;
        _shownVersion = table.Version;
        failureLabel.Value = now switch
        {
            ForcedAdFailure.Load => table.Get("servicesFailLoad", "Ads: every load fails"),
            ForcedAdFailure.Show => table.Get("servicesFailShow", "Ads: every show fails"),
            _ => table.Get("servicesFailNone", "Ads: no failure forced"),
        };
    }
}
