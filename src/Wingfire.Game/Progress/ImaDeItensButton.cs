namespace Wingfire.Game.Progress;

/// <summary>Buys the item magnet: pickups within reach fly to the ship. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class ImaDeItensButton : SinglePurchaseButton
{
    protected override bool Owned(EstadosDaLoja shop) => shop.itemMagnet;

    protected override void Mark(EstadosDaLoja shop) => shop.itemMagnet = true;

    public void ComprarIma() => Purchase();
}
