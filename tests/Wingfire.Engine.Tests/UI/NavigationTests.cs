/*
 * Checks how arrow keys, pad buttons and clicks move the UI focus, by driving a real runtime with
 * scripted input. Each test builds its own scene from Menu or MenuWithDialog, so nothing carries
 * over between tests. A call to ui.Key presses, steps a frame, lifts and steps again, so the focus
 * has settled when it returns; tests about a held key or a single frame use ui.Input and Step
 * directly. Clicked buttons add their names to ui.Calls, which shows whether a key reached a
 * button.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class NavigationTests
{
    // A menu of two rows:   Play   Shop
    //                       Settings (wide, under both)
    //                       Quit
    private static (UiScene, Button play, Button shop, Button settings, Button quit) Menu()
    {
        var ui = new UiScene();
        // Rects are x, y, width, height with y growing upward. Play spans x 100 to 500, Shop 580
        // to 980 and Settings 100 to 980, so Settings lies below both. The tests rely on these
        // distances, so moving a button can change which neighbour an arrow finds.
        Button play = ui.Button("Play", new Rect(100, 1500, 400, 150));
        Button shop = ui.Button("Shop", new Rect(580, 1500, 400, 150));
        Button settings = ui.Button("Settings", new Rect(100, 1200, 880, 150));
        Button quit = ui.Button("Quit", new Rect(340, 900, 400, 150));
        return (ui, play, shop, settings, quit);
    }

    [Fact]
    public void The_first_step_focuses_the_top_left_widget_and_later_steps_move_by_position()
    {
        (UiScene ui, Button play, Button shop, Button settings, Button quit) = Menu();

        ui.Key(KeyCode.DownArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.RightArrow);
        Assert.Same(shop, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(settings, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.PadDown);
        Assert.Same(quit, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);   // nothing further down: the focus stays
        Assert.Same(quit, ui.Runtime.UI.Focused);
    }

    [Fact]
    public void Enter_and_the_pads_A_click_the_focused_button()
    {
        (UiScene ui, Button play, _, _, _) = Menu();

        // With nothing focused, the first arrow only places the focus, so even Up lands on Play.
        // The two keys after it then give exactly two clicks.
        ui.Key(KeyCode.UpArrow);
        ui.Key(KeyCode.Return);
        ui.Key(KeyCode.PadA);

        Assert.Same(play, ui.Runtime.UI.Focused);
        Assert.Equal(new[] { "Play", "Play" }, ui.Calls);
    }

    [Fact]
    public void Navigation_passes_over_widgets_that_cannot_be_used_or_opt_out()
    {
        (UiScene ui, Button play, Button shop, Button settings, Button quit) = Menu();
        settings.Interactable = false;
        shop.Navigation = NavigationMode.None;

        // The first Down focuses Play. Right then finds no usable widget, since Shop has opted
        // out, and Down goes past the disabled Settings row to Quit.
        ui.Key(KeyCode.DownArrow);
        ui.Key(KeyCode.RightArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(quit, ui.Runtime.UI.Focused);
    }

    [Fact]
    public void A_focused_widget_that_stops_being_usable_loses_the_focus()
    {
        (UiScene ui, Button play, _, _, _) = Menu();
        ui.Key(KeyCode.DownArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);

        // Deactivating the whole object drops the focus to null at the next step, unlike disabling
        // a widget that stays in place, which hands the focus to a neighbour.
        play.GameObject.SetActive(false);
        ui.Runtime.Step();
        Assert.Null(ui.Runtime.UI.Focused);
        ui.Key(KeyCode.Return);
        Assert.Empty(ui.Calls);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay()
    {
        var ui = new UiScene();
        // Six buttons, 200 apart, run downward from B0. The column goes on below the expected B3,
        // so one repeat too many would show as B4.
        for (int i = 0; i < 6; i++) ui.Button("B" + i, new Rect(100, 1700 - i * 200, 400, 150));

        ui.Input.Press(KeyCode.DownArrow);
        ui.Runtime.Step();                 // focuses B0
        // The hold covers one move after the delay and two more after an interval each, so the
        // focus goes from B0 to B3. The extra 0.01 seconds puts the end just past the third move.
        ui.Runtime.StepSeconds(UISystem.RepeatDelay + UISystem.RepeatInterval * 2 + 0.01f);

        Assert.Equal("B3", ui.Runtime.UI.Focused!.Name);
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_and_up_and_down_leave_it()
    {
        var ui = new UiScene();
        Slider slider = ui.Element("Slider", new Rect(100, 1500, 800, 100)).AddComponent<Slider>(s =>
        {
            s.MaxValue = 30f;
            s.WholeNumbers = true;
            s.SetValueWithoutNotify(10f);
        });
        Button back = ui.Button("Back", new Rect(100, 1200, 400, 150));

        ui.Key(KeyCode.DownArrow);
        Assert.Same(slider, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.RightArrow);
        ui.Key(KeyCode.RightArrow);
        ui.Key(KeyCode.LeftArrow);
        // From 10, two steps right and one left give 11, since a whole-number slider moves by one
        // per press. The focus stays on the slider throughout, and only Down leaves it.
        Assert.Equal(11f, slider.Value);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(back, ui.Runtime.UI.Focused);
    }

    [Fact]
    public void Escape_and_the_pads_B_raise_cancelled_and_still_reach_game_code()
    {
        (UiScene ui, _, _, _, _) = Menu();
        int cancelled = 0;
        ui.Runtime.UI.Cancelled += () => cancelled++;

        ui.Input.Press(KeyCode.Escape);
        // GetKeyDown holds for the frame of the press, so it is read after a single step; ui.Key
        // would already have lifted the key and stepped again.
        ui.Runtime.Step();
        Assert.True(ui.Runtime.Input.GetKeyDown(KeyCode.Escape));
        ui.Input.Lift(KeyCode.Escape);
        ui.Runtime.Step();
        ui.Key(KeyCode.PadB);

        Assert.Equal(2, cancelled);
    }

    [Fact]
    public void A_click_clears_the_keyboard_focus_and_navigation_resumes_from_the_clicked_button()
    {
        (UiScene ui, _, Button shop, Button settings, _) = Menu();
        ui.Key(KeyCode.DownArrow);

        // This point lies inside Shop (x 580 to 980, y 1500 to 1650), while the focus was on Play.
        // The next Down only shows the focus on Shop, so a second one is needed to move to
        // Settings.
        ui.Tap(new Vector2(700, 1550));
        Assert.Null(ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);   // shows the focus on the clicked button
        Assert.Same(shop, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(settings, ui.Runtime.UI.Focused);
    }

    // The menu with a dialog over it: a veil over the whole canvas holding Yes and No, side by side
    // above Settings' row, so the nearest widget to the right of Yes lies under the veil.
    private static (UiScene, Button play, Button settings, GameObject veil, Button yes, Button no) MenuWithDialog()
    {
        (UiScene ui, Button play, _, Button settings, _) = Menu();
        GameObject veil = ui.Element("Veil", new Rect(0, 0, 1080, 1920));
        veil.AddComponent<Image>();
        // The veil starts at the canvas origin, so its children use the same coordinates as the
        // menu. From the centre of Yes at x 290, Settings at 540 is closer than No at 940; a
        // search that ignored the veil could stop there.
        Button yes = ui.Button("Yes", new Rect(140, 1330, 300, 120), veil.Transform);
        Button no = ui.Button("No", new Rect(840, 1330, 200, 120), veil.Transform);
        veil.SetActive(false);
        return (ui, play, settings, veil, yes, no);
    }

    [Fact]
    public void While_a_dialog_is_up_the_keys_reach_only_its_own_widgets()
    {
        (UiScene ui, Button play, Button settings, GameObject veil, Button yes, Button no) = MenuWithDialog();
        ui.Key(KeyCode.DownArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);

        veil.SetActive(true);
        ui.Runtime.Step();
        // The widget under the veil lost the focus: Enter presses nothing behind the dialog.
        Assert.Null(ui.Runtime.UI.Focused);
        ui.Key(KeyCode.Return);
        Assert.Empty(ui.Calls);

        ui.Key(KeyCode.DownArrow);
        Assert.Same(yes, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.RightArrow);
        Assert.Same(no, ui.Runtime.UI.Focused);
        // No has nothing of the dialog's below, above or to its right, though menu buttons lie
        // above and below it under the veil. The focus must stay rather than slip through to them.
        foreach (KeyCode arrow in new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.RightArrow })
        {
            ui.Key(arrow);
            Assert.Same(no, ui.Runtime.UI.Focused);
        }
        ui.Key(KeyCode.LeftArrow);
        Assert.Same(yes, ui.Runtime.UI.Focused);
        Assert.True(ui.Runtime.UI.IsCovered(settings));

        veil.SetActive(false);
        ui.Runtime.Step();
        Assert.False(ui.Runtime.UI.IsCovered(settings));
        // Yes lost the focus when the veil was switched off, so the first Down brings it back to
        // the menu and the second moves on to Settings.
        ui.Key(KeyCode.DownArrow);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(settings, ui.Runtime.UI.Focused);
    }

    [Fact]
    public void A_widget_given_the_focus_under_a_dialog_does_not_keep_it()
    {
        (UiScene ui, Button play, _, GameObject veil, _, _) = MenuWithDialog();
        veil.SetActive(true);
        // Select gives the focus directly, without a key, while the veil is already up. The step
        // after it is what takes the focus away again.
        play.Select();
        ui.Runtime.Step();
        Assert.Null(ui.Runtime.UI.Focused);
        ui.Key(KeyCode.Return);
        Assert.Empty(ui.Calls);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("disabled component")]
    public void A_widget_switched_off_where_it_stands_hands_the_focus_to_its_nearest_neighbour(string how)
    {
        (UiScene ui, _, Button shop, Button settings, _) = Menu();
        ui.Key(KeyCode.DownArrow);
        ui.Key(KeyCode.RightArrow);
        Assert.Same(shop, ui.Runtime.UI.Focused);

        if (how == "not interactable") shop.Interactable = false;
        else shop.Enabled = false;
        ui.Runtime.Step();

        // Measured between centres, Settings is about 384 from Shop (240 across, 300 down) and
        // Play is 480, although the gap between edges is smaller to Play.
        Assert.Same(settings, ui.Runtime.UI.Focused);
    }

    [Fact]
    public void A_named_neighbour_takes_the_arrow_while_it_can_be_used()
    {
        (UiScene ui, Button play, _, Button settings, Button quit) = Menu();
        // By position, Down from Play would reach Settings, so arriving at Quit shows that the
        // named neighbour wins.
        play.SelectOnDown = quit;
        ui.Key(KeyCode.DownArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(quit, ui.Runtime.UI.Focused);

        // Unusable, the nearest widget that way has it.
        quit.Interactable = false;
        // Two Ups lead back from Quit's place to the top row. Play and Shop are equally far from
        // the centre of Settings, 240 to either side, so ending on Play also relies on how that
        // tie is settled.
        ui.Key(KeyCode.UpArrow);
        ui.Key(KeyCode.UpArrow);
        Assert.Same(play, ui.Runtime.UI.Focused);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(settings, ui.Runtime.UI.Focused);
    }
}
