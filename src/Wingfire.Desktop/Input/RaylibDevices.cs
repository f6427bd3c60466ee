/*
 * Hands each device query straight to Raylib and keeps no state of its own, so the answers are
 * only as fresh as the last event poll.
 */
using Raylib_cs;

namespace Wingfire.Desktop;

/// <summary>The devices as Raylib reports them after the window's last event poll.</summary>
public sealed class RaylibDevices : IDeviceReader
{
    public System.Numerics.Vector2 MousePosition => Raylib.GetMousePosition();
    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public System.Numerics.Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    /// <summary>
    /// Each call takes one character off Raylib's queue, so DesktopInput.Poll reads until 0 and a
    /// second reader would find them gone.
    /// </summary>
    public int NextTypedCharacter() => Raylib.GetCharPressed();
    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
