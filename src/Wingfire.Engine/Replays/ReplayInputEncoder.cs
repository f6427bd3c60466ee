/*
 * Turns a run's input into a byte stream that holds only changes: Encode compares a frame with the
 * values last written, writes a flag byte naming the groups that differ, then those groups in a
 * fixed order. The state in _last moves on only when a group is written, so it matches what the
 * stream has told its reader so far. Frames must therefore be encoded once each and in order, and
 * a new recording needs a new encoder that starts from the initial values again. Scroll and typed
 * text stand apart: they are written whenever present and never remembered.
 */
using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>Writes each frame's input as the parts that changed since the frame before (see <see cref="ReplayFrameFlags"/>).</summary>
internal sealed class ReplayInputEncoder
{
    private readonly ReplayInputState _last = new();
    /// <summary>
    /// Refilled by each Encode call and sized for every key, so a frame does not grow it.
    /// </summary>
    private readonly List<KeyCode> _keysNow = new(ReplayInputState.AllKeys.Length);

    public void Encode(ReplayBuffer output, InputFrame frame, float frameTime, int width, int height, IUIInputSource? widgets)
    {
        ReplayInputState last = _last;
        _keysNow.Clear();
        ReadOnlySpan<KeyCode> all = ReplayInputState.AllKeys;
        // Walking AllKeys instead of Held gives the keys one fixed order, so the same held set
        // gives the same list and SameKeys can compare by index.
        for (int i = 0; i < all.Length; i++)
        {
            if (frame.Held.Contains(all[i])) _keysNow.Add(all[i]);
        }
        // Pointers beyond the limit are dropped before the comparison, so a change among them
        // alone writes nothing.
        int pointers = Math.Min(frame.Pointers.Count, ReplayFileLayout.MaxPointers);
        Vector2 scroll = widgets?.ScrollDelta ?? default;
        ReadOnlySpan<int> typed = widgets is null ? default : widgets.TypedText;
        if (typed.Length > ReplayFileLayout.MaxTypedCharacters) typed = typed[..ReplayFileLayout.MaxTypedCharacters];

        var flags = ReplayFrameFlags.None;
        if (!Same(frameTime, last.FrameTime)) flags |= ReplayFrameFlags.FrameTime;
        if (width != last.Width || height != last.Height) flags |= ReplayFrameFlags.Screen;
        if (!SamePointers(frame.Pointers, pointers)) flags |= ReplayFrameFlags.Pointers;
        if (!SameKeys()) flags |= ReplayFrameFlags.Keys;
        if (!Same(frame.Stick, last.Stick)) flags |= ReplayFrameFlags.Stick;
        if (!Same(frame.MousePosition, last.Mouse)) flags |= ReplayFrameFlags.Mouse;
        if (frame.PadConnected != last.Pad) flags |= ReplayFrameFlags.Pad;
        // Tested against zero, not against the last frame: a wheel that turns by the same amount
        // in two frames is written twice.
        if (scroll.X != 0f || scroll.Y != 0f || typed.Length > 0) flags |= ReplayFrameFlags.Widgets;

        // Written even when nothing changed, so a frame costs at least one byte; Parse relies on
        // this to bound the frame count.
        output.WriteByte((byte)flags);
        if ((flags & ReplayFrameFlags.FrameTime) != 0)
        {
            output.WriteSingle(frameTime);
            last.FrameTime = frameTime;
        }
        if ((flags & ReplayFrameFlags.Screen) != 0)
        {
            output.WriteVarUInt((uint)width);
            output.WriteVarUInt((uint)height);
            last.Width = width;
            last.Height = height;
        }
        if ((flags & ReplayFrameFlags.Pointers) != 0)
        {
            output.WriteByte((byte)pointers);
            // One differing pointer rewrites the whole list, and lifting the last finger writes a
            // count of zero.
            last.Pointers.Clear();
            for (int i = 0; i < pointers; i++)
            {
                PointerSample p = frame.Pointers[i];
                output.WriteVarInt(p.FingerId);
                output.WriteSingle(p.Position.X);
                output.WriteSingle(p.Position.Y);
                output.WriteByte(p.Cancelled ? (byte)1 : (byte)0);
                last.Pointers.Add(p);
            }
        }
        if ((flags & ReplayFrameFlags.Keys) != 0)
        {
            output.WriteByte((byte)_keysNow.Count);
            last.Keys.Clear();
            for (int i = 0; i < _keysNow.Count; i++)
            {
                // One byte holds a key because ReplayInputState refuses to initialize with a code
                // above 255.
                output.WriteByte((byte)_keysNow[i]);
                last.Keys.Add(_keysNow[i]);
            }
        }
        if ((flags & ReplayFrameFlags.Stick) != 0)
        {
            WriteVector(output, frame.Stick);
            last.Stick = frame.Stick;
        }
        if ((flags & ReplayFrameFlags.Mouse) != 0)
        {
            WriteVector(output, frame.MousePosition);
            last.Mouse = frame.MousePosition;
        }
        if ((flags & ReplayFrameFlags.Pad) != 0)
        {
            output.WriteByte(frame.PadConnected ? (byte)1 : (byte)0);
            last.Pad = frame.PadConnected;
        }
        if ((flags & ReplayFrameFlags.Widgets) != 0)
        {
            WriteVector(output, scroll);
            output.WriteByte((byte)typed.Length);
            // The clamp keeps values within the Unicode range; without it a typed -1 would be cast
            // to a huge unsigned number instead of being written as 0.
            for (int i = 0; i < typed.Length; i++) output.WriteVarUInt((uint)Math.Clamp(typed[i], 0, 0x10FFFF));
        }
    }

    private static void WriteVector(ReplayBuffer output, Vector2 v)
    {
        output.WriteSingle(v.X);
        output.WriteSingle(v.Y);
    }

    // Compared bit for bit, so a replay gives the engine exactly the numbers the recording had.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    /// <summary>
    /// Going through the bits, a component that turns from 0 to -0 counts as changed, and an
    /// unchanged NaN does not.
    /// </summary>
    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    /// <summary>
    /// Compares by position, so the same fingers in another order count as a change.
    /// </summary>
    private bool SamePointers(List<PointerSample> now, int count)
    {
        List<PointerSample> last = _last.Pointers;
        if (count != last.Count) return false;
        for (int i = 0; i < count; i++)
        {
            PointerSample a = now[i], b = last[i];
            if (a.FingerId != b.FingerId || a.Cancelled != b.Cancelled || !Same(a.Position, b.Position)) return false;
        }
        return true;
    }

    /// <summary>
    /// Needs _keysNow filled for this frame first; both lists are in AllKeys order.
    /// </summary>
    private bool SameKeys()
    {
        List<KeyCode> last = _last.Keys;
        if (_keysNow.Count != last.Count) return false;
        for (int i = 0; i < last.Count; i++)
        {
            if (_keysNow[i] != last[i]) return false;
        }
        return true;
    }
}
