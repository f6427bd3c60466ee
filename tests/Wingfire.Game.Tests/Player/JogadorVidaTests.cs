/*
 * Checks the ship's lives: hits, the death flight from below the screen to the revive line, the
 * invulnerable spell after it, healing, the play area and game over. A test builds a rig with
 * chosen lives, upgrades and tokens, steps once to start up, places a threat, and steps again so
 * that the contact is handled. Lives, controls, labels, screens and effect copies are then read
 * from the rig. Game over also sets the time scale and the wallet's flag, which are reached
 * through statics. Unless a test chooses otherwise, the ship has three lives.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class JogadorVidaTests
{
    /// <summary>
    /// The label's colour at full lives; white is used for other counts.
    /// </summary>
    private static readonly Color s_yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color s_white = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The first contact makes the ship invulnerable at once, so the second one in the same physics
    /// step finds the flag set. Three lives become 2, not 1, whichever kinds of threat meet.
    /// </summary>
    [Theory]
    [InlineData("Enemy", "Enemy")]
    [InlineData("Enemy", "TiroInimigo")]
    [InlineData("TiroInimigo", "TiroInimigo")]
    public void Two_contacts_in_one_physics_step_cost_one_life(string first, string second)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Threat(first);
        rig.Threat(second);

        rig.Step();

        Assert.Equal(2, rig.Vida.vidas);
        Assert.True(rig.Vida.isDead);
        Assert.True(rig.Vida.invulneravel);
    }

    /// <summary>
    /// The position is exact because the flight has not yet moved the ship in the frame of the hit.
    /// The weapon level and the combo are lost in that same frame, while the ship's level objects
    /// follow one step later, which is why there is a second step before they are checked.
    /// </summary>
    [Fact]
    public void A_hit_starts_the_death_flight_at_the_death_point_with_the_controls_off()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { JogadorLvl = 3 });
        rig.Step();
        Assert.True(rig.Armas.Level3);
        rig.Pontos.comboAtual = 4;
        rig.Threat("Enemy");

        rig.Step();

        Assert.Equal(new Vector3(0f, -6.4f, 0f), rig.Ship.Transform.Position);
        Assert.False(rig.Touch.Enabled);
        Assert.False(rig.Axis.Enabled);
        Assert.True(rig.Animator.GetBool("Respawn"));
        Assert.False(rig.Armas.Level3);
        Assert.Equal(0, rig.Pontos.comboAtual);
        rig.Step();
        Assert.True(rig.Lvl1.ActiveSelf);
        Assert.False(rig.Lvl3.ActiveSelf);
    }

    /// <summary>
    /// Three seconds are ample for the flight. Besides coming back to life with both controls on,
    /// the ship must hold the respawn routine, which times the invulnerable spell.
    /// </summary>
    [Fact]
    public void The_death_flight_rises_to_the_revive_trigger_and_the_ship_flies_again()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Threat("TiroInimigo");
        rig.Step();
        float low = rig.Ship.Transform.Position.Y;

        rig.StepSeconds(3f);

        Assert.False(rig.Vida.isDead);
        Assert.True(rig.Touch.Enabled);
        Assert.True(rig.Axis.Enabled);
        Assert.True(rig.Ship.Transform.Position.Y > low + 2f);
        Assert.NotNull(rig.Vida.coroutine);
    }

    /// <summary>
    /// The spell is counted from the revive, not from the hit, so the flight is stepped through
    /// first. With 1 s set, the flag and the Respawn animation still hold at 0.9 s and are both
    /// gone at 1.1 s.
    /// </summary>
    [Fact]
    public void The_invulnerable_spell_after_a_revive_lasts_TempoInvuneravel()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { TempoInvuneravel = 1f });
        rig.Step();
        rig.Threat("Enemy");
        rig.Step();
        while (rig.Vida.isDead) rig.Step();

        rig.StepSeconds(0.9f);
        Assert.True(rig.Vida.invulneravel);
        Assert.True(rig.Animator.GetBool("Respawn"));

        rig.StepSeconds(0.2f);
        Assert.False(rig.Vida.invulneravel);
        Assert.False(rig.Animator.GetBool("Respawn"));
    }

    /// <summary>
    /// Reviver starts a routine that ticks each second. The first tick, at 1 s, ends its own spell;
    /// the hit comes at about 1.2 s, and 0.9 s later the tick at 2 s has passed. That tick clears
    /// the invulnerability the new flight had just been given, with the ship still dead.
    /// </summary>
    [Fact]
    public void The_respawn_routine_keeps_ticking_and_ends_a_later_flights_invulnerability()
    {
        // The revive line is far up, so the second flight is still going when the first revive's routine ticks again.
        using ShipRig rig = ShipRig.Create(new ShipSetup { TempoInvuneravel = 1f, AlivePoint = new Vector3(0f, 3f, 0f) });
        rig.Step();
        rig.Vida.Reviver();
        rig.StepSeconds(1.2f);
        Assert.False(rig.Vida.invulneravel);

        rig.Threat("Enemy");
        rig.Step();
        Assert.True(rig.Vida.isDead);
        Assert.True(rig.Vida.invulneravel);

        rig.StepSeconds(0.9f);

        Assert.True(rig.Vida.isDead);
        Assert.False(rig.Vida.invulneravel);
        Assert.False(rig.Animator.GetBool("Respawn"));
    }

    /// <summary>
    /// The ship starts at the revive line without having been hit. A null coroutine shows that no
    /// revive ran, so merely passing the line gives no free invulnerable spell.
    /// </summary>
    [Fact]
    public void Touching_AlivePoint_while_not_dead_does_nothing()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Start = new Vector3(0f, -3.3f, 0f) });

        rig.Step(3);

        Assert.False(rig.Vida.isDead);
        Assert.False(rig.Vida.invulneravel);
        Assert.Null(rig.Vida.coroutine);
        Assert.Equal(3, rig.Vida.vidas);
    }

    /// <summary>
    /// The label is written before the count is cut back to the maximum, so for one frame it reads
    /// 4x while the field is already 3 at the end of that step. Yellow goes with a count equal to
    /// the maximum, so 4 of 3 shows in white.
    /// </summary>
    [Fact]
    public void A_heal_at_full_lives_shows_once_in_white_then_the_clamped_count_in_yellow()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        Assert.Equal("3x", rig.Lives.Value);
        Assert.Equal(s_yellow, rig.Lives.Color);

        rig.Vida.Cura();
        rig.Step();
        Assert.Equal("4x", rig.Lives.Value);
        Assert.Equal(s_white, rig.Lives.Color);
        Assert.Equal(3, rig.Vida.vidas);

        rig.Step();
        Assert.Equal("3x", rig.Lives.Value);
        Assert.Equal(s_yellow, rig.Lives.Color);
    }

    /// <summary>
    /// Two steps are run because the hit is handled in the first and the label has to catch up with
    /// it.
    /// </summary>
    [Fact]
    public void Below_full_lives_the_label_is_white()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Threat("Enemy");
        rig.Step(2);

        Assert.Equal("2x", rig.Lives.Value);
        Assert.Equal(s_white, rig.Lives.Color);
    }

    /// <summary>
    /// A stored 0 stands for nothing bought and gives 5 lives; a stored 5 or 7 is taken as it is.
    /// Both the maximum and the current count start from that number.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    public void The_lives_come_from_the_shop_with_5_for_none(int stored, int expected)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = stored });
        rig.Step();
        Assert.Equal(expected, rig.Vida.vidasMax);
        Assert.Equal(expected, rig.Vida.vidas);
    }

    /// <summary>
    /// The ship is held to 2 either side and 4.3 up and down, and its depth of 0.5 is left alone.
    /// The limit holds only in normal flight: the death point at -6.4 lies outside it, and a dead
    /// ship has to be able to start there.
    /// </summary>
    [Fact]
    public void Only_within_the_play_area_while_flying()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Ship.Transform.Position = new Vector3(3f, -5f, 0.5f);
        rig.Step();
        Assert.Equal(new Vector3(2f, -4.3f, 0.5f), rig.Ship.Transform.Position);

        rig.Ship.Transform.Position = new Vector3(-9f, 9f, 0f);
        rig.Step();
        Assert.Equal(new Vector3(-2f, 4.3f, 0f), rig.Ship.Transform.Position);
    }

    /// <summary>
    /// The ship is moved away from the centre so that the two places differ. The hit explosion has
    /// to be made before the ship jumps to the death point, and the final blast after it; in the
    /// wrong order both would appear in the same place.
    /// </summary>
    [Fact]
    public void The_last_hit_explodes_where_the_ship_was_hit_and_the_game_over_blast_shows_at_the_death_point()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1, ExplosaoHit = true });
        rig.Step();
        rig.Ship.Transform.Position = new Vector3(1f, 0.5f, 0f);
        rig.Step();
        rig.Threat("TiroInimigo");

        rig.Step();

        GameObject onHit = Assert.Single(rig.Copies("ExplosaoHitTeste"));
        Assert.Equal(new Vector3(1f, 0.5f, 0f), onHit.Transform.Position);
        GameObject blast = Assert.Single(rig.Copies("EfeitoFinal"));
        Assert.Equal(new Vector3(0f, -6.4f, 0f), blast.Transform.Position);
    }

    /// <summary>
    /// Only the continue panel depends on the tokens. With 0, 1 or 3 of them the game over screen
    /// replaces the in-game one, the ship is switched off, time stops and the wallet is marked.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Game_over_offers_the_continue_panel_only_with_tokens(int tokens, bool shown)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1, Tokens = tokens });
        rig.Step();
        rig.Threat("Enemy");

        rig.Step();

        Assert.Equal(shown, rig.Retry.ActiveSelf);
        Assert.True(rig.GameOverScreen.ActiveSelf);
        Assert.False(rig.InGame.ActiveSelf);
        Assert.False(rig.Ship.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(FichasManager.Instance!.morreu);
        Assert.True(rig.Registry!.sons[2].source.IsPlaying);
    }

    /// <summary>
    /// With the flag cleared by hand, the true read at the end can only have been set by the game
    /// over itself.
    /// </summary>
    [Fact]
    public void Game_over_owes_a_new_game_even_when_the_level_was_started_for_free()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1 });
        rig.Step();
        // A free start (the gate's ResetMorreu) cleared the flag the wallet sets at start-up.
        FichasManager.Instance!.morreu = false;
        rig.Threat("Enemy");

        rig.Step();

        Assert.True(rig.GameOverScreen.ActiveSelf);
        Assert.True(FichasManager.Instance.morreu);
    }

    /// <summary>
    /// The life is lost with or without the upgrade, from 3 to 2 or from 1 to 0; only the explosion
    /// depends on it. The position is checked only when there is a copy to look at.
    /// </summary>
    [Theory]
    // the upgrade bought, lives, then: an explosion where the ship was hit
    [InlineData(true, 3, 1)]
    [InlineData(false, 3, 0)]
    [InlineData(false, 1, 0)]
    public void A_hit_explodes_where_the_ship_was_only_with_the_upgrade(bool upgrade, int lives, int explosions)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = lives, ExplosaoHit = upgrade });
        rig.Step();
        rig.Ship.Transform.Position = new Vector3(-1f, 0.5f, 0f);
        rig.Step();
        rig.Threat("TiroInimigo");

        rig.Step();

        Assert.Equal(lives - 1, rig.Vida.vidas);
        Assert.Equal(explosions, rig.Copies("ExplosaoHitTeste").Count);
        if (explosions > 0) Assert.Equal(new Vector3(-1f, 0.5f, 0f), rig.Copies("ExplosaoHitTeste")[0].Transform.Position);
    }

    /// <summary>
    /// Two rescues at 200 take 400 off 1500, which leaves 1100. The reduced score is written back
    /// to pontos as well as shown, so whatever reads the field after game over gets 1100.
    /// </summary>
    [Fact]
    public void Game_over_shows_the_score_less_the_rescues_and_the_coins_of_this_game()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1 });
        rig.Step();
        rig.Pontos.pontos = 1500;
        rig.Pontos.pontosDoInfectado = 200;
        rig.Pontos.infectados = 2;
        rig.Vida.moedasGanhas = 15;
        rig.Threat("Enemy");

        rig.Step();

        Assert.Equal("1100", rig.FinalScore.Value);
        Assert.Equal("15", rig.Coins.Value);
        Assert.Equal(1100, rig.Pontos.pontos);
    }

    /// <summary>
    /// The loop is first seen on, so that its being off afterwards means something. It has to stop
    /// in the same step that switches the ship off, with the special still running.
    /// </summary>
    [Fact]
    public void Game_over_while_the_special_runs_stops_the_shot_sound_looping()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1, Pilot = "ross", Muzzles = true });
        rig.Step();
        rig.Special.AtivaEspecial();
        rig.Step();
        Assert.True(rig.Registry!.sons[SoundSlots.Tiro].source.Loop);
        rig.Threat("Enemy");

        rig.Step();

        Assert.False(rig.Ship.ActiveSelf);
        Assert.False(rig.Registry.sons[SoundSlots.Tiro].source.Loop);
    }

    /// <summary>
    /// With the time scale at 0 the clock must not move at all over 120 frames, so the times are
    /// compared exactly. The single blast copy shows that game over ran once and that its effect
    /// has not timed out.
    /// </summary>
    [Fact]
    public void The_frozen_game_over_stays_frozen()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = 1 });
        rig.Step();
        rig.Threat("Enemy");
        rig.Step();
        double time = rig.Runtime.Clock.Time;

        rig.Step(120);

        Assert.Equal(time, rig.Runtime.Clock.Time);
        Assert.Single(rig.Copies("EfeitoFinal"));
    }

    /// <summary>
    /// No step comes between the calls, so the next frame's cut already sees a maximum of 4 and
    /// lets the healed count of 4 stand. With the maximum still at 3, the heal would be lost.
    /// </summary>
    [Fact]
    public void Heal_raise_and_clear_of_coins_act_on_their_fields()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Vida.moedasGanhas = 30;

        rig.Vida.AumentarVidaMax();
        rig.Vida.Cura();
        rig.Vida.ZeraMoedasGanhasTxt();
        rig.Step();

        Assert.Equal(4, rig.Vida.vidasMax);
        Assert.Equal(4, rig.Vida.vidas);
        Assert.Equal(0, rig.Vida.moedasGanhas);
    }
}
