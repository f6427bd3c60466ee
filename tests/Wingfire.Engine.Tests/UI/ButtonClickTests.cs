/*
 * Checks which button a press reaches and what its click then runs. Each test builds a UiScene,
 * places widgets by rectangles in canvas units with y pointing up, and sends touches through Tap,
 * Drag or the scripted input. Clicked buttons add their names to ui.Calls, so comparing that list
 * proves both which buttons clicked and in what order. The last tests bind CallRecorder methods to
 * a button by name.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class ButtonClickTests
{
    [Fact]
    public void A_click_reaches_only_the_topmost_of_overlapping_buttons()
    {
        var ui = new UiScene();
        ui.Button("Under", new Rect(100, 100, 400, 200));
        ui.Button("Over", new Rect(300, 150, 400, 200));

        ui.Tap(new Vector2(400, 200));   // inside both
        ui.Tap(new Vector2(150, 150));   // inside the lower one only

        Assert.Equal(new[] { "Over", "Under" }, ui.Calls);
    }

    [Fact]
    public void A_later_sibling_draws_over_an_earlier_ones_child()
    {
        var ui = new UiScene();
        // Panel is made before Sibling, so its whole subtree draws first. Child sits deeper in the
        // hierarchy, yet Sibling covers it on the same rectangle.
        GameObject panel = ui.Element("Panel", new Rect(0, 0, 1080, 1920));
        ui.Button("Child", new Rect(100, 100, 400, 200), panel.Transform);
        ui.Button("Sibling", new Rect(100, 100, 400, 200));

        ui.Tap(new Vector2(200, 200));

        Assert.Equal(new[] { "Sibling" }, ui.Calls);
    }

    [Theory]
    [InlineData("disabled component")]
    [InlineData("not interactable")]
    [InlineData("inactive object")]
    public void A_button_that_is_not_live_and_interactable_ignores_clicks(string how)
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));
        // Each case switches off one of the three conditions and leaves the other two on, so each
        // must block the click by itself.
        switch (how)
        {
            case "disabled component": b.Enabled = false; break;
            case "not interactable": b.Interactable = false; break;
            case "inactive object": b.GameObject.SetActive(false); break;
        }

        ui.Tap(new Vector2(200, 200));
        Assert.Empty(ui.Calls);

        // Restoring all three suits every case. The same tap then clicks, which shows that the
        // earlier silence came from the switched-off condition and not from a missed position.
        b.Enabled = true;
        b.Interactable = true;
        b.GameObject.SetActive(true);
        ui.Tap(new Vector2(200, 200));
        Assert.Equal(new[] { "Button" }, ui.Calls);
    }

    [Fact]
    public void An_inactive_button_lets_the_click_through_but_a_disabled_ones_image_still_shields()
    {
        var ui = new UiScene();
        ui.Button("Under", new Rect(100, 100, 400, 200));
        Button over = ui.Button("Over", new Rect(100, 100, 400, 200));

        over.GameObject.SetActive(false);   // gone from the screen: the press reaches what lies below
        ui.Tap(new Vector2(200, 200));
        over.GameObject.SetActive(true);
        over.Enabled = false;               // still drawn: its image takes the press, and nothing clicks
        ui.Tap(new Vector2(200, 200));

        // The single entry comes from the first tap; the second reached neither button.
        Assert.Equal(new[] { "Under" }, ui.Calls);
    }

    [Fact]
    public void A_panel_over_a_button_shields_it_unless_its_image_is_no_raycast_target()
    {
        var ui = new UiScene();
        ui.Button("Button", new Rect(100, 100, 400, 200));
        // Added after the button, so it is drawn over it and covers the whole canvas. The first
        // tap stops here and only the second gets through, hence one call in the end.
        Image panel = ui.Element("Panel", new Rect(0, 0, 1080, 1920)).AddComponent<Image>();

        ui.Tap(new Vector2(200, 200));
        panel.RaycastTarget = false;
        ui.Tap(new Vector2(200, 200));

        Assert.Equal(new[] { "Button" }, ui.Calls);
    }

    [Fact]
    public void A_label_on_a_button_passes_its_press_to_the_button()
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));
        GameObject label = ui.Element("Label", new Rect(0, 0, 400, 200), b.Transform);
        // As a raycast target the label is the topmost hit over the whole button, so the click has
        // to be handed up to its parent.
        label.AddComponent<Text>(t => t.RaycastTarget = true);

        ui.Tap(new Vector2(200, 200));

        Assert.Equal(new[] { "Button" }, ui.Calls);
    }

    [Fact]
    public void A_press_lifted_outside_the_button_or_on_a_disabled_one_does_not_click()
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));

        ui.Drag(new Vector2(200, 200), new Vector2(800, 800));
        Assert.Empty(ui.Calls);

        // Touch and release are stepped by hand, because the button must be disabled between them.
        // The release then has to clear Pressed without clicking.
        ui.Input.Touch(UiScene.ToScreen(new Vector2(200, 200)));
        ui.Runtime.Step();
        Assert.True(b.Pressed);
        b.Interactable = false;
        ui.Input.Release();
        ui.Runtime.Step();

        Assert.Empty(ui.Calls);
        Assert.False(b.Pressed);
    }

    [Fact]
    public void Only_the_first_finger_presses_the_ui()
    {
        var ui = new UiScene();
        ui.Button("A", new Rect(0, 0, 400, 200));
        ui.Button("B", new Rect(600, 0, 400, 200));

        // A step between the touches settles which finger came first. Both are lifted together,
        // and the second finger's button stays silent although it was pressed and released inside.
        ui.Input.Touch(UiScene.ToScreen(new Vector2(100, 100)), 0);
        ui.Runtime.Step();
        ui.Input.Touch(UiScene.ToScreen(new Vector2(700, 100)), 1);
        ui.Runtime.Step();
        ui.Input.ReleaseAll();
        ui.Runtime.Step();

        Assert.Equal(new[] { "A" }, ui.Calls);
    }

    [Fact]
    public void Bound_calls_run_in_order_with_their_arguments_before_run_time_listeners()
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));
        var target = b.GameObject.AddComponent<CallRecorder>();
        var panel = new GameObject("Panel");
        // The button's own listener was added by ui.Button before these calls, yet "Button" comes
        // last in the expected list: bound calls run first whatever the order of adding.
        b.OnClick.AddCall(target, nameof(CallRecorder.Plain));
        b.OnClick.AddCall(target, nameof(CallRecorder.Named), "Fase1");
        b.OnClick.AddCall(target, nameof(CallRecorder.Amount), 2.5f);
        b.OnClick.AddCall(target, nameof(CallRecorder.Count), 7);
        b.OnClick.AddCall(target, nameof(CallRecorder.Flag), true);
        b.OnClick.AddCall(panel, nameof(GameObject.SetActive), false);
        // The recorder writes into the scene's own list, so bound calls and the listener can be
        // compared in one sequence.
        target.Log = ui.Calls;

        ui.Tap(new Vector2(200, 200));

        Assert.Equal(new[] { "Plain", "Named Fase1", "Amount 2.5", "Count 7", "Flag True", "Button" }, ui.Calls);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Binding_a_method_that_does_not_exist_is_refused_at_once()
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));
        var target = b.GameObject.AddComponent<CallRecorder>();

        // The method is looked up when the call is added, not at the click, so a misspelt name
        // fails here. A known name with an argument it does not take is refused in the same way.
        var ex = Assert.Throws<ArgumentException>(() => b.OnClick.AddCall(target, "Nope"));
        Assert.Contains("Nope()", ex.Message);
        Assert.Throws<ArgumentException>(() => b.OnClick.AddCall(target, nameof(CallRecorder.Plain), "an argument it does not take"));
    }

    [Fact]
    public void A_bound_call_whose_target_was_destroyed_is_skipped()
    {
        var ui = new UiScene();
        Button b = ui.Button("Button", new Rect(100, 100, 400, 200));
        var other = new GameObject("Other").AddComponent<CallRecorder>();
        other.Log = ui.Calls;
        b.OnClick.AddCall(other, nameof(CallRecorder.Plain));
        EngineObject.Destroy(other.GameObject);
        // The step lets the destruction take effect before the tap. The recorder shares ui.Calls,
        // so a call that still ran would show up as "Plain".
        ui.Runtime.Step();

        ui.Tap(new Vector2(200, 200));

        Assert.Equal(new[] { "Button" }, ui.Calls);
    }
}
