/*
 * Runs the practice range scene without a player and checks its setup, the enemy, pickup and shot
 * templates it uses, and a long stretch of play. Each test gets its own runtime from Range(),
 * which passes through the first scene before loading the range and leaves the stepping to the
 * test. Two tests read state after the load or at most one frame; the last one plays frame after
 * frame and judges each shot at the moment it appears.
 */
using System.Collections.Generic;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Range;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Range;

public class RangeSceneTests
{
    /// <summary>
    /// Scene 0 runs for a frame first, so the objects it brings exist before the range loads. The
    /// seed is fixed, and ThrowExceptions is on. The range itself hasn't been stepped when this
    /// returns.
    /// </summary>
    private static Runtime Range()
    {
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, Scenes = GameScenes.Create() });
        runtime.LoadSceneNow(0);
        runtime.Step(Frame);
        runtime.LoadSceneNow(runtime.IndexOfScene(RangeScene.Name));
        return runtime;
    }

    [Fact]
    public void The_range_has_walls_out_of_play_bands_a_driven_sea_and_its_waves_switched_off()
    {
        using Runtime runtime = Range();
        runtime.Step(Frame);

        Assert.Single(runtime.FindGameObjectsWithTag(Tags.LimiteDir));
        Assert.Single(runtime.FindGameObjectsWithTag(Tags.LimiteEsq));
        Assert.Equal(3, runtime.FindObjectsOfType<OutOfPlayZone>().Count);
        StopParallax stop = runtime.FindObjectOfType<StopParallax>()!;
        Assert.NotNull(stop.background);
        // The text of Animacao is also the name of the animator's bool, so the check follows
        // whichever value a tile carries.
        foreach (ControleAnimacao tile in runtime.FindObjectsOfType<ControleAnimacao>())
            Assert.True(tile.an!.GetBool(tile.Animacao.ToString()));

        // Every wave spawner a zone switches starts off, so nothing flies before its zone.
        foreach (SpawnersManager zone in runtime.FindObjectsOfType<SpawnersManager>())
        {
            // An empty list would pass the loop below without checking anything.
            Assert.NotEmpty(zone.spawners);
            foreach (GameObject? spawner in zone.spawners) Assert.False(spawner!.ActiveSelf);
        }
        Assert.Empty(runtime.FindObjectsOfType<Inimigo>());
    }

    [Fact]
    public void Every_enemy_template_goes_back_to_its_pool_when_it_leaves_play()
    {
        using Runtime runtime = Range();
        var templates = new List<GameObject>
        {
            EnemyTemplates.Fighter(runtime, Inimigo.Movimentacoes.Vertical), EnemyTemplates.Scout(runtime, Inimigo.Movimentacoes.DiagonalDir),
            EnemyTemplates.Bomber(runtime, true), EnemyTemplates.Diver(runtime), EnemyTemplates.Crosser(runtime, false),
        };
        // Enemies carry a PoolableObject and a Retirable with destroy off, so leaving play returns
        // them for reuse. Only the setup is read here; nothing flies.
        foreach (GameObject t in templates)
        {
            Assert.Equal(Tags.Enemy, t.Tag);
            Assert.NotNull(t.GetComponent<PoolableObject>());
            Assert.False(t.GetComponent<Retirable>()!.destroy);
        }
        // Pickups and the cannon shot are the opposite case: they are destroyed when they leave
        // play.
        foreach (GameObject t in new[] { PickupTemplates.GoldCoin(runtime), PickupTemplates.BronzeCoin(runtime), PickupTemplates.Heal(runtime), PickupTemplates.PowerUp(runtime), EnemyShots.CannonShot(runtime) })
            Assert.True(t.GetComponent<Retirable>()!.destroy);
    }

    [Fact]
    public void No_enemy_shot_appears_outside_the_view_and_the_live_objects_stay_bounded()
    {
        using Runtime runtime = Range();
        var live = new HashSet<GameObject>();
        int shots = 0, peak = 0;
        bool sawEnemy = false, sawCannon = false;
        // At most 5400 frames, ending sooner if the time scale drops to zero, since a frozen game
        // would show nothing new.
        for (int f = 0; f < 90 * 60 && Time.TimeScale > 0f; f++)
        {
            runtime.Step(Frame);
            foreach (GameObject go in runtime.Objects)
            {
                // A shot that goes inactive is forgotten, so an object that is switched on again
                // later counts as a new shot and has its position checked again.
                if (!go.ActiveInHierarchy || !go.CompareTag(Tags.TiroInimigo))
                {
                    live.Remove(go);
                    continue;
                }
                // Add returns false for a shot already being followed; only its first visible
                // frame is judged, because later it may fly out of view.
                if (!live.Add(go)) continue;
                shots++;
                // A new shot has just left its gun, so it must stand where the player can see that gun.
                Vector3 p = go.Transform.Position;
                Assert.InRange(p.Y, -5.5f, 5.15f);
                Assert.InRange(p.X, -2.9f, 2.9f);
            }
            sawEnemy |= runtime.CountWithTag(Tags.Enemy) > 0;
            sawCannon |= runtime.FindObjectOfType<CanhaoSimples>() != null && runtime.FindObjectOfType<CanhaoSimples>()!.Transform.Position.Y < 5f;
            if (runtime.ObjectCount > peak) peak = runtime.ObjectCount;
        }

        Assert.True(shots > 20);
        Assert.True(sawEnemy);
        Assert.True(sawCannon);
        // The peak is taken over all the frames, so objects piling up at any moment show here,
        // even if they are gone by the end.
        Assert.InRange(peak, 1, 600);
        Assert.Equal(0, runtime.Log.Errors);
        Assert.Equal(0, runtime.Log.Exceptions);
        Assert.NotNull(runtime.FindObjectOfType<JogadorPontos>());
    }
}
