using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Input fed by a test or the autoplay pilot: hold fingers, keys and the stick, and they stay held
/// until released. Reported each frame the same way the desktop reports its devices.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<int, PointerSample> _fingers = new();
    private readonly HashSet<KeyCode> _keys = new();

    public Vector2 Stick { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool PadConnected { get; set; }

    /// <summary>Puts a finger down (or moves it) at a viewport point.</summary>
    public void Touch(Vector2 position, int fingerId = 0)
    {
        _fingers[fingerId] = new PointerSample(fingerId, position);
        MousePosition = position;
    }

    /// <summary>Lifts a finger; the next frame reports it as ended.</summary>
    public void Release(int fingerId = 0) => _fingers.Remove(fingerId);

    /// <summary>Reports the finger as cancelled for one frame, then gone.</summary>
    public void Cancel(int fingerId = 0)
    {
        if (_fingers.TryGetValue(fingerId, out PointerSample s)) _fingers[fingerId] = new PointerSample(fingerId, s.Position, true);
    }

    public void ReleaseAll() => _fingers.Clear();
    public void Press(KeyCode key) => _keys.Add(key);
    public void Lift(KeyCode key) => _keys.Remove(key);
    public void LiftAll() => _keys.Clear();

    public void Poll(InputFrame frame)
    {
        List<int>? cancelled = null;
        foreach (PointerSample s in _fingers.Values)
        {
            frame.Pointers.Add(s);
            if (s.Cancelled) (cancelled ??= new List<int>()).Add(s.FingerId);
        }
        if (cancelled is not null)
        {
            foreach (int id in cancelled) _fingers.Remove(id);
        }
        foreach (KeyCode k in _keys) frame.Held.Add(k);
        frame.Stick = Stick;
        frame.MousePosition = MousePosition;
        frame.PadConnected = PadConnected;
    }
}
