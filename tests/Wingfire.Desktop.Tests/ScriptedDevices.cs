using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Desktop;

namespace Wingfire.Desktop.Tests;

/// <summary>Devices a test sets by hand: the mouse in window coordinates, keys, typed text and pads.</summary>
internal sealed class ScriptedDevices : IDeviceReader
{
    public System.Numerics.Vector2 Mouse;
    public bool LeftButton;

    /// <summary>Presses of the left button the system reports before the next poll (a tap let go within the frame among them).</summary>
    public int LeftPresses;
    public bool CursorOnWindow = true;
    public System.Numerics.Vector2 Wheel;
    public readonly HashSet<KeyboardKey> Keys = new();
    public readonly Queue<int> Typed = new();
    public readonly Dictionary<int, (HashSet<GamepadButton> Buttons, float X, float Y)> Pads = new();

    public System.Numerics.Vector2 MousePosition => Mouse;
    public bool IsMouseButtonDown(MouseButton button) => button == MouseButton.Left && LeftButton;
    public bool IsCursorOnWindow => CursorOnWindow;

    public int TakeLeftPresses()
    {
        int n = LeftPresses;
        LeftPresses = 0;
        return n;
    }
    public System.Numerics.Vector2 MouseWheel => Wheel;
    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);
    public int NextTypedCharacter() => Typed.Count > 0 ? Typed.Dequeue() : 0;
    public bool IsGamepadAvailable(int pad) => Pads.ContainsKey(pad);
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Pads.TryGetValue(pad, out var p) && p.Buttons.Contains(button);

    public float GetGamepadAxis(int pad, GamepadAxis axis)
    {
        // A pad that is not in Pads reads as centred, and so does any axis other than the left
        // stick's two.
        if (!Pads.TryGetValue(pad, out var p)) return 0f;
        return axis switch { GamepadAxis.LeftX => p.X, GamepadAxis.LeftY => p.Y, _ => 0f };
    }
}
