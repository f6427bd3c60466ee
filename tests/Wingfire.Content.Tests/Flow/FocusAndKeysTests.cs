/*
 * Drives the real screens through Hands and checks who receives a key and where the focus goes:
 * nowhere while flying a level, inside a dialog while it is open, and back to a reachable widget
 * afterwards. Each test opens its scene over a fresh profile, sends keys or clicks, then reads the
 * focused widget, the panels and the stored state. Hidden panels are fetched with Object, which
 * finds them before they open, while Widget and Button accept only live ones.
 */
using Wingfire.Content.Flow;
using Wingfire.Content.Settings;
using Wingfire.Content.Shop;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

/// <summary>Keys, the focus and dialogs on the real screens, driven through the input as a player drives them.</summary>
public class FocusAndKeysTests
{
    /// <summary>
    /// The arrows fly the ship and also work sliders in menus. Holding each one, then pressing
    /// Enter, would show up as a moved slider, a changed stored speed or a focused widget.
    /// </summary>
    [Fact]
    public void Flying_with_the_arrows_moves_no_slider_and_focuses_nothing_in_a_level()
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(FlowScenes.Fase(1));
        Slider slider = hands.Widget<Slider>("Sensibilidade");
        float before = slider.Value;
        float stored = hands.Runtime.Settings.GetFloat(SensibilidadeSlider.SpeedKey);

        hands.Hold(KeyCode.LeftArrow, 1.5f);
        hands.Hold(KeyCode.UpArrow, 0.6f);
        hands.Hold(KeyCode.RightArrow, 1.5f);
        hands.Hold(KeyCode.DownArrow, 0.6f);
        hands.Key(KeyCode.Return);

        Assert.Equal(before, slider.Value);
        // The stored value is compared as well, since a setting could be written without the
        // widget showing it.
        Assert.Equal(stored, hands.Runtime.Settings.GetFloat(SensibilidadeSlider.SpeedKey));
        Assert.Null(hands.Focused);
    }

    [Fact]
    public void One_escape_on_the_leaderboard_closes_it_and_does_nothing_more()
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(FlowScenes.MainMenu);
        GameObject quit = hands.Object(MainMenuScene.QuitPanel);

        hands.Click(MainMenuScene.RankingButton);
        Assert.True(hands.Services.LeaderboardScreen.IsOpen);
        // The key stays down for several frames, so the same press must not also reach the menu
        // behind, which would open the quit question.
        hands.Key(KeyCode.Escape);
        Assert.False(hands.Services.LeaderboardScreen.IsOpen);
        Assert.False(quit.ActiveSelf);

        // The next press is the menu's again.
        hands.Key(KeyCode.Escape);
        Assert.True(quit.ActiveSelf);
    }

    [Fact]
    public void The_quit_question_keeps_the_focus_until_it_closes_and_hands_it_back()
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(FlowScenes.MainMenu);
        GameObject quit = hands.Object(MainMenuScene.QuitPanel);

        hands.Key(KeyCode.Escape);
        Assert.True(quit.ActiveSelf);
        Assert.Equal("Ficar", hands.Focused?.Name);
        // Each arrow has to leave the focus on one of the two answers. The list ends with Right,
        // so the walk finishes on "Sair" whichever answer it was on before.
        foreach (KeyCode arrow in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.RightArrow })
        {
            hands.Key(arrow);
            Assert.True(hands.Focused is { Name: "Ficar" or "Sair" }, $"after {arrow} the focus is on {hands.Focused?.Name ?? "nothing"}");
        }
        Assert.Equal("Sair", hands.Focused!.Name);
        // Left goes back to "Ficar", and Enter there closes the question without leaving the menu.
        hands.Key(KeyCode.LeftArrow);
        hands.Key(KeyCode.Return);
        Assert.False(quit.ActiveSelf);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        Assert.NotNull(hands.Focused);
        // Having some focus is not enough: the widget must also take a press at its middle, so it
        // cannot lie under a panel.
        Assert.True(hands.Reachable(hands.Focused!));

        // Opened by the mouse, the question has its default answer under Enter too.
        hands.Click(MainMenuScene.ExitButtonName);
        Assert.True(quit.ActiveSelf);
        Assert.Equal("Ficar", hands.Focused?.Name);
        hands.Key(KeyCode.RightArrow);
        hands.Key(KeyCode.Return);
        Assert.True(hands.Runtime.QuitRequested);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
    }

    /// <summary>
    /// The same refusal is reached with the arrows and Enter, then with a click; after that both
    /// runs use the keyboard on the message.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Not_enough_gold_takes_the_focus_onto_its_ok_and_gives_it_back_when_it_closes(bool byKeys)
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(ShopScene.Name);
        // Set on the live manager once the shop is open, so the purchase below is refused whatever
        // the profile held.
        FichasManager.Instance!.ouro = 0;
        GameObject panel = hands.Object(ShopScene.NoGoldPanel);
        Button buy = hands.Button("ImaDeItens");

        if (byKeys)
        {
            hands.FocusWithArrows(buy, KeyCode.DownArrow);
            hands.Key(KeyCode.Return);
        }
        else
        {
            hands.Click(buy);
        }
        Assert.True(panel.ActiveSelf);
        Assert.Equal(ShopScene.NoGoldOk, hands.Focused?.Name);
        // The message has one button, so arrows in any of these directions must leave the focus
        // there and not slip to the shop behind.
        hands.Key(KeyCode.DownArrow);
        hands.Key(KeyCode.UpArrow);
        hands.Key(KeyCode.LeftArrow);
        Assert.Equal(ShopScene.NoGoldOk, hands.Focused?.Name);

        hands.Key(KeyCode.Return);
        Assert.False(panel.ActiveSelf);
        Assert.False(EstadosDaLoja.Instance!.itemMagnet);
        // Only the keyboard run requires the focus to return to the button that was pressed; for
        // the mouse run nothing is asserted about it.
        if (byKeys) Assert.Same(buy, hands.Focused);
    }

    [Theory]
    [InlineData(FlowScenes.ChangeLanguage, "English")]
    [InlineData(FlowScenes.MainMenu, MainMenuScene.StartButton)]
    public void A_screen_opens_with_its_first_button_focused_so_enter_works_at_once(string scene, string first)
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(scene);
        Assert.Equal(first, hands.Focused?.Name);
        // Any other scene counts as success, because the point is that Enter acts at once and not
        // where each button leads.
        string before = hands.Scene;
        hands.Key(KeyCode.Return);
        Assert.NotEqual(before, hands.Scene);
    }

    [Fact]
    public void Walking_down_the_settings_screen_reaches_every_setting_in_turn()
    {
        using var profile = new ProgressProfile();
        using Hands hands = new Hands(profile).In(SettingsScene.Name);
        var path = new System.Collections.Generic.List<string> { hands.Focused!.Name };
        // Ten widgets need nine moves, so 12 presses leave three to spare. A press that does not
        // move the focus adds no entry, while a wrap back to the top would add names and break the
        // comparison.
        for (int i = 0; i < 12; i++)
        {
            hands.Key(KeyCode.DownArrow);
            if (hands.Focused!.Name != path[^1]) path.Add(hands.Focused.Name);
        }

        Assert.Equal(
            [SettingsScene.SensitivitySlider, SettingsScene.MusicSlider, SettingsScene.EffectsSlider, "TelaCheia", "IdiomaChines",
             "Tremor", "Clarões", "AltoContraste", SettingsScene.ControlsButton, SettingsScene.BackButton],
            path);
    }
}
