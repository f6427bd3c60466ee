/*
 * Builds the roaming boss's arena, for its own scene and for BossArena2Scene, which calls
 * BuildBossBrain with fase2 set. Create makes the arena, a scene build lays out the stop zone and
 * roaming points, and Place then wires those points and the health bar into the boss.
 */
using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>Level 1's boss alone: it roams random positions over its stop zone; its death opens level 2.</summary>
public static class BossArena1Scene
{
    public const string Name = "BossArena1";

    public static void Build(Runtime runtime) => BuildBossBrain(runtime, Name, BossArena2Scene.Name, false);

    /// <summary>The arena of the boss of level 1 or, with <paramref name="fase2"/>, of level 2.</summary>
    internal static void BuildBossBrain(Runtime runtime, string name, string next, bool fase2)
    {
        Arena arena = ArenaKit.Create(runtime, name, next, fase2 ? "bossFlyingFortressMk2" : "bossFlyingFortress");
        // These locals carry the points from the build callback to the Place callback, so the
        // build must run first; otherwise the boss would get empty arrays.
        Transform[] stage1 = [];
        Transform[] stage2 = [];
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossStop, BossTemplates.BossBrainStopY);
            stage1 =
            [
                ArenaKit.Point("Estagio1_1", -0.9f, 2.35f), ArenaKit.Point("Estagio1_2", 0.9f, 2.35f), ArenaKit.Point("Estagio1_3", 0f, 2.6f),
                ArenaKit.Point("Estagio1_4", -0.5f, 1.75f), ArenaKit.Point("Estagio1_5", 0.5f, 1.75f),
            ];
            stage2 =
            [
                ArenaKit.Point("Estagio2_1", -1.05f, 1.45f), ArenaKit.Point("Estagio2_2", 1.05f, 1.45f), ArenaKit.Point("Estagio2_3", 0f, 2.5f),
                ArenaKit.Point("Estagio2_4", 0f, 1.25f),
            ];
        });
        ArenaKit.Place(runtime, BossTemplates.BossBrain(runtime, fase2), ArenaKit.BossStart, go =>
        {
            // The template must carry a BossBrain: the null-forgiving mark checks nothing, and a
            // missing component would throw on the next line.
            BossBrain boss = go.GetComponent<BossBrain>()!;
            boss.posicoesEstagio1 = stage1;
            boss.posicoesEstagio2 = stage2;
            boss.healthBar = ArenaKit.Bar(arena, boss.health);
        });
    }
}
