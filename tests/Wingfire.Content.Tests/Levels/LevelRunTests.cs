using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels.Course;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Levels;

/// <summary>The run's counts, on the small course in place of level 1.</summary>
public sealed class LevelRunTests : System.IDisposable
{
    private readonly SmallLevel _level = new();

    public LevelRunTests() => _level.OpenLevel();

    public void Dispose() => _level.Dispose();

    private LevelRun Run => _level.Run;

    private JogadorVida Ship => _level.Ship;

    private void OpenLevel() => _level.OpenLevel();

    private T Find<T>() where T : Component => _level.Find<T>();

    private void Touch(Component target, string tag, int count = 1) => _level.Touch(target, tag, count);

    private static (int Hits, int Kills, int Rescues, int Gold, int Attempts) Counts(LevelRun run) =>
        (run.hits, run.kills, run.rescues, run.gold, run.attempts);

    [Fact]
    public void A_fresh_run_has_counted_nothing_and_knows_the_courses_enemies_and_rafts()
    {
        Assert.Equal((0, 0, 0, 0, 1), Counts(Run));
        // Three scouts, the cannon, the gunboat's turret and the boss; the island is scenery.
        Assert.Equal(SmallLevel.Enemies, Run.Enemies);
        Assert.Equal(SmallLevel.Rafts, Run.Rafts);
    }

    [Fact]
    public void A_kill_counts_once_however_many_shots_land_in_the_step_that_kills()
    {
        // Both guns on the sea are in view and firing.
        _level.Runtime.StepSeconds(8f, GameRun.Frame);
        CanhaoSimples cannon = Find<CanhaoSimples>();
        Assert.True(cannon.GameObject.ActiveInHierarchy);
        Assert.Equal(0, Run.kills);
        Touch(cannon, Tags.Tiro, count: 2);
        Assert.False(cannon.GameObject.ActiveSelf);
        Assert.Equal(1, Run.kills);

        CanhaoDuplo turret = Find<CanhaoDuplo>();
        Assert.True(turret.GameObject.ActiveInHierarchy);
        Touch(turret, Tags.Missil, count: 2);
        Assert.False(turret.GameObject.ActiveSelf);
        Assert.Equal(2, Run.kills);
    }

    [Fact]
    public void A_dying_plane_counts_once_even_when_its_death_is_called_again()
    {
        _level.Runtime.StepSeconds(4f, GameRun.Frame);
        Inimigo scout = _level.Runtime.FindObjectsOfType<Inimigo>().First(e => e.GameObject.ActiveInHierarchy);
        scout.Morrer();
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

        Touch(ship, Tags.TiroInimigo);
        Assert.Equal(lives - 1, ship.vidas);
        Assert.Equal(1, Run.hits);
    }

    [Fact]
    public void A_rescue_and_the_gold_the_ship_takes_count()
    {
        Infectado raft = _level.Runtime.FindObjectOfType<Infectado>()!;
        raft.tempoParaSalvar = 0f;
        _level.Runtime.Step(GameRun.Frame);
        Assert.Equal(1, Run.rescues);

        GameObject template = CourseCatalogue.Pickups["BronzeCoin"](_level.Runtime);
        GameObject coin = null!;
        _level.Runtime.Build(() => coin = EngineObject.Instantiate(template, Ship.Transform.Position, Quaternion.Identity));
        int wallet = FichasManager.Instance!.ouro;
        _level.Runtime.StepFrames(3, GameRun.Frame);
        Assert.False(coin.IsAlive);
        Assert.Equal(Ouro.BronzeValue, FichasManager.Instance!.ouro - wallet);
        Assert.Equal(Ouro.BronzeValue, Run.gold);
    }

    [Fact]
    public void A_continue_carries_the_counts_on_and_adds_a_pass_of_the_level_while_a_new_start_begins_afresh()
    {
        JogadorVida ship = Ship;
        _level.Runtime.StepSeconds(2f, GameRun.Frame);
        Touch(Find<CanhaoSimples>(), Tags.Tiro);
        _level.Runtime.FindObjectOfType<Infectado>()!.tempoParaSalvar = 0f;
        _level.Runtime.Step(GameRun.Frame);
        // The last life: the game is over.
        ship.vidas = 1;
        Touch(ship, Tags.TiroInimigo);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal((1, 1, 1, 0, 1), Counts(Run));

        LevelRun first = Run;
        _level.Runtime.FindObjectOfType<Game.Flow.Retry>()!.TentarDeNovo(FlowScenes.Fase(1));
        _level.Runtime.StepFrames(2, GameRun.Frame);

        Assert.Equal(FlowScenes.Fase(1), _level.Runtime.ActiveScene.Name);
        Assert.NotSame(first, Run);
        Assert.False(first.IsAlive);
        Assert.Equal((1, 1, 1, 0, 2), Counts(Run));
        Assert.Equal(2 * SmallLevel.Enemies, Run.Enemies);
        Assert.Equal(2 * SmallLevel.Rafts, Run.Rafts);
        Assert.Single(_level.Runtime.FindObjectsOfType<LevelRun>());

        // Another hit in the second pass adds to the first's.
        Touch(Ship, Tags.TiroInimigo);
        Assert.Equal(2, Run.hits);

        // Out to the menu and in again: a run of its own.
        _level.Runtime.LoadSceneNow(_level.Runtime.IndexOfScene(FlowScenes.MainMenu));
        _level.Runtime.Step(GameRun.Frame);
        Assert.Null(LevelRun.Instance);
        OpenLevel();
        Assert.Equal((0, 0, 0, 0, 1), Counts(Run));
        Assert.Equal(SmallLevel.Enemies, Run.Enemies);
    }
}
