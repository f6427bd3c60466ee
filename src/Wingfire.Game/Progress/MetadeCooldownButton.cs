namespace Wingfire.Game.Progress;

/// <summary>Buys the halved special cooldown: 5 s instead of 10 s. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class MetadeCooldownButton : SinglePurchaseButton
{
    protected override bool Comprado(EstadosDaLoja loja) => loja.metadeTempoEspecial;

    protected override void Marca(EstadosDaLoja loja) => loja.metadeTempoEspecial = true;

    public void ComprarMetadeTempo() => Compra();
}
