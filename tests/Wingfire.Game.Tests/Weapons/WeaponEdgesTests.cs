/*
 * Steps a fresh runtime by hand and checks spawners and enemy shots at boundary cases. The spawner
 * tests first put a game in progress, then build a muzzle and step it, with quarter-second frames
 * where timing matters so that the sums are exact. Timed shots report through a SpawnLog, while
 * tests that call Spawn themselves judge its return value.
 */
using Wingfire.Engine;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>Muzzles and enemy fire at their edges: a wait that ends exactly on a frame, a late muzzle's first delay, depth offsets, blasts.</summary>
public class WeaponEdgesTests
{
    [Fact]
    public void A_wait_that_ends_exactly_on_a_frame_fires_on_the_frame_after()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        SpawnerRig.Timed(runtime, SpawnerRig.Shot(runtime, log), 0.5f);

        // Quarter-second frames: the wait has run 0.5 s by the third frame's check, no more than drawn.
        runtime.StepFrames(3, 0.25f);
        // A spawner that fired on reaching its wait, and not only on passing it, would already
        // have logged a shot here.
        Assert.Equal(0, log.Count);
        runtime.Step(0.25f);
        Assert.Equal(1, log.Count);
    }

    [Fact]
    public void A_muzzle_made_later_waits_its_first_delay_from_when_it_was_made()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        runtime.StepFrames(4, 0.25f);
        var log = new SpawnLog();
        // Four quarter-second frames have run before this muzzle exists, so a delay counted from
        // the runtime's start would be over and the first Spawn would return a shot. Counted from
        // creation, 0 s and 0.25 s are refused and 0.5 s is served.
        Spawner muzzle = SpawnerRig.Muzzle<Spawner>(runtime, SpawnerRig.Shot(runtime, log), s => s.InitialDelay = 0.5f);

        Assert.Null(muzzle.Spawn(Vector3.Zero, true));
        runtime.Step(0.25f);
        Assert.Null(muzzle.Spawn(Vector3.Zero, true));
        runtime.Step(0.25f);
        Assert.NotNull(muzzle.Spawn(Vector3.Zero, true));
    }

    [Fact]
    public void A_spawner_without_a_pool_refuses_quietly()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        Spawner bare = null!;
        runtime.Build(() => bare = new GameObject("Cano").AddComponent<Spawner>());
        runtime.Step();
        Assert.Null(bare.Spawn(Vector3.Zero, true));
        // The null alone would not show that the refusal was quiet; the log's counters do.
        Assert.Equal(0, runtime.Log.Exceptions + runtime.Log.Errors);
    }

    [Fact]
    public void A_depth_offset_is_added_to_the_muzzles_depth()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        SpawnerRig.GameInProgress(runtime);
        var log = new SpawnLog();
        TimedSpawner cano = SpawnerRig.Muzzle<TimedSpawner>(runtime, SpawnerRig.Shot(runtime, log), s =>
        {
            // Equal bounds leave one possible offset, so the expected depth is exactly 2 + 1 = 3.
            s.MinPosition = new Vector3(0f, 0f, 1f);
            s.MaxPosition = new Vector3(0f, 0f, 1f);
        }, position: new Vector3(0f, 0f, 2f));

        cano.TimeSpawn();

        Assert.Equal(3f, Assert.Single(log.Objects).Transform.Position.Z);
    }

    [Theory]
    [InlineData("TiroInimigo")]
    [InlineData("TiroBulletHell")]
    public void Enemy_fire_caught_in_a_missiles_blast_goes_and_the_blast_itself_does_not(string kind)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        Behaviour shot = null!;
        GameObject blast = null!;
        runtime.Build(() =>
        {
            var go = new GameObject(kind) { Tag = Tags.TiroInimigo };
            go.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.GravityScale = 0f; });
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            shot = kind == "TiroInimigo" ? go.AddComponent<TiroInimigo>() : go.AddComponent<TiroBulletHell>();
            blast = new GameObject("Explosao do missil") { Tag = Tags.Missil };
            // At five units apart, radii of 0.1 and 1 cannot touch, so the first step shows that
            // the shot stays active without the blast.
            blast.Transform.Position = new Vector3(0f, 5f, 0f);
            blast.AddComponent<CircleCollider2D>(c => c.Radius = 1f);
        });
        runtime.Step();
        Assert.True(shot.GameObject.ActiveSelf);

        // Copied from the shot, not written as the origin, so the two overlap wherever the first
        // step left it.
        blast.Transform.Position = shot.Transform.Position;
        runtime.Step();

        Assert.False(shot.GameObject.ActiveSelf);
        Assert.True(blast.ActiveSelf);
    }
}
