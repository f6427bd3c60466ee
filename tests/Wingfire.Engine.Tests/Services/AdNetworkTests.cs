/*
 * Checks ad clients by writing their events into journals, first against a scripted network that
 * takes its outcomes from queues, then against the desktop network that plays ads on an overlay. A
 * test builds a runtime with its services, creates an ad, subscribes through Listen, and then
 * alternates calls on the ad with steps of the runtime. Load and Show answer through the
 * dispatcher, so a journal grows when the runtime steps, not inside the call. The frame counts
 * rest on 60 steps a second: 30 steps into a one-second ad the progress is 0.5.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class AdNetworkTests
{
    /// <summary>Writes every event of an ad into a journal, as a game controller would hear them.</summary>
    private static List<string> Listen(IAd ad)
    {
        // Handlers append in order of arrival, so comparing one list checks both which events came
        // and their sequence. Events raised before this call are not recorded, which some tests
        // use to keep "loaded" out of the journal.
        var journal = new List<string>();
        // A wrong sender changes the text, so it fails the list comparison like a wrong event
        // would.
        ad.Loaded += (s, _) => journal.Add(ReferenceEquals(s, ad) ? "loaded" : "loaded by someone else");
        ad.FailedToLoad += (_, e) => journal.Add("failed to load: " + e.Message);
        ad.Opening += (_, _) => journal.Add("opening");
        ad.FailedToShow += (_, e) => journal.Add("failed to show: " + e.Message);
        ad.Closed += (_, _) => journal.Add("closed");
        ad.LeftApplication += (_, _) => journal.Add("left");
        if (ad is IRewardedAd r) r.UserEarnedReward += (_, e) => journal.Add($"reward {e.Amount}");
        return journal;
    }

    private static (Runtime Rt, PlatformServices Services) Fresh()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        return (rt, PlatformServices.For(rt));
    }

    /// <summary>
    /// The network has to share the dispatcher of the services whose runtime the test steps;
    /// otherwise rt.Step() would not deliver its answers.
    /// </summary>
    private static (Runtime Rt, ScriptedAdNetwork Ads) Scripted()
    {
        (Runtime rt, PlatformServices services) = Fresh();
        var ads = new ScriptedAdNetwork(services.Dispatcher);
        services.AdNetwork = ads;
        return (rt, ads);
    }

    [Fact]
    public void Scripted_loads_fail_or_succeed_call_by_call_and_the_answer_comes_a_frame_later()
    {
        (Runtime rt, ScriptedAdNetwork ads) = Scripted();
        // One failure is queued for two loads: the first call takes it, and the second finds the
        // queue empty and succeeds.
        ads.LoadOutcomes.Enqueue(ScriptedOutcome.Failure("no fill"));
        // Created through PlatformServices.Current rather than the local variable, which also
        // shows that the network installed by Scripted is the one reached there.
        IRewardedAd ad = PlatformServices.Current.AdNetwork.CreateRewardedAd("reward-unit");
        List<string> journal = Listen(ad);

        ad.Load(AdRequest.Empty);
        Assert.Empty(journal);
        rt.Step();
        Assert.Equal(["failed to load: no fill"], journal);
        Assert.False(ad.IsLoaded);

        ad.Load(new AdRequestBuilder().Build());
        rt.Step();
        Assert.Equal(["failed to load: no fill", "loaded"], journal);
        Assert.True(ad.IsLoaded);
        // The failed load is recorded as well, so the unit id appears twice.
        Assert.Equal(["reward-unit", "reward-unit"], ads.Loads);
    }

    /// <summary>
    /// The text "blocked" goes into all four cases but surfaces just in Failed, where no opening or
    /// closed event comes. A reward needs Watched; clicking through closes the ad without one.
    /// </summary>
    [Theory]
    [InlineData(ScriptedShowKind.Watched, new[] { "opening", "reward 1", "closed" })]
    [InlineData(ScriptedShowKind.ClosedEarly, new[] { "opening", "closed" })]
    [InlineData(ScriptedShowKind.ClickedThrough, new[] { "opening", "left", "closed" })]
    [InlineData(ScriptedShowKind.Failed, new[] { "failed to show: blocked" })]
    public void A_scripted_show_plays_out_as_told(ScriptedShowKind kind, string[] expected)
    {
        (Runtime rt, ScriptedAdNetwork ads) = Scripted();
        ads.ShowOutcomes.Enqueue(new ScriptedShow(kind, "blocked"));
        IRewardedAd ad = ads.CreateRewardedAd("unit");
        ad.Load(AdRequest.Empty);
        rt.Step();
        List<string> journal = Listen(ad);
        ad.Show();
        rt.Step();
        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// Both answers arrive in one step, the load's first. The show still fails although the ad has
    /// loaded by then, because the refusal reflects the state when Show was called. A refused show
    /// is not added to Shows.
    /// </summary>
    [Fact]
    public void Showing_before_the_load_has_answered_fails_and_the_load_still_arrives()
    {
        (Runtime rt, ScriptedAdNetwork ads) = Scripted();
        IRewardedAd ad = ads.CreateRewardedAd("unit");
        List<string> journal = Listen(ad);
        ad.Load(AdRequest.Empty);
        ad.Show();
        rt.Step();
        Assert.Equal(["loaded", "failed to show: the ad has not loaded yet"], journal);
        Assert.Empty(ads.Shows);
    }

    /// <summary>
    /// Destroy comes while the load's answer is still pending, and that answer is dropped. Show on
    /// the destroyed ad stays silent too, without even a failed-to-show event.
    /// </summary>
    [Fact]
    public void A_destroyed_ad_hears_nothing_more()
    {
        (Runtime rt, ScriptedAdNetwork ads) = Scripted();
        IInterstitialAd ad = ads.CreateInterstitial("unit");
        List<string> journal = Listen(ad);
        ad.Load(AdRequest.Empty);
        ad.Destroy();
        rt.Step();
        ad.Show();
        rt.Step();
        Assert.Empty(journal);
        Assert.True(ad.IsDestroyed);
    }

    [Fact]
    public void A_held_show_lets_the_game_load_the_next_ad_while_this_one_plays()
    {
        (Runtime rt, ScriptedAdNetwork ads) = Scripted();
        // A held show stops after "opening" until ReleaseHeldShow ends it, which leaves time for
        // other ads to work in between.
        ads.ShowOutcomes.Enqueue(ScriptedShow.Held);
        IRewardedAd first = ads.CreateRewardedAd("unit");
        first.Load(AdRequest.Empty);
        rt.Step();
        List<string> journal = Listen(first);
        IRewardedAd? next = null;
        first.Opening += (_, _) =>
        {
            next = ads.CreateRewardedAd("unit");
            next.Load(AdRequest.Empty);
        };
        first.Show();
        // The first step raises Opening, whose handler starts the next load; the second step
        // delivers that load's answer. With one step, next would not be loaded yet.
        rt.Step();
        rt.Step();
        Assert.True(next!.IsLoaded);
        Assert.Equal(["opening"], journal);
        Assert.True(ads.ReleaseHeldShow(watched: true));
        rt.Step();
        Assert.Equal(["opening", "reward 1", "closed"], journal);
    }

    [Fact]
    public void On_the_desktop_a_rewarded_ad_pays_only_when_watched_to_the_end_on_real_time()
    {
        (Runtime rt, PlatformServices services) = Fresh();
        // Short times keep the frame counts small: 0.1 s of loading is 6 frames, so 3 frames are
        // too few and 7 are enough, and the ad runs for 60 frames.
        var ads = new DesktopAdNetwork(services.Dispatcher, services.AdOverlay, new DesktopAdSettings { LoadSeconds = 0.1f, RewardedSeconds = 1f });
        services.AdNetwork = ads;
        IRewardedAd ad = ads.CreateRewardedAd("unit");
        List<string> journal = Listen(ad);

        ad.Load(AdRequest.Empty);
        rt.StepFrames(3);
        Assert.Empty(journal); // still loading: 0.1 s of real time
        rt.StepFrames(4);
        Assert.Equal(["loaded"], journal);

        ad.Show();
        rt.Clock.TimeScale = 0f; // the ad runs while the game is frozen
        rt.Step();
        Assert.Equal(AdOverlayKind.Rewarded, services.AdOverlay.Kind);
        rt.StepFrames(29);
        // One step plus 29 make 30 frames, or 0.5 s of a 1 s ad, even though the time scale is
        // zero.
        Assert.Equal(0.5f, services.AdOverlay.Progress, 3);
        services.AdOverlay.Close();
        rt.Step();
        Assert.Equal(["loaded", "opening", "closed"], journal);

        ad.Load(AdRequest.Empty);
        // The time scale is still zero here, so loading must count real time as well or this load
        // would not finish.
        rt.StepFrames(7);
        ad.Show();
        // 61 frames pass the one-second mark with a frame to spare. The reward is paid on
        // completion, while "closed" waits until the overlay is closed.
        rt.StepFrames(61);
        Assert.True(services.AdOverlay.IsComplete);
        Assert.Equal(["loaded", "opening", "closed", "loaded", "opening", "reward 1"], journal);
        services.AdOverlay.Close();
        rt.Step();
        Assert.Equal("closed", journal[^1]);
        Assert.False(services.AdOverlay.IsShowing);
    }

    [Fact]
    public void On_the_desktop_one_full_screen_ad_shows_at_a_time_and_watch_to_end_pays_at_once()
    {
        (Runtime rt, PlatformServices services) = Fresh();
        IAdNetworkClient ads = services.AdNetwork;
        IInterstitialAd interstitial = ads.CreateInterstitial("inter");
        IRewardedAd rewarded = ads.CreateRewardedAd("reward");
        interstitial.Load(AdRequest.Empty);
        rewarded.Load(AdRequest.Empty);
        // The default load time applies here, and 60 frames, or 1 s, cover it. Listening starts
        // afterwards, so neither journal holds "loaded".
        rt.StepFrames(60);
        List<string> interJournal = Listen(interstitial);
        List<string> rewardJournal = Listen(rewarded);

        interstitial.Show();
        rewarded.Show();
        rt.Step();
        Assert.Equal(["opening"], interJournal);
        Assert.Equal(["failed to show: another ad is already showing"], rewardJournal);
        // A refused show does not use up the load, so the rewarded ad can be shown below without
        // loading again.
        Assert.True(rewarded.IsLoaded);

        // WatchToEnd finishes and closes the ad within the call. The overlay is free before the
        // next step, so the second ad can start at once; the events of both follow in a single
        // step.
        Assert.True(services.AdOverlay.WatchToEnd());
        rewarded.Show();
        Assert.True(services.AdOverlay.WatchToEnd());
        rt.Step();
        Assert.Equal(["opening", "closed"], interJournal);
        Assert.Equal(["failed to show: another ad is already showing", "opening", "reward 1", "closed"], rewardJournal);
        // Returns false when no ad is showing.
        Assert.False(services.AdOverlay.WatchToEnd());
    }

    [Fact]
    public void On_the_desktop_a_banner_shows_once_loaded_until_hidden_or_destroyed()
    {
        (Runtime rt, PlatformServices services) = Fresh();
        IBannerView banner = services.AdNetwork.CreateBanner("banner", new AdSize(300, 100), AdPosition.Bottom);
        List<string> journal = Listen(banner);
        // Show is not called before the first check: a banner appears by itself once loaded, and
        // until then it is not on the overlay.
        banner.Load(AdRequest.Empty);
        Assert.Empty(services.AdOverlay.Banners);
        rt.StepFrames(60);
        Assert.Equal(["loaded"], journal);
        Assert.Same(banner, Assert.Single(services.AdOverlay.Banners));

        banner.Hide();
        Assert.Empty(services.AdOverlay.Banners);
        // Hiding keeps the loaded ad, so Show brings it back without another load or a step.
        banner.Show();
        Assert.Single(services.AdOverlay.Banners);
        banner.Destroy();
        Assert.Empty(services.AdOverlay.Banners);
    }

    [Fact]
    public void An_empty_unit_id_fails_to_load_on_the_desktop()
    {
        (Runtime rt, PlatformServices services) = Fresh();
        IInterstitialAd ad = services.AdNetwork.CreateInterstitial("");
        List<string> journal = Listen(ad);
        ad.Load(AdRequest.Empty);
        // One frame is enough, because an empty id is refused without waiting for the load time.
        rt.Step();
        Assert.Equal(["failed to load: no ad unit id was given"], journal);
    }
}
