/*
 * Paints the two floes and the iceberg that Register adds to the catalog, each on a Painter of the
 * size given there. Both methods build up from the water: a shifted copy of the shape as the
 * underwater foot, then outline and fill, then detail clipped to the ice, then an inner shadow.
 * The main shapes scale with the Painter's width and height, and fixed seeds drive the random
 * parts, so a floe's look follows from its size and seed.
 */
using System;
using SkiaSharp;
using Random = System.Random;

namespace Wingfire.Content.Art;

// Level 4, the arctic sea: flat ice floes with cracks and drifted snow, and an iceberg of lit and
// shaded facets over its pale underwater foot.
internal static partial class LevelSceneryArt
{
    private static readonly SKColor s_snow = new(0xFFFAFDFF);
    private static readonly SKColor s_ice = new(0xFFD2E6F2);
    private static readonly SKColor s_iceShade = new(0xFF8AAEC8);
    /// <summary>
    /// Colours the floe's foot, the cracks, the inner shadows and the dark end of the iceberg's
    /// facets, so a change here shifts them together.
    /// </summary>
    private static readonly SKColor s_iceDeep = new(0xFF4E86AA);

    private static void IceFloe(Painter p, int seed)
    {
        float cx = p.CentreX, cy = p.CentreY;
        // Drifts and then cracks draw from this one sequence, so an extra or reordered call alters
        // whatever is drawn after it.
        var rng = new Random(seed);
        using SKPath sharp = Shapes.Blob(cx, cy, p.Width * 0.4f, p.Height * 0.37f, 0.3f, seed, 9);
        using SKPath floe = Shapes.Rounded(sharp, 6);
        using SKPath foot = new(floe);
        foot.Offset(4, 7);
        p.Glow(foot, Palette.WithAlpha(new SKColor(0xFF8ED8F0), 0.55f), 9);
        p.Fill(foot, Palette.WithAlpha(s_iceDeep, 0.9f));
        p.Outline(floe, Palette.WithAlpha(new SKColor(0xFF1E3A52), 0.95f), 4);
        p.Fill(floe, Ink.Linear(new SKPoint(cx - p.Width * 0.4f, cy - p.Height * 0.4f), new SKPoint(cx + p.Width * 0.4f, cy + p.Height * 0.4f), s_snow, s_ice, s_iceShade));
        // Drifts and cracks can run past the ice, so the clip trims them until Restore lifts it.
        p.Canvas.Save();
        p.Canvas.ClipPath(floe, SKClipOperation.Intersect, true);
        // drifts of snow, and cracks running across
        for (int i = 0; i < 5; i++)
        {
            float x = cx + Next(rng, -0.3f, 0.3f) * p.Width, y = cy + Next(rng, -0.25f, 0.25f) * p.Height;
            using SKPath drift = Shapes.Blob(x, y, Next(rng, 18, 34), Next(rng, 10, 18), 0.3f, seed + 3 + i, 12);
            p.Fill(drift, Palette.WithAlpha(Palette.White, 0.75f));
        }
        for (int i = 0; i < 3; i++)
        {
            using var crack = new SKPath();
            float x = cx + Next(rng, -0.35f, 0.35f) * p.Width, y = cy - p.Height * 0.4f;
            crack.MoveTo(x, y);
            for (int s = 0; s < 5; s++)
            {
                x += Next(rng, -18, 18);
                // Five steps of 0.17 cover 0.85 of the height: on a 240-high sprite the crack runs
                // from y 24 to 228.
                y += p.Height * 0.17f;
                crack.LineTo(x, y);
            }
            p.Stroke(crack, Palette.WithAlpha(s_iceDeep, 0.75f), 2f);
            // Offset moves the path itself, so the dark stroke has to come first; the white one
            // then lies on its lower right side.
            crack.Offset(1.5f, 1.5f);
            p.Stroke(crack, Palette.WithAlpha(Palette.White, 0.7f), 1f);
        }
        p.Canvas.Restore();
        p.InnerShadow(floe, Palette.WithAlpha(s_iceDeep, 0.5f), 8, 4);
    }

    private static void Iceberg(Painter p)
    {
        float cx = p.CentreX, cy = p.CentreY;
        using SKPath sharp = Shapes.Blob(cx, cy, p.Width * 0.38f, p.Height * 0.36f, 0.3f, 233, 11);
        using SKPath berg = Shapes.Rounded(sharp, 5);
        using var foot = new SKPath(berg);
        foot.Offset(6, 10);
        p.Glow(foot, Palette.WithAlpha(new SKColor(0xFF9AE6F8), 0.7f), 16);
        p.Fill(foot, Palette.WithAlpha(new SKColor(0xFF5EA8C8), 0.8f));
        p.Outline(berg, Palette.WithAlpha(new SKColor(0xFF1E3A52), 0.95f), 4.5f);
        // This colour stays visible between the two peaks, where the upper and lower facets leave
        // a four-sided gap.
        p.Fill(berg, s_iceShade);
        // facets from two peaks to the outline's points: lit toward the upper left, shaded toward the lower right
        var peaks = new[] { new SKPoint(cx - 30, cy - 16), new SKPoint(cx + 34, cy + 20) };
        p.Canvas.Save();
        p.Canvas.ClipPath(berg, SKClipOperation.Intersect, true);
        const int n = 14;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            // With y pointing down, the first seven facets span the lower half and meet at the
            // lower right peak; the other seven meet at the upper left one.
            SKPoint peak = peaks[i < n / 2 ? 1 : 0];
            float r = p.Width * 0.5f;
            using SKPath facet = Shapes.Polygon(peak.X, peak.Y, cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            float mid = (a0 + a1) / 2;
            // Peaks at 225 degrees, which is the upper left when y points down. Facet 8 (about 219
            // degrees) gets nearly 1 and comes out almost pure snow; facet 1 (about 39 degrees)
            // gets nearly 0 and keeps only a quarter of snow.
            float light = 0.5f + 0.5f * MathF.Cos(mid - MathF.PI * 1.25f);
            p.Fill(facet, Palette.Mix(s_iceDeep, s_snow, 0.25f + 0.75f * light));
            p.Stroke(facet, Palette.WithAlpha(Palette.White, 0.35f), 1.2f);
        }
        p.StrokeLine(peaks[0].X, peaks[0].Y, peaks[1].X, peaks[1].Y, Palette.WithAlpha(Palette.White, 0.9f), 2.5f);
        p.Canvas.Restore();
        p.InnerShadow(berg, Palette.WithAlpha(s_iceDeep, 0.55f), 8, 4);
    }
}
