using System;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>The background's parts once built: the sea layer that leads and its speed control.</summary>
public sealed record OceanBackgroundParts(Parallax Sea, StopParallax Speed);

/// <summary>
/// A level's scrolling background: a column of animated sea tiles (each with its scenery selector),
/// a layer of islands, and two cloud layers drifting faster, each an endless <see cref="Parallax"/>
/// strip; the sea's speed is driven by a <see cref="StopParallax"/> and the other layers follow it.
/// A level-speed object turns the layers' speed figures into a comfortable scroll.
/// </summary>
public static class OceanBackground
{
    public const int SeaSortingOrder = -100;
    public const int IslandSortingOrder = -90;
    public const int CloudSortingOrder = -60;

    /// <summary>The sea's start speed and ceiling, and the level-speed factor: 1.5 × 6 / 10 = 0.9 world units per second.</summary>
    public const float StartSpeed = 1.5f;
    public const float LevelSpeedFactor = 6f;

    /// <summary>Height of one sea layer: two 6-unit tiles, more than the 10-unit view.</summary>
    public const float SeaTile = 6f;
    public const int TilesPerLayer = 2;

    /// <summary>
    /// Builds the background in the current scene. <paramref name="tiles"/> names each tile's animation
    /// (the selector's choice), bottom first; it needs <see cref="TilesPerLayer"/> entries.
    /// </summary>
    public static OceanBackgroundParts Build(Runtime runtime, ControleAnimacao.Animacoes[] tiles, bool withIslands = true)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(tiles);
        if (tiles.Length != TilesPerLayer) throw new ArgumentException($"the sea layer holds {TilesPerLayer} tiles", nameof(tiles));
        OceanBackgroundParts parts = null!;
        runtime.Build(() =>
        {
            new GameObject("LevelSpeed").AddComponent<LevelSpeed>(s => s.Speed = LevelSpeedFactor);
            Parallax sea = Sea(tiles, OceanLooks.Controller, SpriteNames.OceanTile(1, 0));
            StopParallax stop = new GameObject("StopParallax").AddComponent<StopParallax>(s =>
            {
                s.background = sea;
                s.velMax = StartSpeed;
            });
            if (withIslands) Islands(sea);
            Clouds(sea, "NuvensBaixas", 1.5f, 0, new Vector3(1.3f, 3f, 0f), new Vector3(-1.5f, -4.5f, 0f));
            Clouds(sea, "NuvensAltas", 2.3f, 1, new Vector3(-1.1f, 8f, 0f), new Vector3(1.6f, -1f, 0f));
            parts = new OceanBackgroundParts(sea, stop);
        });
        return parts;
    }

    /// <summary>The sea layer: a column of tiles, each played by <paramref name="controller"/> as its selector chooses.</summary>
    internal static Parallax Sea(ControleAnimacao.Animacoes[] tiles, AnimatorController controller, string firstFrame)
    {
        var layer = new GameObject("Oceano");
        // The switched-off box only measures the layer: two tiles tall.
        layer.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(SeaTile, SeaTile * TilesPerLayer);
            c.Enabled = false;
        });
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = new GameObject("Mar" + (i + 1), layer.Transform);
            tile.Transform.LocalPosition = new Vector3(0f, -SeaTile / 2f + i * SeaTile, 0f);
            tile.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(firstFrame);
                r.SortingOrder = SeaSortingOrder;
            });
            tile.AddComponent<Animator>(a => a.Controller = controller);
            ControleAnimacao.Animacoes choice = tiles[i];
            tile.AddComponent<ControleAnimacao>(c => c.Animacao = choice);
        }
        return layer.AddComponent<Parallax>(p =>
        {
            p.BoundsBasedOn = BoundsSource.Collider;
            p.ParallaxSpeed = StartSpeed;
            p.ParallaxDirection = PossibleDirections.Down;
        });
    }

    private static void Islands(Parallax sea)
    {
        Strip(sea, "Ilhas", 1f, 24f, layer =>
        {
            Sprite(layer, "Ilha1", SpriteNames.Islands[1], new Vector3(-2.3f, -6f, 0f), IslandSortingOrder);
            Sprite(layer, "Ilha2", SpriteNames.Islands[0], new Vector3(2.4f, 5f, 0f), IslandSortingOrder);
        });
    }

    private static void Clouds(Parallax sea, string name, float factor, int first, Vector3 a, Vector3 b)
    {
        Strip(sea, name, factor, 16f, layer =>
        {
            Sprite(layer, name + "1", SpriteNames.Clouds[first], a, CloudSortingOrder);
            Sprite(layer, name + "2", SpriteNames.Clouds[(first + 1) % SpriteNames.Clouds.Count], b, CloudSortingOrder);
        });
    }

    /// <summary>A layer of <paramref name="height"/> units that scrolls with the sea at <paramref name="factor"/> times its speed.</summary>
    public static Parallax Strip(Parallax sea, string name, float factor, float height, Action<Transform> fill)
    {
        ArgumentNullException.ThrowIfNull(sea);
        ArgumentNullException.ThrowIfNull(fill);
        var layer = new GameObject(name);
        layer.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(SeaTile, height);
            c.Enabled = false;
        });
        layer.AddComponent<ParallaxLink>(l =>
        {
            l.leader = sea;
            l.factor = factor;
        });
        fill(layer.Transform);
        return layer.AddComponent<Parallax>(p =>
        {
            p.BoundsBasedOn = BoundsSource.Collider;
            p.ParallaxSpeed = StartSpeed * factor;
            p.ParallaxDirection = PossibleDirections.Down;
        });
    }

    private static void Sprite(Transform layer, string name, string sprite, Vector3 local, int order)
    {
        var go = new GameObject(name, layer);
        go.Transform.LocalPosition = local;
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(sprite);
            r.SortingOrder = order;
        });
    }
}
