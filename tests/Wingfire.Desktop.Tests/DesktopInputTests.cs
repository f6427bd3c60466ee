using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Content.Scenes;
using Wingfire.Content.TestScenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class DesktopInputTests
{
    private static (DesktopInput, ScriptedDevices) Make(int w = 900, int h = 900)
    {
        var devices = new ScriptedDevices();
        return (new DesktopInput(devices) { Layout = ViewLayout.For(w, h) }, devices);
    }

    private static InputFrame Poll(DesktopInput input)
    {
        var frame = new InputFrame();
        input.Poll(frame);
        return frame;
    }

    [Fact]
    public void The_left_button_is_one_finger_at_its_place_in_the_view()
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        d.Mouse = new System.Numerics.Vector2(450, 300);
        Assert.Empty(Poll(input).Pointers);

        d.LeftButton = true;
        InputFrame f = Poll(input);

        PointerSample p = Assert.Single(f.Pointers);
        Assert.Equal(0, p.FingerId);
        // In a 900x900 window the view begins 197 pixels from the left, so x is 450 - 197 = 253.
        // The game's y runs upwards, so y is 900 - 300 = 600.
        Assert.Equal(new Vector2(253, 600), p.Position);
        Assert.Equal(new Vector2(253, 600), f.MousePosition);
        Assert.Contains(KeyCode.Mouse0, f.Held);
    }

    [Fact]
    public void A_press_in_the_frame_is_no_touch_but_a_drag_out_of_the_view_stays_one()
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        d.Mouse = new System.Numerics.Vector2(50, 450);   // in the left bar
        d.LeftButton = true;
        Assert.Empty(Poll(input).Pointers);
        d.Mouse = new System.Numerics.Vector2(450, 450);  // dragged into the view: still the same press
        Assert.Empty(Poll(input).Pointers);

        d.LeftButton = false;
        // This poll lets the input see the button up. Without it the next press would look like
        // the old one, still held since the bar.
        Poll(input);
        d.LeftButton = true;
        Assert.Single(Poll(input).Pointers);
        d.Mouse = new System.Numerics.Vector2(20, 450);   // out into the bar
        // The position is not clamped to the view: 20 - 197 = -177.
        Assert.Equal(new Vector2(-177, 450), Assert.Single(Poll(input).Pointers).Position);
    }

    [Fact]
    public void Keys_map_to_the_games_keys_and_both_enters_are_return()
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        d.Keys.UnionWith(new[] { KeyboardKey.Left, KeyboardKey.W, KeyboardKey.KpEnter, KeyboardKey.Escape, KeyboardKey.F11, KeyboardKey.Seven });

        HashSet<KeyCode> held = Poll(input).Held;

        // Comparing whole sets also catches extra codes, not just missing ones.
        Assert.Equal(new HashSet<KeyCode> { KeyCode.LeftArrow, KeyCode.W, KeyCode.Return, KeyCode.Escape, KeyCode.F11, KeyCode.Alpha7 }, held);
    }

    [Fact]
    public void The_first_connected_pad_is_read_and_a_pad_plugged_in_later_is_found()
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        Assert.False(Poll(input).PadConnected);

        // Slots 0 and 1 stay empty, so the search has to go past them.
        d.Pads[2] = (new HashSet<GamepadButton> { GamepadButton.RightFaceRight, GamepadButton.LeftFaceUp, GamepadButton.MiddleRight }, 0.5f, -0.8f);
        InputFrame f = Poll(input);

        Assert.True(f.PadConnected);
        Assert.Equal(2, input.Pad);
        // Three buttons give four codes, because one of them also counts as Escape.
        Assert.Equal(new HashSet<KeyCode> { KeyCode.PadB, KeyCode.Escape, KeyCode.PadUp, KeyCode.PadStart }, f.Held);
        Assert.Equal(new Vector2(0.5f, 0.8f), f.Stick);   // the pad's y runs down; the game's runs up

        d.Pads.Remove(2);
        Assert.False(Poll(input).PadConnected);
        Assert.Equal(-1, input.Pad);
    }

    [Fact]
    public void Typed_characters_and_the_wheel_reach_the_ui_for_one_frame()
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        foreach (System.Text.Rune r in "飞a".EnumerateRunes()) d.Typed.Enqueue(r.Value);
        d.Wheel = new System.Numerics.Vector2(0, 2);
        var ui = (IUIInputSource)input;

        Poll(input);
        // The first character arrives as its whole code point, 0x98DE.
        Assert.Equal(new[] { 0x98DE, 'a' }, ui.TypedText.ToArray());
        Assert.Equal(new Vector2(0, 2), ui.ScrollDelta);

        // The wheel is a standing value that the test must reset, while the typed characters were
        // used up by the first poll.
        d.Wheel = default;
        Poll(input);
        Assert.Equal(0, ui.TypedText.Length);
        Assert.Equal(Vector2.Zero, ui.ScrollDelta);
    }

    // Each frame: 'D' the button shows down at the poll, 'U' up; the digit is the presses the system
    // reported since the last poll. Expected: 'X' the finger is down that frame, '.' it is not.
    [Theory]
    [InlineData("U1 U0 U0", "X..")]             // a tap let go within the frame is one frame's touch
    [InlineData("U1 U1 U0 U0", "X.X.")]         // two quick taps are two touches, each let go
    [InlineData("U1 D0 D0 U0", "XXX.")]         // the press reported a poll before the button shows down: one press
    [InlineData("D1 D0 U0", "XX.")]             // an ordinary press counts once
    [InlineData("D0 U1 U0 U0", "X.X.")]         // a tap just after a release, in the release's frame
    [InlineData("U0 U0", "..")]
    public void A_press_let_go_before_the_poll_is_still_a_touch_of_one_frame(string frames, string expected)
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        d.Mouse = new System.Numerics.Vector2(450, 300);
        var seen = new System.Text.StringBuilder();
        foreach (string f in frames.Split(' '))
        {
            d.LeftButton = f[0] == 'D';
            d.LeftPresses = f[1] - '0';
            InputFrame frame = Poll(input);
            seen.Append(frame.Pointers.Count > 0 ? 'X' : '.');
            Assert.Equal(frame.Pointers.Count > 0, frame.Held.Contains(KeyCode.Mouse0));
        }
        Assert.Equal(expected, seen.ToString());
    }

    [Theory]
    [InlineData(50f, true)]     // in the bar beside the view
    [InlineData(450f, false)]   // over the view, but the pointer is over another window
    public void A_fast_tap_outside_the_view_is_no_touch(float x, bool onWindow)
    {
        (DesktopInput input, ScriptedDevices d) = Make();
        d.Mouse = new System.Numerics.Vector2(x, 450);
        d.CursorOnWindow = onWindow;
        d.LeftPresses = 1;
        Assert.Empty(Poll(input).Pointers);
        Assert.Empty(Poll(input).Pointers);
    }

    [Fact]
    public void A_fast_tap_on_a_button_clicks_it()
    {
        ViewLayout view = ViewLayout.For(540, 960);
        using var rt = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), Seed = 1, ScreenWidth = view.Width, ScreenHeight = view.Height });
        rt.LoadSceneNow(0);
        rt.LoadSceneNow(rt.IndexOfScene(TestScene.Name));
        var d = new ScriptedDevices { Mouse = new System.Numerics.Vector2(270f, 960f - 420f * 0.5f) };
        rt.Input.Source = new DesktopInput(d) { Layout = view };
        rt.StepFrames(3);

        d.LeftPresses = 1;   // pressed and let go between two polls: the button never showed down
        rt.StepFrames(3);

        Assert.Equal(1, rt.FindObjectOfType<TestSceneHud>()!.clicks);
    }
}
