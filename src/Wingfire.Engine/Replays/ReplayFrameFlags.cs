using System;

namespace Wingfire.Engine;

/// <summary>
/// The first byte of each recorded frame: which parts of the input differ from the frame before.
/// A part that did not change is not written, so a frame of steady input is one byte.
/// </summary>
[Flags]
internal enum ReplayFrameFlags : byte
{
    None = 0,
    FrameTime = 1 << 0,
    Screen = 1 << 1,
    Pointers = 1 << 2,
    Keys = 1 << 3,
    Stick = 1 << 4,
    Mouse = 1 << 5,
    Pad = 1 << 6,

    /// <summary>This frame's wheel and typed text (they are per frame, not held).</summary>
    Widgets = 1 << 7,
}
