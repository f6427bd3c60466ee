/*
 * Checks four boundary cases of the bosses, each on its own BossRig and BossArena. In the first
 * three the boss is brought to its stop with ReachStop and then pushed over into stage 2; in the
 * last it is shot while still above the stop. Health is chosen so that the change of stage falls
 * on a known hit or frame.
 */
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>Bosses at their edges: authored without positions or with a gap in their guns, their first frame of stage 2, a shot before the route.</summary>
public class BossEdgesTests
{
    [Fact]
    public void A_roaming_boss_without_positions_keeps_its_target_and_a_missing_gun_in_its_list_is_passed_over()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase2, health: 150);
        var boss = (BossBrain)arena.Boss;
        boss.posicoesEstagio1 = [];
        boss.posicoesEstagio2 = [];
        // The null comes first, so the spawner's 1.5 below shows that the boss went on past the
        // gap.
        boss.armas = [null!, arena.Spawners[0]];
        arena.ReachStop();
        Vector3 target = boss.alvoAtual;

        rig.Hit(boss);
        rig.StepSeconds(4f);

        Assert.Equal(target, boss.alvoAtual);
        Assert.Equal(1.5f, arena.Spawners[0].MinSpawnTime);
        Assert.Equal(0, rig.Runtime.Log.Exceptions);
    }

    [Fact]
    public void The_level_4_boss_keeps_every_gun_firing_in_stage_2()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase4, health: 150);
        arena.ReachStop();
        rig.Hit(arena.Boss);
        // Switched off by hand after the change of stage, so a gun found on one frame later was
        // switched on again by the boss.
        arena.Arma1.SetActive(false);
        arena.Arma4.SetActive(false);

        rig.Step();

        Assert.True(arena.Arma1.ActiveSelf);
        Assert.True(arena.Arma2.ActiveSelf);
        Assert.True(arena.Arma4.ActiveSelf);
    }

    [Fact]
    public void The_level_5_boss_flies_at_its_second_stage_speed_from_the_first_frame_of_it()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase5, health: 300, speed: 4f);
        arena.ReachStop();
        // Health is written directly because Hit runs two frames, and the speed must be 1.5 after
        // the first one.
        arena.Health = 149;

        rig.Step();

        Assert.True(arena.Stage2);
        Assert.Equal(1.5f, arena.Speed);
    }

    [Theory]
    [InlineData(BossKind.Fase1)]
    [InlineData(BossKind.Fase3)]
    [InlineData(BossKind.Fase5)]
    [InlineData(BossKind.Fase6)]
    public void A_shot_on_the_way_down_leaves_the_route_unstarted_and_the_fans_off(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, start: new Vector3(0f, 6f, 0f));
        rig.Step(5);
        Vector3 target = arena.Target;

        rig.Hit(arena.Boss, times: 2);

        Assert.False(arena.Leque.ActiveSelf);
        Assert.False(arena.Leque2.ActiveSelf);
        Assert.Equal(target, arena.Target);
    }
}
