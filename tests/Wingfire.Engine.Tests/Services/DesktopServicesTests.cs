/*
 * Exercises the desktop services under forced ad failures and offline mode, and checks what
 * leaderboard and account files yield when read. The Desktop helper builds a runtime, switches its
 * services to the desktop versions with the chosen failure, and returns both; a test then calls a
 * client and steps the runtime to receive the answers. Where persistence matters, a temporary
 * folder serves as the profile, and a second LocalLeaderboard reads the file back as a restart
 * would. The tests of old score files and account files work on the readers directly.
 */
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

/// <summary>The desktop stand-ins' forced failures, offline game services, the ship beside a score, and the account configuration.</summary>
public class DesktopServicesTests
{
    /// <summary>
    /// Without a profile the runtime gets a null profile folder. Tests that look at files on disk
    /// pass a temporary one.
    /// </summary>
    private static (Runtime Rt, PlatformServices Services) Desktop(ForcedAdFailure failure, bool offline = false, string? profile = null)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = profile, ScreenWidth = 540, ScreenHeight = 960 });
        PlatformServices services = PlatformServices.For(rt);
        services.UseDesktop(failure, offline);
        return (rt, services);
    }

    [Fact]
    public void Forced_load_failures_answer_after_the_load_time_with_the_reason()
    {
        (Runtime rt, PlatformServices services) = Desktop(ForcedAdFailure.Load);
        IRewardedAd ad = services.AdNetwork.CreateRewardedAd("unit");
        var heard = new List<string>();
        ad.FailedToLoad += (_, e) => heard.Add(e.Message);
        ad.Loaded += (_, _) => heard.Add("loaded");
        ad.Load(AdRequest.Empty);
        // The two waits bracket the load time: nothing is heard at 0.3 s and the failure has come
        // by 0.6 s, so a forced failure takes time like a real load instead of answering at once.
        rt.StepSeconds(0.3f);
        Assert.Empty(heard);
        rt.StepSeconds(0.3f);
        Assert.Equal([DesktopAdNetwork.ForcedLoadMessage], heard);
        Assert.False(ad.IsLoaded);
    }

    /// <summary>
    /// A forced show failure comes after a successful load, raises no opening event and keeps the
    /// load. That is why the same ad can be shown once the failure is switched off, with no second
    /// Load.
    /// </summary>
    [Fact]
    public void Forced_show_failures_leave_the_ad_loaded_and_nothing_on_screen()
    {
        (Runtime rt, PlatformServices services) = Desktop(ForcedAdFailure.Show);
        IInterstitialAd ad = services.AdNetwork.CreateInterstitial("unit");
        var heard = new List<string>();
        ad.FailedToShow += (_, e) => heard.Add(e.Message);
        ad.Opening += (_, _) => heard.Add("opening");
        ad.Load(AdRequest.Empty);
        rt.StepSeconds(0.6f);
        ad.Show();
        rt.Step();
        Assert.Equal([DesktopAdNetwork.ForcedShowMessage], heard);
        Assert.False(services.AdOverlay.IsShowing);
        Assert.True(ad.IsLoaded);

        // The sandbox switches the failure off while the game runs.
        ((DesktopAdNetwork)services.AdNetwork).ForcedFailure = ForcedAdFailure.None;
        ad.Show();
        rt.Step();
        Assert.True(services.AdOverlay.IsShowing);
    }

    private sealed class VideoJournal : IVideoAdsListener
    {
        public readonly List<string> Lines = new();
        public void OnVideoAdReady(string placementId) => Lines.Add("ready " + placementId);
        /// <summary>
        /// The message is left out, so the expected lists do not depend on its wording.
        /// </summary>
        public void OnVideoAdError(string message) => Lines.Add("error");
        public void OnVideoAdStart(string placementId) => Lines.Add("start " + placementId);
        public void OnVideoAdFinish(string placementId, ShowResult result) => Lines.Add($"finish {placementId} {result}");
    }

    /// <summary>
    /// With None the list ends at "start", since the ad is still playing after one frame. With Load
    /// a single error stands for both placements, and showing the unready placement gives a Failed
    /// finish without another error. With Show both placements become ready, and the error comes
    /// just before the Failed finish.
    /// </summary>
    [Theory]
    [InlineData(ForcedAdFailure.None, new[] { "ready video", "ready rewardedVideo", "start rewardedVideo" })]
    [InlineData(ForcedAdFailure.Load, new[] { "error", "finish rewardedVideo Failed" })]
    [InlineData(ForcedAdFailure.Show, new[] { "ready video", "ready rewardedVideo", "error", "finish rewardedVideo Failed" })]
    public void Video_placements_of_the_accounts_are_announced_and_a_forced_failure_fails_the_show(ForcedAdFailure failure, string[] expected)
    {
        (Runtime rt, PlatformServices services) = Desktop(failure);
        var journal = new VideoJournal();
        // The listener has to be added before the load time runs out, or it would miss the ready
        // lines.
        services.VideoAds.AddListener(journal);
        services.VideoAds.Initialize(services.Accounts.VideoAdsGameId, true);
        rt.StepSeconds(0.6f);
        Assert.Equal(failure != ForcedAdFailure.Load, services.VideoAds.IsReady("rewardedVideo"));
        services.VideoAds.Show("rewardedVideo");
        rt.Step();
        Assert.Equal(expected, journal.Lines);
        Assert.Equal(failure == ForcedAdFailure.None, services.AdOverlay.IsShowing);
    }

    /// <summary>
    /// Closing after 1 s counts as Skipped, closing after 9 s as Finished, so the length of the
    /// video lies between the two.
    /// </summary>
    [Fact]
    public void A_video_closed_early_is_skipped_and_one_run_to_its_end_is_finished()
    {
        (Runtime rt, PlatformServices services) = Desktop(ForcedAdFailure.None);
        var journal = new VideoJournal();
        services.VideoAds.AddListener(journal);
        services.VideoAds.Initialize("game", false);
        rt.StepSeconds(0.6f);
        services.VideoAds.Show("rewardedVideo");
        rt.StepSeconds(1f);
        services.AdOverlay.Close();
        rt.Step();
        // No new Initialize is needed: the placement became ready again after the first video
        // closed.
        services.VideoAds.Show("rewardedVideo");
        rt.StepSeconds(9f);
        services.AdOverlay.Close();
        rt.Step();
        Assert.Contains("finish rewardedVideo Skipped", journal.Lines);
        // After a close the finish line comes first and the renewed ready line follows, hence the
        // last two positions.
        Assert.Equal("ready rewardedVideo", journal.Lines[^1]);
        Assert.Equal("finish rewardedVideo Finished", journal.Lines[^2]);
    }

    [Fact]
    public void Offline_game_services_refuse_the_sign_in_and_so_every_score()
    {
        using var dir = new TempFolder();
        (Runtime rt, PlatformServices services) = Desktop(ForcedAdFailure.None, offline: true, dir.Path);
        IGameServicesClient client = services.GameServices;
        var results = new List<bool>();
        client.Configure(GameServicesConfiguration.Default);
        client.Activate();
        client.Authenticate(results.Add);
        rt.Step();
        client.ReportScore(500, "board", results.Add);
        rt.Step();
        // The first false is the sign-in, the second the score, which is refused because nobody is
        // signed in. A refused score does not create the leaderboard file either.
        Assert.Equal([false, false], results);
        Assert.False(File.Exists(dir.File(LocalLeaderboard.FileName)));
    }

    [Fact]
    public void A_kept_score_carries_the_ship_of_the_run_across_a_restart()
    {
        using var dir = new TempFolder();
        (Runtime rt, PlatformServices services) = Desktop(ForcedAdFailure.None, profile: dir.Path);
        string ship = "Sam";
        // The tag is a callback, so the ship is looked up when a score is reported. Both reports
        // are made before the step with a change of ship in between, and each entry keeps the ship
        // current at its own call.
        services.ScoreTag = () => ship;
        IGameServicesClient client = services.GameServices;
        client.Activate();
        client.Authenticate(_ => { });
        rt.Step();
        client.ReportScore(900, "board", _ => { });
        ship = "Ross";
        client.ReportScore(1200, "board", _ => { });
        rt.Step();

        // A new instance on the same folder reads from disk, with the highest score first, so the
        // later report is at index 0.
        IReadOnlyList<LeaderboardEntry> reread = new LocalLeaderboard(dir.Path, null).GetEntries("board");
        Assert.Equal(["Ross", "Sam"], [reread[0].Ship, reread[1].Ship]);
        Assert.Equal([1200L, 900L], [reread[0].Score, reread[1].Score]);
    }

    [Fact]
    public void A_leaderboard_file_from_before_ships_were_kept_reads_with_no_ship()
    {
        using var dir = new TempFolder();
        // The entry has no ship key; it reads as an empty string, not null, and the file is still
        // accepted.
        File.WriteAllText(dir.File(LocalLeaderboard.FileName), """{"leaderboards": {"board": [{"player": "Ana", "score": 7, "utc": "2026-01-02T03:04:05Z"}]}}""");
        LeaderboardEntry entry = new LocalLeaderboard(dir.Path, null).GetEntries("board")[0];
        Assert.Equal(("Ana", 7L, ""), (entry.Player, entry.Score, entry.Ship));
    }

    [Fact]
    public void Account_ids_come_from_the_deployment_file_over_the_defaults_and_a_bad_file_is_one_warning()
    {
        using var dir = new TempFolder();
        // A missing file gives the defaults, and a null log is accepted.
        ServiceAccounts defaults = ServiceAccounts.Load(dir.File("absent.json"), null);
        Assert.Equal(("video", "rewardedVideo", ""), (defaults.InterstitialPlacement, defaults.RewardedPlacement, defaults.RewardedUnitId));

        // Two known keys replace their defaults, the unknown key is ignored, and the placement the
        // file does not mention keeps its default.
        File.WriteAllText(dir.File("good.json"), """{"RewardedUnitId": "prod-rewarded", "LeaderboardId": "board-7", "Unknown": "x"}""");
        ServiceAccounts good = ServiceAccounts.Load(dir.File("good.json"), null);
        Assert.Equal(("prod-rewarded", "board-7", "video"), (good.RewardedUnitId, good.LeaderboardId, good.InterstitialPlacement));

        // The runtime is here for its log, which counts warnings. The cut-off array yields the
        // defaults and one warning, not an exception.
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        File.WriteAllText(dir.File("bad.json"), "[1, 2");
        ServiceAccounts bad = ServiceAccounts.Load(dir.File("bad.json"), rt.Log);
        Assert.Equal("rewardedVideo", bad.RewardedPlacement);
        Assert.Equal(1, rt.Log.Warnings);
    }
}
