namespace Wingfire.Game.Progress;

/// <summary>Buys the item magnet: pickups within reach fly to the ship. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class ImaDeItensButton : SinglePurchaseButton
{
    protected override bool Comprado(EstadosDaLoja loja) => loja.itemMagnet;

    protected override void Marca(EstadosDaLoja loja) => loja.itemMagnet = true;

    public void ComprarIma() => Compra();
}
