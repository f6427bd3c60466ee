using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// What a screen drawn over the game reads of each frame's raw input: the keys that went down in
/// the frame (held now and not the frame before), and the first pointer's position, press and
/// release. A screen that is not up follows the frames all the same, so that a key or a press that
/// began under it is not taken for a new one when it comes up.
/// </summary>
public sealed class ScreenInput
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();

    /// <summary>Whether the first pointer is down (a cancelled one is not).</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Where the first pointer was last seen down.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The pointer went down in the last frame read.</summary>
    public bool PressedNow { get; private set; }

    /// <summary>The pointer came up in the last frame read.</summary>
    public bool ReleasedNow { get; private set; }

    /// <summary>Reads a frame for a screen that is up.</summary>
    public void Read(InputFrame raw)
    {
        _down.Clear();
        foreach (KeyCode k in raw.Held)
        {
            if (!_held.Contains(k)) _down.Add(k);
        }
        Hold(raw);
        PressedNow = false;
        ReleasedNow = false;
        if (raw.Pointers.Count > 0)
        {
            PointerSample first = raw.Pointers[0];
            if (!first.Cancelled)
            {
                PressedNow = !PointerDown;
                PointerDown = true;
                Pointer = first.Position;
            }
        }
        else if (PointerDown)
        {
            PointerDown = false;
            ReleasedNow = true;
        }
    }

    /// <summary>Follows a frame that something under the screen takes: the keys held and whether the pointer is down.</summary>
    public void Follow(InputFrame raw)
    {
        PointerDown = raw.Pointers.Count > 0 && !raw.Pointers[0].Cancelled;
        Hold(raw);
    }

    /// <summary>Whether <paramref name="key"/> went down in the last frame read.</summary>
    public bool WentDown(KeyCode key) => _down.Contains(key);

    private void Hold(InputFrame raw)
    {
        _held.Clear();
        foreach (KeyCode k in raw.Held) _held.Add(k);
    }
}
