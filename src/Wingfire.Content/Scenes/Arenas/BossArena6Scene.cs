using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Audio;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// The final boss alone: the final-boss music fades in as the ship takes off; a box loop behind
/// the reactor's fan, then 3 s stays with reinforcement pairs; its death rolls the credits.
/// </summary>
public static class BossArena6Scene
{
    public const string Name = "BossArena6";

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, Name, "bossCrescent");
        BossWaypoints route = null!;
        var spawners = new Transform[3];
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossStop, BossTemplates.CrescentStopY);
            // Under the ship's start: the boss music comes in from the first frame.
            ArenaKit.Zone("MusicaDoChefe", "Untagged", 0, Player.PlayerShip.StartPosition, new Vector2(1f, 1f)).AddComponent<TrocaMusicaBoss>();
            route = BossWaypoints.Place(0.25f, 2.0f, 1.3f, 0.25f, 1.1f, 1.9f);
            spawners[0] = ArenaKit.Point("EnemySpawner1", -2.0f, 5.8f);
            spawners[1] = ArenaKit.Point("EnemySpawner2", 0f, 6.2f);
            spawners[2] = ArenaKit.Point("EnemySpawner3", 2.0f, 5.8f);
        });
        GameObject reforco = BossTemplates.Reinforcement(runtime);
        ArenaKit.Place(runtime, BossTemplates.BossBrainFase6(runtime), ArenaKit.BossStart, go =>
        {
            BossBrainFase6 boss = go.GetComponent<BossBrainFase6>()!;
            route.WireTo(boss);
            boss.enemyToSpawn = reforco;
            (boss.enemySpawner1, boss.enemySpawner2, boss.enemySpawner3) = (spawners[0], spawners[1], spawners[2]);
            boss.healthBar = ArenaKit.Bar(arena, boss.health);
        });
    }
}
