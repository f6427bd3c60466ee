namespace Wingfire.Game.Progress;

/// <summary>Buys the explosion on hit: a blast goes off where the ship is hit. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class ExplosaoHitButton : SinglePurchaseButton
{
    protected override bool Owned(EstadosDaLoja shop) => shop.explosaoHit;

    protected override void Mark(EstadosDaLoja shop) => shop.explosaoHit = true;

    public void ComprarExplosaoHit() => Purchase();
}
