/*
 * Feeds DesktopInput from ScriptedDevices instead of real hardware and checks the InputFrame it
 * fills. A test sets the fake mouse, keys or pads and then polls; each Poll stands for one game
 * frame. DesktopInput remembers things between polls, such as where a press began and which pad is
 * in use, so the order of the polls is part of each test.
 */
using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Desktop;
using Wingfire.Engine;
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
}
