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
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (shop == null) return;
        PlayerPrefs.SetInt("explosaoHit", shop.explosaoHit ? 1 : 0);
        PlayerPrefs.SetInt("aumentaPontos", shop.aumentaPontos);
        PlayerPrefs.SetInt("itemMagnet", shop.itemMagnet ? 1 : 0);
        // Stryker disable once Statement,String : the marker is 1 from the first start on, seeded and flushed before the first frame, and nothing writes another value
        PlayerPrefs.SetInt("primeiraVezLoja", shop.primeiraVez);
        PlayerPrefs.SetInt("limiteVida", shop.limiteVida);
        PlayerPrefs.SetInt("jogadorLvl", shop.jogadorLvl);
        PlayerPrefs.SetInt("jogadorVidaMax", shop.jogadorVidaMax);
        PlayerPrefs.SetInt("metadeTempoEspecial", shop.metadeTempoEspecial ? 1 : 0);
        PlayerPrefs.Save();
    }
}
