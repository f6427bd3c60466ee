/*
 * Plays out the fights of the level 3 to 6 bosses in a simulated scene and checks where their
 * weapons, routes, speeds and deaths differ. A test creates a BossRig, has BossArena put one kind
 * of boss into it, and calls ReachStop to bring the boss to the point where stage 1 fighting
 * begins. The stage 2 tests start at 150 health, from which a single hit after ReachStop is enough
 * to change stage. From there StepUntil runs frames until a condition holds or its time limit
 * passes, so each wait carries on from the state the last one left.
 */
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

public class BossVariantTests
{
    /// <summary>
    /// Measures in the plane only, so a difference in z does not count; a distance of exactly 0.1
    /// is already out of reach.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(a, b) < 0.1f;

    [Fact]
    public void The_level_5_boss_passes_a_layer_12_zone_and_stops_only_on_layer_20()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase5);
        // The zone lies across the entry path at y 3.5, so a boss found below y 3 afterwards has
        // gone through it without stopping.
        rig.Zone("Untagged", new Vector3(0f, 3.5f, 0f), Layers.BossStop);
        rig.StepSeconds(0.8f);
        Assert.True(arena.Boss.Transform.Position.Y < 3f);
        // The boss has changed position by now, so Moving does not cover the entry descent.
        Assert.False(arena.Moving);
        arena.ReachStop();
        Assert.True(arena.Arma1.ActiveSelf);
        Assert.True(arena.Arma4.ActiveSelf);
        Assert.False(arena.Leque.ActiveSelf);
    }

    [Fact]
    public void The_level_3_boss_fan_is_off_from_the_stop_zone_frame_on_in_both_stages()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase3, health: 150);
        arena.ReachStop();
        Assert.False(arena.Leque.ActiveSelf);
        // Checking after every frame catches a fan that comes on for just one frame, which a
        // single check after 60 frames would miss.
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            Assert.False(arena.Leque.ActiveSelf);
        }
        rig.Hit(arena.Boss);
        Assert.True(arena.Stage2);
        // A further second shows that nothing in stage 2 turns the fan back on after the change.
        rig.StepSeconds(1f);
        Assert.False(arena.Leque.ActiveSelf);
        Assert.False(arena.Arma1.ActiveSelf);
        Assert.True(arena.Arma3.ActiveSelf);
        Assert.True(arena.Arma4.ActiveSelf);
    }

    [Fact]
    public void The_level_4_boss_keeps_its_fan_in_stage_1_and_in_stage_2_destroys_it_and_slows_to_one_unit_a_second()
    {
        using BossRig rig = BossRig.Create();
        // Starts at speed 4 so that a reading of 1 after the hit can only come from the stage
        // change.
        BossArena arena = BossArena.Create(rig, BossKind.Fase4, health: 150, speed: 4f);
        arena.ReachStop();
        rig.Step(30);
        Assert.True(arena.Leque.ActiveSelf);
        rig.Hit(arena.Boss);
        Assert.Equal(1f, arena.Speed);
        // IsAlive tells a destroyed fan from one merely switched off, which ActiveSelf could not.
        Assert.False(arena.Leque.IsAlive);
        Assert.True(arena.Arma1.ActiveSelf);
        Assert.True(arena.Arma3.ActiveSelf);
        Vector3 before = arena.Boss.Transform.Position;
        // Sixty frames make one second, so at speed 1 the boss covers 1 unit. The distance is
        // taken in a straight line and compared to one decimal, so the boss must not turn during
        // that second.
        rig.Step(60);
        Assert.Equal(1f, Vector3.Distance(before, arena.Boss.Transform.Position), 1);
    }

    [Fact]
    public void The_level_4_boss_drops_a_burst_of_reinforcements_at_its_first_two_stage_2_waypoints()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase4, health: 150);
        // The cast gives access to the stage 2 waypoints and to alvoAtual, the position the boss
        // is heading for; levels 3 and 4 share this class.
        var boss = (BossBrainFase3_e_4)arena.Boss;
        arena.ReachStop();
        rig.Hit(boss);
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao1Stage2!.Position), 10f));
        // The frame it comes within reach drops the first one.
        Assert.Equal(1, arena.Copies("Reforco"));
        Assert.True(rig.StepUntil(() => !Near(boss.Transform.Position, boss.posicao1Stage2!.Position), 1f));
        // One a frame for as long as it is within reach: how many depends on how it turns away.
        int burst = arena.Copies("Reforco");
        Assert.True(burst >= 1);
        Assert.Equal(boss.posicao2Stage2!.Position, boss.alvoAtual);
        // The target moves on to the third waypoint only once the second has been dealt with, so
        // the extra copies counted next were dropped there.
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao3Stage2!.Position, 10f));
        Assert.True(arena.Copies("Reforco") > burst);
    }

    [Fact]
    public void The_level_3_boss_shuttles_between_two_stage_2_waypoints()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase3, health: 150, speed: 3f);
        var boss = (BossBrainFase3_e_4)arena.Boss;
        arena.ReachStop();
        rig.Hit(boss);
        Assert.Equal(boss.posicao1Stage2!.Position, boss.alvoAtual);
        // Waits on the target, not the position: the switch to the other waypoint is what proves
        // the shuttle, first 1 to 2, then 2 back to 1.
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao2Stage2!.Position, 5f));
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao1Stage2!.Position, 5f));
        Assert.Equal(0, arena.Copies("Reforco"));
    }

    [Fact]
    public void The_level_5_boss_flies_stage_2_at_one_and_a_half_with_both_fans_and_its_spawners()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase5, health: 150, speed: 4f);
        var boss = (BossBrainFase5)arena.Boss;
        arena.ReachStop();
        rig.Hit(boss);
        Assert.Equal(1.5f, boss.speed);
        Assert.Equal(boss.posicao1Stage2!.Position, boss.alvoAtual);
        Assert.False(arena.Arma1.ActiveSelf);
        Assert.False(boss.armaNormal5!.ActiveSelf);
        Assert.True(arena.Leque.ActiveSelf);
        Assert.True(arena.Leque2.ActiveSelf);
        Assert.True(boss.spawnInimigoDir!.ActiveSelf);
        Assert.True(boss.spawnInimigoEsq!.ActiveSelf);

        // Calls the death directly instead of shooting the boss down, then runs one frame before
        // the destroyed objects and the opened level are checked.
        boss.Morrer();
        rig.Step();
        Assert.False(arena.Leque.IsAlive);
        Assert.False(boss.spawnInimigoDir.IsAlive);
        Assert.True(rig.Fases.fase6);
    }

    [Fact]
    public void The_final_boss_stays_3_s_at_each_waypoint_and_its_first_stay_spawns_nothing()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase6, health: 150, speed: 4f);
        var boss = (BossBrainFase6)arena.Boss;
        arena.ReachStop();
        Assert.True(arena.Leque.ActiveSelf);
        rig.Hit(boss);
        Assert.Equal(2f, boss.speed);
        Assert.False(arena.Leque.IsAlive);
        Assert.True(arena.Arma1.ActiveSelf);

        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao1Stage2!.Position), 5f));
        // Brackets the 3 s stay: 2.9 s after arrival the target is still the first waypoint, and
        // within the next 0.5 s, so by 3.4 s at the latest, it has moved on.
        rig.StepSeconds(2.9f);
        Assert.Equal(boss.posicao1Stage2!.Position, boss.alvoAtual);
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao2Stage2!.Position, 0.5f));
        Assert.Equal(0, arena.Copies("Reforco"));

        // The next stay comes after the reset: one pair, at the second and third spawn points.
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao2Stage2!.Position), 5f));
        rig.Step();
        Assert.Equal(2, arena.Copies("Reforco"));
        // Two more seconds at the same waypoint add nothing, so a stay yields one pair and not a
        // pair a frame.
        rig.StepSeconds(2f);
        Assert.Equal(2, arena.Copies("Reforco"));
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao3Stage2!.Position, 2f));
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao3Stage2!.Position), 5f));
        rig.Step();
        // The third waypoint adds its own pair to the one from the second: 2 + 2 = 4.
        Assert.Equal(4, arena.Copies("Reforco"));
    }

    [Fact]
    public void The_final_boss_death_plays_the_credits_music_loads_the_credits_and_opens_no_level()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase6);
        rig.Registry.Play("MusicaBossFinal");
        arena.ReachStop();
        arena.Morrer();
        Assert.True(rig.Registry.sons[14].source.IsPlaying);
        Assert.False(rig.Registry.sons[15].source.IsPlaying);
        Assert.Equal(1000, rig.Pontos.pontos);
        // The credits become the active scene only when a frame runs after the death, so the name
        // is read after this step.
        rig.Step();
        Assert.Equal(BossRig.Creditos, rig.Runtime.ActiveScene.Name);
        Assert.False(rig.Fases.fase2 || rig.Fases.fase3 || rig.Fases.fase4 || rig.Fases.fase5 || rig.Fases.fase6);
    }

    [Fact]
    public void A_stage_1_loop_boss_goes_round_its_four_waypoints()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase6, speed: 4f);
        var boss = (BossBrainFase6)arena.Boss;
        arena.ReachStop();
        // Begins at the second waypoint because the first is where the loop starts. Each target
        // must come up within 3 s of the one before it, and ending on the first closes the round.
        foreach (Transform next in new[] { boss.posicao2!, boss.posicao3!, boss.posicao4!, boss.posicao1! })
            Assert.True(rig.StepUntil(() => boss.alvoAtual == next.Position, 3f));
    }
}
