/*
 * Checks touches, keys, key axes and the stick frame by frame. Make pairs a Runtime with a
 * ScriptedInput; the tests change the script, step the runtime so that rt.Input takes up the
 * change, then assert.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Input;

public class InputSystemTests
{
    private static (Runtime, ScriptedInput) Make()
    {
        var input = new ScriptedInput();
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = input });
        return (rt, input);
    }

    [Fact]
    public void A_finger_goes_through_began_moved_stationary_and_ended()
    {
        (Runtime rt, ScriptedInput input) = Make();
        input.Touch(new Vector2(100, 200));
        rt.Step();
        Assert.Equal(TouchPhase.Began, rt.Input.GetTouch(0).Phase);

        input.Touch(new Vector2(130, 190));
        rt.Step();
        Touch t = rt.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        // 130 - 100 = 30 and 190 - 200 = -10: the move since the previous step.
        Assert.Equal(new Vector2(30, -10), t.DeltaPosition);

        rt.Step();
        Assert.Equal(TouchPhase.Stationary, rt.Input.GetTouch(0).Phase);

        input.Release();
        rt.Step();
        Assert.Equal(TouchPhase.Ended, rt.Input.GetTouch(0).Phase);
        // The lifted finger is still listed for one step as Ended and is gone at the next.
        rt.Step();
        Assert.Equal(0, rt.Input.TouchCount);
    }

    [Fact]
    public void Keys_report_down_held_and_up_on_the_right_frames()
    {
        (Runtime rt, ScriptedInput input) = Make();
        input.Press(KeyCode.Escape);
        rt.Step();
        Assert.True(rt.Input.GetKeyDown(KeyCode.Escape));
        rt.Step();
        Assert.False(rt.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(rt.Input.GetKey(KeyCode.Escape));
        input.Lift(KeyCode.Escape);
        rt.Step();
        Assert.True(rt.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(rt.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Key_axes_ramp_at_three_units_a_second_and_snap_through_zero()
    {
        (Runtime rt, ScriptedInput input) = Make();
        input.Press(KeyCode.RightArrow);
        rt.StepFrames(10);
        // Three units a second over 10 frames of 1/60 s is 3 * 10 / 60 = 0.5; 20 more would give
        // 1.5, but the axis stops at 1.
        Assert.Equal(0.5f, rt.Input.GetAxis("Horizontal"), 3);
        rt.StepFrames(20);
        Assert.Equal(1f, rt.Input.GetAxis("Horizontal"));

        input.Lift(KeyCode.RightArrow);
        input.Press(KeyCode.A);
        rt.Step();
        // The opposite key drops the axis from 1 to 0 at once, and the same step then ramps by 3 /
        // 60, giving -0.05.
        Assert.Equal(-0.05f, rt.Input.GetAxis("Horizontal"), 3);

        input.Lift(KeyCode.A);
        rt.StepFrames(30);
        Assert.Equal(0f, rt.Input.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    public void The_stick_gives_its_raw_value_past_the_dead_zone(float stick, float expected)
    {
        (Runtime rt, ScriptedInput input) = Make();
        input.Stick = new Vector2(0, stick);
        rt.Step();
        // Compared without a tolerance: 0.5 comes back as 0.5, not rescaled from the edge of the
        // dead zone.
        Assert.Equal(expected, rt.Input.GetAxis("Vertical"));
        Assert.Equal(0f, rt.Input.GetAxis("Unknown"));
    }
}
