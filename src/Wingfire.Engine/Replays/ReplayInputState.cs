using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Everything a frame feeds the engine besides the game itself: the frame time, the view's size,
/// the fingers, the keys held (in key order), the stick, the mouse, the pad, the wheel and the typed
/// text. Both the recorder and the player keep one, starting from the same values, so the file
/// only holds what changed.
/// </summary>
internal sealed class ReplayInputState
{
    private static readonly KeyCode[] s_keys = Enum.GetValues<KeyCode>();
    private static readonly bool[] s_known = KnownKeys();

    public readonly List<PointerSample> Pointers = new(ReplayFileLayout.MaxPointers);
    public readonly List<KeyCode> Keys = new(s_keys.Length);
    public readonly int[] Typed = new int[ReplayFileLayout.MaxTypedCharacters];
    public float FrameTime = ReplayFileLayout.InitialFrameTime;
    public int Width = ReplayFileLayout.InitialScreenWidth;
    public int Height = ReplayFileLayout.InitialScreenHeight;
    public Vector2 Stick;
    public Vector2 Mouse;
    public bool Pad;
    public Vector2 Scroll;
    public int TypedCount;

    /// <summary>Every key the engine knows, in code order: held keys are written in this order.</summary>
    public static ReadOnlySpan<KeyCode> AllKeys => s_keys;

    public static bool IsKnown(int code) => (uint)code < (uint)s_known.Length && s_known[code];

    private static bool[] KnownKeys()
    {
        int max = 0;
        foreach (KeyCode k in s_keys) max = Math.Max(max, (int)k);
        if (max > byte.MaxValue) throw new InvalidOperationException("key codes are written as one byte each");
        var known = new bool[max + 1];
        foreach (KeyCode k in s_keys) known[(int)k] = true;
        return known;
    }

    /// <summary>Writes this state into a cleared input frame, as a source would.</summary>
    public void CopyTo(InputFrame frame)
    {
        frame.Clear();
        for (int i = 0; i < Pointers.Count; i++) frame.Pointers.Add(Pointers[i]);
        for (int i = 0; i < Keys.Count; i++) frame.Held.Add(Keys[i]);
        frame.Stick = Stick;
        frame.MousePosition = Mouse;
        frame.PadConnected = Pad;
    }
}
