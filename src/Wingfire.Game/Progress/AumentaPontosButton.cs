using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Buys the score multiplier in two steps of 150 gold each, "POINTS 2X" then "POINTS 3X", then
/// stays blocked. A new caption shows at once; a new price from the next frame on. The captions are
/// the chosen language's texts of <see cref="Key2x"/> and <see cref="Key3x"/> (the English file
/// holds these very words).
/// </summary>
public sealed class AumentaPontosButton : Behaviour
{
    public const string Caption2x = "POINTS 2X";
    public const string Caption3x = "POINTS 3X";
    public const string Key2x = "shopPoints2x";
    public const string Key3x = "shopPoints3x";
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
        PurchaseButtons.FindFor(this, ref button, ref chamaLoja);
        PurchaseButtons.CheckOwner(this, precoText, blockUI);
        // Tested before the first refresh: only a designer value of 3 blocks here.
        if (pontosMultiplier == 3) PurchaseButtons.Lock(button, blockUI);
    }

    protected override void Update()
    {
        PurchaseButtons.ShowPrice(ref _preco, precoText, preco);
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        pontosMultiplier = shop.aumentaPontos;
        switch (pontosMultiplier)
        {
            case 0:
                // An unseeded state reads as "no multiplier yet"; the state itself is left at 0.
                pontosMultiplier = 1;
                PurchaseButtons.Caption(botaoText, Key2x, Caption2x);
                preco = Preco;
                break;
            case 1:
                PurchaseButtons.Caption(botaoText, Key2x, Caption2x);
                preco = Preco;
                break;
            case 2:
                PurchaseButtons.Caption(botaoText, Key3x, Caption3x);
                preco = Preco;
                break;
            case 3:
                PurchaseButtons.Lock(button, blockUI);
                break;
        }
    }

    public void ComprarAumentaPontos()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (pontosMultiplier > 2)
        {
            shop.aumentaPontos = 3;
            return;
        }
        if (!PurchaseButtons.Pay(preco, chamaLoja, ref _soldFrame)) return;
        shop.aumentaPontos += 1;
        pontosMultiplier = shop.aumentaPontos;
    }
}
