using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// Level 4's linked pair: the primary shuttles high on the left, the secondary low on the right;
/// in stage 2 each climbs and loops a diamond on its own side. The primary is placed first, so it
/// takes its frame step first.
/// </summary>
public static class MiniBossArena3Scene
{
    public const string Name = "MiniBossArena3";

    public static void Build(Runtime runtime)
    {
        Arena arena = ArenaKit.Create(runtime, Name, MiniBossArena4Scene.Name, "bossTwinInterceptors");
        MiniBossFase4 primary = Member(runtime, arena, false, -1f);
        MiniBossFase4 secondary = Member(runtime, arena, true, 1f);
        primary.outroMiniBoss = secondary;
        secondary.outroMiniBoss = primary;
    }

    private static MiniBossFase4 Member(Runtime runtime, Arena arena, bool secondary, float side)
    {
        string tag = secondary ? "B" : "A";
        float y = secondary ? 1.9f : 3.1f;
        Transform p1 = null!, p2 = null!, cima = null!;
        var loop = new Transform[4];
        runtime.Build(() =>
        {
            p1 = ArenaKit.Point("Posicao1" + tag, side * 1.7f, y);
            p2 = ArenaKit.Point("Posicao2" + tag, -side * 0.3f, y);
            cima = ArenaKit.Point("PosicaoCima" + tag, side * 0.9f, 3.1f);
            loop[0] = ArenaKit.Point("Posicao1Stage2" + tag, side * 1.4f, 3.1f);
            loop[1] = ArenaKit.Point("Posicao2Stage2" + tag, side * 0.4f, 2.45f);
            loop[2] = ArenaKit.Point("Posicao3Stage2" + tag, side * 1.4f, 1.8f);
            loop[3] = ArenaKit.Point("Posicao4Stage2" + tag, side * 1.8f, 2.45f);
        });
        MiniBossFase4 member = null!;
        ArenaKit.Place(runtime, BossTemplates.MiniBossFase4(runtime, secondary), new Vector3(side * 1.7f, 7.5f, 0f), go =>
        {
            member = go.GetComponent<MiniBossFase4>()!;
            (member.posicao1, member.posicao2, member.posicaoCima) = (p1, p2, cima);
            (member.posicao1Stage2, member.posicao2Stage2, member.posicao3Stage2, member.posicao4Stage2) = (loop[0], loop[1], loop[2], loop[3]);
            member.stopParallax = arena.StopParallax;
            member.Trigger = arena.Banner;
        });
        return member;
    }
}
