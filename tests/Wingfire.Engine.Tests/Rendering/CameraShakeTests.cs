/*
 * Checks the shake of a camera by stepping a runtime and reading back ShakeAmplitude and
 * ShakeOffset after a call to Shake. Each test takes a fresh runtime and camera from Make.
 * Together they pin how a shake fades and ends, which of two overlapping shakes wins, and which
 * arguments start none.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Rendering;

public class CameraShakeTests
{
    private static (Runtime Runtime, Camera Camera) Make()
    {
        // The runtime comes first: the camera's object is given no runtime, yet this one's steps
        // drive its shake.
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        Camera cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 2f, -10f);
        return (rt, cam);
    }

    [Fact]
    public void A_shake_sways_within_its_strength_dies_away_over_its_seconds_and_moves_nothing_but_the_drawing()
    {
        (Runtime rt, Camera cam) = Make();
        Assert.Equal(Vector2.Zero, cam.ShakeOffset);
        Vector3 before = cam.ScreenToWorldPoint(new Vector3(100f, 200f, 10f));

        cam.Shake(0.2f, 0.5f);
        Assert.Equal(0.2f, cam.ShakeAmplitude, 4);
        float last = cam.ShakeAmplitude, furthest = 0f;
        // Paused: the shake runs on real time, so one at a frozen game over plays out too.
        rt.Clock.TimeScale = 0f;
        for (int frame = 0; frame < 29; frame++)
        {
            rt.Step();
            Vector2 off = cam.ShakeOffset;
            // Each axis may use the full amplitude, so the diagonal can reach √2 times it: 0.2
            // allows about 0.283. The 1e-5 absorbs float rounding.
            Assert.True(off.Magnitude <= cam.ShakeAmplitude * MathF.Sqrt(2f) + 1e-5f);
            Assert.True(cam.ShakeAmplitude < last);
            last = cam.ShakeAmplitude;
            furthest = MathF.Max(furthest, off.Magnitude);
            Assert.Equal(new Vector3(1f, 2f, -10f), cam.Transform.Position);
            Assert.Equal(before, cam.ScreenToWorldPoint(new Vector3(100f, 200f, 10f)));
        }
        // The limit above would also pass for an offset stuck at zero, so the view must have moved
        // visibly at least once.
        Assert.True(furthest > 0.02f, $"the view barely moved: {furthest}");
        // The half second is still fading after 29 steps and over after 31.
        rt.StepFrames(2);
        Assert.Equal(0f, cam.ShakeAmplitude);
        Assert.Equal(Vector2.Zero, cam.ShakeOffset);
    }

    [Fact]
    public void A_weaker_shake_does_not_cut_a_stronger_one_short_and_a_stronger_one_takes_over()
    {
        (Runtime rt, Camera cam) = Make();
        cam.Shake(0.3f, 1f);
        rt.StepFrames(6);
        float running = cam.ShakeAmplitude;
        cam.Shake(0.1f, 2f);
        Assert.Equal(running, cam.ShakeAmplitude);
        cam.Shake(0.4f, 0.2f);
        Assert.Equal(0.4f, cam.ShakeAmplitude, 4);
        // Thirteen steps outlast the 0.2 s of the strongest shake; the 1 s or 2 s of the others
        // would still be running.
        rt.StepFrames(13);
        Assert.Equal(0f, cam.ShakeAmplitude);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.2f, 1f)]
    [InlineData(0.2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.2f, float.PositiveInfinity)]
    public void A_shake_of_no_strength_or_no_length_is_nothing(float strength, float seconds)
    {
        (_, Camera cam) = Make();
        // NaN fails every ordered comparison, so a plain "strength <= 0" test would not catch that
        // row.
        cam.Shake(strength, seconds);
        Assert.Equal(0f, cam.ShakeAmplitude);
    }
}
