using RlColor = Raylib_cs.Color;

namespace Wingfire.Desktop;

/// <summary>Engine colours (floats, any range) to the bytes Raylib draws with, each component clamped to 0..1.</summary>
public static class DrawColors
{
    public static RlColor ToRaylib(Wingfire.Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v)
    {
        if (!(v > 0f)) return 0;   // NaN too
        if (v >= 1f) return 255;
        return (byte)(v * 255f + 0.5f);
    }

    /// <summary>The frame around the view: a calm dark slate, a touch lighter at the view's edge.</summary>
    public static readonly RlColor Frame = new(16, 18, 24, 255);
    public static readonly RlColor FrameEdge = new(38, 42, 54, 255);
}
