/*
 * Exercises the purchase buttons under repeated clicks, missing labels and a missing wallet, then
 * the wallet's own labels, the token button and the limits of BestScores. The click tests open a
 * full ShopScreen through OpenShop and compare the wallet and EstadosDaLoja before and after. The
 * tests of missing labels build a bare button in a started game and count the exact messages in
 * the runtime's log. A sale changes gold and state at the click, while the labels and the blocked
 * look follow in later frames, so the steps between the click and the assertions matter.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

/// <summary>
/// The shop at its edges: two clicks that land in one frame (the mouse let go over a button as Enter
/// goes down on it) buy once; buttons authored without their labels; the wallet's own labels and adapter.
/// </summary>
public class ShopEdgesTests
{
    /// <summary>
    /// The state is written before the screen is built, and two frames then run so that prices and
    /// blocking have settled before the first click.
    /// </summary>
    private static (Runtime, ShopScreen) OpenShop(ProgressProfile profile, int ouro, System.Action<EstadosDaLoja> state)
    {
        Runtime rt = profile.StartGame();
        rt.Step();
        FichasManager.Instance!.ouro = ouro;
        state(EstadosDaLoja.Instance!);
        ShopScreen shop = ShopScreen.Build(rt);
        rt.Step();
        rt.Step();
        return (rt, shop);
    }

    /// <summary>Two clicks on one button within one frame, then the next frame again.</summary>
    private static void DoubleClick(Runtime rt, Behaviour button)
    {
        // The first click has to be taken. The result of the second is ignored, because it makes
        // no difference whether the button or the purchase method turns it down; the gold and the
        // steps show whether it bought anything.
        Assert.True(ShopScreen.ButtonOf(button).Click());
        ShopScreen.ButtonOf(button).Click();
        rt.Step();
        rt.Step();
    }

    /// <summary>
    /// The counterpart to the double-click tests: with frames between the clicks the second one is
    /// a real purchase at the next price, so 1000 - 70 - 210 leaves 720. A guard that blocked
    /// repeated purchases for good would fail here.
    /// </summary>
    [Fact]
    public void Clicks_in_two_frames_buy_two_steps_at_their_own_prices()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 1000, l => { l.limiteVida = 0; l.jogadorVidaMax = 5; });

        ShopScreen.ButtonOf(shop.Vidas).Click();
        rt.Step();
        rt.Step();
        ShopScreen.ButtonOf(shop.Vidas).Click();
        rt.Step();

        Assert.Equal(1000 - 70 - 210, FichasManager.Instance!.ouro);
        Assert.Equal(2, EstadosDaLoja.Instance!.limiteVida);
    }

    /// <summary>
    /// From 0 purchases a second sale in the same frame would leave 860 at the old price or 720 at
    /// the next one, where 930 is expected. From 2 purchases it would go past the limit, to 4
    /// purchases and 9 lives.
    /// </summary>
    [Theory]
    // purchases made, then after two clicks in one frame: gold left of 1000, maximum lives, purchases
    [InlineData(0, 1000 - 70, 6, 1)]
    [InlineData(1, 1000 - 210, 7, 2)]
    [InlineData(2, 1000 - 350, 8, 3)]
    public void Two_clicks_on_maximum_lives_in_one_frame_buy_one_step_at_its_price_and_never_past_three(int compras, int ouroDepois, int vidaMax, int limite)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 1000, l => { l.limiteVida = compras; l.jogadorVidaMax = 5 + compras; });

        DoubleClick(rt, shop.Vidas);

        Assert.Equal(ouroDepois, FichasManager.Instance!.ouro);
        Assert.Equal(vidaMax, EstadosDaLoja.Instance!.jogadorVidaMax);
        Assert.Equal(limite, EstadosDaLoja.Instance.limiteVida);
        Assert.Equal(limite == 3, ShopScreen.Blocked(shop.Vidas, shop.Vidas.blockUI));
    }

    /// <summary>
    /// Starting at level 2, a second sale would reach level 4, above the top of 3, and take the
    /// price twice.
    /// </summary>
    [Theory]
    // starting weapon level, then after two clicks in one frame: gold left of 1000, weapon level
    [InlineData(1, 1000 - 140, 2)]
    [InlineData(2, 1000 - 280, 3)]
    public void Two_clicks_on_the_starting_upgrade_in_one_frame_buy_one_step_and_never_past_the_top(int level, int ouroDepois, int levelAfter)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 1000, l => l.jogadorLvl = level);

        DoubleClick(rt, shop.Inicio);

        Assert.Equal(ouroDepois, FichasManager.Instance!.ouro);
        Assert.Equal(levelAfter, EstadosDaLoja.Instance!.jogadorLvl);
        Assert.Equal(levelAfter == 3, ShopScreen.Blocked(shop.Inicio, shop.Inicio.blockUI));
    }

    /// <summary>
    /// The last step is the risky one: a second sale would leave 700 gold and put the multiplier at
    /// 4.
    /// </summary>
    [Fact]
    public void Two_clicks_on_the_score_multiplier_at_its_last_step_charge_once()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 1000, l => l.aumentaPontos = 2);

        DoubleClick(rt, shop.Pontos);

        Assert.Equal(1000 - 150, FichasManager.Instance!.ouro);
        Assert.Equal(3, EstadosDaLoja.Instance!.aumentaPontos);
    }

    [Theory]
    [InlineData("Ima")]
    [InlineData("Explosao")]
    [InlineData("Metade")]
    public void Two_clicks_on_a_one_step_upgrade_in_one_frame_charge_once(string which)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, ShopScreen shop) = OpenShop(profile, 1000, _ => { });
        (Behaviour button, int price) = which switch
        {
            "Ima" => ((Behaviour)shop.Ima, ShopScreen.MagnetPrice),
            "Explosao" => (shop.Explosao, ShopScreen.PrecoExplosao),
            _ => (shop.Metade, ShopScreen.PrecoMetade),
        };

        DoubleClick(rt, button);

        Assert.Equal(1000 - price, FichasManager.Instance!.ouro);
        EstadosDaLoja loja = EstadosDaLoja.Instance!;
        // Compares the three flags at once, so a purchase that also switched on another upgrade
        // would fail.
        Assert.Equal((which == "Ima", which == "Explosao", which == "Metade"), (loja.itemMagnet, loja.explosaoHit, loja.metadeTempoEspecial));
    }

    [Fact]
    public void A_multiplier_button_authored_as_bought_out_is_blocked_from_the_first_frame()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        ShopScreen shop = ShopScreen.Build(rt);
        // Set between Build and the first step, so the button starts with its own field at the top
        // while the stored multiplier is 1. Being blocked therefore follows from the button's
        // field here, and the stored value is left alone.
        shop.Pontos.pontosMultiplier = 3;
        rt.Step();

        Assert.True(ShopScreen.Blocked(shop.Pontos, shop.Pontos.blockUI));
        Assert.Equal(1, EstadosDaLoja.Instance!.aumentaPontos);
    }

    /// <summary>
    /// The 500 gold pays for any of these first steps. ExplosaoHitButton is given its price of 100
    /// here, while the other three work out their own.
    /// </summary>
    [Theory]
    // the button, the price of its first step
    [InlineData(nameof(VidasMaxButton), 70)]
    [InlineData(nameof(AumentaPontosButton), 150)]
    [InlineData(nameof(InicioUpgradeButton), 140)]
    [InlineData(nameof(ExplosaoHitButton), 100)]
    public void A_purchase_button_without_its_labels_names_them_once_and_still_sells(string kind, int price)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        FichasManager.Instance!.ouro = 500;
        Behaviour bare = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Compra");
            Button button = go.AddComponent<Button>();
            bare = kind switch
            {
                nameof(VidasMaxButton) => go.AddComponent<VidasMaxButton>(),
                nameof(AumentaPontosButton) => go.AddComponent<AumentaPontosButton>(),
                nameof(InicioUpgradeButton) => go.AddComponent<InicioUpgradeButton>(),
                _ => go.AddComponent<ExplosaoHitButton>(b => b.preco = 100),
            };
            string buy = kind switch
            {
                nameof(VidasMaxButton) => nameof(VidasMaxButton.ComprarVidasMax),
                nameof(AumentaPontosButton) => nameof(AumentaPontosButton.ComprarAumentaPontos),
                nameof(InicioUpgradeButton) => nameof(InicioUpgradeButton.ComprarInicioUpgrade),
                _ => nameof(ExplosaoHitButton.ComprarExplosaoHit),
            };
            // The purchase method is attached by name, so the string chosen above must belong to
            // the component chosen for the same kind.
            button.OnClick.AddCall(bare, buy);
        });
        rt.StepFrames(3);
        // Three frames have run, so a count of 1 shows that the message is not repeated each
        // frame. The text carries the type and the object's name, and changing either wording
        // means changing this line.
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, $"{kind} on 'Compra': the label precoText is not assigned"));
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, $"{kind} on 'Compra': the blocked look blockUI is not assigned"));

        Assert.True(ShopScreen.ButtonOf(bare).Click());
        rt.StepFrames(2);

        Assert.Equal(500 - price, FichasManager.Instance.ouro);
        EstadosDaLoja loja = EstadosDaLoja.Instance!;
        // Measured from the values of a fresh profile: 5 lives, multiplier 1, weapon level 1 and
        // no explosion. Each kind should have moved exactly one step.
        int steps = kind switch
        {
            nameof(VidasMaxButton) => loja.jogadorVidaMax - 5,
            nameof(AumentaPontosButton) => loja.aumentaPontos - 1,
            nameof(InicioUpgradeButton) => loja.jogadorLvl - 1,
            _ => loja.explosaoHit ? 1 : 0,
        };
        Assert.Equal(1, steps);
        // Still the two errors from the start, so the sale and the frames after it reported
        // nothing new.
        Assert.Equal(2, rt.Log.Errors);
    }

    [Fact]
    public void A_bought_out_button_without_its_blocked_look_still_stops_answering()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        // Owned before the button exists, so it is bought out from its first frame. The price
        // label is supplied, which leaves the blocked look as the one missing part and accounts
        // for the single error.
        EstadosDaLoja.Instance!.explosaoHit = true;
        ExplosaoHitButton bare = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Explosao");
            go.AddComponent<Button>();
            bare = go.AddComponent<ExplosaoHitButton>(b => b.precoText = new GameObject("Preco", go.Transform).AddComponent<Text>());
        });
        rt.StepFrames(2);

        Assert.False(ShopScreen.ButtonOf(bare).Enabled);
        Assert.Equal(1, rt.Log.Errors);
    }

    [Fact]
    public void Without_a_wallet_nothing_can_be_bought()
    {
        using var profile = new ProgressProfile();
        // No scene is loaded, so no FichasManager is created; EstadosDaLoja is added alone because
        // the buttons need a state to read.
        Runtime rt = profile.NewRuntime();
        rt.Build(() => new GameObject("EstadosDaLoja").AddComponent<EstadosDaLoja>());
        ShopScreen shop = ShopScreen.Build(rt);
        rt.StepFrames(2);

        // Called directly and not through a click, so the refusal has to come from the purchase
        // methods themselves.
        shop.Explosao.ComprarExplosaoHit();
        shop.Vidas.ComprarVidasMax();

        Assert.False(EstadosDaLoja.Instance!.explosaoHit);
        Assert.Equal(5, EstadosDaLoja.Instance.jogadorVidaMax);
    }

    [Fact]
    public void The_wallet_labels_follow_tokens_gold_and_ads_and_a_missing_one_is_named_once()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        Text tokens = null!, ads = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Carteira");
            tokens = new GameObject("Fichas", go.Transform).AddComponent<Text>();
            ads = new GameObject("Anuncios", go.Transform).AddComponent<Text>();
            // ouroText is left out on purpose: the other two labels must keep working beside the
            // missing one.
            go.AddComponent<AtualizaFichaUI>(a =>
            {
                a.fichasText = tokens;
                a.anunciosText = ads;
            });
        });
        FichasManager wallet = FichasManager.Instance!;
        wallet.fichas = 6;
        wallet.anunciosTocados = 2;
        rt.Step();
        Assert.Equal(("6", "2"), (tokens.Value, ads.Value));
        // A second value shows that the label follows later changes and was not just filled once.
        // The three extra frames also give the missing label the chance to be reported again,
        // which the counts below rule out.
        wallet.fichas = 5;
        rt.StepFrames(3);
        Assert.Equal("5", tokens.Value);
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, "AtualizaFichaUI on 'Carteira': the label ouroText is not assigned"));
        Assert.Equal(1, rt.Log.Errors);
    }

    [Fact]
    public void A_token_button_adds_its_tokens_and_saves_them_and_without_a_wallet_says_so()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        SomaFichas soma = null!;
        rt.Build(() => soma = new GameObject("Ganha").AddComponent<SomaFichas>());
        // Read from the wallet, so the test does not depend on how many tokens a first start
        // grants.
        int before = FichasManager.Instance!.fichas;

        soma.SomaFicha(3);

        Assert.Equal(before + 3, FichasManager.Instance.fichas);
        // No frame runs between the call and this read, so the token button must save at once and
        // not wait for the wallet's periodic save.
        Assert.Equal(before + 3, profile.DiskInt("fichaString"));

        // A second runtime, opened while the first is still alive, with no wallet in it. The
        // expected warning also shows that the lone button does not pay into the first runtime's
        // wallet.
        using var bare = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        SomaFichas lone = null!;
        bare.Build(() => lone = new GameObject("Sozinho").AddComponent<SomaFichas>());
        lone.SomaFicha(2);
        Assert.Equal(1, bare.Log.Count(LogLevel.Warning, "SomaFichas on 'Sozinho': there is no wallet, 2 tokens were not added"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_best_score_for_a_level_outside_one_to_six_is_refused_and_says_why(int level)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // Each call has one bad argument and one good one, so the exception can be blamed on the
        // right check. C# lets any int be cast to an enum, which is how the number 3 gets as far
        // as Key.
        var ex = Assert.Throws<System.ArgumentOutOfRangeException>(() => BestScores.Get(level, Pilot.Sam));
        // Contains and not Equal, because .NET adds the parameter name to the message of this
        // exception type.
        Assert.Contains("levels run from 1 to 6", ex.Message);
        var pilot = Assert.Throws<System.ArgumentOutOfRangeException>(() => BestScores.Key(1, (Pilot)3));
        Assert.Contains("not a ship of the game", pilot.Message);
    }
}
