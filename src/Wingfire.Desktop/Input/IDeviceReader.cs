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
    System.Numerics.Vector2 MouseWheel { get; }
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next typed character (a Unicode code point), or 0 when none is left this frame.</summary>
    int NextTypedCharacter();

    bool IsGamepadAvailable(int pad);
    bool IsGamepadButtonDown(int pad, GamepadButton button);
    float GetGamepadAxis(int pad, GamepadAxis axis);
}
