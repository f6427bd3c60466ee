/*
 * Checks when spawners fire, how they place a shot, and what they do when a spawn is refused or
 * fails. Most tests build a muzzle through SpawnerRig, step simulated time and compare the spawns
 * recorded in a SpawnLog with the number of waits that fit; others call TimeSpawn or Spawn
 * directly to leave the clock out. Sound is checked apart from spawning, through the play counter
 * of the registry's "Tiro" source. The usual 0.3 s interval over 1.1 s gives three attempts: three
 * waits end by about 0.95 s, and a fourth needs at least 1.2 s.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Weapons;

public class TimedSpawnerTests
{
    /// <summary>
    /// Absorbs float rounding when spawn times are subtracted from each other.
    /// </summary>
    private const float Slack = 1e-3f;

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.2f, 0.6f)]
    public void Waits_are_drawn_between_the_bounds_and_run_up_to_one_frame_longer(float min, float max)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        SpawnerRig.Muzzle<TimedSpawner>(runtime, SpawnerRig.Shot(runtime, log), s =>
        {
            s.MinSpawnTime = min;
            s.MaxSpawnTime = max;
        });

        runtime.StepSeconds(10f);

        List<float> gaps = log.Gaps();
        // The lowest count assumes that every wait is the longest possible. For a maximum of 0.3
        // s, 10 / 0.3167 gives 31, less one for the edges of the run, so at least 30 spawns.
        Assert.True(log.Count >= (int)(10f / (max + WeaponRig.Frame)) - 1, $"{log.Count} spawns");
        // A wait can end only on a frame, so it may overshoot the drawn time by up to one frame
        // but may not fall short of it.
        Assert.All(gaps, g => Assert.InRange(g, min - Slack, max + WeaponRig.Frame + Slack));
        // Staying in range would also hold for a constant wait, so the spread must exceed half the
        // allowed width: 0.2 s for bounds of 0.2 and 0.6. Equal bounds have no spread to test.
        if (max > min) Assert.True(gaps.Max() - gaps.Min() > (max - min) / 2f, "the waits do not vary");
    }

    [Theory]
    [InlineData(GameStatus.Paused)]
    [InlineData(GameStatus.BeforeGameStart)]
    [InlineData(GameStatus.GameOver)]
    [InlineData(GameStatus.LifeLost)]
    [InlineData(GameStatus.GoalReached)]
    public void Outside_a_game_in_progress_it_neither_fires_nor_advances_its_clock(GameStatus status)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        GameState state = SpawnerRig.GameInProgress(runtime);
        AudioManager registro = WeaponRig.Registry(runtime, tiroSeconds: 0.05f);
        var log = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.5f, s => s.tiro = true);
        // Half of the 0.5 s wait is used up before the status changes.
        runtime.StepSeconds(0.25f);

        state.Status = status;
        runtime.StepSeconds(2f);
        Assert.Equal(0, log.Count);
        Assert.Equal(0, WeaponRig.Tiro(registro).PlayVersion);

        // The quarter second already waited counts; the two seconds outside play do not.
        state.Status = GameStatus.GameInProgress;
        // Brings the counted time to 0.45 s, just short of the interval; the next 0.1 s carries it
        // to 0.55 s and releases the shot.
        runtime.StepSeconds(0.2f);
        Assert.Equal(0, log.Count);
        runtime.StepSeconds(0.1f);
        Assert.Equal(1, log.Count);
    }

    [Fact]
    public void A_muzzle_switched_off_keeps_its_waited_time_and_goes_on_when_switched_on()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        // The delay is longer than the 0.55 s the muzzle spends switched on, but shorter than the
        // 2.25 s that have passed when it is switched on again. A delay that counted active time
        // alone would still refuse the shot at the end.
        TimedSpawner cano = SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.5f, s => s.InitialDelay = 1.5f);
        runtime.StepSeconds(0.25f);

        cano.GameObject.SetActive(false);
        runtime.StepSeconds(2f);
        cano.GameObject.SetActive(true);
        runtime.StepSeconds(0.2f);
        Assert.Equal(0, log.Count);

        // The initial delay runs from the muzzle's creation, not from its reactivation.
        runtime.StepSeconds(0.1f);
        Assert.Equal(1, log.Count);
    }

    [Fact]
    public void A_muzzle_that_ignores_the_game_state_fires_with_the_game_paused_or_with_no_game_state()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        // One muzzle ignores the game state and the other keeps the default. They run side by
        // side, first with no GameState at all and then with a paused one, and the default one
        // must stay silent in both.
        var semEstado = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, semEstado), 0.3f, s => s.OnlySpawnWhileGameInProgress = false);
        var guardado = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, guardado), 0.3f);

        runtime.StepSeconds(1.1f);
        Assert.Equal(3, semEstado.Count);
        Assert.Equal(0, guardado.Count);

        GameState state = SpawnerRig.GameInProgress(runtime);
        state.Status = GameStatus.Paused;
        runtime.StepSeconds(1f);
        // The total is cumulative: 2.1 s have passed, and six waits take at most about 1.9 s.
        Assert.Equal(6, semEstado.Count);
        Assert.Equal(0, guardado.Count);
    }

    /// <summary>
    /// The rows are, in order: a normal gun, an initial delay that outlasts the run, a pool of one
    /// that may not grow, and spawning switched off. The number of shots differs, but each row
    /// makes three attempts and so plays three sounds.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, true, true, 3)]
    [InlineData(5f, 4, true, true, 0)]
    [InlineData(0f, 1, false, true, 1)]
    [InlineData(0f, 4, true, false, 0)]
    public void A_gun_plays_Tiro_on_every_attempt_also_when_the_spawn_is_refused(float initialDelay, int poolSize, bool growth, bool spawning, int fired)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        AudioManager registro = WeaponRig.Registry(runtime, tiroSeconds: 0.05f);
        var log = new SpawnLog();
        // Five seconds keeps the first shot in play for the whole run, so the pool of one has
        // nothing left for the second and third attempts. The default 0.25 s would free it before
        // the next 0.3 s wait ends.
        GameObject shot = SpawnerRig.Shot(runtime, log, lifetime: 5f);
        SpawnerRig.Timed(runtime, shot, 0.3f, s =>
        {
            s.tiro = true;
            s.InitialDelay = initialDelay;
            s.Spawning = spawning;
        }, poolSize, growth);

        runtime.StepSeconds(1.1f);

        Assert.Equal(fired, log.Count);
        // The 0.05 s clip is over before the next attempt, so no play is swallowed by one still
        // sounding.
        Assert.Equal(3, WeaponRig.Tiro(registro).PlayVersion);
    }

    /// <summary>
    /// With a 2 s clip the second and third shots fall while the first sound still plays, so one
    /// play is counted for three spawns.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05f, 0)]
    [InlineData(true, 0.05f, 3)]
    [InlineData(true, 2f, 1)]
    public void Tiro_sounds_only_for_guns_and_is_not_restarted_while_it_plays(bool tiro, float clipSeconds, int plays)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        AudioManager registro = WeaponRig.Registry(runtime, clipSeconds);
        var log = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.3f, s => s.tiro = tiro);

        runtime.StepSeconds(1.1f);

        Assert.Equal(3, log.Count);
        Assert.Equal(plays, WeaponRig.Tiro(registro).PlayVersion);
        for (int i = 0; i < registro.sons.Length; i++)
        {
            // Entry 6 is where WeaponRig.Registry puts "Tiro"; a play on another entry would mean
            // the gun picked the wrong sound.
            if (i != 6) Assert.Equal(0, registro.sons[i].source.PlayVersion);
        }
    }

    [Fact]
    public void A_gun_in_a_scene_without_the_sound_registry_still_fires()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.3f, s => s.tiro = true);

        runtime.StepSeconds(1.1f);

        // Confirms the premise: with a registry within reach, the three spawns would say nothing
        // about a scene that lacks one.
        Assert.Null(AudioManager.Instance);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_new_interval_written_during_a_wait_applies_only_after_that_wait()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        TimedSpawner cano = SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.3f);
        while (log.Count == 0) runtime.Step(WeaponRig.Frame);

        // The loop above stops on the frame of the first spawn, when the next wait has already
        // been drawn from the old bounds. The first gap is therefore still 0.3 s, and the new 0.15
        // s shows from the second gap on.
        cano.MinSpawnTime = 0.15f;
        cano.MaxSpawnTime = 0.15f;
        runtime.StepSeconds(1f);

        List<float> gaps = log.Gaps();
        // At the longest, one old wait and four new ones take 0.32 + 4 × 0.17, about 1 s, so four
        // gaps is a floor with one to spare.
        Assert.True(gaps.Count >= 4, $"{gaps.Count} gaps");
        Assert.InRange(gaps[0], 0.3f - Slack, 0.3f + WeaponRig.Frame + Slack);
        Assert.All(gaps.Skip(1), g => Assert.InRange(g, 0.15f - Slack, 0.15f + WeaponRig.Frame + Slack));
    }

    [Fact]
    public void With_default_bounds_the_shot_appears_exactly_at_the_muzzle_unscaled_and_unrotated()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        // Sets nothing but the timing, so the position, scale and angle checked below come from
        // the spawner's default bounds.
        SpawnerRig.Muzzle<TimedSpawner>(runtime, SpawnerRig.Shot(runtime, log), s =>
        {
            s.MinSpawnTime = 0.1f;
            s.MaxSpawnTime = 0.1f;
        }, position: new Vector3(1.5f, -2f));

        runtime.StepSeconds(0.2f);

        GameObject shot = Assert.Single(log.Objects);
        Assert.True(shot.ActiveInHierarchy);
        Assert.True(shot.Transform.Position.Equals(new Vector3(1.5f, -2f, 0f)));
        Assert.True(shot.Transform.LocalScale.Equals(Vector3.One));
        Assert.Equal(0f, shot.Transform.Angle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scale_rotation_and_offset_are_drawn_within_their_bounds(bool preserveRatio)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        TimedSpawner cano = SpawnerRig.Muzzle<TimedSpawner>(runtime, SpawnerRig.Shot(runtime, log), s =>
        {
            // The axes have different ranges so that a mix-up shows. With the ratio preserved, the
            // X range rules all three: a uniform 0.7 is accepted although it lies below Y's own
            // minimum of 1.
            s.MinimumSize = new Vector3(0.5f, 1f, 2f);
            s.MaximumSize = new Vector3(1f, 3f, 4f);
            s.PreserveRatio = preserveRatio;
            s.MinimumRotation = new Vector3(-90f, 10f, -30f);
            s.MaximumRotation = new Vector3(90f, 20f, 30f);
            s.MinPosition = new Vector3(-1f, 0f, 0f);
            s.MaxPosition = new Vector3(1f, 0.5f, 0f);
        }, position: new Vector3(0f, -3f));

        // Calling TimeSpawn directly skips the waits. No time passes, so no shot runs out its
        // lifetime and returns; the pool has to grow from 4, and the log holds 40 separate objects
        // whose values can all be read afterwards.
        for (int i = 0; i < 40; i++) cano.TimeSpawn();

        Assert.Equal(40, log.Count);
        foreach (GameObject shot in log.Objects)
        {
            Vector3 s = shot.Transform.LocalScale;
            if (preserveRatio)
            {
                Assert.InRange(s.X, 0.5f, 1f);
                Assert.True(s.X == s.Y && s.Y == s.Z, $"scale {s}");
            }
            else
            {
                Assert.InRange(s.X, 0.5f, 1f);
                Assert.InRange(s.Y, 1f, 3f);
                Assert.InRange(s.Z, 2f, 4f);
            }
            // The angle follows the Z pair of the rotation bounds.
            Assert.InRange(shot.Transform.Angle, -30f, 30f);
            Vector3 p = shot.Transform.Position;
            Assert.InRange(p.X, -1f, 1f);
            // The offset is added to the muzzle's own position: -3 plus 0 to 0.5.
            Assert.InRange(p.Y, -3f, -2.5f);
        }
        // Near-distinct values show that scale and angle are drawn anew for each spawn, which the
        // range checks alone would not reveal.
        Assert.True(log.Objects.Select(o => o.Transform.LocalScale.X).Distinct().Count() > 30);
        Assert.True(log.Objects.Select(o => o.Transform.Angle).Distinct().Count() > 30);
    }

    [Fact]
    public void A_pool_of_objects_without_PoolableObject_fails_with_the_content_error_and_fires_nothing()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        Spawner cano = SpawnerRig.Muzzle<Spawner>(runtime, SpawnerRig.Shot(runtime, log, poolable: false), s =>
        {
            s.MinimumSize = new Vector3(2f, 2f, 2f);
            s.MaximumSize = new Vector3(2f, 2f, 2f);
        }, poolSize: 1, growth: false);

        var error = Assert.Throws<InvalidOperationException>(() => cano.Spawn(new Vector3(3f, 3f), true));

        Assert.Equal("Cano is trying to spawn objects that don't have a PoolableObject component.", error.Message);
        // With one object and no growth, the first pool entry must be the one the spawner was
        // handed.
        GameObject handed = cano.GetComponent<ObjectPool>()!.Objects[0];
        Assert.False(handed.ActiveSelf);
        // The state left behind shows the order inside Spawn: the scale is applied before the
        // component check throws, while the requested position (3, 3) and the activation would
        // come after it.
        Assert.True(handed.Transform.LocalScale.Equals(new Vector3(2f, 2f, 2f)));
        Assert.True(handed.Transform.Position.Equals(Vector3.Zero));
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void In_play_the_content_error_is_logged_once_per_wait_and_the_muzzle_keeps_its_rhythm()
    {
        // Unlike WeaponRig.NewRuntime, this runtime records exceptions instead of throwing them,
        // so stepping goes on after a failed spawn as it would in play.
        using var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = false, Seed = 1 });
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log, poolable: false), 0.3f);

        runtime.StepSeconds(1.1f);

        // Three errors in 1.1 s mean that a failed spawn still starts a new wait. Without that,
        // the muzzle would fail again on each following frame.
        Assert.Equal(3, runtime.Log.Exceptions);
        const string message = "Cano is trying to spawn objects that don't have a PoolableObject component.";
        Assert.Equal(3, runtime.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(message, StringComparison.Ordinal)));
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void An_activated_spawn_notifies_the_shot_and_switches_its_marked_children_back_on()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        Spawner cano = SpawnerRig.Muzzle<Spawner>(runtime, SpawnerRig.Shot(runtime, log, child: true), poolSize: 1, growth: false);

        GameObject shot = cano.Spawn(Vector3.Zero, true)!;
        Assert.Equal(1, log.Count);
        GameObject rastro = shot.Transform.Find(SpawnerRig.ChildName)!.GameObject;
        // The child is switched off on its own before the shot is. Otherwise it would come back
        // simply because its parent did, and the test would not show that the spawn reactivates
        // it.
        rastro.SetActive(false);
        shot.SetActive(false);

        // The pool holds one object and may not grow, so getting the same shot back proves it was
        // reused.
        Assert.Same(shot, cano.Spawn(Vector3.Zero, true));
        Assert.Equal(2, log.Count);
        Assert.True(rastro.ActiveInHierarchy);

        rastro.SetActive(false);
        shot.SetActive(false);
        // Passing false still puts the shot in play, but skips both the notification and the
        // reactivation of children: the log stays at 2 and the child stays off.
        Assert.Same(shot, cano.Spawn(Vector3.Zero, false));
        Assert.True(shot.ActiveInHierarchy);
        Assert.Equal(2, log.Count);
        Assert.False(rastro.ActiveSelf);
    }
}
