/*
 * Checks how the score component counts awards, pays chain bonuses and adjusts the total. The
 * tests build a ship in its own runtime and step one frame before they change score fields. Awards
 * made through SomaPontos are judged after further frames, because the count and its timer are
 * settled while the game runs. RemovePontos, AumentaPontos, SomaCombo and PegouInfectado are read
 * straight after the call, with no frame between.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class JogadorPontosTests
{
    /// <summary>
    /// The awards are half a second apart, so the chain of eleven outlasts the default 2-second
    /// window and survives only if an award reloads the timer. The total is 11 * 10 plus the 500
    /// bonus, and starCount stays on although the count is back at 0.
    /// </summary>
    [Fact]
    public void Eleven_awards_within_the_window_pay_500_more_and_start_the_count_again()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        for (int i = 0; i < 11; i++)
        {
            rig.Pontos.SomaPontos(10);
            rig.StepSeconds(0.5f);
        }

        Assert.Equal(110 + 500, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
        Assert.True(rig.Pontos.starCount);
    }

    [Fact]
    public void Ten_awards_pay_no_bonus()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        for (int i = 0; i < 10; i++)
        {
            rig.Pontos.SomaPontos(10);
            rig.Step();
        }

        Assert.Equal(100, rig.Pontos.pontos);
        Assert.Equal(10, rig.Pontos.comboAtual);
    }

    /// <summary>
    /// The count goes from 10 to 12 without a frame at 11, so a check for exactly 11 would miss the
    /// bonus. The reset drops to 0, not to 1, which is how the twelfth award is lost to the next
    /// chain.
    /// </summary>
    [Fact]
    public void Two_awards_in_one_frame_from_10_to_12_pay_one_bonus_and_the_12th_is_not_carried()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        for (int i = 0; i < 10; i++) rig.Pontos.SomaPontos(10);
        rig.Step();

        rig.Pontos.SomaPontos(10);
        rig.Pontos.SomaPontos(10);
        rig.Step();

        Assert.Equal(120 + 500, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
    }

    [Fact]
    public void An_award_after_the_window_ran_out_starts_a_new_chain_at_1()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { ComboWindow = 1f });
        rig.Step();
        rig.Pontos.SomaPontos(10);
        rig.Pontos.SomaPontos(10);
        rig.Step();

        rig.StepSeconds(1.1f);
        Assert.Equal(0, rig.Pontos.comboAtual);
        Assert.False(rig.Pontos.starCount);
        // Expiry also reloads the timer to its full second, ready for the next chain.
        Assert.Equal(1f, rig.Pontos.tempoDoCombo);

        rig.Pontos.SomaPontos(10);
        rig.Step();
        Assert.Equal(1, rig.Pontos.comboAtual);
        Assert.True(rig.Pontos.starCount);
    }

    [Fact]
    public void A_hit_loses_the_count_but_not_the_window()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { ComboWindow = 1f });
        rig.Step();
        rig.Pontos.SomaPontos(10);
        rig.Pontos.SomaPontos(10);
        rig.StepSeconds(0.5f);
        float left = rig.Pontos.tempoDoCombo;

        rig.Threat("Enemy");
        rig.Step();

        Assert.Equal(0, rig.Pontos.comboAtual);
        // The timer has to keep falling through the hit; a reload would put it back above the
        // value noted before.
        Assert.True(rig.Pontos.tempoDoCombo < left);
        rig.Pontos.SomaPontos(10);
        rig.Step();
        Assert.Equal(1, rig.Pontos.comboAtual);
    }

    [Fact]
    public void In_combo_from_the_start_the_score_shows_yellow_until_the_first_expiry()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { ComboWindow = 1f });
        rig.Pontos.inCombo = true;
        rig.Step();
        Assert.Equal(new Color(255f, 249f, 0f, 1f), rig.Score.Color);
        Assert.True(rig.Pontos.starCount);

        rig.StepSeconds(1.1f);

        Assert.False(rig.Pontos.inCombo);
        // The flag is checked right after the expiry but the colour only one frame later, so the
        // label may lag the flag by a frame.
        rig.Step();
        Assert.Equal(new Color(255f, 255f, 255f, 1f), rig.Score.Color);
    }

    [Fact]
    public void The_label_shows_the_score_of_the_frame()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Pontos.pontos = 4321;
        rig.Step();
        Assert.Equal("4321", rig.Score.Value);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 900)]
    [InlineData(2, 800)]
    [InlineData(3, 700)]
    [InlineData(4, 1000)]
    [InlineData(-1, 1000)]
    public void RemovePontos_takes_back_up_to_three_rescues(int rescues, long expected)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Pontos.pontos = 1000;
        rig.Pontos.pontosDoInfectado = 100;
        rig.Pontos.infectados = rescues;
        // Overwriting the label first lets the last assertion tell whether RemovePontos wrote to
        // it.
        rig.Score.Value = "";

        rig.Pontos.RemovePontos();

        Assert.Equal(expected, rig.Pontos.pontos);
        // Counts outside 0..3 leave even the label alone.
        Assert.Equal(rescues is >= 0 and <= 3 ? expected.ToString() : "", rig.Score.Value);
    }

    /// <summary>
    /// 2 * 1,500,000,000 wraps to -1,294,967,296 as an int. Taking that away from 0 raises the
    /// score to 1,294,967,296, where a 64-bit product would have given -3,000,000,000.
    /// </summary>
    [Fact]
    public void RemovePontos_forms_the_rescue_points_in_32_bits()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Pontos.pontos = 0;
        rig.Pontos.pontosDoInfectado = 1_500_000_000;
        rig.Pontos.infectados = 2;

        rig.Pontos.RemovePontos();

        Assert.Equal(-unchecked(2 * 1_500_000_000), rig.Pontos.pontos);
    }

    [Theory]
    [InlineData(1, 700)]
    [InlineData(2, 1400)]
    [InlineData(3, 2100)]
    public void AumentaPontos_applies_the_shops_multiplier(int step, long expected)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { AumentaPontos = step });
        rig.Step();
        rig.Pontos.pontos = 700;

        rig.Pontos.AumentaPontos();

        Assert.Equal(expected, rig.Pontos.pontos);
    }

    [Fact]
    public void SomaCombo_and_PegouInfectado()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        // SomaCombo pays its 500 at a count of 4, so the threshold of the chain is not tested
        // inside it; the rescue's 250 makes 750.
        rig.Pontos.comboAtual = 4;

        rig.Pontos.SomaCombo();
        rig.Pontos.PegouInfectado(250);

        Assert.Equal(750, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
        Assert.Equal(1, rig.Pontos.infectados);
    }
}
