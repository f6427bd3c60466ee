/*
 * Checks the three pilots' specials, which are faster fire for Ross, missiles for Sam and a shield
 * for Michael, together with the cooldown that follows them. Each test picks pilot and timings
 * through the ship setup, starts the special with AtivaEspecial and steps the rig until the state
 * should have changed. Fire rate is measured from the frame numbers in the static shot log,
 * compared with the static frame counter, at 60 frames to the second. One step comes before the
 * first press in nearly all of the tests, so that the ship has started up.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class JogadorEspecialTests
{
    /// <summary>
    /// Takes the distances between neighbouring shots whose two ends both lie within from and to,
    /// inclusive. With shots at 10, 28 and 46 and a range of 20 to 46, the pair 10-28 is dropped
    /// and the result is 18. The frames must be in ascending order; fewer than two shots give an
    /// empty list.
    /// </summary>
    private static List<int> Gaps(List<int> frames, int from, int to)
    {
        var gaps = new List<int>();
        for (int i = 1; i < frames.Count; i++)
        {
            if (frames[i - 1] >= from && frames[i] <= to) gaps.Add(frames[i] - frames[i - 1]);
        }
        return gaps;
    }

    /// <summary>
    /// The flags are set as soon as the rig is created, with no step needed. Without a pilot all
    /// three stay false.
    /// </summary>
    [Theory]
    [InlineData("ross", true, false, false)]
    [InlineData("sam", false, true, false)]
    [InlineData("michael", false, false, true)]
    [InlineData(null, false, false, false)]
    public void The_ship_choice_picks_the_special(string? pilot, bool ross, bool sam, bool michael)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = pilot });

        Assert.Equal(ross, rig.Special.ross);
        Assert.Equal(sam, rig.Special.sam);
        Assert.Equal(michael, rig.Special.michael);
    }

    [Fact]
    public void Without_a_special_every_muzzle_is_held_at_0_3_s()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Muzzles = true });
        // Starting from 1 s makes sure that the 0.3 s read afterwards was written by the ship and
        // is not just the muzzles' own setting.
        foreach (TimedSpawner m in rig.Muzzles) m.MinSpawnTime = m.MaxSpawnTime = 1f;

        rig.Step();

        foreach (TimedSpawner m in rig.Muzzles)
        {
            Assert.Equal(0.3f, m.MinSpawnTime);
            Assert.Equal(0.3f, m.MaxSpawnTime);
        }
    }

    /// <summary>
    /// In frames, 0.3 s is 18 and 0.15 s is 9, with up to two more allowed. The log splits into
    /// three stretches: before the press, from the first shot after it to the end of the special,
    /// and from the first shot after the end.
    /// </summary>
    [Fact]
    public void Ross_fires_at_0_15_s_only_after_the_running_wait_and_back_at_0_3_s_after_the_special()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross", Muzzles = true, SpecialTime = 2f });
        rig.StepSeconds(2f);
        int pressed = Time.FrameCount;
        rig.Special.AtivaEspecial();
        rig.Step();
        Assert.True(rig.Registry!.sons[SoundSlots.Tiro].source.Loop);
        rig.StepSeconds(2.2f);
        int ended = Time.FrameCount;
        Assert.False(rig.Special.ativo);
        Assert.True(rig.Special.emCooldown);
        rig.StepSeconds(2f);

        List<int> frames = ShotLog.Frames;
        // 0.3 s, and up to a frame more: the clock is compared before the frame's time is added.
        Assert.All(Gaps(frames, 0, pressed), g => Assert.InRange(g, 18, 20));
        // The wait already running at the press is not cut short, so the gap across the press is
        // still a slow one. The fast stretch therefore starts at the shot after it.
        int firstAfter = frames.FindIndex(f => f > pressed);
        Assert.InRange(frames[firstAfter] - frames[firstAfter - 1], 18, 20);
        List<int> fast = Gaps(frames, frames[firstAfter], ended);
        // Assert.All passes on an empty list, so the count is checked first. About 113 frames are
        // left after a slow wait of up to 20, enough for ten gaps of 11.
        Assert.True(fast.Count >= 10, $"{fast.Count} fast shots");
        Assert.All(fast, g => Assert.InRange(g, 9, 11));
        // The wait drawn last in the special is still 0.15 s; after it the muzzle is back at 0.3 s.
        int lastFast = frames.FindLastIndex(f => f <= ended);
        // Starting one shot past the last fast one leaves out the gap that spans the end, which
        // was still drawn at 0.15 s.
        List<int> slow = Gaps(frames, frames[lastFast + 1], int.MaxValue);
        Assert.True(slow.Count >= 4, $"{slow.Count} slow shots");
        Assert.All(slow, g => Assert.InRange(g, 18, 20));
        Assert.False(rig.Registry.sons[SoundSlots.Tiro].source.Loop);
    }

    /// <summary>
    /// Both kinds of threat are tried and three steps are run, so a contact that lands a frame late
    /// would be caught as well.
    /// </summary>
    [Fact]
    public void Michaels_shield_holds_off_every_contact_while_it_is_up()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "michael" });
        rig.Step();
        rig.Special.AtivaEspecial();
        rig.Step();
        Assert.True(rig.Shield.ActiveSelf);
        Assert.True(rig.Vida.invulneravel);

        rig.Threat("Enemy");
        rig.Threat("TiroInimigo");
        rig.Step(3);

        Assert.Equal(3, rig.Vida.vidas);
        Assert.False(rig.Vida.isDead);
    }

    /// <summary>
    /// The first hit takes the lives from 3 to 2 and makes the ship invulnerable for its flight.
    /// When the shield ends after 1 s it clears that same flag, so the next shot brings the lives
    /// to 1 although the ship is still dead: isDead alone does not hold off a hit.
    /// </summary>
    [Fact]
    public void The_shields_end_clears_invulnerability_even_mid_death_flight()
    {
        // The revive line is out of reach, so the flight lasts past the shield.
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "michael", SpecialTime = 1f, AlivePoint = new Vector3(0f, 30f, 0f) });
        rig.Step();
        rig.Threat("Enemy");
        rig.Step();
        Assert.True(rig.Vida.isDead);
        rig.Special.AtivaEspecial();

        rig.StepSeconds(1.2f);

        Assert.True(rig.Vida.isDead);
        Assert.False(rig.Shield.ActiveSelf);
        Assert.False(rig.Vida.invulneravel);
        Assert.True(rig.Special.emCooldown);
        rig.Threat("TiroInimigo");
        rig.Step();
        Assert.Equal(1, rig.Vida.vidas);
    }

    /// <summary>
    /// Three presses 0.1 s apart use up the burst of three. The fourth falls in the cooldown and
    /// must leave the count at three missiles.
    /// </summary>
    [Fact]
    public void Sams_three_presses_within_half_a_second_fire_three_missiles_and_start_the_cooldown()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 3 });
        rig.Step();
        for (int i = 0; i < 3; i++)
        {
            rig.Special.AtivaEspecial();
            rig.StepSeconds(0.1f);
        }
        Assert.True(rig.Special.emCooldown);
        Assert.True(rig.Special.atirou);

        rig.Special.AtivaEspecial();
        rig.Step();

        Assert.Equal(3, rig.Copies("MissilTeste").Count);
        Assert.False(rig.Special.ativo);
    }

    /// <summary>
    /// At 0.6 s apart each press falls outside the half-second window, so the burst count goes back
    /// to 0 in between. Five presses then fire five missiles, more than a burst of three, with no
    /// cooldown.
    /// </summary>
    [Fact]
    public void Sams_presses_spaced_apart_never_start_the_cooldown()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 3 });
        rig.Step();
        for (int i = 0; i < 5; i++)
        {
            rig.Special.AtivaEspecial();
            rig.StepSeconds(0.6f);
            Assert.False(rig.Special.emCooldown);
        }

        Assert.Equal(5, rig.Copies("MissilTeste").Count);
        Assert.False(rig.Special.atirou);
        Assert.Equal(0, rig.Special.misseisAtirados);
    }

    [Fact]
    public void With_one_missile_a_burst_every_press_fires_once_and_starts_the_cooldown()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 1 });
        rig.Step();

        rig.Special.AtivaEspecial();
        rig.Step();

        Assert.Single(rig.Copies("MissilTeste"));
        Assert.True(rig.Special.emCooldown);
    }

    /// <summary>
    /// The press 0.1 s before the end must fire nothing and must not lengthen the cooldown, which
    /// is over 0.2 s later.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 5f)]
    public void The_cooldown_lasts_10_s_or_5_s_with_the_upgrade(bool halved, float seconds)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 1, MetadeTempo = halved });
        rig.Step();
        Assert.Equal(halved, rig.Special.metadeDoTempo);
        Assert.Equal(seconds, rig.Special.tempoInicialDoCooldown);
        rig.Special.AtivaEspecial();
        rig.Step();

        rig.StepSeconds(seconds - 0.1f);
        Assert.True(rig.Special.emCooldown);
        rig.Special.AtivaEspecial();
        rig.StepSeconds(0.2f);

        Assert.False(rig.Special.emCooldown);
        Assert.Single(rig.Copies("MissilTeste"));
    }

    /// <summary>
    /// Clearing ativo stops the countdown without starting a cooldown: after 2 s the time left is
    /// exactly the same. Setting it again carries on from there, so the loop comes back and the
    /// time drops in the very next step.
    /// </summary>
    [Fact]
    public void A_paused_special_keeps_its_time_and_the_shot_sound_stops_looping()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross", Muzzles = true, SpecialTime = 3f });
        rig.Step();
        rig.Special.AtivaEspecial();
        rig.StepSeconds(1f);
        float left = rig.Special.tempoDoEspecial;

        // What the pause control does: the special stops running, and comes back on resume.
        rig.Special.ativo = false;
        rig.StepSeconds(2f);
        Assert.Equal(left, rig.Special.tempoDoEspecial);
        Assert.False(rig.Registry!.sons[SoundSlots.Tiro].source.Loop);

        rig.Special.ativo = true;
        rig.Step();
        Assert.True(rig.Registry.sons[SoundSlots.Tiro].source.Loop);
        Assert.True(rig.Special.tempoDoEspecial < left);
        Assert.False(rig.Special.emCooldown);
    }

    /// <summary>
    /// The 0.5 s special is over after 0.6 s, well inside the 10 s cooldown, so the second press
    /// must not set ativo.
    /// </summary>
    [Fact]
    public void A_press_during_the_cooldown_does_nothing()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross", SpecialTime = 0.5f });
        rig.Step();
        rig.Special.AtivaEspecial();
        rig.StepSeconds(0.6f);
        Assert.True(rig.Special.emCooldown);

        rig.Special.AtivaEspecial();
        rig.Step();

        Assert.False(rig.Special.ativo);
    }
}
