using System.Linq;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

public class MiniBossLooksTests
{
    private static readonly string[] s_looks = ["Dano2", "Dano3", "Dano4", "DanoFinal"];

    private static MiniBoss Spawn(BossRig rig, int vidas) =>
        rig.Body<MiniBoss>(new Vector3(0f, 2f, 0f), m =>
        {
            m.vidas = vidas;
            m.movimento = MiniBoss.Movimento.Stop;
            m.pontos = 50;
            m.stopParallax = rig.StopParallax;
        }, animator: true, children: go => go.AddComponent<MiniBossLooks>());

    private static string Flags(Behaviour boss)
    {
        Animator animator = boss.GetComponent<Animator>()!;
        return string.Join(" ", s_looks.Where(animator.GetBool));
    }

    [Theory]
    // Three quarters, a half and a quarter of the life it started with, each at the hit that reaches it.
    [InlineData(40, 9, "")]
    [InlineData(40, 10, "Dano2")]
    [InlineData(40, 19, "Dano2")]
    [InlineData(40, 20, "Dano2 Dano3")]
    [InlineData(40, 30, "Dano2 Dano3 Dano4")]
    // At its last life it still flies, in its worst look; the death is its own, never the final look.
    [InlineData(40, 40, "Dano2 Dano3 Dano4")]
    [InlineData(160, 39, "")]
    [InlineData(160, 40, "Dano2")]
    [InlineData(160, 120, "Dano2 Dano3 Dano4")]
    public void Its_looks_follow_its_life_down_from_where_it_started(int vidas, int hits, string flags)
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, vidas);
        rig.Step();
        rig.Hit(boss, times: hits);
        Assert.Equal(flags, Flags(boss));
    }

    [Fact]
    public void A_missile_brings_every_look_it_passes_at_once_and_none_is_taken_back()
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, 40);
        rig.Step();
        rig.Hit(boss, Tags.Missil);
        Assert.Equal("Dano2 Dano3", Flags(boss));
        // Lives put back (as a pair's primary copies its own into its partner) do not mend the hull.
        boss.vidas = 40;
        rig.Step(2);
        Assert.Equal("Dano2 Dano3", Flags(boss));
    }
}
