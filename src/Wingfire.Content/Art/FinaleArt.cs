using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// The art of a boss's or mini-boss's end: scraps of hull that fly out glowing and cool as they go,
/// the white of the view fading in four steps, and the mini-boss's small health bar.
/// </summary>
internal static class FinaleArt
{
    /// <summary>The flash's opacity at the view's centre at each of its frames: a soft peak, faded within a third of a second.</summary>
    public static readonly float[] FlashAlpha = { 0.55f, 0.38f, 0.26f, 0.2f };

    public const int BarFillWidth = 96;
    public const int BarWidth = 104;

    public static void Register(SpriteCatalog catalog)
    {
        for (int i = 0; i < SpriteNames.Debris.Count; i++)
        {
            string name = SpriteNames.Debris[i];
            float t = i / (float)(SpriteNames.Debris.Count - 1);
            catalog.Add(name, () => Painter.Paint(name, 360, 360, p => Debris(p, t)));
        }
        for (int i = 0; i < SpriteNames.ViewFlash.Count; i++)
        {
            string name = SpriteNames.ViewFlash[i];
            float alpha = FlashAlpha[i];
            catalog.Add(name, () => Painter.Paint(name, 16, 16, p => ViewFlash(p, alpha)));
        }
        catalog.Add(SpriteNames.MiniBossBarFrame, () => Painter.Paint(SpriteNames.MiniBossBarFrame, BarWidth, 16, BarFrame));
        catalog.Add(SpriteNames.MiniBossBarFill, () => Painter.Paint(SpriteNames.MiniBossBarFill, BarFillWidth, 8, BarFill));
    }

    /// <summary>Fourteen scraps on fixed courses at time <paramref name="t"/> (0 = they break off, 1 = the last ones fade).</summary>
    private static void Debris(Painter p, float t)
    {
        float c = p.Width / 2f;
        var rng = new Random(41);
        float travel = 1 - MathF.Pow(1 - t, 2.2f);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14 + (float)(rng.NextDouble() - 0.5) * 0.4f;
            float reach = c * (0.4f + 0.3f * (float)rng.NextDouble());
            float size = 5f + 7f * (float)rng.NextDouble();
            float spin = (float)rng.NextDouble() * 6f;
            float dist = 18f + reach * travel;
            // Scraps fall a little as they fly: the view scrolls, and they are heavy.
            float x = c + MathF.Cos(a) * dist, y = c + MathF.Sin(a) * dist + 20f * t * t;
            float fade = 1 - Math.Clamp((t - 0.6f) / 0.55f, 0, 1);
            float heat = 1 - Math.Clamp(t / 0.55f, 0, 1);
            float trail = 26f * (1 - t) + 4f;
            using var streak = new SKPath();
            streak.MoveTo(x - MathF.Cos(a) * trail, y - MathF.Sin(a) * trail);
            streak.LineTo(x, y);
            SKColor smoke = Palette.Mix(new SKColor(0xFF3A3440), Palette.Flame, heat);
            p.Stroke(streak, Ink.Linear(new SKPoint(x - MathF.Cos(a) * trail, y - MathF.Sin(a) * trail), new SKPoint(x, y),
                Palette.WithAlpha(smoke, 0), Palette.WithAlpha(smoke, 0.8f * fade)), size * 0.8f);
            using SKPath chunk = ExplosionArt.Chunk(x, y, size, spin + t * 9f);
            if (heat > 0) p.Glow(chunk, Palette.WithAlpha(Palette.Flame, 0.8f * heat * fade), 3f, SKBlendMode.Plus);
            p.Fill(chunk, Palette.WithAlpha(Palette.Mix(new SKColor(0xFF4A4650), Palette.FlameCore, heat * 0.7f), fade));
            p.Outline(chunk, Palette.WithAlpha(Palette.Ink, fade), 1.4f);
        }
    }

    /// <summary>
    /// White, strongest at the middle and clear at the rim: spread over the view, whose middle it is
    /// sized to cover, it reads as one even flash that never shows an edge.
    /// </summary>
    private static void ViewFlash(Painter p, float alpha)
    {
        float c = p.Width / 2f;
        p.FillCircle(c, c, c - 1, Ink.Radial(new SKPoint(c, c), c - 1,
            new[] { Palette.WithAlpha(Palette.White, alpha), Palette.WithAlpha(Palette.White, alpha * 0.8f), Palette.WithAlpha(Palette.White, 0) },
            new[] { 0f, 0.5f, 1f }));
    }

    /// <summary>A dark rounded case with a pale edge, to read over sea and sand alike.</summary>
    private static void BarFrame(Painter p)
    {
        var box = new SKRect(2, 2, p.Width - 2, p.Height - 2);
        p.FillRoundRect(box, 6, Palette.WithAlpha(Palette.Ink, 0.9f));
        using var edge = Shapes.RoundRect(box, 6);
        p.Outline(edge, Palette.WithAlpha(Palette.MetalLight, 0.85f), 1.5f);
    }

    /// <summary>The life left: a hot red bar, lit along its top.</summary>
    private static void BarFill(Painter p)
    {
        var box = new SKRect(1, 1, p.Width - 1, p.Height - 1);
        p.FillRoundRect(box, 3, Ink.Linear(new SKPoint(0, 0), new SKPoint(0, p.Height),
            new[] { new SKColor(0xFFFFB49A), new SKColor(0xFFFF4A2E), new SKColor(0xFFB0161A) }, new[] { 0f, 0.4f, 1f }));
    }
}
