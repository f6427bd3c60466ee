/*
 * Checks Monetizacao, which owns a rewarded ad, an interstitial and a banner and pays tokens into
 * the wallet. Creating it starts the ad client and requests a rewarded ad; the answer and the
 * stored token count arrive with the first frame. A show that fails gives a token only to an empty
 * wallet, while a watched ad gives 5. One controller lives on across scenes, and copies built by
 * later visits pass their button presses to it.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Services;
using Xunit;

namespace Wingfire.Game.Tests.Services;

public class MonetizacaoTests
{
    /// <summary>
    /// Turns on the test switch in the configure callback, because the ids are chosen as the
    /// component is created.
    /// </summary>
    private static Monetizacao Controller(ServicesRig rig) => rig.Add<Monetizacao>(m => m.Teste = true);

    [Fact]
    public void When_created_it_starts_the_client_and_loads_a_rewarded_ad_of_the_test_unit()
    {
        using var rig = new ServicesRig(storedTokens: 2);
        Monetizacao ads = Controller(rig);
        // Checked before any frame runs, so this work is done at creation and not in the first
        // frame.
        Assert.Equal(1, rig.Ads.InitializeCalls);
        Assert.Equal(new KeyAndroid("test-banner", "test-interstitial", "test-rewarded"), ads.keyAndroid);
        Assert.Null(ads.keyApple);
        Assert.Equal(["test-rewarded"], rig.Ads.Loads);
        Assert.False(ads.Loaded);

        rig.Runtime.Step();
        // Loaded turns true when the network's answer arrives, one frame after the request.
        Assert.True(ads.Loaded);
        Assert.Equal(2, ads.qtdFichasAtual);
    }

    [Theory]
    [InlineData(false, false, "android-rewarded")]
    [InlineData(true, false, "apple-rewarded")]
    [InlineData(true, true, "test-rewarded")]
    public void The_id_set_follows_the_platform_and_the_test_switch(bool apple, bool teste, string loaded)
    {
        using var rig = new ServicesRig();
        Monetizacao ads = rig.Add<Monetizacao>(m =>
        {
            m.Apple = apple;
            m.Teste = teste;
            // Only the rewarded ids are set, because that is the kind of ad requested at creation.
            // The test switch wins over the platform's own id, yet the set still goes into the
            // platform's field.
            m.KeyPremiadoAndriod = "android-rewarded";
            m.KeyPremiadoApple = "apple-rewarded";
        });
        Assert.Equal([loaded], rig.Ads.Loads);
        Assert.Equal(apple, ads.keyApple is not null);
        Assert.Equal(!apple, ads.keyAndroid is not null);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void With_no_ad_loaded_the_immediate_show_fails_and_only_a_wallet_of_0_or_less_gets_a_token(int stored, int after)
    {
        // The three rows give 0 + 1 = 1, -1 + 1 = 0, and 3 left alone.
        using var rig = new ServicesRig(storedTokens: stored);
        Monetizacao ads = Controller(rig);
        rig.Runtime.Step();   // reads the stored count; the first ad has loaded too
        Assert.Equal(stored, ads.qtdFichasAtual);
        ads.rewardedAd = null;   // as if nothing had loaded yet

        ads.ShowVideoRewardAd();
        Assert.Empty(rig.Ads.Shows);
        rig.Runtime.Step();

        Assert.Equal(after, rig.Wallet.fichas);
        Assert.Equal(after, rig.Runtime.Settings.GetInt("fichaString"));
        // One ad from creation and one requested by the failed press.
        Assert.Equal(2, rig.Made<IRewardedAd>().Count);
        Assert.True(ads.Loaded); // the ad asked for with the show has loaded since
    }

    [Fact]
    public void A_load_and_a_show_failing_in_the_same_frame_give_an_empty_wallet_one_token()
    {
        using var rig = new ServicesRig(storedTokens: 0);
        Monetizacao ads = Controller(rig);
        rig.Runtime.Step();
        // The press now brings two failures, that of the show and that of the load it requests.
        // Either could pay the token, but together they must give 1 and not 2.
        rig.Ads.DefaultLoadOutcome = ScriptedOutcome.Failure("no fill");
        ads.rewardedAd = null;

        ads.ShowVideoRewardAd();
        rig.Runtime.StepFrames(3);
        Assert.Equal(1, rig.Wallet.fichas);

        // Nothing loads, and the wallet is no longer empty: a second press gives nothing more.
        ads.ShowVideoRewardAd();
        rig.Runtime.StepFrames(3);
        Assert.Equal(1, rig.Wallet.fichas);
    }

    [Fact]
    public void A_watched_ad_gives_5_tokens_once_and_the_next_ad_loads_as_it_opens()
    {
        using var rig = new ServicesRig(storedTokens: 2);
        Monetizacao ads = Controller(rig);
        rig.Runtime.Step();
        IRewardedAd first = ads.rewardedAd!;
        // A held show stays open until released, which lets the test look at the state between
        // opening and reward.
        rig.Ads.ShowOutcomes.Enqueue(ScriptedShow.Held);

        ads.ShowVideoRewardAd();
        rig.Runtime.Step();
        Assert.Equal(["test-rewarded"], rig.Ads.Shows);
        Assert.Equal(2, rig.Ads.Loads.Count);
        // The replacement is requested as the ad opens, so the field already holds another ad
        // while the first is still on screen. The reward must therefore not depend on the field.
        Assert.NotSame(first, ads.rewardedAd);
        Assert.Equal(2, rig.Wallet.fichas);

        rig.Ads.ReleaseHeldShow(watched: true);
        // Several frames are run so that a second payment would show up: 2 + 5 must stay 7.
        rig.Runtime.StepFrames(5);
        Assert.Equal(7, rig.Wallet.fichas);
        Assert.Equal(7, rig.Runtime.Settings.GetInt("fichaString"));
        // The count of ads played stays untouched on this path, unlike a reward given through
        // AdMobScript.
        Assert.Equal(0, rig.Wallet.anunciosTocados);
        Assert.True(ads.Loaded);
        Assert.True(ads.rewardedAd!.IsLoaded);
    }

    [Theory]
    [InlineData(ScriptedShowKind.ClosedEarly)]
    [InlineData(ScriptedShowKind.ClickedThrough)]
    public void An_ad_not_watched_to_the_end_gives_nothing(ScriptedShowKind kind)
    {
        using var rig = new ServicesRig(storedTokens: 0);
        Monetizacao ads = Controller(rig);
        rig.Runtime.Step();
        // The wallet starts empty on purpose: leaving an ad early must not earn the single token
        // that a failed show gives.
        rig.Ads.ShowOutcomes.Enqueue(new ScriptedShow(kind, ""));
        ads.ShowVideoRewardAd();
        rig.Runtime.StepFrames(3);
        Assert.Equal(0, rig.Wallet.fichas);
    }

    [Fact]
    public void An_interstitial_shows_itself_once_loaded_and_the_banner_loading_shows_none()
    {
        using var rig = new ServicesRig();
        Monetizacao ads = Controller(rig);
        rig.Runtime.Step();

        ads.RequestBanner();
        rig.Runtime.Step();
        IBannerView banner = Assert.Single(rig.Made<IBannerView>());
        Assert.Equal((new AdSize(300, 100), AdPosition.Bottom, "test-banner"), (banner.Size, banner.Position, banner.UnitId));
        Assert.True(banner.IsVisible);
        // A loaded interstitial shows itself, so this guards against a banner's load setting that
        // off.
        Assert.Empty(rig.Ads.Shows);

        // No show is called from here; the load finishing is what triggers it.
        ads.RequestInterstitial();
        rig.Runtime.Step();
        Assert.Equal(["test-interstitial"], rig.Ads.Shows);

        ads.HideBanner();
        Assert.False(banner.IsVisible);

        // A second banner replaces the first rather than stacking on it.
        ads.RequestBanner();
        // No frame has run since the request, so the old banner is destroyed at once and the two
        // never overlap.
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void Returning_to_its_scene_keeps_one_live_controller_with_one_rewarded_ad_and_the_new_buttons_still_work()
    {
        using var rig = new ServicesRig(storedTokens: 1);
        var buttons = new List<Monetizacao>();
        // Collects the controller of each visit: the first entry is the one that lives on, the
        // last is the current scene's copy.
        rig.BuildMenu = () => buttons.Add(new GameObject("Monetizacao").AddComponent<Monetizacao>(m => m.Teste = true));

        rig.Load(ServicesRig.Menu);
        Monetizacao live = buttons[0];
        rig.Load(ServicesRig.Level);
        rig.Load(ServicesRig.Menu);
        // The wallet, the live controller and this visit's copy.
        Assert.Equal(3, rig.Runtime.ObjectCount);
        // Four more visits would make the object count climb if copies, or the ads they hold, were
        // left behind.
        for (int visit = 0; visit < 4; visit++)
        {
            rig.Load(ServicesRig.Level);
            rig.Load(ServicesRig.Menu);
        }
        Assert.Equal(3, rig.Runtime.ObjectCount);
        Assert.Same(live, Monetizacao.Instance);
        Assert.True(live.IsAlive);
        // The copy is no longer live, but a scene's button may still refer to it, so its methods
        // must keep working.
        Assert.False(buttons[^1].IsLive);
        // Six visits in all, yet one ad and one client start: the copies give way before they
        // request anything.
        Assert.Single(rig.Made<IRewardedAd>());
        Assert.Equal(1, rig.Ads.InitializeCalls);

        // The button of the scene's own copy plays the live controller's ad, and pays once.
        buttons[^1].ShowVideoRewardAd();
        rig.Runtime.StepFrames(3);
        Assert.Equal(["test-rewarded"], rig.Ads.Shows);
        // One stored token plus a single reward of 5.
        Assert.Equal(6, rig.Wallet.fichas);

        rig.Load(ServicesRig.Level);
        Assert.Single(rig.Runtime.FindObjectsOfType<Monetizacao>());
    }
}
