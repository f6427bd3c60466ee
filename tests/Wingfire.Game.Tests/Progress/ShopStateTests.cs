/*
 * Checks how the shop state loads, seeds, changes and saves the player's upgrades. Tests prepare a
 * ProgressProfile, start EstadosDaLoja in a runtime on it, and compare three places: the
 * component's fields, the runtime's settings in memory and the file on disk. A value can be in one
 * and not yet in the next, so the order of steps and assertions matters. Some tests open a second
 * runtime on the same profile to see what a later start would read.
 */
using System.IO;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class ShopStateTests
{
    /// <summary>
    /// Instance is read after one step, so the component has already loaded or seeded its values
    /// when a test gets it. That single frame is well short of the first periodic save.
    /// </summary>
    private static EstadosDaLoja StartShop(Runtime rt)
    {
        rt.Build(() => new GameObject("shop state").AddComponent<EstadosDaLoja>());
        rt.Step();
        return EstadosDaLoja.Instance!;
    }

    [Fact]
    public void A_fresh_install_seeds_the_defaults_and_flushes_them_before_the_first_frame()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadosDaLoja loja = null!;
        // Starts at -1 so that a probe that never ran can be told from one that found an empty
        // store, which would give 0.
        int keysOnDiskAtFirstUpdate = -1;
        rt.Build(() =>
        {
            loja = new GameObject("shop state").AddComponent<EstadosDaLoja>();
            new GameObject("first frame").AddComponent<FrameProbe>(p => p.OnUpdate = () => keysOnDiskAtFirstUpdate = profile.ReadDisk().Count);
        });
        rt.Step();

        // The seven keys are the marker, jogadorVidaMax, jogadorLvl, aumentaPontos and the three
        // flags. limiteVida is not seeded, which is why it is still null on disk below.
        Assert.Equal(7, keysOnDiskAtFirstUpdate);
        Assert.Equal(5, loja.jogadorVidaMax);
        Assert.Equal(0, loja.limiteVida);
        Assert.Equal(1, loja.jogadorLvl);
        Assert.Equal(1, loja.aumentaPontos);
        Assert.False(loja.itemMagnet);
        Assert.False(loja.explosaoHit);
        Assert.False(loja.metadeTempoEspecial);
        Assert.Equal(1, loja.primeiraVez);
        Assert.Equal(1, profile.DiskInt("primeiraVezLoja"));
        Assert.Equal(5, profile.DiskInt("jogadorVidaMax"));
        Assert.Equal(1, profile.DiskInt("jogadorLvl"));
        Assert.Equal(1, profile.DiskInt("aumentaPontos"));
        Assert.Equal(0, profile.DiskInt("itemMagnet"));
        Assert.Equal(0, profile.DiskInt("explosaoHit"));
        Assert.Equal(0, profile.DiskInt("metadeTempoEspecial"));
        Assert.Null(profile.DiskInt("limiteVida"));

        // The two waits sit on either side of the first periodic save: after 0.9 seconds
        // limiteVida is still missing, and after 1.1 it has been written as 0.
        rt.StepSeconds(0.9f);
        Assert.Null(profile.DiskInt("limiteVida"));
        rt.StepSeconds(0.2f);
        Assert.Equal(0, profile.DiskInt("limiteVida"));
    }

    /// <summary>
    /// With the marker present, a missing key reads as 0 and not as its seeded default: the first
    /// row expects level 0, while a fresh install gets 1. A flag counts as set for 5 as well as for
    /// 1, as the third row shows.
    /// </summary>
    [Theory]
    // Seeded once: a later start reads what is stored and seeds nothing.
    [InlineData("""{"primeiraVezLoja": 1, "jogadorVidaMax": 7}""", false, 7, 0, 0, 0, false, false, false)]
    [InlineData("""{"primeiraVezLoja": 1, "jogadorVidaMax": 8, "limiteVida": 3, "jogadorLvl": 3, "aumentaPontos": 3, "itemMagnet": 1, "explosaoHit": 1, "metadeTempoEspecial": 1}""", false, 8, 3, 3, 3, true, true, true)]
    [InlineData("""{"primeiraVezLoja": 1, "jogadorVidaMax": 6, "limiteVida": 1, "jogadorLvl": 2, "aumentaPontos": 2, "itemMagnet": 5}""", false, 6, 1, 2, 2, true, false, false)]
    // Without the marker the store counts as a first start: the seeded keys are overwritten, the purchase count is kept.
    [InlineData("""{"jogadorVidaMax": 8, "limiteVida": 3, "jogadorLvl": 3, "aumentaPontos": 2, "itemMagnet": 1, "explosaoHit": 1}""", true, 5, 3, 1, 1, false, false, false)]
    public void Start_up_reads_the_upgrades_and_seeds_only_on_a_first_start(
        string settings, bool reseeded, int vidaMax, int limite, int lvl, int pontos, bool magnet, bool explosao, bool metade)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(settings);
        string before = File.ReadAllText(profile.SettingsPath);
        EstadosDaLoja loja = StartShop(profile.NewRuntime());

        Assert.Equal(vidaMax, loja.jogadorVidaMax);
        Assert.Equal(limite, loja.limiteVida);
        Assert.Equal(lvl, loja.jogadorLvl);
        Assert.Equal(pontos, loja.aumentaPontos);
        Assert.Equal(magnet, loja.itemMagnet);
        Assert.Equal(explosao, loja.explosaoHit);
        Assert.Equal(metade, loja.metadeTempoEspecial);
        Assert.Equal(1, loja.primeiraVez);
        if (reseeded)
        {
            Assert.Equal(1, profile.DiskInt("primeiraVezLoja"));
            Assert.Equal(5, profile.DiskInt("jogadorVidaMax"));
            Assert.Equal(limite, profile.DiskInt("limiteVida"));
        }
        else
        {
            // Comparing the whole text also catches a rewrite that leaves the values alone but
            // adds a key, such as a default for one that was missing.
            Assert.Equal(before, File.ReadAllText(profile.SettingsPath));
        }
    }

    /// <summary>
    /// limiteVida decides whether a call has an effect, but the method does not advance it. From 6
    /// lives, two calls at limiteVida 1 give 8, while at 3 both calls are ignored and the result
    /// stays 6. Counting the purchase is left to the caller.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 6)]
    [InlineData(1, 2, 8)]
    [InlineData(0, 1, 7)]
    public void AumentaVidasMax_adds_a_life_on_every_call_until_the_purchases_are_closed(int limiteVida, int calls, int vidaMax)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings($$"""{"primeiraVezLoja": 1, "jogadorVidaMax": 6, "limiteVida": {{limiteVida}}}""");
        Runtime rt = profile.NewRuntime();
        EstadosDaLoja loja = StartShop(rt);

        for (int i = 0; i < calls; i++) loja.AumentaVidasMax();

        Assert.Equal(vidaMax, loja.jogadorVidaMax);
        Assert.Equal(limiteVida, loja.limiteVida);
        Assert.Equal(vidaMax, rt.Settings.GetInt("jogadorVidaMax"));
        // The new total is in memory straight away, but the call does not flush, so the file still
        // holds the 6 it was prepared with.
        Assert.Equal(6, profile.DiskInt("jogadorVidaMax"));
    }

    [Fact]
    public void A_purchase_is_on_disk_within_two_seconds_of_game_time()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadosDaLoja loja = StartShop(rt);
        // Goes past the first periodic save, so the changes below have to wait for a later one.
        rt.StepSeconds(1.2f);

        loja.itemMagnet = true;
        loja.jogadorLvl = 2;
        loja.limiteVida = 1;
        loja.jogadorVidaMax = 6;
        // Setting a field writes nothing by itself; the file keeps the seeded 0 until a save runs.
        Assert.Equal(0, profile.DiskInt("itemMagnet"));

        rt.StepSeconds(2f);
        Assert.Equal(1, profile.DiskInt("itemMagnet"));
        Assert.Equal(2, profile.DiskInt("jogadorLvl"));
        Assert.Equal(1, profile.DiskInt("limiteVida"));
        Assert.Equal(6, profile.DiskInt("jogadorVidaMax"));
    }

    [Fact]
    public void A_purchase_made_just_before_quitting_is_kept()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadosDaLoja loja = StartShop(rt);
        rt.StepSeconds(1.2f);
        // With game time stopped and no further step, Shutdown is what has to write the two
        // changes.
        Time.TimeScale = 0f;

        loja.explosaoHit = true;
        loja.aumentaPontos = 2;
        rt.Shutdown();

        Assert.Equal(1, profile.DiskInt("explosaoHit"));
        Assert.Equal(2, profile.DiskInt("aumentaPontos"));
        Assert.True(StartShop(profile.NewRuntime()).explosaoHit);
    }
}
