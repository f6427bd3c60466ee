namespace Wingfire.Engine;

/// <summary>
/// How many pixels of a sprite's edges keep their size when a sliced image stretches it: the
/// corners are drawn as they are, the edges stretch along their length only and the middle both
/// ways. All zero for a sprite that is only ever stretched whole.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
