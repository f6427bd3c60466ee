/*
 * Covers two small helpers, GameLog and GameRandom. The log tests write lines and compare the
 * files on disk with the entries and counts kept in memory. The random tests use fixed seeds, so
 * every run draws the same numbers.
 */
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

public class LogAndRandomTests
{
    [Fact]
    public void The_log_file_rotates_before_it_passes_a_megabyte()
    {
        using var dir = new TempFolder();
        var log = new GameLog(() => (0, 0));
        log.OpenFile(dir.Path);
        string line = new('x', 1000);
        // 1500 lines of 1000 characters are at least 1.5 million bytes, enough to force a
        // rotation.
        for (int i = 0; i < 1500; i++) log.Info(line);
        log.Dispose();
        Assert.True(new FileInfo(dir.File("wingfire.log")).Length <= GameLog.MaxFileBytes);
        Assert.True(File.Exists(dir.File("wingfire.log.1")));
        // Rotation concerns the files only; the entries in memory stay complete.
        Assert.Equal(1500, log.Entries.Count);
    }

    [Fact]
    public void Fixed_texts_are_kept_exactly_and_counted_by_level()
    {
        var log = new GameLog(() => (0, 0));
        log.Warning("Som: Tironão encontrado.");
        log.Error("boom");
        Assert.Equal(1, log.Count(LogLevel.Warning, "Som: Tironão encontrado."));
        Assert.Equal((1, 1), (log.Warnings, log.Errors));
    }

    [Fact]
    public void Integer_ranges_are_half_open_and_float_ranges_closed()
    {
        var r = new GameRandom(42);
        int[] ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToArray();
        Assert.Equal([0, 1, 2], ints.Distinct().OrderBy(x => x));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
        // The upper bound is left out, so -3 is the only possible answer.
        Assert.Equal(-3, r.Range(-3, -2));
        float[] floats = Enumerable.Range(0, 5000).Select(_ => r.Range(1f, 2f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
        Assert.Equal(2f, r.Range(2f, 2f));
    }

    [Fact]
    public void A_seed_repeats_the_sequence()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
