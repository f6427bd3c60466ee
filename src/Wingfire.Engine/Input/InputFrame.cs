using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// The raw state an input source fills each frame: fingers down, keys held, the pad's stick, the
/// pointer's position. The input system derives phases, movement, presses and the axes from it.
/// </summary>
public sealed class InputFrame
{
    public readonly List<PointerSample> Pointers = new();
    public readonly HashSet<KeyCode> Held = new();

    /// <summary>The pad's left stick (x right, y up), each in [-1, 1]; the d-pad is reported as keys.</summary>
    public Vector2 Stick;

    /// <summary>Where the mouse is, in viewport pixels (origin bottom left), even with no button down.</summary>
    public Vector2 MousePosition;

    /// <summary>A pad is connected.</summary>
    public bool PadConnected;

    public void Clear()
    {
        Pointers.Clear();
        Held.Clear();
        Stick = default;
    }
}
