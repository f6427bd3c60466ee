/*
 * Picks a slider's axis and which end is its minimum.
 */
namespace Wingfire.Engine;

public enum SliderDirection
{
    /// <summary>
    /// Zero, so a new slider starts with it.
    /// </summary>
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
