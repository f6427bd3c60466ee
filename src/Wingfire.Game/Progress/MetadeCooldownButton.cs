namespace Wingfire.Game.Progress;

/// <summary>Buys the halved special cooldown: 5 s instead of 10 s. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class MetadeCooldownButton : SinglePurchaseButton
{
    protected override bool Owned(EstadosDaLoja shop) => shop.metadeTempoEspecial;

    protected override void Mark(EstadosDaLoja shop) => shop.metadeTempoEspecial = true;

    public void ComprarMetadeTempo() => Purchase();
}
