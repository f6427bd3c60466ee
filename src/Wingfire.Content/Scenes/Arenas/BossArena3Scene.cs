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
        var loop = new Transform[4];
        var second = new Transform[3];
        Transform spawn1 = null!, spawn2 = null!;
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossStop, BossTemplates.CarrierStopY);
            loop[0] = ArenaKit.Point("Posicao1", -0.85f, 2.45f);
            loop[1] = ArenaKit.Point("Posicao2", 0.85f, 2.45f);
            loop[2] = ArenaKit.Point("Posicao3", 0.85f, 1.65f);
            loop[3] = ArenaKit.Point("Posicao4", -0.85f, 1.65f);
            second[0] = ArenaKit.Point("Posicao1Stage2", -0.85f, 1.45f);
            second[1] = ArenaKit.Point("Posicao2Stage2", 0.85f, 1.45f);
            second[2] = ArenaKit.Point("Posicao3Stage2", 0f, 2.45f);
            spawn1 = ArenaKit.Point("EnemySpawn1", -2.0f, 5.8f);
            spawn2 = ArenaKit.Point("EnemySpawn2", 2.0f, 5.8f);
        });
        GameObject reforco = BossTemplates.Reinforcement(runtime);
        ArenaKit.Place(runtime, BossTemplates.BossBrainFase3_e_4(runtime, fase4), ArenaKit.BossStart, go =>
        {
            BossBrainFase3_e_4 boss = go.GetComponent<BossBrainFase3_e_4>()!;
            (boss.posicao1, boss.posicao2, boss.posicao3, boss.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
            (boss.posicao1Stage2, boss.posicao2Stage2, boss.posicao3Stage2) = (second[0], second[1], second[2]);
            boss.enemyToSpawn = reforco;
            (boss.enemySpawn1, boss.enemySpawn2) = (spawn1, spawn2);
            boss.healthBar = ArenaKit.Bar(arena, boss.health);
        });
    }
}
