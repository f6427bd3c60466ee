using System;
using SkiaSharp;
using Random = System.Random;

namespace Wingfire.Content.Art;

// Level 5, the volcanic chain: islands of black basalt with a glowing crater and lava running to a
// steaming shore, and the plume of ash that drifts over them. The lava keeps to yellow and orange, clear
// of the enemy shots' red.
internal static partial class LevelSceneryArt
{
    private static readonly SKColor s_lavaCore = new(0xFFFFF2A0);
    private static readonly SKColor s_lava = new(0xFFFFB22E);
    private static readonly SKColor s_lavaDeep = new(0xFFE06A10);

    private static void LavaIsland(Painter p, int seed)
    {
        float cx = p.CentreX, cy = p.CentreY;
        float rx = p.Width * 0.34f, ry = p.Height * 0.32f;
        var rng = new Random(seed);
        using SKPath rock = Shapes.Blob(cx, cy, rx, ry, 0.32f, seed, 30);
        WaterShadow(p, rock, 0.55f, 8, 10, 9);
        p.GlowStroke(rock, Palette.WithAlpha(new SKColor(0xFFB8B4AC), 0.5f), 6, 4);
        p.Outline(rock, new SKColor(0xFF08080A), 5);
        p.Fill(rock, Ink.Linear(new SKPoint(cx - rx, cy - ry), new SKPoint(cx + rx, cy + ry), new SKColor(0xFF6A625C), new SKColor(0xFF3A3532), new SKColor(0xFF1A1816)));
        // the cone: rings rising to the crater
        float kx = cx + Next(rng, -0.15f, 0.15f) * rx, ky = cy + Next(rng, -0.15f, 0.15f) * ry;
        using SKPath cone = Shapes.Blob(kx, ky, rx * 0.55f, ry * 0.55f, 0.2f, seed + 1, 20);
        p.Fill(cone, Ink.Radial(new SKPoint(kx - rx * 0.2f, ky - ry * 0.25f), rx * 0.7f, new SKColor(0xFF7A706A), new SKColor(0xFF433C38), new SKColor(0xFF26221F)));
        p.InnerShadow(cone, Palette.WithAlpha(new SKColor(0xFF08080A), 0.5f), 6, 3);

        // lava rivers from the crater to the shore, glowing, steam where they meet the sea
        p.Canvas.Save();
        p.Canvas.ClipPath(rock, SKClipOperation.Intersect, true);
        for (int i = 0; i < 3; i++)
        {
            float a = Next(rng, 0, MathF.Tau);
            using var river = new SKPath();
            river.MoveTo(kx, ky);
            float x = kx, y = ky;
            for (int s = 1; s <= 6; s++)
            {
                float d = s / 6f * 1.25f;
                float nx = kx + MathF.Cos(a) * rx * d + Next(rng, -8, 8), ny = ky + MathF.Sin(a) * ry * d + Next(rng, -8, 8);
                river.QuadTo(x + Next(rng, -6, 6), y + Next(rng, -6, 6), nx, ny);
                x = nx;
                y = ny;
            }
            p.GlowStroke(river, Palette.WithAlpha(s_lavaDeep, 0.8f), 11, 5);
            p.Stroke(river, s_lava, 5f);
            p.Stroke(river, s_lavaCore, 1.8f);
        }
        p.Canvas.Restore();
        p.GlowStroke(rock, Palette.WithAlpha(Palette.White, 0.25f), 3, 5);

        using SKPath crater = Shapes.Blob(kx, ky, rx * 0.2f, ry * 0.2f, 0.2f, seed + 2, 16);
        p.Glow(crater, Palette.WithAlpha(s_lava, 0.85f), 10, SKBlendMode.Plus);
        p.Outline(crater, new SKColor(0xFF120C0A), 4);
        p.Fill(crater, Ink.Radial(new SKPoint(kx, ky), rx * 0.2f, s_lavaCore, s_lava, s_lavaDeep));
    }

    /// <summary>A plume of ash: dark grey-brown puffs, thinning as they drift.</summary>
    private static void SmokePlume(Painter p)
    {
        var rng = new Random(331);
        float cx = p.CentreX;
        for (int i = 0; i < 16; i++)
        {
            float t = i / 15f;
            float y = p.Height * (0.86f - 0.72f * t);
            float x = cx + MathF.Sin(t * 3.2f) * 30 + Next(rng, -10, 10);
            float r = 34 + 46 * t;
            using SKPath puff = Shapes.Circle(x, y, r * 0.62f);
            float alpha = 0.5f - 0.3f * t;
            p.Glow(puff, Palette.WithAlpha(new SKColor(0xFF2A2622), alpha), 10);
            p.Glow(puff, Palette.WithAlpha(new SKColor(0xFF8A8078), alpha * 0.7f), 6);
            using var lit = Shapes.Circle(x - r * 0.2f, y - r * 0.2f, r * 0.35f);
            p.Glow(lit, Palette.WithAlpha(new SKColor(0xFFB8AEA4), alpha * 0.5f), 8);
        }
    }
}
