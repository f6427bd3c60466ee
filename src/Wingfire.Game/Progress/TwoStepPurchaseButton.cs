using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// What the shop's two-step upgrade buttons share: each purchase raises the kind's step in the shop
/// state (1, then 2, then 3, bought out). A new caption shows at once; a new price from the next
/// frame on; at step 3 the button is blocked. Each kind says which field of the shop state holds
/// its step, which of its own fields mirrors it, and what each step offers.
/// </summary>
public abstract class TwoStepPurchaseButton : ShopButton
{
    public Text? botaoText;

    /// <summary>The shop state's field that holds this kind's step.</summary>
    protected abstract ref int StepIn(EstadosDaLoja shop);

    /// <summary>This kind's own field that mirrors the step.</summary>
    protected abstract ref int Own { get; }

    /// <summary>What step 1 or 2 offers: the caption's language key, its English words, and the price.</summary>
    protected abstract (string Key, string Caption, int Price) Offer(int step);

    /// <summary>The step to show for what the shop state holds.</summary>
    protected virtual int Shown(int stored) => stored;

    /// <summary>The step that blocks the button before its first refresh: by default the kind's own field as the designer set it.</summary>
    protected virtual int StartStep() => Own;

    /// <summary>Called after a purchase raised the shop state's step.</summary>
    protected virtual void Bought(EstadosDaLoja shop)
    {
    }

    protected override void Start()
    {
        int step = StartStep();
        base.Start();
        if (step == 3) Lock();
    }

    protected override void Update()
    {
        ShowPrice();
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        Own = Shown(StepIn(shop));
        switch (Own)
        {
            case 1:
            case 2:
                (string key, string caption, int price) = Offer(Own);
                PurchaseButtons.Caption(botaoText, key, caption);
                preco = price;
                break;
            case 3:
                Lock();
                break;
        }
    }

    /// <summary>
    /// The purchase of the next step: the price comes off the wallet's gold; short of gold, the shop
    /// shows its no-coins screen and nothing is bought. Past step 2 the state is set to 3 and nothing is paid.
    /// </summary>
    protected void Purchase()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (Own > 2)
        {
            StepIn(shop) = 3;
            return;
        }
        if (!Pay()) return;
        StepIn(shop) += 1;
        Bought(shop);
    }
}
