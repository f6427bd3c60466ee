/*
 * Builds a mini-boss arena with a stop zone and two loops of four waypoints, then places the boss
 * and wires in both loops, the parallax stop and the banner. Its next scene is BossArena1Scene,
 * which links the mini-boss arenas to the boss arenas.
 */
using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>The mini-boss of levels 5 and 6: down to its stop zone, a box loop with four guns, then a diamond under its fan.</summary>
public static class MiniBossArena4Scene
{
    public const string Name = "MiniBossArena4";

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, BossArena1Scene.Name, "bossVioletWing");
        // Slots stay null until the build callback fills them, so the boss has to be placed after
        // it.
        var loop1 = new Transform[4];
        var loop2 = new Transform[4];
        runtime.Build(() =>
        {
            ArenaKit.StopZone(Layers.BossStop, BossTemplates.FlyingWingStopY);
            // The box runs clockwise from the upper left, 2.6 wide and 0.85 high.
            loop1[0] = ArenaKit.Point("Posicao1", -1.3f, 2.9f);
            loop1[1] = ArenaKit.Point("Posicao2", 1.3f, 2.9f);
            loop1[2] = ArenaKit.Point("Posicao3", 1.3f, 2.05f);
            loop1[3] = ArenaKit.Point("Posicao4", -1.3f, 2.05f);
            // The diamond runs left, top, right, bottom. Its side points reuse the box's lower
            // corners, and it reaches 0.85 above them but only 0.4 below.
            loop2[0] = ArenaKit.Point("Posicao1Stage2", -1.3f, 2.05f);
            loop2[1] = ArenaKit.Point("Posicao2Stage2", 0f, 2.9f);
            loop2[2] = ArenaKit.Point("Posicao3Stage2", 1.3f, 2.05f);
            loop2[3] = ArenaKit.Point("Posicao4Stage2", 0f, 1.65f);
        });
        ArenaKit.Place(runtime, BossTemplates.MiniBossFase5e6(runtime), new Vector3(0f, 7.5f, 0f), go =>
        {
            MiniBossFase5e6 boss = go.GetComponent<MiniBossFase5e6>()!;
            (boss.posicao1, boss.posicao2, boss.posicao3, boss.posicao4) = (loop1[0], loop1[1], loop1[2], loop1[3]);
            (boss.posicao1Stage2, boss.posicao2Stage2, boss.posicao3Stage2, boss.posicao4Stage2) = (loop2[0], loop2[1], loop2[2], loop2[3]);
            boss.stopParallax = arena.StopParallax;
            boss.Trigger = arena.Banner;
        });
    }
}
