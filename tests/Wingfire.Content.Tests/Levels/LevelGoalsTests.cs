/*
 * Plays the small course to its boss's fall with the counts written into the LevelRun by hand,
 * then checks which goals came out of it. Goals travel as a bit mask, 1 for every raft, 2 for no
 * hit and 4 for nine enemies in ten, from the run's fields to the settings store, and the star
 * lines are read back in the same order. Several runtimes can share the one profile of a test, so
 * a second runtime over it plays the part of a restart. Win does the common work: open the level,
 * set the counts, wake the boss, fell it.
 */
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Flow;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Levels;

/// <summary>
/// Level 1's goals (every raft, no hit, 90 % of the enemies), earned on the small course of six
/// enemies and one raft, kept in the store, and shown on the victory panel and the level select.
/// </summary>
public sealed class LevelGoalsTests : System.IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case begins with a profile of its own.
    /// </summary>
    private readonly ProgressProfile _profile = new();

    /// <summary>
    /// SmallLevel disposes a profile only when it made it itself, so the one handed to it here
    /// stays with this class. The runtimes are using locals of the tests and are gone by the time
    /// this runs.
    /// </summary>
    public void Dispose() => _profile.Dispose();

    /// <summary>Plays the level to a win with the run's counts set as given (the boss's own kill comes on top).</summary>
    private static LevelRun Win(SmallLevel level, int rescues, int hits, int kills)
    {
        level.OpenLevel();
        // Taken after the load, because opening the level puts a new run in LevelRun.Instance;
        // counts set on an earlier one would be lost.
        LevelRun run = level.Run;
        run.rescues = rescues;
        run.hits = hits;
        run.kills = kills;
        BossBrain boss = level.Find<BossBrain>();
        // Find returns inactive objects too, so the boss can be woken by hand instead of waiting
        // for the course to bring it on. The frame that follows lets it run once before it is
        // felled.
        boss.GameObject.SetActive(true);
        level.Runtime.Step(GameRun.Frame);
        // Adds the boss's kill and settles the goals within the call: callers read won, goalsMet
        // and goalsNew straight after it, with no further step.
        boss.Morrer();
        return run;
    }

    /// <summary>
    /// Leaves out the victory panel's lines (ofTheRun) and sorts by index, so that positions 0, 1
    /// and 2 stand for the mask's bits 1, 2 and 4.
    /// </summary>
    private static GoalLine[] CardLines(Runtime rt, int level) =>
        rt.FindObjectsOfType<GoalLine>().Where(g => !g.ofTheRun && g.fase == level).OrderBy(g => g.index).ToArray();

    /// <summary>
    /// A star counts as full when its sprite is the very object the library gives for UiStar; with
    /// a different sprite it reads as not earned.
    /// </summary>
    private static bool[] Stars(GoalLine[] lines) => lines.Select(g => ReferenceEquals(g.star!.Sprite, SpriteLibrary.Get(SpriteNames.UiStar))).ToArray();

    /// <summary>
    /// The rows take no goal away, then each of the three in turn, then all of them. In the last
    /// the boss is the only kill, 1 of 6 or about 17 %.
    /// </summary>
    public static TheoryData<int, int, int, int> Runs() => new()
    {
        // rescues, hits, kills before the boss's: the goals met (1 every raft, 2 no hit, 4 nine enemies in ten)
        { 1, 0, 5, 0b111 },
        { 0, 0, 5, 0b110 },
        { 1, 1, 5, 0b101 },
        // Five of six is 83 %: short of nine in ten.
        { 1, 0, 4, 0b011 },
        { 0, 3, 0, 0b000 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_win_earns_the_goals_it_met_and_no_other_and_keeps_them_on_disk_at_once(int rescues, int hits, int kills, int met)
    {
        using var level = new SmallLevel(_profile);
        LevelRun run = Win(level, rescues, hits, kills);

        Assert.True(run.won);
        Assert.Equal(kills + 1, run.kills);
        Assert.Equal(met, run.goalsMet);
        // The profile holds no goals yet, so what is new equals what was met.
        Assert.Equal(met, run.goalsNew);
        Assert.Equal(met, LevelGoals.Earned(1));
        // Flushed with the boss's fall: a second start of the game reads them.
        using Runtime next = _profile.NewRuntime([.. SmallLevel.Scenes()]);
        Assert.Equal(met, next.Settings.GetInt(LevelGoals.Key(1)));
        // The version goes in along with an earned goal; after a run that met none it still reads
        // 0.
        Assert.Equal(met == 0 ? 0 : LevelGoals.Version, next.Settings.GetInt(LevelGoals.VersionKey));
    }

    [Fact]
    public void A_goal_is_earned_once_and_a_later_run_that_misses_it_keeps_it()
    {
        using var level = new SmallLevel(_profile);
        // The boss alone is 1 of 6 and two hits were taken, which leaves the raft's bit.
        Assert.Equal(0b001, Win(level, rescues: 1, hits: 2, kills: 0).goalsNew);

        LevelRun second = Win(level, rescues: 0, hits: 0, kills: 0);
        // goalsMet speaks of this run alone, while goalsNew leaves out what the store already had.
        // Here 010 is not in the stored 001, so it is new and the store becomes 001 | 010 = 011.
        Assert.Equal(0b010, second.goalsMet);
        Assert.Equal(0b010, second.goalsNew);
        Assert.Equal(0b011, LevelGoals.Earned(1));

        // Met again: nothing new.
        LevelRun third = Win(level, rescues: 1, hits: 0, kills: 0);
        Assert.Equal(0b011, third.goalsMet);
        // Both bits of 011 were stored by the first two runs, so nothing remains to be new.
        Assert.Equal(0, third.goalsNew);
        Assert.Equal(0b011, LevelGoals.Earned(1));
    }

    [Fact]
    public void Earned_goals_are_kept_across_a_restart_and_shown_as_stars_on_the_level_card()
    {
        // The using block closes the first runtime before the next opens on the same profile. One
        // hit and six kills of six leave 101.
        using (var level = new SmallLevel(_profile)) Win(level, rescues: 1, hits: 1, kills: 5);

        using var again = new SmallLevel(_profile);
        // No level has been opened in this runtime, so the mask can only come from the store.
        Assert.Equal(0b101, LevelGoals.Earned(1));
        again.Open(FlowScenes.LevelSelect);
        again.Runtime.Step(GameRun.Frame);
        GoalLine[] lines = CardLines(again.Runtime, 1);
        Assert.Equal(3, lines.Length);
        // 101 read from the lowest bit up: raft earned, no hit missed, enemies earned.
        Assert.Equal([true, false, true], Stars(lines));
        Assert.Equal(["Rescue every raft", "Take no hit", "Destroy 90% of enemies"], lines.Select(g => g.text!.Value).ToArray());
        Assert.Equal([UiKit.GoldText, UiKit.SoftText, UiKit.GoldText], lines.Select(g => g.text!.Color).ToArray());
        // Level 3 is closed (the win opened 2): its goals hide under the lock, where its veil would show them as ghosts.
        Assert.All(CardLines(again.Runtime, 2), g => Assert.True(g.text!.Enabled));
        Assert.All(CardLines(again.Runtime, 3), g => Assert.False(g.text!.Enabled));
        Assert.All(CardLines(again.Runtime, 1), g => Assert.True(g.text!.Enabled));
    }

    [Fact]
    public void Opening_a_level_while_the_level_select_shows_brings_its_goals_out_from_under_the_lock()
    {
        using var level = new SmallLevel(_profile);
        level.Open(FlowScenes.LevelSelect);
        level.Runtime.StepFrames(2, GameRun.Frame);
        Assert.All(CardLines(level.Runtime, 3), g => Assert.False(g.text!.Enabled));

        // Sets the flag on the singleton with no win and no reload, so the lines have to follow it
        // while the screen stays open.
        EstadoDasFases.Instance!.fase3 = true;
        level.Runtime.StepFrames(2, GameRun.Frame);
        Assert.All(CardLines(level.Runtime, 3), g => Assert.True(g.text!.Enabled && g.star!.Enabled));
    }

    /// <summary>
    /// Both stores hold 7, all three bits, the first with no version and the second with one that
    /// does not match LevelGoals.Version. The bits count only under a matching version, so both
    /// read as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"savedFirstRun\": 1, \"goalsFase1\": 7}")]
    [InlineData("{\"savedFirstRun\": 1, \"goalsVersion\": 2, \"goalsFase1\": 7}")]
    public void A_store_from_before_the_goals_or_of_other_goals_has_none_earned(string settings)
    {
        // Written before the runtime is made, so that the settings are there when the game starts.
        _profile.WriteSettings(settings);
        using var level = new SmallLevel(_profile);
        Assert.Equal(0, LevelGoals.Earned(1));
        level.Open(FlowScenes.LevelSelect);
        level.Runtime.Step(GameRun.Frame);
        Assert.Equal([false, false, false], Stars(CardLines(level.Runtime, 1)));

        // The first goal earned then writes this game's version beside it.
        Win(level, rescues: 1, hits: 1, kills: 0);
        // The outdated 7 is not merged in: one new goal gives 001, where joining the two would
        // give 111.
        Assert.Equal(0b001, LevelGoals.Earned(1));
        Assert.Equal(LevelGoals.Version, level.Runtime.Settings.GetInt(LevelGoals.VersionKey));
    }

    [Fact]
    public void The_victory_panel_shows_the_runs_figures_and_a_full_star_for_each_goal_it_met()
    {
        using var level = new SmallLevel(_profile);
        level.OpenLevel();
        // A real touch by an enemy shot, so the hit is counted by the game itself; it costs the
        // "no hit" goal.
        level.Touch(level.Ship, Game.Tags.TiroInimigo);
        LevelRun run = level.Run;
        run.rescues = 1;
        run.gold = 35;
        run.kills = 5;
        BossBrain boss = level.Find<BossBrain>();
        boss.GameObject.SetActive(true);
        level.Runtime.Step(GameRun.Frame);
        boss.Morrer();
        // The level-end sequence brings the panel up.
        level.Runtime.StepSeconds(LevelScreens.VictoryDelay + 0.5f, GameRun.Frame);

        GameObject victory = level.Runtime.Objects.First(go => go.Name == LevelScreens.VictoryScreenName && go.IsAlive);
        Assert.True(victory.ActiveSelf);
        // Every figure sits in a text named "Valor", so the row is told by the name of its parent.
        string Figure(string row) => victory.GetComponentsInChildren<Text>().First(t => t.Transform.Parent!.GameObject.Name == row && t.GameObject.Name == "Valor").Value;
        // Five kills set by hand and the boss's own, over the six enemies of the course.
        Assert.Equal("6 of 6", Figure(VictoryReport.KillsName));
        Assert.Equal("1 of 1", Figure(VictoryReport.RescuesName));
        Assert.Equal("35", Figure(VictoryReport.GoldName));
        Assert.Equal("1", Figure(VictoryReport.HitsName));

        GoalLine[] lines = victory.GetComponentsInChildren<GoalLine>().OrderBy(g => g.index).ToArray();
        Assert.Equal([true, false, true], Stars(lines));
        Assert.Equal([UiKit.GoldText, UiKit.SoftText, UiKit.GoldText], lines.Select(g => g.text!.Color).ToArray());
    }

    [Fact]
    public void The_last_boss_leaves_for_the_credits_in_the_frame_it_falls_and_the_goals_its_run_met_are_kept_all_the_same()
    {
        using Runtime rt = GameRun.Open(_profile, FlowScenes.Fase(6), frames: 2);
        // The boss is still inactive here, so the search goes through every living object and
        // passes over templates.
        BossBrainFase6 boss = rt.Objects.Where(go => go.IsAlive && !go.IsTemplateObject).Select(go => go.GetComponent<BossBrainFase6>()).First(b => b != null)!;
        boss.GameObject.SetActive(true);
        rt.Step(GameRun.Frame);
        boss.Morrer();
        // A single step is enough to reach the credits, so the goals have to be stored as the boss
        // falls and not by a later sequence.
        rt.Step(GameRun.Frame);

        Assert.Equal(FlowScenes.Creditos, rt.ActiveScene.Name);
        // Untouched, but no raft rescued and one enemy of the course destroyed: "no hit" alone.
        Assert.Equal(0b010, LevelGoals.Earned(6));
        using Runtime next = _profile.NewRuntime([.. SmallLevel.Scenes()]);
        Assert.Equal(0b010, next.Settings.GetInt(LevelGoals.Key(6)));
    }

    [Fact]
    public void Nothing_is_kept_from_a_run_while_the_store_is_held()
    {
        using var level = new SmallLevel(_profile);
        // Held before the win, because the goals are stored in the very call that fells the boss.
        level.Runtime.Settings.Hold();
        LevelRun run = Win(level, rescues: 1, hits: 0, kills: 5);

        // The panel may say what the run met; the store keeps none of it.
        Assert.Equal(0b111, run.goalsMet);
        // goalsNew tells what was really stored, so it stays 0 although three goals were met.
        Assert.Equal(0, run.goalsNew);
        Assert.False(level.Runtime.Settings.HasKey(LevelGoals.Key(1)));
        level.Runtime.Settings.Release();
        // Releasing the store does not bring the goals in late.
        Assert.Equal(0, LevelGoals.Earned(1));
    }

    [Fact]
    public void A_boss_beaten_in_a_sandbox_earns_no_goal()
    {
        using var level = new SmallLevel(_profile);
        level.Open("BossArena1");
        // The arena has no LevelRun, so the boss falls with nothing to count its kill or settle
        // goals.
        Assert.Null(LevelRun.Instance);
        BossBrain boss = level.Find<BossBrain>();
        boss.GameObject.SetActive(true);
        level.Runtime.Step(GameRun.Frame);
        boss.Morrer();
        level.Runtime.Step(GameRun.Frame);

        level.Open("BossArena6");
        BossBrainFase6 last = level.Find<BossBrainFase6>();
        last.GameObject.SetActive(true);
        level.Runtime.Step(GameRun.Frame);
        last.Morrer();
        level.Runtime.Step(GameRun.Frame);
        // HasKey is stricter than reading 0: not even an empty mask may be written, for either
        // boss's level or those between.
        for (int fase = 1; fase <= 6; fase++) Assert.False(level.Runtime.Settings.HasKey(LevelGoals.Key(fase)));
    }
}
