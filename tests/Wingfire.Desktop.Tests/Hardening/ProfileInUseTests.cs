/*
 * Checks that a profile folder serves one running game at a time. The first test holds the
 * ProfileLock itself and runs the launcher inside the test process. The second kills a game and
 * starts another on the same folder. The third starts six games together and polls settings.json
 * while the winner keeps saving. A refused game must exit with 1 and name the profile option on
 * stderr.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using Wingfire.Desktop;
using Wingfire.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>Two games on one profile: one runs, the other says why not and leaves every file alone.</summary>
public sealed class ProfileInUseTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public ProfileInUseTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>
    /// Keeps length, last write time and content for each file by name, so even a rewrite with the
    /// same bytes shows as a change. The lock file is not compared, and subfolders are not looked
    /// at.
    /// </summary>
    private static Dictionary<string, (long, DateTime, string)> Snapshot(string folder) =>
        Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != ProfileLock.FileName).ToDictionary(
            f => Path.GetFileName(f),
            f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f), Convert.ToBase64String(File.ReadAllBytes(f))));

    [Fact]
    public void A_second_game_on_a_profile_in_use_says_so_naming_the_profile_option_and_exits_1_touching_no_file()
    {
        string profile = ProgramRun.TempFolder("inuse", _made);
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{\"fichaString\": 3}");
        // An existing log makes an appended line show up in the comparison, just as the settings
        // file does for a rewrite.
        File.WriteAllText(Path.Combine(profile, "wingfire.log"), "an earlier run\n");
        var before = Snapshot(profile);
        using ProfileLock? held = ProfileLock.TryAcquire(profile, out _, out _);
        Assert.NotNull(held);

        var stdout = new StringWriter();
        var stderr = new StringWriter();
        string report = Path.Combine(ProgramRun.TempFolder("inuse-report", _made), "r.json");
        int code = GameLauncher.Run(["--headless", "--frames", "200", "--profile", profile, "--report", report], stdout, stderr);

        Assert.Equal(1, code);
        // The launcher writes to a StringWriter here, which ends its lines with
        // Environment.NewLine, so the text is split by that.
        string line = Assert.Single(stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("is in use by another running game", line);
        Assert.Contains("--profile", line);
        Assert.Contains(profile, line);
        Assert.Equal(before, Snapshot(profile));
        // The refused run must not write a report either, although its path lies outside the
        // profile.
        Assert.False(File.Exists(report));
    }

    [Fact]
    public void A_killed_game_leaves_its_profile_free_for_the_next()
    {
        string profile = ProgramRun.TempFolder("killed", _made);
        using (GameProcess game = GameProcess.Start(["--headless", "--seconds", "10000000", "--profile", profile]))
        {
            // The settings file shows that the game has reached its profile, so the kill hits a
            // run that is already using the folder.
            Assert.True(WaitFor(() => File.Exists(Path.Combine(profile, "settings.json")), TimeSpan.FromSeconds(60)), game.Stderr);
            game.Kill();   // SIGKILL: no chance to let anything go
        }
        // If the dead process still held the profile, this run would be refused with exit code 1
        // instead of ending with 0.
        ProgramRun.Result r = ProgramRun.Run(["--headless", "--frames", "30", "--profile", profile]);
        Assert.True(r.ExitCode == 0, r.Stderr);
    }

    [Fact]
    public void Six_games_on_one_profile_run_one_and_a_reader_never_sees_an_empty_or_broken_file_while_another_profile_runs_beside()
    {
        string profile = ProgramRun.TempFolder("six", _made);
        string settings = Path.Combine(profile, "settings.json");
        string other = ProgramRun.TempFolder("beside", _made);
        var games = new List<GameProcess>();
        int reads = 0, bad = 0, saves = 0;
        DateTime lastWrite = default;
        string? badSample = null;
        try
        {
            // The pilot plays the hangar, where the game keeps saving as it goes.
            for (int i = 0; i < 6; i++) games.Add(GameProcess.Start(["--headless", "--seconds", "10000000", "--scene", "Hangar", "--autoplay", "--profile", profile]));
            using GameProcess beside = GameProcess.Start(["--headless", "--seconds", "30", "--profile", other]);

            // The losers stop within a few seconds; the reader polls all along, and a while after,
            // until it has seen enough saves (a busy machine starts the winner late).
            var watch = Stopwatch.StartNew();
            // Polling goes on while more than one game is alive, fewer than 4 seconds have passed
            // or no more than 10 saves were seen. After 60 seconds it stops regardless, and the
            // asserts below judge what was gathered.
            while (watch.Elapsed < TimeSpan.FromSeconds(60) && (games.Count(g => !g.HasExited) > 1 || watch.Elapsed < TimeSpan.FromSeconds(4) || saves <= 10))
            {
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(settings);
                }
                catch (FileNotFoundException)
                {
                    // Until a game has written the file there is nothing to judge, so this does
                    // not count as a read. Other I/O errors are not caught and fail the test.
                    continue;
                }
                reads++;
                DateTime written = File.GetLastWriteTimeUtc(settings);
                // A save is recognised by a changed write time. The first read counts as one,
                // because lastWrite starts at its default, and several saves between two polls
                // count as one.
                if (written != lastWrite) saves++;
                lastWrite = written;
                try
                {
                    using JsonDocument doc = JsonDocument.Parse(bytes);
                    // An empty or cut-off file already fails in Parse; this sends valid JSON of
                    // another kind, such as a bare number, down the same path.
                    if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
                }
                catch (JsonException)
                {
                    bad++;
                    // Only the first bad content is kept, as Base64, so that broken or unprintable
                    // bytes survive in the failure message.
                    badSample ??= Convert.ToBase64String(bytes);
                }
            }

            Assert.True(beside.WaitForExit(TimeSpan.FromSeconds(120)), beside.Stderr);
            Assert.True(beside.ExitCode == 0, beside.Stderr);
            // Exactly one of the six may still be alive; its process id is the one a loser may
            // name.
            GameProcess running = Assert.Single(games, g => !g.HasExited);
            foreach (GameProcess loser in games.Where(g => g != running))
            {
                Assert.Equal(1, loser.ExitCode);
                Assert.Contains("in use by another running game", loser.Stderr);
                // The holder's number is named when it was written before the other looked (it is written just after the lock is taken).
                if (loser.Stderr.Contains("(process ", StringComparison.Ordinal)) Assert.Contains("(process " + running.Id + ")", loser.Stderr);
                Assert.Contains("--profile", loser.Stderr);
            }
            // A requested quit counts as a normal end, so the winner must exit with 0 after the
            // signal.
            running.Terminate();
            Assert.True(running.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.True(running.ExitCode == 0, running.Stderr);
        }
        finally
        {
            // Games left alive by a failed assert are killed here, before the test's Dispose
            // removes the folder they write to.
            foreach (GameProcess g in games) g.Dispose();
        }
        _out.WriteLine($"{reads} reads of settings.json across {saves} saves, {bad} empty or broken");
        Assert.True(reads > 100 && saves > 10, $"only {reads} reads across {saves} saves");
        Assert.True(bad == 0, $"{bad} of {reads} reads saw an empty or broken file, e.g. {badSample}");
    }

    /// <summary>
    /// The condition gets one last look after the time is up, so that a success during the final
    /// sleep is not missed.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (condition()) return true;
            Thread.Sleep(10);
        }
        return condition();
    }
}
