using System;
using System.Runtime.CompilerServices;
using System.Threading;
using SkiaSharp;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// The seas of levels 2 to 6, made from the first level's animated tiles rather than painted again:
/// each tile is recoloured through its level's water gradient, and a floor pattern of the level
/// (kelp, sandbars, brash ice, ash) shows through the hollows but not through the crests. The floor
/// is one wrapping pattern per level, the same under every tile and frame, and the source tiles share
/// one water at their edges, so any two tiles of a level still stack without a seam. Recolouring is
/// two table look-ups a pixel: the painting cost of a whole level's sea is a few milliseconds.
/// </summary>
internal static class SeaArt
{
    /// <summary>A level's water: the gradient from its hollows to its wave crests, and its floor.</summary>
    /// <param name="FloorFrom">Floor pattern values below this show nothing; the pattern is fully shown from <paramref name="FloorTo"/>.</param>
    internal readonly record struct Water(SKColor Deep, SKColor Mid, SKColor Light, SKColor Crest, SKColor Floor, float FloorAmount,
        float FloorScale, float FloorFrom, float FloorTo, int Seed);

    /// <summary>Levels 2..6, in order.</summary>
    internal static readonly Water[] Waters =
    {
        // the coast: green harbour water over dark kelp beds
        new(new SKColor(0xFF0D4658), new SKColor(0xFF1A717E), new SKColor(0xFF46A49E), new SKColor(0xFFD6F4EA),
            new SKColor(0xFF08332E), 0.45f, 3, 0.45f, 0.75f, 401),
        // the desert: turquoise shallows over sandbars: a finer floor with crisp edges, so the bars read
        // as bars, and a deeper channel between them
        new(new SKColor(0xFF05587A), new SKColor(0xFF1296AA), new SKColor(0xFF4CD0C8), new SKColor(0xFFF0FFF8),
            new SKColor(0xFFE4D49A), 0.55f, 7, 0.55f, 0.6f, 503),
        // the arctic: cold steel water carrying plates of brash ice
        new(new SKColor(0xFF0E2940), new SKColor(0xFF214C68), new SKColor(0xFF4C7C98), new SKColor(0xFFE6F4FF),
            new SKColor(0xFFDCEAF4), 0.92f, 6, 0.6f, 0.64f, 607),
        // the volcanic chain: dark slate water over black basalt shelves, embers glinting on the
        // crests: the rock and the water part clearly, and the crests glow
        new(new SKColor(0xFF141E1E), new SKColor(0xFF2A3E3C), new SKColor(0xFF52686A), new SKColor(0xFFFFA860),
            new SKColor(0xFF060404), 0.65f, 6, 0.56f, 0.62f, 709),
        // the fortress at night: near-black navy with moonlight on the crests
        new(new SKColor(0xFF040A1A), new SKColor(0xFF0A1630), new SKColor(0xFF1A2C4E), new SKColor(0xFF9DB6DE),
            new SKColor(0xFF02050E), 0.4f, 3, 0.5f, 0.85f, 811),
    };

    /// <summary>The first level's animation each themed animation is made from: two open waters, two swells.</summary>
    private static readonly int[] s_sources = { 1, 2, 5, 6 };

    private const int FloorSteps = 16;
    private const int MaskSize = 120;
    private const int MaskScale = OceanArt.TileSize / MaskSize;

    private static readonly Lazy<byte[]>[] s_floors = CreateFloors();

    public static void Register(SpriteCatalog catalog)
    {
        for (int level = SpriteNames.FirstThemedLevel; level <= SpriteNames.LastLevel; level++)
        {
            for (int a = 1; a <= SpriteNames.SeaAnimations; a++)
            {
                for (int f = 0; f < SpriteNames.OceanFrames; f++)
                {
                    string name = SpriteNames.SeaTile(level, a, f);
                    string source = SpriteNames.OceanTile(s_sources[a - 1], f);
                    int l = level;
                    catalog.Add(name, () => Recolour(name, catalog.Get(source), l));
                }
            }
        }
    }

    /// <summary>The mean colour of a level's water, from hollow to crest: what its shots and planes are seen against.</summary>
    public static SKColor WaterOf(int level) => Waters[level - SpriteNames.FirstThemedLevel].Mid;

    private static Lazy<byte[]>[] CreateFloors()
    {
        var floors = new Lazy<byte[]>[Waters.Length];
        for (int i = 0; i < floors.Length; i++)
        {
            Water w = Waters[i];
            floors[i] = new Lazy<byte[]>(() => Floor(w), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return floors;
    }

    /// <summary>
    /// The level's floor at the tile's size, as 0..<see cref="FloorSteps"/> - 1 per pixel: a wrapping
    /// noise on a coarse grid, smoothed up to full size, then cut to the level's band.
    /// </summary>
    private static byte[] Floor(Water w)
    {
        var coarse = new float[MaskSize * MaskSize];
        int period = (int)w.FloorScale;
        for (int y = 0; y < MaskSize; y++)
        {
            for (int x = 0; x < MaskSize; x++)
                coarse[y * MaskSize + x] = Noise.Fractal(x * w.FloorScale / MaskSize, y * w.FloorScale / MaskSize, 3, w.Seed, period, period);
        }
        const int size = OceanArt.TileSize;
        var floor = new byte[size * size];
        for (int y = 0; y < size; y++)
        {
            float fy = (float)y / MaskScale;
            int y0 = (int)fy, y1 = (y0 + 1) % MaskSize;
            float ty = fy - y0;
            for (int x = 0; x < size; x++)
            {
                float fx = (float)x / MaskScale;
                int x0 = (int)fx, x1 = (x0 + 1) % MaskSize;
                float tx = fx - x0;
                float top = coarse[y0 * MaskSize + x0] + (coarse[y0 * MaskSize + x1] - coarse[y0 * MaskSize + x0]) * tx;
                float bottom = coarse[y1 * MaskSize + x0] + (coarse[y1 * MaskSize + x1] - coarse[y1 * MaskSize + x0]) * tx;
                float v = top + (bottom - top) * ty;
                float m = Math.Clamp((v - w.FloorFrom) / (w.FloorTo - w.FloorFrom), 0f, 1f);
                m = m * m * (3 - 2 * m);
                floor[y * size + x] = (byte)MathF.Round(m * (FloorSteps - 1));
            }
        }
        return floor;
    }

    /// <summary>
    /// The colour table: the source's green channel (deep water about 70, crests 216, caps 255) picks
    /// the place on the level's gradient; the floor step mixes in the floor, less and less toward the crests.
    /// </summary>
    private static uint[] Table(Water w)
    {
        SKColor white = Palette.Mix(w.Crest, Palette.White, 0.55f);
        (int G, SKColor C)[] stops = { (69, w.Deep), (108, w.Mid), (150, w.Light), (216, w.Crest), (255, white) };
        var table = new uint[256 * FloorSteps];
        for (int g = 0; g < 256; g++)
        {
            int s = 0;
            while (s < stops.Length - 2 && g > stops[s + 1].G) s++;
            float t = Math.Clamp((g - stops[s].G) / (float)(stops[s + 1].G - stops[s].G), 0f, 1f);
            SKColor water = Palette.Mix(stops[s].C, stops[s + 1].C, t);
            float open = 1f - Math.Clamp((g - 120) / 96f, 0f, 1f);
            for (int f = 0; f < FloorSteps; f++)
            {
                SKColor c = Palette.Mix(water, w.Floor, f / (float)(FloorSteps - 1) * w.FloorAmount * open);
                table[f * 256 + g] = (uint)(c.Red | c.Green << 8 | c.Blue << 16 | 0xFF << 24);
            }
        }
        return table;
    }

    private static Sprite Recolour(string name, Sprite source, int level)
    {
        Water w = Waters[level - SpriteNames.FirstThemedLevel];
        byte[] floor = s_floors[level - SpriteNames.FirstThemedLevel].Value;
        uint[] table = Table(w);
        var rgba = new byte[source.Pixels.Length];
        Map(source.Pixels, floor, table, rgba);
        return new Sprite(name, source.Width, source.Height, rgba, source.PixelsPerUnit, source.Pivot);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Map(byte[] source, byte[] floor, uint[] table, byte[] rgba)
    {
        Span<uint> output = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (int i = 0; i < floor.Length; i++)
            output[i] = table[floor[i] * 256 + source[i * 4 + 1]];
    }
}
