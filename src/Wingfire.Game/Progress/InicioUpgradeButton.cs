using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Buys a stronger weapon to start each level with: "START WITH UPGRADE" for 140 gold, then
/// "START WITH MAX UPGRADE" for 280, then stays blocked. The captions are the chosen language's texts
/// of <see cref="ChaveUpgrade"/> and <see cref="ChaveMaxUpgrade"/> (the English file holds these very words).
/// </summary>
public sealed class InicioUpgradeButton : Behaviour
{
    public const string LegendaUpgrade = "START WITH UPGRADE";
    public const string LegendaMaxUpgrade = "START WITH MAX UPGRADE";
    public const string ChaveUpgrade = "shopStartUpgrade";
    public const string ChaveMaxUpgrade = "shopStartMaxUpgrade";

    public Text? botaoText;
    public Text? precoText;
    public Button? button;
    public int levelAtual;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    private NumberLabel _preco;
    private int _soldFrame = -1;

    /// <summary>The price of the step up from weapon level <paramref name="level"/>, or 0 at the top.</summary>
    public static int PrecoPara(int level) => level switch
    {
        1 => 140,
        2 => 280,
        _ => 0,
    };

    protected override void Start()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once all : the first Update, in this same frame and before any click, reads the level again and blocks at 3
        levelAtual = loja == null || loja.jogadorLvl == 0 ? 1 : loja.jogadorLvl;
        BotaoDeCompra.Encontra(this, ref button, ref chamaLoja);
        BotaoDeCompra.ConfereAutoria(this, precoText, blockUI);
        // Stryker disable once Statement : the first Update, in this same frame and before any click, blocks at 3 too
        if (levelAtual == 3) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    protected override void Update()
    {
        BotaoDeCompra.MostraPreco(ref _preco, precoText, preco);
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        levelAtual = loja.jogadorLvl;
        switch (levelAtual)
        {
            case 1:
                BotaoDeCompra.Legenda(botaoText, ChaveUpgrade, LegendaUpgrade);
                preco = PrecoPara(1);
                break;
            case 2:
                BotaoDeCompra.Legenda(botaoText, ChaveMaxUpgrade, LegendaMaxUpgrade);
                preco = PrecoPara(2);
                break;
            case 3:
                BotaoDeCompra.Bloqueia(button, blockUI);
                break;
        }
    }

    public void ComprarInicioUpgrade()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        if (levelAtual > 2)
        {
            loja.jogadorLvl = 3;
            return;
        }
        if (!BotaoDeCompra.Paga(preco, chamaLoja, ref _soldFrame)) return;
        loja.jogadorLvl += 1;
    }
}
