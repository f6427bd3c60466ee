/*
 * Holds a banner's width and height, which the constructor requires to be positive;
 * default(AdSize) runs no constructor and is 0 x 0.
 */
using System;

namespace Wingfire.Engine;

/// <summary>A banner's size in density-independent pixels.</summary>
public readonly record struct AdSize
{
    public int Width { get; }
    public int Height { get; }

    public AdSize(int width, int height)
    {
        // Zero is refused too: 320 x 0 throws, and the message gives both values.
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"an ad size is positive, got {width} x {height}");
        Width = width;
        Height = height;
    }

    public static AdSize Banner => new(320, 50);
    public static AdSize LargeBanner => new(320, 100);
    public static AdSize MediumRectangle => new(300, 250);

    public override string ToString() => $"{Width} x {Height}";
}
