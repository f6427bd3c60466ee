using System;
using SkiaSharp;
using Wingfire.Engine;
using Random = System.Random;

namespace Wingfire.Content.Art;

/// <summary>
/// The scenery of levels 2 to 6, in the islands' own manner: dark outlines, a soft shadow or shallows
/// halo on the water, gradients lit from the upper left. Kept cheap to paint: no per-pixel noise over
/// whole sprites, a few blurs each.
/// </summary>
internal static partial class LevelSceneryArt
{
    public static void Register(SpriteCatalog catalog)
    {
        Add(catalog, SpriteNames.Harbour, 440, 560, Harbour);
        Add(catalog, SpriteNames.Pier, 380, 200, Pier);
        Add(catalog, SpriteNames.Freighter, 160, 470, Freighter);
        Add(catalog, SpriteNames.Lighthouse, 300, 300, Lighthouse);
        Add(catalog, SpriteNames.DesertIslands[0], 400, 340, p => DesertIsland(p, 131));
        Add(catalog, SpriteNames.DesertIslands[1], 300, 260, p => DesertIsland(p, 137));
        Add(catalog, SpriteNames.Reef, 320, 230, Reef);
        Add(catalog, SpriteNames.IceFloes[0], 320, 240, p => IceFloe(p, 211));
        Add(catalog, SpriteNames.IceFloes[1], 240, 200, p => IceFloe(p, 223));
        Add(catalog, SpriteNames.Iceberg, 340, 320, Iceberg);
        Add(catalog, SpriteNames.LavaIslands[0], 400, 360, p => LavaIsland(p, 307));
        Add(catalog, SpriteNames.LavaIslands[1], 300, 270, p => LavaIsland(p, 311));
        Add(catalog, SpriteNames.SmokePlume, 260, 420, SmokePlume);
        Add(catalog, SpriteNames.Bastion, 300, 540, Bastion);
        Add(catalog, SpriteNames.FortTower, 260, 260, FortTower);
        for (int i = 0; i < SpriteNames.Searchlight.Count; i++)
        {
            string name = SpriteNames.Searchlight[i];
            float angle = -36f + 72f * i / (SpriteNames.Searchlight.Count - 1);
            catalog.Add(name, () => Painter.Paint(name, SearchlightWidth, SearchlightHeight, p => Searchlight(p, angle)));
        }
    }

    private static void Add(SpriteCatalog catalog, string name, int width, int height, Action<Painter> draw) =>
        catalog.Add(name, () => Painter.Paint(name, width, height, draw));

    /// <summary>A soft dark patch on the water under a shape: what sits on the sea throws it.</summary>
    private static void WaterShadow(Painter p, SKPath shape, float alpha = 0.45f, float dx = 8, float dy = 10, float blur = 8)
    {
        using var under = new SKPath(shape);
        under.Offset(dx, dy);
        p.Glow(under, Palette.WithAlpha(new SKColor(0xFF02101A), alpha), blur);
    }

    private static float Next(Random rng, float from, float to) => from + (float)rng.NextDouble() * (to - from);
}
