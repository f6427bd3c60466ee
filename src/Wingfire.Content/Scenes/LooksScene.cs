using System;
using System.Runtime.CompilerServices;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Flow;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Scenes;

/// <summary>
/// The looks sandbox: one level's background with its scenery, clouds or smoke, its islands carrying
/// the level's guns and carriers, and waves of its fighter firing over it, with no ship to hit. It
/// shows the six looks in turn, <see cref="SecondsPerLook"/> seconds each (level 1 first), or stays on
/// the level the setting <see cref="LevelSetting"/> names (1..6).
/// </summary>
public static class LooksScene
{
    public const string Name = "Looks";
    public const string LevelSetting = "looksLevel";
    public const float SecondsPerLook = 10f;
    public const int Levels = 6;

    /// <summary>Length of the strip that carries the level's islands and targets.</summary>
    public const float CourseLength = 24f;

    private sealed class Turn
    {
        public int Next = 1;
    }

    private static readonly ConditionalWeakTable<Runtime, Turn> s_turns = new();

    /// <summary>Builds the look that comes next in this runtime (or the one the setting names) and schedules the one after it.</summary>
    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        int pinned = PlayerPrefs.GetInt(LevelSetting, 0);
        Turn turn = s_turns.GetValue(runtime, static _ => new Turn());
        int level = pinned >= 1 && pinned <= Levels ? pinned : turn.Next;
        turn.Next = level % Levels + 1;
        Build(runtime, level);
        runtime.Build(() =>
        {
            var next = new GameObject("ProximoVisual");
            LoadScene loader = next.AddComponent<LoadScene>(l => l.cenaParaCarregar = Name);
            TimelinePlayer timeline = next.AddComponent<TimelinePlayer>(t => t.PlayOnAwake = true);
            timeline.AddCall(loader, nameof(LoadScene.CarregaCena), SecondsPerLook);
        });
    }

    /// <summary>Builds level <paramref name="level"/>'s look, its targets and a wave of its fighters.</summary>
    public static OceanBackgroundParts Build(Runtime runtime, int level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LevelTheme theme = LevelThemes.Of(level);
        OceanBackgroundParts parts = null!;
        runtime.Build(() =>
        {
            SceneKit.PlayArea(GameStatus.GameInProgress, shake: false);
            new GameObject("Visual" + theme.Name);
        });
        parts = LevelLooks.Build(level, runtime);
        CourseKit.OutOfPlayBands(runtime);
        Course(runtime, parts, level, theme);

        TimedSpawner wave = CourseKit.WaveSpawner(runtime, "OndaDoVisual", LevelEnemies.Fighter(runtime, level, Inimigo.Movimentacoes.Vertical),
            new Vector3(0f, CourseKit.SpawnY, 0f), 1.6f, 1.3f, 1.9f);
        runtime.Build(() => wave.GameObject.SetActive(true));
        return parts;
    }

    // The strip of targets: the level's islands with its own guns and carriers on them, and the common cannon and tank.
    private static void Course(Runtime runtime, OceanBackgroundParts parts, int level, LevelTheme theme)
    {
        Parallax course = null!;
        runtime.Build(() => course = OceanBackground.Strip(parts.Sea, "Percurso", 1f, CourseLength, _ => { }));
        Transform strip = course.Transform;
        runtime.Build(() =>
        {
            Island(strip, theme.Islands[0], new Vector3(-0.9f, 2.5f, 0f));
            Island(strip, theme.Islands[1], new Vector3(1.2f, -7f, 0f));
        });
        GroundTargets.Cannon(runtime, strip, new Vector3(-0.6f, 2.9f, 0f), tank: false);
        GroundTargets.Cannon(runtime, strip, new Vector3(1.4f, -6.8f, 0f), tank: true);

        float y = 8f;
        foreach (var kind in LevelEnemies.For(level).Ground)
        {
            GroundPiece piece = kind.Value(runtime, strip, new Vector3(y < 8f ? 0.9f : -0.4f, y, 0f));
            if (piece.SwitchOn != null) runtime.Build(() => piece.SwitchOn.SetActive(true));
            y -= 5.5f;
        }
    }

    private static void Island(Transform strip, string sprite, Vector3 local)
    {
        var go = new GameObject("Ilha", strip);
        go.Transform.LocalPosition = local;
        ObjectParts.Sprite(go, Art.SpriteLibrary.Get(sprite), OceanBackground.IslandSortingOrder + 2);
    }
}
