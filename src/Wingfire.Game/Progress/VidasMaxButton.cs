using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Buys one more maximum life, three times: 70, 210 and 350 gold (5 lives become 8 for 630 gold),
/// then stays blocked. The price label is refreshed first in the frame, so a new price shows from
/// the next frame on.
/// </summary>
public sealed class VidasMaxButton : Behaviour
{
    public Text? precoText;
    public Button? button;
    public int vezesAumentado;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    /// <summary>Purchases close after this many.</summary>
    public const int Limite = 3;

    private NumberLabel _preco;
    private int _soldFrame = -1;

    /// <summary>The price of the next purchase after <paramref name="compras"/> of them, or 0 once they are closed.</summary>
    public static int PrecoPara(int compras) => compras switch
    {
        0 => 70,
        1 => 210,
        2 => 350,
        _ => 0,
    };

    protected override void Start()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Equality : the first Update, in this same frame and before any click, reads the count again and blocks at 3
        if (loja != null) vezesAumentado = loja.limiteVida;
        BotaoDeCompra.Encontra(this, ref button, ref chamaLoja);
        BotaoDeCompra.ConfereAutoria(this, precoText, blockUI);
        // Stryker disable once Statement : the first Update, in this same frame and before any click, blocks at 3 too
        if (vezesAumentado == Limite) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    protected override void Update()
    {
        BotaoDeCompra.MostraPreco(ref _preco, precoText, preco);
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        vezesAumentado = loja.limiteVida;
        if (loja.limiteVida is >= 0 and < Limite) preco = PrecoPara(loja.limiteVida);
        else if (loja.limiteVida == Limite) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    public void ComprarVidasMax()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        if (vezesAumentado > 2)
        {
            // Already at the cap: the count is put right, and no gold is taken.
            loja.limiteVida = Limite;
            return;
        }
        if (!BotaoDeCompra.Paga(preco, chamaLoja, ref _soldFrame)) return;
        loja.jogadorVidaMax += 1;
        loja.limiteVida += 1;
    }
}
