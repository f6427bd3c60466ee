using System;
using SkiaSharp;
using Wingfire.Engine;
using Random = System.Random;

namespace Wingfire.Content.Art;

/// <summary>
/// The animated sea tiles the scenery selector picks from: four open-water tints ("OceanoReto") and
/// the same four crossed by a long horizontal swell ("OceanoHori"), each a few frames of crests
/// rolling and caps glinting. Every frame wraps on all four sides, so tiles stack without a seam.
/// </summary>
internal static class OceanArt
{
    public const int TileSize = 480;
    public const float PixelsPerUnit = TileSize / 6f;

    private static readonly (uint Deep, uint Shallow)[] s_tints =
    {
        (0xFF0C4596, 0xFF1A6CC4),
        (0xFF0A3A80, 0xFF1E5FB0),
        (0xFF0B4E8A, 0xFF1A84B8),
        (0xFF0E5C96, 0xFF2A9CC8),
    };

    public static void Register(SpriteCatalog catalog)
    {
        for (int a = 1; a <= SpriteNames.OceanAnimations; a++)
        {
            for (int f = 0; f < SpriteNames.OceanFrames; f++)
            {
                string name = SpriteNames.OceanTile(a, f);
                int anim = a, frame = f;
                catalog.Add(name, () => Tile(name, anim, frame));
            }
        }
    }

    private static Sprite Tile(string name, int animation, int frame)
    {
        bool swell = animation > 4;
        var (deep, shallow) = s_tints[(animation - 1) % 4];
        SKColor deepC = new(deep), shallowC = new(shallow);
        float phase = frame * 0.33f;
        using var p = new Painter(TileSize, TileSize);
        p.FillPixels((x, y) => Water(x, y, deepC, shallowC, swell, phase));

        var rng = new Random(11 + animation);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * TileSize, y = (float)rng.NextDouble() * TileSize;
            float w = 6 + (float)rng.NextDouble() * 12;
            float twinkle = 0.5f + 0.5f * MathF.Sin(i * 1.7f + frame * 2.1f);
            float alpha = (0.15f + (float)rng.NextDouble() * 0.3f) * (0.4f + 0.6f * twinkle);
            for (int ox = -1; ox <= 1; ox++)
            {
                for (int oy = -1; oy <= 1; oy++)
                {
                    float cx = x + ox * TileSize, cy = y + oy * TileSize + frame * 2f;
                    if (cx < -w * 2 || cx > TileSize + w * 2 || cy < -w || cy > TileSize + w) continue;
                    using var cap = new SKPath();
                    cap.MoveTo(cx - w, cy);
                    cap.QuadTo(cx, cy - w * 0.35f, cx + w, cy + 1);
                    p.Stroke(cap, Palette.WithAlpha(Palette.White, alpha), 1.6f);
                }
            }
        }
        return p.ToSprite(name, PixelsPerUnit);
    }

    private static SKColor Water(int x, int y, SKColor deep, SKColor shallow, bool swell, float phase)
    {
        const float size = TileSize;
        float u = x / size, v = y / size;
        float body = Noise.Fractal(u * 5, v * 5, 4, 101, 5, 5);
        float waves = Noise.Fractal(u * 4, v * 14 + phase, 3, 202, 4, 14);
        float crest = MathF.Pow(1 - MathF.Abs(waves * 2 - 1), 9);
        SKColor c = Palette.Mix(deep, shallow, Math.Clamp((body - 0.3f) * 2.2f, 0, 1));
        if (swell)
        {
            // long rollers across the tile: three bands, their shading wrapping with it
            float band = 0.5f + 0.5f * MathF.Sin((v * 3 + phase / 3f) * MathF.Tau + Noise.Fractal(u * 3, v * 3, 2, 303, 3, 3) * 2f);
            c = Palette.Mix(c, Palette.Mix(shallow, new SKColor(0xFF6CC8F0), 0.3f), band * 0.35f);
            crest = MathF.Max(crest, MathF.Pow(band, 14) * 0.8f);
        }
        return Palette.Mix(c, new SKColor(0xFF8AD8FF), crest * 0.42f);
    }
}
