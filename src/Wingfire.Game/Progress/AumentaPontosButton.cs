namespace Wingfire.Game.Progress;

/// <summary>
/// Buys the score multiplier in two steps of 150 gold each, "POINTS 2X" then "POINTS 3X", then
/// stays blocked. A new caption shows at once; a new price from the next frame on. The captions are
/// the chosen language's texts of <see cref="Key2x"/> and <see cref="Key3x"/> (the English file
/// holds these very words).
/// </summary>
public sealed class AumentaPontosButton : TwoStepPurchaseButton
{
    public const string Caption2x = "POINTS 2X";
    public const string Caption3x = "POINTS 3X";
    public const string Key2x = "shopPoints2x";
    public const string Key3x = "shopPoints3x";
    public const int Preco = 150;

    public int pontosMultiplier;

    protected override ref int StepIn(EstadosDaLoja shop) => ref shop.aumentaPontos;

    protected override ref int Own => ref pontosMultiplier;

    // An unseeded state reads as "no multiplier yet"; the state itself is left at 0.
    protected override int Shown(int stored) => stored == 0 ? 1 : stored;

    protected override (string Key, string Caption, int Price) Offer(int step) =>
        step == 1 ? (Key2x, Caption2x, Preco) : (Key3x, Caption3x, Preco);

    protected override void Bought(EstadosDaLoja shop) => pontosMultiplier = shop.aumentaPontos;

    public void ComprarAumentaPontos() => Purchase();
}
