using Wingfire.Engine;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

/// <summary>What a shop row says of a stepped upgrade at each step, and what the shop's purchase word names.</summary>
public class ShopStepsTests
{
    private static (Runtime, EstadosDaLoja) Shop()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Build(() => new GameObject("loja").AddComponent<EstadosDaLoja>());
        rt.Step();
        return (rt, EstadosDaLoja.Instance!);
    }

    [Theory]
    [InlineData(ShopUpgrade.MaxLives, 0, "Next: +1")]
    [InlineData(ShopUpgrade.MaxLives, 1, "+1 owned - next +2")]
    [InlineData(ShopUpgrade.MaxLives, 2, "+2 owned - next +3")]
    [InlineData(ShopUpgrade.MaxLives, 3, "+3 owned - complete")]
    [InlineData(ShopUpgrade.MaxLives, 7, "+3 owned - complete")]           // past the cap, as the button puts it right
    [InlineData(ShopUpgrade.Points, 0, "Next: 2X")]                        // an unseeded state reads as no multiplier yet
    [InlineData(ShopUpgrade.Points, 1, "Next: 2X")]
    [InlineData(ShopUpgrade.Points, 2, "2X owned - next 3X")]
    [InlineData(ShopUpgrade.Points, 3, "3X owned - complete")]
    [InlineData(ShopUpgrade.StartWeapon, 1, "Next: Level 2")]
    [InlineData(ShopUpgrade.StartWeapon, 2, "Level 2 owned - next Level 3")]
    [InlineData(ShopUpgrade.StartWeapon, 3, "Level 3 owned - complete")]
    public void A_stepped_row_says_what_is_owned_and_what_comes_next(ShopUpgrade upgrade, int state, string line)
    {
        (Runtime rt, EstadosDaLoja loja) = Shop();
        switch (upgrade)
        {
            case ShopUpgrade.MaxLives:
                loja.limiteVida = state;
                break;
            case ShopUpgrade.Points:
                loja.aumentaPontos = state;
                break;
            default:
                loja.jogadorLvl = state;
                break;
        }
        Text label = null!;
        rt.Build(() =>
        {
            label = new GameObject("etapa").AddComponent<Text>();
            label.GameObject.AddComponent<UpgradeStepLabel>(l =>
            {
                l.label = label;
                l.upgrade = upgrade;
            });
        });
        rt.Step();
        Assert.Equal(line, label.Value);
        rt.Dispose();
    }

    [Fact]
    public void A_purchase_is_told_by_the_caption_it_was_bought_under_and_only_a_purchase_is()
    {
        (Runtime rt, EstadosDaLoja loja) = Shop();
        Text told = null!, caption = null!;
        rt.Build(() =>
        {
            told = new GameObject("comprou").AddComponent<Text>();
            caption = new GameObject("legenda").AddComponent<Text>();
            caption.Value = "POINTS 2X";
            new GameObject("aviso").AddComponent<PurchaseNotice>(n =>
            {
                n.label = told;
                n.captions = [null, caption, null, null, null, null];
            });
        });
        rt.Step();
        Assert.Equal("", told.Value);
        // The purchase and the new caption come in the same frame, as the button writes it at once.
        loja.aumentaPontos = 2;
        caption.Value = "POINTS 3X";
        rt.Step();
        Assert.Equal("Bought: POINTS 2X", told.Value);
        rt.StepSeconds(3f);
        Assert.Equal("", told.Value);
        // A step taken back (a profile put right) is no purchase.
        loja.aumentaPontos = 1;
        rt.Step();
        Assert.Equal("", told.Value);
        rt.Dispose();
    }
}
