namespace Wingfire.Engine;

/// <summary>The runner game's status; the numbers are part of the contract (spawners compare with 1).</summary>
public enum GameStatus
{
    BeforeGameStart = 0,
    GameInProgress = 1,
    Paused = 2,
    GameOver = 3,
    LifeLost = 4,
    GoalReached = 5,
}
