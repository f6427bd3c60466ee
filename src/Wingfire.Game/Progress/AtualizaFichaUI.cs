using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Three menu labels that follow the wallet every frame: tokens, gold and the rewarded ads watched
/// in this run, each as a plain decimal number, so any change shows at once.
/// </summary>
public sealed class AtualizaFichaUI : Behaviour
{
    public Text? fichasText;
    public Text? ouroText;
    public Text? anunciosText;

    private NumberLabel _fichas;
    private NumberLabel _ouro;
    private NumberLabel _adsLabel;

    protected override void Start()
    {
        // Every label is required; a missing one is named once instead of failing every frame,
        // and the others still show their numbers.
        if (fichasText == null) ReportMissing(nameof(fichasText));
        if (ouroText == null) ReportMissing(nameof(ouroText));
        if (anunciosText == null) ReportMissing(nameof(anunciosText));
    }

    protected override void Update()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return;
        if (fichasText != null) _fichas.Show(fichasText, wallet.fichas);
        if (ouroText != null) _ouro.Show(ouroText, wallet.ouro);
        if (anunciosText != null) _adsLabel.Show(anunciosText, wallet.anunciosTocados);
    }

    private void ReportMissing(string field) =>
        Debug.LogError($"AtualizaFichaUI on '{Name}': the label {field} is not assigned");
}
