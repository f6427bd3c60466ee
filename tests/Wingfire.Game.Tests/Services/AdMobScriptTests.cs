/*
 * Checks AdMobScript, which keeps one interstitial and one rewarded ad ready, and ChamaAd, which
 * passes button presses to it. The script works with request flags: an event or a failed press
 * sets reqInterstitial or reqRewardedAdVideo, and the next frame makes the new ad and clears the
 * flag. Tests therefore alternate a press with a step, one frame for the network's answer and
 * another for the reload. Results are read from the loads and shows the network recorded, the log
 * and the wallet.
 */
using Wingfire.Engine;
using Wingfire.Game.Services;
using Xunit;

namespace Wingfire.Game.Tests.Services;

public class AdMobScriptTests
{
    [Fact]
    public void The_first_frame_loads_one_interstitial_and_a_rewarded_ad_besides_the_one_loaded_before_it()
    {
        using var rig = new ServicesRig();
        rig.Add<AdMobScript>();
        rig.Runtime.Step();
        // The first entry was requested when the component was created; the first frame then adds
        // the interstitial and another rewarded ad.
        Assert.Equal(["test-rewarded", "test-interstitial", "test-rewarded"], rig.Ads.Loads);
        Assert.Equal(["HandleRewardedAdLoaded event received", "HandleInterstitialLoaded event received", "HandleRewardedAdLoaded event received"], rig.Infos());
        // Further frames must not load again, which shows that the request flags were cleared once
        // acted on.
        rig.Runtime.StepFrames(3);
        Assert.Equal(3, rig.Ads.Loads.Count);
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_the_first_lives_on_across_loads()
    {
        using var rig = new ServicesRig();
        AdMobScript first = rig.Add<AdMobScript>();
        AdMobScript second = rig.Add<AdMobScript>();
        // Loading another scene removes what belongs to the old one, so the first copy survives
        // only if it was marked to persist.
        rig.Load(ServicesRig.Level);
        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.Same(first, AdMobScript.Instance);
    }

    [Fact]
    public void ShowRewardedAd_with_nothing_loaded_shows_nothing_and_a_new_ad_starts_loading_on_the_next_frame()
    {
        using var rig = new ServicesRig();
        // A load of one second cannot finish within the few frames of this test, so the ad stays
        // unloaded. The network is swapped before the component is added, because creating the
        // component already requests an ad.
        var ads = new DesktopAdNetwork(rig.Services.Dispatcher, rig.Services.AdOverlay, new DesktopAdSettings { LoadSeconds = 1f });
        rig.Services.AdNetwork = ads;
        AdMobScript script = rig.Add<AdMobScript>();
        rig.Runtime.Step();
        IRewardedAd loading = script.rewardedAd!;
        Assert.False(loading.IsLoaded);

        // The press only raises the flag; the ad object stays the same until the next frame
        // replaces it.
        script.ShowRewardedAd();
        Assert.True(script.reqRewardedAdVideo);
        Assert.Same(loading, script.rewardedAd);
        rig.Runtime.Step();
        Assert.NotSame(loading, script.rewardedAd);
        Assert.False(script.reqRewardedAdVideo);
        Assert.False(rig.Services.AdOverlay.IsShowing);
    }

    [Fact]
    public void ShowInterstitial_with_none_loaded_says_so_and_after_a_shown_one_closes_a_new_one_loads()
    {
        using var rig = new ServicesRig();
        AdMobScript script = rig.Add<AdMobScript>();
        // Pressed before the first frame, when no interstitial has been requested yet.
        script.ShowInterstitial();
        Assert.Equal(["Interstitial is not ready yet"], rig.Infos());
        Assert.Empty(rig.Ads.Shows);

        rig.Runtime.Step();
        IInterstitialAd shown = script.interstitial!;
        script.ShowInterstitial();
        // This frame delivers both the opening and the closing. Closing raises reqInterstitial,
        // and the frame after it does the loading.
        rig.Runtime.Step();
        Assert.Equal(["test-interstitial"], rig.Ads.Shows);
        Assert.Contains("HandleInterstitialOpened event received", rig.Infos());
        Assert.Contains("HandleInterstitialClosed event received", rig.Infos());
        Assert.True(script.reqInterstitial);

        rig.Runtime.Step();
        // The shown ad must be destroyed when it is replaced, or each show would leave one behind.
        Assert.True(shown.IsDestroyed);
        Assert.NotSame(shown, script.interstitial);
        Assert.Equal(2, rig.Made<IInterstitialAd>().Count);
    }

    [Fact]
    public void A_watched_rewarded_ad_gives_5_tokens_counts_one_ad_and_asks_for_the_next()
    {
        using var rig = new ServicesRig(storedTokens: 1);
        AdMobScript script = rig.Add<AdMobScript>();
        rig.Runtime.Step();
        script.ShowRewardedAd();
        rig.Runtime.Step();
        // One stored token plus 5 gives 6, and the ad is counted once.
        Assert.Equal((6, 1), (rig.Wallet.fichas, rig.Wallet.anunciosTocados));
        Assert.Equal(6, rig.Runtime.Settings.GetInt("fichaString"));
        Assert.True(script.reqRewardedAdVideo);
        Assert.Contains("HandleRewardedAdOpening event received", rig.Infos());
        Assert.Contains("HandleRewardedAdClosed event received", rig.Infos());
    }

    [Fact]
    public void Failed_loads_are_logged_with_the_message_and_retried_on_the_next_frame_and_a_failed_show_only_logged()
    {
        using var rig = new ServicesRig();
        AdMobScript script = rig.Add<AdMobScript>();
        // Outcomes are used in the order of the loads: success for the rewarded ad requested at
        // creation, "no fill" for the interstitial, "timeout" for the second rewarded ad.
        rig.Ads.LoadOutcomes.Enqueue(ScriptedOutcome.Success);
        rig.Ads.LoadOutcomes.Enqueue(ScriptedOutcome.Failure("no fill"));
        rig.Ads.LoadOutcomes.Enqueue(ScriptedOutcome.Failure("timeout"));
        rig.Runtime.Step();
        Assert.Contains("HandleInterstitialFailedToLoad event received with message: no fill", rig.Infos());
        Assert.Contains("HandleRewardedAdFailedToLoad event received with message: timeout", rig.Infos());
        Assert.True(script.reqInterstitial);
        Assert.True(script.reqRewardedAdVideo);
        rig.Runtime.Step();
        // Three loads in the first frame plus one retry of each kind make 5.
        Assert.Equal(5, rig.Ads.Loads.Count);

        rig.Ads.ShowOutcomes.Enqueue(ScriptedShow.Failure("busy"));
        script.ShowRewardedAd();
        rig.Runtime.Step();
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: busy", rig.Infos());
        // A failed show does not use up the ad: it stays loaded for another press, so no new one
        // is requested.
        Assert.False(script.reqRewardedAdVideo);
        Assert.True(script.rewardedAd!.IsLoaded);
    }

    [Fact]
    public void ChamaAd_passes_its_buttons_on_and_does_nothing_without_the_controller()
    {
        using var rig = new ServicesRig(storedTokens: 0);
        ChamaAd button = rig.Add<ChamaAd>();
        button.ShowRewardedAd();
        button.ShowInterstitialAd();
        rig.Runtime.Step();
        // Without a controller the presses are dropped, not kept for later: no ad was even
        // created.
        Assert.Empty(rig.Ads.Ads);

        rig.Add<AdMobScript>();
        rig.Runtime.Step();
        button.ShowRewardedAd();
        button.ShowInterstitialAd();
        rig.Runtime.Step();
        Assert.Equal(["test-rewarded", "test-interstitial"], rig.Ads.Shows);
        // The 5 tokens come from the rewarded ad alone; the interstitial pays nothing.
        Assert.Equal(5, rig.Wallet.fichas);
    }
}
