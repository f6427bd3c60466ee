/*
 * Runs the game as a child process against an X display that is dead, lacks OpenGL or is killed
 * during play, and judges it from outside by exit status, stderr and the files it leaves. The two
 * start-up tests use ProgramRun.Run and read a finished result; the last one holds a live
 * GameProcess, so that it can take the X server away at a chosen moment. Profile and report
 * folders are temporary and are removed in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>The window's display: one that does not answer, and one that goes away mid-game.</summary>
public sealed class DisplayTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    /// <summary>
    /// Shared by TempFolder, which is given the list, and Dispose, which clears what is in it.
    /// xUnit makes a new instance for each test case, so one case never removes the folders of
    /// another.
    /// </summary>
    private readonly List<string> _made = new();

    public DisplayTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>
    /// Two kinds of dead display: a well-formed number with no socket or lock file behind it, such
    /// as :140, and a name with no colon or number at all.
    /// </summary>
    public static TheoryData<string> DeadDisplays => new() { ":" + XvfbServer.FreeNumber(), "foo" };

    [X11Theory]
    [MemberData(nameof(DeadDisplays))]
    public void A_display_where_no_X_server_answers_ends_the_run_with_one_line_before_the_window_library_starts(string display)
    {
        string profile = ProgramRun.TempFolder("nodisplay", _made);
        ProgramRun.Result r = ProgramRun.Run(["--frames", "30", "--profile", profile, "--mute"],
            new Dictionary<string, string> { ["DISPLAY"] = display }, timeoutSeconds: 60);

        _out.WriteLine(r.Stderr);
        Assert.Equal(1, r.ExitCode);   // not 139: the window library never met the missing display
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        string line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY=" + display, line);
        Assert.Contains("could not be opened", line);
        Assert.Contains("xvfb-run", line);
        Assert.Empty(Directory.GetFileSystemEntries(profile));   // the run stopped before it touched the profile
    }

    [XvfbFact]
    public void A_display_without_OpenGL_ends_the_run_with_one_line_that_says_what_to_install()
    {
        string profile = ProgramRun.TempFolder("noglx", _made);
        using XvfbServer x = XvfbServer.Start("-extension", "GLX");
        // The server already takes connections here, because Start waits for its socket; what this
        // display lacks is the GLX extension.
        ProgramRun.Result r = ProgramRun.Run(["--frames", "30", "--profile", profile, "--mute"],
            new Dictionary<string, string> { ["DISPLAY"] = x.Display }, timeoutSeconds: 60);

        _out.WriteLine(r.Stderr);
        Assert.Equal(1, r.ExitCode);   // not 139: the window library would start GLFW, fail and go on into GL
        string line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY=" + x.Display + " has no OpenGL", line);
        Assert.Contains("apt-get install", line);
        Assert.Empty(Directory.GetFileSystemEntries(profile));
    }

    [XvfbFact]
    public void A_display_lost_mid_game_runs_the_normal_close_logs_one_line_and_exits_1()
    {
        string profile = ProgramRun.TempFolder("lost-profile", _made);
        string report = Path.Combine(ProgramRun.TempFolder("lost-report", _made), "r.json");
        using XvfbServer x = XvfbServer.Start();
        using GameProcess game = GameProcess.Start(["--scene", "Hangar", "--autoplay", "--mute", "--profile", profile, "--report", report],
            new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null });

        // Playing in the window: a fresh profile is seeded before the window opens, and the wallet's
        // first periodic save comes after a second of play; a little more is played after that.
        string settings = Path.Combine(profile, "settings.json");
        // The wait ends on the save, on an early exit or after 90 seconds. The two assertions
        // below tell these apart, the exit first, so that a game that died shows its own stderr.
        var watch = Stopwatch.StartNew();
        while (!Saved(settings, "\"savedFirstRun\"") && !game.HasExited && watch.Elapsed < TimeSpan.FromSeconds(90)) Thread.Sleep(20);
        Assert.False(game.HasExited, game.Stderr);
        Assert.True(Saved(settings, "\"savedFirstRun\""), "the game did not get to its first periodic save: " + game.Stderr);
        Thread.Sleep(300);
        // Kill returns only once the server process has ended, so the display is already gone when
        // the wait below begins. Dispose still runs later and then has just the leftover lock and
        // socket to remove.
        x.Kill();

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after its display went away");
        _out.WriteLine(game.Stderr);
        // The status is 1 even though the game saved and closed normally. The condition is written
        // out so that a failure prints stderr as well.
        Assert.True(game.ExitCode == 1, $"exit status {game.ExitCode}: {game.Stderr}");
        string[] lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Other lines may appear on stderr, but this one exactly once: a loss reported again on
        // each frame would fail here.
        Assert.Single(lines, l => l.Contains("the display was lost", StringComparison.Ordinal) && l.Contains("DISPLAY=" + x.Display, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("the game saved and quit after losing the display", StringComparison.Ordinal));
        // The normal close ran: the report is there, and the settings are whole.
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.Equal("Hangar", doc.RootElement.GetProperty("scene").GetString());
        Assert.True(doc.RootElement.GetProperty("frames").GetInt32() > 0);
        // The lost display must not be counted as an exception in the report.
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllBytes(settings));
        // Parsing is the real check, since a settings file cut off in mid-write would throw there.
        Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
    }

    /// <summary>
    /// Looks for the text without parsing, because the game may be writing the file at that moment.
    /// A file or folder not there yet, or one that cannot be opened just now, raises an IOException
    /// and counts as not saved, so the caller simply polls again.
    /// </summary>
    private static bool Saved(string path, string text)
    {
        try
        {
            return File.ReadAllText(path).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
