/*
 * Holds either kind of shape in one struct, told apart by IsCircle: circles use Radius, boxes use
 * Half, Cos and Sin. Overlap picks the test by the two kinds, and a mixed pair reaches CircleBox
 * with the circle first. Build values through Circle or Box, because a default value has Cos and
 * Sin both zero, which is no rotation.
 */
using System;

namespace Wingfire.Engine;

/// <summary>A world-space circle or (possibly rotated) box, and the pure overlap tests between them.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Centre;
    public float Radius;

    /// <summary>Half the box's size along its own axes.</summary>
    public Vector2 Half;

    /// <summary>The box's x axis as (cos, sin) of its rotation.</summary>
    public float Cos, Sin;

    public static Shape2D Circle(Vector2 centre, float radius) => new() { IsCircle = true, Centre = centre, Radius = radius };

    public static Shape2D Box(Vector2 centre, Vector2 half, float angleDegrees)
    {
        float r = angleDegrees * Mathf.Deg2Rad;
        // Angle 0 skips the trigonometry and gives exactly (1, 0), which BoxBox's shortcut looks
        // for.
        return new Shape2D { Centre = centre, Half = half, Cos = angleDegrees == 0f ? 1f : MathF.Cos(r), Sin = angleDegrees == 0f ? 0f : MathF.Sin(r) };
    }

    public readonly Bounds2D Bounds
    {
        get
        {
            GetBounds(out float minX, out float minY, out float maxX, out float maxY);
            return new Bounds2D(new Vector2(minX, minY), new Vector2(maxX, maxY));
        }
    }

    public readonly void GetBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        float ex, ey;
        if (IsCircle)
        {
            ex = Radius;
            ey = Radius;
        }
        else
        {
            // Projects the rotated half sizes onto the world axes: Half (2, 1) turned 90 degrees
            // gives about ex 1, ey 2.
            ex = MathF.Abs(Cos) * Half.X + MathF.Abs(Sin) * Half.Y;
            ey = MathF.Abs(Sin) * Half.X + MathF.Abs(Cos) * Half.Y;
        }
        minX = Centre.X - ex;
        minY = Centre.Y - ey;
        maxX = Centre.X + ex;
        maxY = Centre.Y + ey;
    }

    public readonly bool Contains(Vector2 p)
    {
        if (IsCircle) return (p - Centre).SqrMagnitude <= Radius * Radius;
        Vector2 d = p - Centre;
        // Turns the offset back by the box's rotation, so that it compares directly with Half;
        // edges count as inside.
        float lx = d.X * Cos + d.Y * Sin, ly = -d.X * Sin + d.Y * Cos;
        return MathF.Abs(lx) <= Half.X && MathF.Abs(ly) <= Half.Y;
    }

    /// <summary>True when the shapes touch or overlap.</summary>
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return (a.Centre - b.Centre).SqrMagnitude <= r * r;
        }
        if (a.IsCircle) return CircleBox(a, b);
        if (b.IsCircle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    private static bool CircleBox(in Shape2D c, in Shape2D box)
    {
        Vector2 d = c.Centre - box.Centre;
        float lx = d.X * box.Cos + d.Y * box.Sin, ly = -d.X * box.Sin + d.Y * box.Cos;
        // The box point nearest the circle's centre. With Half (2, 1) and a local centre (3, 0) it
        // is (2, 0), so radius 1 just touches. A centre inside is its own nearest point, at
        // distance 0. Half must not be negative, or Math.Clamp throws.
        float qx = Math.Clamp(lx, -box.Half.X, box.Half.X), qy = Math.Clamp(ly, -box.Half.Y, box.Half.Y);
        float dx = lx - qx, dy = ly - qy;
        return dx * dx + dy * dy <= c.Radius * c.Radius;
    }

    // Separating axes: the two axes of each box.
    private static bool BoxBox(in Shape2D a, in Shape2D b)
    {
        // Two unrotated boxes need only their centre distances compared on x and y.
        if (a.Cos == 1f && b.Cos == 1f)
        {
            return MathF.Abs(a.Centre.X - b.Centre.X) <= a.Half.X + b.Half.X && MathF.Abs(a.Centre.Y - b.Centre.Y) <= a.Half.Y + b.Half.Y;
        }
        Vector2 d = b.Centre - a.Centre;
        // One axis with a gap proves the boxes apart, so the chain stops there.
        return !Separated(new Vector2(a.Cos, a.Sin), a, b, d) && !Separated(new Vector2(-a.Sin, a.Cos), a, b, d)
            && !Separated(new Vector2(b.Cos, b.Sin), a, b, d) && !Separated(new Vector2(-b.Sin, b.Cos), a, b, d);
    }

    private static bool Separated(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 d)
    {
        float dist = MathF.Abs(Vector2.Dot(d, axis));
        // Strictly greater, so touching boxes still overlap.
        return dist > Projection(axis, a) + Projection(axis, b);
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis.
    /// </summary>
    private static float Projection(Vector2 axis, in Shape2D box) =>
        box.Half.X * MathF.Abs(axis.X * box.Cos + axis.Y * box.Sin) + box.Half.Y * MathF.Abs(-axis.X * box.Sin + axis.Y * box.Cos);
}
