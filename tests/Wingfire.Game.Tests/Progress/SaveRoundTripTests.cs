using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

/// <summary>
/// Everything the game keeps, taken through a whole run: bought in the shop, the shop left, the game
/// quit, then read back by the next start over the same profile. Every value differs from its
/// default, and each row leaves a different half of the switches off, so a value saved as its
/// default, or a switch saved as on whatever it holds, comes back wrong.
/// </summary>
public class SaveRoundTripTests
{
    private const string Shop = "Loja";

    private static (Runtime, Func<ShopScreen>) StartRun(ProgressProfile profile)
    {
        ShopScreen? opened = null;
        Runtime rt = profile.NewRuntime(
            new SceneDefinition(ProgressProfile.FirstScene, ProgressProfile.CreateSingletons),
            new SceneDefinition(ProgressProfile.Menu, _ => new GameObject("Menu Camera")),
            new SceneDefinition(Shop, rt => opened = ShopScreen.Build(rt)));
        rt.LoadSceneNow(0);
        rt.Step();
        return (rt, () =>
        {
            rt.LoadScene(Shop);
            rt.Step();
            rt.Step();
            return opened!;
        }
        );
    }

    /// <summary>Clicks a purchase button and lets the shop refresh its prices before the next click.</summary>
    private static void Buy(Runtime rt, Behaviour button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.True(ShopScreen.ButtonOf(button).Click());
            rt.Step();
            rt.Step();
        }
    }

    [Theory]
    // lives bought, weapon steps bought, multiplier steps bought, magnet, explosion, half cooldown, levels 2..6 open as a mask
    [InlineData(2, 1, 2, true, false, true, 0b10101)]
    [InlineData(1, 2, 1, false, true, false, 0b01010)]
    public void Every_stored_value_survives_leaving_the_shop_quitting_and_starting_again(
        int lives, int weapon, int multiplier, bool magnet, bool explosion, bool halfCooldown, int levels)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, Func<ShopScreen> openShop) = StartRun(profile);
        // The ship choice is saved only by its own periodic save, and never read back.
        CharacterSelect ship = CharacterSelect.Instance!;
        (ship.ross, ship.sam, ship.michael) = (false, magnet, !magnet);
        // Past the first periodic saves: the wallet's marks the first-start grant as made.
        rt.StepSeconds(1.2f);
        FichasManager wallet = FichasManager.Instance!;
        wallet.SomaOuro(3000);
        wallet.fichas = 7;
        wallet.speed = 12.5f;
        wallet.SalvaSpeed(12.5f);
        wallet.SalvaPrimeiraVez();
        EstadoDasFases fases = EstadoDasFases.Instance!;
        (fases.fase2, fases.fase3, fases.fase4, fases.fase5, fases.fase6) =
            ((levels & 1) != 0, (levels & 2) != 0, (levels & 4) != 0, (levels & 8) != 0, (levels & 16) != 0);

        ShopScreen shop = openShop();
        Buy(rt, shop.Vidas, lives);
        Buy(rt, shop.Inicio, weapon);
        Buy(rt, shop.Pontos, multiplier);
        if (magnet) Buy(rt, shop.Ima);
        if (explosion) Buy(rt, shop.Explosao);
        if (halfCooldown) Buy(rt, shop.Metade);
        int goldLeft = wallet.ouro;
        Assert.True(goldLeft < 3000);

        rt.LoadScene(ProgressProfile.Menu);
        rt.Step();
        rt.Shutdown();

        var store = new SettingsStore(profile.Folder, null);
        Assert.Equal(7, store.GetInt("fichaString"));
        Assert.Equal(goldLeft, store.GetInt("ouro"));
        Assert.Equal(1, store.GetInt("savedFirstRun"));
        Assert.Equal(1, store.GetInt("primeiraVez"));
        Assert.Equal(12.5f, store.GetFloat("speedPlayer"));
        Assert.Equal(1, store.GetInt("primeiraVezLoja"));
        Assert.Equal(5 + lives, store.GetInt("jogadorVidaMax"));
        Assert.Equal(lives, store.GetInt("limiteVida"));
        Assert.Equal(1 + weapon, store.GetInt("jogadorLvl"));
        Assert.Equal(1 + multiplier, store.GetInt("aumentaPontos"));
        Assert.Equal(magnet ? 1 : 0, store.GetInt("itemMagnet"));
        Assert.Equal(explosion ? 1 : 0, store.GetInt("explosaoHit"));
        Assert.Equal(halfCooldown ? 1 : 0, store.GetInt("metadeTempoEspecial"));
        for (int level = 2; level <= 6; level++)
        {
            Assert.Equal((levels >> (level - 2)) & 1, store.GetInt("estadoFase" + level));
        }
        Assert.Equal(0, store.GetInt("estadoRoss"));
        Assert.Equal(magnet ? 1 : 0, store.GetInt("estadoSam"));
        Assert.Equal(magnet ? 0 : 1, store.GetInt("estadoMichael"));

        Runtime next = profile.StartGame();
        next.Step();
        FichasManager nextWallet = FichasManager.Instance!;
        Assert.Equal(7, nextWallet.fichas);
        Assert.Equal(goldLeft, nextWallet.ouro);
        Assert.Equal(12.5f, nextWallet.speed);
        Assert.True(nextWallet.primeiraVez);
        EstadosDaLoja nextShop = EstadosDaLoja.Instance!;
        Assert.Equal(5 + lives, nextShop.jogadorVidaMax);
        Assert.Equal(lives, nextShop.limiteVida);
        Assert.Equal(1 + weapon, nextShop.jogadorLvl);
        Assert.Equal(1 + multiplier, nextShop.aumentaPontos);
        Assert.Equal(magnet, nextShop.itemMagnet);
        Assert.Equal(explosion, nextShop.explosaoHit);
        Assert.Equal(halfCooldown, nextShop.metadeTempoEspecial);
        EstadoDasFases nextLevels = EstadoDasFases.Instance!;
        Assert.Equal(levels, (nextLevels.fase2 ? 1 : 0) | (nextLevels.fase3 ? 2 : 0) | (nextLevels.fase4 ? 4 : 0) | (nextLevels.fase5 ? 8 : 0) | (nextLevels.fase6 ? 16 : 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_saved_by_the_open_shop_survives_a_crash_before_the_shop_states_own_save(bool firstHalf)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, Func<ShopScreen> openShop) = StartRun(profile);
        FichasManager.Instance!.SomaOuro(3000);
        // The shop state saves at 1 s, 3 s, 5 s...; a shop opened at 1.5 s saves at 2.5 s, 4.5 s...
        rt.StepSeconds(1.5f);
        ShopScreen shop = openShop();
        rt.StepSeconds(0.3f);
        Buy(rt, shop.Vidas, firstHalf ? 3 : 1);
        Buy(rt, shop.Inicio, firstHalf ? 1 : 2);
        Buy(rt, shop.Pontos, firstHalf ? 2 : 1);
        Buy(rt, firstHalf ? shop.Ima : shop.Explosao);
        if (firstHalf) Buy(rt, shop.Metade);
        Assert.Equal(5, profile.DiskInt("jogadorVidaMax"));

        // Past the shop's save at 2.5 s, short of the shop state's at 3 s; then the process dies.
        rt.StepSeconds(2.7f - (float)rt.Clock.Time);
        Assert.InRange(rt.Clock.Time, 2.55, 2.95);
        rt.Dispose();

        var store = new SettingsStore(profile.Folder, null);
        Assert.Equal(firstHalf ? 8 : 6, store.GetInt("jogadorVidaMax"));
        Assert.Equal(firstHalf ? 3 : 1, store.GetInt("limiteVida"));
        Assert.Equal(firstHalf ? 2 : 3, store.GetInt("jogadorLvl"));
        Assert.Equal(firstHalf ? 3 : 2, store.GetInt("aumentaPontos"));
        Assert.Equal(firstHalf ? 1 : 0, store.GetInt("itemMagnet"));
        Assert.Equal(firstHalf ? 0 : 1, store.GetInt("explosaoHit"));
        Assert.Equal(firstHalf ? 1 : 0, store.GetInt("metadeTempoEspecial"));
        Assert.Equal(1, store.GetInt("primeiraVezLoja"));
    }
}
