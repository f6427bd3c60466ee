/*
 * Follows a death from the first small blast to the big one and checks what it does to bullets,
 * camera and bars. Finale attaches a BossFinale to a boss or mini-boss and hands it the template
 * from Chain; the finale then starts a BlastChain, which the tests watch through Running, Fired
 * and Burst. A boss's chain starts when its health is gone and bursts at Morrer, while a
 * mini-boss's starts at the death and runs through its blasts first. Spawned effects are counted
 * by object name with BossRig.Count.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// The payoff of a death: the chain of blasts from the final damage look to the burst at the
/// death, the enemy bullets cleared into sparks, the shake and the flash only as the comfort
/// settings allow, and the mini-bosses' bars.
/// </summary>
public class FinaleTests
{
    /// <summary>
    /// BossRig.Count compares whole names, so counting Explosao does not take in ExplosaoChefe.
    /// </summary>
    private const string Blast = "Explosao", Big = "ExplosaoChefe", Flash = "Clarao", Spark = "Faisca";

    public static TheoryData<BossKind> Kinds() => new(Enum.GetValues<BossKind>());

    private static Camera View(BossRig rig)
    {
        Camera camera = null!;
        rig.Runtime.Build(() => camera = new GameObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>());
        return camera;
    }

    /// <summary>
    /// Builds a chain template whose blasts are 0.1 seconds apart: the default 4 take about 0.4
    /// seconds, the 8 that Finale asks for about 0.8. The waits in the tests are set against these
    /// times.
    /// </summary>
    private static GameObject Chain(BossRig rig, int count = 4)
    {
        GameObject chain = null!;
        rig.Runtime.Build(() =>
        {
            GameObject blast = GameObject.CreateTemplate(Blast), big = GameObject.CreateTemplate(Big);
            GameObject flash = GameObject.CreateTemplate(Flash), debris = GameObject.CreateTemplate("Destrocos");
            chain = GameObject.CreateTemplate("Cadeia");
            chain.AddComponent<BlastChain>(c =>
            {
                (c.blast, c.bigBlast, c.flash, c.debris) = (blast, big, flash, debris);
                c.count = count;
                c.interval = 0.1f;
            });
        });
        return chain;
    }

    private static BossFinale Finale(BossRig rig, Behaviour body, bool sweep)
    {
        GameObject chain = Chain(rig, 8);
        BossFinale finale = null!;
        rig.Runtime.Build(() =>
        {
            GameObject spark = GameObject.CreateTemplate(Spark);
            finale = body.GameObject.AddComponent<BossFinale>(f =>
            {
                f.chain = chain;
                f.sweepBullets = sweep;
                f.spark = spark;
            });
        });
        return finale;
    }

    /// <summary>
    /// Places bare markers one unit apart from x = -2. They have no collider, so the tag alone
    /// tells an enemy bullet from a player's shot.
    /// </summary>
    private static List<GameObject> Shots(BossRig rig, string tag, int count, float y)
    {
        var shots = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            GameObject shot = rig.Marker("Tiro " + tag + i, new Vector3(-2f + i, y, 0f));
            shot.Tag = tag;
            shots.Add(shot);
        }
        return shots;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_boss_death_clears_the_enemy_bullets_into_sparks_and_leaves_the_players_shots(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, health: 150);
        Finale(rig, arena.Boss, sweep: true);
        arena.ReachStop();
        List<GameObject> enemy = Shots(rig, Tags.TiroInimigo, 3, -1f), mine = Shots(rig, Tags.Tiro, 2, -3f);

        // No frame is stepped after this, so the bullets must be cleared within the call itself.
        arena.Morrer();

        foreach (GameObject shot in enemy) Assert.False(shot.ActiveSelf, shot.Name + " is still in play");
        foreach (GameObject shot in mine) Assert.True(shot.ActiveSelf, shot.Name + " was cleared");
        if (kind != BossKind.Fase6) Assert.Equal(3, rig.Count(Spark));
    }

    [Fact]
    public void The_chain_starts_with_the_final_damage_look_and_bursts_at_the_death()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase1, health: 150);
        BossFinale finale = Finale(rig, arena.Boss, sweep: true);
        arena.ReachStop();
        rig.Step(3);
        Assert.Null(finale.Running);

        arena.Health = 0;
        // 0.35 seconds at 0.1 between blasts is enough for a few of the 8 but not for all, so the
        // chain is caught midway, before its burst.
        rig.StepSeconds(0.35f);
        BlastChain? chain = finale.Running;
        Assert.NotNull(chain);
        Assert.InRange(chain.Fired, 2, 7);
        Assert.False(chain.Burst);
        Assert.True(rig.Count(Blast) > 0);

        arena.Morrer();
        Assert.True(chain.Burst);
        rig.Step();
        Assert.Equal(1, rig.Count(Big));
    }

    [Fact]
    public void A_mini_boss_death_plays_its_chain_then_the_burst_and_sweeps_nothing()
    {
        using BossRig rig = BossRig.Create();
        // With no life left the mini-boss still flies; the next hit kills it.
        MiniBoss boss = rig.Body<MiniBoss>(new Vector3(0f, 2f, 0f), m => m.vidas = 0);
        BossFinale finale = Finale(rig, boss, sweep: false);
        List<GameObject> enemy = Shots(rig, Tags.TiroInimigo, 2, -1f);
        rig.Step();

        rig.Hit(boss);
        Assert.False(boss.GameObject.ActiveSelf);
        BlastChain? chain = finale.Running;
        Assert.NotNull(chain);
        Assert.False(chain.Burst);
        // The boss object is already off, so the chain has to run on without it. One second covers
        // its 8 blasts at 0.1.
        rig.StepSeconds(1f);
        Assert.True(chain.Burst);
        Assert.Equal(8, chain.Fired);
        foreach (GameObject shot in enemy) Assert.True(shot.ActiveSelf);
    }

    [Theory]
    // shake setting, flash setting
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_shake_and_the_flash_come_only_while_their_comfort_settings_are_on(bool shake, bool flashes)
    {
        using BossRig rig = BossRig.Create();
        ComfortSettings.Set(rig.Runtime.Settings, ComfortSettings.ScreenShakeKey, shake);
        ComfortSettings.Set(rig.Runtime.Settings, ComfortSettings.FlashesKey, flashes);
        Camera camera = View(rig);
        GameObject template = Chain(rig);
        rig.Runtime.Build(() => EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));

        rig.Step(2);
        Assert.Equal(shake, camera.ShakeAmplitude > 0f);
        // The flash belongs to the burst, so none shows after two frames even with the setting on.
        Assert.Equal(0, rig.Count(Flash));
        rig.StepSeconds(0.5f);
        Assert.Equal(shake, camera.ShakeAmplitude > 0f);
        Assert.Equal(flashes ? 1 : 0, rig.Count(Flash));
        Assert.Equal(1, rig.Count(Big));
    }

    [Fact]
    public void A_blast_chain_lands_inside_the_hull_and_never_twice_on_one_spot()
    {
        var spread = new Vector2(2f, 1f);
        var seen = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            Vector2 o = BlastChain.OffsetOf(i, 8, spread);
            // The hull is an ellipse with half-axes 2 and 1, so x*x/4 + y*y is 1 on its edge; the
            // extra 0.0001 allows for rounding.
            Assert.True(o.X * o.X / 4f + o.Y * o.Y <= 1.0001f, $"blast {i} falls off the hull at {o}");
            foreach (Vector2 before in seen) Assert.True((o - before).Magnitude > 0.2f, $"blast {i} lands on an earlier one");
            seen.Add(o);
        }
    }

    [Fact]
    public void A_mini_boss_bar_follows_its_life_and_stays_level_under_it_as_it_turns()
    {
        using BossRig rig = BossRig.Create();
        Transform bar = null!, fill = null!;
        MiniBoss boss = rig.Body<MiniBoss>(new Vector3(1f, 2f, 0f), m => m.vidas = 40, children: go =>
        {
            bar = new GameObject("Barra", go.Transform).Transform;
            fill = new GameObject("Vida", bar).Transform;
            go.AddComponent<MiniBossBar>(b =>
            {
                (b.bar, b.fill, b.fillWidth, b.offset) = (bar, fill, 1f, new Vector2(0f, -1f));
            });
        });
        MiniBossBar shown = boss.GetComponent<MiniBossBar>()!;
        rig.Step();
        Assert.Equal(1f, shown.Shown);
        Assert.Equal(1f, fill.LocalScale.X);

        rig.Hit(boss, times: 5);
        // 5 hits from 40 leave 35, and 35 / 40 = 0.875.
        Assert.Equal(0.875f, shown.Shown, 3);
        Assert.Equal(0.875f, fill.LocalScale.X, 3);
        // The fill shrinks about its centre, so it moves left by half of the missing 0.125 to keep
        // its left end in place.
        Assert.Equal(-0.0625f, fill.LocalPosition.X, 3);

        boss.Transform.Rotation = new Quaternion(90f);
        rig.Hit(boss, Tags.Missil);
        // A missile takes 20: 35 - 20 = 15, and 15 / 40 = 0.375.
        Assert.Equal(0.375f, shown.Shown, 3);
        Assert.Equal(0f, bar.Angle, 3);
        // The boss at (1, 2) plus the offset (0, -1) gives (1, 1): the offset is not turned with
        // the boss.
        Assert.Equal(1f, bar.Position.X, 3);
        Assert.Equal(1f, bar.Position.Y, 3);
    }
}
