/*
 * Tests ship behaviour that depends on which frame something happens in: a hit before any frame
 * has run, a missile's timer reaching zero, a combo bonus and a special cut short. Most tests use
 * ShipRig and add objects through its runtime; the one without a ship builds a bare Runtime,
 * because the rig always creates one.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

/// <summary>The ship's parts at their edges: a hit on the very first frame, a missile's flight ending exactly on a frame, the combo bonus frame, ending a special.</summary>
public class ShipEdgesTests
{
    [Fact]
    public void A_hit_in_the_ships_very_first_frame_still_jolts_the_view()
    {
        using ShipRig rig = ShipRig.Create();
        Camera camera = null!;
        // No step is taken before the threat is placed, so the ship and ImpactShake both start in
        // the frame of the hit. The jolt is read from this camera, which carries ImpactShake, not
        // from the one the rig builds.
        rig.Runtime.Build(() =>
        {
            var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<ImpactShake>();
        });
        rig.Threat("Enemy");

        rig.Step();

        // The default setup stores 3 lives, so 2 shows that the hit landed in that single step.
        Assert.Equal(2, rig.Vida.vidas);
        Assert.True(camera.ShakeAmplitude > 0f);
    }

    [Fact]
    public void A_view_without_a_ship_to_watch_stays_still()
    {
        // With no ship in the scene, ImpactShake has nothing to follow; it must get through three
        // frames and leave the amplitude at 0.
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Camera camera = null!;
        rt.Build(() =>
        {
            var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<ImpactShake>();
        });
        rt.StepFrames(3);
        Assert.Equal(0f, camera.ShakeAmplitude);
    }

    [Fact]
    public void A_missile_whose_flight_ends_exactly_on_a_frame_explodes_on_the_frame_after()
    {
        using ShipRig rig = ShipRig.Create();
        GameObject template = null!;
        rig.Runtime.Build(() =>
        {
            GameObject blast = GameObject.CreateTemplate("Explosao");
            template = GameObject.CreateTemplate("Missil");
            template.AddComponent<SpriteRenderer>();
            template.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            template.AddComponent<CircleCollider2D>(c => c.Radius = 1.2f);
            template.AddComponent<MissilJogador>(m =>
            {
                m.speed = 1f;
                m.timeToDestroy = 0.5f;
                m.hitEffect = blast;
            });
        });
        // This step runs before the missile exists, so it takes nothing off the missile's 0.5 s.
        rig.Runtime.Step(0.25f);
        MissilJogador missile = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<MissilJogador>()!;

        // Two quarters take 0.5 to exactly 0, which does not yet count as over; the third takes it
        // below and sets jaExplodiu.
        rig.Runtime.Step(0.25f);
        rig.Runtime.Step(0.25f);
        Assert.Equal(0f, missile.timeToDestroy);
        Assert.False(missile.jaExplodiu);
        rig.Runtime.Step(0.25f);
        Assert.True(missile.jaExplodiu);
    }

    [Fact]
    public void The_frame_a_combo_pays_its_bonus_the_window_runs_on()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { ComboWindow = 2f });
        rig.Runtime.Step(0.25f);
        // Ten kills stay below the bonus. The score is noted only after the next frame, so the
        // later difference holds just the eleventh kill's 1 point and the 500 bonus.
        for (int i = 0; i < 10; i++) rig.Pontos.SomaPontos(1);
        rig.Runtime.Step(0.25f);
        long points = rig.Pontos.pontos;

        // The eleventh kill of the chain opens a fresh window and pays the bonus; the window goes on
        // counting down in that very frame.
        rig.Pontos.SomaPontos(1);
        rig.Runtime.Step(0.25f);

        Assert.Equal(points + 1 + 500, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
        // The window reads 1.75: refilled to 2 by the kill, then lowered by the frame. A reading
        // of 2 would mean the bonus frame had skipped the countdown.
        Assert.Equal(2f - 0.25f, rig.Pontos.tempoDoCombo, 4);
    }

    [Theory]
    [InlineData("ross")]
    [InlineData("michael")]
    public void Ending_a_special_early_switches_it_off(string pilot)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = pilot, Muzzles = true });
        rig.Step();
        // The default special lasts 5 s and only a few frames of 1/60 s pass, so it cannot have
        // run out by itself; DesativaEspecial must be what ends it.
        rig.Special.AtivaEspecial();
        rig.Step();
        Assert.True(rig.Special.ativo);

        rig.Special.DesativaEspecial();
        rig.Step();

        Assert.False(rig.Special.ativo);
    }
}
