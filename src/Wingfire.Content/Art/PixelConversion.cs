using System;
using System.Runtime.CompilerServices;

namespace Wingfire.Content.Art;

/// <summary>Turns Skia's premultiplied RGBA into the straight RGBA a <see cref="Wingfire.Engine.Sprite"/> holds.</summary>
public static class PixelConversion
{
    /// <summary>
    /// Un-premultiplies <paramref name="premultiplied"/> (RGBA, 4 bytes a pixel) into <paramref name="straight"/>.
    /// A fully transparent pixel becomes (0, 0, 0, 0); channels are rounded to the nearest value and clamped to 255
    /// (a channel above its alpha is not valid premultiplied data, but it must not wrap).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void PremultipliedToStraight(ReadOnlySpan<byte> premultiplied, Span<byte> straight)
    {
        if (premultiplied.Length % 4 != 0)
            throw new ArgumentException($"RGBA data needs a multiple of 4 bytes, got {premultiplied.Length}", nameof(premultiplied));
        if (straight.Length != premultiplied.Length)
            throw new ArgumentException($"the output needs {premultiplied.Length} bytes, got {straight.Length}", nameof(straight));

        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            if (a == 0)
            {
                straight[i] = 0;
                straight[i + 1] = 0;
                straight[i + 2] = 0;
                straight[i + 3] = 0;
                continue;
            }
            int half = a / 2;
            straight[i] = (byte)Math.Min(255, (premultiplied[i] * 255 + half) / a);
            straight[i + 1] = (byte)Math.Min(255, (premultiplied[i + 1] * 255 + half) / a);
            straight[i + 2] = (byte)Math.Min(255, (premultiplied[i + 2] * 255 + half) / a);
            straight[i + 3] = (byte)a;
        }
    }

    /// <summary>Returns a new straight-alpha copy of premultiplied RGBA data.</summary>
    public static byte[] PremultipliedToStraight(ReadOnlySpan<byte> premultiplied)
    {
        var straight = new byte[premultiplied.Length];
        PremultipliedToStraight(premultiplied, straight);
        return straight;
    }
}
