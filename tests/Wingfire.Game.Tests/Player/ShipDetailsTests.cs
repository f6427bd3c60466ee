/*
 * Checks the ship's animation flags, weapon groups, lives, pilot specials and combo timer where a
 * rule changes over. Each test sets up a ShipRig, steps it once or more so the components have
 * started, triggers the event and reads the public state. The timer tests step by 0.25 s instead
 * of the rig's 1/60 s, because quarters subtract without rounding error and can land a timer on
 * exactly zero.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

/// <summary>
/// The ship's smaller rules at their edges: timers that run out exactly on a frame, the bank as
/// the ship changes direction, a level without a shop state, the weapon groups after a hit.
/// </summary>
public class ShipDetailsTests
{
    [Fact]
    public void The_bank_follows_every_change_of_direction()
    {
        using ShipRig rig = ShipRig.Create();
        // The bank is judged by how far the ship moved since the previous frame, so one frame must
        // pass first to give a position to compare with.
        rig.Step();
        (float dx, bool left, bool right)[] moves = [(0.3f, false, true), (-0.3f, true, false), (0.3f, false, true), (0f, false, false), (-0.3f, true, false), (0f, false, false)];
        // The order matters: it covers right to left and left to right with no rest between, and a
        // return to level flight from each side, where both flags must clear.
        foreach ((float dx, bool left, bool right) in moves)
        {
            Vector3 p = rig.Ship.Transform.Position;
            rig.Ship.Transform.Position = new Vector3(p.X + dx, p.Y, 0f);
            rig.Step();
            Assert.Equal(left, rig.Animator.GetBool("Left"));
            Assert.Equal(right, rig.Animator.GetBool("Right"));
        }
    }

    [Fact]
    public void The_level_end_is_noted_on_its_first_frame_only_and_stops_the_shot_looping()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step(3);
        Assert.Equal(-1, rig.Animacoes.LevelEndFrame);
        // Looping is switched on by hand so that its being off after TrocaFaseAnim shows the call
        // did it.
        rig.Registry!.sons[SoundSlots.Tiro].source.Loop = true;

        rig.Animacoes.TrocaFaseAnim();
        int first = rig.Runtime.Clock.FrameCount;
        Assert.Equal(first, rig.Animacoes.LevelEndFrame);
        Assert.False(rig.Registry.sons[SoundSlots.Tiro].source.Loop);

        rig.Step(5);
        // A second call five frames later must keep the first frame number; overwriting it would
        // move the noted end of the level.
        rig.Animacoes.TrocaFaseAnim();
        Assert.Equal(first, rig.Animacoes.LevelEndFrame);
    }

    [Fact]
    public void A_hit_at_weapon_level_2_switches_the_level_2_guns_off()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { JogadorLvl = 2 });
        rig.Step();
        // The rig builds the level 2 group switched off, so finding it active shows that the
        // stored weapon level was applied.
        Assert.True(rig.Lvl2.ActiveSelf);

        rig.Threat("Enemy");
        rig.Step(2);

        Assert.True(rig.Lvl1.ActiveSelf);
        Assert.False(rig.Lvl2.ActiveSelf);
        Assert.False(rig.Lvl3.ActiveSelf);
    }

    [Fact]
    public void Without_a_shop_state_the_ship_has_five_lives_and_a_hit_explodes_nothing()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Shop = false, ExplosaoHit = true });
        rig.Step();
        Assert.Equal(5, rig.Vida.vidasMax);
        Assert.Equal(5, rig.Vida.vidas);

        rig.Threat("Enemy");
        rig.Step();

        Assert.Equal(4, rig.Vida.vidas);
        Assert.Empty(rig.Copies("ExplosaoHitTeste"));
    }

    [Fact]
    public void The_game_over_blast_goes_half_a_second_after_time_runs_again()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1 });
        // One life means the first hit is the last and leaves one EfeitoFinal copy.
        rig.Step();
        rig.Threat("Enemy");
        rig.Step();
        Assert.Single(rig.Copies("EfeitoFinal"));

        // Time is restarted by hand, and the half second counts from here: the copy is still there
        // after 0.4 s and gone after 0.6 s.
        Time.TimeScale = 1f;
        rig.StepSeconds(0.4f);
        Assert.Single(rig.Copies("EfeitoFinal"));
        rig.StepSeconds(0.2f);
        Assert.Empty(rig.Copies("EfeitoFinal"));
    }

    [Theory]
    // a quarter-second frame lands the timers on exactly zero: a timer ends only below it
    [InlineData("ross")]
    [InlineData("michael")]
    public void A_special_lasts_its_whole_time_and_its_cooldown_its_whole_length(string pilot)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = pilot, SpecialTime = 1f, Muzzles = true });
        rig.Runtime.Step(0.25f);
        rig.Special.AtivaEspecial();

        // 1 s of special: after four quarters the time left is exactly 0 and the special still runs.
        for (int i = 0; i < 4; i++) rig.Runtime.Step(0.25f);
        Assert.Equal(0f, rig.Special.tempoDoEspecial);
        // The fifth quarter passes zero yet the special is still on; the sixth switches it off and
        // starts the cooldown.
        rig.Runtime.Step(0.25f);
        Assert.True(rig.Special.ativo);
        rig.Runtime.Step(0.25f);
        Assert.False(rig.Special.ativo);
        Assert.True(rig.Special.emCooldown);

        // The cooldown counts down in the same way and ends only below zero.
        float cooldown = rig.Special.tempoInicialDoCooldown;
        float left = rig.Special.tempoDoCooldown;
        // Runs until the timer is no longer positive. The exact zero expected afterwards holds
        // only if the cooldown is a whole number of quarter seconds, so a cooldown length that is
        // not would fail here.
        while (left > 0f)
        {
            rig.Runtime.Step(0.25f);
            left = rig.Special.tempoDoCooldown;
        }
        Assert.Equal(0f, left);
        Assert.True(rig.Special.emCooldown);
        rig.Runtime.Step(0.25f);
        Assert.False(rig.Special.emCooldown);
        // When the cooldown ends, its timer is refilled to the starting length, ready for the next
        // use.
        Assert.Equal(cooldown, rig.Special.tempoDoCooldown);
    }

    [Fact]
    public void Sam_fires_no_more_missiles_than_his_burst_even_with_two_presses_in_one_frame()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 3 });
        rig.Step();
        // Two presses in separate frames use two of the three missiles. Of the two presses that
        // follow in one frame, the first fires the third and the second must be dropped, so the
        // count stays at 3.
        rig.Special.AtivaEspecial();
        rig.Step();
        rig.Special.AtivaEspecial();
        rig.Step();
        // The button's click and the key in the same frame.
        rig.Special.AtivaEspecial();
        rig.Special.AtivaEspecial();
        rig.Step();

        Assert.Equal(3, rig.Copies("MissilTeste").Count);
        Assert.Equal(3, rig.Special.misseisAtirados);
        Assert.True(rig.Special.emCooldown);
    }

    [Fact]
    public void The_combo_window_lasts_its_whole_time_and_ends_only_below_zero()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { ComboWindow = 1f });
        rig.Runtime.Step(0.25f);
        rig.Pontos.SomaPontos(10);
        rig.Pontos.SomaPontos(10);
        Assert.True(rig.Pontos.comboAtual > 0);

        // Four quarters bring the 1 s window to exactly 0 with the combo kept. The fifth clears
        // the combo and refills the window to 1.
        for (int i = 0; i < 4; i++) rig.Runtime.Step(0.25f);
        Assert.Equal(0f, rig.Pontos.tempoDoCombo);
        Assert.True(rig.Pontos.comboAtual > 0);
        rig.Runtime.Step(0.25f);
        Assert.Equal(0, rig.Pontos.comboAtual);
        Assert.Equal(1f, rig.Pontos.tempoDoCombo);
    }
}
