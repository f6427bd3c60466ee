using System;

namespace Wingfire.Desktop;

/// <summary>
/// Where the game's 9:16 view sits in the window: as large as fits, centred, with the frame around
/// it. Window coordinates have their origin at the top left, y down (as the window system gives
/// them); view pixels have theirs at the bottom left, y up (as the game reads them).
/// </summary>
public readonly record struct ViewLayout(int WindowWidth, int WindowHeight, int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static ViewLayout For(int windowWidth, int windowHeight)
    {
        int ww = Math.Max(1, windowWidth), wh = Math.Max(1, windowHeight);
        // Whole pixels; the view keeps 9:16 as closely as pixels allow and never leaves the window.
        int w = ww, h = (int)Math.Round(ww * (double)AspectHeight / AspectWidth);
        if (h > wh)
        {
            h = wh;
            w = Math.Max(1, (int)Math.Round(wh * (double)AspectWidth / AspectHeight));
        }
        w = Math.Min(w, ww);
        return new ViewLayout(ww, wh, (ww - w) / 2, (wh - h) / 2, w, h);
    }

    /// <summary>A window point as a view pixel (origin bottom left, y up); points outside the view map outside its range.</summary>
    public System.Numerics.Vector2 WindowToView(System.Numerics.Vector2 window) =>
        new(window.X - X, Height - (window.Y - Y));

    /// <summary>A view pixel (origin bottom left) as a window point (origin top left).</summary>
    public System.Numerics.Vector2 ViewToWindow(System.Numerics.Vector2 view) =>
        new(X + view.X, Y + Height - view.Y);

    public bool ContainsWindowPoint(System.Numerics.Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
