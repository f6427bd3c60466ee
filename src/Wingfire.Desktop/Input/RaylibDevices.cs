using System;
using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The devices as Raylib reports them after the window's last event poll, and the left button's
/// presses as the X server reports them (<see cref="X11LeftPresses"/>), so a tap let go within one
/// poll still counts.
/// </summary>
public sealed class RaylibDevices : IDeviceReader, IDisposable
{
    private readonly X11LeftPresses? _presses;

    public RaylibDevices(GameLog? log = null)
    {
        _presses = X11LeftPresses.Open(out string? why);
        if (_presses is null) log?.Info($"input: a tap let go within one frame may be missed ({why})");
    }

    public System.Numerics.Vector2 MousePosition => Raylib.GetMousePosition();
    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public int TakeLeftPresses() => _presses?.Take() ?? 0;
    public bool IsCursorOnWindow => Raylib.IsCursorOnScreen();
    public System.Numerics.Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public int NextTypedCharacter() => Raylib.GetCharPressed();
    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public void Dispose() => _presses?.Dispose();
}
