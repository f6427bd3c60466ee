using System;
using Wingfire.Game.Level;

namespace Wingfire.Game.Progress;

/// <summary>One of a level's three goals, and the words the screens say it in.</summary>
public readonly record struct LevelGoal(GoalKind Kind, int Amount = 0)
{
    /// <summary>True when <paramref name="run"/> did what the goal asks (the run is judged as it stands: at the boss's fall).</summary>
    public bool MetBy(LevelRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return Kind switch
        {
            GoalKind.AllRafts => run.rescues >= run.Rafts,
            GoalKind.HitsAtMost => run.hits <= Amount,
            // In whole numbers, so 90 % of 129 asks for 117 (116.1 rounded up), never a rounding's favour.
            GoalKind.EnemyShare => run.Enemies > 0 && run.kills * 100L >= (long)Amount * run.Enemies,
            GoalKind.NoContinue => run.attempts == 1,
            _ => false,
        };
    }

    /// <summary>The language key of the goal's words; "{0}" in them is <see cref="Amount"/>.</summary>
    public string TextKey => Words.Key;

    /// <summary>The English words, used where a language's own cannot show the amount.</summary>
    public string English => Words.English;

    /// <summary>The goal's words: their language key, and the English that stands where a language's own cannot show the amount.</summary>
    private (string Key, string English) Words => Kind switch
    {
        GoalKind.AllRafts => ("goalAllRafts", "Rescue every raft"),
        GoalKind.HitsAtMost when Amount == 0 => ("goalNoHit", "Take no hit"),
        GoalKind.HitsAtMost when Amount == 1 => ("goalOneHit", "Take at most 1 hit"),
        GoalKind.HitsAtMost => ("goalHitsAtMost", "Take at most {0} hits"),
        GoalKind.EnemyShare => ("goalEnemyShare", "Destroy {0}% of enemies"),
        GoalKind.NoContinue => ("goalNoContinue", "Win without a continue"),
        _ => throw new InvalidOperationException($"no words for the goal {Kind}"),
    };
}
