using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// Level 5's boss alone. Its stop zone is on layer 20; a layer-12 zone above it is passed by. In
/// stage 2 two enemy spawners at the top corners send fighters diving in; its death opens level 6.
/// </summary>
public static class BossArena5Scene
{
    public const string Name = "BossArena5";

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, BossArena6Scene.Name, "bossBattleWing");
        BossWaypoints route = null!;
        GameObject right = null!, left = null!;
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossFase5Stop, BossTemplates.BattleWingStopY);
            // What the other bosses stop at; this one flies on through it.
            ArenaKit.Zone("ZonaDeParadaComum", "Untagged", Layers.BossStop, new Vector3(0f, 4.6f, 0f), new Vector2(2f * ArenaKit.WallX, 0.3f));
            route = BossWaypoints.Place(0.65f, 2.4f, 1.6f, 0.65f, 1.4f, 2.4f);
            right = BossTemplates.ReinforcementSpawner(runtime, "SpawnInimigoDir", 2.2f, -0.6f);
            left = BossTemplates.ReinforcementSpawner(runtime, "SpawnInimigoEsq", -2.2f, 0.6f);
        });
        ArenaKit.Place(runtime, BossTemplates.BossBrainFase5(runtime), ArenaKit.BossStart, go =>
        {
            BossBrainFase5 boss = go.GetComponent<BossBrainFase5>()!;
            route.WireTo(boss);
            (boss.spawnInimigoDir, boss.spawnInimigoEsq) = (right, left);
            boss.healthBar = ArenaKit.Bar(arena, boss.health);
        });
    }
}
