namespace Wingfire.Game.Progress;

/// <summary>Buys the explosion on hit: a blast goes off where the ship is hit. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class ExplosaoHitButton : SinglePurchaseButton
{
    protected override bool Comprado(EstadosDaLoja loja) => loja.explosaoHit;

    protected override void Marca(EstadosDaLoja loja) => loja.explosaoHit = true;

    public void ComprarExplosaoHit() => Compra();
}
