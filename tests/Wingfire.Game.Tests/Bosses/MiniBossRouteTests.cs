/*
 * Flies mini-bosses over small waypoint layouts and checks the order of their targets, their guns,
 * speed and tilt in both stages. LinkedPair, Single and the last test build the bosses with
 * BossRig.Body; the route tests then step until a known point, hit the boss into stage 2 and read
 * on. Legs samples alvoAtual frame by frame and NameAt turns each target back into the name of the
 * waypoint there. For the linked pair, the tests also check that a hit on either member counts for
 * both and that scene order does not change the roles.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// The waypoint mini-bosses followed leg by leg through both stages, with the weapons each stage
/// fires; and the linked pair's shared life whichever member the level lists first.
/// </summary>
public class MiniBossRouteTests
{
    private static bool Near(Vector3 a, Transform? b) => b is not null && Vector2.Distance(a, b.Position) < 0.1f;

    /// <summary>
    /// Finds the object standing exactly on the target. Names over four letters are passed over,
    /// which lets in Cima and LA1 but keeps out guns such as Leque, placed at the origin.
    /// </summary>
    private static string NameAt(BossRig rig, Vector3 target)
    {
        foreach (GameObject go in rig.Runtime.Objects)
        {
            if (go.IsAlive && go.Transform.Position == target && go.Name.Length <= 4) return go.Name;
        }
        return "?";
    }

    /// <summary>The targets taken one after another, from the current one on.</summary>
    private static List<string> Legs(BossRig rig, System.Func<Vector3> target, int legs, float seconds = 30f)
    {
        // target is a function because alvoAtual changes while the frames run. The current target
        // counts as the first leg, and running out of time gives a shorter list that fails the
        // comparison.
        var seen = new List<string> { NameAt(rig, target()) };
        Vector3 last = target();
        for (int f = 0; f < seconds * 60f && seen.Count < legs; f++)
        {
            rig.Step();
            if (target() == last) continue;
            last = target();
            seen.Add(NameAt(rig, last));
        }
        return seen;
    }

    private sealed record Pair(MiniBossFase4 Primary, MiniBossFase4 Secondary);

    /// <summary>A linked pair over full routes; <paramref name="secondaryFirst"/> puts the secondary first in the scene.</summary>
    private static Pair LinkedPair(BossRig rig, int vidas = 100, float speed = 3f, bool secondaryFirst = false)
    {
        Transform Point(string name, float x, float y) => rig.Waypoint(name, x, y);
        // The two sides mirror each other about x = 0: the primary's points lie on the left, the
        // secondary's on the right.
        Transform a1 = Point("A1", -2f, 2f), a2 = Point("A2", -0.5f, 2f), b1 = Point("B1", 2f, 2f), b2 = Point("B2", 0.5f, 2f);
        Transform ca = Point("CA", -1f, 4f), cb = Point("CB", 1f, 4f);
        Transform[] la = [Point("LA1", -2f, 3f), Point("LA2", -1f, 3f), Point("LA3", -1f, 1f), Point("LA4", -2f, 1f)];
        Transform[] lb = [Point("LB1", 2f, 3f), Point("LB2", 1f, 3f), Point("LB3", 1f, 1f), Point("LB4", 2f, 1f)];
        void Configure(MiniBossFase4 m, bool secondary)
        {
            Transform[] loop = secondary ? lb : la;
            m.vidas = vidas;
            m.speed = speed;
            m.pontos = 200;
            m.miniBoss2 = secondary;
            m.posicao1 = secondary ? b1 : a1;
            m.posicao2 = secondary ? b2 : a2;
            m.posicaoCima = secondary ? cb : ca;
            (m.posicao1Stage2, m.posicao2Stage2, m.posicao3Stage2, m.posicao4Stage2) = (loop[0], loop[1], loop[2], loop[3]);
            // The first two guns start off and the third on, the reverse of what stage 1 wants, so
            // a right result has to come from the boss.
            m.armaNormal = rig.Marker("N" + secondary, Vector3.Zero, false);
            m.armaNormal2 = rig.Marker("M" + secondary, Vector3.Zero, false);
            m.armaNormal3 = rig.Marker("T" + secondary, Vector3.Zero, true);
            m.stopParallax = rig.StopParallax;
        }
        // The flag goes to Configure as the role, so with secondaryFirst the first body built gets
        // the secondary's route and starts on its side, at x = 2.
        MiniBossFase4 first = rig.Body<MiniBossFase4>(new Vector3(secondaryFirst ? 2f : -2f, 3f, 0f), m => Configure(m, secondaryFirst));
        MiniBossFase4 second = rig.Body<MiniBossFase4>(new Vector3(secondaryFirst ? -2f : 2f, 3f, 0f), m => Configure(m, !secondaryFirst));
        // Each needs the other, so the link is made once both exist and before any frame is
        // stepped.
        first.outroMiniBoss = second;
        second.outroMiniBoss = first;
        return secondaryFirst ? new Pair(second, first) : new Pair(first, second);
    }

    [Fact]
    public void The_pair_slows_the_sea_as_it_comes_in_and_fires_its_first_guns_with_the_third_off()
    {
        using BossRig rig = BossRig.Create();
        Pair pair = LinkedPair(rig);
        rig.Step(2);

        Assert.True(rig.StopParallax.reduz);
        foreach (MiniBossFase4 m in new[] { pair.Primary, pair.Secondary })
        {
            Assert.True(m.armaNormal!.ActiveSelf);
            Assert.True(m.armaNormal2!.ActiveSelf);
            Assert.False(m.armaNormal3!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_stage_2_each_member_heads_for_its_near_end_climbs_upright_at_half_speed_and_loops_four_waypoints(bool secondary)
    {
        using BossRig rig = BossRig.Create();
        // 76 is one above the threshold of 75, so a single hit changes the stage.
        Pair pair = LinkedPair(rig, vidas: 76);
        MiniBossFase4 m = secondary ? pair.Secondary : pair.Primary;
        // Its first turn, at its first waypoint, decides the end it heads for.
        Assert.True(rig.StepUntil(() => Near(m.Transform.Position, m.posicao1), 3f));
        rig.Step();
        Assert.Equal(!secondary, m.right);
        // The tilt must be there now, or the upright angle checked at the end would prove nothing.
        Assert.NotEqual(0f, m.Transform.Angle);
        // The primary is hit in both cases, so the secondary's row also shows that the stage
        // passes on to the partner.
        rig.Hit(pair.Primary);
        rig.Step();
        Assert.True(m.stage2);
        Assert.False(m.armaNormal!.ActiveSelf);
        Assert.False(m.armaNormal2!.ActiveSelf);
        Assert.True(m.armaNormal3!.ActiveSelf);

        // A member with right set goes on to its second waypoint, A2; the one without it goes back
        // to its first, B1.
        string end = secondary ? "B1" : "A2";
        string up = secondary ? "CB" : "CA";
        string[] loop = secondary ? ["LB1", "LB2", "LB3", "LB4", "LB1"] : ["LA1", "LA2", "LA3", "LA4", "LA1"];
        List<string> legs = Legs(rig, () => m.alvoAtual, 7);
        Assert.Equal([end, up, .. loop], legs);
        Assert.True(m.subiu);
        Assert.Equal(1.5f, m.speed);
        Assert.Equal(0f, m.Transform.Angle, 3);
    }

    [Theory]
    // the member hit, a missile (else shots), then: the pair's life
    [InlineData(false, false, 95)]
    [InlineData(true, false, 95)]
    [InlineData(false, true, 80)]
    [InlineData(true, true, 70)]
    public void The_pair_shares_one_life_whichever_member_the_level_lists_first(bool hitSecondary, bool missile, int left)
    {
        using BossRig rig = BossRig.Create();
        Pair pair = LinkedPair(rig, speed: 0f, secondaryFirst: true);
        rig.Step();
        MiniBossFase4 target = hitSecondary ? pair.Secondary : pair.Primary;

        if (missile) rig.Hit(target, Tags.Missil);
        else rig.Hit(target, times: 5);
        rig.Step();

        // From 100, five shots take 5 from either member. A missile takes 20 on the primary (80)
        // but 30 on the secondary (70), so of the four rows just the last reaches stage 2.
        Assert.Equal(left, pair.Primary.vidas);
        Assert.Equal(left, pair.Secondary.vidas);
        // Both enter the second stage together, and only once the pair's life is down to 75.
        Assert.Equal(left <= MiniBossFase4.Stage2Threshold, pair.Primary.stage2);
        Assert.Equal(left <= MiniBossFase4.Stage2Threshold, pair.Secondary.stage2);
    }

    private static MiniBossFase3e4 Single(BossRig rig, int vidas)
    {
        Transform p1 = rig.Waypoint("P1", -1.5f, 2f), p2 = rig.Waypoint("P2", 1.5f, 2f);
        Transform p3 = rig.Waypoint("P3", 1.5f, 0.5f), p4 = rig.Waypoint("P4", -1.5f, 0.5f);
        Transform cima = rig.Waypoint("Cima", 0f, 4f);
        Transform s1 = rig.Waypoint("S1", -1f, 3f), s2 = rig.Waypoint("S2", 1f, 3f);
        return rig.Body<MiniBossFase3e4>(new Vector3(-1.5f, 4f, 0f), m =>
        {
            m.vidas = vidas;
            m.speed = 3f;
            (m.posicao1, m.posicao2, m.posicao3, m.posicao4) = (p1, p2, p3, p4);
            m.posicaoCima = cima;
            (m.posicao1Stage2, m.posicao2Stage2) = (s1, s2);
            m.armaBulletHell = rig.Marker("Leque", Vector3.Zero, false);
        });
    }

    [Fact]
    public void The_level_3_mini_boss_turned_right_heads_for_its_fourth_waypoint_then_climbs_upright()
    {
        using BossRig rig = BossRig.Create();
        MiniBossFase3e4 boss = Single(rig, vidas: 75);
        // The hit waits until P2, where the boss has turned to 90 degrees; the route expected
        // below, with P4 first, is for that heading.
        Assert.True(rig.StepUntil(() => Near(boss.Transform.Position, boss.posicao2), 5f));
        Assert.Equal(90f, boss.Transform.Angle, 3);
        rig.Hit(boss);

        Assert.Equal(["P4", "Cima", "S1", "S2", "S1"], Legs(rig, () => boss.alvoAtual, 5));
        Assert.Equal(0f, boss.Transform.Angle, 3);
        Assert.Equal(1.5f, boss.speed);
    }

    [Fact]
    public void The_last_mini_boss_fires_its_guns_in_stage_1_and_loops_four_waypoints_in_each_stage()
    {
        using BossRig rig = BossRig.Create();
        var l1 = new Transform[4];
        var l2 = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            // Even indexes are on the left, odd on the right, the first two in the upper row: L1
            // at (1.5, 2.5) is followed by L2 at (-1.5, 1), so the loop crosses over.
            l1[i] = rig.Waypoint("L" + i, i % 2 == 0 ? -1.5f : 1.5f, i < 2 ? 2.5f : 1f);
            l2[i] = rig.Waypoint("M" + i, i % 2 == 0 ? -2f : 2f, i < 2 ? 3f : 0.5f);
        }
        GameObject gun1 = rig.Marker("G1", Vector3.Zero, false), gun2 = rig.Marker("G2", Vector3.Zero, false);
        GameObject fan = rig.Marker("Leque", Vector3.Zero, false);
        MiniBossFase5e6 boss = rig.Body<MiniBossFase5e6>(new Vector3(0f, 4f, 0f), m =>
        {
            m.vidas = 80;
            m.speed = 4f;
            (m.posicao1, m.posicao2, m.posicao3, m.posicao4) = (l1[0], l1[1], l1[2], l1[3]);
            (m.posicao1Stage2, m.posicao2Stage2, m.posicao3Stage2, m.posicao4Stage2) = (l2[0], l2[1], l2[2], l2[3]);
            (m.armaNormal, m.armaNormal2, m.armaBulletHell) = (gun1, gun2, fan);
        });
        // The layer makes this the stop, not the tag. The boss, of radius 0.5, starts at y = 4 and
        // touches the zone's top at 3.2 after falling 0.3.
        rig.Zone("Untagged", new Vector3(0f, 3f, 0f), Layers.BossStop);
        Assert.True(rig.StepUntil(() => boss.stage1, 3f));
        rig.Step();
        Assert.True(gun1.ActiveSelf);
        Assert.True(gun2.ActiveSelf);
        Assert.False(fan.ActiveSelf);
        Assert.Equal(["L0", "L1", "L2", "L3", "L0"], Legs(rig, () => boss.alvoAtual, 5));

        // Six hits take the life from 80 to 74, far enough for stage 2.
        rig.Hit(boss, times: 6);
        rig.Step();
        Assert.True(boss.stage2);
        Assert.False(gun1.ActiveSelf);
        Assert.False(gun2.ActiveSelf);
        Assert.True(fan.ActiveSelf);
        Assert.Equal(["M0", "M1", "M2", "M3", "M0"], Legs(rig, () => boss.alvoAtual, 5));
    }
}
