using System;
using Wingfire.Engine;

namespace Wingfire.Content.Tests.Art;

/// <summary>Reading a sprite's straight RGBA the way a player sees it.</summary>
internal static class SpritePixels
{
    public static byte Alpha(Sprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];

    /// <summary>Columns and rows holding a pixel at or above the alpha threshold (inclusive); null when none.</summary>
    public static (int Left, int Top, int Right, int Bottom)? OpaqueBounds(Sprite s, byte threshold)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                if (Alpha(s, x, y) < threshold) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return right < 0 ? null : (left, top, right, bottom);
    }

    /// <summary>The highest alpha on the outermost rows and columns: art that runs into the edge is cut off.</summary>
    public static byte BorderAlpha(Sprite s)
    {
        byte max = 0;
        for (int x = 0; x < s.Width; x++) max = Math.Max(max, Math.Max(Alpha(s, x, 0), Alpha(s, x, s.Height - 1)));
        for (int y = 0; y < s.Height; y++) max = Math.Max(max, Math.Max(Alpha(s, 0, y), Alpha(s, s.Width - 1, y)));
        return max;
    }

    /// <summary>
    /// The circular mean hue (degrees) of the clearly coloured, mostly opaque pixels; null if there are none.
    /// Greys, near-blacks and near-whites (outlines, glass, metal) are left out.
    /// </summary>
    public static double? MeanHue(Sprite s)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i + 3] < 200) continue;
            var (h, sat, v) = Hsv(s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2]);
            if (sat < 0.35 || v < 0.25) continue;
            sx += Math.Cos(h * Math.PI / 180);
            sy += Math.Sin(h * Math.PI / 180);
            n++;
        }
        if (n == 0) return null;
        double mean = Math.Atan2(sy, sx) * 180 / Math.PI;
        return mean < 0 ? mean + 360 : mean;
    }

    public static double HueDistance(double a, double b)
    {
        double d = Math.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }

    public static (double Hue, double Saturation, double Value) Hsv(byte r8, byte g8, byte b8)
    {
        double r = r8 / 255.0, g = g8 / 255.0, b = b8 / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), d = max - min;
        double h = 0;
        if (d > 0)
        {
            if (max == r) h = 60 * (((g - b) / d) % 6);
            else if (max == g) h = 60 * ((b - r) / d + 2);
            else h = 60 * ((r - g) / d + 4);
        }
        if (h < 0) h += 360;
        return (h, max == 0 ? 0 : d / max, max);
    }

    /// <summary>Mean absolute difference of the RGBA bytes of two rows.</summary>
    public static double RowDifference(Sprite s, int rowA, int rowB)
    {
        long sum = 0;
        int stride = s.Width * 4;
        for (int i = 0; i < stride; i++) sum += Math.Abs(s.Pixels[rowA * stride + i] - s.Pixels[rowB * stride + i]);
        return sum / (double)stride;
    }

    /// <summary>Mean absolute difference of the RGBA bytes of two columns.</summary>
    public static double ColumnDifference(Sprite s, int colA, int colB)
    {
        long sum = 0;
        for (int y = 0; y < s.Height; y++)
        {
            for (int c = 0; c < 4; c++)
                sum += Math.Abs(s.Pixels[(y * s.Width + colA) * 4 + c] - s.Pixels[(y * s.Width + colB) * 4 + c]);
        }
        return sum / (double)(s.Height * 4);
    }
}
