using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>Paths for the shapes the art is made of. The caller owns (and disposes) each path.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A closed polygon through the points, given as x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs at least three x, y pairs", nameof(xy));
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>
    /// A shape symmetric about the vertical line x = <paramref name="axisX"/>: <paramref name="rightHalf"/> holds
    /// (offset right of the axis, y) pairs from the top of the outline to its bottom; the left half mirrors them.
    /// Points on the axis (offset 0) at the ends are not doubled.
    /// </summary>
    public static SKPath Mirrored(float axisX, params float[] rightHalf)
    {
        if (rightHalf.Length < 4 || rightHalf.Length % 2 != 0)
            throw new ArgumentException("a mirrored shape needs at least two x, y pairs", nameof(rightHalf));
        int n = rightHalf.Length / 2;
        var path = new SKPath();
        path.MoveTo(axisX + rightHalf[0], rightHalf[1]);
        for (int i = 1; i < n; i++) path.LineTo(axisX + rightHalf[2 * i], rightHalf[2 * i + 1]);
        for (int i = n - 1; i >= 0; i--)
        {
            float dx = rightHalf[2 * i];
            if (dx == 0 && (i == 0 || i == n - 1)) continue;
            path.LineTo(axisX - dx, rightHalf[2 * i + 1]);
        }
        path.Close();
        return path;
    }

    /// <summary>The same outline with its corners rounded by <paramref name="radius"/> pixels.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), "a star needs at least two points");
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>A heart of the given width, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float width)
    {
        float s = width / 2;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 0.35f, cy + s * 0.6f, cx - s, cy + s * 0.2f, cx - s, cy - s * 0.3f);
        path.CubicTo(cx - s, cy - s * 0.85f, cx - s * 0.3f, cy - s * 1.0f, cx, cy - s * 0.5f);
        path.CubicTo(cx + s * 0.3f, cy - s * 1.0f, cx + s, cy - s * 0.85f, cx + s, cy - s * 0.3f);
        path.CubicTo(cx + s, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.6f, cx, cy + s * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>
    /// An organic closed outline (an island, a cloud's edge): an ellipse whose radius wanders by up to
    /// <paramref name="wobble"/> (a fraction) with a few seeded harmonics, smoothed through the midpoints.
    /// </summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble, int seed, int points = 48)
    {
        if (points < 6) throw new ArgumentOutOfRangeException(nameof(points), "a blob needs at least six points");
        var xs = new float[points];
        var ys = new float[points];
        float p1 = Noise.Lattice(1, 0, seed) * MathF.Tau, p2 = Noise.Lattice(2, 0, seed) * MathF.Tau;
        float p3 = Noise.Lattice(3, 0, seed) * MathF.Tau, p4 = Noise.Lattice(4, 0, seed) * MathF.Tau;
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            float k = 0.45f * MathF.Sin(2 * a + p1) + 0.3f * MathF.Sin(3 * a + p2) + 0.17f * MathF.Sin(5 * a + p3)
                    + 0.08f * MathF.Sin(9 * a + p4);
            float r = 1 + wobble * k;
            xs[i] = cx + MathF.Cos(a) * rx * r;
            ys[i] = cy + MathF.Sin(a) * ry * r;
        }
        var path = new SKPath();
        path.MoveTo((xs[points - 1] + xs[0]) / 2, (ys[points - 1] + ys[0]) / 2);
        for (int i = 0; i < points; i++)
        {
            int n = (i + 1) % points;
            path.QuadTo(xs[i], ys[i], (xs[i] + xs[n]) / 2, (ys[i] + ys[n]) / 2);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// An engine's flame from its nozzle at (<paramref name="x"/>, <paramref name="y"/>) back along +y:
    /// as wide as the nozzle there, drawn in to a point <paramref name="length"/> behind it, narrowest
    /// towards <paramref name="neck"/> of the way (a share of the length).
    /// </summary>
    public static SKPath Plume(float x, float y, float width, float length, float neck)
    {
        var plume = new SKPath();
        plume.MoveTo(x - width / 2, y);
        plume.CubicTo(x - width / 2, y + length * 0.5f, x - width * 0.15f, y + length * neck, x, y + length);
        plume.CubicTo(x + width * 0.15f, y + length * neck, x + width / 2, y + length * 0.5f, x + width / 2, y);
        plume.Close();
        return plume;
    }
}
