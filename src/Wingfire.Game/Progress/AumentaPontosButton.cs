using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Buys the score multiplier in two steps of 150 gold each, "POINTS 2X" then "POINTS 3X", then
/// stays blocked. A new caption shows at once; a new price from the next frame on. The captions are
/// the chosen language's texts of <see cref="Chave2x"/> and <see cref="Chave3x"/> (the English file
/// holds these very words).
/// </summary>
public sealed class AumentaPontosButton : Behaviour
{
    public const string Legenda2x = "POINTS 2X";
    public const string Legenda3x = "POINTS 3X";
    public const string Chave2x = "shopPoints2x";
    public const string Chave3x = "shopPoints3x";
    public const int Preco = 150;

    public Text? botaoText;
    public Text? precoText;
    public Button? button;
    public int pontosMultiplier;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    private NumberLabel _preco;
    private int _soldFrame = -1;

    protected override void Start()
    {
        BotaoDeCompra.Encontra(this, ref button, ref chamaLoja);
        BotaoDeCompra.ConfereAutoria(this, precoText, blockUI);
        // Tested before the first refresh: only a designer value of 3 blocks here.
        if (pontosMultiplier == 3) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    protected override void Update()
    {
        BotaoDeCompra.MostraPreco(ref _preco, precoText, preco);
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        pontosMultiplier = loja.aumentaPontos;
        switch (pontosMultiplier)
        {
            case 0:
                // An unseeded state reads as "no multiplier yet"; the state itself is left at 0.
                pontosMultiplier = 1;
                BotaoDeCompra.Legenda(botaoText, Chave2x, Legenda2x);
                preco = Preco;
                break;
            case 1:
                BotaoDeCompra.Legenda(botaoText, Chave2x, Legenda2x);
                preco = Preco;
                break;
            case 2:
                BotaoDeCompra.Legenda(botaoText, Chave3x, Legenda3x);
                preco = Preco;
                break;
            case 3:
                BotaoDeCompra.Bloqueia(button, blockUI);
                break;
        }
    }

    public void ComprarAumentaPontos()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (loja == null) return;
        if (pontosMultiplier > 2)
        {
            loja.aumentaPontos = 3;
            return;
        }
        if (!BotaoDeCompra.Paga(preco, chamaLoja, ref _soldFrame)) return;
        loja.aumentaPontos += 1;
        pontosMultiplier = loja.aumentaPontos;
    }
}
