/*
 * Tests when starting a level costs a token, and what the loaders do besides changing scene. Gate
 * prepares a FlowRig with a given wallet, a hidden panel and a LoadScene, and hands the rig to the
 * test, which disposes it. Calls such as CarregaCena change the wallet at once, while the scene is
 * read after a Step. With verificaFichas on, the price depends on morreu and the balance; with it
 * off, tiraFicha alone decides.
 */
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class TokenGateTests
{
    /// <summary>
    /// The defaults describe the usual start button: it checks the tokens and has no unconditional
    /// charge. The target is Fase1, so a load shows as a change away from Splash.
    /// </summary>
    private static (FlowRig Rig, LoadScene Gate, GameObject Panel) Gate(int tokens, bool morreu, bool verifica = true, bool tira = false)
    {
        var rig = new FlowRig();
        rig.Wallet.fichas = tokens;
        rig.Wallet.morreu = morreu;
        GameObject panel = null!;
        rig.Runtime.Build(() =>
        {
            panel = new GameObject("no tokens");
            // Hidden from the start, so finding it active later means that the loader refused the
            // start.
            panel.SetActive(false);
        });
        LoadScene gate = rig.Add<LoadScene>("start", l =>
        {
            l.cenaParaCarregar = FlowRig.Fase1;
            l.painelSemFichas = panel;
            l.verificaFichas = verifica;
            l.tiraFicha = tira;
        });
        return (rig, gate, panel);
    }

    [Theory]
    [InlineData(10, true, 9, true)]
    [InlineData(0, true, 0, false)]
    [InlineData(0, false, 0, true)]
    [InlineData(5, false, 5, true)]
    public void A_gated_start_costs_a_token_only_after_a_game_over_and_shows_the_panel_when_it_cannot_be_paid(int tokens, bool morreu, int tokensAfter, bool loads)
    {
        (FlowRig rig, LoadScene gate, GameObject panel) = Gate(tokens, morreu);
        using (rig)
        {
            gate.CarregaCena();
            rig.Runtime.Step();

            Assert.Equal(tokensAfter, rig.Wallet.fichas);
            Assert.Equal(loads ? FlowRig.Fase1 : "Splash", rig.Scene);
            Assert.Equal(!loads, panel.ActiveSelf);
            // Loading does not clear morreu, so another call to CarregaCena would be charged again
            // unless ResetMorreu comes first.
            Assert.Equal(morreu, rig.Wallet.morreu);
        }
    }

    [Theory]
    // tokens, morreu, verificaFichas, tiraFicha, then: tokens left, the level loads
    [InlineData(0, true, true, false, 0, false)]
    [InlineData(0, true, true, true, 0, false)]
    [InlineData(0, false, true, false, 0, true)]
    [InlineData(0, false, true, true, 0, true)]
    [InlineData(1, true, true, false, 0, true)]
    [InlineData(1, true, true, true, 0, true)]
    [InlineData(1, false, true, false, 1, true)]
    [InlineData(1, false, true, true, 1, true)]
    [InlineData(2, true, true, false, 1, true)]
    [InlineData(2, true, true, true, 1, true)]
    [InlineData(2, false, true, false, 2, true)]
    [InlineData(2, false, true, true, 2, true)]
    // Without the gate only tiraFicha takes a token, and nothing stops the load.
    [InlineData(0, true, false, false, 0, true)]
    [InlineData(0, true, false, true, -1, true)]
    [InlineData(0, false, false, false, 0, true)]
    [InlineData(0, false, false, true, -1, true)]
    [InlineData(1, true, false, false, 1, true)]
    [InlineData(1, true, false, true, 0, true)]
    [InlineData(1, false, false, false, 1, true)]
    [InlineData(1, false, false, true, 0, true)]
    [InlineData(2, true, false, false, 2, true)]
    [InlineData(2, true, false, true, 1, true)]
    [InlineData(2, false, false, false, 2, true)]
    [InlineData(2, false, false, true, 1, true)]
    public void Every_loader_setting_takes_the_tokens_and_loads_as_the_gate_says(int tokens, bool morreu, bool verifica, bool tira, int tokensAfter, bool loads)
    {
        (FlowRig rig, LoadScene gate, GameObject panel) = Gate(tokens, morreu, verifica, tira);
        using (rig)
        {
            gate.CarregaCena();
            rig.Runtime.Step();

            Assert.Equal(tokensAfter, rig.Wallet.fichas);
            Assert.Equal(loads ? FlowRig.Fase1 : "Splash", rig.Scene);
            Assert.Equal(!loads, panel.ActiveSelf);
            Assert.Equal(morreu, rig.Wallet.morreu);
        }
    }

    [Fact]
    public void A_fresh_start_pays_its_first_game_from_the_ten_tokens_granted()
    {
        (FlowRig rig, LoadScene gate, _) = Gate(0, false);
        using (rig)
        {
            // The wallet as it starts: 10 tokens and a new game owed.
            rig.Wallet.fichas = 10;
            rig.Wallet.morreu = true;
            gate.CarregaCena();
            rig.Runtime.Step();
            // The count is read from the settings and not from the wallet, so these extra frames
            // give it time to get there.
            rig.Runtime.StepFrames(130);

            Assert.Equal(FlowRig.Fase1, rig.Scene);
            Assert.Equal(9, rig.Runtime.Settings.GetInt("fichaString"));
        }
    }

    [Fact]
    public void A_gated_start_stops_the_shot_sound_looping_into_the_next_scene()
    {
        (FlowRig rig, LoadScene gate, _) = Gate(3, true);
        using (rig)
        {
            rig.Tiro.Loop = true;
            gate.CarregaCena();
            // Checked without a Step, since the loop has to be off before the scene changes.
            Assert.False(rig.Tiro.Loop);
        }
    }

    [Fact]
    public void A_loader_that_takes_a_token_unconditionally_goes_below_zero()
    {
        (FlowRig rig, LoadScene gate, _) = Gate(0, true, verifica: false, tira: true);
        using (rig)
        {
            // Nothing compares the balance with zero on this path: the charge takes 0 to -1 and
            // the level still loads.
            gate.CarregaCena();
            rig.Runtime.Step();

            Assert.Equal(-1, rig.Wallet.fichas);
            Assert.Equal(FlowRig.Fase1, rig.Scene);
        }
    }

    [Theory]
    [InlineData(true, 4, "Splash")]
    [InlineData(false, 3, FlowRig.Fase1)]
    public void Back_to_the_menu_refunds_a_token_still_owed_or_else_leaves(bool morreu, int tokensAfter, string sceneAfter)
    {
        (FlowRig rig, LoadScene gate, _) = Gate(3, morreu);
        using (rig)
        {
            gate.VoltaParaOMenu();
            rig.Runtime.Step();

            Assert.Equal(tokensAfter, rig.Wallet.fichas);
            Assert.Equal(sceneAfter, rig.Scene);
            Assert.Equal(morreu, rig.Wallet.morreu);
        }
    }

    [Fact]
    public void ResetMorreu_makes_the_next_start_free_and_LigaMorreu_makes_it_cost_again()
    {
        (FlowRig rig, LoadScene gate, _) = Gate(5, true);
        using (rig)
        {
            // Only the wallet is asserted, so no Step is needed: the first start leaves 5, and
            // after LigaMorreu the second leaves 4.
            gate.ResetMorreu();
            gate.CarregaCena();
            Assert.Equal(5, rig.Wallet.fichas);
            gate.LigaMorreu();
            gate.CarregaCena();
            Assert.Equal(4, rig.Wallet.fichas);
        }
    }

    [Fact]
    public void A_scene_the_build_does_not_hold_is_a_warning_and_the_scene_stays()
    {
        using var rig = new FlowRig();
        ChangeScene change = rig.Add<ChangeScene>("shop button", c => c.NomeCena = "Shop");
        change.SceneLoad();
        rig.Runtime.Step();

        Assert.Equal("Splash", rig.Scene);
        // Exactly one warning and no error: a missing scene is reported once and the game carries
        // on where it was.
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Warning, "Scene 'Shop' is not in this build; staying in 'Splash'"));
        Assert.Equal(0, rig.Runtime.Log.Errors);
    }

    [Fact]
    public void A_language_button_writes_Idioma_without_a_flush_and_goes_on()
    {
        using var rig = new FlowRig();
        rig.Runtime.StepFrames(200);
        ChangeScene change = rig.Add<ChangeScene>("English", c => c.NomeCena = FlowRig.Menu);
        change.SceneLoad("English");
        rig.Runtime.Step();

        Assert.Equal(FlowRig.Menu, rig.Scene);
        // The value can be read from the settings in memory straight away, while the file must not
        // hold the key yet. A file that does not exist counts as not holding it, so the check does
        // not fail on a missing file.
        Assert.Equal("English", rig.Runtime.Settings.GetString("Idioma"));
        Assert.DoesNotContain("Idioma", System.IO.File.Exists(rig.Profile.SettingsPath) ? System.IO.File.ReadAllText(rig.Profile.SettingsPath) : "");
    }
}
