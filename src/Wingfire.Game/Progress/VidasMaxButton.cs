namespace Wingfire.Game.Progress;

/// <summary>
/// Buys one more maximum life, three times: 70, 210 and 350 gold (5 lives become 8 for 630 gold),
/// then stays blocked. The price label is refreshed first in the frame, so a new price shows from
/// the next frame on.
/// </summary>
public sealed class VidasMaxButton : ShopButton
{
    public int vezesAumentado;

    /// <summary>Purchases close after this many.</summary>
    public const int Limit = 3;

    /// <summary>The price of the next purchase after <paramref name="purchases"/> of them, or 0 once they are closed.</summary>
    public static int PriceFor(int purchases) => purchases switch
    {
        0 => 70,
        1 => 210,
        2 => 350,
        _ => 0,
    };

    protected override void Start()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Equality : the first Update, in this same frame and before any click, reads the count again and blocks at 3
        if (shop != null) vezesAumentado = shop.limiteVida;
        base.Start();
        // Stryker disable once Statement : the first Update, in this same frame and before any click, blocks at 3 too
        if (vezesAumentado == Limit) Lock();
    }

    protected override void Update()
    {
        ShowPrice();
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        vezesAumentado = shop.limiteVida;
        if (shop.limiteVida is >= 0 and < Limit) preco = PriceFor(shop.limiteVida);
        else if (shop.limiteVida == Limit) Lock();
    }

    public void ComprarVidasMax()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (vezesAumentado > 2)
        {
            // Already at the cap: the count is put right, and no gold is taken.
            shop.limiteVida = Limit;
            return;
        }
        if (!Pay()) return;
        shop.jogadorVidaMax += 1;
        shop.limiteVida += 1;
    }
}
