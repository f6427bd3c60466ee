using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>
/// Buys a stronger weapon to start each level with: "START WITH UPGRADE" for 140 gold, then
/// "START WITH MAX UPGRADE" for 280, then stays blocked. The captions are the chosen language's texts
/// of <see cref="UpgradeKey"/> and <see cref="MaxUpgradeKey"/> (the English file holds these very words).
/// </summary>
public sealed class InicioUpgradeButton : Behaviour
{
    public const string UpgradeCaption = "START WITH UPGRADE";
    public const string MaxUpgradeCaption = "START WITH MAX UPGRADE";
    public const string UpgradeKey = "shopStartUpgrade";
    public const string MaxUpgradeKey = "shopStartMaxUpgrade";

    public Text? botaoText;
    public Text? precoText;
    public Button? button;
    public int levelAtual;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    private NumberLabel _preco;
    private int _soldFrame = -1;

    /// <summary>The price of the step up from weapon level <paramref name="level"/>, or 0 at the top.</summary>
    public static int PriceFor(int level) => level switch
    {
        1 => 140,
        2 => 280,
        _ => 0,
    };

    protected override void Start()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once all : the first Update, in this same frame and before any click, reads the level again and blocks at 3
        levelAtual = shop == null || shop.jogadorLvl == 0 ? 1 : shop.jogadorLvl;
        PurchaseButtons.FindFor(this, ref button, ref chamaLoja);
        PurchaseButtons.CheckOwner(this, precoText, blockUI);
        // Stryker disable once Statement : the first Update, in this same frame and before any click, blocks at 3 too
        if (levelAtual == 3) PurchaseButtons.Lock(button, blockUI);
    }

    protected override void Update()
    {
        PurchaseButtons.ShowPrice(ref _preco, precoText, preco);
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        levelAtual = shop.jogadorLvl;
        switch (levelAtual)
        {
            case 1:
                PurchaseButtons.Caption(botaoText, UpgradeKey, UpgradeCaption);
                preco = PriceFor(1);
                break;
            case 2:
                PurchaseButtons.Caption(botaoText, MaxUpgradeKey, MaxUpgradeCaption);
                preco = PriceFor(2);
                break;
            case 3:
                PurchaseButtons.Lock(button, blockUI);
                break;
        }
    }

    public void ComprarInicioUpgrade()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (levelAtual > 2)
        {
            shop.jogadorLvl = 3;
            return;
        }
        if (!PurchaseButtons.Pay(preco, chamaLoja, ref _soldFrame)) return;
        shop.jogadorLvl += 1;
    }
}
