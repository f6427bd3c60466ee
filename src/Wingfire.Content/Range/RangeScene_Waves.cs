/*
 * Creates the enemy spawners of the range's six waves and hands them back grouped by wave. Build
 * calls BuildWaves before BuildCourse, which gives each group to a pair of zones on the moving
 * strip: one starts the group, the other stops it. The spawners are not handed the strip, so only
 * the zones travel with the course. When a wave runs is therefore decided by the zone heights in
 * BuildCourse, and what it launches and from where is decided here.
 */
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Range;

// The wave spawners: they stand just outside the view and launch pooled enemies while a zone has them on.
public static partial class RangeScene
{
    /// <summary>
    /// Holds GameObjects rather than TimedSpawners because that is what the course's wave zones
    /// take; each array is started and stopped as one unit.
    /// </summary>
    private sealed record Waves(GameObject[] Fighters, GameObject[] Diagonals, GameObject[] Crossers, GameObject[] Divers,
        GameObject[] Heavies, GameObject[] Closing);

    private static Waves BuildWaves(Runtime runtime)
    {
        // Waves from the top use y, the bombers 0.4 above it; sideways waves use -side or +side.
        float y = CourseKit.SpawnY, side = CourseKit.SideSpawnX;
        // All six groups have the same type, so the argument names guard against a swap the
        // compiler would accept. Paired side spawners differ in height to keep their lanes apart:
        // the crossers enter at 3.1 and 1.9, a gap of 1.2.
        return new Waves(
            Fighters: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaCacas", EnemyTemplates.Fighter(runtime, Inimigo.Movimentacoes.Vertical), new Vector3(0f, y, 0f), 1.8f, 1.0f, 1.6f)),
            },
            Diagonals: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaDiagonalDir", EnemyTemplates.Scout(runtime, Inimigo.Movimentacoes.DiagonalDir), new Vector3(-2.1f, y, 0f), 0.5f, 0.8f, 1.2f)),
                Go(CourseKit.WaveSpawner(runtime, "OndaDiagonalEsq", EnemyTemplates.Scout(runtime, Inimigo.Movimentacoes.DiagonalEsq), new Vector3(2.1f, y, 0f), 0.5f, 0.8f, 1.2f)),
            },
            Crossers: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaTravessiaDir", EnemyTemplates.Crosser(runtime, true), new Vector3(-side, 3.1f, 0f), 0f, 1.3f, 1.9f, 0.9f)),
                Go(CourseKit.WaveSpawner(runtime, "OndaTravessiaEsq", EnemyTemplates.Crosser(runtime, false), new Vector3(side, 1.9f, 0f), 0f, 1.3f, 1.9f, 0.9f)),
            },
            Divers: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaMergulho", EnemyTemplates.Diver(runtime), new Vector3(0f, y, 0f), 2f, 0.9f, 1.5f)),
            },
            Heavies: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaPesada", EnemyTemplates.Bomber(runtime, dropsHeal: false), new Vector3(0f, y + 0.4f, 0f), 1.4f, 3.5f, 4.5f, poolSize: 2)),
                Go(CourseKit.WaveSpawner(runtime, "OndaHorizontalDir", EnemyTemplates.Scout(runtime, Inimigo.Movimentacoes.HorizontalDir), new Vector3(-side, 3.7f, 0f), 0f, 1.6f, 2.4f, 0.5f)),
                Go(CourseKit.WaveSpawner(runtime, "OndaHorizontalEsq", EnemyTemplates.Scout(runtime, Inimigo.Movimentacoes.HorizontalEsq), new Vector3(side, 2.8f, 0f), 0f, 1.6f, 2.4f, 0.5f)),
            },
            Closing: new[]
            {
                Go(CourseKit.WaveSpawner(runtime, "OndaCacasDiagonalDir", EnemyTemplates.Fighter(runtime, Inimigo.Movimentacoes.DiagonalDir), new Vector3(-2.2f, y, 0f), 0.4f, 1.4f, 2f)),
                Go(CourseKit.WaveSpawner(runtime, "OndaCacasDiagonalEsq", EnemyTemplates.Fighter(runtime, Inimigo.Movimentacoes.DiagonalEsq), new Vector3(2.2f, y, 0f), 0.4f, 1.4f, 2f)),
                Go(CourseKit.WaveSpawner(runtime, "OndaPesadaCura", EnemyTemplates.Bomber(runtime, dropsHeal: true), new Vector3(0f, y + 0.4f, 0f), 1f, 4f, 5f, poolSize: 1)),
            });
    }

    /// <summary>
    /// Unwraps the spawner to its object, the form the groups store.
    /// </summary>
    private static GameObject Go(TimedSpawner spawner) => spawner.GameObject;
}
