using System;
using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The desktop's input: the mouse's left button is the one finger, at its place in the view
/// (through the letterbox: pixels of the view, origin bottom left, y up); the keyboard; and the
/// first connected game pad, looked for every frame so one can be plugged in or out at any time.
/// A press that starts in the frame around the view is not a touch; a drag that leaves the view
/// goes on being one. A press let go before the frame saw the button down (a fast tap) is still a
/// touch: the game sees the finger down for one frame and lifted in the next, so it clicks.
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
    private bool _tapShown;
    private bool _tapWaiting;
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

        int presses = _devices.TakeLeftPresses();
        bool down = _devices.IsMouseButtonDown(MouseButton.Left);
        bool tap = Tapped(down, presses > 0 && _devices.IsCursorOnWindow && Layout.ContainsWindowPoint(mouse));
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
        if (_touching || tap) frame.Pointers.Add(new PointerSample(0, frame.MousePosition));
        if (down || tap) frame.Held.Add(KeyCode.Mouse0);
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

    // A tap shows the finger down for this frame; the next frame lets it go (a tap seen meanwhile
    // waits a frame more, so two quick taps are two clicks). A press the button's state shows down
    // is an ordinary press: a tap shown a frame early for it just starts it a frame sooner.
    private bool Tapped(bool down, bool pressedOverView)
    {
        if (down)
        {
            _tapShown = false;
            _tapWaiting = false;
            return false;
        }
        if (_touching || _tapShown)
        {
            _tapShown = false;
            _tapWaiting |= pressedOverView;
            return false;
        }
        if (!pressedOverView && !_tapWaiting) return false;
        _tapWaiting = false;
        _tapShown = true;
        return true;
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
