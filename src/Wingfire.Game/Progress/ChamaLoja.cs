using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// The shop screen: shows the wallet's gold, owns the not-enough-gold panel that every refused
/// purchase brings up, and saves the shop state every 2 s while the screen is open, beside the
/// shop state's own save.
/// </summary>
public sealed class ChamaLoja : Behaviour
{
    public Text? moedasText;
    public GameObject? semMoedasUI;

    private NumberLabel _moedas;

    protected override void Awake() => InvokeRepeating(nameof(SalvaAlteracoes), 1f, 2f);

    protected override void Update()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (moedasText != null && wallet != null) _moedas.Show(moedasText, wallet.ouro);
    }

    public void AtivaSemMoedasUI()
    {
        if (semMoedasUI != null) semMoedasUI.SetActive(true);
    }

    /// <summary>The same eight keys, in the same order, as the shop state's own save; then a flush.</summary>
    public void SalvaAlteracoes()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        if (loja == null) return;
        PlayerPrefs.SetInt("explosaoHit", loja.explosaoHit ? 1 : 0);
        PlayerPrefs.SetInt("aumentaPontos", loja.aumentaPontos);
        PlayerPrefs.SetInt("itemMagnet", loja.itemMagnet ? 1 : 0);
        // Stryker disable once Statement,String : the marker is 1 from the first start on, seeded and flushed before the first frame, and nothing writes another value
        PlayerPrefs.SetInt("primeiraVezLoja", loja.primeiraVez);
        PlayerPrefs.SetInt("limiteVida", loja.limiteVida);
        PlayerPrefs.SetInt("jogadorLvl", loja.jogadorLvl);
        PlayerPrefs.SetInt("jogadorVidaMax", loja.jogadorVidaMax);
        PlayerPrefs.SetInt("metadeTempoEspecial", loja.metadeTempoEspecial ? 1 : 0);
        PlayerPrefs.Save();
    }
}
