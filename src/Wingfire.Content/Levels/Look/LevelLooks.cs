using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// The one entry point for a level's background: <see cref="Build"/> makes level N's driven sea, its
/// speed control, its scenery and its cloud or smoke layers, and hands back the parts a course needs.
/// Level 1 is the ocean background exactly as it is; levels 2..6 use the same mechanism (a leading sea
/// <see cref="Parallax"/> driven by a <see cref="StopParallax"/>, every other layer tied to it by a
/// <see cref="ParallaxLink"/>) with their own sea tiles, controllers and layers.
/// </summary>
public static class LevelLooks
{
    /// <summary>Frames per second of a searchlight's sweep.</summary>
    public const float SweepRate = 2.5f;

    private static readonly Lazy<AnimatorController>[] s_seas = CreateSeas();
    private static readonly Lazy<AnimatorController> s_sweep = new(Sweep, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Builds level <paramref name="level"/>'s background in the current scene. <paramref name="tiles"/>
    /// overrides the theme's sea tiles (bottom first, <see cref="OceanBackground.TilesPerLayer"/> of them);
    /// without <paramref name="withScenery"/> only the sea and the clouds are built.
    /// </summary>
    public static OceanBackgroundParts Build(int level, Runtime runtime, ControleAnimacao.Animacoes[]? tiles = null, bool withScenery = true)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LevelTheme theme = LevelThemes.Of(level);
        ControleAnimacao.Animacoes[] chosen = tiles ?? [.. theme.SeaTiles];
        if (level == 1) return OceanBackground.Build(runtime, chosen, withScenery);
        if (chosen.Length != OceanBackground.TilesPerLayer)
            throw new ArgumentException($"the sea layer holds {OceanBackground.TilesPerLayer} tiles", nameof(tiles));

        OceanBackgroundParts parts = null!;
        runtime.Build(() =>
        {
            new GameObject("LevelSpeed").AddComponent<LevelSpeed>(s => s.Speed = OceanBackground.LevelSpeedFactor);
            Parallax sea = OceanBackground.Sea(chosen, SeaController(level), SpriteNames.SeaTile(level, 1, 0));
            sea.GameObject.Name = "Mar" + theme.Name;
            StopParallax stop = new GameObject("StopParallax").AddComponent<StopParallax>(s =>
            {
                s.background = sea;
                s.velMax = OceanBackground.StartSpeed;
            });
            foreach (SceneryLayer layer in theme.Layers)
            {
                if (!withScenery && layer.SortingOrder != LevelThemes.CloudOrder) continue;
                OceanBackground.Strip(sea, layer.Name, layer.Factor, layer.Height, t => Fill(t, layer));
            }
            parts = new OceanBackgroundParts(sea, stop);
        });
        return parts;
    }

    /// <summary>
    /// The sea tiles' animation set of <paramref name="level"/>: a looping state for each of the
    /// selector's eight choices. A themed level paints two open waters and two swells; the third and
    /// fourth choice of each kind play the first and second from the other end of their roll.
    /// </summary>
    public static AnimatorController SeaController(int level)
    {
        LevelThemes.Of(level);
        return level == 1 ? OceanLooks.Controller : s_seas[level - SpriteNames.FirstThemedLevel].Value;
    }

    /// <summary>The searchlights' sweep: "Animacao01" from left to right and back, "Animacao02" the other way round.</summary>
    public static AnimatorController SweepController => s_sweep.Value;

    /// <summary>Every sprite the level's background shows: its sea tiles and its layers' pieces.</summary>
    public static IReadOnlyList<string> SpritesOf(int level)
    {
        LevelTheme theme = LevelThemes.Of(level);
        var names = new List<string>();
        for (int a = 1; a <= (level == 1 ? SpriteNames.OceanAnimations : SpriteNames.SeaAnimations); a++)
        {
            for (int f = 0; f < SpriteNames.OceanFrames; f++) names.Add(level == 1 ? SpriteNames.OceanTile(a, f) : SpriteNames.SeaTile(level, a, f));
        }
        foreach (SceneryLayer layer in theme.Layers)
        {
            foreach (SceneryPiece piece in layer.Pieces)
            {
                names.Add(piece.Sprite);
                if (piece.Frames != null) names.AddRange(piece.Frames);
            }
        }
        names.AddRange(theme.Islands);
        return names;
    }

    private static void Fill(Transform layer, SceneryLayer data)
    {
        for (int i = 0; i < data.Pieces.Count; i++)
        {
            SceneryPiece piece = data.Pieces[i];
            var go = new GameObject(data.Name + (i + 1), layer);
            go.Transform.LocalPosition = piece.Local;
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = SpriteLibrary.Get(piece.Sprite);
                r.SortingOrder = data.SortingOrder;
                r.FlipX = piece.FlipX;
                if (piece.Tint is Color tint) r.Color = tint;
            });
            if (piece.Frames == null) continue;
            go.AddComponent<Animator>(a => a.Controller = SweepController);
            ControleAnimacaoGenerico.Animacoes choice = piece.Animation;
            go.AddComponent<ControleAnimacaoGenerico>(c => c.Animacao = choice);
        }
    }

    private static Lazy<AnimatorController>[] CreateSeas()
    {
        var seas = new Lazy<AnimatorController>[SpriteNames.LastLevel - SpriteNames.FirstThemedLevel + 1];
        for (int i = 0; i < seas.Length; i++)
        {
            int level = i + SpriteNames.FirstThemedLevel;
            seas[i] = new Lazy<AnimatorController>(() => ThemedSea(level), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return seas;
    }

    private static AnimatorController ThemedSea(int level) =>
        OceanLooks.SeaController("Mar" + LevelThemes.Of(level).Name, (choice, frame) =>
        {
            // choices 1..4 are open water, 5..8 swell; each kind has two painted seas
            int painted = (choice - 1) / 4 * 2 + (choice - 1) % 2 + 1;
            bool reversed = (choice - 1) % 4 >= 2;
            return SpriteLibrary.Get(SpriteNames.SeaTile(level, painted, reversed ? SpriteNames.OceanFrames - 1 - frame : frame));
        });

    private static AnimatorController Sweep()
    {
        var c = new AnimatorController("Holofote");
        int n = SpriteNames.Searchlight.Count;
        var forth = new Sprite[2 * n - 2];
        for (int i = 0; i < forth.Length; i++) forth[i] = SpriteLibrary.Get(SpriteNames.Searchlight[i < n ? i : 2 * n - 2 - i]);
        var back = new Sprite[forth.Length];
        for (int i = 0; i < back.Length; i++) back[i] = forth[(i + n - 1) % forth.Length];
        foreach (var (flag, frames) in new[] { ("Animacao01", forth), ("Animacao02", back) })
        {
            c.AddBool(flag);
            c.AddState(flag, new AnimationClip(flag, frames, SweepRate, true));
            c.AddAnyStateTransition(flag).When(flag);
        }
        c.DefaultState = "Animacao01";
        return c;
    }
}
