/*
 * Builds a mini-boss arena in three steps: create the arena, place seven waypoints, then place the
 * boss and wire the points into it. Unlike MiniBossArena4Scene it lays out no stop zone.
 */
using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>Level 3's mini-boss alone: a four-waypoint loop, then the climb and the shuttle under its fan.</summary>
public static class MiniBossArena2Scene
{
    public const string Name = "MiniBossArena2";

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, MiniBossArena3Scene.Name, "bossTwinBoom");
        Transform p1 = null!, p2 = null!, p3 = null!, p4 = null!, cima = null!, s1 = null!, s2 = null!;
        runtime.Build(() =>
        {
            // The four points form a diamond in the order left, bottom, right, top, 3 units wide
            // and 1.05 high (1.7 to 2.75).
            p1 = ArenaKit.Point("Posicao1", -1.5f, 2.25f);
            p2 = ArenaKit.Point("Posicao2", 0f, 1.7f);
            p3 = ArenaKit.Point("Posicao3", 1.5f, 2.25f);
            p4 = ArenaKit.Point("Posicao4", 0f, 2.75f);
            cima = ArenaKit.Point("PosicaoCima", 0f, 2.8f);
            s1 = ArenaKit.Point("Posicao1Stage2", -1.3f, 2.4f);
            s2 = ArenaKit.Point("Posicao2Stage2", 1.3f, 2.4f);
        });
        // The start shares x = -1.5 with Posicao1, so the way down to that point is a straight
        // drop of 7.5 - 2.25 = 5.25 units.
        ArenaKit.Place(runtime, BossTemplates.MiniBossFase3e4(runtime), new Vector3(-1.5f, 7.5f, 0f), go =>
        {
            MiniBossFase3e4 boss = go.GetComponent<MiniBossFase3e4>()!;
            (boss.posicao1, boss.posicao2, boss.posicao3, boss.posicao4) = (p1, p2, p3, p4);
            (boss.posicaoCima, boss.posicao1Stage2, boss.posicao2Stage2) = (cima, s1, s2);
            boss.stopParallax = arena.StopParallax;
            boss.Trigger = arena.Banner;
        });
    }
}
