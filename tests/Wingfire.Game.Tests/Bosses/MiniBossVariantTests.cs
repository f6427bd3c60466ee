/*
 * Runs three kinds of mini-boss through their stages inside a BossRig and reads their public
 * fields to see what happened. Each test creates its own rig and calls a builder (`Fase3e4`,
 * `Fase4` or `Fase5e6`) that lays out the waypoints and guns. It then advances frames with `Step`
 * or `StepUntil` and lands shots with `Hit`. The tests run a first frame before their first hit.
 * Lives are often set just short of a limit, so that one hit crosses it.
 */
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

public class MiniBossVariantTests
{
    /// <summary>A level-3 mini-boss over a square loop, with its climb and shuttle above it.</summary>
    private static MiniBossFase3e4 Fase3e4(BossRig rig, int vidas = 100, Vector3? start = null, float speed = 3f)
    {
        // The loop runs clockwise: P1 top left, P2 top right, P3 bottom right, P4 bottom left.
        // Only the top and bottom legs are horizontal, which is where the tests read the turn.
        Transform p1 = rig.Waypoint("P1", -1.5f, 2f), p2 = rig.Waypoint("P2", 1.5f, 2f);
        Transform p3 = rig.Waypoint("P3", 1.5f, 0.5f), p4 = rig.Waypoint("P4", -1.5f, 0.5f);
        Transform cima = rig.Waypoint("Cima", 0f, 4f);
        Transform s1 = rig.Waypoint("S1", -1f, 3f), s2 = rig.Waypoint("S2", 1f, 3f);
        GameObject a1 = rig.Marker("ArmaNormal", Vector3.Zero, false), a2 = rig.Marker("ArmaNormal2", Vector3.Zero, false);
        GameObject fan = rig.Marker("ArmaBulletHell", Vector3.Zero, false);
        // The default start is two units straight above P1, so the first leg to P1 has no sideways
        // part.
        return rig.Body<MiniBossFase3e4>(start ?? new Vector3(-1.5f, 4f, 0f), m =>
        {
            m.vidas = vidas;
            m.speed = speed;
            m.pontos = 300;
            m.posicao1 = p1;
            m.posicao2 = p2;
            m.posicao3 = p3;
            m.posicao4 = p4;
            m.posicaoCima = cima;
            m.posicao1Stage2 = s1;
            m.posicao2Stage2 = s2;
            m.armaNormal = a1;
            m.armaNormal2 = a2;
            m.armaBulletHell = fan;
            m.stopParallax = rig.StopParallax;
        });
    }

    /// <summary>
    /// The z coordinate plays no part. The radius of 0.1 makes a window 0.2 wide; at speed 3 and
    /// sixty frames a second a boss moves 0.05 a frame, so it cannot jump over a stop unseen.
    /// </summary>
    private static bool Near(Vector3 a, Transform b) => Vector2.Distance(a, b.Position) < 0.1f;

    [Fact]
    public void The_level_3_mini_boss_with_100_lives_enters_stage_2_after_26_shots_and_dies_after_101()
    {
        using BossRig rig = BossRig.Create();
        // Speed 0 keeps the boss in place, so only the hits change its state.
        MiniBossFase3e4 boss = Fase3e4(rig, start: new Vector3(0f, 1f, 0f), speed: 0f);
        rig.Step();
        Assert.True(rig.StopParallax.reduz);
        Assert.True(boss.armaNormal!.ActiveSelf);
        // 100 - 25 = 75 lives is still stage 1. The next shot leaves 74, the first count that
        // belongs to stage 2.
        rig.Hit(boss, times: 25);
        Assert.True(boss.stage1);
        rig.Hit(boss);
        Assert.True(boss.stage2);
        Assert.False(boss.stage1);
        // The stage flags are read straight after the hit, but the guns only after a further
        // frame.
        rig.Step();
        Assert.False(boss.armaNormal.ActiveSelf);
        Assert.False(boss.armaNormal2!.ActiveSelf);
        Assert.True(boss.armaBulletHell!.ActiveSelf);

        // 26 + 74 = 100 shots bring the count to exactly 0, and the boss survives that. It takes
        // the 101st, which would go below 0, to kill it and score.
        rig.Hit(boss, times: 74);
        Assert.Equal(0, boss.vidas);
        Assert.True(boss.GameObject.ActiveSelf);
        rig.Hit(boss);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(300, rig.Pontos.pontos);
        Assert.True(rig.StopParallax.acelera);
    }

    [Fact]
    public void Stage_1_loops_the_four_waypoints_turned_to_the_side_of_travel()
    {
        using BossRig rig = BossRig.Create();
        MiniBossFase3e4 boss = Fase3e4(rig);
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao1!), 3f));
        // `StepUntil` stops as soon as the boss is within 0.1 of the waypoint, which can be before
        // it has picked its next leg. One more frame lets it turn.
        rig.Step();
        Assert.True(boss.right);
        Assert.Equal(90f, boss.Transform.Angle, 3);
        // P2 to P3 goes straight down, so the next sideways leg is P3 to P4, towards the left, and
        // the angle flips from 90 to -90.
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao3!), 3f));
        rig.Step();
        Assert.False(boss.right);
        Assert.Equal(-90f, boss.Transform.Angle, 3);
        // Reaching P1 a second time, after P4, proves that the route closes into a loop instead of
        // ending at the fourth waypoint.
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao4!), 3f));
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao1!), 3f));
    }

    /// <summary>
    /// Near P2 the boss is still turned right and must head for P4. Near P4 it is turned left and
    /// must head for P1. With null it is hit before it has made any turn, and P1 is expected as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("P2", "P4")]
    [InlineData("P4", "P1")]
    [InlineData(null, "P1")]
    public void Stage_2_first_heads_for_the_end_of_the_loop_its_last_turn_decides(string? flyTo, string expected)
    {
        using BossRig rig = BossRig.Create();
        // With 75 lives a single hit leaves 74 and starts stage 2, so the boss can be flown to the
        // chosen waypoint first and switched exactly there.
        MiniBossFase3e4 boss = Fase3e4(rig, vidas: 75);
        if (flyTo != null)
        {
            Transform stop = GameObject.Find(flyTo)!.Transform;
            Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, stop), 5f));
        }
        rig.Hit(boss);
        rig.Step();
        Assert.True(boss.enterStage2);
        Assert.Equal(GameObject.Find(expected)!.Transform.Position, boss.alvoAtual);
    }

    [Fact]
    public void In_stage_2_it_climbs_halves_its_speed_and_only_then_follows_the_shuttle()
    {
        using BossRig rig = BossRig.Create();
        // It starts on the first shuttle waypoint in stage 2: before the climb that waypoint means nothing.
        MiniBossFase3e4 boss = Fase3e4(rig, vidas: 74, start: new Vector3(-1f, 3f, 0f));
        // With 74 lives it is in stage 2 without being hit. The target must be P1, not the second
        // shuttle waypoint, although the boss stands on the first one.
        rig.Step(2);
        Assert.Equal(boss.posicao1!.Position, boss.alvoAtual);
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicaoCima!.Position, 3f));
        // Aiming at the top is not enough: `subiu` stays false during the climb, and the next line
        // waits for it to turn true.
        Assert.False(boss.subiu);
        Assert.True(rig.StepUntil(() => boss.subiu, 5f));
        // Half of the starting speed of 3. The angle of 0 on the next line means it faces neither
        // side once it is up.
        Assert.Equal(1.5f, boss.speed);
        Assert.Equal(0f, boss.Transform.Angle, 3);
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao1Stage2!), 5f));
        // The extra frame lets the boss exchange the waypoint it has just reached for the other
        // end of the shuttle.
        rig.Step();
        Assert.Equal(boss.posicao2Stage2!.Position, boss.alvoAtual);
    }

    /// <summary>
    /// Keeps the two linked members together, so a test can hit one and check the other.
    /// </summary>
    private sealed record Pair(MiniBossFase4 Primary, MiniBossFase4 Secondary);

    private static Pair Fase4(BossRig rig, int vidas = 100, float speed = 0f)
    {
        // The routes mirror each other around x = 0, and each first waypoint is the outer end. The
        // members therefore travel inwards and outwards together, but always in opposite
        // directions.
        Transform a1 = rig.Waypoint("A1", -2f, 2f), a2 = rig.Waypoint("A2", -0.5f, 2f);
        Transform b1 = rig.Waypoint("B1", 2f, 2f), b2 = rig.Waypoint("B2", 0.5f, 2f);
        GameObject effect = null!;
        // The template has to exist before `Configure` runs, because that function reads the
        // captured `effect` variable when each member is built.
        rig.Runtime.Build(() => effect = GameObject.CreateTemplate("Explosao"));
        void Configure(MiniBossFase4 m, bool secondary)
        {
            m.vidas = vidas;
            m.speed = speed;
            m.pontos = 200;
            m.miniBoss2 = secondary;
            m.posicao1 = secondary ? b1 : a1;
            m.posicao2 = secondary ? b2 : a2;
            m.hitEffect = effect;
            // The bool becomes part of the name, giving "ArmaFalse" and "ArmaTrue", so the
            // members' guns have distinct names.
            m.armaNormal = rig.Marker("Arma" + secondary, Vector3.Zero, false);
            m.armaNormal3 = rig.Marker("Arma3" + secondary, Vector3.Zero, false);
            m.stopParallax = rig.StopParallax;
        }
        // The primary comes first in the scene, so it takes its frame step first.
        MiniBossFase4 primary = rig.Body<MiniBossFase4>(new Vector3(-2f, 3f, 0f), m => Configure(m, false));
        MiniBossFase4 secondary = rig.Body<MiniBossFase4>(new Vector3(2f, 3f, 0f), m => Configure(m, true));
        // Each member refers to the other, so the links can only be made once both exist. Both
        // must be in place before the caller hits either one.
        primary.outroMiniBoss = secondary;
        secondary.outroMiniBoss = primary;
        return new Pair(primary, secondary);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pair_enters_stage_2_after_25_shots_and_dies_together_after_100_scoring_once(bool hitSecondary)
    {
        using BossRig rig = BossRig.Create();
        Pair pair = Fase4(rig);
        MiniBossFase4 target = hitSecondary ? pair.Secondary : pair.Primary;
        rig.Step();
        // 100 - 24 = 76 is still stage 1, and the 25th shot leaves 75. This pair changes stage at
        // 75, one life earlier than the level 3 boss, which does so at 74.
        rig.Hit(target, times: 24);
        Assert.True(pair.Secondary.stage1);
        rig.Hit(target);
        Assert.True(pair.Primary.stage2);
        Assert.True(pair.Secondary.stage2);
        // No frame runs between the hit and these checks, so the guns of both members must already
        // have changed, whichever one was hit.
        Assert.True(pair.Primary.armaNormal3!.ActiveSelf);
        Assert.False(pair.Secondary.armaNormal!.ActiveSelf);

        // 25 + 74 = 99 shots leave one life. The 100th brings it to 0 and kills, whereas the level
        // 3 boss still lives at 0.
        rig.Hit(target, times: 74);
        Assert.True(pair.Primary.GameObject.ActiveSelf);
        Assert.True(pair.Secondary.GameObject.ActiveSelf);
        rig.Hit(target);
        // The primary may be either destroyed or merely inactive, but the secondary must be
        // destroyed.
        Assert.False(pair.Primary.IsAlive && pair.Primary.GameObject.ActiveSelf);
        Assert.False(pair.Secondary.IsAlive);
        Assert.Equal(200, rig.Pontos.pontos);
        // One explosion where each member was.
        Assert.Equal(2, rig.Count("Explosao"));
        rig.StepSeconds(0.6f);
        Assert.Equal(0, rig.Count("Explosao"));
        // Checked again after the explosions have gone, so that a late second award, making 400,
        // would be noticed.
        Assert.Equal(200, rig.Pontos.pontos);
    }

    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 70)]
    public void A_missile_on_the_secondary_takes_30_from_the_pair_and_one_on_the_primary_20(bool onSecondary, int left)
    {
        using BossRig rig = BossRig.Create();
        Pair pair = Fase4(rig);
        rig.Step();
        rig.Hit(onSecondary ? pair.Secondary : pair.Primary, Tags.Missil);
        // Both members must show the same count, because damage to one is damage to the pair: 100
        // - 20 = 80 or 100 - 30 = 70.
        Assert.Equal(left, pair.Primary.vidas);
        Assert.Equal(left, pair.Secondary.vidas);
    }

    [Fact]
    public void In_stage_1_the_members_shuttle_turned_opposite_ways()
    {
        using BossRig rig = BossRig.Create();
        Pair pair = Fase4(rig, speed: 3f);
        Assert.True(rig.StepUntil(() => Near(pair.Primary.Transform.Position, pair.Primary.posicao1!), 3f));
        // Both start one unit above their outer waypoints and reach them at the same pace, so one
        // extra frame is enough to turn both inwards.
        rig.Step();
        Assert.True(pair.Primary.right);
        Assert.Equal(90f, pair.Primary.Transform.Angle, 3);
        Assert.False(pair.Secondary.right);
        Assert.Equal(-90f, pair.Secondary.Transform.Angle, 3);
        Assert.True(rig.StepUntil(() => Near(pair.Primary.Transform.Position, pair.Primary.posicao2!), 3f));
        rig.Step();
        Assert.False(pair.Primary.right);
        Assert.Equal(-90f, pair.Primary.Transform.Angle, 3);
        Assert.True(pair.Secondary.right);
    }

    private static MiniBossFase5e6 Fase5e6(BossRig rig, int vidas = 100)
    {
        var loop1 = new Transform[4];
        var loop2 = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            // Even indexes lie on the left and odd ones on the right, with the first two on top.
            // The route is thus a zigzag: top left, top right, bottom left, bottom right. The
            // stage 2 route has the same shape but is wider and taller.
            loop1[i] = rig.Waypoint("L" + i, i % 2 == 0 ? -1.5f : 1.5f, i < 2 ? 2.5f : 1f);
            loop2[i] = rig.Waypoint("M" + i, i % 2 == 0 ? -2f : 2f, i < 2 ? 3f : 0.5f);
        }
        GameObject fan = rig.Marker("Leque", Vector3.Zero, false);
        return rig.Body<MiniBossFase5e6>(new Vector3(0f, 5f, 0f), m =>
        {
            m.vidas = vidas;
            m.speed = 2f;
            m.pontos = 400;
            m.posicao1 = loop1[0];
            m.posicao2 = loop1[1];
            m.posicao3 = loop1[2];
            m.posicao4 = loop1[3];
            m.posicao1Stage2 = loop2[0];
            m.posicao2Stage2 = loop2[1];
            m.posicao3Stage2 = loop2[2];
            m.posicao4Stage2 = loop2[3];
            m.armaBulletHell = fan;
            m.stopParallax = rig.StopParallax;
        });
    }

    [Fact]
    public void The_last_mini_boss_descends_counts_hits_on_the_way_and_only_its_first_stop_sets_the_target()
    {
        using BossRig rig = BossRig.Create();
        MiniBossFase5e6 boss = Fase5e6(rig);
        // Sixty-one frames are about one second, and the descent runs at 1.5 units a second, hence
        // 5 - 1.5 = 3.5 to one decimal.
        rig.Step(61);
        Assert.Equal(5f - 1.5f, boss.Transform.Position.Y, 1);
        Assert.False(boss.stage1);
        Assert.False(rig.StopParallax.reduz);
        rig.Hit(boss, times: 3);
        Assert.Equal(97, boss.vidas);
        // The hits alone set this flag; the boss has not yet met a stop zone.
        Assert.True(rig.StopParallax.reduz);

        // The zone lies below the descending boss and carries no tag of its own, only the BossStop
        // layer.
        GameObject zone = rig.Zone("Untagged", new Vector3(0f, 3f, 0f), Layers.BossStop);
        Assert.True(rig.StepUntil(() => boss.primeiroToque, 2f));
        Assert.True(boss.stage1);
        Assert.True(boss.move);
        Assert.Equal(boss.posicao1!.Position, boss.alvoAtual);

        // The target has to move past the first waypoint before the second contact, or a reset of
        // the route could not be told from no change.
        Assert.True(rig.StepUntil(() => boss.alvoAtual == boss.posicao2!.Position, 3f));
        // A second contact with the zone stops it again but leaves the route alone.
        zone.Transform.Position = boss.Transform.Position;
        // Being off for one frame ends any contact, so switching the zone on again over the boss
        // begins a new one.
        zone.SetActive(false);
        rig.Step();
        zone.SetActive(true);
        rig.Step(2);
        Assert.NotEqual(boss.posicao1!.Position, boss.alvoAtual);
    }

    [Fact]
    public void The_last_mini_boss_fires_its_fan_at_half_speed_from_74_lives_and_dies_below_0()
    {
        using BossRig rig = BossRig.Create();
        MiniBossFase5e6 boss = Fase5e6(rig, vidas: 75);
        rig.Step();
        rig.Hit(boss);
        rig.Step();
        Assert.True(boss.stage2);
        Assert.True(boss.armaBulletHell!.ActiveSelf);
        // Half of the 2 the builder sets. No stop zone was met, so stage 2 and its route begin
        // directly from the descent.
        Assert.Equal(1f, boss.speed);
        Assert.Equal(boss.posicao1Stage2!.Position, boss.alvoAtual);
        // Set by hand to show that a frame spent at 0 lives does not kill; only the next hit,
        // taking it below 0, does.
        boss.vidas = 0;
        rig.Step();
        Assert.True(boss.GameObject.ActiveSelf);
        rig.Hit(boss);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(400, rig.Pontos.pontos);
    }

    [Fact]
    public void A_shot_on_the_way_down_costs_a_life_but_neither_stops_the_descent_nor_starts_the_route()
    {
        using BossRig rig = BossRig.Create();
        MiniBossFase5e6 boss = Fase5e6(rig);
        rig.Step(10);

        rig.Hit(boss, times: 2);

        Assert.Equal(98, boss.vidas);
        Assert.False(boss.move);
        Assert.False(boss.stage1);
        Assert.False(boss.primeiroToque);
        Assert.Equal(new Vector2(0f, -1.5f), boss.GetComponent<Rigidbody2D>()!.Velocity);
        float y = boss.Transform.Position.Y;
        rig.Step(10);
        // Ten frames at 1.5 units a second cover about 0.25, so 0.2 proves the descent goes on and
        // leaves room for rounding.
        Assert.True(boss.Transform.Position.Y < y - 0.2f);
    }

    [Theory]
    // the variant, in a combo, then: the points of its kill
    [InlineData("Fase3e4", false, 300)]
    [InlineData("Fase3e4", true, 600)]
    [InlineData("Fase4", false, 200)]
    [InlineData("Fase4", true, 400)]
    [InlineData("Fase5e6", false, 400)]
    [InlineData("Fase5e6", true, 800)]
    public void A_mini_boss_kill_scores_its_points_and_twice_as_many_in_a_combo(string variant, bool inCombo, long points)
    {
        using BossRig rig = BossRig.Create();
        // Each boss is left one hit from death. The first and last kinds die below 0 and so start
        // at 0; the pair dies at 0 and so starts at 1.
        Behaviour boss = variant switch
        {
            "Fase3e4" => Fase3e4(rig, vidas: 0, start: new Vector3(0f, 1f, 0f), speed: 0f),
            "Fase4" => Fase4(rig, vidas: 1).Primary,
            _ => Fase5e6(rig, vidas: 0),
        };
        rig.Step();
        // The combo is switched on right before the killing hit, since the doubling depends on its
        // state at the kill.
        rig.Pontos.inCombo = inCombo;

        rig.Hit(boss);

        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(points, rig.Pontos.pontos);
        Assert.True(rig.Registry.sons[2].source.IsPlaying, "the explosion is heard");
    }
}
