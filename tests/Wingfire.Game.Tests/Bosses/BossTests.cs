/*
 * Covers what the bosses share, such as damage, descent and death, and what sets the first two
 * levels' bosses apart. Each test creates a rig and an arena, usually lets the boss reach its stop
 * zone, and then acts through hits or a direct call of the death. A hit lasts two frames, one with
 * the shot on the boss and one with it off, so long series of hits also let time pass. Tests of
 * the death call it themselves, because the rig's animator has no animation that would.
 */
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

public class BossTests
{
    /// <summary>
    /// Feeds the tests that must hold for all six kinds; a new kind gets that coverage once it is
    /// added here.
    /// </summary>
    public static TheoryData<BossKind> Kinds => new() { BossKind.Fase1, BossKind.Fase2, BossKind.Fase3, BossKind.Fase4, BossKind.Fase5, BossKind.Fase6 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_300_health_boss_sets_its_flags_after_76_151_226_and_300_shots(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        // Speed 0 holds the boss still for the 600 frames that 300 shots take.
        BossArena arena = BossArena.Create(rig, kind, speed: 0f);
        arena.ReachStop();

        // Each shot takes 1, so 75 of them leave 225, which does not set the flag yet; the 76th
        // leaves 224 and does. The later limits work alike: 150 and 75 are still too high, 149 and
        // 74 are low enough.
        rig.Hit(arena.Boss, times: 75);
        Assert.False(arena.Flag("Dano2"));
        rig.Hit(arena.Boss);
        Assert.True(arena.Flag("Dano2"));

        rig.Hit(arena.Boss, times: 74);
        Assert.False(arena.Flag("Dano3"));
        Assert.False(arena.Stage2);
        rig.Hit(arena.Boss);
        Assert.True(arena.Flag("Dano3"));
        Assert.True(arena.Stage2);

        rig.Hit(arena.Boss, times: 74);
        Assert.False(arena.Flag("Dano4"));
        rig.Hit(arena.Boss);
        Assert.True(arena.Flag("Dano4"));

        // Shot 299 leaves 1 health and the boss is not yet dying; the last one brings it to 0.
        rig.Hit(arena.Boss, times: 73);
        Assert.False(arena.Flag("DanoFinal"));
        rig.Hit(arena.Boss);
        Assert.Equal(0, arena.Health);
        Assert.True(arena.Flag("DanoFinal"));
        // Dying, it flies and fires on until its final animation calls the death.
        Assert.True(arena.Boss.GameObject.ActiveSelf);
        Assert.Equal(0f, arena.Bar.Value);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missile_takes_20_and_hits_on_the_way_down_already_count(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind);
        rig.Step();
        rig.Hit(arena.Boss, Tags.Missil);
        rig.Hit(arena.Boss);
        // Five frames have passed, too few for the descent, so both hits landed before the stop:
        // 300 - 20 - 1 = 279.
        Assert.False(arena.Moving);
        Assert.Equal(279, arena.Health);
        arena.ReachStop();
        // Gives the boss a further frame after its stop before the bar is read.
        rig.Step();
        Assert.True(arena.Bar.GameObject.ActiveSelf);
        Assert.Equal(279f, arena.Bar.Value);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_boss_descends_at_one_and_a_half_units_a_second_until_its_stop_zone(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, start: new Vector3(0f, 5f, 0f));
        // About one second at 1.5 units, from 5 down to roughly 3.5. Comparing to one decimal
        // absorbs the single frame more or less, and the boss is still clear of its zone.
        rig.Step(61);
        Assert.Equal(3.5f, arena.Boss.Transform.Position.Y, 1);
        Assert.False(arena.Bar.GameObject.ActiveSelf);
        arena.ReachStop();
        Assert.Equal(Vector2.Zero, arena.Boss.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.True(arena.Bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_level_1_boss_roams_random_stage_1_positions_and_switches_to_its_fan_below_150()
    {
        using BossRig rig = BossRig.Create();
        // Starting at exactly 150 puts the boss on the edge: it still fights in stage 1, and a
        // single shot to 149 moves it to stage 2.
        BossArena arena = BossArena.Create(rig, BossKind.Fase1, health: 150);
        var boss = (BossBrain)arena.Boss;
        arena.ReachStop();
        Assert.True(arena.Arma1.ActiveSelf);
        Assert.True(arena.Arma2.ActiveSelf);
        Assert.False(arena.Leque.ActiveSelf);
        // The pick is random, so the test asks for membership in the route and not for a certain
        // point.
        Assert.Contains(boss.alvoAtual, new[] { boss.posicoesEstagio1[0].Position, boss.posicoesEstagio1[1].Position, boss.posicoesEstagio1[2].Position, boss.posicoesEstagio1[3].Position });

        rig.Hit(boss);
        Assert.True(boss.Stage2);
        Assert.False(arena.Arma1.ActiveSelf);
        Assert.False(arena.Arma2.ActiveSelf);
        Assert.True(arena.Leque.ActiveSelf);
        // The target stays a stage-1 position until the next pick, at most 3 s later.
        bool stage1Target = System.Array.Exists(boss.posicoesEstagio1, p => p.Position == boss.alvoAtual);
        Assert.True(stage1Target);
        // Slightly more than the longest wait between picks, so at least one pick has come from
        // the stage 2 route.
        rig.StepSeconds(3.05f);
        Assert.True(System.Array.Exists(boss.posicoesEstagio2, p => p.Position == boss.alvoAtual));
    }

    [Fact]
    public void The_level_2_boss_fires_its_fan_from_the_first_frame_and_fixes_its_guns_at_one_and_a_half_seconds_in_stage_2()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase2, health: 150);
        // One frame leaves the boss still descending, which shows that its fan does not wait for
        // the stop.
        rig.Step();
        Assert.True(arena.Leque.ActiveSelf);
        Assert.False(arena.Arma1.ActiveSelf);
        arena.ReachStop();
        rig.Hit(arena.Boss);
        Assert.True(arena.Stage2);
        Assert.True(arena.Leque.ActiveSelf);
        Assert.True(arena.Arma1.ActiveSelf);
        // Equal minimum and maximum times leave no room for a random interval.
        foreach (var spawner in arena.Spawners)
        {
            Assert.Equal(1.5f, spawner.MinSpawnTime);
            Assert.Equal(1.5f, spawner.MaxSpawnTime);
        }
    }

    [Theory]
    [InlineData(BossKind.Fase1, "estadoFase2")]
    [InlineData(BossKind.Fase2, "estadoFase3")]
    [InlineData(BossKind.Fase3, "estadoFase4")]
    [InlineData(BossKind.Fase4, "estadoFase5")]
    [InlineData(BossKind.Fase5, "estadoFase6")]
    public void The_death_opens_the_next_level_on_disk_in_the_same_frame_even_on_a_frozen_victory_screen(BossKind kind, string key)
    {
        // Declared before the rig, so it is disposed after it and the folder outlasts the runtime
        // that writes there.
        using var profile = new ProgressProfile();
        using BossRig rig = BossRig.Create(profile.Folder);
        BossArena arena = BossArena.Create(rig, kind);
        arena.ReachStop();
        // The victory screen freezes the game: the level state's periodic save stands still.
        Time.TimeScale = 0f;
        arena.Morrer();

        // No frame is stepped between the death and this read, so the save must happen inside the
        // call itself.
        Assert.Equal(1, profile.DiskInt(key));
        // The remaining keys must still read 0, which catches a death that opens more than its own
        // next level.
        foreach (string other in new[] { "estadoFase2", "estadoFase3", "estadoFase4", "estadoFase5", "estadoFase6" })
        {
            if (other != key) Assert.Equal(0, profile.DiskInt(other));
        }
        Assert.False(arena.Boss.GameObject.ActiveSelf);
        Assert.False(arena.Bar.GameObject.ActiveSelf);
        Assert.False(arena.Arma1.ActiveSelf);
        Assert.True(rig.Vida.invulneravel);
        Assert.True(rig.Registry.sons[12].source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_kill_adds_1000_points_never_doubled_in_a_combo(bool inCombo)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase1);
        rig.Step();
        rig.Pontos.inCombo = inCombo;
        // Read before the death, so the test checks an increase of one whatever the chain was at
        // the start.
        int chain = rig.Pontos.comboAtual;
        arena.Morrer();
        Assert.Equal(1000, rig.Pontos.pontos);
        Assert.Equal(chain + 1, rig.Pontos.comboAtual);
    }

    [Fact]
    public void Killing_a_boss_twice_opens_its_level_once_and_nothing_else()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase1);
        rig.Step();
        arena.Morrer();
        // The first call has already switched the boss off. If each death advanced the progress by
        // one level, this second one would open fase3.
        arena.Morrer();
        Assert.True(rig.Fases.fase2);
        Assert.False(rig.Fases.fase3);
    }

    [Fact]
    public void The_level_1_boss_stops_the_level_music_and_the_shot_and_clears_the_shot_loop()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase1);
        rig.Registry.Play("MusicaLevel1");
        rig.Registry.Play("Tiro");
        // Both sounds must be playing and the loop set before the death, or the checks below would
        // pass without the boss doing anything.
        rig.Registry.sons[6].source.Loop = true;
        rig.Step();
        arena.Morrer();
        Assert.False(rig.Registry.sons[8].source.IsPlaying);
        Assert.False(rig.Registry.sons[6].source.IsPlaying);
        Assert.False(rig.Registry.sons[6].source.Loop);
        Assert.True(rig.Registry.sons[12].source.IsPlaying);
        // The fan is destroyed, not merely switched off, so its liveness is checked and not its
        // active flag.
        Assert.False(arena.Leque.IsAlive);
    }
}
