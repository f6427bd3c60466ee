using Wingfire.Content.Art;
using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// The first mini-boss alone: it comes down the left side, arms at the "LimiteBoss" zone and
/// circles a box laid out by four direction zones, one at each corner, placed a trigger's reach
/// beyond the corner it turns at.
/// </summary>
public static class MiniBossArena1Scene
{
    public const string Name = "MiniBossArena1";
    public const float Left = -1.3f, Right = 1.3f, Bottom = 1.8f, Top = 3.2f;

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, MiniBossArena2Scene.Name, "bossGunship");
        float reach = BossTemplates.Radius(BossArt.MiniBoss1Name);
        var corner = new Vector2(0.2f, 0.2f);
        runtime.Build(() =>
        {
            ArenaKit.Zone("ArmaLiga", Tags.LimiteBoss, 0, new Vector3(Left, 5.2f, 0f), corner);
            ArenaKit.Zone("CantoA", Tags.Right, 0, new Vector3(Left, Bottom - reach, 0f), corner);
            ArenaKit.Zone("CantoB", Tags.Up, 0, new Vector3(Right + reach, Bottom, 0f), corner);
            ArenaKit.Zone("CantoC", Tags.Left, 0, new Vector3(Right, Top + reach, 0f), corner);
            ArenaKit.Zone("CantoD", Tags.Down, 0, new Vector3(Left - reach, Top, 0f), corner);
        });
        ArenaKit.Place(runtime, BossTemplates.MiniBoss(runtime), new Vector3(Left, 7.5f, 0f), go =>
        {
            MiniBoss boss = go.GetComponent<MiniBoss>()!;
            boss.stopParallax = arena.StopParallax;
            boss.Trigger = arena.Banner;
        });
    }
}
