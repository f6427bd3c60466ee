/*
 * Registers three sprite sequences with the catalog, each frame a name plus a callback that paints
 * it for one fixed time t. Fireball layers smoke, fire, debris, flash and sparks back to front,
 * Spark draws the small hit burst, and Cataclysm runs several Fireballs at staggered local times
 * over a shock ring. Nothing is carried from one frame to the next: each is rebuilt from its seed
 * and t, so frames can be painted in any order. Movement looks continuous only because the same
 * random numbers come out in the same order at each t.
 */
using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// Explosions as frame sequences: a white flash, a fireball that swells and cools with debris flying out,
/// then smoke that spreads and fades. Each sequence keeps one seed, so its blobs stay put from frame to frame.
/// </summary>
internal static class ExplosionArt
{
    /// <summary>
    /// Indexed by frame number in Register, so it needs at least one entry per Explosion name. The
    /// gaps widen from 0.1 to 0.18, giving the fast early phase more frames, and it stops at 0.95
    /// because at 1 the smoke has faded to nothing.
    /// </summary>
    private static readonly float[] s_explosionTimes = { 0f, 0.1f, 0.2f, 0.32f, 0.45f, 0.6f, 0.78f, 0.95f };

    public static void Register(SpriteCatalog catalog)
    {
        for (int i = 0; i < SpriteNames.Explosion.Count; i++)
        {
            // Name and t are declared inside the loop so that each callback captures its own pair;
            // capturing i directly would leave the callbacks sharing its final value.
            string name = SpriteNames.Explosion[i];
            float t = s_explosionTimes[i];
            catalog.Add(name, () => Painter.Paint(name, 160, 160, p => Fireball(p, 80, 80, 62, t, 7)));
        }
        for (int i = 0; i < SpriteNames.HitSpark.Count; i++)
        {
            string name = SpriteNames.HitSpark[i];
            // The cast avoids integer division, which would give 0 for each frame but the last. At
            // least two frames are needed, as a single one would divide 0 by 0.
            float t = i / (float)(SpriteNames.HitSpark.Count - 1);
            catalog.Add(name, () => Painter.Paint(name, 64, 64, p => Spark(p, 32, 32, 28, t, 3)));
        }
        for (int i = 0; i < SpriteNames.BigExplosion.Count; i++)
        {
            string name = SpriteNames.BigExplosion[i];
            float t = i / (float)(SpriteNames.BigExplosion.Count - 1);
            catalog.Add(name, () => Painter.Paint(name, 384, 384, p => Cataclysm(p, t)));
        }
    }

    /// <summary>One explosion of radius <paramref name="r"/> at time <paramref name="t"/> (0 = flash, 1 = last smoke).</summary>
    public static void Fireball(Painter p, float cx, float cy, float r, float t, int seed)
    {
        // The smoke, fire and debris loops draw their random numbers before deciding whether to
        // skip, so each later piece gets the same values at every t. Moving a skip above the draws
        // would make pieces jump between frames.
        var rng = new Random(seed);
        // Cubic ease-out: half way through time, grow is already 1 - 0.5³ = 0.875.
        float grow = 1 - MathF.Pow(1 - Math.Clamp(t, 0, 1), 3);

        // smoke first, behind the fire: dark puffs that rise, spread and thin out
        float smoke = Smooth(0.25f, 0.5f, t) * MathF.Pow(1 - t, 0.45f);
        for (int i = 0; i < 9; i++)
        {
            float a = Next(rng, 0, MathF.Tau), d = Next(rng, 0.05f, 0.5f), s = Next(rng, 0.3f, 0.45f), tone = Next(rng, 0, 1);
            if (smoke <= 0.01f) continue;
            float x = cx + MathF.Cos(a) * d * r * (0.5f + 0.7f * grow);
            // Y runs downwards, so subtracting lifts the puff, by up to 0.12 r at the end.
            float y = cy + MathF.Sin(a) * d * r * (0.5f + 0.7f * grow) - t * r * 0.12f;
            float rr = r * s * (0.75f + 0.6f * t);
            SKColor shade = Palette.Mix(new SKColor(0xFF2A262C), new SKColor(0xFF6A6570), tone);
            using SKPath puff = Shapes.Blob(x, y, rr, rr, 0.22f, seed * 31 + i, 20);
            p.Fill(puff, Ink.Radial(new SKPoint(x - rr * 0.3f, y - rr * 0.3f), rr * 1.25f,
                new[] { Palette.WithAlpha(Palette.Mix(shade, Palette.White, 0.3f), 0.95f * smoke), Palette.WithAlpha(shade, 0.9f * smoke), Palette.WithAlpha(shade, 0) },
                new[] { 0f, 0.6f, 0.95f }));
        }

        // the fireball: a soft glow holding the blobs together, then the blobs, white-hot early, red and sooty late
        float heat = 1 - Math.Clamp(t / 0.7f, 0, 1);
        // Opacity, separate from heat: it holds at 1 until t = 0.5 and reaches 0 at 0.8. At t =
        // 0.6 heat is down to about 0.14 while fire is still 0.67, so the ball reddens before it
        // vanishes.
        float fire = Math.Clamp((0.8f - t) / 0.3f, 0, 1);
        if (fire > 0)
        {
            float gr = r * (0.45f + 0.5f * grow);
            p.FillCircle(cx, cy, gr, Ink.Radial(new SKPoint(cx, cy), gr,
                new[] { Palette.WithAlpha(Palette.Mix(new SKColor(0xFFE0401C), new SKColor(0xFFFFD25A), heat), 0.9f * fire), Palette.WithAlpha(new SKColor(0xFFFF6A1A), 0.5f * fire * heat), Palette.WithAlpha(new SKColor(0xFFFF6A1A), 0) },
                new[] { 0f, 0.6f, 1f }));
        }
        for (int i = 0; i < 11; i++)
        {
            float a = Next(rng, 0, MathF.Tau), d = Next(rng, 0f, 0.5f), s = Next(rng, 0.3f, 0.44f);
            if (fire <= 0) continue;
            float spread = r * (0.3f + 0.7f * grow);
            float x = cx + MathF.Cos(a) * d * spread;
            float y = cy + MathF.Sin(a) * d * spread;
            float rr = r * s * (0.55f + 0.55f * grow);
            // With d between 0 and 0.5 the bonus runs from 0.3 down to 0, so at t = 0.7, where
            // heat is 0, a central blob still has hot = 0.3.
            float hot = Math.Clamp(heat + (0.5f - d) * 0.6f, 0, 1); // the heart of the ball stays hotter
            SKColor core = Palette.Mix(new SKColor(0xFFFF7A2A), new SKColor(0xFFFFFBE6), hot);
            SKColor mid = Palette.Mix(new SKColor(0xFFB8321A), new SKColor(0xFFFFC43A), hot);
            SKColor edge = Palette.Mix(new SKColor(0xFF4A2624), new SKColor(0xFFFF6A1A), hot);
            using SKPath flame = Shapes.Blob(x, y, rr, rr, 0.3f, seed * 17 + i, 20);
            p.Fill(flame, Ink.Radial(new SKPoint(x, y), rr * 1.15f,
                new[] { Palette.WithAlpha(core, fire), Palette.WithAlpha(mid, fire), Palette.WithAlpha(edge, 0.9f * fire), Palette.WithAlpha(edge, 0) },
                new[] { 0f, 0.45f, 0.8f, 1f }));
        }

        // turbulence through the fire and smoke
        if (t > 0.05f) p.Grain(0.3f, MathF.Max(2f, r * 0.1f), seed, new SKRect(cx - 1.6f * r, cy - 1.6f * r, cx + 1.6f * r, cy + 1.6f * r));

        // debris chunks with burning trails
        for (int i = 0; i < 7; i++)
        {
            float a = Next(rng, 0, MathF.Tau), speed = Next(rng, 0.7f, 1.05f), size = Next(rng, 0.035f, 0.065f) * r, spin = Next(rng, 0, 6);
            if (t <= 0.05f || t > 0.85f) continue;
            // At most about 1.1 r, or 68 pixels for the 62-pixel fireball, which keeps the chunks
            // inside the 80-pixel half sheet.
            float dist = r * 1.05f * speed * grow;
            float x = cx + MathF.Cos(a) * dist, y = cy + MathF.Sin(a) * dist;
            float trail = r * 0.35f * (1 - t);
            float fade = 1 - Smooth(0.5f, 0.85f, t);
            using var streak = new SKPath();
            streak.MoveTo(x - MathF.Cos(a) * trail, y - MathF.Sin(a) * trail);
            streak.LineTo(x, y);
            p.Stroke(streak, Ink.Linear(new SKPoint(x - MathF.Cos(a) * trail, y - MathF.Sin(a) * trail), new SKPoint(x, y),
                Palette.WithAlpha(Palette.Flame, 0), Palette.WithAlpha(Palette.FlameCore, 0.9f * fade)), size * 0.9f);
            using SKPath chunk = Chunk(x, y, size, spin + t * 8);
            p.Outline(chunk, Palette.WithAlpha(Palette.Ink, fade), 1.2f);
            p.Fill(chunk, Palette.WithAlpha(new SKColor(0xFF3B3436), fade));
        }

        // flash: a white core and rays, gone by a quarter of the way
        float flash = 1 - Math.Clamp(t / 0.22f, 0, 1);
        if (flash > 0)
        {
            // Widens from 0.55 r to 0.9 r as the flash dims. The disc is 1.4 times that, so it
            // peaks just under 1.26 r, about 78 of the 80 pixels available.
            float fr = r * (0.55f + 0.35f * (1 - flash));
            p.FillCircle(cx, cy, fr * 1.4f, Ink.Radial(new SKPoint(cx, cy), fr * 1.4f,
                new[] { Palette.WithAlpha(Palette.White, flash), Palette.WithAlpha(Palette.FlameCore, 0.85f * flash), Palette.WithAlpha(Palette.Flame, 0) },
                new[] { 0f, 0.4f, 1f }));
            using SKPath rays = Shapes.Star(cx, cy, r * 0.98f, r * 0.16f, 8);
            p.Glow(rays, Palette.WithAlpha(Palette.FlameCore, flash), 2.5f, SKBlendMode.Plus);
        }

        // sparks flung furthest, early on
        if (t > 0 && t < 0.5f)
        {
            float fade = 1 - t / 0.5f;
            // These draws may sit inside the time check because nothing after them uses rng.
            for (int i = 0; i < 12; i++)
            {
                float a = Next(rng, 0, MathF.Tau), speed = Next(rng, 0.9f, 1.25f);
                float dist = r * speed * grow;
                float x = cx + MathF.Cos(a) * dist, y = cy + MathF.Sin(a) * dist;
                p.FillCircle(x, y, r * 0.03f + 0.6f, Palette.WithAlpha(Palette.FlameCore, fade));
            }
        }
    }

    /// <summary>A small burst of streaks: a bullet hitting the hull.</summary>
    private static void Spark(Painter p, float cx, float cy, float r, float t, int seed)
    {
        var rng = new Random(seed);
        float reach = r * (0.45f + 0.55f * t);
        // Ends at 0.25, not 0, so the last spark frame is still visible.
        float fade = 1 - t * 0.75f;
        using var core = Shapes.Circle(cx, cy, r * (0.42f - 0.25f * t));
        p.Glow(core, Palette.WithAlpha(Palette.Gold, 0.9f * fade), 4f, SKBlendMode.Plus);
        for (int i = 0; i < 9; i++)
        {
            // Nine even directions 0.7 radians apart, each shifted by at most 0.25, so
            // neighbouring streaks never swap places.
            float a = i * MathF.Tau / 9 + Next(rng, -0.25f, 0.25f);
            float len = reach * Next(rng, 0.6f, 1f);
            // The inner end moves from 20% to 75% of the length, so streaks leave the centre and
            // shorten as they fly.
            float inner = len * (0.2f + 0.55f * t);
            float x0 = cx + MathF.Cos(a) * inner, y0 = cy + MathF.Sin(a) * inner;
            float x1 = cx + MathF.Cos(a) * len, y1 = cy + MathF.Sin(a) * len;
            SKColor tip = Palette.Mix(Palette.FlameCore, Palette.Flame, t);
            using var streak = new SKPath();
            streak.MoveTo(x0, y0);
            streak.LineTo(x1, y1);
            p.Stroke(streak, Ink.Linear(new SKPoint(x0, y0), new SKPoint(x1, y1), Palette.WithAlpha(Palette.White, fade), Palette.WithAlpha(tip, 0.2f * fade)),
                2.6f - 1.4f * t);
        }
        if (t < 0.9f) p.FillCircle(cx, cy, r * (0.22f - 0.12f * t), Palette.Mix(Palette.White, Palette.FlameCore, t));
    }

    /// <summary>The game-over blast: the ship goes up in a chain of explosions inside a shock ring.</summary>
    private static void Cataclysm(Painter p, float t)
    {
        float c = p.Width / 2f;
        (float Dx, float Dy, float R, float Start, int Seed)[] blasts =
        {
            (0, 0, 140, 0f, 11), (-75, -45, 78, 0.12f, 12), (70, -60, 70, 0.2f, 13),
            (60, 62, 78, 0.3f, 14), (-64, 58, 66, 0.4f, 15), (0, -86, 60, 0.5f, 16),
        };
        float ring = t;
        // Also keeps the base of the power below positive. The ring stops growing at about 159
        // pixels, inside the 192-pixel half sheet.
        if (ring < 0.85f)
        {
            using var shock = Shapes.Circle(c, c, 40 + 140 * ring);
            float a = MathF.Pow(1 - ring / 0.85f, 1.4f);
            p.GlowStroke(shock, Palette.WithAlpha(Palette.FlameCore, 0.95f * a), 14 * (1 - ring) + 3, 6f);
            p.Stroke(shock, Palette.WithAlpha(Palette.White, 0.7f * a), 2.5f * (1 - ring) + 0.5f);
        }
        foreach (var (dx, dy, r, start, seed) in blasts)
        {
            // Each blast lasts 0.6 of the sequence. At t = 0.5 the first is at 0.83 while the
            // last, starting at 0.5, is just flashing; that one only reaches 0.83 by the final
            // frame.
            float local = (t - start) / 0.6f;
            // Fireball needs a time of at most 1, since it raises 1 - t to a fractional power,
            // which is NaN for a negative base.
            if (local < 0 || local > 1) continue;
            Fireball(p, c + dx, c + dy, r, local, seed);
        }
    }

    /// <summary>A jagged scrap of hull, turned by <paramref name="angle"/>.</summary>
    internal static SKPath Chunk(float x, float y, float size, float angle)
    {
        // The caller owns the path and must dispose it.
        var path = new SKPath();
        float[] corners = { 1f, 0.55f, 0.9f, 0.6f, 1.1f };
        for (int i = 0; i < corners.Length; i++)
        {
            float a = angle + i * MathF.Tau / corners.Length;
            float px = x + MathF.Cos(a) * size * corners[i], py = y + MathF.Sin(a) * size * corners[i];
            if (i == 0) path.MoveTo(px, py); else path.LineTo(px, py);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Takes exactly one number from rng, so adding or removing a call shifts everything drawn
    /// after it.
    /// </summary>
    private static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    private static float Smooth(float edge0, float edge1, float x)
    {
        // Clamped, so the result is 0 up to edge0 and 1 from edge1 on, with a smooth S-curve
        // between. The edges must differ. Smooth(0.25, 0.5, 0.32) has k = 0.28 and gives about
        // 0.19.
        float k = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return k * k * (3 - 2 * k);
    }
}
