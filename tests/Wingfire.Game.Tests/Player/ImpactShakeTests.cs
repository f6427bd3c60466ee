/*
 * Checks ImpactShake, which shakes the camera when the ship loses a life. The Rig helper puts the
 * component on a camera beside a ship with a given number of lives and runs one frame. The tests
 * then cause a hit or a heal and read the camera's ShakeAmplitude.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class ImpactShakeTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it. The comfort setting is written before
    /// the component is added, so it holds from the first frame.
    /// </summary>
    private static (ShipRig Rig, Camera Camera, ImpactShake Shake) Rig(int lives, bool shakeOn)
    {
        ShipRig rig = ShipRig.Create(new ShipSetup { VidaMax = lives });
        if (!shakeOn) ComfortSettings.Set(rig.Runtime.Settings, ComfortSettings.ScreenShakeKey, false);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        ImpactShake shake = cameraObject.AddComponent<ImpactShake>();
        rig.Step();
        return (rig, camera, shake);
    }

    [Theory]
    [InlineData(3, true, 0.12f)]    // a life lost: the short jolt
    [InlineData(1, true, 0.28f)]    // the last life: the long one
    [InlineData(3, false, 0f)]      // the comfort setting off: nothing
    public void The_view_jolts_in_the_frame_the_ship_loses_a_life(int lives, bool shakeOn, float strength)
    {
        (ShipRig rig, Camera camera, _) = Rig(lives, shakeOn);
        using (rig)
        {
            rig.Step(10);
            Assert.Equal(0f, camera.ShakeAmplitude);

            rig.Threat("Enemy");
            rig.Step();

            Assert.Equal(lives - 1, rig.Vida.vidas);
            // The amplitude may already have faded a little in the frame of the hit, so anything
            // from 90% of the strength up is accepted: 0.108 to 0.1201 for the short jolt. With a
            // strength of 0 only zero fits, within rounding.
            Assert.InRange(camera.ShakeAmplitude, strength * 0.9f, strength + 1e-4f);
            // The shake lives in ShakeAmplitude alone; the camera's transform must not move.
            Assert.Equal(new Vector3(0f, 0f, 0f), camera.Transform.Position);
        }
    }

    [Fact]
    public void A_heal_does_not_shake_the_view()
    {
        (ShipRig rig, Camera camera, _) = Rig(3, true);
        using (rig)
        {
            // A life has to be lost first so that there is one to give back. The second that
            // follows lets that jolt die out, or it would hide one caused by the heal.
            rig.Threat("Enemy");
            rig.Step();
            rig.StepSeconds(1f);
            Assert.Equal(0f, camera.ShakeAmplitude);

            rig.Vida.Cura();
            rig.Step();

            Assert.Equal(0f, camera.ShakeAmplitude);
        }
    }
}
