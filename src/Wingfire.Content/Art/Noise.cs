using System;
using System.Runtime.CompilerServices;

namespace Wingfire.Content.Art;

/// <summary>
/// Seeded value noise, smooth and deterministic. The tiled form wraps its lattice, so a texture filled from it
/// repeats without a seam when its size is a whole number of periods.
/// </summary>
public static class Noise
{
    /// <summary>Smooth noise in 0..1 at lattice coordinates (x, y); a period of 0 means "does not wrap".</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, int seed, int periodX = 0, int periodY = 0)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        int x1 = x0 + 1;
        int y1 = y0 + 1;
        if (periodX > 0) { x0 = Wrap(x0, periodX); x1 = Wrap(x1, periodX); }
        if (periodY > 0) { y0 = Wrap(y0, periodY); y1 = Wrap(y1, periodY); }

        float sx = fx * fx * (3 - 2 * fx);
        float sy = fy * fy * (3 - 2 * fy);
        float top = Lerp(Lattice(x0, y0, seed), Lattice(x1, y0, seed), sx);
        float bottom = Lerp(Lattice(x0, y1, seed), Lattice(x1, y1, seed), sx);
        return Lerp(top, bottom, sy);
    }

    /// <summary>
    /// A few octaves of <see cref="Value"/> summed, in 0..1. Each octave doubles the frequency and the period,
    /// so a wrapping base period keeps every octave wrapping too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int octaves, int seed, int periodX = 0, int periodY = 0)
    {
        if (octaves < 1) throw new ArgumentOutOfRangeException(nameof(octaves), "noise needs at least one octave");
        float sum = 0, amplitude = 1, total = 0;
        int px = periodX, py = periodY;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 1013, px, py) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2;
            y *= 2;
            px *= 2;
            py *= 2;
        }
        return sum / total;
    }

    /// <summary>A hashed pseudo-random value in 0..1 for a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static int Wrap(int v, int period)
    {
        int m = v % period;
        return m < 0 ? m + period : m;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
