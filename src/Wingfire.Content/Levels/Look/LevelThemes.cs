/*
 * Supplies the data from which LevelLooks builds each level's background: the sea tile choices,
 * the island sprites and the layers of placed pieces. One private method per level composes its
 * theme with the At, Layer, Clouds and Beam helpers, and the six results are stored in level order
 * when the class is initialised. Of looks a theme up by number and All lists them. No scene object
 * is created here; LevelLooks turns each listed layer into a scrolling strip and each piece into a
 * sprite.
 */
using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Anim = Wingfire.Game.Level.ControleAnimacaoGenerico.Animacoes;
using Sea = Wingfire.Game.Level.ControleAnimacao.Animacoes;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// The six levels' looks: the ocean with its islands, the coast with its harbour, the desert
/// archipelago, the arctic sea, the volcanic chain and the fortress at night. Scenery layers scroll
/// with the sea; their pieces keep to the view's sides where they stand for land, so the middle of the
/// sea stays clear for the fight.
/// </summary>
public static class LevelThemes
{
    public const int IslandOrder = OceanBackground.IslandSortingOrder;
    /// <summary>
    /// Works out at -95: above the sea's -100, so reefs and loose ice show over the water, yet
    /// below the islands' -90.
    /// </summary>
    public const int UnderwaterOrder = OceanBackground.IslandSortingOrder - 5;
    /// <summary>
    /// Works out at -65, so the beams cross the walls and towers at -90 but pass under the clouds
    /// at -60.
    /// </summary>
    public const int BeamOrder = OceanBackground.CloudSortingOrder - 5;
    /// <summary>
    /// Also a filter: without scenery, LevelLooks.Build keeps only layers with exactly this order,
    /// so haze and smoke stay because they use it.
    /// </summary>
    public const int CloudOrder = OceanBackground.CloudSortingOrder;

    /// <summary>A searchlight's sprite runs from its lamp up: its centre lies this far above the lamp.</summary>
    public const float BeamRise = (LevelSceneryArt.SearchlightHeight / 2f - 6f) / 100f;

    /// <summary>
    /// Of reads index level - 1, so position must match each theme's own number: level 3 reads
    /// index 2, Desert.
    /// </summary>
    private static readonly LevelTheme[] s_themes = { Ocean(), Coast(), Desert(), Arctic(), Volcanic(), Fortress() };

    /// <summary>
    /// Must stay below s_themes: static initialisers run in textual order, and AsReadOnly throws on
    /// an array that is still null.
    /// </summary>
    public static IReadOnlyList<LevelTheme> All { get; } = Array.AsReadOnly(s_themes);

    /// <summary>The look of level 1..6.</summary>
    public static LevelTheme Of(int level) =>
        level >= 1 && level <= s_themes.Length ? s_themes[level - 1]
            : throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from 1 to {s_themes.Length}");

    /// <summary>
    /// The position is local to the layer, and a null tint leaves the renderer's colour untouched.
    /// No frames are passed, unlike in Beam.
    /// </summary>
    private static SceneryPiece At(string sprite, float x, float y, bool flip = false, Color? tint = null) => new(sprite, new Vector3(x, y, 0f), flip, tint);

    /// <summary>
    /// The factor multiplies the sea's speed: at the starting 0.9 units per second, 1.5 gives 1.35.
    /// The height sizes the strip's box, so a 24-unit layer has room for pieces from -12 to 12.
    /// </summary>
    private static SceneryLayer Layer(string name, float factor, float height, int order, params SceneryPiece[] pieces) =>
        new(name, factor, height, order, pieces);

    /// <summary>Two cloud layers as the first level's, in <paramref name="tint"/>: low ones drifting 1.5 times the sea's speed, high ones 2.3.</summary>
    private static SceneryLayer[] Clouds(Color tint, Color highTint) =>
    [
        Layer("NuvensBaixas", 1.5f, 16f, CloudOrder, At(SpriteNames.Clouds[0], 1.3f, 3f, tint: tint), At(SpriteNames.Clouds[1], -1.5f, -4.5f, tint: tint)),
        Layer("NuvensAltas", 2.3f, 16f, CloudOrder, At(SpriteNames.Clouds[1], -1.1f, 8f, tint: highTint), At(SpriteNames.Clouds[2], 1.6f, -1f, tint: highTint)),
    ];

    /// <summary>
    /// LevelLooks.Build hands level 1 to OceanBackground before reading any layers, so layers added
    /// here would be reported by SpritesOf but not built.
    /// </summary>
    private static LevelTheme Ocean() => new(1, "Ocean", new[] { Sea.OceanoReto01, Sea.OceanoHori01 }, SpriteNames.Islands, Array.Empty<SceneryLayer>());

    private static LevelTheme Coast()
    {
        // The harbours stand 12 units apart in a 24-unit strip, so their spacing stays even when
        // the strip repeats.
        var layers = new List<SceneryLayer>
        {
            Layer("Costa", 1f, 24f, IslandOrder,
                At(SpriteNames.Harbour, -2.35f, -5f), At(SpriteNames.Harbour, -2.35f, 7f),
                At(SpriteNames.Pier, 1.6f, 3f), At(SpriteNames.Freighter, 1.85f, -7.5f), At(SpriteNames.Lighthouse, 1.8f, 9.5f)),
        };
        layers.AddRange(Clouds(Color.White, Color.White));
        return new LevelTheme(2, "Coast", new[] { Sea.OceanoReto01, Sea.OceanoHori01 }, SpriteNames.Islands, layers);
    }

    private static LevelTheme Desert()
    {
        var haze = new Color(1f, 0.92f, 0.78f, 0.55f);
        // The first island sprite is listed again as the third, so that all three island names of
        // a course table have a sprite.
        return new LevelTheme(3, "Desert", new[] { Sea.OceanoReto02, Sea.OceanoHori02 },
            new[] { SpriteNames.DesertIslands[0], SpriteNames.DesertIslands[1], SpriteNames.DesertIslands[0] },
        [
            Layer("Recifes", 1f, 24f, UnderwaterOrder, At(SpriteNames.Reef, 0.9f, -1f), At(SpriteNames.Reef, -1.4f, 8.5f, flip: true)),
            Layer("Ilhas", 1f, 24f, IslandOrder, At(SpriteNames.DesertIslands[0], -2.2f, -6f), At(SpriteNames.DesertIslands[1], 2.3f, 4f)),
            Layer("Neblina", 1.8f, 20f, CloudOrder, At(SpriteNames.Clouds[2], -1.2f, 4f, tint: haze), At(SpriteNames.Clouds[0], 1.5f, -6f, tint: haze)),
        ]);
    }

    private static LevelTheme Arctic()
    {
        var snow = new Color(0.88f, 0.94f, 1f, 0.9f);
        // At 0.85 the loose ice scrolls at about 0.77 units per second against the sea's 0.9, so
        // it lags behind the larger ice above it.
        return new LevelTheme(4, "Arctic", new[] { Sea.OceanoReto01, Sea.OceanoHori02 },
            new[] { SpriteNames.IceFloes[0], SpriteNames.IceFloes[1], SpriteNames.Iceberg },
        [
            Layer("GeloSolto", 0.85f, 16f, UnderwaterOrder, At(SpriteNames.IceFloes[1], 0.5f, 2f, flip: true), At(SpriteNames.IceFloes[1], -0.9f, -5.5f)),
            Layer("Gelo", 1f, 24f, IslandOrder,
                At(SpriteNames.Iceberg, -1.9f, -6f), At(SpriteNames.IceFloes[0], 2.2f, 3.5f), At(SpriteNames.IceFloes[1], -2.3f, 7f),
                At(SpriteNames.IceFloes[0], 1.9f, -10f, flip: true)),
            .. Clouds(snow, snow),
        ]);
    }

    private static LevelTheme Volcanic()
    {
        var ash = new Color(0.42f, 0.39f, 0.37f, 0.85f);
        // The single ash layer takes the place of the Clouds pair, with the high clouds' positions
        // and speed; the smoke, at 1.3, drifts between sea and ash.
        return new LevelTheme(5, "Volcanic", new[] { Sea.OceanoHori01, Sea.OceanoReto02 },
            new[] { SpriteNames.LavaIslands[0], SpriteNames.LavaIslands[1], SpriteNames.LavaIslands[0] },
        [
            Layer("Vulcoes", 1f, 24f, IslandOrder, At(SpriteNames.LavaIslands[0], -2.1f, -5f), At(SpriteNames.LavaIslands[1], 2.2f, 6f)),
            Layer("Fumaca", 1.3f, 18f, CloudOrder, At(SpriteNames.SmokePlume, -1.8f, -2f), At(SpriteNames.SmokePlume, 2.0f, 6.5f, flip: true)),
            Layer("NuvensDeCinza", 2.3f, 16f, CloudOrder, At(SpriteNames.Clouds[1], -1.1f, 8f, tint: ash), At(SpriteNames.Clouds[2], 1.6f, -1f, tint: ash)),
        ]);
    }

    private static LevelTheme Fortress()
    {
        var night = new Color(0.28f, 0.33f, 0.48f, 0.7f);
        // Sorting order belongs to a layer, so the beams need one apart from the walls. Both must
        // keep the same factor, height and lamp coordinates, or the beams would drift off their
        // bastions.
        return new LevelTheme(6, "Fortress", new[] { Sea.OceanoReto01, Sea.OceanoHori01 },
            new[] { SpriteNames.FortTower, SpriteNames.FortTower, SpriteNames.FortTower },
        [
            Layer("Muralhas", 1f, 12f, IslandOrder,
                At(SpriteNames.Bastion, -2.35f, -3f), At(SpriteNames.Bastion, -2.35f, 3f), At(SpriteNames.Bastion, 2.35f, 0f, flip: true)),
            Layer("Holofotes", 1f, 12f, BeamOrder,
                Beam(-2.35f, -3f, Anim.Animacao01), Beam(-2.35f, 3f, Anim.Animacao02), Beam(2.35f, 0f, Anim.Animacao02)),
            Layer("Torres", 1f, 24f, IslandOrder, At(SpriteNames.FortTower, 0.9f, -8f), At(SpriteNames.FortTower, -0.7f, 8f)),
            Layer("NuvensNoturnas", 2.3f, 16f, CloudOrder, At(SpriteNames.Clouds[1], -1.1f, 8f, tint: night), At(SpriteNames.Clouds[2], 1.6f, -1f, tint: night)),
        ]);
    }

    /// <summary>A searchlight sweeping from the lamp at (x, y).</summary>
    private static SceneryPiece Beam(float x, float y, Anim sweep) =>
        new(SpriteNames.Searchlight[SpriteNames.Searchlight.Count / 2], new Vector3(x, y + BeamRise, 0f), false, null, SpriteNames.Searchlight, sweep);
}
