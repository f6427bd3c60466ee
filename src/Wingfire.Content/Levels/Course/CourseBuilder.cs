using System;
using System.Collections.Generic;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Turns a level's <see cref="CourseTable"/> into its course: a strip that moves down at the sea's
/// pace (so a halted sea holds back every row still to come), carrying the zones that start and stop
/// the waves and switch the chance spawners, the islands with their cannons and tanks, the life rafts,
/// and the cues of the mini-bosses and the boss. The table is checked first; a table with a fault
/// fails here with every faulty row named, before anything is built.
/// </summary>
/// <remarks>
/// The strip's 0 is the ship's start line. A zone at distance d reaches that line when the strip has
/// moved d; a thing on the sea at distance d enters the view at the top when the strip has moved d.
/// </remarks>
public static partial class CourseBuilder
{
    /// <summary>World units the strip moves per second with the sea at full speed.</summary>
    public const float FullSpeed = OceanBackground.StartSpeed * OceanBackground.LevelSpeedFactor / 10f;

    /// <summary>The line the strip's distances are measured at: where the ship starts.</summary>
    public static readonly float ShipLine = PlayerShip.StartPosition.Y;

    /// <summary>The top of the view, and the height at which things on the sea come into it.</summary>
    public const float ViewTop = 5f;
    public const float GroundEntryY = 5.7f;

    /// <summary>Half the view's width, and half the play area's (between the walls).</summary>
    public const float HalfView = 2.8f;
    public const float PlayHalfWidth = CourseKit.WallX;

    /// <summary>The heights a side wave may enter at.</summary>
    public const float SideLaneLow = -4.5f;
    public const float SideLaneHigh = 4.8f;

    /// <summary>Where a chance spawner or a reward drops its pickups: just under the top of the view.</summary>
    public const float DropY = CourseKit.SpawnY - 0.4f;

    /// <summary>The distance at which a wave's stop zone lies: half a spacing after its last enemy has left.</summary>
    public static float WaveEnd(WaveRow wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        return wave.At + (wave.Count + 0.5f) * wave.Spacing * FullSpeed;
    }

    /// <exception cref="CourseTableException">The table's problems, every faulty row named, when it has any.</exception>
    public static void ThrowOnProblems(CourseTable table)
    {
        IReadOnlyList<string> problems = Check(table);
        if (problems.Count > 0) throw new CourseTableException(table.Name, problems);
    }

    /// <summary>
    /// Builds <paramref name="table"/>'s course in the current scene, under the sea of <paramref name="background"/>;
    /// its islands are those of level <paramref name="level"/>'s look. The table has been through
    /// <see cref="ThrowOnProblems"/> already: <see cref="LevelScene"/> checks it before it builds anything.
    /// </summary>
    internal static BuiltCourse Build(Runtime runtime, CourseTable table, OceanBackgroundParts background, PlayerRig rig, int level)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(background);
        ArgumentNullException.ThrowIfNull(rig);

        CourseStrip strip = null!;
        runtime.Build(() =>
        {
            var go = new GameObject("Percurso");
            go.Transform.Position = new Vector3(0f, ShipLine, 0f);
            strip = go.AddComponent<CourseStrip>(s => s.leader = background.Sea);
        });
        Transform course = strip.Transform;

        var waves = new Dictionary<string, TimedSpawner>(StringComparer.Ordinal);
        var starts = new SortedDictionary<float, List<GameObject>>();
        var miniBosses = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        GameObject? boss = null;
        int enemies = 0;
        int rafts = 0;
        foreach (CourseRow row in table.Rows)
        {
            switch (row)
            {
                case WaveRow w:
                    TimedSpawner spawner = Wave(runtime, w);
                    enemies += w.Count;
                    waves.Add(w.Name, spawner);
                    if (!starts.TryGetValue(w.At, out List<GameObject>? group)) starts.Add(w.At, group = new List<GameObject>());
                    group.Add(spawner.GameObject);
                    CourseKit.WaveZone(runtime, course, "Fim" + w.Name, WaveEnd(w), new[] { spawner.GameObject }, off: true);
                    break;
                case GroundRow g:
                    enemies += Ground(runtime, course, g, level);
                    break;
                case RescueRow r:
                    GroundTargets.LifeRaft(runtime, course, new Vector3(r.X, OnTheSea(r.At), 0f), r.Seconds, r.Points);
                    rafts += 1;
                    break;
                case ChanceRow c:
                    Chance(runtime, course, c);
                    break;
                case MiniBossRow m:
                    GameObject[] called = CourseCatalogue.MiniBosses[m.Kind].Stage(new BossStage(runtime, background.Speed, rig, m.Name, m.Kind, Reward(runtime, m), level), m.Route);
                    miniBosses.Add(m.Name, called[^1]);
                    enemies += 1;
                    CourseKit.WaveZone(runtime, course, "Chamada" + m.Name, m.At, called, background: background.Speed, slowDown: true);
                    break;
                case BossRow b:
                    BossKind kind = CourseCatalogue.Bosses[b.Kind];
                    GameObject[] staged = kind.Stage(new BossStage(runtime, background.Speed, rig, b.Name, b.NameKey, FollowUp(runtime, b.Name), level), kind.Routes[0]);
                    boss = staged[^1];
                    enemies += 1;
                    // The warning sting, switched on with the boss.
                    CourseKit.WaveZone(runtime, course, "Chamada" + b.Name, b.At, [.. staged, BossWarningCue()]);
                    break;
            }
        }
        foreach (KeyValuePair<float, List<GameObject>> start in starts)
            CourseKit.WaveZone(runtime, course, "Inicio" + start.Value[0].Name.Replace(" (onda)", "", StringComparison.Ordinal), start.Key, start.Value.ToArray());

        return new BuiltCourse { Table = table, Strip = strip, Waves = waves, MiniBosses = miniBosses, Boss = boss!, Enemies = enemies, Rafts = rafts };
    }

    private static GameObject BossWarningCue()
    {
        var cue = new GameObject(LevelMusic.BossWarning);
        cue.AddComponent<SoundCue>(c => c.sound = LevelMusic.BossWarning);
        cue.SetActive(false);
        return cue;
    }

    /// <summary>The strip height of a thing on the sea that enters the view at distance <paramref name="at"/>.</summary>
    private static float OnTheSea(float at) => at + GroundEntryY - ShipLine;

    private static TimedSpawner Wave(Runtime runtime, WaveRow w)
    {
        GameObject enemy = CourseCatalogue.Enemies[w.Enemy].Template(runtime, w.Pattern);
        bool top = w.Side == CourseCatalogue.Top;
        Vector3 at = top ? new Vector3(w.Lane, CourseKit.SpawnY, 0f)
            : new Vector3(w.Side == CourseCatalogue.Left ? -CourseKit.SideSpawnX : CourseKit.SideSpawnX, w.Lane, 0f);
        return CourseKit.WaveSpawner(runtime, "Onda" + w.Name, enemy, at, top ? w.Spread : 0f, w.Spacing, w.Spacing,
            top ? 0f : w.Spread, poolSize: Math.Min(w.Count, 4));
    }

    /// <summary>Places a thing on the sea; returns how many guns it carries that the ship can destroy (an island: none).</summary>
    private static int Ground(Runtime runtime, Transform course, GroundRow g, int level)
    {
        var local = new Vector3(g.X, OnTheSea(g.At) + g.Rise, 0f);
        string? island = CourseCatalogue.IslandSprite(g.Kind, level);
        if (island != null)
        {
            runtime.Build(() => Scenery.Island(course, g.Name, island, local));
            return 0;
        }
        GroundPiece piece = CourseCatalogue.GroundPieces[g.Kind](runtime, course, local);
        piece.Root.Name = g.Name;
        // A double cannon starts firing with its first frame: it is switched on as it comes into view.
        if (piece.SwitchOn != null)
            CourseKit.SwitchZone(runtime, course, "Liga" + g.Name, MathF.Max(0f, piece.SwitchOnHeight - (ViewTop - ShipLine)), new[] { piece.SwitchOn });
        return Guns(piece);
    }

    // A piece's guns sit on its root or, for a carrier, on the part switched on as it comes into view.
    private static int Guns(GroundPiece piece)
    {
        var guns = new HashSet<Component>();
        foreach (GameObject part in piece.SwitchOn is null ? new[] { piece.Root } : new[] { piece.Root, piece.SwitchOn })
        {
            guns.UnionWith(part.GetComponentsInChildren<CanhaoSimples>(includeInactive: true));
            guns.UnionWith(part.GetComponentsInChildren<CanhaoDuplo>(includeInactive: true));
        }
        return guns.Count;
    }

    private static void Chance(Runtime runtime, Transform course, ChanceRow c)
    {
        bool fromTheStart = c.At <= 0f;
        SpawnShomething spawner = CourseKit.ChanceSpawner(runtime, c.Name, CourseCatalogue.Pickups[c.Pickup](runtime), new Vector3(c.X, DropY, 0f),
            c.Every, c.Chance, c.Max, active: fromTheStart);
        if (!fromTheStart) CourseKit.SwitchZone(runtime, course, "Liga" + c.Name, c.At, new[] { spawner.GameObject });
        CourseKit.SwitchZone(runtime, course, "Desliga" + c.Name, c.Until, new[] { spawner.GameObject }, off: true);
    }

    /// <summary>What a mini-boss's death switches on: a spawner that drops its reward once, or nothing.</summary>
    private static GameObject Reward(Runtime runtime, MiniBossRow m)
    {
        if (m.Reward.Length == 0) return FollowUp(runtime, m.Name);
        return CourseKit.ChanceSpawner(runtime, "Premio" + m.Name, CourseCatalogue.Pickups[m.Reward](runtime), new Vector3(0f, DropY, 0f),
            0.05f, 100, 1, active: false).GameObject;
    }

    private static GameObject FollowUp(Runtime runtime, string name)
    {
        GameObject go = null!;
        runtime.Build(() =>
        {
            go = new GameObject("Abatido" + name);
            go.SetActive(false);
        });
        return go;
    }
}
