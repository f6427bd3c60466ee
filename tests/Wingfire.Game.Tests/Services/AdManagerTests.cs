/*
 * Checks AdManager, which plays video ads and pays for rewarded ones, against scripted platform
 * services. A test builds a ServicesRig, adds the component through Started, sets the answer to
 * come, presses a button method and steps one frame so that the answer arrives. The result is then
 * read from the recorded shows, the wallet, the saved settings and the log. The step after a
 * request matters: the scripted services answer one frame later, so checking sooner would see the
 * old state.
 */
using Wingfire.Engine;
using Wingfire.Game.Services;
using Xunit;

namespace Wingfire.Game.Tests.Services;

public class AdManagerTests
{
    /// <summary>
    /// Runs two frames after building, so that the component has started and listens before the
    /// test presses anything.
    /// </summary>
    private static AdManager Started(ServicesRig rig, System.Action<AdManager>? configure = null)
    {
        AdManager ads = rig.Add(configure);
        rig.Runtime.StepFrames(2);
        return ads;
    }

    [Theory]
    [InlineData(false, "store-b")]
    [InlineData(true, "store-a")]
    public void It_listens_and_starts_the_service_with_the_id_of_its_store(bool playStore, string gameId)
    {
        using var rig = new ServicesRig();
        Started(rig, a =>
        {
            a.playStoreId = "store-a";
            a.appStoreId = "store-b";
            a.isTargetPlaystore = playStore;
            a.isTestAd = true;
        });
        // A listener count of 1 also rules out registering twice, which would pay a reward twice.
        Assert.Equal((gameId, true, 1), (rig.Videos.GameId, rig.Videos.IsTestMode, rig.Videos.ListenerCount));
    }

    [Theory]
    [InlineData(ShowResult.Skipped, 2, 0)]
    [InlineData(ShowResult.Failed, 2, 0)]
    [InlineData(ShowResult.Finished, 5, 1)]
    public void Only_a_rewarded_video_played_to_its_end_gives_3_tokens_and_counts_one_ad(ShowResult result, int tokens, int watched)
    {
        using var rig = new ServicesRig(storedTokens: 2);
        AdManager ads = Started(rig);
        rig.Videos.Results.Enqueue(result);
        ads.PlayRewardedVideoAd();
        rig.Runtime.Step();
        Assert.Equal(["rewardedVideo"], rig.Videos.Shows);
        // The wallet starts at 2, so a finished video gives 2 + 3 = 5; the other results leave 2.
        Assert.Equal((tokens, watched), (rig.Wallet.fichas, rig.Wallet.anunciosTocados));
        // The saved setting must match the wallet, or the reward would be lost at the next start.
        Assert.Equal(tokens, rig.Runtime.Settings.GetInt("fichaString"));
        Assert.Equal(result == ShowResult.Finished, rig.Infos().Contains("Reward the player"));
    }

    [Fact]
    public void A_finished_interstitial_is_logged_and_pays_nothing()
    {
        using var rig = new ServicesRig(storedTokens: 2);
        AdManager ads = Started(rig);
        ads.PlayInterstitialAd();
        rig.Runtime.Step();
        Assert.Equal(["video"], rig.Videos.Shows);
        Assert.Equal(["Finished interstitial"], rig.Infos());
        Assert.Equal(2, rig.Wallet.fichas);
    }

    [Fact]
    public void A_placement_that_is_not_ready_makes_the_button_do_nothing()
    {
        using var rig = new ServicesRig(storedTokens: 2);
        AdManager ads = Started(rig);
        rig.Videos.NotReady.Add("rewardedVideo");
        ads.PlayRewardedVideoAd();
        rig.Runtime.Step();
        Assert.Empty(rig.Videos.Shows);
        Assert.Equal(2, rig.Wallet.fichas);
    }

    [Fact]
    public void Gone_with_its_scene_it_hears_nothing_more()
    {
        using var rig = new ServicesRig(storedTokens: 2);
        rig.BuildMenu = () => new GameObject("AdManager").AddComponent<AdManager>();
        rig.Load(ServicesRig.Menu);
        rig.Runtime.Step();
        Assert.Equal(1, rig.Videos.ListenerCount);
        // The show is requested just before the scene goes, so its result arrives afterwards. With
        // no result queued a show ends as finished, and a listener left behind would raise the 2
        // tokens to 5.
        rig.Videos.Show("rewardedVideo");
        rig.Load(ServicesRig.Level);
        rig.Runtime.Step();
        Assert.Equal(0, rig.Videos.ListenerCount);
        Assert.Equal(2, rig.Wallet.fichas);
    }
}
