/*
 * Checks when the wallet's tokens, gold, sensitivity and first-start marker move between its
 * fields, the settings in memory and the file on disk. Some operations flush at once, some leave
 * the value in memory, and a periodic save and Shutdown cover the rest. Tests usually prepare the
 * file, start a wallet with StartWallet, act, and then read rt.Settings for memory or the profile
 * for disk. Where the next start matters, a second runtime is opened on the same profile.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class WalletTests
{
    /// <summary>
    /// One step is enough for the wallet to load, and too short for the periodic save. Keys found
    /// in the settings right after a later call therefore come from that call.
    /// </summary>
    private static FichasManager StartWallet(Runtime rt)
    {
        rt.Build(() => new GameObject("wallet").AddComponent<FichasManager>());
        rt.Step();
        return FichasManager.Instance!;
    }

    [Fact]
    public void A_fresh_install_grants_ten_tokens_and_writes_them_after_one_second_of_game_time()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);

        Assert.Equal(10, wallet.fichas);
        Assert.Equal(0, wallet.ouro);
        Assert.Equal(15f, wallet.speed);
        Assert.True(wallet.morreu);
        Assert.False(wallet.primeiraVez);
        Assert.Equal(1, wallet.firstRun);
        Assert.Equal(0, wallet.anunciosTocados);

        rt.StepSeconds(0.9f);
        // The 10 tokens are in the field from the first frame, but the store has no key for them
        // until the first periodic save. These checks read memory and say nothing about the file.
        Assert.False(rt.Settings.HasKey("fichaString"));
        Assert.False(rt.Settings.HasKey("savedFirstRun"));

        rt.StepSeconds(0.2f);
        Assert.Equal(10, rt.Settings.GetInt("fichaString"));
        Assert.Equal(1, rt.Settings.GetInt("savedFirstRun"));
    }

    [Fact]
    public void The_first_periodic_save_reaches_disk_with_the_shop_state_flush_of_the_same_frame()
    {
        using var profile = new ProgressProfile();
        // StartGame is used here because the flush comes from the shop state, which a runtime with
        // a lone wallet would not have.
        Runtime rt = profile.StartGame();
        rt.StepSeconds(0.5f);
        Assert.Null(profile.DiskInt("fichaString"));

        rt.StepSeconds(0.6f);
        Assert.Equal(10, profile.DiskInt("fichaString"));
        Assert.Equal(1, profile.DiskInt("savedFirstRun"));
        Assert.Equal(0, profile.DiskInt("ouro"));
    }

    /// <summary>
    /// Stored tokens count only when savedFirstRun is 1: with 0 the stored 3 is ignored and 10 are
    /// granted, while with 1 a stored 0 or -2 is kept. The speed has its own marker: 20 is used
    /// when primeiraVez is 1, and otherwise the wallet stays at 15.
    /// </summary>
    [Theory]
    [InlineData("{}", 10, 0, 15f, false)]
    [InlineData("""{"savedFirstRun": 0, "fichaString": 3}""", 10, 0, 15f, false)]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 3, "ouro": 40}""", 3, 40, 15f, false)]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 0}""", 0, 0, 15f, false)]
    [InlineData("""{"savedFirstRun": 1, "fichaString": -2, "ouro": -7}""", -2, -7, 15f, false)]
    [InlineData("""{"speedPlayer": 20.0}""", 10, 0, 15f, false)]
    [InlineData("""{"speedPlayer": 20.0, "primeiraVez": 1}""", 10, 0, 20f, true)]
    public void Start_up_reads_the_store(string settings, int fichas, int ouro, float speed, bool primeiraVez)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(settings);
        FichasManager wallet = StartWallet(profile.NewRuntime());

        Assert.Equal(fichas, wallet.fichas);
        Assert.Equal(ouro, wallet.ouro);
        Assert.Equal(speed, wallet.speed);
        Assert.Equal(primeiraVez, wallet.primeiraVez);
        Assert.Equal(1, wallet.firstRun);
        Assert.True(wallet.morreu);
    }

    /// <summary>
    /// Every row starts from 4 tokens and 20 gold. Adding 10 gold gives 30 and 4, adding 3 tokens
    /// gives 20 and 7, and the reward of 2 gives 20 and 6. Both values are checked in each row, so
    /// a gain that disturbed the other one would fail.
    /// </summary>
    [Theory]
    [InlineData("SomaOuro", 30, 4)]
    [InlineData("SomaFichas", 20, 7)]
    [InlineData("AdReward", 20, 6)]
    public void Gains_are_on_disk_before_the_call_returns(string gain, int ouroOnDisk, int fichasOnDisk)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 4, "ouro": 20}""");
        FichasManager wallet = StartWallet(profile.NewRuntime());

        switch (gain)
        {
            case "SomaOuro": wallet.SomaOuro(10); break;
            case "SomaFichas": wallet.SomaFichas(3); break;
            case "AdReward":
                // The ad controllers add to the field and then ask for the save.
                wallet.fichas += 2;
                wallet.UpdateFichas();
                break;
            // A mistyped name in a row stops the test here, so it cannot go on without having
            // performed a gain.
            default: throw new ArgumentException(gain);
        }

        Assert.Equal(ouroOnDisk, profile.DiskInt("ouro"));
        Assert.Equal(fichasOnDisk, profile.DiskInt("fichaString"));
        Assert.Equal(ouroOnDisk, wallet.ouro);
        Assert.Equal(fichasOnDisk, wallet.fichas);
    }

    [Fact]
    public void The_bound_adapter_adds_tokens_through_the_wallet()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);
        SomaFichas button = null!;
        rt.Build(() => button = new GameObject("button").AddComponent<SomaFichas>());

        // No step or wait follows the call, so the 15 on disk, 10 from the start plus 5, must have
        // been flushed by the call itself.
        button.SomaFicha(5);

        Assert.Equal(15, wallet.fichas);
        Assert.Equal(15, profile.DiskInt("fichaString"));
    }

    [Theory]
    [InlineData("SalvaSpeed", "speedPlayer", 12.5f)]
    [InlineData("SalvaFichas", "fichaString", 10f)]
    [InlineData("SomaNoInico", "savedFirstRun", 1f)]
    [InlineData("ResetVezesJogadas", "savedFirstRun", 0f)]
    public void Writes_without_a_flush_stay_in_memory(string operation, string key, float stored)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);

        switch (operation)
        {
            case "SalvaSpeed": wallet.SalvaSpeed(12.5f); break;
            case "SalvaFichas": wallet.SalvaFichas(); break;
            case "SomaNoInico": wallet.SomaNoInico(); break;
            case "ResetVezesJogadas": wallet.ResetVezesJogadas(); break;
            default: throw new ArgumentException(operation);
        }

        // The key was absent before the operation, so finding it shows that the operation wrote
        // it.
        Assert.True(rt.Settings.TryGet(key, out SettingValue value));
        // Expected values are floats so that one parameter serves both kinds; an int such as 10 is
        // widened to 10f for the comparison.
        Assert.Equal(stored, value.Kind == SettingKind.Float ? value.Float : value.Int);
        Assert.False(profile.ReadDisk().ContainsKey(key));
        // ResetVezesJogadas puts 0 in the store but leaves the field at 1, so the running game
        // does not treat itself as a first start.
        Assert.Equal(1, wallet.firstRun);
    }

    [Fact]
    public void SalvaSpeed_alone_changes_neither_the_sensitivity_nor_the_set_once_marker()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);

        // The value goes into the store, not into the field, so speed stays at 15 until someone
        // assigns it.
        wallet.SalvaSpeed(12.5f);
        Assert.Equal(15f, wallet.speed);
        Assert.False(wallet.primeiraVez);
        Assert.False(rt.Settings.HasKey("primeiraVez"));

        // The ship's slider sets the field, saves it, then marks it as chosen; the mark flushes both.
        wallet.speed = 12.5f;
        // Until this call speedPlayer was held in memory; afterwards both the marker and the speed
        // are on disk.
        wallet.SalvaPrimeiraVez();
        Assert.True(wallet.primeiraVez);
        Assert.Equal(1, profile.DiskInt("primeiraVez"));
        Assert.Equal(12.5f, profile.DiskFloat("speedPlayer"));

        FichasManager next = StartWallet(profile.NewRuntime());
        // The stored speed is honoured because the marker is now 1. Without it the next start
        // would fall back to 15.
        Assert.Equal(12.5f, next.speed);
    }

    [Fact]
    public void No_periodic_save_happens_while_the_time_scale_is_zero()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);
        // Lets the first save store 10, so that the later checks can tell an old value from a new
        // one.
        rt.StepSeconds(1.1f);
        Assert.Equal(10, rt.Settings.GetInt("fichaString"));

        wallet.fichas = 7;
        Time.TimeScale = 0f;
        // Six seconds would be long enough for another save if time were running, yet the store
        // keeps 10 although the field is already 7.
        rt.StepSeconds(6f);
        Assert.Equal(10, rt.Settings.GetInt("fichaString"));

        Time.TimeScale = 1f;
        // The save is delayed by the pause and not lost: once time runs again, the 7 is stored.
        rt.StepSeconds(2.1f);
        Assert.Equal(7, rt.Settings.GetInt("fichaString"));
    }

    [Fact]
    public void Quitting_writes_and_flushes_the_spent_gold_and_tokens()
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 4, "ouro": 100}""");
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);
        // Stops game time as a paused game would, so the result depends on Shutdown: 100 gold less
        // 70 leaves 30, and 4 tokens less 1 leaves 3.
        Time.TimeScale = 0f;

        wallet.ouro -= 70;
        wallet.fichas -= 1;
        rt.Shutdown();

        Assert.Equal(30, profile.DiskInt("ouro"));
        Assert.Equal(3, profile.DiskInt("fichaString"));
    }

    [Fact]
    public void A_shop_purchase_keeps_its_gold_spent_when_the_run_is_killed_after_the_next_save()
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 4, "ouro": 100, "primeiraVezLoja": 1, "jogadorVidaMax": 5, "jogadorLvl": 1, "aumentaPontos": 1}""");
        Runtime rt = profile.StartGame();
        rt.Step();

        // What the maximum-lives button does when it sells.
        EstadosDaLoja.Instance!.jogadorVidaMax += 1;
        EstadosDaLoja.Instance.limiteVida += 1;
        FichasManager.Instance!.ouro -= 70;
        // Long enough for the next save to carry both halves of the sale to disk. If just one half
        // arrived, the player would have the life without paying, or would have paid for nothing.
        rt.StepSeconds(1.1f);

        // No quit: the next start reads whatever the process left on disk.
        rt = profile.StartGame();
        rt.Step();
        // Instance is read again here because the second StartGame has its own singletons. The
        // lives went from 5 to 6 and the gold from 100 to 30.
        Assert.Equal(6, EstadosDaLoja.Instance!.jogadorVidaMax);
        Assert.Equal(30, FichasManager.Instance!.ouro);
    }

    [Fact]
    public void A_reset_marker_that_reaches_disk_grants_the_first_start_tokens_again()
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("""{"savedFirstRun": 1, "fichaString": 4}""");
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);

        wallet.ResetVezesJogadas();
        rt.Shutdown();
        // The reset has to survive the save made on quitting; if Shutdown wrote the firstRun
        // field, which is still 1, the marker would be lost.
        Assert.Equal(0, profile.DiskInt("savedFirstRun"));
        Assert.Equal(4, profile.DiskInt("fichaString"));

        // The file still holds 4 tokens, but with the marker at 0 the next start ignores them and
        // grants 10.
        Assert.Equal(10, StartWallet(profile.NewRuntime()).fichas);
    }

    [Fact]
    public void Rewarded_ads_are_counted_for_the_run_only()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        FichasManager wallet = StartWallet(rt);

        wallet.SomaAnuncio();
        wallet.SomaAnuncio();
        rt.Shutdown();

        // The old wallet's field can still be read after Shutdown and keeps its 2. A new wallet on
        // the same profile begins at 0, so the count does not carry over between runs.
        Assert.Equal(2, wallet.anunciosTocados);
        Assert.Equal(0, StartWallet(profile.NewRuntime()).anunciosTocados);
    }
}
