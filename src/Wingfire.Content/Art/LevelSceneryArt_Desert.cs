/*
 * Paints a sand island and a coral reef, each laid out from the painter's centre as fractions of
 * its size. Both methods build from the bottom layer up, since later paint covers earlier.
 * DesertIsland calls Palm for each tree it places, while Reef stands alone. Shapes and positions
 * come from seeds, so the same seed and size repeat the same layout.
 */
using System;
using SkiaSharp;
using Random = System.Random;

namespace Wingfire.Content.Art;

// Level 3, the desert archipelago: islands of sand with dunes, palms and rocks in bright shallows, and a
// coral reef seen through the water.
internal static partial class LevelSceneryArt
{
    private static readonly SKColor s_sandLight = new(0xFFFFF0C4);
    private static readonly SKColor s_sand = new(0xFFF0CF86);
    private static readonly SKColor s_sandDark = new(0xFFC89A52);

    /// <summary>A sand island: a pale shallows halo, foam, dunes with their shaded lee sides, a few palms and rocks.</summary>
    private static void DesertIsland(Painter p, int seed)
    {
        float cx = p.CentreX, cy = p.CentreY;
        // Half-extents of the sand. The halo reaches 0.31 * 1.25, about 0.39 of the width, which
        // leaves roughly 0.11 each side for its wobble and glow.
        float rx = p.Width * 0.31f, ry = p.Height * 0.28f;
        // Dunes, rocks and palms draw from this one generator in turn, so adding or removing a
        // draw moves everything placed after it.
        var rng = new Random(seed);
        using SKPath shallows = Shapes.Blob(cx, cy, rx * 1.25f, ry * 1.27f, 0.2f, seed);
        using SKPath foam = Shapes.Blob(cx, cy, rx * 1.06f, ry * 1.06f, 0.22f, seed);
        using SKPath sand = Shapes.Blob(cx, cy, rx, ry, 0.22f, seed);
        p.Glow(shallows, Palette.WithAlpha(new SKColor(0xFFB8F4E0), 0.6f), 14);
        p.GlowStroke(foam, Palette.WithAlpha(Palette.White, 0.6f), 5, 3);
        p.Outline(sand, Palette.WithAlpha(new SKColor(0xFF8A6A38), 0.95f), 4);
        p.Fill(sand, Ink.Linear(new SKPoint(cx - rx, cy - ry), new SKPoint(cx + rx, cy + ry), s_sandLight, s_sand, s_sandDark));

        // dunes: crescent ridges, the lit windward face above, the lee in shadow below
        p.Canvas.Save();
        // Ridge centres stay within the island's ellipse, but a ridge runs up to 46 to either side
        // and would spill over the water without this clip.
        p.Canvas.ClipPath(sand, SKClipOperation.Intersect, true);
        for (int i = 0; i < 7; i++)
        {
            float x = cx + Next(rng, -0.7f, 0.7f) * rx, y = cy + Next(rng, -0.65f, 0.65f) * ry;
            float w = Next(rng, 26, 46);
            using var lee = new SKPath();
            lee.MoveTo(x - w, y);
            // A quadratic curve reaches only halfway to its control point: with w = 40 the crest
            // rises 10 and the lower edge sags 3.
            lee.QuadTo(x, y - w * 0.5f, x + w, y);
            lee.QuadTo(x, y + w * 0.15f, x - w, y);
            lee.Close();
            p.Fill(lee, Palette.WithAlpha(new SKColor(0xFF9A6A2A), 0.45f));
            using var crest = new SKPath();
            crest.MoveTo(x - w, y);
            crest.QuadTo(x, y - w * 0.5f, x + w, y);
            p.Stroke(crest, Palette.WithAlpha(s_sandLight, 0.9f), 2.2f);
        }
        // Ends the clip before the rocks and palms, which may overhang the shore.
        p.Canvas.Restore();
        p.InnerShadow(sand, Palette.WithAlpha(new SKColor(0xFF6A4A1A), 0.35f), 10, 5);

        // rocks on the beach
        for (int i = 0, placed = 0; i < 100 && placed < 4; i++)
        {
            float a = Next(rng, 0, MathF.Tau);
            float x = cx + MathF.Cos(a) * rx * 0.82f, y = cy + MathF.Sin(a) * ry * 0.82f;
            // Only the centre is tested. A miss still uses up one of the 100 tries, so the loop
            // ends even if fewer than four rocks fit.
            if (!sand.Contains(x, y)) continue;
            float r = Next(rng, 4, 8);
            using SKPath rock = Shapes.Blob(x, y, r * 1.3f, r, 0.3f, seed + 20 + i, 10);
            p.Outline(rock, Palette.WithAlpha(Palette.Ink, 0.7f), 2);
            p.Fill(rock, Ink.Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), new SKColor(0xFFD8B890), new SKColor(0xFF8A6A4A)));
            placed++;
        }
        // palms: a shadow on the sand, then the crown of fronds
        for (int i = 0, placed = 0; i < 100 && placed < 4; i++)
        {
            float x = cx + Next(rng, -0.55f, 0.55f) * rx, y = cy + Next(rng, -0.5f, 0.5f) * ry;
            if (!sand.Contains(x, y)) continue;
            Palm(p, x, y, Next(rng, 17, 24), seed + i);
            placed++;
        }
    }

    private static void Palm(Painter p, float x, float y, float r, int seed)
    {
        using SKPath shadow = Shapes.Star(x + r * 0.5f, y + r * 0.6f, r, r * 0.35f, 7);
        p.Fill(shadow, Palette.WithAlpha(new SKColor(0xFF5A3A12), 0.35f));
        using SKPath crown = Shapes.Star(x, y, r, r * 0.32f, 7);
        using SKPath round = Shapes.Rounded(crown, 3);
        p.Outline(round, new SKColor(0xFF16401A), 3);
        p.Fill(round, Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, new SKColor(0xFF9EE06A), new SKColor(0xFF3E9A38), new SKColor(0xFF1E5A22)));
        for (int i = 0; i < 7; i++)
        {
            // Starts straight up, as y grows downward. The seed turns only these ribs, by 0, 0.1
            // or 0.2 radians; the crown's star takes no seed.
            float a = -MathF.PI / 2 + i * MathF.Tau / 7 + (seed % 3) * 0.1f;
            p.StrokeLine(x, y, x + MathF.Cos(a) * r * 0.85f, y + MathF.Sin(a) * r * 0.85f, Palette.WithAlpha(new SKColor(0xFF1E5A22), 0.6f), 1.2f);
        }
        p.FillCircle(x, y, r * 0.16f, new SKColor(0xFF7A5A2A));
    }

    /// <summary>A coral reef under the water: a dark reef flat with bright patches of coral, all half see-through.</summary>
    private static void Reef(Painter p)
    {
        float cx = p.CentreX, cy = p.CentreY;
        var rng = new Random(151);
        using SKPath flat = Shapes.Blob(cx, cy, p.Width * 0.32f, p.Height * 0.28f, 0.3f, 151);
        p.Glow(flat, Palette.WithAlpha(new SKColor(0xFF0A5A6A), 0.45f), 12);
        p.Fill(flat, Palette.WithAlpha(new SKColor(0xFF1E7A78), 0.4f));
        SKColor[] corals = { new(0xFFE8A6D8), new(0xFFFFD27A), new(0xFF9A86E8), new(0xFF7AE0B0), new(0xFFF0E6C8) };
        for (int i = 0; i < 38; i++)
        {
            // The square root spreads patches evenly over the area instead of crowding the centre:
            // a draw of 0.25 gives half the radius, which encloses a quarter of the disc.
            float a = Next(rng, 0, MathF.Tau), d = MathF.Sqrt(Next(rng, 0, 1));
            float x = cx + MathF.Cos(a) * d * p.Width * 0.3f, y = cy + MathF.Sin(a) * d * p.Height * 0.26f;
            float r = Next(rng, 5, 13);
            using SKPath coral = Shapes.Blob(x, y, r, r * 0.8f, 0.5f, 160 + i, 12);
            SKColor c = corals[i % corals.Length];
            // A quarter of the reef flat's own colour is mixed in, so the corals seem to lie under
            // the same water.
            p.Fill(coral, Palette.WithAlpha(Palette.Mix(c, new SKColor(0xFF1E7A78), 0.25f), 0.55f));
            p.Stroke(coral, Palette.WithAlpha(Palette.White, 0.25f), 1.2f);
        }
        p.GlowStroke(flat, Palette.WithAlpha(Palette.White, 0.3f), 3, 3);
    }
}
