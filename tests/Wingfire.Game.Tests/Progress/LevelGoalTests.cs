/*
 * Checks that a level goal is judged from the counters of a run and carries the right text key and
 * English words. Cases pairs goals with runs made by Run, and the first theory hands each pair to
 * MetBy. The other theories need no run: they read a goal's wording, or probe the level and goal
 * numbers just outside the accepted ranges.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class LevelGoalTests
{
    /// <summary>
    /// The defaults describe one pass with 129 enemies and 2 rafts, so a row names just what it
    /// changes. The using declaration disposes the runtime on return, so the run outlives it and is
    /// judged by the values left in its fields.
    /// </summary>
    private static LevelRun Run(int hits = 0, int kills = 0, int enemies = 129, int rescues = 0, int rafts = 2, int attempts = 1)
    {
        using var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });
        LevelRun run = null!;
        runtime.Build(() => run = new GameObject("Corrida").AddComponent<LevelRun>(r =>
        {
            r.enemiesPerPass = enemies;
            r.raftsPerPass = rafts;
        }));
        // Set after Build, so these counts stand whatever the component wrote while it was being
        // added.
        run.hits = hits;
        run.kills = kills;
        run.rescues = rescues;
        run.attempts = attempts;
        return run;
    }

    public static TheoryData<LevelGoal, LevelRun, bool> Cases() => new()
    {
        // 90 % of 129 is 116.1: 116 falls short, 117 is enough.
        { new(GoalKind.EnemyShare, 90), Run(kills: 116), false },
        { new(GoalKind.EnemyShare, 90), Run(kills: 117), true },
        // Exactly the share asked for is enough: 90 of 100 is 90 %.
        { new(GoalKind.EnemyShare, 90), Run(kills: 90, enemies: 100), true },
        // A continue doubles the enemies given: 117 of 258 is far short.
        { new(GoalKind.EnemyShare, 90), Run(kills: 117, attempts: 2), false },
        { new(GoalKind.EnemyShare, 90), Run(kills: 0, enemies: 0), false },
        { new(GoalKind.AllRafts), Run(rescues: 1), false },
        { new(GoalKind.AllRafts), Run(rescues: 2), true },
        // Each pass puts its rafts on the sea again.
        { new(GoalKind.AllRafts), Run(rescues: 2, attempts: 2), false },
        { new(GoalKind.AllRafts), Run(rescues: 0, rafts: 0), true },
        { new(GoalKind.HitsAtMost, 0), Run(hits: 0), true },
        { new(GoalKind.HitsAtMost, 0), Run(hits: 1), false },
        { new(GoalKind.HitsAtMost, 3), Run(hits: 3), true },
        { new(GoalKind.HitsAtMost, 3), Run(hits: 4), false },
        { new(GoalKind.NoContinue), Run(attempts: 1), true },
        { new(GoalKind.NoContinue), Run(attempts: 2), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_goal_is_met_exactly_when_the_run_did_what_it_asks(LevelGoal goal, LevelRun run, bool met) => Assert.Equal(met, goal.MetBy(run));

    /// <summary>
    /// For HitsAtMost the amount picks the key: 0 and 1 have wording of their own, while 3 takes
    /// the general text. English comes back with its {0} still unfilled.
    /// </summary>
    [Theory]
    [InlineData(GoalKind.AllRafts, 0, "goalAllRafts", "Rescue every raft")]
    [InlineData(GoalKind.HitsAtMost, 0, "goalNoHit", "Take no hit")]
    [InlineData(GoalKind.HitsAtMost, 1, "goalOneHit", "Take at most 1 hit")]
    [InlineData(GoalKind.HitsAtMost, 3, "goalHitsAtMost", "Take at most {0} hits")]
    [InlineData(GoalKind.EnemyShare, 90, "goalEnemyShare", "Destroy {0}% of enemies")]
    [InlineData(GoalKind.NoContinue, 0, "goalNoContinue", "Win without a continue")]
    public void Each_goal_has_its_words(GoalKind kind, int amount, string key, string english)
    {
        var goal = new LevelGoal(kind, amount);
        Assert.Equal(key, goal.TextKey);
        Assert.Equal(english, goal.English);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_level_outside_one_to_six_has_no_goals_key(int level) =>
        Assert.Throws<System.ArgumentOutOfRangeException>(() => LevelGoals.Key(level));

    /// <summary>
    /// Indexes run from 0 to 2, so -1 and 3 are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_goal_outside_the_three_has_no_bit(int index) =>
        Assert.Throws<System.ArgumentOutOfRangeException>(() => LevelGoals.Bit(index));
}
