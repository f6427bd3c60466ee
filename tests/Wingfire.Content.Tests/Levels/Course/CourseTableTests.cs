/*
 * Holds the course tables to their rules from two sides. The tables the levels ship with must pass
 * CourseBuilder.Check and load into a scene without logged errors, while small made-up tables with
 * a wrong row must be refused with a message that says what is wrong. WithRow makes those tables
 * and puts the row under test second, so faults of a row are expected under "row 2". The last test
 * loads no scene: it reads level one's table alone and checks its variety, build-up and pacing.
 */
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Levels.Course;

public class CourseTableTests
{
    /// <summary>
    /// Passes the level's number rather than its definition, so each level is a case of its own and
    /// a failure shows which one. The test looks the definition up again, which is why it can rule
    /// out null there.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (LevelDefinition level in LevelTables.All) data.Add(level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_table_checks_clean_and_builds_into_its_scene(int number)
    {
        LevelDefinition level = LevelTables.For(number)!;
        // The rules are checked first, so a bad table fails with its list of problems and not with
        // whatever the scene load would make of it.
        Assert.Empty(CourseBuilder.Check(level.Course));

        // Disposal runs in reverse order of declaration: the runtime closes before the profile it
        // was started on.
        using var profile = new ProgressProfile();
        using Runtime runtime = GameRun.Start(profile);
        runtime.LoadSceneNow(runtime.IndexOfScene("Fase" + number));
        // Faults in start-up or update code only reach the log once frames have run, so two
        // seconds are played before the log is read.
        runtime.StepSeconds(2f);
        Assert.Equal(0, runtime.Log.Errors);
        Assert.Equal(0, runtime.Log.Exceptions);
        Assert.Single(runtime.FindObjectsOfType<Game.Level.CourseStrip>());
    }

    /// <summary>
    /// Builds a table 50 long: a good wave at 2, the row under test, then a good boss at 40. Pass
    /// boss: false when the row is itself the boss or when the table must have none; otherwise the
    /// count of boss rows adds a fault of its own.
    /// </summary>
    private static CourseTable WithRow(CourseRow row, bool boss = true)
    {
        var rows = new List<CourseRow> { new WaveRow("Primeira", 2f, "Scout", "Vertical", 3, 1f, "Top", 0f, 1f) };
        rows.Add(row);
        if (boss) rows.Add(new BossRow("Chefe", 40f, "BossBrain", "bossFlyingFortress"));
        return new CourseTable("Teste", 50f, rows);
    }

    /// <summary>
    /// Each row pairs with a piece of the message it must cause, and breaks one rule only, since
    /// the test accepts a single problem. Some faults show only against the rest of the table from
    /// WithRow: "Primeira" repeats the first row's name, and a second BossRow makes two. A start on
    /// the strip is not enough either: ten launches from 45 run until 54.45, past the end at 50.
    /// </summary>
    public static TheoryData<CourseRow, string> BadRows => new()
    {
        { new WaveRow("Erro", 5f, "Figther", "Vertical", 3, 1f, "Top", 0f), "unknown enemy 'Figther' (known: ArcticFighter, Bomber, Crosser, DarkFighter, Diver, Fighter, Medic, NightFighter, Scout)" },
        { new WaveRow("Erro", 5f, "Diver", "Vertical", 3, 1f, "Top", 0f), "pattern 'Vertical' that Diver does not fly (known: Dive)" },
        { new WaveRow("Erro", 5f, "Scout", "HorizontalDir", 3, 1f, "Right", 1f), "enters from the left, not the right" },
        { new WaveRow("Erro", 5f, "Scout", "Vertical", 3, 1f, "Bottom", 0f), "unknown side 'Bottom'" },
        { new WaveRow("Erro", -1f, "Scout", "Vertical", 3, 1f, "Top", 0f), "at -1 is off the strip (0 to 50)" },
        { new GroundRow("Erro", 60f, "Tank", 0f), "at 60 is off the strip (0 to 50)" },
        { new WaveRow("Erro", 45f, "Scout", "Vertical", 10, 1f, "Top", 0f), "runs until 54.45, off the strip (up to 50)" },
        { new WaveRow("Erro", 5f, "Scout", "Vertical", 3, 1f, "Top", 2f, 1f), "lane x 2 with spread 1 is off the play area" },
        { new WaveRow("Erro", 5f, "Crosser", "Right", 3, 1f, "Left", 6f), "lane height 6 with spread 0 is off the view's side" },
        { new WaveRow("Erro", 5f, "Scout", "Vertical", 0, 1f, "Top", 0f), "launches 0 enemies" },
        { new WaveRow("Erro", 5f, "Scout", "Vertical", 3, 0f, "Top", 0f), "spacing 0 s must be above 0" },
        { new WaveRow("Primeira", 5f, "Scout", "Vertical", 3, 1f, "Top", 0f), "has the name of an earlier row" },
        { new GroundRow("Erro", 5f, "Castle", 0f), "unknown thing 'Castle'" },
        { new GroundRow("Erro", 5f, "Cannon", -3.5f), "x -3.5 is off the play area" },
        { new RescueRow("Erro", 5f, 0f, 0f, 100), "needs a rescue time above 0" },
        { new ChanceRow("Erro", 5f, 20f, "Shield", 5f, 50, 1, 0f), "unknown pickup 'Shield'" },
        { new ChanceRow("Erro", 5f, 80f, "Heal", 5f, 50, 1, 0f), "runs to 80, which must lie after its start and on the strip" },
        { new ChanceRow("Erro", 5f, 20f, "Heal", 5f, 150, 1, 0f), "chance 150 must be a percentage" },
        { new MiniBossRow("Erro", 20f, "MegaBoss", "Box"), "unknown mini-boss 'MegaBoss' (known: MiniBoss, MiniBossFase3e4, MiniBossFase4, MiniBossFase5e6)" },
        { new MiniBossRow("Erro", 20f, "MiniBoss", "Spiral"), "route 'Spiral' that MiniBoss does not fly" },
        { new MiniBossRow("Erro", 20f, "MiniBoss", "Box", "Gem"), "unknown reward 'Gem'" },
        { new BossRow("Erro", 45f, "BossBrain", "bossCarrier"), "exactly one boss row to end it, not 2" },
        { new WaveRow("", 5f, "Scout", "Vertical", 3, 1f, "Top", 0f), "row 2: has no name" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_row_naming_something_unknown_or_off_the_strip_is_named_with_the_fault(CourseRow row, string fault)
    {
        IReadOnlyList<string> problems = CourseBuilder.Check(WithRow(row));
        // Exactly one problem may come back, so a row that trips a second rule fails here even if
        // the expected fault is among them.
        string line = Assert.Single(problems);
        Assert.Contains(fault, line);
        // A fault of one row names that row: its place in the table and its name.
        if (row is not BossRow && row.Name.Length > 0) Assert.StartsWith($"row 2 '{row.Name}': ", line);
    }

    [Theory]
    [InlineData("Flying fortress")]    // the English words instead of their key
    [InlineData("bossFlyingFortres")]  // a slip of the key
    [InlineData("")]
    public void A_boss_named_by_a_text_no_language_file_holds_is_refused_with_the_row_named(string nameKey)
    {
        // The helper's own boss is left out, so this row is the only boss and its name is the only
        // thing left to refuse.
        string line = Assert.Single(CourseBuilder.Check(WithRow(new BossRow("Chefe", 40f, "BossBrain", nameKey), boss: false)));
        Assert.Equal($"row 2 'Chefe': names its boss '{nameKey}', a text the language files do not hold", line);
    }

    [Fact]
    public void A_course_without_a_boss_is_refused_for_having_no_end()
    {
        // The rescue row is a valid one, with a rescue time of 1, so the missing boss is the only
        // fault.
        string line = Assert.Single(CourseBuilder.Check(WithRow(new RescueRow("Bote", 5f, 0f, 1f, 100), boss: false)));
        Assert.Contains("exactly one boss row to end it, not 0", line);
    }

    [Fact]
    public void Building_a_faulty_table_fails_before_the_scene_has_a_single_object_and_lists_every_fault()
    {
        // One row carries two faults, the misspelt enemy and lane x 9, to show that the check goes
        // on after the first. The look is level one's own, so only the course is wrong.
        var bad = new LevelDefinition(1, WithRow(new WaveRow("Erro", 5f, "Figther", "Vertical", 3, 1f, "Top", 9f)), Level1Course.Definition.Look);
        using var profile = new ProgressProfile();
        using Runtime runtime = profile.NewRuntime([.. GameScenes.Create()]);
        runtime.LoadSceneNow(0);
        // Counted after a scene is loaded and before the build; the same count after the exception
        // shows the failed build left no object behind.
        int before = runtime.ObjectCount;

        CourseTableException ex = Assert.Throws<CourseTableException>(() => LevelScene.Build(runtime, bad));
        Assert.Equal("Teste", ex.Table);
        Assert.Equal(2, ex.Problems.Count);
        Assert.Contains("row 2 'Erro': names an unknown enemy 'Figther'", ex.Message);
        Assert.Contains("row 2 'Erro': lane x 9 with spread 0 is off the play area", ex.Message);
        Assert.Equal(before, runtime.ObjectCount);
    }

    [Fact]
    public void Level_one_builds_up_through_every_enemy_kind_with_islands_rafts_pickups_a_mini_boss_and_the_first_boss()
    {
        CourseTable t = Level1Course.Table;
        WaveRow[] waves = t.Rows.OfType<WaveRow>().ToArray();
        Assert.True(waves.Length >= 10);
        // Every common kind; the later levels' liveries are theirs.
        var liveries = Enumerable.Range(2, 5).SelectMany(level => LevelEnemies.For(level).Fighters.Keys).ToHashSet();
        // Both sides are sorted and free of repeats, so this compares them as sets: a common kind
        // without a wave fails, and so does a wave that uses a livery of levels 2 to 6.
        Assert.Equal(CourseCatalogue.Enemies.Keys.Where(k => !liveries.Contains(k)).OrderBy(k => k), waves.Select(w => w.Enemy).Distinct().OrderBy(k => k));
        // Patterns that cross (diagonals from both sides at once, side flights) and dive.
        Assert.Contains(waves, w => w.Pattern == "DiagonalDir");
        Assert.Contains(waves, w => w.Pattern == "DiagonalEsq");
        Assert.Contains(waves, w => w.Enemy == "Diver");
        Assert.Contains(waves, w => w.Side == "Left");
        Assert.Contains(waves, w => w.Side == "Right");
        // It builds up: the second half launches more enemies than the first.
        MiniBossRow mini = Assert.Single(t.Rows.OfType<MiniBossRow>());
        Assert.Equal("MiniBoss", mini.Kind);
        // The halves are split at the mini-boss, not at the middle of the strip. Launches are
        // summed, not rows, so one wave of six weighs as much as two of three.
        Assert.True(waves.Where(w => w.At > mini.At).Sum(w => w.Count) > waves.Where(w => w.At < mini.At).Sum(w => w.Count));
        GroundRow[] ground = t.Rows.OfType<GroundRow>().ToArray();
        Assert.Contains(ground, g => g.Kind == "Cannon");
        Assert.Contains(ground, g => g.Kind == "Tank");
        Assert.InRange(t.Rows.OfType<RescueRow>().Count(), 1, 2);
        Assert.Contains(t.Rows.OfType<ChanceRow>(), c => c.Pickup == "PowerUp");
        BossRow boss = Assert.Single(t.Rows.OfType<BossRow>());
        Assert.Equal("BossBrain", boss.Kind);
        // Measured against the boss's place: with a boss at 100 the mini-boss must lie between 35
        // and 65.
        Assert.True(mini.At > boss.At * 0.35f && mini.At < boss.At * 0.65f, "the mini-boss comes mid-level");
        // About three minutes: the strip to the boss at full speed, plus the two fights.
        Assert.InRange(boss.At / CourseBuilder.FullSpeed, 90f, 140f);
    }
}
