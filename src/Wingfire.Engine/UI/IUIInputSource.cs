using System;

namespace Wingfire.Engine;

/// <summary>
/// What an input source may add for the UI beyond the engine's input frame: the mouse wheel and
/// typed text. The desktop's source implements it; a source without it gives no wheel and no typing.
/// </summary>
public interface IUIInputSource
{
    /// <summary>Wheel notches turned since the last poll (positive: away from the player, up).</summary>
    Vector2 ScrollDelta { get; }

    /// <summary>Characters typed since the last poll, as Unicode code points.</summary>
    ReadOnlySpan<int> TypedText { get; }
}
