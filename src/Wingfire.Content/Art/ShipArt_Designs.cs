/*
 * Holds the shape, colours and fittings of four planes as data for DrawPlane. Parts is a function
 * rather than a list because DrawPlane disposes the paths it gets; its pieces run back to front.
 * Mirrored takes offsets from the axis, while Pair takes a right-hand shape in absolute x, with
 * the axis at 60. Both Pair and Rounded take over the path they are given, so they can wrap a
 * newly made shape directly. Markings paints inside DrawPlane's clip to the silhouette, before the
 * canopy and weapons, so it may run past the edges.
 */
using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

internal static partial class ShipArt
{
    /// <summary>Ross: a sturdy twin-engine fighter with straight wings, two nacelles and twin tailplanes.</summary>
    public static readonly ShipDesign Ross = new()
    {
        Colours = Palette.Ross,
        Parts = () => new List<ShipPart>
        {
            new(Pair(Shapes.Polygon(66, 88, 86, 95, 87, 103, 66, 102)), ShipTone.Main),
            new(Rounded(Shapes.Mirrored(Axis, 0, 43, 42, 54, 47, 57, 47, 68, 43, 71, 0, 74)), ShipTone.Main),
            new(Pair(Shapes.RoundRect(new SKRect(71, 32, 83, 99), 6)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 7, 4, 15, 7, 27, 8, 50, 8, 86, 6, 100, 0, 104)), ShipTone.Main),
        },
        CanopyCentre = new SKPoint(Axis, 34),
        CanopyRadius = new SKSize(4.6f, 10f),
        Exhausts = new[] { (Axis - 17f, 99f, 9f), (Axis + 17f, 99f, 9f) },
        Pod = (31f, 46f, 26f),
        Cannon = (45f, 38f, 30f),
        Markings = p =>
        {
            // The wing bands span offsets 35 to 39 on both sides; -39 and +35 differ because x is
            // a rectangle's left edge. They run from y 40 to 80, past the wing, and the clip trims
            // them.
            ShipColours c = Palette.Ross;
            foreach (float x in new[] { Axis - 39f, Axis + 35f })
                p.FillRect(new SKRect(x, 40, x + 4, 80), Palette.WithAlpha(c.Trim, 0.9f));
            // nacelle intakes and the anti-glare panel ahead of the canopy
            foreach (float x in new[] { Axis - 17f, Axis + 17f })
                p.FillRoundRect(new SKRect(x - 4, 32, x + 4, 38), 3, Palette.WithAlpha(Palette.Ink, 0.85f));
            // Reaches down to y 25; the canopy, painted later from y 24, covers its end.
            using var panel = Shapes.Ellipse(Axis, 18, 3, 7);
            p.Fill(panel, Palette.WithAlpha(c.Dark, 0.75f));
            RidgeLight(p, 46, 98);
            // Not a mirrored pair: -19 and +15 both lie 2 left of a nacelle's centre, at -17 and
            // +17, so the two are lit from the same side.
            foreach (float x in new[] { Axis - 19f, Axis + 15f })
                p.StrokeLine(x, 40, x, 94, Palette.WithAlpha(c.Light, 0.5f), 1.6f);
            PanelLines(p, new[] { Axis - 8, 48f, Axis - 8, 72f, Axis + 8, 48f, Axis + 8, 72f, Axis - 40, 70f, Axis - 24, 71f, Axis + 24, 71f, Axis + 40, 70f });
        },
    };

    /// <summary>Sam: a slender interceptor with sharply swept wings, canards and twin fins.</summary>
    public static readonly ShipDesign Sam = new()
    {
        Colours = Palette.Sam,
        Parts = () => new List<ShipPart>
        {
            new(Rounded(Shapes.Mirrored(Axis, 0, 46, 8, 47, 40, 79, 48, 88, 48, 96, 36, 96, 0, 97)), ShipTone.Main),
            new(Rounded(Shapes.Mirrored(Axis, 0, 30, 17, 40, 18, 45, 0, 43)), ShipTone.Main),
            new(Pair(Shapes.Polygon(66, 80, 75, 99, 73, 104, 66, 100)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 3, 3, 12, 6, 26, 8, 44, 9, 70, 8, 100, 6, 106, 0, 106)), ShipTone.Main),
            new(Shapes.RoundRect(new SKRect(Axis - 6, 100, Axis + 6, 107), 2.5f), ShipTone.Metal),
        },
        CanopyCentre = new SKPoint(Axis, 29),
        CanopyRadius = new SKSize(4f, 11f),
        Exhausts = new[] { (Axis, 106f, 10f) },
        Pod = (24f, 58f, 26f),
        Cannon = (43f, 62f, 30f),
        Markings = p =>
        {
            ShipColours c = Palette.Sam;
            // dark leading-edge bands and a yellow spine stripe
            p.StrokeLine(Axis + 9, 51, Axis + 47, 89, Palette.WithAlpha(c.Dark, 0.7f), 3.5f);
            // The wing's leading edge runs from offset 8, y 47 to offset 40, y 79. The band keeps
            // that slope 3 lower, so it lies just inside the wing.
            p.StrokeLine(Axis - 9, 51, Axis - 47, 89, Palette.WithAlpha(c.Dark, 0.7f), 3.5f);
            p.StrokeLine(Axis, 44, Axis, 98, Palette.WithAlpha(c.Trim, 0.95f), 2.2f);
            foreach (float x in new[] { Axis - 35f, Axis + 35f })
            {
                p.FillCircle(x, 89, 3.2f, Palette.WithAlpha(c.Trim, 0.95f));
                p.FillCircle(x, 89, 1.6f, c.Dark);
            }
            // Runs along the nose, since the stripe takes the spine; the canopy, painted later,
            // hides it from y 18 to 40.
            RidgeLight(p, 10, 42);
            PanelLines(p, new[] { Axis - 36, 95f, Axis - 22, 84f, Axis + 22, 84f, Axis + 36, 95f, Axis - 9, 60f, Axis - 9, 92f, Axis + 9, 60f, Axis + 9, 92f });
        },
    };

    /// <summary>Michael: a wide delta wing with a raised spine and twin nozzles.</summary>
    public static readonly ShipDesign Michael = new()
    {
        Colours = Palette.Michael,
        Parts = () => new List<ShipPart>
        {
            new(Rounded(Shapes.Mirrored(Axis, 0, 14, 10, 34, 49, 87, 50, 95, 46, 99, 0, 99)), ShipTone.Main),
            new(Pair(Shapes.RoundRect(new SKRect(69, 44, 75, 78), 3)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 6, 5, 16, 8, 30, 10, 60, 10, 98, 8, 104, 0, 104)), ShipTone.Main),
            new(Pair(Shapes.RoundRect(new SKRect(62, 100, 69, 108), 2.5f)), ShipTone.Metal),
        },
        CanopyCentre = new SKPoint(Axis, 28),
        CanopyRadius = new SKSize(4.6f, 9.5f),
        Exhausts = new[] { (Axis - 5.5f, 107f, 7f), (Axis + 5.5f, 107f, 7f) },
        Pod = (25f, 42f, 28f),
        Cannon = (40f, 66f, 28f),
        Markings = p =>
        {
            ShipColours c = Palette.Michael;
            // Left open, so only the two arms are stroked and no line joins the wing tips.
            using var chevron = new SKPath();
            chevron.MoveTo(Axis - 46, 95);
            chevron.LineTo(Axis, 52);
            chevron.LineTo(Axis + 46, 95);
            p.Stroke(chevron, Palette.WithAlpha(c.Trim, 0.9f), 4.5f);
            // The same chevron raised by 7, about 5.1 measured across the slope, which leaves
            // about 2 between strokes 4.5 and 1.6 wide.
            using var pin = new SKPath();
            pin.MoveTo(Axis - 46, 88);
            pin.LineTo(Axis, 45);
            pin.LineTo(Axis + 46, 88);
            p.Stroke(pin, Palette.WithAlpha(Palette.Gold, 0.9f), 1.6f);
            RidgeLight(p, 12, 100);
            PanelLines(p, new[] { Axis - 44, 98f, Axis - 30, 84f, Axis + 30, 84f, Axis + 44, 98f, Axis - 22, 98f, Axis - 22, 80f, Axis + 22, 98f, Axis + 22, 80f });
        },
    };

    /// <summary>The enemy fighter: grey with red roundels, straight wings, drawn nose up and flipped by its builder.</summary>
    public static readonly ShipDesign Enemy = new()
    {
        Colours = Palette.Enemy,
        Parts = () => new List<ShipPart>
        {
            new(Rounded(Shapes.Mirrored(Axis, 0, 88, 20, 96, 21, 103, 0, 102)), ShipTone.Main),
            new(Rounded(Shapes.Mirrored(Axis, 0, 46, 36, 52, 44, 58, 44, 66, 38, 70, 0, 72)), ShipTone.Main),
            new(Pair(Shapes.RoundRect(new SKRect(67, 40, 73, 74), 3)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 8, 5, 18, 8, 38, 8, 92, 5, 104, 0, 106)), ShipTone.Main),
        },
        CanopyCentre = new SKPoint(Axis, 34),
        CanopyRadius = new SKSize(4.2f, 8.5f),
        Exhausts = new[] { (Axis, 105f, 8f) },
        Pod = (24f, 50f, 22f),
        Cannon = (40f, 44f, 24f),
        Markings = p =>
        {
            ShipColours c = Palette.Enemy;
            foreach (float x in new[] { Axis - 28f, Axis + 28f })
            {
                // Largest first, since each later disc covers the middle of the one before. The
                // wing is about 20 deep here, so a disc 11.2 across fits.
                p.FillCircle(x, 61, 5.6f, Palette.White);
                p.FillCircle(x, 61, 4.2f, c.Trim);
                p.FillCircle(x, 61, 1.6f, Palette.Ink);
            }
            // A plain rectangle, wider than the nose; the clip gives it the taper.
            using var nose = Shapes.Polygon(Axis - 6, 8, Axis + 6, 8, Axis + 6, 17, Axis - 6, 17);
            p.Fill(nose, c.Trim);
            // Wider than the tailplane, which reaches offset 20 to 21, so the clip ends it at the
            // tips.
            p.FillRect(new SKRect(Axis - 22, 96, Axis + 22, 99), Palette.WithAlpha(c.Trim, 0.9f));
            RidgeLight(p, 20, 100);
        },
    };

    /// <summary>The path plus its mirror image about the axis: a pair of engines, fins or tailplanes.</summary>
    private static SKPath Pair(SKPath right)
    {
        // Scaling by -1 about the axis sends x to 120 - x, so a nacelle from 71 to 83 gains a twin
        // from 37 to 49. AddPath copies the contours, so the twin can be disposed; right itself is
        // changed and returned, still the caller's to dispose.
        using var left = new SKPath(right);
        left.Transform(SKMatrix.CreateScale(-1, 1, Axis, 0));
        right.AddPath(left);
        return right;
    }

    private static SKPath Rounded(SKPath sharp)
    {
        // Shapes.Rounded returns a new path and leaves its input alone, so the sharp one is
        // disposed here; a caller must not use it again.
        SKPath result = Shapes.Rounded(sharp, 2.5f);
        sharp.Dispose();
        return result;
    }

    /// <summary>The sheen along the top of the fuselage.</summary>
    private static void RidgeLight(Painter p, float top, float bottom)
    {
        using var ridge = new SKPath();
        ridge.MoveTo(Axis - 1.5f, top);
        ridge.LineTo(Axis - 1.5f, bottom);
        p.GlowStroke(ridge, Palette.WithAlpha(Palette.White, 0.45f), 2.2f, 1.2f);
    }

    /// <summary>Thin recessed lines between pairs of points (x0, y0, x1, y1, ...).</summary>
    private static void PanelLines(Painter p, float[] segments)
    {
        // Four numbers make a line, so a ship's list of 16 gives 4 lines; a leftover group of
        // fewer than four is ignored.
        for (int i = 0; i + 3 < segments.Length; i += 4)
            p.StrokeLine(segments[i], segments[i + 1], segments[i + 2], segments[i + 3], Palette.WithAlpha(Palette.Ink, 0.35f), 0.9f);
    }
}
