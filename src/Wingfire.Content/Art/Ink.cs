/*
 * Holds the recipe for filling a shape and turns it into a Skia paint on demand. Callers build one
 * through Solid, Linear or Radial, or by passing a bare SKColor. The gradient factories check
 * their arguments when the ink is built, so a bad gradient fails there and not later while
 * drawing. CreatePaint then picks a plain colour or a shader by kind.
 */
using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// What a shape is filled with: a solid colour, a linear gradient or a radial gradient.
/// A value, so builders can pass inks around freely; the painter makes (and disposes) the Skia paint.
/// </summary>
public readonly struct Ink
{
    /// <summary>
    /// Solid comes first, so a default Ink is a solid, fully transparent colour.
    /// </summary>
    private enum InkKind { Solid, Linear, Radial }

    private readonly InkKind _kind;
    private readonly SKColor _color;
    /// <summary>
    /// The gradient arrays are kept by reference; changing one after building the ink changes the
    /// ink too.
    /// </summary>
    private readonly SKColor[]? _colors;
    private readonly float[]? _stops;
    private readonly SKPoint _from;
    private readonly SKPoint _to;
    private readonly float _radius;

    private Ink(InkKind kind, SKColor color, SKColor[]? colors, float[]? stops, SKPoint from, SKPoint to, float radius)
    {
        _kind = kind;
        _color = color;
        _colors = colors;
        _stops = stops;
        _from = from;
        _to = to;
        _radius = radius;
    }

    public static Ink Solid(SKColor color) => new(InkKind.Solid, color, null, null, default, default, 0);

    public static Ink Linear(SKPoint from, SKPoint to, params SKColor[] colors) => Linear(from, to, colors, null);

    public static Ink Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops)
    {
        CheckStops(colors, stops);
        return new Ink(InkKind.Linear, default, colors, stops, from, to, 0);
    }

    public static Ink Radial(SKPoint centre, float radius, params SKColor[] colors) => Radial(centre, radius, colors, null);

    public static Ink Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops)
    {
        // Written as a negated test so that NaN is rejected along with zero and negatives.
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), "a radial gradient needs a positive radius");
        CheckStops(colors, stops);
        return new Ink(InkKind.Radial, default, colors, stops, centre, default, radius);
    }

    public static implicit operator Ink(SKColor color) => Solid(color);

    /// <summary>
    /// Makes a new paint on each call, which the caller must dispose.
    /// </summary>
    internal SKPaint CreatePaint()
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        switch (_kind)
        {
            case InkKind.Solid:
                paint.Color = _color;
                break;
            case InkKind.Linear:
                paint.Shader = SKShader.CreateLinearGradient(_from, _to, _colors, _stops, SKShaderTileMode.Clamp);
                break;
            default:
                paint.Shader = SKShader.CreateRadialGradient(_from, _radius, _colors, _stops, SKShaderTileMode.Clamp);
                break;
        }
        return paint;
    }

    /// <summary>
    /// Null stops are allowed: Skia then spaces the colours evenly, so three sit at 0, 0.5 and 1.
    /// </summary>
    private static void CheckStops(SKColor[] colors, float[]? stops)
    {
        if (colors is null || colors.Length < 2) throw new ArgumentException("a gradient needs at least two colours", nameof(colors));
        if (stops is not null && stops.Length != colors.Length)
            throw new ArgumentException($"a gradient with {colors.Length} colours needs {colors.Length} stops, got {stops.Length}", nameof(stops));
    }
}
