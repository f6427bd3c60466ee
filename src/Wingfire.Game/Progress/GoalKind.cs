namespace Wingfire.Game.Progress;

/// <summary>What a level's goal asks of a run (with its <see cref="LevelGoal.Amount"/>, where it has one).</summary>
public enum GoalKind
{
    /// <summary>Every raft the run was given is rescued.</summary>
    AllRafts = 0,

    /// <summary>No more than Amount lives lost (0: no hit at all).</summary>
    HitsAtMost = 1,

    /// <summary>At least Amount per cent of the enemies the run was given destroyed.</summary>
    EnemyShare = 2,

    /// <summary>The level won in its first pass, without a continue.</summary>
    NoContinue = 3,
}
