/*
 * Pins down the two static-access singletons, GameState and LevelSpeed: their numbers, initial
 * values, duplicates and defaults when no instance exists. Objects are created without naming a
 * runtime, so each test calls Fresh first, which also drops singletons left by an earlier test.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Toolkit;

public class RunnerStateTests
{
    private static Runtime Fresh() => new(new RuntimeOptions { Seed = 1 });

    [Theory]
    [InlineData(GameStatus.BeforeGameStart, 0)]
    [InlineData(GameStatus.GameInProgress, 1)]
    [InlineData(GameStatus.Paused, 2)]
    [InlineData(GameStatus.GameOver, 3)]
    [InlineData(GameStatus.LifeLost, 4)]
    [InlineData(GameStatus.GoalReached, 5)]
    public void The_status_numbers_are_the_runner_contract(GameStatus status, int number)
    {
        Fresh();
        GameState state = new GameObject("game").AddComponent<GameState>();
        state.SetStatus(status);
        Assert.Equal(number, state.StatusNumber);
        Assert.Equal(status, GameState.CurrentStatus);
    }

    [Fact]
    public void The_singleton_takes_its_initial_status_and_a_second_one_removes_itself()
    {
        Runtime rt = Fresh();
        GameState first = new GameObject("game").AddComponent<GameState>(g => g.InitialStatus = GameStatus.GameInProgress);
        Assert.Same(first, GameState.Instance);
        Assert.Equal(GameStatus.GameInProgress, first.Status);

        var other = new GameObject("other");
        other.AddComponent<GameState>();
        // The duplicate is judged after a step: its component is gone, its object lives on, and
        // one warning is logged.
        rt.Step();
        Assert.Same(first, GameState.Instance);
        Assert.Null(other.GetComponent<GameState>());
        Assert.True(other.IsAlive);
        Assert.Equal(1, rt.Log.Warnings);
    }

    [Fact]
    public void Without_an_instance_the_game_is_before_its_start_and_the_level_runs_at_normal_speed()
    {
        Runtime rt = Fresh();
        var game = new GameObject("game");
        game.AddComponent<GameState>(g => g.InitialStatus = GameStatus.GameInProgress);
        game.AddComponent<LevelSpeed>(s => s.Speed = 0.5f);
        Assert.Equal(0.5f, LevelSpeed.CurrentSpeed);
        // The speed of 0.5 was seen above, so the 1 read after destruction and a step is the
        // fallback.
        EngineObject.Destroy(game);
        rt.Step();
        Assert.Equal(GameStatus.BeforeGameStart, GameState.CurrentStatus);
        Assert.Equal(1f, LevelSpeed.CurrentSpeed);

        // Leaves a live instance behind, so the null below can come only from starting a new
        // runtime.
        new GameObject("again").AddComponent<LevelSpeed>();
        Fresh();
        Assert.Null(LevelSpeed.Instance); // a new run starts with no singletons
    }
}
