/*
 * Checks JogadorAnimacoes, which turns the ship's movement and weapon level into animator flags
 * and also runs the end of a level. The first tests move the ship's transform or set weapon flags
 * between two frames and read the flags after the second. The last two call the level-end methods,
 * directly or through a timeline, and look at the time scale, the objects switched off and the
 * shot sound.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class JogadorAnimacoesTests
{
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.5f, false, true)]
    [InlineData(-0.5f, true, false)]
    public void The_bank_follows_the_horizontal_movement_of_the_frame(float dx, bool left, bool right)
    {
        using ShipRig rig = ShipRig.Create();
        // This first frame gives the component a position to compare with; the bank comes from the
        // difference between two frames.
        rig.Step();
        Vector3 p = rig.Ship.Transform.Position;
        // The ship also moves up by 0.3 in each row, so the row with dx = 0 shows that vertical
        // movement alone does not bank it.
        rig.Ship.Transform.Position = new Vector3(p.X + dx, p.Y + 0.3f, 0f);

        rig.Step();

        Assert.Equal(left, rig.Animator.GetBool("Left"));
        Assert.Equal(right, rig.Animator.GetBool("Right"));
    }

    [Fact]
    public void A_frame_without_horizontal_movement_levels_the_ship()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Ship.Transform.Position = new Vector3(1f, -2f, 0f);
        rig.Step();
        Assert.True(rig.Animator.GetBool("Right"));

        // The ship has not moved since the last frame, so the bank must be cleared and not kept
        // from the move before.
        rig.Step();

        Assert.False(rig.Animator.GetBool("Right"));
        Assert.False(rig.Animator.GetBool("Left"));
    }

    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    public void The_weapon_look_follows_the_level(bool level2, bool level3, bool normal, bool power1, bool power2)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Armas.Level2 = level2;
        rig.Armas.Level3 = level3;
        // Moves the ship to the right in the same frame, so the test also shows that the weapon
        // look and the bank are set side by side without one clearing the other.
        rig.Ship.Transform.Position = new Vector3(0.4f, -2f, 0f);

        rig.Step();

        Assert.Equal(normal, rig.Animator.GetBool("Default"));
        Assert.Equal(power1, rig.Animator.GetBool("PowerUp_01"));
        Assert.Equal(power2, rig.Animator.GetBool("PowerUp_02"));
        Assert.True(rig.Animator.GetBool("Right"));
    }

    [Fact]
    public void Shop_level_3_shows_the_level_3_look_from_the_first_frame()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { JogadorLvl = 3 });

        // A single frame has to be enough: the shop's level must reach the weapons and then the
        // animator before this step ends.
        rig.Step();

        Assert.True(rig.Animator.GetBool("PowerUp_02"));
        Assert.False(rig.Animator.GetBool("Default"));
    }

    [Fact]
    public void GoFase2_without_a_victory_screen_still_freezes_and_switches_off()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross" });
        // GoFase2 switches off the objects listed in inativos. victoryUI is left unset here, and
        // the missing screen must not stop the rest of the method.
        rig.Animacoes.inativos = new[] { rig.InGame };
        rig.Step();
        // Set by hand so that GoFase2 has a looping shot sound to stop; otherwise the check below
        // would pass without it doing anything.
        rig.Registry!.sons[SoundSlots.Tiro].source.Loop = true;

        rig.Animacoes.GoFase2();

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(rig.InGame.ActiveSelf);
        Assert.False(rig.Registry.sons[SoundSlots.Tiro].source.Loop);
        // RetomaTimeScale undoes the freeze. The time scale is static, so it is not tied to one
        // component.
        rig.Animacoes.RetomaTimeScale();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_level_end_plays_the_timeline_and_shows_the_victory_screen()
    {
        using ShipRig rig = ShipRig.Create();
        TimelinePlayer timeline = null!;
        GameObject victory = null!;
        rig.Runtime.Build(() =>
        {
            victory = new GameObject("Vitoria");
            victory.SetActive(false);
            timeline = new GameObject("FimDaFase").AddComponent<TimelinePlayer>();
            // The timeline calls GoFase2 by name 0.5 s after it starts. The test itself only calls
            // TrocaFaseAnim, so reaching the victory screen proves that this method starts the
            // timeline.
            timeline.AddCall(rig.Animacoes, nameof(Game.Player.JogadorAnimacoes.GoFase2), 0.5f);
        });
        rig.Animacoes.timeline = timeline;
        rig.Animacoes.victoryUI = victory;
        rig.Step();

        rig.Animacoes.TrocaFaseAnim();
        // Just past the call at 0.5 s, which shows the screen and sets the time scale to 0.
        rig.StepSeconds(0.6f);

        Assert.True(victory.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }
}
