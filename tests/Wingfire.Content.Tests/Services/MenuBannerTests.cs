/*
 * Follows the advertising banner through visits to the menu and the screens it leads to, using
 * Hands to click and wait as a player would. The banner must cover no usable button, go when the
 * menu goes, come back with it, and not turn up late on another screen.
 */
using Wingfire.Content.Flow;
using Wingfire.Content.Settings;
using Wingfire.Content.Shop;
using Wingfire.Content.Tests.Flow;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Services;

/// <summary>The bottom banner belongs to the main menu, the one screen that asks for it.</summary>
public class MenuBannerTests
{
    /// <summary>
    /// Single fails on no banner as well as on two. The layout works in screen pixels while buttons
    /// report canvas units, so the rectangle is divided by the scale: on a screen half the
    /// reference height the scale is 0.5, and 50 pixels become 100 units.
    /// </summary>
    private static Rect BannerOnCanvas(Hands hands)
    {
        AdOverlay overlay = hands.Services.AdOverlay;
        IBannerView banner = Assert.Single(overlay.Banners);
        Rect r = ServiceScreenLayout.Banner(hands.Runtime.ScreenWidth, hands.Runtime.ScreenHeight, banner.Size, banner.Position);
        float scale = hands.Runtime.ScreenHeight / Canvas.ReferenceHeight;
        return new Rect(r.X / scale, r.Y / scale, r.Width / scale, r.Height / scale);
    }

    [Theory]
    [InlineData(MainMenuScene.ShopButton, ShopScene.Name)]
    [InlineData(MainMenuScene.SettingsButton, SettingsScene.Name)]
    [InlineData(MainMenuScene.StartButton, FlowScenes.ShipSelect)]
    public void The_banner_shows_on_the_menu_and_goes_with_it(string button, string next)
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(FlowScenes.MainMenu);
        hands.Wait(1f);
        Rect banner = BannerOnCanvas(hands);

        // Nothing the player uses lies under it.
        foreach (Button b in hands.Runtime.FindObjectsOfType<Button>())
        {
            // A button that can't be pressed may lie under the banner.
            if (!b.IsInteractable()) continue;
            Rect r = b.GetCanvasRect();
            // The comparisons are strict, so a button that only touches the banner's edge passes.
            Assert.False(r.Y < banner.YMax && r.YMax > banner.Y && r.X < banner.XMax && r.XMax > banner.X, $"'{b.Name}' lies under the banner");
        }

        hands.Click(button);
        Assert.Equal(next, hands.Scene);
        hands.Wait(1f);
        Assert.Empty(hands.Services.AdOverlay.Banners);
        Button back = hands.Button("Voltar");
        Assert.True(hands.Reachable(back));

        // Back on the menu it asks again; every visit, the banner leaves with the menu.
        hands.Click(back);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        hands.Wait(1f);
        Assert.Single(hands.Services.AdOverlay.Banners);
        hands.Click(button);
        hands.Wait(1f);
        Assert.Empty(hands.Services.AdOverlay.Banners);
    }

    [Fact]
    public void A_banner_still_loading_when_the_menu_goes_does_not_come_up_over_the_next_screen()
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(FlowScenes.MainMenu);
        // Clicked with no wait after the menu opens, so the banner is still being fetched; two
        // seconds then give a late one time to appear.
        hands.Click(MainMenuScene.ShopButton);
        hands.Wait(2f);
        Assert.Empty(hands.Services.AdOverlay.Banners);
    }
}
