using Wingfire.Engine;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// The waypoints of a boss arena's waypoint boss: a box of four for stage 1 ("Posicao1" upper
/// left, then upper right, lower right, lower left) and three for stage 2 ("Posicao1Stage2" low
/// left, low right, then high in the middle), placed in that order.
/// </summary>
internal sealed class BossWaypoints(Transform[] loop, Transform[] second)
{
    /// <summary>Places the seven points; inside a scene build.</summary>
    public static BossWaypoints Place(float boxX, float boxTop, float boxBottom, float lowX, float lowY, float highY) => new(
        [
            ArenaKit.Point("Posicao1", -boxX, boxTop), ArenaKit.Point("Posicao2", boxX, boxTop),
            ArenaKit.Point("Posicao3", boxX, boxBottom), ArenaKit.Point("Posicao4", -boxX, boxBottom),
        ],
        [ArenaKit.Point("Posicao1Stage2", -lowX, lowY), ArenaKit.Point("Posicao2Stage2", lowX, lowY), ArenaKit.Point("Posicao3Stage2", 0f, highY)]);

    /// <summary>Gives the boss its waypoint fields.</summary>
    public void WireTo(WaypointBoss boss)
    {
        (boss.posicao1, boss.posicao2, boss.posicao3, boss.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
        (boss.posicao1Stage2, boss.posicao2Stage2, boss.posicao3Stage2) = (second[0], second[1], second[2]);
    }
}
