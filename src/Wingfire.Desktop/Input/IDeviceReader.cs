using System;
using Raylib_cs;

namespace Wingfire.Desktop;

/// <summary>
/// The raw state of the mouse, keyboard and pads, in window coordinates. The window reads Raylib;
/// tests script it, so the whole path from a mouse in the window to the game can run under test.
/// </summary>
public interface IDeviceReader
{
    System.Numerics.Vector2 MousePosition { get; }
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>
    /// Presses of the left button since the last call, as the system reported them one by one: also
    /// a press let go again before the window read its events (a fast tap on a touchpad), which the
    /// button's state never shows. 0 where the system does not report them.
    /// </summary>
    int TakeLeftPresses();

    /// <summary>The pointer is over the window (not over another window, nor outside).</summary>
    bool IsCursorOnWindow { get; }

    System.Numerics.Vector2 MouseWheel { get; }
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next typed character (a Unicode code point), or 0 when none is left this frame.</summary>
    int NextTypedCharacter();

    bool IsGamepadAvailable(int pad);
    bool IsGamepadButtonDown(int pad, GamepadButton button);
    float GetGamepadAxis(int pad, GamepadAxis axis);
}
