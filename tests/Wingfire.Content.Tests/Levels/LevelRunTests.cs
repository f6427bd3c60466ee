/*
 * Checks what LevelRun counts by playing the level: tagged colliders stand in for shots, a raft's
 * timer is cut short, a coin is dropped on the ship, and a game over is continued. The constructor
 * swaps the small course in for "Fase1", starts the game at its first scene and opens the level,
 * so each test begins inside a running level with a disarmed ship. Tests then change the scene,
 * step frames and read the counts. Loading the level replaces the LevelRun, so it is looked up
 * again after each load.
 */
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Levels;

/// <summary>
/// The run's counts on a small course of its own in place of level 1: three scouts, an island, a
/// cannon, a gunboat, a raft and the boss.
/// </summary>
public sealed class LevelRunTests : System.IDisposable
{
    /// <summary>
    /// The totals the tests expect, 6 enemies and 1 raft, or 12 and 2 after a continue, come from
    /// these rows; adding or removing an enemy or a raft changes them.
    /// </summary>
    private static readonly CourseTable s_small = new("Fase1", 40f,
    [
        new WaveRow("Batedores", 2f, "Scout", "Vertical", Count: 3, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 1f),
        new GroundRow("Ilha", 4f, "Island1", X: -1.4f),
        new GroundRow("Canhao", 1f, "Cannon", X: -1f),
        new GroundRow("Canhoneira", 6f, "Gunboat", X: 1.3f),
        new RescueRow("Bote", 3f, X: 0f, Seconds: 1f, Points: 500),
        new BossRow("Chefe", 30f, "BossBrain", "bossFlyingFortress"),
    ]);

    private readonly ProgressProfile _profile = new();
    private readonly Runtime _runtime;

    public LevelRunTests()
    {
        var level = new LevelDefinition(1, s_small, Level1Course.Definition.Look);
        List<SceneDefinition> scenes = [.. GameScenes.Create()];
        // Replaced in place, so the other scenes keep their indexes and the list its order.
        int at = scenes.FindIndex(s => s.Name == FlowScenes.Fase(1));
        scenes[at] = new SceneDefinition(FlowScenes.Fase(1), rt => LevelScene.Build(rt, level));
        _runtime = _profile.NewRuntime([.. scenes]);
        // The first scene gets a frame before the level opens, as in a normal start, so that the
        // singletons it brings are there.
        _runtime.LoadSceneNow(0);
        _runtime.Step(GameRun.Frame);
        OpenLevel();
    }

    public void Dispose()
    {
        // The runtime was made from the profile, so it is closed before it.
        _runtime.Dispose();
        _profile.Dispose();
    }

    /// <summary>
    /// Looked up on every use, since a continue or a new start puts another object here and the old
    /// one dies.
    /// </summary>
    private LevelRun Run => LevelRun.Instance!;

    private JogadorVida Ship => _runtime.FindObjectOfType<JogadorVida>()!;

    /// <summary>Opens the level with the ship's guns silent and the ship off the scouts' lane, so that only the test's own shots kill.</summary>
    private void OpenLevel()
    {
        _runtime.LoadSceneNow(_runtime.IndexOfScene(FlowScenes.Fase(1)));
        _runtime.Step(GameRun.Frame);
        JogadorArmas guns = _runtime.FindObjectOfType<JogadorArmas>()!;
        guns.Enabled = false;
        foreach (GameObject group in new[] { guns.ArmasLvl1, guns.ArmasLvl2, guns.ArmasLvl3 }) group.SetActive(false);
        // The scouts come down around lane 0 with a spread of 1, so x = 2 keeps the ship clear of
        // them.
        guns.Transform.Position = new Vector3(2f, -3f, 0f);
        _runtime.Step(GameRun.Frame);
    }

    /// <summary>The first <typeparamref name="T"/> in the scene, active or not.</summary>
    private T Find<T>() where T : Component =>
        _runtime.Objects.Where(go => go.IsAlive && !go.IsTemplateObject).Select(go => go.GetComponent<T>()).First(c => c != null)!;

    /// <summary>Things tagged <paramref name="tag"/> on <paramref name="target"/> for one physics step, taken away after it.</summary>
    private void Touch(Component target, string tag, int count = 1)
    {
        var touchers = new List<GameObject>();
        // All the touchers are made in one Build and so meet the target in the same step, which is
        // what lets a test land two shots at once. Being kinematic, they stay where they are put.
        _runtime.Build(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var toucher = new GameObject("Toque " + tag) { Tag = tag };
                toucher.Transform.Position = target.Transform.Position;
                toucher.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
                toucher.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
                touchers.Add(toucher);
            }
        });
        _runtime.Step(GameRun.Frame);
        foreach (GameObject t in touchers) EngineObject.Destroy(t);
        // Lets the destruction go through, so that a following Touch meets no leftovers. One Touch
        // therefore takes two frames.
        _runtime.Step(GameRun.Frame);
    }

    /// <summary>
    /// Puts the five counts in one tuple, so a single assert covers them all and a failure shows
    /// them side by side. Attempts start at 1, the others at 0.
    /// </summary>
    private static (int Hits, int Kills, int Rescues, int Gold, int Attempts) Counts(LevelRun run) =>
        (run.hits, run.kills, run.rescues, run.gold, run.attempts);

    [Fact]
    public void A_fresh_run_has_counted_nothing_and_knows_the_courses_enemies_and_rafts()
    {
        Assert.Equal((0, 0, 0, 0, 1), Counts(Run));
        // Three scouts, the cannon, the gunboat's turret and the boss; the island is scenery.
        Assert.Equal(6, Run.Enemies);
        Assert.Equal(1, Run.Rafts);
    }

    [Fact]
    public void A_kill_counts_once_however_many_shots_land_in_the_step_that_kills()
    {
        // Both guns on the sea are in view and firing.
        _runtime.StepSeconds(8f, GameRun.Frame);
        CanhaoSimples cannon = Find<CanhaoSimples>();
        Assert.True(cannon.GameObject.ActiveInHierarchy);
        Assert.Equal(0, Run.kills);
        // Two shots in one step could each find the cannon alive; the count must rise by one only.
        // The cannon is switched off, not destroyed, so it can still be read afterwards.
        Touch(cannon, Tags.Tiro, count: 2);
        Assert.False(cannon.GameObject.ActiveSelf);
        Assert.Equal(1, Run.kills);

        CanhaoDuplo turret = Find<CanhaoDuplo>();
        Assert.True(turret.GameObject.ActiveInHierarchy);
        // The same rule for another gun class and another kind of shot. The count goes on from the
        // cannon's 1 to 2.
        Touch(turret, Tags.Missil, count: 2);
        Assert.False(turret.GameObject.ActiveSelf);
        Assert.Equal(2, Run.kills);
    }

    [Fact]
    public void A_dying_plane_counts_once_even_when_its_death_is_called_again()
    {
        _runtime.StepSeconds(4f, GameRun.Frame);
        // Takes a scout that is already active, as others may still be waiting to enter.
        Inimigo scout = _runtime.FindObjectsOfType<Inimigo>().First(e => e.GameObject.ActiveInHierarchy);
        scout.Morrer();
        // No frame passes between the two calls, so the guard against a second count has to take
        // hold within the first.
        scout.Morrer();
        Assert.Equal(1, Run.kills);
    }

    [Fact]
    public void A_hit_counts_a_life_lost_and_a_touch_while_invulnerable_counts_nothing()
    {
        JogadorVida ship = Ship;
        int lives = ship.vidas;
        Touch(ship, Tags.TiroInimigo);
        Assert.Equal(lives - 1, ship.vidas);
        Assert.Equal(1, Run.hits);

        // Comes two frames after the first hit, while the invulnerability that hit started is
        // still running.
        Touch(ship, Tags.TiroInimigo);
        Assert.Equal(lives - 1, ship.vidas);
        Assert.Equal(1, Run.hits);
    }

    [Fact]
    public void A_rescue_and_the_gold_the_ship_takes_count()
    {
        Infectado raft = _runtime.FindObjectOfType<Infectado>()!;
        // With no time left to wait, the rescue falls due on the next frame.
        raft.tempoParaSalvar = 0f;
        _runtime.Step(GameRun.Frame);
        Assert.Equal(1, Run.rescues);

        GameObject template = CourseCatalogue.Pickups["BronzeCoin"](_runtime);
        GameObject coin = null!;
        _runtime.Build(() => coin = EngineObject.Instantiate(template, Ship.Transform.Position, Quaternion.Identity));
        // The wallet may already hold gold, so the coin is measured by the difference; Run.gold
        // starts from 0 and is compared directly.
        int wallet = FichasManager.Instance!.ouro;
        _runtime.StepFrames(3, GameRun.Frame);
        Assert.False(coin.IsAlive);
        Assert.Equal(Ouro.BronzeValue, FichasManager.Instance!.ouro - wallet);
        Assert.Equal(Ouro.BronzeValue, Run.gold);
    }

    [Fact]
    public void A_continue_carries_the_counts_on_and_adds_a_pass_of_the_level_while_a_new_start_begins_afresh()
    {
        JogadorVida ship = Ship;
        _runtime.StepSeconds(2f, GameRun.Frame);
        // One kill, then one rescue and one hit: each count ends at a value that shows whether it
        // was carried over.
        Touch(Find<CanhaoSimples>(), Tags.Tiro);
        _runtime.FindObjectOfType<Infectado>()!.tempoParaSalvar = 0f;
        _runtime.Step(GameRun.Frame);
        // The last life: the game is over.
        ship.vidas = 1;
        Touch(ship, Tags.TiroInimigo);
        // The game over stops the clock.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal((1, 1, 1, 0, 1), Counts(Run));

        LevelRun first = Run;
        _runtime.FindObjectOfType<Game.Flow.Retry>()!.TentarDeNovo(FlowScenes.Fase(1));
        // Gives the retry time to load the level again.
        _runtime.StepFrames(2, GameRun.Frame);

        Assert.Equal(FlowScenes.Fase(1), _runtime.ActiveScene.Name);
        // The continue makes a new LevelRun and hands the counts over; the old one does not live
        // on beside it.
        Assert.NotSame(first, Run);
        Assert.False(first.IsAlive);
        Assert.Equal((1, 1, 1, 0, 2), Counts(Run));
        // The totals grow with the passes, 6 + 6 enemies and 1 + 1 rafts, so the kills carried
        // over are measured against both passes.
        Assert.Equal(12, Run.Enemies);
        Assert.Equal(2, Run.Rafts);
        Assert.Single(_runtime.FindObjectsOfType<LevelRun>());

        // Another hit in the second pass adds to the first's.
        Touch(Ship, Tags.TiroInimigo);
        Assert.Equal(2, Run.hits);

        // Out to the menu and in again: a run of its own.
        _runtime.LoadSceneNow(_runtime.IndexOfScene(FlowScenes.MainMenu));
        _runtime.Step(GameRun.Frame);
        // Leaving for the menu ends the run, so the next opening has nothing to carry on from and
        // attempts are back at 1.
        Assert.Null(LevelRun.Instance);
        OpenLevel();
        Assert.Equal((0, 0, 0, 0, 1), Counts(Run));
        Assert.Equal(6, Run.Enemies);
    }
}
