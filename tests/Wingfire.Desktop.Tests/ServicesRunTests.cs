/*
 * Checks the ads, the sign-in and the local leaderboard from the command line inwards. The sandbox
 * tests go through Sandbox, which seeds a profile with a token count, runs the whole program
 * headless under the autoplay pilot and hands back its exit code, JSON report and profile folder
 * to judge. One test drives a Runtime in this process so that it can post a score itself, and one
 * reads a screenshot of the real window. Temp folders are noted in _made, and Dispose removes
 * them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using SkiaSharp;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Services;
using Wingfire.Playback;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>The ads and the leaderboard through the real program: its options, the autoplay pilot and the window.</summary>
public sealed class ServicesRunTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public ServicesRunTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [Theory]
    [InlineData("load", ForcedAdFailure.Load)]
    [InlineData("SHOW", ForcedAdFailure.Show)]
    public void The_forced_ad_failure_and_offline_services_are_read(string value, ForcedAdFailure failure)
    {
        GameOptions o = CommandLine.Parse(["--ads-fail", value, "--offline-services"]);
        Assert.Equal((failure, true), (o.AdsFail, o.OfflineServices));
        GameOptions plain = CommandLine.Parse([]);
        Assert.Equal((ForcedAdFailure.None, false), (plain.AdsFail, plain.OfflineServices));
    }

    [Theory]
    [InlineData(new[] { "--ads-fail", "sometimes" }, "'--ads-fail' needs 'load' or 'show'")]
    [InlineData(new[] { "--ads-fail", "none" }, "'--ads-fail' needs 'load' or 'show'")]
    [InlineData(new[] { "--ads-fail" }, "'--ads-fail' needs a value")]
    [InlineData(new[] { "--offline-services=yes" }, "'--offline-services' takes no value")]
    public void A_bad_services_option_is_named(string[] args, string expected)
    {
        // "none" is refused although ForcedAdFailure has a None: that value is had by leaving the
        // option out.
        CommandLineException ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, ex.Message);
    }

    /// <summary>
    /// Runs the services scene with storedTokens in the wallet. The report has to exist when the
    /// program ends, or reading it throws before a test sees the exit code.
    /// </summary>
    private (int Code, JsonElement Report, string Profile) Sandbox(int storedTokens, float seconds, params string[] extra)
    {
        string folder = ProgramRun.TempFolder("services", _made);
        string profile = Path.Combine(folder, "profile");
        Directory.CreateDirectory(profile);
        // With $$ a single brace is plain JSON and the double ones are filled in, so 3 tokens give
        // "fichaString": 3. The program starts from this wallet, so the file is written first.
        File.WriteAllText(Path.Combine(profile, "settings.json"), $$"""{"savedFirstRun": 1, "fichaString": {{storedTokens}}}""");
        string report = Path.Combine(folder, "r.json");
        // The invariant culture writes 12.5 as "12.5"; a culture with a decimal comma would give
        // "12,5".
        var args = new List<string> { "--headless", "--autoplay", "--scene", ServicesScene.Name, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", profile, "--report", report };
        args.AddRange(extra);
        ProgramRun.Result r = ProgramRun.Run(args);
        _out.WriteLine(r.Stderr);
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        // The clone outlives doc, which is disposed on return and takes its own elements with it.
        return (r.ExitCode, doc.RootElement.Clone(), profile);
    }

    [Fact]
    public void With_no_tokens_the_pilot_watches_the_panels_rewarded_ad_to_its_end_and_the_wallet_gets_5()
    {
        // The pilot's first press is the no-tokens panel's ad; the house ad runs 10 s.
        (int code, JsonElement report, _) = Sandbox(0, 12.5f);
        Assert.Equal(0, code);
        // The press comes at about 1.5 s and the ad ends 10 s later, at about 11.5 s, so a run of
        // 12.5 s leaves a second for the reward to land.
        Assert.Equal(5, report.GetProperty("tokens").GetInt32());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void When_ads_fail_to_load_an_empty_wallet_gets_its_one_consolation_token_and_no_more()
    {
        // The first load fails at 0.5 s (a token); the pilot's press at 1.5 s fails to show and to load again (no more).
        (int code, JsonElement report, _) = Sandbox(0, 2.8f, "--ads-fail", "load");
        Assert.Equal(0, code);
        Assert.Equal(1, report.GetProperty("tokens").GetInt32());
    }

    [Fact]
    public void Offline_the_sign_in_fails_as_one_error_and_no_leaderboard_file_is_written()
    {
        (int code, JsonElement report, string profile) = Sandbox(3, 4f, "--offline-services");
        // The failed sign-in is logged and counted but doesn't fail the run, hence exit code 0
        // beside one error.
        Assert.Equal(0, code);
        Assert.Equal(1, report.GetProperty("errors").GetInt32());
        Assert.Contains("Unable to sign in to Google Play Services", File.ReadAllText(Path.Combine(profile, "wingfire.log")));
        Assert.False(File.Exists(Path.Combine(profile, LocalLeaderboard.FileName)));
    }

    [Theory]
    [InlineData(false, "Posted new score to leaderboard")]
    [InlineData(true, "Unabel to post new score to leaderboard")]
    public void A_run_started_at_a_level_is_signed_in_as_after_the_menus_so_its_game_over_score_reaches_the_local_leaderboard(bool offline, string said)
    {
        string profile = ProgramRun.TempFolder("start-level", _made);
        var scenes = GameScenes.Create();
        using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, ProfileFolder = profile, Seed = 4, Input = new ScriptedInput() });
        PlatformServices services = PlatformServices.For(runtime);
        // Set before the start scenes load, so that the sign-in made on the way to the level
        // already meets the offline setting.
        services.UseDesktop(ForcedAdFailure.None, offline);
        // Walks the list to the level's index. The name has to be in it, or the indexer runs off
        // the end and throws.
        int level = 0;
        while (scenes[level].Name != FlowScenes.Fase(5)) level++;

        GameLauncher.LoadStartScenes(runtime, services, level);
        runtime.StepFrames(2);
        // What the level's game-over screen does as it comes up.
        PlayGamesController.PostToLeadeboard(1234);
        runtime.StepFrames(2);

        Assert.Equal(FlowScenes.Fase(5), runtime.ActiveScene.Name);
        // Both outcomes contain "score to leaderboard", so the filter catches either. Comparing
        // with a one-item list also rules out the other message and a second post.
        Assert.Equal([said], runtime.Log.Entries.Select(e => e.Message).Where(m => m.Contains("score to leaderboard", StringComparison.Ordinal)));
        string board = Path.Combine(profile, LocalLeaderboard.FileName);
        if (offline)
        {
            Assert.False(File.Exists(board));
            return;
        }
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(board));
        // Single also fails if the score was stored twice under the leaderboard's id.
        JsonElement kept = Assert.Single(doc.RootElement.GetProperty("leaderboards").GetProperty(services.Accounts.LeaderboardId).EnumerateArray());
        Assert.Equal(1234, kept.GetProperty("score").GetInt64());
    }

    [WindowFact]
    public void In_the_window_the_rewarded_ad_covers_the_view_with_its_close_button_top_right()
    {
        string folder = ProgramRun.TempFolder("adshot", _made);
        string shot = Path.Combine(folder, "ad.png");
        // 1.5 s until the pilot presses the panel's ad, then 10 s of ad: frame 300 is mid-ad.
        ProgramRun.Result r = ProgramRun.Run(["--scene", ServicesScene.Name, "--autoplay", "--mute", "--frames", "300", "--screenshot", shot,
            "--profile", Path.Combine(folder, "profile")]);
        _out.WriteLine(r.Stderr);
        Assert.Equal(0, r.ExitCode);
        using SKBitmap bmp = SKBitmap.Decode(shot);
        // The rectangle is measured from the bottom of the 960-high view and bitmap rows from the
        // top, so 960 - YMax is the button's top row, and the sample lies 22% of the button's
        // height below it.
        Rect close = ServiceScreenLayout.AdCloseButton(540, 960);
        // The close button is the kit's round gold button, live (a rewarded ad may be closed at any time);
        // its upper middle is gold, clear of the cross.
        SKColor button = bmp.GetPixel((int)(close.X + close.Width * 0.5f), (int)(960 - close.YMax + close.Height * 0.22f));
        Assert.True(button.Red > 200 && button.Green > 150 && button.Blue < 120, $"the close button is {button}");
        // Below the house ad's panel the ad's own deep blue covers the menu.
        SKColor below = bmp.GetPixel(270, 720);
        Assert.True(below.Red < 40 && below.Blue > below.Red + 20, $"under the ad's panel the view is {below}");
    }
}
