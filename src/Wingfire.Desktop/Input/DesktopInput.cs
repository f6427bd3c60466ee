using System;
using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The desktop's input: the mouse's left button is the one finger, at its place in the view
/// (through the letterbox: pixels of the view, origin bottom left, y up); the keyboard; and the
/// first connected game pad, looked for every frame so one can be plugged in or out at any time.
/// A press that starts in the frame around the view is not a touch; a drag that leaves the view
/// goes on being one.
/// </summary>
public sealed class DesktopInput : IInputSource, IUIInputSource
{
    public const int MaxPads = 4;

    private readonly IDeviceReader _devices;
    private readonly int[] _typed = new int[64];
    private int _typedCount;
    private System.Numerics.Vector2 _wheel;
    private bool _touching;
    private bool _ignoringPress;
    private int _pad = -1;

    public DesktopInput(IDeviceReader devices) { _devices = devices; }

    /// <summary>Where the view is in the window; the window updates it every frame.</summary>
    public ViewLayout Layout { get; set; } = ViewLayout.For(540, 960);

    /// <summary>The pad in use, or -1.</summary>
    public int Pad => _pad;

    Vector2 IUIInputSource.ScrollDelta => new(_wheel.X, _wheel.Y);
    ReadOnlySpan<int> IUIInputSource.TypedText => new(_typed, 0, _typedCount);

    public void Poll(InputFrame frame)
    {
        System.Numerics.Vector2 mouse = _devices.MousePosition;
        System.Numerics.Vector2 view = Layout.WindowToView(mouse);
        frame.MousePosition = new Vector2(view.X, view.Y);

        bool down = _devices.IsMouseButtonDown(MouseButton.Left);
        if (!down)
        {
            _touching = false;
            _ignoringPress = false;
        }
        else if (!_touching && !_ignoringPress)
        {
            if (Layout.ContainsWindowPoint(mouse)) _touching = true;
            else _ignoringPress = true;
        }
        if (_touching) frame.Pointers.Add(new PointerSample(0, frame.MousePosition));
        if (_devices.IsMouseButtonDown(MouseButton.Left)) frame.Held.Add(KeyCode.Mouse0);
        if (_devices.IsMouseButtonDown(MouseButton.Right)) frame.Held.Add(KeyCode.Mouse1);
        if (_devices.IsMouseButtonDown(MouseButton.Middle)) frame.Held.Add(KeyCode.Mouse2);
        _wheel = _devices.MouseWheel;

        (KeyboardKey Key, KeyCode Code)[] keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (_devices.IsKeyDown(keys[i].Key)) frame.Held.Add(keys[i].Code);
        }

        _typedCount = 0;
        for (int cp = _devices.NextTypedCharacter(); cp != 0; cp = _devices.NextTypedCharacter())
        {
            if (_typedCount < _typed.Length) _typed[_typedCount++] = cp;
        }

        PollPad(frame);
    }

    private void PollPad(InputFrame frame)
    {
        if (_pad < 0 || !_devices.IsGamepadAvailable(_pad))
        {
            _pad = -1;
            for (int i = 0; i < MaxPads; i++)
            {
                if (!_devices.IsGamepadAvailable(i)) continue;
                _pad = i;
                break;
            }
        }
        frame.PadConnected = _pad >= 0;
        if (_pad < 0) return;
        (GamepadButton Button, KeyCode Code)[] buttons = KeyMap.PadButtons;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (_devices.IsGamepadButtonDown(_pad, buttons[i].Button)) frame.Held.Add(buttons[i].Code);
        }
        // The pad's stick reports y down; the game's y is up.
        frame.Stick = new Vector2(_devices.GetGamepadAxis(_pad, GamepadAxis.LeftX), -_devices.GetGamepadAxis(_pad, GamepadAxis.LeftY));
    }
}
