namespace Wingfire.Game.Progress;

/// <summary>
/// What the shop's one-purchase buttons share: bought once at the designer's price, then blocked
/// for good. Each kind says which upgrade of the shop state it buys.
/// </summary>
public abstract class SinglePurchaseButton : ShopButton
{
    /// <summary>Whether the shop state already holds this kind's upgrade.</summary>
    protected abstract bool Owned(EstadosDaLoja shop);

    /// <summary>Gives the shop state this kind's upgrade.</summary>
    protected abstract void Mark(EstadosDaLoja shop);

    protected override void Update()
    {
        ShowPrice();
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (shop != null && Owned(shop)) Lock();
    }

    /// <summary>The purchase: the price comes off the wallet's gold; short of gold, the shop shows its no-coins screen and nothing is bought.</summary>
    protected void Purchase()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (!Pay()) return;
        Mark(shop);
    }
}
