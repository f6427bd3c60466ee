namespace Wingfire.Game.Progress;

/// <summary>
/// Buys a stronger weapon to start each level with: "START WITH UPGRADE" for 140 gold, then
/// "START WITH MAX UPGRADE" for 280, then stays blocked. The captions are the chosen language's texts
/// of <see cref="UpgradeKey"/> and <see cref="MaxUpgradeKey"/> (the English file holds these very words).
/// </summary>
public sealed class InicioUpgradeButton : TwoStepPurchaseButton
{
    public const string UpgradeCaption = "START WITH UPGRADE";
    public const string MaxUpgradeCaption = "START WITH MAX UPGRADE";
    public const string UpgradeKey = "shopStartUpgrade";
    public const string MaxUpgradeKey = "shopStartMaxUpgrade";

    public int levelAtual;

    /// <summary>The price of the step up from weapon level <paramref name="level"/>, or 0 at the top.</summary>
    public static int PriceFor(int level) => level switch
    {
        1 => 140,
        2 => 280,
        _ => 0,
    };

    protected override ref int StepIn(EstadosDaLoja shop) => ref shop.jogadorLvl;

    protected override ref int Own => ref levelAtual;

    protected override int StartStep()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once all : the first Update, in this same frame and before any click, reads the level again and blocks at 3
        levelAtual = shop == null || shop.jogadorLvl == 0 ? 1 : shop.jogadorLvl;
        return levelAtual;
    }

    protected override (string Key, string Caption, int Price) Offer(int step) =>
        step == 1 ? (UpgradeKey, UpgradeCaption, PriceFor(1)) : (MaxUpgradeKey, MaxUpgradeCaption, PriceFor(2));

    public void ComprarInicioUpgrade() => Purchase();
}
