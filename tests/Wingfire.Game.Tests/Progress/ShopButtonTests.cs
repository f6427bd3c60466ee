/*
 * Covers the shop's purchase buttons one click at a time: what each step costs, what it changes,
 * and when a button stops selling. OpenShop starts a fresh profile, puts the wallet and
 * EstadosDaLoja into the wanted state and only then builds the screen, so the buttons meet that
 * state in their first frame. Tests click through ShopScreen.ButtonOf, step the runtime so that
 * captions, prices and blocking catch up, and then read the singletons and the screen. Of and
 * Owned let the three one-step upgrades share the same tests.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class ShopButtonTests
{
    /// <summary>
    /// Gold and state must be set after the first step, once the singletons are running, and before
    /// Build. Just one frame runs with the shop open, so a test that reads a price label takes
    /// another step first.
    /// </summary>
    private static (Runtime, ShopScreen) OpenShop(ProgressProfile profile, int ouro, System.Action<EstadosDaLoja>? state = null)
    {
        Runtime rt = profile.StartGame();
        rt.Step();
        FichasManager.Instance!.ouro = ouro;
        state?.Invoke(EstadosDaLoja.Instance!);
        ShopScreen shop = ShopScreen.Build(rt);
        rt.Step();
        return (rt, shop);
    }

    /// <summary>
    /// Each price is tried with exactly enough gold and, for the first two, with one coin less. In
    /// the last row 1000 - 350 leaves 650, and the label stays at 350 because the third purchase
    /// closes the button and no fourth price exists.
    /// </summary>
    [Theory]
    // purchases made, gold, then: sold, gold left, maximum lives, purchases, next price, blocked
    [InlineData(0, 70, true, 0, 6, 1, 210, false)]
    [InlineData(0, 69, false, 69, 5, 0, 70, false)]
    [InlineData(1, 210, true, 0, 7, 2, 350, false)]
    [InlineData(1, 209, false, 209, 6, 1, 210, false)]
    [InlineData(2, 1000, true, 650, 8, 3, 350, true)]
    public void Maximum_lives_cost_70_then_210_then_350_and_close_after_three(int compras, int ouro, bool vende, int ouroDepois, int vidaMax, int limite, int proximoPreco, bool bloqueado)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, ouro, l => { l.limiteVida = compras; l.jogadorVidaMax = 5 + compras; });
        rt.Step();
        Assert.Equal(VidasMaxButton.PriceFor(compras).ToString(), shop.Vidas.precoText!.Value);

        // The click is accepted even in the rows where the gold falls short: the refusal comes
        // from the purchase, not from a disabled button.
        Assert.True(ShopScreen.ButtonOf(shop.Vidas).Click());
        // The purchase itself is immediate, but the price label and the blocked look need frames
        // to follow it.
        rt.Step();
        rt.Step();

        EstadosDaLoja loja = EstadosDaLoja.Instance!;
        Assert.Equal(ouroDepois, FichasManager.Instance!.ouro);
        Assert.Equal(vidaMax, loja.jogadorVidaMax);
        Assert.Equal(limite, loja.limiteVida);
        // The panel is the sign of a refused purchase: open when the gold was short, closed after
        // a sale.
        Assert.Equal(!vende, shop.Panel.ActiveSelf);
        Assert.Equal(proximoPreco.ToString(), shop.Vidas.precoText.Value);
        Assert.Equal(bloqueado, ShopScreen.Blocked(shop.Vidas, shop.Vidas.blockUI));
    }

    [Fact]
    public void Maximum_lives_bought_out_are_blocked_from_the_first_frame_and_take_no_gold()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 5000, l => { l.limiteVida = 3; l.jogadorVidaMax = 8; });
        Assert.True(ShopScreen.Blocked(shop.Vidas, shop.Vidas.blockUI));
        // The disabled button swallows the click, so the purchase method is also called directly
        // to show that it refuses a fourth step by itself, even with 5000 gold in the wallet.
        Assert.False(ShopScreen.ButtonOf(shop.Vidas).Click());
        shop.Vidas.ComprarVidasMax();
        rt.Step();
        Assert.Equal(5000, FichasManager.Instance!.ouro);
        Assert.Equal(8, EstadosDaLoja.Instance!.jogadorVidaMax);
        Assert.Equal(3, EstadosDaLoja.Instance.limiteVida);
    }

    /// <summary>
    /// The step counts from 1, so two purchases reach the top at 3. The caption names the
    /// multiplier on offer, not the one owned: step 1 offers 2x, step 2 offers 3x, and step 3 keeps
    /// the 3x caption under the blocked look.
    /// </summary>
    [Theory]
    // step, gold, then: step after, gold left, caption after, blocked
    [InlineData(1, 150, 2, 0, AumentaPontosButton.Caption3x, false)]
    [InlineData(1, 149, 1, 149, AumentaPontosButton.Caption2x, false)]
    [InlineData(2, 150, 3, 0, AumentaPontosButton.Caption3x, true)]
    [InlineData(2, 400, 3, 250, AumentaPontosButton.Caption3x, true)]
    public void The_score_multiplier_costs_150_a_step_up_to_three_times(int step, int ouro, int stepDepois, int ouroDepois, string legenda, bool bloqueado)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, ouro, l => l.aumentaPontos = step);
        Assert.Equal(step == 1 ? AumentaPontosButton.Caption2x : AumentaPontosButton.Caption3x, shop.Pontos.botaoText!.Value);

        ShopScreen.ButtonOf(shop.Pontos).Click();
        rt.Step();

        Assert.Equal(stepDepois, EstadosDaLoja.Instance!.aumentaPontos);
        Assert.Equal(ouroDepois, FichasManager.Instance!.ouro);
        Assert.Equal(legenda, shop.Pontos.botaoText.Value);
        Assert.Equal(bloqueado, ShopScreen.Blocked(shop.Pontos, shop.Pontos.blockUI));
        // Unchanged gold stands for a refused purchase, the one case in which the panel should be
        // open.
        Assert.Equal(ouroDepois == ouro, shop.Panel.ActiveSelf);
    }

    /// <summary>
    /// A stored 0 is below the first step. The button treats it as 1 for its caption and price but
    /// does not write that back, which is why the state is still 0 after two frames.
    /// </summary>
    [Fact]
    public void An_unseeded_multiplier_reads_as_the_first_step_and_leaves_the_state_at_0()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 0, l => l.aumentaPontos = 0);
        rt.Step();
        Assert.Equal(AumentaPontosButton.Caption2x, shop.Pontos.botaoText!.Value);
        Assert.Equal("150", shop.Pontos.precoText!.Value);
        Assert.Equal(1, shop.Pontos.pontosMultiplier);
        Assert.Equal(0, EstadosDaLoja.Instance!.aumentaPontos);
    }

    /// <summary>
    /// The price follows the level held: 140 at level 1 and 280 at level 2. At level 3 the button
    /// keeps its last caption and price and is blocked.
    /// </summary>
    [Theory]
    // weapon level at start, gold, then: level after, gold left, caption, price shown, blocked
    [InlineData(1, 140, 2, 0, InicioUpgradeButton.MaxUpgradeCaption, "280", false)]
    [InlineData(1, 139, 1, 139, InicioUpgradeButton.UpgradeCaption, "140", false)]
    [InlineData(2, 280, 3, 0, InicioUpgradeButton.MaxUpgradeCaption, "280", true)]
    [InlineData(2, 279, 2, 279, InicioUpgradeButton.MaxUpgradeCaption, "280", false)]
    public void The_starting_weapon_costs_140_then_280(int level, int ouro, int levelDepois, int ouroDepois, string legenda, string preco, bool bloqueado)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, ouro, l => l.jogadorLvl = level);
        rt.Step();
        Assert.Equal(InicioUpgradeButton.PriceFor(level).ToString(), shop.Inicio.precoText!.Value);

        ShopScreen.ButtonOf(shop.Inicio).Click();
        rt.Step();
        rt.Step();

        Assert.Equal(levelDepois, EstadosDaLoja.Instance!.jogadorLvl);
        Assert.Equal(ouroDepois, FichasManager.Instance!.ouro);
        Assert.Equal(legenda, shop.Inicio.botaoText!.Value);
        Assert.Equal(preco, shop.Inicio.precoText.Value);
        Assert.Equal(bloqueado, ShopScreen.Blocked(shop.Inicio, shop.Inicio.blockUI));
    }

    [Fact]
    public void A_weapon_bought_to_the_top_is_blocked_from_the_first_frame()
    {
        using var profile = new ProgressProfile();
        (_, ShopScreen shop) = OpenShop(profile, 1000, l => l.jogadorLvl = 3);
        Assert.True(ShopScreen.Blocked(shop.Inicio, shop.Inicio.blockUI));
    }

    /// <summary>
    /// Public because public test methods take it as a parameter; C# rejects a parameter type less
    /// accessible than its method.
    /// </summary>
    public enum OneStep { Ima, Explosao, Metade }

    /// <summary>
    /// Behaviour has no blockUI member, so each arm reads it from the concrete button and hands it
    /// over beside the button and its price.
    /// </summary>
    private static (Behaviour Button, GameObject? Block, int Preco) Of(ShopScreen shop, OneStep which) => which switch
    {
        OneStep.Ima => (shop.Ima, shop.Ima.blockUI, ShopScreen.MagnetPrice),
        OneStep.Explosao => (shop.Explosao, shop.Explosao.blockUI, ShopScreen.PrecoExplosao),
        _ => (shop.Metade, shop.Metade.blockUI, ShopScreen.PrecoMetade),
    };

    private static bool Owned(EstadosDaLoja l, OneStep which) => which switch
    {
        OneStep.Ima => l.itemMagnet,
        OneStep.Explosao => l.explosaoHit,
        _ => l.metadeTempoEspecial,
    };

    [Theory]
    [InlineData(OneStep.Ima)]
    [InlineData(OneStep.Explosao)]
    [InlineData(OneStep.Metade)]
    public void A_one_step_upgrade_sells_once_for_exactly_its_price_and_then_blocks(OneStep which)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 0);
        (Behaviour button, GameObject? block, int preco) = Of(shop, which);
        // One coin short first, then the exact price, on the same button: a refusal must leave it
        // able to sell.
        FichasManager.Instance!.ouro = preco - 1;
        ShopScreen.ButtonOf(button).Click();
        rt.Step();
        Assert.True(shop.Panel.ActiveSelf);
        Assert.False(Owned(EstadosDaLoja.Instance!, which));
        Assert.Equal(preco - 1, FichasManager.Instance.ouro);

        // Closed by hand because the refusal opened it. Found closed again after the sale, it
        // shows that the second click was not refused.
        shop.Panel.SetActive(false);
        FichasManager.Instance.ouro = preco;
        ShopScreen.ButtonOf(button).Click();
        rt.Step();
        Assert.False(shop.Panel.ActiveSelf);
        Assert.True(Owned(EstadosDaLoja.Instance!, which));
        Assert.Equal(0, FichasManager.Instance.ouro);
        Assert.True(ShopScreen.Blocked(button, block));
        // The label is read by reflection because the button is held as a Behaviour. GetField
        // finds public fields by name, so renaming precoText or turning it into a property breaks
        // this line at run time, not at compile time.
        Assert.Equal(preco.ToString(), ((Text)button.GetType().GetField("precoText")!.GetValue(button)!).Value);
    }

    [Theory]
    [InlineData(OneStep.Ima)]
    [InlineData(OneStep.Explosao)]
    [InlineData(OneStep.Metade)]
    public void A_one_step_upgrade_owned_when_the_shop_opens_is_blocked_from_the_first_frame(OneStep which)
    {
        using var profile = new ProgressProfile();
        (_, ShopScreen shop) = OpenShop(profile, 1000, l =>
        {
            l.itemMagnet = which == OneStep.Ima;
            l.explosaoHit = which == OneStep.Explosao;
            l.metadeTempoEspecial = which == OneStep.Metade;
        });
        // Checks the two upgrades not owned as well, so a button that reads another upgrade's flag
        // fails here.
        foreach (OneStep other in new[] { OneStep.Ima, OneStep.Explosao, OneStep.Metade })
        {
            (Behaviour button, GameObject? block, _) = Of(shop, other);
            Assert.Equal(other == which, ShopScreen.Blocked(button, block));
        }
    }

    [Fact]
    public void The_screen_shows_the_gold_and_a_purchase_is_on_disk_within_two_seconds()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 300);
        Assert.Equal("300", shop.Loja.moedasText!.Value);
        // Puts the purchase after the first periodic saves at about 1 s, so a later one has to
        // carry it to disk. The gold goes from 300 to 120, a price of 180.
        rt.StepSeconds(1.5f);
        ShopScreen.ButtonOf(shop.Ima).Click();
        rt.Step();
        Assert.Equal("120", shop.Loja.moedasText.Value);
        rt.StepSeconds(2f);
        Assert.Equal(1, profile.DiskInt("itemMagnet"));
        Assert.Equal(0, rt.Log.Errors);
    }

    [Fact]
    public void A_button_without_its_label_or_blocked_look_is_named_in_the_log_and_still_sells()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        FichasManager.Instance!.ouro = 100;
        VidasMaxButton vidas = null!;
        rt.Build(() =>
        {
            new GameObject("Loja").AddComponent<ChamaLoja>();
            var go = new GameObject("Vidas");
            go.AddComponent<Button>();
            vidas = go.AddComponent<VidasMaxButton>();
            // The handler is bound by name, as no ShopScreen wires this button.
            go.GetComponent<Button>()!.OnClick.AddCall(vidas, nameof(VidasMaxButton.ComprarVidasMax));
        });
        rt.Step();
        // One error for the missing price label and one for the missing blocked look.
        Assert.Equal(2, rt.Log.Errors);
        ShopScreen.ButtonOf(vidas).Click();
        Assert.Equal(30, FichasManager.Instance.ouro);
        // Nothing is asserted after this frame: it is here to run the button once more after the
        // sale, where an exception over the missing label would fail the test.
        rt.Step();
    }
}
