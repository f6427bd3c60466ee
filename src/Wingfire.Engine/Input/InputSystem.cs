using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Reads the source once a frame and derives what game code asks: touches with phases and movement,
/// keys down/held/up, and the "Horizontal" and "Vertical" axes.
/// Axes: keys ramp towards the pressed direction at 3 units/s and back to 0 at 3 units/s, snapping
/// through 0 on reversal; the pad's stick gives its raw value past a 0.19 dead zone.
/// </summary>
public sealed class InputSystem
{
    public const float AxisRampPerSecond = 3f;
    public const float StickDeadZone = 0.19f;

    private readonly InputFrame _frame = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly List<PointerSample> _lastPointers = new();
    private readonly List<KeyCode> _swallowedKeys = new();
    private readonly List<int> _swallowedFingers = new();
    private Touch[] _touches = new Touch[4];
    private int _touchCount;
    private float _keyH, _keyV;
    private Vector2 _stick;

    public IInputSource Source { get; set; }

    /// <summary>A screen over the game that may take this frame's input (the platform services' overlays).</summary>
    internal IInputCapture? Capture { get; set; }

    /// <summary>The last frame's pointer or keys went to a screen over the game (or a banner), not to the game.</summary>
    public bool Captured { get; private set; }

    /// <summary>Sees (recording) or replaces (playback) each frame's raw state right after the source filled it.</summary>
    internal IInputTap? Tap { get; set; }

    /// <summary>Where the widgets read the wheel and typed text: a replay's recording while one plays, else the source.</summary>
    internal IUIInputSource? UISource => Tap is IUIInputSource replayed ? replayed : Source as IUIInputSource;

    /// <summary>A replay is being played back: each frame's input is the recording's, not a player's.</summary>
    public bool PlaysBack => Tap is ReplayPlayer;

    internal InputSystem(IInputSource source) { Source = source; }

    public int TouchCount => _touchCount;
    public Vector2 MousePosition { get; private set; }
    public bool PadConnected { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), $"there are {_touchCount} touches this frame");
        return _touches[index];
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    public bool AnyKeyDown => _down.Count > 0;

    /// <summary>"Horizontal" or "Vertical"; an unknown name reads 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Combine(_keyH, _stick.X),
        "Vertical" => Combine(_keyV, _stick.Y),
        _ => 0f,
    };

    /// <summary>The axis without the key ramp: -1, 0 or 1 from keys, or the stick past its dead zone.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Combine(KeyDirection(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A, KeyCode.PadRight, KeyCode.PadLeft), _stick.X),
        "Vertical" => Combine(KeyDirection(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S, KeyCode.PadUp, KeyCode.PadDown), _stick.Y),
        _ => 0f,
    };

    private static float Combine(float keys, float stick) => MathF.Abs(stick) > StickDeadZone && MathF.Abs(stick) >= MathF.Abs(keys) ? stick : keys;

    internal void Update(float unscaledDelta)
    {
        _frame.Clear();
        Source.Poll(_frame);
        Tap?.AfterPoll(_frame, unscaledDelta);
        CapturedInput taken = Capture?.Take(_frame, unscaledDelta) ?? CapturedInput.None;
        Captured = taken != CapturedInput.None;
        if ((taken & CapturedInput.Keys) != 0) HideKeys();
        else KeepSwallowedKeys();
        if ((taken & CapturedInput.Pointer) != 0) HidePointers();
        else KeepSwallowedFingers();
        MousePosition = _frame.MousePosition;
        PadConnected = _frame.PadConnected;

        _down.Clear();
        _up.Clear();
        foreach (KeyCode k in _frame.Held)
        {
            if (!_held.Contains(k)) _down.Add(k);
        }
        foreach (KeyCode k in _held)
        {
            if (!_frame.Held.Contains(k)) _up.Add(k);
        }
        _held.Clear();
        foreach (KeyCode k in _frame.Held) _held.Add(k);

        UpdateTouches(unscaledDelta);

        float step = AxisRampPerSecond * unscaledDelta;
        _keyH = Ramp(_keyH, KeyDirection(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A, KeyCode.PadRight, KeyCode.PadLeft), step);
        _keyV = Ramp(_keyV, KeyDirection(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S, KeyCode.PadUp, KeyCode.PadDown), step);
        _stick = new Vector2(DeadZone(_frame.Stick.X), DeadZone(_frame.Stick.Y));
    }

    // The game sees the keys let go and its fingers cancelled (not lifted, which would click the
    // widget under them), then nothing until the screen over it goes away.
    private void HideKeys()
    {
        _swallowedKeys.Clear();
        foreach (KeyCode k in _frame.Held) _swallowedKeys.Add(k);
        _frame.Held.Clear();
        _frame.Stick = default;
    }

    private void HidePointers()
    {
        // The mouse's buttons are the pointer too, though they come as keys.
        for (KeyCode k = KeyCode.Mouse0; k <= KeyCode.Mouse2; k++)
        {
            if (_frame.Held.Remove(k) && !_swallowedKeys.Contains(k)) _swallowedKeys.Add(k);
        }
        _swallowedFingers.Clear();
        for (int i = 0; i < _frame.Pointers.Count; i++) _swallowedFingers.Add(_frame.Pointers[i].FingerId);
        _frame.Pointers.Clear();
        for (int i = 0; i < _lastPointers.Count; i++) _frame.Pointers.Add(new PointerSample(_lastPointers[i].FingerId, _lastPointers[i].Position, true));
    }

    // A key or finger that was down while the screen over the game took it was that screen's press:
    // the game does not see it when the screen goes, only once it is let go and pressed again. One
    // Escape that closes the leaderboard does not also reach the menu under it.
    private void KeepSwallowedKeys()
    {
        for (int i = _swallowedKeys.Count - 1; i >= 0; i--)
        {
            if (!_frame.Held.Remove(_swallowedKeys[i])) _swallowedKeys.RemoveAt(i);
        }
    }

    private void KeepSwallowedFingers()
    {
        for (int i = _swallowedFingers.Count - 1; i >= 0; i--)
        {
            int at = IndexOf(_frame.Pointers, _swallowedFingers[i]);
            if (at >= 0) _frame.Pointers.RemoveAt(at);
            else _swallowedFingers.RemoveAt(i);
        }
    }

    private static float DeadZone(float v) => MathF.Abs(v) <= StickDeadZone ? 0f : Math.Clamp(v, -1f, 1f);

    private float KeyDirection(KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2, KeyCode pos3, KeyCode neg3)
    {
        float d = 0f;
        if (_held.Contains(pos1) || _held.Contains(pos2) || _held.Contains(pos3)) d += 1f;
        if (_held.Contains(neg1) || _held.Contains(neg2) || _held.Contains(neg3)) d -= 1f;
        return d;
    }

    private static float Ramp(float value, float target, float step)
    {
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        return Mathf.MoveTowards(value, target, step);
    }

    private void UpdateTouches(float dt)
    {
        _touchCount = 0;
        List<PointerSample> now = _frame.Pointers;
        foreach (PointerSample s in now)
        {
            int last = IndexOf(_lastPointers, s.FingerId);
            var t = new Touch { FingerId = s.FingerId, Position = s.Position, DeltaTime = dt, TapCount = 1 };
            if (last < 0)
            {
                t.Phase = s.Cancelled ? TouchPhase.Canceled : TouchPhase.Began;
            }
            else
            {
                t.DeltaPosition = s.Position - _lastPointers[last].Position;
                t.Phase = s.Cancelled ? TouchPhase.Canceled
                    : t.DeltaPosition.SqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            AddTouch(t);
        }
        foreach (PointerSample s in _lastPointers)
        {
            if (s.Cancelled || IndexOf(now, s.FingerId) >= 0) continue;
            AddTouch(new Touch { FingerId = s.FingerId, Position = s.Position, Phase = TouchPhase.Ended, DeltaTime = dt, TapCount = 1 });
        }
        _lastPointers.Clear();
        foreach (PointerSample s in now)
        {
            if (!s.Cancelled) _lastPointers.Add(s);
        }
    }

    private void AddTouch(Touch t)
    {
        if (_touchCount == _touches.Length) Array.Resize(ref _touches, _touches.Length * 2);
        _touches[_touchCount++] = t;
    }

    private static int IndexOf(List<PointerSample> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].FingerId == fingerId) return i;
        }
        return -1;
    }
}
