/*
 * Builds one pilot's ship with its interface in an otherwise bare runtime, then drives it with
 * enemy shots, button clicks and frames. Scene returns the runtime and the PlayerRig, through
 * which the tests reach the ship, its weapons, its special and the interface. Tests own the
 * runtime, and step it once before the first check so that the new components have run. Looks are
 * checked by the name of the animator's state, and durations by stepping game time to just before
 * or after the moment that counts.
 */
using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Player;

public class ShipInSceneTests
{
    /// <summary>A run with the first scene's singletons, the ship of <paramref name="pilot"/> chosen and built in a scene of its own.</summary>
    private static (Runtime, PlayerRig) Scene(Pilot pilot)
    {
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        // The singletons are created and given a frame before the pilot is chosen and the ship is
        // built.
        runtime.Build(() => PersistentObjects.Create(runtime));
        runtime.Step(Frame);
        PilotChoice.Choose(pilot);
        // Filled in by the callback, which has run by the time Build returns.
        PlayerRig rig = null!;
        runtime.Build(() =>
        {
            new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            rig = PlayerShip.CreateInScene(runtime, pilot);
        });
        return (runtime, rig);
    }

    /// <summary>
    /// Puts an enemy shot on the ship and steps once, so the hit has been dealt on return. Nothing
    /// here takes the shot away again.
    /// </summary>
    private static void Hit(Runtime runtime, PlayerRig rig)
    {
        runtime.Build(() =>
        {
            var shot = new GameObject("Tiro") { Tag = "TiroInimigo" };
            shot.Transform.Position = rig.Ship.Transform.Position;
            shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        });
        runtime.Step(Frame);
    }

    [Fact]
    public void The_ship_is_wired_to_its_interface_and_revive_points()
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Sam);
        using (runtime)
        {
            runtime.Step(Frame);

            Assert.Equal("5x", rig.Hud.Lives.Value);
            Assert.Equal("0", rig.Hud.Score.Value);
            // The touch control and the interface must share one slider object; an equal copy
            // would not pass on the player's setting.
            Assert.Same(rig.Hud.Slider, rig.Touch.slider);
            Assert.Equal(PlayerShip.DragSensitivity, rig.Touch.speed);
            Assert.Same(rig.Special, rig.Hud.EspecialButton.jogadorEspecial);
            Assert.Same(SpecialButtonLooks.Sam, rig.Hud.EspecialButton.GetComponent<Animator>()!.Controller);
            Assert.True(rig.Special.sam);
            Assert.Equal(PlayerShip.AlivePointName, rig.AlivePoint.Name);
            Assert.False(rig.Hud.GameOverScreen.ActiveSelf);
            // Active in the hierarchy, not only in itself: the ship above the weapon group has to
            // be on as well.
            Assert.True(rig.Armas.ArmasLvl1.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_death_flight_takes_between_one_and_two_seconds()
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Ross);
        using (runtime)
        {
            runtime.Step(Frame);
            Hit(runtime, rig);
            Assert.True(rig.Vida.isDead);

            int frames = 0;
            // The limit of 300 frames makes a death that never ends fail the range check below
            // instead of hanging the test.
            while (rig.Vida.isDead && frames < 300)
            {
                runtime.Step(Frame);
                frames++;
            }

            Assert.InRange(frames * Frame, 1f, 2f);
            // The flight has to leave the ship low on the screen, not where it was hit.
            Assert.InRange(rig.Ship.Transform.Position.Y, -4.3f, -3f);
        }
    }

    [Fact]
    public void The_revive_blinks_the_ship_until_the_invulnerability_ends()
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Michael);
        using (runtime)
        {
            runtime.Step(Frame);
            Animator animator = rig.Ship.GetComponent<Animator>()!;
            // The arguments are weapon level, bank and whether the ship blinks.
            Assert.Equal(ShipLooks.StateName(1, ShipBank.Level, false), animator.CurrentStateName);

            Hit(runtime, rig);
            runtime.Step(Frame);
            Assert.Equal(ShipLooks.StateName(1, ShipBank.Level, true), animator.CurrentStateName);

            // Two seconds is the longest the death flight may take, so adding the full
            // invulnerability is sure to reach its end.
            runtime.StepSeconds(2f + PlayerShip.TempoInvuneravel);
            Assert.False(rig.Vida.invulneravel);
            Assert.Equal(ShipLooks.StateName(1, ShipBank.Level, false), animator.CurrentStateName);
        }
    }

    [Fact]
    public void The_weapon_level_and_bank_pick_the_look()
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Ross);
        using (runtime)
        {
            runtime.Step(Frame);
            rig.Armas.Level2 = true;
            // The bank follows the ship's movement: a shift to the left within one frame is enough
            // for the left look.
            rig.Ship.Transform.Position += new Vector3(-0.2f, 0f, 0f);
            runtime.Step(Frame);

            Animator animator = rig.Ship.GetComponent<Animator>()!;
            Assert.Equal(ShipLooks.StateName(2, ShipBank.Left, false), animator.CurrentStateName);
            Assert.Same(SpriteLibrary.Get(SpriteNames.Ship(Pilot.Ross, 2, ShipBank.Left)), rig.Ship.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.True(rig.Armas.ArmasLvl2.ActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(false, SpecialButtonLooks.Cooldown)]
    [InlineData(true, SpecialButtonLooks.CooldownFast)]
    public void The_loading_look_ends_with_Full_which_switches_the_button_on_again(bool halved, float cooldown)
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Ross);
        using (runtime)
        {
            // Set before the click, so that the shop's upgrade is in force when the cooldown
            // begins.
            EstadosDaLoja.Instance!.metadeTempoEspecial = halved;
            runtime.Step(Frame);
            Button button = rig.Hud.SpecialButton;
            Animator animator = button.GetComponent<Animator>()!;
            Assert.True(button.Click());
            runtime.Step(Frame);
            // While the special lasts the button shows empty; loading starts only when it is over.
            Assert.Equal(SpecialButtonLooks.Empty, animator.CurrentStateName);

            runtime.StepSeconds(PlayerShip.SpecialDuration + 0.1f);
            Assert.False(button.Enabled);
            Assert.Equal(halved ? SpecialButtonLooks.LoadingFast : SpecialButtonLooks.Loading, animator.CurrentStateName);

            // The step above ended about 0.1 s into the cooldown. Adding the cooldown less 0.2
            // stops about 0.1 s short of its end, with the button still off; 0.3 more passes the
            // end by about 0.2.
            runtime.StepSeconds(cooldown - 0.2f);
            Assert.False(button.Enabled);
            runtime.StepSeconds(0.3f);

            Assert.False(rig.Special.emCooldown);
            Assert.True(button.Enabled);
            Assert.Equal(SpecialButtonLooks.Full, animator.CurrentStateName);
            // A click that is accepted and starts the special proves the button works again, and
            // does not merely look full.
            Assert.True(button.Click());
            Assert.True(rig.Special.ativo);
        }
    }

    [Fact]
    public void Sams_missile_goes_off_above_the_ship_and_leaves_its_blast_for_3_s()
    {
        (Runtime runtime, PlayerRig rig) = Scene(Pilot.Sam);
        using (runtime)
        {
            runtime.Step(Frame);
            Assert.True(rig.Hud.SpecialButton.Click());
            // A little over the flight time, so the missile has gone off but its blast is still
            // there.
            runtime.StepSeconds(PlayerEffects.MissileFlightTime + 0.1f);

            MissilJogador missile = runtime.FindObjectOfType<MissilJogador>()!;
            Assert.True(missile.jaExplodiu);
            Assert.True(missile.Transform.Position.Y > rig.Ship.Transform.Position.Y + 4f);
            // The collider stays on after the explosion, so the blast can still touch things.
            Assert.True(missile.collider.Enabled);

            runtime.StepSeconds(3f);
            // The missile is switched off rather than destroyed, which is why it can still be read
            // here.
            Assert.False(missile.GameObject.ActiveSelf);
        }
    }
}
