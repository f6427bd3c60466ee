/*
 * Tests the leaderboard tables kept in a file in the profile folder: their order, their capacity,
 * and how they come through failed writes and damaged files. Report updates a table and saves it,
 * and a new LocalLeaderboard on the same folder shows what reached the disk. A file with
 * unreadable content is moved aside under a name containing ".corrupt-", and the entries that can
 * be read are kept. Warnings and errors are counted on a log taken from a new runtime, so the
 * counts start fresh in each test that uses one.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class LocalLeaderboardTests
{
    /// <summary>
    /// A fixed time in UTC lets whole entries be compared after a reload.
    /// </summary>
    private static readonly DateTime s_t0 = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private static GameLog Log() => new Runtime(new RuntimeOptions { Seed = 1 }).Log;

    [Fact]
    public void Scores_survive_a_reload_best_first_with_equal_scores_in_the_order_they_came()
    {
        using var dir = new TempFolder();
        var board = new LocalLeaderboard(dir.Path, null);
        Assert.True(board.Report("high", "ana", 500, s_t0));
        Assert.True(board.Report("high", "bia", 900, s_t0.AddMinutes(1)));
        // This score ties with the first one and was reported later, so it ranks below it: 900,
        // then the earlier 500, then this.
        Assert.True(board.Report("high", "caio", 500, s_t0.AddMinutes(2)));
        Assert.True(board.Report("other", "ana", 7, s_t0));

        var again = new LocalLeaderboard(dir.Path, null);
        Assert.Equal(
            [new LeaderboardEntry("bia", 900, s_t0.AddMinutes(1)), new LeaderboardEntry("ana", 500, s_t0), new LeaderboardEntry("caio", 500, s_t0.AddMinutes(2))],
            again.GetEntries("high"));
        Assert.Equal(7, again.GetEntries("other").Single().Score);
        // An unknown board gives an empty list, not an exception.
        Assert.Empty(again.GetEntries("missing"));
    }

    [Fact]
    public void It_keeps_only_its_best_scores_and_a_score_that_misses_the_table_still_counts_as_posted()
    {
        using var dir = new TempFolder();
        var board = new LocalLeaderboard(dir.Path, null, capacity: 3);
        // After three reports the table is 40, 30, 10; the 20 then pushes out the 10. The 5
        // reported below misses the table and still returns true, so the result tells whether the
        // report went through, not whether the score was kept.
        foreach (long s in new long[] { 10, 40, 30, 20 }) board.Report("high", "p", s, s_t0);
        Assert.Equal([40L, 30L, 20L], board.GetEntries("high").Select(e => e.Score));
        Assert.True(board.Report("high", "p", 5, s_t0));
        Assert.Equal([40L, 30L, 20L], new LocalLeaderboard(dir.Path, null, capacity: 3).GetEntries("high").Select(e => e.Score));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_whole_and_the_report_fails()
    {
        using var dir = new TempFolder();
        GameLog log = Log();
        var board = new LocalLeaderboard(dir.Path, log);
        board.Report("high", "ana", 100, s_t0);
        string file = Path.Combine(dir.Path, LocalLeaderboard.FileName);
        byte[] before = File.ReadAllBytes(file);

        // The hook runs before the new file takes the old one's place, and its exception does not
        // leave Report: it becomes a false result and one logged error. The old bytes stay, the
        // score is taken back out of memory and no .tmp file remains.
        board.BeforeRename = _ => throw new IOException("simulated crash");
        Assert.False(board.Report("high", "ana", 999, s_t0));
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal([100L], board.GetEntries("high").Select(e => e.Score)); // the table is as it was
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
        Assert.Equal(1, log.Errors);

        // With the hook gone the same score goes in, so a failed save does not block later ones.
        board.BeforeRename = null;
        Assert.True(board.Report("high", "ana", 999, s_t0));
        Assert.Equal(999, new LocalLeaderboard(dir.Path, null).GetEntries("high")[0].Score);
    }

    /// <summary>
    /// The cases range from text that is not JSON to valid JSON of the wrong shape, a score with a
    /// fraction, an unreadable time and an object where a list belongs. None holds a readable
    /// entry, so no board id is left.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"scores\": {}}")]
    [InlineData("{\"leaderboards\": {\"high\": [{\"player\": \"a\", \"score\": 1.5, \"utc\": \"2030-01-01T00:00:00Z\"}]}}")]
    [InlineData("{\"leaderboards\": {\"high\": [{\"player\": \"a\", \"score\": 1, \"utc\": \"yesterday\"}]}}")]
    [InlineData("{\"leaderboards\": {\"high\": {\"player\": \"a\"}}}")]
    public void An_unreadable_file_is_moved_aside_with_a_warning_and_the_tables_start_empty(string content)
    {
        using var dir = new TempFolder();
        string file = Path.Combine(dir.Path, LocalLeaderboard.FileName);
        File.WriteAllText(file, content);
        GameLog log = Log();

        var board = new LocalLeaderboard(dir.Path, log);
        Assert.Empty(board.LeaderboardIds);
        Assert.False(File.Exists(file));
        // The file is renamed, not deleted: its content is unchanged under the new name, where it
        // can still be repaired by hand.
        string aside = Assert.Single(Directory.GetFiles(dir.Path, LocalLeaderboard.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, log.Warnings);

        // Reporting works straight away and writes a new file under the usual name.
        Assert.True(board.Report("high", "ana", 3, s_t0));
        Assert.Equal(3, new LocalLeaderboard(dir.Path, null).GetEntries("high")[0].Score);
    }

    [Fact]
    public void A_hand_edited_table_out_of_order_is_read_in_order()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, LocalLeaderboard.FileName),
            "{\"leaderboards\": {\"high\": [" +
            "{\"player\": \"low\", \"score\": 1, \"utc\": \"2030-01-01T00:00:00Z\"}," +
            "{\"player\": \"top\", \"score\": 9, \"utc\": \"2030-01-01T00:00:00Z\"}]}}");
        // Sorting happens on reading, so the 9 comes before the 1 although the file lists it
        // second.
        Assert.Equal(["top", "low"], new LocalLeaderboard(dir.Path, null).GetEntries("high").Select(e => e.Player));
    }

    /// <summary>
    /// A readable entry to set beside a damaged one, so a test can see that it survives.
    /// </summary>
    private const string Good = "{\"player\": \"top\", \"score\": 900, \"utc\": \"2030-01-01T00:00:00Z\"}";

    /// <summary>
    /// The scores fail for being text, a boolean or, at 1e30, beyond the range of a long. The
    /// others fail on a player that is a number or an unpaired surrogate, a time that is a number,
    /// or an entry that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"player\": \"ana\", \"score\": \"500\", \"utc\": \"2030-01-01T00:00:00Z\"}")]
    [InlineData("{\"player\": \"ana\", \"score\": true, \"utc\": \"2030-01-01T00:00:00Z\"}")]
    [InlineData("{\"player\": \"ana\", \"score\": 1e30, \"utc\": \"2030-01-01T00:00:00Z\"}")]
    [InlineData("{\"player\": 12, \"score\": 5, \"utc\": \"2030-01-01T00:00:00Z\"}")]
    [InlineData("{\"player\": \"\\ud800\", \"score\": 5, \"utc\": \"2030-01-01T00:00:00Z\"}")]
    [InlineData("{\"player\": \"ana\", \"score\": 5, \"utc\": 2030}")]
    [InlineData("\"just text\"")]
    public void An_entry_that_cannot_be_read_sends_the_file_aside_with_one_warning_and_the_others_are_kept(string bad)
    {
        using var dir = new TempFolder();
        string file = Path.Combine(dir.Path, LocalLeaderboard.FileName);
        // The damaged entry stands second in "high", and the warning counts from 1, hence "entry
        // 2". The board "other" is intact and must not suffer from its neighbour.
        string content = "{\"leaderboards\": {\"high\": [" + Good + ", " + bad + "], \"other\": [" + Good + "]}}";
        File.WriteAllText(file, content);
        GameLog log = Log();

        var board = new LocalLeaderboard(dir.Path, log);
        Assert.Equal(["top"], board.GetEntries("high").Select(e => e.Player));
        Assert.Equal(["top"], board.GetEntries("other").Select(e => e.Player));
        Assert.Equal(1, log.Warnings);
        Assert.Contains("entry 2 of leaderboard 'high'", log.Entries.Single(e => e.Level == LogLevel.Warning).Message);
        string aside = Assert.Single(Directory.GetFiles(dir.Path, LocalLeaderboard.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The scores that could be read are on disk again, so the next start finds a whole file.
        var again = new LocalLeaderboard(dir.Path, log);
        Assert.Equal([900L], again.GetEntries("high").Select(e => e.Score));
        // The same log is used for the second start, so a count still at 1 shows that the
        // rewritten file raised no new warning.
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void A_whole_score_written_as_a_float_is_read_and_a_byte_order_mark_is_skipped()
    {
        using var dir = new TempFolder();
        // Written as bytes to put the UTF-8 byte order mark in front of the text. The score 1.2e3
        // equals 1200, a whole number, so it is accepted where 1.5 is not.
        File.WriteAllBytes(Path.Combine(dir.Path, LocalLeaderboard.FileName),
            [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{\"leaderboards\": {\"high\": [{\"player\": \"a\", \"score\": 1.2e3, \"utc\": \"2030-01-01T00:00:00Z\"}]}}")]);
        GameLog log = Log();
        Assert.Equal(1200, new LocalLeaderboard(dir.Path, log).GetEntries("high").Single().Score);
        Assert.Equal(0, log.Warnings);
    }
}
