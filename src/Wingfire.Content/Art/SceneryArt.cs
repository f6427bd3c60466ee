/*
 * Paints the sea tile, the islands and the clouds, and registers a function for each with the
 * catalog. The sea is computed pixel by pixel and then gets whitecaps, while islands and clouds
 * are built from layered paths on a transparent surface. Placement comes from random generators
 * with fixed seeds, so the order and number of draws from a generator are part of the picture: an
 * extra draw moves whatever is placed after it.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Wingfire.Engine;
using Random = System.Random;

namespace Wingfire.Content.Art;

/// <summary>The world below: a sea tile that repeats without a seam, islands, and drifting clouds.</summary>
internal static class SceneryArt
{
    /// <summary>
    /// Side of the square tile in pixels. The painter's size and the division in OceanColour both
    /// use it; the wrap depends on them agreeing.
    /// </summary>
    public const int OceanSize = 600;

    /// <summary>
    /// Matched to the sprite names by index, so both tables need at least one entry for each name
    /// or Register throws.
    /// </summary>
    private static readonly (int Width, int Height, int Seed)[] s_islands = { (380, 320, 31), (280, 240, 47), (460, 380, 59) };
    private static readonly (int Width, int Height, int Seed)[] s_clouds = { (380, 220, 71), (300, 180, 83), (460, 250, 97) };

    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.Ocean, () => Ocean(SpriteNames.Ocean));
        for (int i = 0; i < SpriteNames.Islands.Count; i++)
        {
            string name = SpriteNames.Islands[i];
            var (w, h, seed) = s_islands[i];
            catalog.Add(name, () => Island(name, w, h, seed));
        }
        for (int i = 0; i < SpriteNames.Clouds.Count; i++)
        {
            string name = SpriteNames.Clouds[i];
            var (w, h, seed) = s_clouds[i];
            catalog.Add(name, () => Cloud(name, w, h, seed));
        }
    }

    /// <summary>
    /// Deep blue water with swell and wave crests. Every layer wraps: the noise lattices repeat across the
    /// tile and the whitecaps are drawn again one tile up, down, left and right, so the tile repeats cleanly.
    /// </summary>
    private static Sprite Ocean(string name)
    {
        const int size = OceanSize;
        using var p = new Painter(size, size);
        // Must come first, since it overwrites every pixel, whitecaps included.
        p.FillPixels(s_oceanColour);

        var rng = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            float x = (float)rng.NextDouble() * size, y = (float)rng.NextDouble() * size;
            float w = 8 + (float)rng.NextDouble() * 16;
            float alpha = 0.25f + (float)rng.NextDouble() * 0.3f;
            for (int ox = -1; ox <= 1; ox++)
            {
                for (int oy = -1; oy <= 1; oy++)
                {
                    float cx = x + ox * size, cy = y + oy * size;
                    // Skips copies that cannot touch the tile. A cap at x = 595 with w = 20 runs
                    // to 615; its copy at -5 paints the missing part up to 15, while the copy at
                    // 1195 is dropped.
                    if (cx < -w * 2 || cx > size + w * 2 || cy < -w || cy > size + w) continue;
                    using var cap = new SKPath();
                    cap.MoveTo(cx - w, cy);
                    cap.QuadTo(cx, cy - w * 0.35f, cx + w, cy + 1);
                    p.Stroke(cap, Palette.WithAlpha(Palette.White, alpha), 1.8f);
                }
            }
        }
        return p.ToSprite(name);
    }

    /// <summary>
    /// Called from several threads at once by FillPixels, so OceanColour must not write shared
    /// state.
    /// </summary>
    private static readonly Func<int, int, SKColor> s_oceanColour = OceanColour;

    /// <summary>Slow swell from one noise, sharp wave crests from the ridges of a second, stretched across.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SKColor OceanColour(int x, int y)
    {
        const float size = OceanSize;
        // Float division, giving 0 up to 599/600; with whole numbers each pixel would get 0.
        float u = x / size, v = y / size;
        // The last two arguments repeat the multipliers of u and v. Keep each pair equal and
        // whole, or the tile's edges stop meeting.
        float swell = Noise.Fractal(u * 5, v * 5, 4, 101, 5, 5);
        float waves = Noise.Fractal(u * 4, v * 14, 3, 202, 4, 14);
        // A ridge where the noise crosses 0.5: there the crest is 1, and at 0.6 it is already 0.8
        // to the ninth power, about 0.13. The high power keeps the lines thin.
        float crest = MathF.Pow(1 - MathF.Abs(waves * 2 - 1), 9);
        SKColor c = Palette.Mix(new SKColor(0xFF0C4596), new SKColor(0xFF1A6CC4), Math.Clamp((swell - 0.3f) * 2.2f, 0, 1));
        return Palette.Mix(c, new SKColor(0xFF8AD8FF), crest * 0.42f);
    }

    /// <summary>An island: a turquoise shallows halo, a foam line, sand, grass, woods and rocks.</summary>
    private static Sprite Island(string name, int width, int height, int seed)
    {
        using var p = new Painter(width, height);
        float cx = width / 2f, cy = height / 2f;
        // Leaves room for the uneven shallows and their blur: at width 380, rx is 114 and the
        // shallows' nominal radius 139, out of 190 to the edge.
        float rx = width * 0.3f, ry = height * 0.29f;
        var rng = new Random(seed);

        using SKPath shallows = Shapes.Blob(cx, cy, rx * 1.22f, ry * 1.22f, 0.18f, seed);
        using SKPath foam = Shapes.Blob(cx, cy, rx * 1.07f, ry * 1.07f, 0.2f, seed);
        using SKPath sand = Shapes.Blob(cx, cy, rx, ry, 0.2f, seed);
        using SKPath grass = Shapes.Blob(cx + rx * 0.03f, cy - ry * 0.04f, rx * 0.8f, ry * 0.78f, 0.26f, seed + 1);

        p.Glow(shallows, Palette.WithAlpha(new SKColor(0xFF46D6D2), 0.55f), 14);
        p.GlowStroke(foam, Palette.WithAlpha(Palette.White, 0.55f), 5, 3);
        p.Outline(sand, Palette.WithAlpha(new SKColor(0xFF8A6A38), 0.9f), 4);
        p.Fill(sand, Ink.Linear(new SKPoint(cx - rx, cy - ry), new SKPoint(cx + rx, cy + ry), new SKColor(0xFFFBE7B4), new SKColor(0xFFEBCB86), new SKColor(0xFFCBA462)));
        // Grain changes whatever is already drawn, so it runs before the grass to roughen the sand
        // and leave the grass smooth.
        p.Grain(0.08f, 3, seed);

        p.Glow(grass, Palette.WithAlpha(new SKColor(0xFF6E5A2A), 0.5f), 4);
        p.Fill(grass, Ink.Linear(new SKPoint(cx - rx, cy - ry), new SKPoint(cx + rx, cy + ry), new SKColor(0xFF7ACB52), new SKColor(0xFF46A03C), new SKColor(0xFF2D7430)));
        p.InnerShadow(grass, Palette.WithAlpha(new SKColor(0xFF163E18), 0.45f), 10, 5);

        // woods: clumps of round crowns, shadow to the lower right, lit from the upper left
        var trees = new List<(float X, float Y, float R)>();
        // Random tries with a cap, so the loop ends even when few spots fit; an island may get
        // fewer than 26 trees.
        for (int tries = 0; tries < 400 && trees.Count < 26; tries++)
        {
            float x = cx + ((float)rng.NextDouble() * 2 - 1) * rx * 0.8f;
            float y = cy + ((float)rng.NextDouble() * 2 - 1) * ry * 0.78f;
            float r = 6 + (float)rng.NextDouble() * (width / 38f);
            // Tests the centre and two corners along the light's diagonal, which keeps crowns back
            // from the grass edge.
            if (grass.Contains(x, y) && grass.Contains(x + r, y + r) && grass.Contains(x - r, y - r)) trees.Add((x, y, r));
        }
        // Shadows go down in a pass of their own, so none darkens a neighbouring crown.
        foreach (var (x, y, r) in trees) p.FillCircle(x + r * 0.35f, y + r * 0.4f, r * 1.05f, Palette.WithAlpha(new SKColor(0xFF0E2E12), 0.55f));
        foreach (var (x, y, r) in trees)
        {
            p.FillCircle(x, y, r, Ink.Radial(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.4f,
                new SKColor(0xFF8EDB62), new SKColor(0xFF3C9A36), new SKColor(0xFF1E5E24)));
        }

        // a few rocks on the beach
        for (int i = 0, placed = 0; i < 200 && placed < 5; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau;
            float x = cx + MathF.Cos(a) * rx * 0.9f, y = cy + MathF.Sin(a) * ry * 0.9f;
            // The ring at 0.9 of the sand's radii can still hit water or grass because both
            // outlines wobble; such a try places nothing.
            if (!sand.Contains(x, y) || grass.Contains(x, y)) continue;
            float r = 3 + (float)rng.NextDouble() * 4;
            using SKPath rock = Shapes.Blob(x, y, r * 1.3f, r, 0.3f, seed + 10 + i, 10);
            p.Outline(rock, Palette.WithAlpha(Palette.Ink, 0.7f), 2);
            p.Fill(rock, Ink.Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), new SKColor(0xFFC4C0B8), new SKColor(0xFF7A766E)));
            placed++;
        }
        return p.ToSprite(name);
    }

    /// <summary>A soft heap of white puffs, grey-blue underneath, partly see-through.</summary>
    private static Sprite Cloud(string name, int width, int height, int seed)
    {
        using var p = new Painter(width, height);
        var rng = new Random(seed);
        // Replaced inside the loop, so it cannot be a using variable; the using block below
        // disposes the last one.
        SKPath body = new();
        float cx = width / 2f, cy = height * 0.55f;
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            float x = cx + (t * 2 - 1) * width * 0.33f + ((float)rng.NextDouble() - 0.5f) * width * 0.06f;
            // 0 at both ends and 1 in the middle, which makes the middle puffs larger and higher.
            // At height 220 the radius is about 30 to 40 at the ends and 60 to 81 in the middle.
            float bump = 1 - MathF.Abs(t * 2 - 1);
            float r = height * (0.16f + 0.16f * bump) * (0.85f + (float)rng.NextDouble() * 0.3f);
            float y = cy - bump * height * 0.12f + ((float)rng.NextDouble() - 0.5f) * height * 0.08f;
            using SKPath puff = Shapes.Circle(x, y, r);
            SKPath? merged = body.Op(puff, SKPathOp.Union);
            // Op returns null when it fails; the heap then goes on without this puff. The old path
            // is disposed only once its replacement exists.
            if (merged is null) continue;
            body.Dispose();
            body = merged;
        }
        using (body)
        {
            SKRect b = body.Bounds;
            using var under = new SKPath(body);
            under.Offset(6, 10);
            p.Glow(under, Palette.WithAlpha(new SKColor(0xFF5A7398), 0.35f), 8);
            p.Glow(body, Palette.WithAlpha(Palette.White, 0.75f), 3);
            // SrcATop keeps the alpha already there. Where both glows are at full strength that is
            // about 0.84; plain drawing would raise it to 0.95 at the bottom and make the cloud
            // nearly solid.
            p.Shade(body, Ink.Linear(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { Palette.WithAlpha(Palette.White, 0.6f), Palette.WithAlpha(new SKColor(0xFFDDE6F2), 0.2f), Palette.WithAlpha(new SKColor(0xFF9FB2CC), 0.7f) },
                new[] { 0f, 0.55f, 1f }), SKBlendMode.SrcATop);
        }
        return p.ToSprite(name);
    }
}
