/*
 * Steps waypoint bosses through their routes and compares what they aim at, and what they fire,
 * with tables per boss kind. The route and weapon tests bring the arena to the stop with
 * ReachStop; for stage 2 they then hit a boss of 150 health once. Legs turns the changing
 * arena.Target into a list of waypoint names, so a route reads as text. The last two tests cover a
 * boss shot before its stop and the explosion sound of a falling one.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// The waypoint bosses of levels 3 to 6 followed leg by leg: the order of their stage-1 and
/// stage-2 waypoints, and which weapons fire in each stage.
/// </summary>
public class BossRouteTests
{
    /// <summary>
    /// Returns the names of the targets taken, starting with the current one, so 6 legs means the
    /// present target and five changes. It gives up after the given seconds at 60 frames each and
    /// returns a shorter list, which then fails the caller's comparison.
    /// </summary>
    private static List<string> Legs(BossRig rig, BossArena arena, int legs, float seconds = 20f)
    {
        var names = new Dictionary<Vector3, string>();
        foreach (GameObject go in rig.Runtime.Objects)
        {
            // Waypoints are recognised by a two-character name starting with P or S and looked up
            // by exact position, so no two may share a spot: the later name would replace the
            // earlier one.
            if (go.Name.Length == 2 && (go.Name[0] == 'P' || go.Name[0] == 'S')) names[go.Transform.Position] = go.Name;
        }
        var seen = new List<string>();
        Vector3 last = arena.Target;
        seen.Add(names.TryGetValue(last, out string? first) ? first : "?");
        for (int f = 0; f < seconds * 60f && seen.Count < legs; f++)
        {
            rig.Step();
            if (arena.Target == last) continue;
            last = arena.Target;
            seen.Add(names.TryGetValue(last, out string? n) ? n : "?");
        }
        return seen;
    }

    [Theory]
    [InlineData(BossKind.Fase3)]
    [InlineData(BossKind.Fase4)]
    [InlineData(BossKind.Fase5)]
    [InlineData(BossKind.Fase6)]
    public void Stage_1_goes_round_its_four_waypoints_in_order(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, speed: 4f);
        arena.ReachStop();

        // Six legs are one full round and the first two waypoints again, which proves that the
        // route wraps from P4 to P1.
        Assert.Equal(["P1", "P2", "P3", "P4", "P1", "P2"], Legs(rig, arena, 6));
    }

    [Theory]
    // the boss, then its stage-2 legs from the first target on
    [InlineData(BossKind.Fase3, new[] { "S1", "S2", "S1", "S2" })]
    [InlineData(BossKind.Fase4, new[] { "S1", "S2", "S3", "S1", "S2" })]
    [InlineData(BossKind.Fase5, new[] { "S1", "S2", "S3", "S1", "S2" })]
    [InlineData(BossKind.Fase6, new[] { "S1", "S2", "S3", "S1" })]
    public void Stage_2_flies_its_own_route_in_order(BossKind kind, string[] legs)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, health: 150, speed: 4f);
        arena.ReachStop();
        rig.Hit(arena.Boss);
        Assert.True(arena.Stage2);

        Assert.Equal(legs, Legs(rig, arena, legs.Length, seconds: 40f));
    }

    [Theory]
    // the boss, then after the stop zone: guns 1 and 2, guns 3 and 4, the fan;
    // then in stage 2: guns 1 and 2, guns 3 and 4, the fan (null: destroyed)
    [InlineData(BossKind.Fase3, true, false, false, false, true, false)]
    [InlineData(BossKind.Fase4, true, false, true, true, true, null)]
    [InlineData(BossKind.Fase5, true, true, false, false, false, true)]
    public void Each_stage_fires_its_own_weapons(BossKind kind, bool guns12, bool guns34, bool fan, bool guns12After, bool guns34After, bool? fanAfter)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, health: 150);
        arena.ReachStop();
        rig.Step(5);
        if (kind == BossKind.Fase5)
        {
            // Level 5's boss keeps its guns on all through stage 1: one switched off comes back.
            arena.Arma3.SetActive(false);
            rig.Step(2);
        }

        Assert.Equal(guns12, arena.Arma1.ActiveSelf);
        Assert.Equal(guns12, arena.Arma2.ActiveSelf);
        Assert.Equal(guns34, arena.Arma3.ActiveSelf);
        Assert.Equal(guns34, arena.Arma4.ActiveSelf);
        Assert.Equal(fan, arena.Leque.ActiveSelf);
        if (arena.Boss is BossBrainFase5 five) Assert.True(five.armaNormal5!.ActiveSelf);

        rig.Hit(arena.Boss);
        rig.Step(5);
        Assert.Equal(guns12After, arena.Arma1.ActiveSelf);
        Assert.Equal(guns12After, arena.Arma2.ActiveSelf);
        Assert.Equal(guns34After, arena.Arma3.ActiveSelf);
        Assert.Equal(guns34After, arena.Arma4.ActiveSelf);
        // A null in the table asks for a destroyed fan, so just IsAlive is looked at; a value is
        // compared with alive and on together.
        if (fanAfter is { } on) Assert.Equal(on, arena.Leque.IsAlive && arena.Leque.ActiveSelf);
        else Assert.False(arena.Leque.IsAlive);
        if (arena.Boss is BossBrainFase5 boss5)
        {
            Assert.False(boss5.armaNormal5!.ActiveSelf);
            Assert.True(arena.Leque2.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(BossKind.Fase1)]
    [InlineData(BossKind.Fase3)]
    [InlineData(BossKind.Fase5)]
    [InlineData(BossKind.Fase6)]
    public void A_player_shot_on_the_way_down_neither_stops_the_boss_nor_arms_it(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, start: new Vector3(0f, 6f, 0f));
        rig.Step(5);

        rig.Hit(arena.Boss, times: 3);

        Assert.False(arena.Moving);
        Assert.False(arena.Bar.GameObject.ActiveSelf);
        Assert.False(arena.Arma1.ActiveSelf);
        // Still falling at 1.5 units a second: the shots did not stop the descent.
        Assert.Equal(new Vector2(0f, -1.5f), arena.Boss.GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Theory]
    [InlineData(BossKind.Fase1)]
    [InlineData(BossKind.Fase3)]
    [InlineData(BossKind.Fase5)]
    [InlineData(BossKind.Fase6)]
    public void A_falling_boss_sets_off_the_explosion(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind);
        rig.Step();

        arena.Morrer();

        // Either of two registry sounds will do, so the test does not depend on which one the
        // death picks.
        Assert.True(rig.Registry.sons[1].source.IsPlaying || rig.Registry.sons[9].source.IsPlaying);
    }
}
