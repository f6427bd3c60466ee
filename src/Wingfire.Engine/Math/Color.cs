/*
 * Keeps a colour as four unclamped floats, so arithmetic may leave 0..1 until ToRgba32 clamps and
 * packs the result. Operations return new values and leave their operands as they were. Equality
 * is exact per component, and == goes through the same Equals that GetHashCode agrees with.
 */
using System;

namespace Wingfire.Engine;

/// <summary>An RGBA colour with float components; drawing clamps them to 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f) { R = r; G = g; B = b; A = a; }

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>A colour from 0..255 bytes.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Packs the colour as 0xRRGGBBAA with each component clamped to 0..1.</summary>
    public readonly uint ToRgba32()
    {
        // Clamping comes before the cast, so a component above 1 or below 0 cannot spill into a
        // neighbour's byte. 0.5 becomes 127.5, which rounds to the even 128 (0x80).
        static uint C(float v) => (uint)MathF.Round(Mathf.Clamp01(v) * 255f);
        return (C(R) << 24) | (C(G) << 16) | (C(B) << 8) | C(A);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holding t in 0..1 rules out extrapolation: t = 1.5 gives the same colour as t = 1.
        t = Mathf.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is multiplied too, so a tint with A = 0.5 also halves the opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);
    public readonly bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
