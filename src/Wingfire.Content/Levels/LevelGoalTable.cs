using System;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Levels;

/// <summary>
/// Each level's three goals, in the order their stars are kept. Every level asks for its rafts; the
/// second and third ask what suits it: a clean run and nine enemies in ten on the first four; on
/// level 5, the wall of the campaign, a few hits allowed but no continue; level 6, the finale, the
/// clean run and nearly every enemy. Changing a goal here changes what an earned star stands for:
/// raise <see cref="LevelGoals.Version"/> with it.
/// </summary>
public static class LevelGoalTable
{
    private static readonly LevelGoal[][] s_goals =
    [
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 0), new(GoalKind.EnemyShare, 90)],
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 0), new(GoalKind.EnemyShare, 90)],
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 0), new(GoalKind.EnemyShare, 90)],
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 1), new(GoalKind.EnemyShare, 90)],
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 3), new(GoalKind.NoContinue)],
        [new(GoalKind.AllRafts), new(GoalKind.HitsAtMost, 0), new(GoalKind.EnemyShare, 95)],
    ];

    /// <summary>Level <paramref name="level"/>'s goals (1 to 6), a fresh copy each call.</summary>
    public static LevelGoal[] For(int level)
    {
        if (level < BestScores.FirstLevel || level > BestScores.LastLevel)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from {BestScores.FirstLevel} to {BestScores.LastLevel}");
        return (LevelGoal[])s_goals[level - BestScores.FirstLevel].Clone();
    }
}
