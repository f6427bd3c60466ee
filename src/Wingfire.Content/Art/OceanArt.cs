using System;
using SkiaSharp;
using Wingfire.Engine;
using Random = System.Random;

namespace Wingfire.Content.Art;

/// <summary>
/// The animated sea tiles the scenery selector picks from: four seas of open water ("OceanoReto"),
/// told apart by their whitecaps and the depth of their shading, and the same four crossed by a long
/// horizontal swell ("OceanoHori"), each a few frames of crests rolling and caps glinting. All share
/// one water underneath and the swell fades out toward the tile's top and bottom, so any two tiles
/// stack without a seam, and every frame wraps on all four sides.
/// </summary>
internal static class OceanArt
{
    public const int TileSize = 480;
    public const float PixelsPerUnit = TileSize / 6f;

    private static readonly SKColor s_deep = new(0xFF0C4596);
    private static readonly SKColor s_shallow = new(0xFF1A6CC4);

    // How much each sea darkens its deep water, out of 1, and its count of whitecaps.
    private static readonly (float Depth, int Caps)[] s_seas = { (0f, 40), (0.12f, 28), (0.06f, 52), (0.18f, 34) };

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
        var (depth, caps) = s_seas[(animation - 1) % 4];
        float phase = frame * 0.33f;
        using var p = new Painter(TileSize, TileSize);
        p.FillPixels((x, y) => Water(x, y, depth, swell, phase));

        var rng = new Random(11 + animation);
        for (int i = 0; i < caps; i++)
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

    private static SKColor Water(int x, int y, float depth, bool swell, float phase)
    {
        const float size = TileSize;
        float u = x / size, v = y / size;
        float body = Noise.Fractal(u * 5, v * 5, 4, 101, 5, 5);
        float waves = Noise.Fractal(u * 4, v * 14 + phase, 3, 202, 4, 14);
        float crest = MathF.Pow(1 - MathF.Abs(waves * 2 - 1), 9);
        float deepness = Math.Clamp((body - 0.3f) * 2.2f, 0, 1);
        SKColor c = Palette.Mix(s_deep, s_shallow, deepness);
        // darker seas deepen only the hollows, and not at the tile's edges, where every sea meets its neighbour alike
        float inner = MathF.Pow(MathF.Sin(v * MathF.PI), 2);
        c = Palette.Mix(c, Palette.NavyDark, depth * (1 - deepness) * inner);
        if (swell)
        {
            // long rollers across the tile, fading out toward its top and bottom
            float band = 0.5f + 0.5f * MathF.Sin((v * 3 + phase / 3f) * MathF.Tau + Noise.Fractal(u * 3, v * 3, 2, 303, 3, 3) * 2f);
            c = Palette.Mix(c, new SKColor(0xFF3A92D8), band * 0.35f * inner);
            crest = MathF.Max(crest, MathF.Pow(band, 14) * 0.8f * inner);
        }
        return Palette.Mix(c, new SKColor(0xFF8AD8FF), crest * 0.42f);
    }
}
