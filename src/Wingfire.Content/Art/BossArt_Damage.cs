/*
 * Paints wear and destruction over a finished hull. The catalog's lambdas call Damage for looks 1
 * to 3 and Dying for the death frames, each after the picture beneath has been copied onto the
 * painter. Both get their places from Spots, which returns the same list for the same design and
 * hull, and scorches, cracks, holes and fires each take that list from its start. Shapes are
 * seeded from the design alone, while the frame number alters only what should flicker, so the two
 * frames of a look do not jump.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

// The damage looks and the death: places on the hull chosen once per design, so each look adds to
// the one before (the scorch of the first look is where the fire of the second breaks out).
internal static partial class BossArt
{
    /// <summary>
    /// An upper limit: a hull with little free room yields fewer, so the callers cap their counts
    /// with the list's length or loop over the list.
    /// </summary>
    private const int DamageSpots = 8;

    /// <summary>Seeded places on the hull (where the intact sprite is solid), the most visible first.</summary>
    private static List<SKPoint> Spots(BossDesign d, Sprite hull)
    {
        // The fixed seed makes each call repeat the same draws. An extra draw, or another order of
        // them, would move the damage on the whole craft.
        var rng = new System.Random(d.Seed);
        var spots = new List<SKPoint>();
        // The limit on tries ends the search when the hull has no room for eight places.
        for (int tries = 0; tries < 4000 && spots.Count < DamageSpots; tries++)
        {
            // Keeps to the middle three quarters of the sheet: for 272 by 232, x from 34 to 237
            // and y from 29 to 202.
            int x = rng.Next(hull.Width / 8, hull.Width * 7 / 8), y = rng.Next(hull.Height / 8, hull.Height * 7 / 8);
            // Four bytes per pixel with alpha last. The threshold rejects empty sheet, exhaust
            // glow and soft edges.
            if (hull.Pixels[(y * hull.Width + x) * 4 + 3] < 250) continue;
            bool crowded = false;
            // Places stay at least 0.16 of the sheet's width apart, about 43.5 pixels on a sheet
            // of 272.
            foreach (SKPoint s in spots) crowded |= SKPoint.Distance(s, new SKPoint(x, y)) < hull.Width * 0.16f;
            if (!crowded) spots.Add(new SKPoint(x, y));
        }
        return spots;
    }

    /// <summary>
    /// Looks 1, 2 and 3 give 4, 5 and 6 scorches, 3, 4 and 5 cracks, 0, 2 and 4 holes, and 0, 2 and
    /// 5 fires. The early returns make each look a superset of the one before.
    /// </summary>
    private static void Damage(Painter p, BossDesign d, int look, int frame)
    {
        Sprite hull = SpriteLibrary.Get(Intact(d.Name));
        List<SKPoint> spots = Spots(d, hull);
        // Sizes below are for a craft 300 wide; Boss4, at 500, gets them 1.67 times as large.
        float scale = d.Width / 300f;
        var rng = new System.Random(d.Seed * 7 + frame);

        // The whole hull dulls as it takes more.
        p.FillRect(new SKRect(0, 0, p.Width, p.Height), Palette.WithAlpha(new SKColor(0xFF1A1010), 0.06f * look), SKBlendMode.SrcATop);

        int scorches = Math.Min(spots.Count, 3 + look);
        // The radius grows with the look, 27.3 to 40.3 at scale 1, but the seed does not change,
        // so the same blot spreads.
        for (int i = 0; i < scorches; i++) Scorch(p, spots[i], 26f * scale * (0.8f + 0.25f * look), d.Seed + i);
        for (int i = 0; i < Math.Min(spots.Count, 2 + look); i++) Crack(p, spots[i], 34f * scale * (0.7f + 0.3f * look), d.Seed * 3 + i);
        if (look < 2) return;

        int holes = Math.Min(spots.Count, look == 2 ? 2 : 4);
        for (int i = 0; i < holes; i++) Hole(p, spots[i], 15f * scale * (look == 2 ? 1f : 1.35f), d.Seed * 5 + i, frame);
        int fires = Math.Min(spots.Count, look == 2 ? 2 : 5);
        for (int i = 0; i < fires; i++)
        {
            // Frame 0 burns at full size; frame 1 varies each flame between 0.82 and 1.12 of it.
            float flicker = frame == 0 ? 1f : 0.82f + 0.3f * (float)rng.NextDouble();
            // Smoke goes first so that the flame stands in front of it.
            Smoke(p, spots[i], 22f * scale * (look == 2 ? 1f : 1.5f), d.Seed * 11 + i, frame);
            Flame(p, spots[i], 16f * scale * (look == 2 ? 1f : 1.4f) * flicker, frame);
        }
        if (look < 3) return;
        for (int i = 0; i < 14; i++)
        {
            // Sparks pick from the whole list, not just the burning places, and the frame in the
            // seed scatters them anew.
            SKPoint s = spots[rng.Next(spots.Count)];
            float a = (float)(rng.NextDouble() * MathF.Tau), r = (float)(rng.NextDouble() * 30 * scale);
            p.FillCircle(s.X + MathF.Cos(a) * r, s.Y + MathF.Sin(a) * r - 8 * scale, 1.6f * scale + 0.6f, Palette.WithAlpha(Palette.FlameCore, 0.9f));
        }
    }

    private static void Scorch(Painter p, SKPoint at, float r, int seed)
    {
        using SKPath blob = Shapes.Blob(at.X, at.Y, r, r * 0.8f, 0.35f, seed, 24);
        // SrcATop keeps the alpha already there, so soot darkens plates without widening the
        // outline.
        p.Fill(blob, Ink.Radial(at, r * 1.1f,
            new[] { Palette.WithAlpha(new SKColor(0xFF0E0A0A), 0.85f), Palette.WithAlpha(new SKColor(0xFF2A1A14), 0.55f), Palette.WithAlpha(new SKColor(0xFF2A1A14), 0f) },
            new[] { 0f, 0.55f, 1f }), SKBlendMode.SrcATop);
    }

    private static void Crack(Painter p, SKPoint at, float length, int seed)
    {
        var rng = new System.Random(seed);
        for (int branch = 0; branch < 3; branch++)
        {
            using var path = new SKPath();
            float x = at.X, y = at.Y, a = (float)(rng.NextDouble() * MathF.Tau);
            path.MoveTo(x, y);
            for (int k = 0; k < 4; k++)
            {
                // Each of four steps turns by at most 0.6 radians. The turns depend on the seed
                // alone, so a longer crack is the same crack enlarged.
                a += (float)(rng.NextDouble() - 0.5) * 1.2f;
                x += MathF.Cos(a) * length / 4;
                y += MathF.Sin(a) * length / 4;
                path.LineTo(x, y);
            }
            // The wide pale line goes under the narrow dark one, leaving 0.6 pixels of bare edge
            // on either side.
            p.Stroke(path, Palette.WithAlpha(Palette.White, 0.35f), 2.6f, SKBlendMode.SrcATop);
            p.Stroke(path, Palette.WithAlpha(Palette.Ink, 0.9f), 1.4f, SKBlendMode.SrcATop);
        }
    }

    // A torn plate: the dark inside of the hull, its ribs, and the red glow of what burns within.
    private static void Hole(Painter p, SKPoint at, float r, int seed, int frame)
    {
        using SKPath tear = Shapes.Blob(at.X, at.Y, r * 1.2f, r, 0.45f, seed, 18);
        p.Outline(tear, Palette.WithAlpha(Palette.MetalLight, 0.85f), 3f);
        p.Fill(tear, Ink.Radial(at, r * 1.2f, new SKColor(0xFFFF5A1A), new SKColor(0xFF5A1008), new SKColor(0xFF140808)));
        p.Canvas.Save();
        p.Canvas.ClipPath(tear, SKClipOperation.Intersect, true);
        // Five ribs, from -0.9 to 0.9 of the radius, are cut to the tear by the clip.
        for (int i = -2; i <= 2; i++) p.StrokeLine(at.X + i * r * 0.45f, at.Y - r * 1.3f, at.X + i * r * 0.45f, at.Y + r * 1.3f, Palette.WithAlpha(new SKColor(0xFF2A2A30), 0.95f), r * 0.16f);
        p.Canvas.Restore();
        p.Glow(tear, Palette.WithAlpha(new SKColor(0xFFFF7A2A), frame == 0 ? 0.5f : 0.35f), r * 0.4f, SKBlendMode.Plus);
    }

    // Smoke trails behind the craft: it flies down the screen, so behind is up the sheet.
    private static void Smoke(Painter p, SKPoint at, float r, int seed, int frame)
    {
        var rng = new System.Random(seed);
        for (int i = 0; i < 5; i++)
        {
            // Frame 0 puts the puffs at 0, 0.2, 0.4, 0.6 and 0.8 of the trail and frame 1 at 0.1
            // to 0.9, half a step on, so alternating them looks like drift. Farther puffs are
            // larger, paler and thinner.
            float k = (i + frame * 0.5f) / 5f;
            float x = at.X + (float)(rng.NextDouble() - 0.5) * r * 0.8f + k * r * 0.4f;
            float y = at.Y - k * r * 3.2f;
            float rr = r * (0.45f + k * 0.7f);
            SKColor shade = Palette.Mix(new SKColor(0xFF2B282C), new SKColor(0xFF75707A), k);
            using SKPath puff = Shapes.Blob(x, y, rr, rr, 0.25f, seed * 13 + i, 18);
            p.Fill(puff, Ink.Radial(new SKPoint(x - rr * 0.3f, y - rr * 0.3f), rr * 1.2f,
                new[] { Palette.WithAlpha(Palette.Mix(shade, Palette.White, 0.25f), 0.8f * (1 - k * 0.6f)), Palette.WithAlpha(shade, 0.6f * (1 - k * 0.6f)), Palette.WithAlpha(shade, 0) },
                new[] { 0f, 0.6f, 1f }));
        }
    }

    private static void Flame(Painter p, SKPoint at, float r, int frame)
    {
        // Only the lean differs between frames: the tip swings from 0.3 radii left to 0.3 right
        // while the base stays put.
        float lean = frame == 0 ? -0.15f : 0.15f;
        using var tongue = new SKPath();
        tongue.MoveTo(at.X - r * 0.7f, at.Y + r * 0.3f);
        tongue.CubicTo(at.X - r * 0.8f, at.Y - r * 0.6f, at.X + lean * r, at.Y - r * 1.2f, at.X + lean * r * 2, at.Y - r * 2.1f);
        tongue.CubicTo(at.X + r * 0.5f, at.Y - r * 1.1f, at.X + r * 0.85f, at.Y - r * 0.4f, at.X + r * 0.7f, at.Y + r * 0.3f);
        tongue.Close();
        p.Glow(tongue, Palette.WithAlpha(Palette.Flame, 0.9f), r * 0.5f, SKBlendMode.Plus);
        p.Fill(tongue, Ink.Linear(new SKPoint(at.X, at.Y + r * 0.3f), new SKPoint(at.X, at.Y - r * 2.1f),
            new[] { Palette.FlameCore, Palette.Flame, new SKColor(0xFFD8321A), Palette.WithAlpha(new SKColor(0xFFD8321A), 0) }, new[] { 0f, 0.35f, 0.75f, 1f }));
        p.FillCircle(at.X, at.Y - r * 0.1f, r * 0.38f, Palette.WithAlpha(Palette.White, 0.85f));
    }

    /// <summary>Blasts break out over the burning hull, more each frame, while it whitens towards the final flash.</summary>
    private static void Dying(Painter p, BossDesign d, int frame)
    {
        Sprite hull = SpriteLibrary.Get(Intact(d.Name));
        List<SKPoint> spots = Spots(d, hull);
        float scale = d.Width / 300f;
        float t = frame / (float)(DeathFrames - 1);
        // The white grows with the square of time: 0.1 on frame 0, about 0.3 on frame 3 and 0.65
        // on frame 5.
        p.FillRect(new SKRect(0, 0, p.Width, p.Height), Palette.WithAlpha(Palette.White, 0.1f + 0.55f * t * t), SKBlendMode.SrcATop);
        for (int i = 0; i < spots.Count; i++)
        {
            float start = i * 0.6f;
            // Each blast starts 0.6 frames after the one before and lasts 2.5. On frame 2 the
            // first four burn, at ages 0.8, 0.56, 0.32 and 0.08, and the fifth waits until 2.4.
            float age = (frame - start) / 2.5f;
            if (age < 0 || age > 1) continue;
            ExplosionArt.Fireball(p, spots[i].X, spots[i].Y, 34f * scale, age, d.Seed + i);
        }
        if (frame >= DeathFrames - 2)
        {
            // The last two frames add a central blast over the rest, of 0.28 and then 0.4 of the
            // shorter side: 50.4 and 72 pixels on MiniBoss1.
            float r = Math.Min(d.Width, d.Height) * (frame == DeathFrames - 1 ? 0.4f : 0.28f);
            ExplosionArt.Fireball(p, p.CentreX, p.CentreY, r, frame == DeathFrames - 1 ? 0.12f : 0.02f, d.Seed * 9);
        }
    }
}
