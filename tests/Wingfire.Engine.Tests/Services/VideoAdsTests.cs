/*
 * Follows the callbacks of two video-ad services, the desktop one that plays on the ad overlay and
 * the scripted double that answers from a queue. Both deliver through the services' dispatcher, so
 * a test calls Initialize or Show, steps the runtime, and only then reads what the listener heard.
 * Listeners must be added before that step to hear anything.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class VideoAdsTests
{
    /// <summary>
    /// Writes each callback as one line of text, so a single list shows the order across all four
    /// kinds.
    /// </summary>
    private sealed class Journal : IVideoAdsListener
    {
        public readonly List<string> Lines = new();
        public void OnVideoAdReady(string placementId) => Lines.Add("ready " + placementId);
        public void OnVideoAdError(string message) => Lines.Add("error " + message);
        public void OnVideoAdStart(string placementId) => Lines.Add("start " + placementId);
        public void OnVideoAdFinish(string placementId, ShowResult result) => Lines.Add($"finish {placementId} {result}");
    }

    [Fact]
    public void On_the_desktop_a_video_finishes_when_watched_and_is_skipped_when_closed_early()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        PlatformServices services = PlatformServices.For(rt);
        // With no start-up time one step is enough to initialise. Only rewardedVideo is announced
        // as ready at that point.
        var videos = new DesktopVideoAds(services.Dispatcher, services.AdOverlay, new DesktopVideoAdsSettings { InitializeSeconds = 0f, AnnouncedPlacements = ["rewardedVideo"] });
        services.VideoAds = videos;
        var journal = new Journal();
        videos.AddListener(journal);

        // Shown before Initialize: the listener gets an error and also a finish with Failed, so a
        // game waiting for the finish is not left hanging.
        videos.Show("rewardedVideo");
        rt.Step();
        Assert.Equal(["error placement 'rewardedVideo' is not ready", "finish rewardedVideo Failed"], journal.Lines);
        journal.Lines.Clear();

        videos.Initialize("game-id", testMode: true);
        rt.Step();
        Assert.True(videos.IsReady("rewardedVideo"));
        videos.Show("rewardedVideo");
        Assert.False(videos.IsReady("video")); // the overlay is busy
        Assert.True(services.AdOverlay.IsTestAd);
        // Closing before the end makes the result Skipped. The overlay is then free, and the
        // placement reports ready again.
        services.AdOverlay.Close();
        rt.Step();
        // This placement can be shown although it was not announced; its first ready line comes
        // only after it has finished.
        videos.Show("video");
        services.AdOverlay.WatchToEnd();
        rt.Step();
        Assert.Equal([
            "ready rewardedVideo",
            "start rewardedVideo", "finish rewardedVideo Skipped", "ready rewardedVideo",
            "start video", "finish video Finished", "ready video"], journal.Lines);
    }

    [Fact]
    public void The_scripted_double_answers_each_show_as_told_and_a_removed_listener_hears_nothing()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        var videos = new ScriptedVideoAds(PlatformServices.For(rt).Dispatcher);
        var journal = new Journal();
        var gone = new Journal();
        videos.AddListener(journal);
        videos.AddListener(gone);
        videos.Initialize("game-id", false);
        rt.Step();
        // A placement listed here is refused when shown. The queue below gives its results to the
        // other shows, one each in order.
        videos.NotReady.Add("video");
        videos.Results.Enqueue(ShowResult.Skipped);
        videos.Results.Enqueue(ShowResult.Failed);

        videos.Show("rewardedVideo");
        videos.Show("rewardedVideo");
        videos.Show("video");
        // Removed after the shows but before the step that delivers their callbacks, so the
        // listener must be dropped from calls already waiting.
        videos.RemoveListener(gone);
        rt.Step();
        Assert.Equal([
            "start rewardedVideo", "finish rewardedVideo Skipped",
            "error placement 'rewardedVideo' failed to play", "finish rewardedVideo Failed",
            "error placement 'video' is not ready", "finish video Failed"], journal.Lines);
        Assert.Empty(gone.Lines);
        // Shows lists the two that were accepted; the video refused as not ready is left out.
        Assert.Equal(["rewardedVideo", "rewardedVideo"], videos.Shows);
    }

    [Fact]
    public void Initialising_without_a_game_id_is_an_error_and_nothing_becomes_ready()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        var videos = new ScriptedVideoAds(PlatformServices.For(rt).Dispatcher);
        var journal = new Journal();
        videos.AddListener(journal);
        videos.Initialize("", false);
        // The error reaches the listener at this step and is not thrown from Initialize, even with
        // ThrowExceptions set.
        rt.Step();
        Assert.False(videos.IsInitialized);
        Assert.False(videos.IsReady("video"));
        Assert.Equal(["error the video-ads service needs a game id"], journal.Lines);
    }
}
