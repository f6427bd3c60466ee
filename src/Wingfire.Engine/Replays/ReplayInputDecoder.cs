/*
 * Rebuilds a recorded run's input one frame at a time. Each call of Next reads a flags byte and
 * then the parts it names, in a fixed order, overwriting those parts of the one shared State.
 * Parts not named keep their earlier values, so frames must be read from the first, in order, with
 * none skipped. A refused value throws partway through, leaving State with some parts new and
 * others old.
 */
namespace Wingfire.Engine;

/// <summary>
/// Reads recorded frames one by one into its <see cref="State"/>; anything the encoder could not
/// have written (a count beyond its limit, keys out of order, a negative frame time) is a
/// <see cref="ReplayFormatException"/>.
/// </summary>
internal sealed class ReplayInputDecoder
{
    /// <summary>
    /// The same object is changed by each call of Next, so a caller that needs an earlier frame
    /// must copy it first.
    /// </summary>
    public ReplayInputState State { get; } = new();

    public void Next(ref ReplayCursor input)
    {
        ReplayInputState s = State;
        // For example, 9 (FrameTime and Keys) means a frame time follows, then the keys; 0 means
        // nothing follows.
        var flags = (ReplayFrameFlags)input.ReadByte("a frame");
        if ((flags & ReplayFrameFlags.FrameTime) != 0)
        {
            float t = input.ReadSingle("a frame time");
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // too.
            if (!(t >= 0f && t <= ReplayFileLayout.MaxFrameSeconds)) throw new ReplayFormatException($"a frame lasts {t} s, outside 0..{ReplayFileLayout.MaxFrameSeconds}");
            s.FrameTime = t;
        }
        if ((flags & ReplayFrameFlags.Screen) != 0)
        {
            s.Width = input.ReadCount("the view's width", 1, ReplayFileLayout.MaxScreenSide);
            s.Height = input.ReadCount("the view's height", 1, ReplayFileLayout.MaxScreenSide);
        }
        if ((flags & ReplayFrameFlags.Pointers) != 0)
        {
            int count = input.ReadByte("the number of fingers");
            if (count > ReplayFileLayout.MaxPointers) throw new ReplayFormatException($"a frame has {count} fingers, more than {ReplayFileLayout.MaxPointers}");
            // The fingers are replaced as a whole, so a count of 0 leaves none down.
            s.Pointers.Clear();
            for (int i = 0; i < count; i++)
            {
                long id = input.ReadVarInt("a finger's id");
                // Checked while still a long, since the cast to int below could turn an oversized
                // id into another finger's.
                if (id < int.MinValue || id > int.MaxValue) throw new ReplayFormatException($"a finger's id {id} is out of range");
                float x = input.ReadSingle("a finger's position");
                float y = input.ReadSingle("a finger's position");
                byte cancelled = input.ReadByte("a finger's state");
                if (cancelled > 1) throw new ReplayFormatException($"a finger's state is {cancelled}, not 0 or 1");
                s.Pointers.Add(new PointerSample((int)id, new Vector2(x, y), cancelled == 1));
            }
        }
        if ((flags & ReplayFrameFlags.Keys) != 0)
        {
            int count = input.ReadByte("the number of keys");
            if (count > ReplayInputState.AllKeys.Length) throw new ReplayFormatException($"a frame holds {count} keys, more than there are");
            s.Keys.Clear();
            int previous = -1;
            for (int i = 0; i < count; i++)
            {
                int code = input.ReadByte("a key");
                if (!ReplayInputState.IsKnown(code)) throw new ReplayFormatException($"a frame holds the unknown key code {code}");
                // Codes must rise strictly, which also refuses duplicates: 5, 7 passes, but 7, 5
                // and 5, 5 throw.
                if (code <= previous) throw new ReplayFormatException("a frame's keys are not in key order");
                previous = code;
                s.Keys.Add((KeyCode)code);
            }
        }
        if ((flags & ReplayFrameFlags.Stick) != 0) s.Stick = ReadVector(ref input, "the stick");
        if ((flags & ReplayFrameFlags.Mouse) != 0) s.Mouse = ReadVector(ref input, "the mouse");
        if ((flags & ReplayFrameFlags.Pad) != 0)
        {
            byte pad = input.ReadByte("the pad");
            if (pad > 1) throw new ReplayFormatException($"the pad's state is {pad}, not 0 or 1");
            s.Pad = pad == 1;
        }
        // Cleared before the flag is tested; otherwise one wheel turn or typed text would repeat
        // in later frames.
        s.Scroll = default;
        s.TypedCount = 0;
        if ((flags & ReplayFrameFlags.Widgets) != 0)
        {
            s.Scroll = ReadVector(ref input, "the wheel");
            int count = input.ReadByte("the number of typed characters");
            if (count > ReplayFileLayout.MaxTypedCharacters) throw new ReplayFormatException($"a frame types {count} characters, more than {ReplayFileLayout.MaxTypedCharacters}");
            for (int i = 0; i < count; i++) s.Typed[i] = input.ReadCount("a typed character", 0, 0x10FFFF);
            // Entries of Typed past this count may be left from earlier frames.
            s.TypedCount = count;
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so X is read before Y.
    /// </summary>
    private static Vector2 ReadVector(ref ReplayCursor input, string what) => new(input.ReadSingle(what), input.ReadSingle(what));
}
