using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using System.Threading;
using Wingfire.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>The first moments of a run: a quit signal while the content is made, and a home folder that is not there.</summary>
public sealed class StartTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public StartTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [Fact]
    public void A_quit_signal_while_the_content_is_made_ends_the_run_cleanly_with_its_report()
    {
        string profile = ProgramRun.TempFolder("early-signal", _made);
        string report = Path.Combine(ProgramRun.TempFolder("early-signal-report", _made), "r.json");
        using GameProcess game = GameProcess.Start(["--headless", "--seconds", "600", "--profile", profile, "--report", report]);

        // The lock is taken just before the content starts to be made: the signal comes in the middle of the start.
        var watch = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(profile, ProfileLock.FileName)) && !game.HasExited && watch.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(1);
        game.Terminate();

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after SIGTERM");
        _out.WriteLine(game.Stderr);
        Assert.True(game.ExitCode == 0, $"exit status {game.ExitCode}: {game.Stderr}");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.True(doc.RootElement.GetProperty("frames").GetInt32() < 600 * 60, "the run did not stop early");
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void A_home_folder_that_does_not_exist_is_said_plainly_and_no_other_folder_is_used()
    {
        string work = ProgramRun.TempFolder("no-home", _made);
        string home = Path.Combine(work, "gone");
        ProgramRun.Result r = ProgramRun.Run(["--headless", "--frames", "30"], new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "" });

        Assert.Equal(1, r.ExitCode);
        string line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'{home}' does not exist", line);
        Assert.Contains("--profile", line);
        Assert.False(Directory.Exists(home));
        // Nothing was made in the folder the program ran from either.
        Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(typeof(GameLauncher).Assembly.Location)!, ".local")));
    }
}
