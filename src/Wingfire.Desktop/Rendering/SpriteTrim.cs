using Raylib_cs;

namespace Wingfire.Desktop;

/// <summary>
/// The part of a sprite its texture holds, in the sprite's pixels (x right, y down from its top
/// left), and how a rectangle of the whole sprite maps onto it.
/// </summary>
public readonly record struct SpriteTrim(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Clips <paramref name="source"/> (a rectangle of the whole sprite, y down, positive size) to the
    /// trim and moves it into the texture, and shrinks <paramref name="dest"/> (drawn unrotated) to
    /// match; false when nothing of the source is in the texture, and there is nothing to draw.
    /// </summary>
    public bool Map(ref Rectangle source, ref Rectangle dest)
    {
        float x0 = System.MathF.Max(source.X, X), y0 = System.MathF.Max(source.Y, Y);
        float x1 = System.MathF.Min(source.X + source.Width, X + Width), y1 = System.MathF.Min(source.Y + source.Height, Y + Height);
        if (x1 <= x0 || y1 <= y0 || source.Width <= 0f || source.Height <= 0f) return false;
        float kx = dest.Width / source.Width, ky = dest.Height / source.Height;
        dest = new Rectangle(dest.X + (x0 - source.X) * kx, dest.Y + (y0 - source.Y) * ky, (x1 - x0) * kx, (y1 - y0) * ky);
        source = new Rectangle(x0 - X, y0 - Y, x1 - x0, y1 - y0);
        return true;
    }
}
