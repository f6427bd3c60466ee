/*
 * Runs the game as a child process where its settings cannot be saved, then reads its exit code,
 * its stderr and the saveErrors count in its JSON report. One test blocks settings.json with a
 * folder of that name for the whole run; the other fills a small file system after a good first
 * run. Both put the report in a separate folder, so it can still be written.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Engine.Tests.Settings;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>Saves that cannot reach the disk: the game plays on, says so once in a while, and exits 1.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public SaveFailureTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    private static JsonElement Report(string path)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // The clone stays valid after the JsonDocument is disposed on return; the plain element
        // would not.
        return doc.RootElement.Clone();
    }

    private static string[] Lines(string text, string containing) =>
        text.Split('\n').Where(l => l.Contains(containing, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_save_that_fails_every_time_is_written_once_every_few_seconds_and_the_run_exits_1_with_the_count_in_the_report()
    {
        string profile = ProgramRun.TempFolder("dir-settings", _made);
        Directory.CreateDirectory(Path.Combine(profile, "settings.json"));   // no file can be renamed there
        string report = Path.Combine(ProgramRun.TempFolder("dir-report", _made), "r.json");

        // Ten minutes of play, the periodic saves failing every two seconds.
        ProgramRun.Result r = ProgramRun.Run(["--headless", "--seconds", "600", "--profile", profile, "--report", report]);

        Assert.True(r.ExitCode == 1, r.Stderr);
        int failed = Report(report).GetProperty("saveErrors").GetInt32();
        string[] lines = Lines(r.Stderr, "could not save the settings");
        _out.WriteLine($"{failed} failed saves, {lines.Length} lines about them");
        // One save every two seconds over 600 seconds makes 300 attempts, and each of them has to
        // be counted.
        Assert.True(failed >= 300, $"only {failed} failed saves counted");
        // At one line every 5 seconds, 600 seconds give 120 lines, and 2 more are allowed, so 122
        // is the limit. The lower bound of 2 also makes lines[1] valid below.
        Assert.InRange(lines.Length, 2, 600 / 5 + 2);
        Assert.Contains("(repeated ", lines[1]);
        Assert.Contains($"{failed} saves failed during the run", r.Stderr);
    }

    [SmallFileSystemFact]
    public void On_a_full_disk_the_game_plays_on_exits_1_and_the_saved_progress_is_whole()
    {
        using SmallFileSystem fs = SmallFileSystem.Mount(256);
        string profile = Path.Combine(fs.Path, "profile");
        string report = Path.Combine(ProgramRun.TempFolder("full-report", _made), "r.json");
        ProgramRun.Result first = ProgramRun.Run(["--headless", "--seconds", "10", "--profile", profile]);
        Assert.True(first.ExitCode == 0, first.Stderr);
        // Taken after a clean run and before the disk is filled, as the state that the failing run
        // must leave untouched.
        byte[] saved = File.ReadAllBytes(Path.Combine(profile, "settings.json"));
        fs.Fill();

        ProgramRun.Result r = ProgramRun.Run(["--headless", "--seconds", "120", "--scene", "Hangar", "--autoplay", "--profile", profile, "--report", report]);

        _out.WriteLine(r.Stderr);
        Assert.True(r.ExitCode == 1, r.Stderr);
        Assert.DoesNotContain("Unhandled exception", r.Stderr);
        Assert.True(Report(report).GetProperty("saveErrors").GetInt32() > 0);
        Assert.Equal(0, Report(report).GetProperty("exceptions").GetInt32());
        Assert.NotEmpty(Lines(r.Stderr, "could not save the settings"));
        // What was saved before the disk filled up is still there, whole.
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(profile, "settings.json")));
        // A failed save must remove its temporary file, or the leftovers would take up room on the
        // full disk.
        Assert.Empty(Directory.GetFiles(profile, "*.tmp"));
    }
}
