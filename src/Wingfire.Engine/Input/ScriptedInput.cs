using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Input fed by a test or the autoplay pilot: hold fingers, keys and the stick, and they stay held
/// until released. Reported each frame the same way the desktop reports its devices.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // Fingers in id order; a list, because a sorted dictionary's enumerator allocates every frame.
    private readonly List<PointerSample> _fingers = new();
    private readonly HashSet<KeyCode> _keys = new();

    public Vector2 Stick { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool PadConnected { get; set; }

    /// <summary>Puts a finger down (or moves it) at a viewport point.</summary>
    public void Touch(Vector2 position, int fingerId = 0)
    {
        var sample = new PointerSample(fingerId, position);
        int i = IndexOf(fingerId);
        if (i >= 0) _fingers[i] = sample;
        else
        {
            int at = 0;
            while (at < _fingers.Count && _fingers[at].FingerId < fingerId) at++;
            _fingers.Insert(at, sample);
        }
        MousePosition = position;
    }

    /// <summary>Lifts a finger; the next frame reports it as ended.</summary>
    public void Release(int fingerId = 0)
    {
        int i = IndexOf(fingerId);
        if (i >= 0) _fingers.RemoveAt(i);
    }

    /// <summary>Reports the finger as cancelled for one frame, then gone.</summary>
    public void Cancel(int fingerId = 0)
    {
        int i = IndexOf(fingerId);
        if (i >= 0) _fingers[i] = new PointerSample(fingerId, _fingers[i].Position, true);
    }

    /// <summary>Fingers held now.</summary>
    public int FingerCount => _fingers.Count;

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].FingerId == fingerId) return i;
        }
        return -1;
    }

    public void ReleaseAll() => _fingers.Clear();
    public void Press(KeyCode key) => _keys.Add(key);
    public void Lift(KeyCode key) => _keys.Remove(key);
    public void LiftAll() => _keys.Clear();

    public void Poll(InputFrame frame)
    {
        for (int i = 0; i < _fingers.Count; i++) frame.Pointers.Add(_fingers[i]);
        _fingers.RemoveAll(static f => f.Cancelled);
        foreach (KeyCode k in _keys) frame.Held.Add(k);
        frame.Stick = Stick;
        frame.MousePosition = MousePosition;
        frame.PadConnected = PadConnected;
    }
}
