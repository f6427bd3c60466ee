using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>Level 3's boss alone: a box loop, then a shuttle with its wing and deck guns; its death opens level 4.</summary>
public static class BossArena3Scene
{
    public const string Name = "BossArena3";

    public static void Build(Runtime runtime) => BuildCarrier(runtime, Name, BossArena4Scene.Name, false);

    /// <summary>The arena of the boss of level 3 or, with <paramref name="fase4"/>, of level 4 with its reinforcements.</summary>
    internal static void BuildCarrier(Runtime runtime, string name, string next, bool fase4)
    {
        Arena arena = ArenaKit.Create(runtime, name, next, fase4 ? "bossCarrierMk2" : "bossCarrier");
        BossWaypoints route = null!;
        Transform spawn1 = null!, spawn2 = null!;
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossStop, BossTemplates.CarrierStopY);
            route = BossWaypoints.Place(0.85f, 2.45f, 1.65f, 0.85f, 1.45f, 2.45f);
            spawn1 = ArenaKit.Point("EnemySpawn1", -2.0f, 5.8f);
            spawn2 = ArenaKit.Point("EnemySpawn2", 2.0f, 5.8f);
        });
        GameObject reforco = BossTemplates.Reinforcement(runtime);
        ArenaKit.Place(runtime, BossTemplates.BossBrainFase3_e_4(runtime, fase4), ArenaKit.BossStart, go =>
        {
            BossBrainFase3_e_4 boss = go.GetComponent<BossBrainFase3_e_4>()!;
            route.WireTo(boss);
            boss.enemyToSpawn = reforco;
            (boss.enemySpawn1, boss.enemySpawn2) = (spawn1, spawn2);
            boss.healthBar = ArenaKit.Bar(arena, boss.health);
        });
    }
}
