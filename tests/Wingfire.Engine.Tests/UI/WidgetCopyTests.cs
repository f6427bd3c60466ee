/*
 * Checks what EngineObject.Instantiate carries over when a widget template is copied onto a
 * canvas. References to objects inside the template must point to their counterparts in the copy,
 * references to outside objects must stay as they are, and listeners added at run time must be
 * left behind. Each test builds a template, copies it, uses or reads the copy, and then looks at
 * the template again to see that it did not change.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class WidgetCopyTests
{
    [Fact]
    public void A_copied_button_calls_into_the_copy_keeps_outside_targets_and_drops_run_time_listeners()
    {
        var ui = new UiScene();
        var outside = new GameObject("Outside").AddComponent<CallRecorder>();
        outside.Suffix = " outside";
        // The recorders and the listeners write to one list, so it shows the order of calls across
        // them, and the suffix tells which recorder was called.
        outside.Log = ui.Calls;

        GameObject template = GameObject.CreateTemplate("Card");
        template.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        var inside = new GameObject("Inside", template.Transform).AddComponent<CallRecorder>();
        inside.Suffix = " inside";
        inside.Log = ui.Calls;
        // AddCall stores a target and a method name, which a copy can carry and redirect; the
        // listener added below is a delegate and stays with the template.
        button.OnClick.AddCall(inside, nameof(CallRecorder.Plain));
        button.OnClick.AddCall(outside, nameof(CallRecorder.Plain));
        button.OnClick.AddListener(() => ui.Calls.Add("template listener"));

        GameObject copy = EngineObject.Instantiate(template, ui.Canvas.Transform);
        Button copied = copy.GetComponent<Button>()!;
        CallRecorder copiedInside = copy.Transform.GetChild(0).GameObject.GetComponent<CallRecorder>()!;
        // The copied recorder starts with the template's " inside", so a new suffix is needed to
        // tell a call on the copy from one on the template.
        copiedInside.Suffix = " copy";
        copiedInside.Log = ui.Calls;   // the copy got its own list, like any copied field
        copied.OnClick.AddListener(() => ui.Calls.Add("copy listener"));

        // The copy covers 100 to 500 across and 100 to 300 up, so this point hits it.
        ui.Tap(new Vector2(200, 200));

        Assert.Same(copiedInside, copied.OnClick.PersistentCalls[0].Target);
        Assert.Same(outside, copied.OnClick.PersistentCalls[1].Target);
        // Stored calls run first, in the order they were added, and then the copy's own listener.
        Assert.Equal(new[] { "Plain copy", "Plain outside", "copy listener" }, ui.Calls);
        // The count covers run-time listeners only, not the two stored calls, so 1 shows that the
        // copy's listener did not reach the template.
        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Same(inside, button.OnClick.PersistentCalls[0].Target);
    }

    [Fact]
    public void A_copied_slider_keeps_its_range_and_value_and_reports_to_its_own_targets()
    {
        var ui = new UiScene();
        GameObject template = GameObject.CreateTemplate("Volume");
        template.AddComponent<RectTransform>();
        Slider slider = template.AddComponent<Slider>(s =>
        {
            s.MaxValue = 10f;
            s.WholeNumbers = true;
            s.SetValueWithoutNotify(4f);
        });
        var reader = template.AddComponent<SliderTests.SliderReader>();
        slider.OnValueChanged.AddValueCall(reader, nameof(SliderTests.SliderReader.Took));

        Slider copy = EngineObject.Instantiate(template, ui.Canvas.Transform).GetComponent<Slider>()!;
        // 7.6 becomes 8 only if both the whole-number setting and the maximum of 10 were copied.
        // The change is then reported once, to the copy's own reader.
        copy.Value = 7.6f;

        Assert.Equal(10f, copy.MaxValue);
        Assert.Equal(8f, copy.Value);
        Assert.Equal(4f, slider.Value);
        Assert.Equal(new[] { "took 8" }, copy.GetComponent<SliderTests.SliderReader>()!.Log);
        Assert.Empty(reader.Log);
    }

    // The widgets keep their settings in stored auto-properties: a copy must carry each one, and a
    // reference to a widget inside the copied hierarchy must point into the copy.
    [Fact]
    public void A_copied_widget_keeps_its_stored_settings_and_its_navigation_points_into_the_copy()
    {
        var ui = new UiScene();
        GameObject template = GameObject.CreateTemplate("Row");
        template.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(300f, 80f));
        Button first = template.AddComponent<Button>(b =>
        {
            // Both values differ from those of a newly added button, so a setting missed by the
            // copy would show.
            b.Interactable = false;
            b.Navigation = NavigationMode.None;
        });
        var label = new GameObject("Label", template.Transform).AddComponent<Text>(t =>
        {
            t.Alignment = TextAnchor.MiddleRight;
            t.Wrap = false;
            t.BestFit = true;
        });
        Button second = new GameObject("Second", template.Transform).AddComponent<Button>(b => b.TargetGraphic = label);
        // The two buttons refer to each other, so the copy has to redirect links both from parent
        // to child and back.
        first.SelectOnDown = second;
        second.SelectOnUp = first;

        GameObject copy = EngineObject.Instantiate(template, ui.Canvas.Transform);
        Button copiedFirst = copy.GetComponent<Button>()!;
        // Children keep their order of creation: Label is 0 and Second is 1.
        Button copiedSecond = copy.Transform.GetChild(1).GameObject.GetComponent<Button>()!;
        Text copiedLabel = copy.Transform.GetChild(0).GameObject.GetComponent<Text>()!;

        Assert.Equal(new Vector2(300f, 80f), copy.GetComponent<RectTransform>()!.SizeDelta);
        Assert.False(copiedFirst.Interactable);
        Assert.Equal(NavigationMode.None, copiedFirst.Navigation);
        Assert.Same(copiedSecond, copiedFirst.SelectOnDown);
        Assert.Same(copiedFirst, copiedSecond.SelectOnUp);
        Assert.Same(copiedLabel, copiedSecond.TargetGraphic);
        Assert.Equal((TextAnchor.MiddleRight, false, true), (copiedLabel.Alignment, copiedLabel.Wrap, copiedLabel.BestFit));
        Assert.Same(second, first.SelectOnDown);
    }
}
