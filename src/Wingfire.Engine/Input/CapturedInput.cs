using System;

namespace Wingfire.Engine;

/// <summary>What of a frame's input a screen over the game took for itself.</summary>
[Flags]
internal enum CapturedInput
{
    None = 0,

    /// <summary>The fingers and the mouse's button (a press on a banner).</summary>
    Pointer = 1,

    /// <summary>The keys and the pad.</summary>
    Keys = 2,

    /// <summary>Everything: a full-screen ad or the leaderboard is up.</summary>
    All = Pointer | Keys,
}
