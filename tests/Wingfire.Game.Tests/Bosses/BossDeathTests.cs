using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// What is left of a boss once it falls in its second stage, with every weapon of that stage
/// firing: none of the guns, fans or spawners it switches off or destroys goes on, the level's
/// music has stopped and the next music plays.
/// </summary>
public class BossDeathTests
{
    // Registry positions of the standard rig.
    private const int Tiro = 6;
    private const int MusicaLevel1 = 8;
    private const int MusicaVitoria = 12;
    private const int MusicaCreditos = 14;
    private const int MusicaBossFinal = 15;

    /// <summary>The boss's weapons that its death must leave silent: switched off or destroyed.</summary>
    private static List<GameObject> Silenced(BossArena arena)
    {
        var weapons = new List<GameObject> { arena.Arma1, arena.Arma2, arena.Leque };
        if (arena.Boss is BossBrainFase5 five)
        {
            weapons.AddRange([arena.Arma3, arena.Arma4, five.armaNormal5!, arena.Leque2, five.spawnInimigoDir!, five.spawnInimigoEsq!]);
        }
        return weapons;
    }

    [Theory]
    // the boss, the music of its level, the music of its death
    [InlineData(BossKind.Fase1, MusicaLevel1, MusicaVitoria)]
    [InlineData(BossKind.Fase2, MusicaLevel1, MusicaVitoria)]
    [InlineData(BossKind.Fase3, MusicaLevel1, MusicaVitoria)]
    [InlineData(BossKind.Fase4, MusicaLevel1, MusicaVitoria)]
    [InlineData(BossKind.Fase5, MusicaLevel1, MusicaVitoria)]
    [InlineData(BossKind.Fase6, MusicaBossFinal, MusicaCreditos)]
    public void A_boss_that_falls_in_its_second_stage_leaves_no_weapon_firing_and_changes_the_music(BossKind kind, int levelMusic, int nextMusic)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind, health: 150);
        rig.Registry.Play(rig.Registry.sons[levelMusic].name);
        arena.ReachStop();
        rig.Hit(arena.Boss);
        Assert.True(arena.Stage2);
        rig.Step(10);
        // Whatever the stage left on is switched on here, so the death has everything to stop.
        foreach (GameObject weapon in Silenced(arena))
        {
            if (weapon.IsAlive) weapon.SetActive(true);
        }

        arena.Morrer();
        rig.Step(3);

        foreach (GameObject weapon in Silenced(arena))
        {
            Assert.False(weapon.IsAlive && weapon.ActiveInHierarchy, weapon.Name + " still fires");
        }
        Assert.False(arena.Leque.IsAlive);
        Assert.False(arena.Bar.GameObject.ActiveSelf);
        Assert.False(arena.Boss.GameObject.ActiveSelf);
        Assert.False(rig.Registry.sons[levelMusic].source.IsPlaying);
        Assert.True(rig.Registry.sons[nextMusic].source.IsPlaying);
        Assert.True(rig.Vida.invulneravel);
    }

    [Fact]
    public void The_level_5_boss_destroys_every_gun_fan_and_enemy_spawner_it_has()
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, BossKind.Fase5, health: 150);
        arena.ReachStop();
        rig.Hit(arena.Boss);

        arena.Morrer();
        rig.Step();

        foreach (GameObject weapon in Silenced(arena)) Assert.False(weapon.IsAlive, weapon.Name + " is still there");
    }

    [Theory]
    [InlineData(BossKind.Fase1)]
    [InlineData(BossKind.Fase2)]
    public void The_first_two_bosses_stop_the_shot_sound_and_its_loop(BossKind kind)
    {
        using BossRig rig = BossRig.Create();
        BossArena arena = BossArena.Create(rig, kind);
        rig.Registry.Play("Tiro");
        rig.Registry.sons[Tiro].source.Loop = true;
        rig.Step();

        arena.Morrer();

        Assert.False(rig.Registry.sons[Tiro].source.IsPlaying);
        Assert.False(rig.Registry.sons[Tiro].source.Loop);
    }
}
