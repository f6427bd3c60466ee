/*
 * Plays the desktop ads, banner and leaderboard screen through scripted touches and keys, and
 * checks that input meant for them does not reach the game. Fixture sets a menu button under the
 * screens and records its clicks in Clicks, while Loaded records an ad's events in Journal, so a
 * test can compare both lists as a whole. Input is set on ScriptedInput first and takes effect
 * when the runtime steps a frame. Tap positions come from ServiceScreenLayout with the same width
 * and height the runtime was given. The last test also puts a StubServer behind the online boards
 * and checks which requests the screen makes.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

/// <summary>The desktop's full-screen ads and leaderboard screen, driven by the same taps and keys a player makes.</summary>
public class ServiceScreensTests
{
    /// <summary>
    /// Fixed points in the tests rest on this size: (270, 480) is the middle of the view.
    /// </summary>
    private const int Width = 540, Height = 960;

    private sealed class Fixture
    {
        public readonly ScriptedInput Input = new();
        public readonly Runtime Runtime;
        public readonly PlatformServices Services;
        public readonly DesktopAdNetwork Ads;
        public readonly List<string> Journal = new();
        public readonly List<string> Clicks = new();

        /// <summary>
        /// The default times fit the steps in the tests: 0.1 seconds to load, 5 for an interstitial
        /// and 4 for a rewarded ad. A test that passes longer load times would have to step further
        /// than Loaded does.
        /// </summary>
        public Fixture(DesktopAdSettings? settings = null)
        {
            Runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = Input, ScreenWidth = Width, ScreenHeight = Height });
            Services = PlatformServices.For(Runtime);
            Ads = new DesktopAdNetwork(Services.Dispatcher, Services.AdOverlay, settings ?? new DesktopAdSettings { LoadSeconds = 0.1f, InterstitialSeconds = 5f, RewardedSeconds = 4f });
            Services.AdNetwork = Ads;
            // A menu button under the whole screen: nothing a player does on an ad may press it.
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var go = new GameObject("Menu button", canvas.Transform);
            go.AddComponent<Image>();
            go.AddComponent<Button>().OnClick.AddListener(() => Clicks.Add("menu"));
        }

        /// <summary>
        /// Listens before it calls Load, so that the loaded event is journalled too, then steps 0.2
        /// seconds, twice the default load time. The handlers stay on the ad, so a second Load of
        /// the same object goes on writing to the same journal.
        /// </summary>
        public T Loaded<T>(T ad) where T : IAd
        {
            ad.Loaded += (_, _) => Journal.Add("loaded");
            ad.FailedToLoad += (_, e) => Journal.Add("failed to load: " + e.Message);
            ad.Opening += (_, _) => Journal.Add("opening");
            ad.FailedToShow += (_, e) => Journal.Add("failed to show: " + e.Message);
            ad.Closed += (_, _) => Journal.Add("closed");
            if (ad is IRewardedAd r) r.UserEarnedReward += (_, _) => Journal.Add("reward");
            ad.Load(AdRequest.Empty);
            Runtime.StepSeconds(0.2f);
            return ad;
        }

        /// <summary>
        /// Press and release get a frame each, so the runtime sees both edges; both in one frame
        /// would leave no frame with the finger down.
        /// </summary>
        public void Tap(Rect rect)
        {
            Input.Touch(rect.Center);
            Runtime.Step();
            Input.Release();
            Runtime.Step();
        }

        public void Key(KeyCode key)
        {
            Input.Press(key);
            Runtime.Step();
            Input.Lift(key);
            Runtime.Step();
        }

        public Rect Close => ServiceScreenLayout.AdCloseButton(Width, Height);
    }

    [Fact]
    public void An_interstitial_covers_the_game_and_its_close_button_works_only_after_a_few_seconds()
    {
        var f = new Fixture();
        IInterstitialAd ad = f.Loaded(f.Ads.CreateInterstitial("unit"));
        ad.Show();
        f.Runtime.Step();
        Assert.True(f.Services.Screens.IsUp);
        Assert.False(f.Services.AdOverlay.CanClose);

        // The ad has been up for a few frames only, so neither its button nor Escape may close it
        // yet.
        f.Tap(f.Close);
        f.Key(KeyCode.Escape);
        Assert.True(f.Services.AdOverlay.IsShowing);

        // Three seconds are enough for CanClose but short of the ad's five, so the button works
        // before the ad has run out.
        f.Runtime.StepSeconds(3f);
        Assert.True(f.Services.AdOverlay.CanClose);
        f.Tap(f.Close);
        Assert.False(f.Services.AdOverlay.IsShowing);
        Assert.Equal(["loaded", "opening", "closed"], f.Journal);
        Assert.Empty(f.Clicks);

        // With the ad gone, the same tap reaches the game again.
        f.Tap(f.Close);
        Assert.Equal(["menu"], f.Clicks);
    }

    /// <summary>
    /// The rewarded ad lasts 4 seconds. After 1 second it can be closed but is not complete, so
    /// there is no reward; after 4.5 it is complete, and the reward comes before the closed event.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(4.5f, true)]
    public void A_rewarded_ad_pays_only_when_it_has_counted_down_to_its_end(float watchSeconds, bool paid)
    {
        var f = new Fixture();
        IRewardedAd ad = f.Loaded(f.Ads.CreateRewardedAd("unit"));
        ad.Show();
        f.Runtime.StepSeconds(watchSeconds);
        Assert.True(f.Services.AdOverlay.CanClose);
        Assert.Equal(paid, f.Services.AdOverlay.IsComplete);

        f.Tap(f.Close);
        f.Runtime.Step();
        Assert.Equal(paid ? ["loaded", "opening", "reward", "closed"] : ["loaded", "opening", "closed"], f.Journal);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Enter_closes_an_ad_only_once_it_has_run_to_its_end_and_escape_closes_a_rewarded_ad_early()
    {
        var f = new Fixture();
        IRewardedAd ad = f.Loaded(f.Ads.CreateRewardedAd("unit"));
        ad.Show();
        f.Runtime.Step();
        // Return does nothing on an ad that has just opened, though a rewarded ad can already be
        // closed by other means; after 4 more seconds the same key closes it.
        f.Key(KeyCode.Return);
        Assert.True(f.Services.AdOverlay.IsShowing);
        f.Runtime.StepSeconds(4f);
        f.Key(KeyCode.Return);
        Assert.False(f.Services.AdOverlay.IsShowing);

        // The same ad object is loaded and shown a second time. PadB closes it within a few
        // frames, so the second round in the journal has no reward.
        ad.Load(AdRequest.Empty);
        f.Runtime.StepSeconds(0.2f);
        ad.Show();
        f.Runtime.Step();
        f.Key(KeyCode.PadB);
        f.Runtime.Step();
        Assert.Equal(["loaded", "opening", "reward", "closed", "loaded", "opening", "closed"], f.Journal);
    }

    [Fact]
    public void A_finger_already_down_when_an_ad_opens_is_cancelled_for_the_game_and_clicks_nothing()
    {
        var f = new Fixture();
        IInterstitialAd ad = f.Loaded(f.Ads.CreateInterstitial("unit"));
        // The finger goes down on the menu button before the ad is shown, so the game has already
        // seen the press begin.
        f.Input.Touch(new Vector2(100, 100));
        f.Runtime.Step();
        ad.Show();
        f.Runtime.Step();
        // Canceled and not Ended: the game learns that the touch is gone without taking it for a
        // release on the button, which would be a click.
        Assert.Equal(TouchPhase.Canceled, f.Runtime.Input.GetTouch(0).Phase);
        f.Input.Release();
        f.Runtime.StepFrames(3);
        Assert.Equal(0, f.Runtime.Input.TouchCount);
        Assert.Empty(f.Clicks);
        // Lifting that old finger does not act on the ad either.
        Assert.True(f.Services.AdOverlay.IsShowing);
    }

    [Fact]
    public void The_leaderboard_screen_closes_by_its_button_beside_its_panel_or_by_a_key_and_shields_the_game()
    {
        var f = new Fixture();
        IGameServicesClient client = f.Services.GameServices;
        Rect panel = ServiceScreenLayout.LeaderboardPanel(Width, Height);

        client.ShowLeaderboardUI("board");
        // A tap on a row lands inside the panel and must leave the screen open.
        f.Tap(ServiceScreenLayout.LeaderboardRow(Width, Height, 3));
        Assert.True(f.Services.LeaderboardScreen.IsOpen);
        f.Tap(ServiceScreenLayout.LeaderboardClose(Width, Height));
        Assert.False(f.Services.LeaderboardScreen.IsOpen);

        client.ShowLeaderboardUI("board");
        // Tap uses the centre of the rectangle, so this lands at a quarter of the panel's left
        // edge and at y 5, beside the panel.
        f.Tap(new Rect(0f, 0f, panel.X * 0.5f, 10f));
        Assert.False(f.Services.LeaderboardScreen.IsOpen);

        client.ShowLeaderboardUI("board");
        f.Key(KeyCode.Escape);
        Assert.False(f.Services.LeaderboardScreen.IsOpen);
        Assert.Empty(f.Clicks);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    [InlineData(KeyCode.PadB)]
    public void The_key_that_closes_the_leaderboard_is_its_own_and_reaches_the_game_only_when_pressed_again(KeyCode key)
    {
        var f = new Fixture();
        f.Services.GameServices.ShowLeaderboardUI("board");
        f.Runtime.Step();

        // Pressed and not lifted: the screen closes on the press, and the key is still down when
        // the game gets its input back.
        f.Input.Press(key);
        f.Runtime.Step();
        Assert.False(f.Services.LeaderboardScreen.IsOpen);
        // The held key must show neither as newly pressed nor as held for as long as it stays
        // down, or one press would close the board and act in the game as well.
        for (int frame = 0; frame < 5; frame++)
        {
            f.Runtime.Step();
            Assert.False(f.Runtime.Input.GetKeyDown(key), $"frame {frame} after the close");
            Assert.False(f.Runtime.Input.GetKey(key));
        }
        f.Input.Lift(key);
        f.Runtime.Step();
        // The release belongs to the same press, so it is kept from the game too. Only the next
        // press counts as a new one.
        Assert.False(f.Runtime.Input.GetKeyUp(key));

        f.Input.Press(key);
        f.Runtime.Step();
        Assert.True(f.Runtime.Input.GetKeyDown(key));
    }

    [Fact]
    public void A_finger_still_down_when_an_ad_closes_presses_nothing_until_it_is_lifted()
    {
        var f = new Fixture();
        IRewardedAd ad = f.Loaded(f.Ads.CreateRewardedAd("unit"));
        ad.Show();
        f.Runtime.Step();
        // The finger goes down on the ad, over the middle of the menu button, and Escape then
        // closes the ad while it is still there.
        f.Input.Touch(new Vector2(270, 480));
        f.Runtime.Step();
        f.Key(KeyCode.Escape);
        Assert.False(f.Services.AdOverlay.IsShowing);

        f.Runtime.StepFrames(3);
        // The game is told of no touch at all while the old finger stays down, so its release
        // cannot finish a click.
        Assert.Equal(0, f.Runtime.Input.TouchCount);
        f.Input.Release();
        f.Runtime.StepFrames(2);
        Assert.Empty(f.Clicks);

        // The centre is (270, 480), the point the finger held before, which shows that a new touch
        // there does click.
        f.Tap(new Rect(260, 470, 20, 20));
        Assert.Equal(["menu"], f.Clicks);
    }

    [Fact]
    public void A_click_on_a_banner_is_the_banners_and_the_game_beside_it_is_not_held_up()
    {
        var f = new Fixture();
        IBannerView banner = f.Loaded(f.Ads.CreateBanner("unit", new AdSize(300, 100), AdPosition.Bottom));
        // A banner is visible once loaded; it needs no call to show it.
        Assert.True(banner.IsVisible);
        Rect onBanner = ServiceScreenLayout.Banner(Width, Height, banner.Size, banner.Position);

        f.Tap(onBanner);
        Assert.Empty(f.Clicks);
        // A press that starts on the banner stays the banner's wherever it is let go.
        f.Input.Touch(onBanner.Center);
        f.Runtime.Step();
        // Slides the finger off the banner, which reaches up to y 150 in this view, to a point
        // over the menu button.
        f.Input.Touch(new Vector2(270, 700));
        f.Runtime.StepFrames(3);
        Assert.Equal(0, f.Runtime.Input.TouchCount);
        f.Input.Release();
        f.Runtime.StepFrames(2);
        Assert.Empty(f.Clicks);

        // Keys held meanwhile and presses beside it are the game's.
        f.Input.Press(KeyCode.DownArrow);
        f.Tap(onBanner);
        // The banner takes the touch alone: a key held during the tap still reaches the game.
        Assert.True(f.Runtime.Input.GetKey(KeyCode.DownArrow));
        f.Input.Lift(KeyCode.DownArrow);
        f.Tap(new Rect(260, 700, 20, 20));
        Assert.Equal(["menu"], f.Clicks);

        // A hidden banner takes nothing.
        banner.Hide();
        f.Tap(onBanner);
        Assert.Equal(["menu", "menu"], f.Clicks);
    }

    /// <summary>
    /// The size is scaled by 1.5, so 300 by 100 becomes 450 by 150. Centred, x is (540 - 450) / 2 =
    /// 45; at the right it is 540 - 450 = 90. The y axis grows upwards, so Bottom is 0 and Top is
    /// 960 - 150 = 810.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 45f, 0f)]
    [InlineData(AdPosition.Top, 45f, 810f)]
    [InlineData(AdPosition.BottomRight, 90f, 0f)]
    public void A_banner_is_sized_in_phone_pixels_and_placed_in_the_view(AdPosition position, float x, float y)
    {
        Rect r = ServiceScreenLayout.Banner(Width, Height, new AdSize(300, 100), position);
        // The last argument is the number of decimal places compared.
        Assert.Equal(450f, r.Width, 3);
        Assert.Equal(150f, r.Height, 3);
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
    }

    [Fact]
    public void The_leaderboards_tabs_and_arrows_show_each_levels_online_board_asked_of_the_server_and_press_nothing_under_it()
    {
        using var server = new Online.StubServer { Body = "{\"runs\":[]}" };
        var f = new Fixture();
        // No token is kept and nobody signs in: the boards are asked for with online on, an
        // address and a name.
        OnlineSettings.SetEnabled(f.Runtime.Settings, true);
        OnlineSettings.Set(f.Runtime.Settings, OnlineSettings.ServerKey, server.Address);
        OnlineSettings.Set(f.Runtime.Settings, OnlineSettings.NameKey, "Ana");
        LeaderboardScreen board = f.Services.LeaderboardScreen;
        // Waits until the boards are no longer Working, then returns the paths asked since the
        // last call and clears them, so each check sees only the requests of the step before it.
        // With nothing under way it returns without stepping.
        string[] Asked()
        {
            for (int i = 0; i < 400 && f.Services.OnlineBoards.State == OnlineState.Working; i++)
            {
                f.Runtime.Step();
                System.Threading.Thread.Sleep(5);
            }
            string[] paths = [.. System.Linq.Enumerable.Select(server.Requests, r => r.Path)];
            server.Requests.Clear();
            return paths;
        }

        f.Services.GameServices.ShowLeaderboardUI("board");
        Assert.Equal(LeaderboardView.Local, board.View);
        Assert.Empty(Asked());

        f.Tap(ServiceScreenLayout.LeaderboardTab(Width, Height, LeaderboardView.Online));
        Assert.Equal((LeaderboardView.Online, 1), (board.View, board.OnlineLevel));
        Assert.Equal(["/api/boards/1?limit=20"], Asked());
        f.Tap(ServiceScreenLayout.LeaderboardLevelButton(Width, Height, true));
        Assert.Equal(["/api/boards/2?limit=20"], Asked());
        f.Key(KeyCode.LeftArrow);
        Assert.Equal(["/api/boards/1?limit=20"], Asked());
        // Left from level 1 wraps round to 6, and right from 6 comes back to 1.
        f.Key(KeyCode.LeftArrow);
        Assert.Equal(6, board.OnlineLevel);
        Assert.Equal(["/api/boards/6?limit=20"], Asked());
        f.Key(KeyCode.PadRight);
        Assert.Equal(1, board.OnlineLevel);
        // Called for its clearing alone, so that the request for this level is not counted as the
        // refresh below.
        Asked();

        // While it is shown it asks again now and then, so a run being verified turns verified.
        f.Runtime.StepSeconds(LeaderboardScreen.RefreshSeconds + 0.5f);
        Assert.Equal(["/api/boards/1?limit=20"], Asked());

        // The level is kept when the board is closed and opened again, in the view last shown.
        f.Key(KeyCode.Escape);
        Assert.False(board.IsOpen);
        f.Services.GameServices.ShowLeaderboardUI("board");
        Assert.Equal((LeaderboardView.Online, 1), (board.View, board.OnlineLevel));
        // Opening the screen in the Online view asks the server again at once and does not wait
        // for the refresh.
        Assert.Equal(["/api/boards/1?limit=20"], Asked());
        f.Key(KeyCode.Tab);
        Assert.Equal(LeaderboardView.Local, board.View);
        // The arrows are the Online view's: in the Local view they change nothing.
        f.Key(KeyCode.RightArrow);
        // The tap falls where the Online view has its next-level button. In the Local view it must
        // neither change the level nor close the screen.
        f.Tap(ServiceScreenLayout.LeaderboardLevelButton(Width, Height, true));
        Assert.Equal(1, board.OnlineLevel);
        Assert.True(board.IsOpen);
        Assert.Empty(Asked());
        Assert.Empty(f.Clicks);
    }
}
