using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

// The markings that tell a level's theme on its craft (the coast's guard bands, the desert's sand
// stripes, the arctic's splinter camouflage, the volcano's glowing veins, the fortress's lit
// windows), the shared pieces of the designs, and which design flies each of the twelve fights.
internal static partial class BossArt
{
    // Which design flies each fight, level 1 to 6 (level 4's pair: the primary; its partner wears MiniBoss3B).
    private static readonly string[] s_miniBossOfLevel = [MiniBoss1Name, MiniBossLevel2Name, MiniBoss2Name, MiniBoss3Name, MiniBoss4Name, MiniBossLevel6Name];
    private static readonly string[] s_bossOfLevel = [Boss1Name, BossLevel2Name, Boss2Name, BossLevel4Name, Boss3Name, Boss4Name];

    /// <summary>The design of level <paramref name="level"/>'s boss, or of its mini-boss.</summary>
    public static string DesignOf(int level, bool boss)
    {
        string[] fights = boss ? s_bossOfLevel : s_miniBossOfLevel;
        if (level < 1 || level > fights.Length)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from 1 to {fights.Length}");
        return fights[level - 1];
    }

    private static SKPath M(float axis, params float[] rightHalf)
    {
        using SKPath sharp = Shapes.Mirrored(axis, rightHalf);
        return Shapes.Rounded(sharp, 3f);
    }

    /// <summary>The path plus its mirror image about the design's axis.</summary>
    private static SKPath Pair(float axis, SKPath right)
    {
        using var left = new SKPath(right);
        left.Transform(SKMatrix.CreateScale(-1, 1, axis, 0));
        right.AddPath(left);
        return right;
    }

    private static void Roundel(Painter p, float x, float y, float r, SKColor trim)
    {
        p.FillCircle(x, y, r, Palette.White);
        p.FillCircle(x, y, r * 0.75f, trim);
        p.FillCircle(x, y, r * 0.3f, Palette.Ink);
    }

    private static void Chevron(Painter p, float x, float y, float width, SKColor colour)
    {
        using var chevron = new SKPath();
        chevron.MoveTo(x - width / 2, y + width * 0.3f);
        chevron.LineTo(x, y - width * 0.1f);
        chevron.LineTo(x + width / 2, y + width * 0.3f);
        p.Stroke(chevron, Palette.WithAlpha(colour, 0.9f), 5f);
    }

    /// <summary>Bands straight across the hull (clipped to it), each from y to y + height: the coast guard's stripes, the desert's sand bars.</summary>
    private static void Bands(Painter p, SKColor colour, float alpha, params (float Y, float Height)[] bands)
    {
        foreach (var (y, h) in bands) p.FillRect(new SKRect(0, y, p.Width, y + h), Palette.WithAlpha(colour, alpha));
    }

    /// <summary>A glowing line from the axis out through the points given on the right, and its mirror: lava veins, power lines.</summary>
    private static void Veins(Painter p, float axis, SKColor glow, float width, params float[] rightPoints)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var vein = new SKPath();
            vein.MoveTo(axis + side * rightPoints[0], rightPoints[1]);
            for (int i = 2; i + 1 < rightPoints.Length; i += 2) vein.LineTo(axis + side * rightPoints[i], rightPoints[i + 1]);
            p.GlowStroke(vein, Palette.WithAlpha(glow, 0.9f), width, width * 0.9f, SKBlendMode.Plus);
        }
    }

    /// <summary>Splinter camouflage: seeded shards of two shades over the hull.</summary>
    private static void Splinters(Painter p, int seed, SKColor light, SKColor dark)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rng.NextDouble() * p.Width, y = (float)rng.NextDouble() * p.Height, s = 14f + (float)rng.NextDouble() * 26f;
            float a = (float)(rng.NextDouble() * MathF.Tau);
            using SKPath shard = Shapes.Polygon(x + MathF.Cos(a) * s, y + MathF.Sin(a) * s, x + MathF.Cos(a + 2.4f) * s * 0.6f, y + MathF.Sin(a + 2.4f) * s * 0.6f,
                x + MathF.Cos(a + 3.6f) * s * 0.8f, y + MathF.Sin(a + 3.6f) * s * 0.8f);
            p.Fill(shard, Palette.WithAlpha(i % 2 == 0 ? light : dark, 0.45f));
        }
    }

    /// <summary>Rows of lit windows, mirrored about the axis: at each y, lamps from x0 outwards every step while x stays under x1.</summary>
    private static void Windows(Painter p, float axis, SKColor lamp, float x0, float x1, float step, params float[] rows)
    {
        foreach (float y in rows)
        {
            for (float x = x0; x < x1; x += step)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    var pane = new SKRect(axis + side * x - 2.5f, y - 3.5f, axis + side * x + 2.5f, y + 3.5f);
                    using var glow = Shapes.RoundRect(pane, 1f);
                    p.Glow(glow, Palette.WithAlpha(lamp, 0.7f), 2.5f, SKBlendMode.Plus);
                    p.FillRect(pane, Palette.WithAlpha(lamp, 0.95f));
                }
            }
        }
    }
}
