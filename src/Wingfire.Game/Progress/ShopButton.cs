using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// What every shop upgrade button holds: its price and the label that shows it, the button and the
/// veil that blocks it once bought out, and the shop's no-coins screen.
/// </summary>
public abstract class ShopButton : Behaviour
{
    public Text? precoText;
    public Button? button;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    private NumberLabel _preco;
    private int _soldFrame = -1;

    protected override void Start()
    {
        PurchaseButtons.FindFor(this, ref button, ref chamaLoja);
        PurchaseButtons.CheckOwner(this, precoText, blockUI);
    }

    /// <summary>Shows <see cref="preco"/> on <see cref="precoText"/>.</summary>
    protected void ShowPrice() => PurchaseButtons.ShowPrice(ref _preco, precoText, preco);

    /// <summary>Takes <see cref="preco"/> off the wallet's gold; short of gold, the shop shows its no-coins screen and this is false.</summary>
    protected bool Pay() => PurchaseButtons.Pay(preco, chamaLoja, ref _soldFrame);

    /// <summary>Blocks the button for good.</summary>
    protected void Lock() => PurchaseButtons.Lock(button, blockUI);
}
