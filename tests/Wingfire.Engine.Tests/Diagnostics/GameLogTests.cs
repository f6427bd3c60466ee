/*
 * Checks how GameLog collapses repeated lines, splits lines between console and file, and carries
 * on when the disk is full. Open wires a log to a StringWriter and to a Clock that the tests set
 * themselves, so minutes of logging pass without waiting. Lines then cuts the captured console
 * text into lines to compare. Where a closing count or the file matters, the log is disposed
 * before the output is read, because disposing writes what is still held back.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Diagnostics;

public class GameLogTests
{
    /// <summary>
    /// A class rather than a struct, so that the log's time functions and the test see the same
    /// Now.
    /// </summary>
    private sealed class Clock
    {
        public double Now;
    }

    private static (GameLog log, StringWriter console, Clock clock) Open()
    {
        var clock = new Clock();
        var console = new StringWriter();
        // Both time functions read the one clock, so setting Now moves them together.
        var log = new GameLog(() => (clock.Now, 0), () => clock.Now) { Console = console };
        return (log, console, clock);
    }

    private static string[] Lines(StringWriter console) => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void An_error_repeated_every_frame_is_written_once_then_once_with_its_count_every_few_seconds()
    {
        var (log, console, clock) = Open();
        // Sixty frames a second for 12 seconds, the same save error each frame.
        for (int frame = 0; frame < 720; frame++)
        {
            // Frame 0 is written plainly. Frames 300 and 600, at 5 and 10 seconds, each close a
            // run of 300 repeats, and Dispose writes the 119 left over: 1 + 300 + 300 + 119 = 720.
            clock.Now = frame / 60.0;
            log.Error("could not save the settings: Is a directory");
        }
        log.Dispose();

        Assert.Equal(
        [
            "[error] could not save the settings: Is a directory",
            "[error] could not save the settings: Is a directory (repeated 300 times)",
            "[error] could not save the settings: Is a directory (repeated 300 times)",
            "[error] could not save the settings: Is a directory (repeated 119 times)",
        ], Lines(console));
        // Every line still counts and is kept for the tests.
        Assert.Equal(720, log.Errors);
        Assert.Equal(720, log.Count(LogLevel.Error, "could not save the settings: Is a directory"));
    }

    [Fact]
    public void The_first_of_each_kind_is_always_written_and_a_count_reads_with_thousands_separated()
    {
        var (log, console, clock) = Open();
        // The clock stands at 0 all the while, so the first is written and 1,199 are held back.
        for (int i = 0; i < 1200; i++) log.Error("a");
        log.Warning("a");          // another level is another kind
        log.Error("b");
        clock.Now = 6;
        // This one is past the interval and joins the held ones: 1,199 + 1 gives the count of
        // 1,200.
        log.Error("a");
        log.Error("b");            // written alone: it did not repeat in between

        Assert.Equal(["[error] a", "[warning] a", "[error] b", "[error] a (repeated 1,200 times)", "[error] b"], Lines(console));
    }

    [Fact]
    public void The_file_holds_the_same_collapsed_lines_as_the_console()
    {
        using var dir = new TempFolder();
        var (log, _, clock) = Open();
        log.OpenFile(dir.Path);
        for (int i = 0; i < 50_000; i++)
        {
            clock.Now = i * 0.01;
            log.Error("the same failure");
        }
        // Closing writes the last pending count and the file's buffered text, so it has to come
        // before the read.
        log.Dispose();
        string[] lines = File.ReadAllLines(dir.File("wingfire.log"));
        Assert.InRange(lines.Length, 100, 102);   // 500 s at one line every 5 s
        // Adds up what the lines stand for: a collapsed line gives the number between "(repeated "
        // (10 characters) and " times)" (7 characters), a plain one gives 1. The sum shows that
        // collapsing loses no error.
        Assert.Equal(50_000, lines.Sum(l => l.EndsWith(" times)", StringComparison.Ordinal) ? int.Parse(l[(l.LastIndexOf("(repeated ", StringComparison.Ordinal) + 10)..^7].Replace(",", "")) : 1));
    }

    [SmallFileSystemFact]
    public void On_a_full_disk_the_log_goes_on_on_the_console_and_closing_it_does_not_throw()
    {
        using SmallFileSystem fs = SmallFileSystem.Mount(64);
        var (log, console, clock) = Open();
        log.OpenFile(fs.Path);
        // The disk is filled only after the file is open, so it is the writing that fails and not
        // the opening.
        fs.Fill();
        for (int i = 0; i < 3000; i++)
        {
            clock.Now = i;
            // The number makes each text different, so none is collapsed as a repeat, and the
            // padding makes the output large.
            log.Error("line " + i + new string('x', 200));
        }
        log.Dispose();   // the writer's unwritten bytes must not come back as an exception here
        log.Dispose();

        string text = console.ToString();
        Assert.Contains("line 2999", text);
        // The failure is reported once, not again for each of the lines that follow.
        Assert.Single(Lines(console), l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]    // the file takes every line: the console only what reaches its level, and the notices
    [InlineData(false)]   // no file: the console carries every line, so none is lost
    public void The_console_carries_the_lines_from_its_level_up_while_the_file_takes_them_all(bool file)
    {
        using var dir = new TempFolder();
        var (log, console, _) = Open();
        log.ConsoleLevel = LogLevel.Warning;
        if (file) log.OpenFile(dir.Path);
        log.Info("Logged in to Google Play Games Service");
        log.Warning("sound: no sound device could be opened; the game runs silently");
        log.Error("could not save the settings");
        // A notice is labelled info, below the console's level, yet it is shown in both cases; the
        // plain info line above is shown only without a file.
        log.Notice("screenshot saved: /tmp/x.png");
        log.Dispose();

        string[] shown = file
            ? ["[warning] sound: no sound device could be opened; the game runs silently", "[error] could not save the settings", "[info] screenshot saved: /tmp/x.png"]
            : ["[info] Logged in to Google Play Games Service", "[warning] sound: no sound device could be opened; the game runs silently", "[error] could not save the settings", "[info] screenshot saved: /tmp/x.png"];
        Assert.Equal(shown, Lines(console));
        // The level filters only the console: all four lines are kept in memory with or without a
        // file.
        Assert.Equal(4, log.Entries.Count);
        if (file)
        {
            string[] kept = File.ReadAllLines(dir.File("wingfire.log"));
            Assert.Equal(4, kept.Length);
            // Only the end is compared, which leaves room for a prefix on the file's lines.
            Assert.EndsWith("[info] Logged in to Google Play Games Service", kept[0]);
            Assert.EndsWith("[info] screenshot saved: /tmp/x.png", kept[3]);
        }
    }
}
