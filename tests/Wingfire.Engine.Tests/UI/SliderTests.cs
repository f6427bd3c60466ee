/*
 * Checks how a Slider keeps its value in range, reports changes, follows a drag and moves its fill
 * and handle. Make builds the slider with a range and a start value, and returns a list that
 * collects each value reported by OnValueChanged. Tests change the value in code or by a drag,
 * then compare the value with that list. SliderReader is the target for calls bound by name.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class SliderTests
{
    private static (UiScene, Slider, List<float>) Make(float min, float max, bool whole, float start)
    {
        var ui = new UiScene();
        GameObject go = ui.Element("Slider", new Rect(140, 900, 800, 100));
        Slider s = go.AddComponent<Slider>(x =>
        {
            // The range is in place before the start value, so that value is judged against the
            // limits of the test and not those of a new slider.
            x.MaxValue = max;
            x.MinValue = min;
            x.WholeNumbers = whole;
            x.SetValueWithoutNotify(start);
        });
        // Listening starts only after the setup, so the list begins empty and holds nothing but
        // changes made by the test.
        var fired = new List<float>();
        s.OnValueChanged.AddListener(fired.Add);
        return (ui, s, fired);
    }

    /// <summary>
    /// The 12.5 row tells the rounding modes apart: away from zero gives 13, while the .NET default
    /// of rounding to even would give 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, false, 10f, 12.25f, 12.25f, true)]   // inside the range: taken as it is
    [InlineData(0f, 30f, false, 10f, 45f, 30f, true)]         // above: clamped to the maximum
    [InlineData(5f, 30f, false, 10f, -3f, 5f, true)]          // below: clamped to the minimum
    [InlineData(0f, 30f, true, 10f, 12.5f, 13f, true)]        // whole numbers: half rounds away from zero
    [InlineData(0f, 30f, true, 10f, 10.4f, 10f, false)]       // rounds back to the same value: no event
    [InlineData(0f, 30f, false, 30f, 31f, 30f, false)]        // clamps to the value it already had: no event
    [InlineData(0f, 30f, false, 10f, 10f, 10f, false)]        // the same value: no event
    public void Setting_a_value_clamps_rounds_and_fires_only_on_a_change(float min, float max, bool whole, float start, float set, float expected, bool fires)
    {
        (_, Slider s, List<float> fired) = Make(min, max, whole, start);

        s.Value = set;

        Assert.Equal(expected, s.Value);
        Assert.Equal(fires ? new[] { expected } : new float[0], fired);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_reports_it()
    {
        (_, Slider s, List<float> fired) = Make(0f, 30f, false, 25f);

        // 25 lies above the new maximum, so the value drops to 20 and the event fires although
        // nobody set the value.
        s.MaxValue = 20f;
        s.MinValue = 2f;   // 20 is still inside: nothing more to report

        Assert.Equal(20f, s.Value);
        Assert.Equal(new[] { 20f }, fired);
    }

    [Fact]
    public void A_bound_call_receives_the_new_value_and_a_plain_call_reads_it()
    {
        (UiScene ui, Slider s, _) = Make(0f, 30f, true, 8f);
        var target = s.GameObject.AddComponent<SliderReader>();
        // A value call is handed the new number, while a plain call gets nothing and asks the
        // slider. Reading 12 there shows that the value is stored before the event is raised.
        s.OnValueChanged.AddValueCall(target, nameof(SliderReader.Took));
        s.OnValueChanged.AddCall(target, nameof(SliderReader.Read));

        s.Value = 12f;

        Assert.Equal(new[] { "took 12", "read 12" }, target.Log);
        Assert.Empty(ui.Calls);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value()
    {
        (UiScene ui, Slider s, List<float> fired) = Make(0f, 100f, true, 0f);

        // The slider spans x 140..940 in canvas units: x 540 is the middle, 940 the end.
        ui.Drag(new Vector2(540, 950), new Vector2(1040, 950), 2);

        // The drag ends at x 1040, past the track's end, and is held at the maximum.
        Assert.Equal(100f, s.Value);
        // The press alone sets the value: (540 - 140) / 800 is 0.5, half of 100.
        Assert.Equal(50f, fired[0]);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        (UiScene ui, Slider s, _) = Make(0f, 10f, false, 0f);
        // Both start with no size, so their place comes from the anchors alone.
        RectTransform fill = ui.Element("Fill", new Rect(0, 0, 0, 0), s.Transform).GetComponent<RectTransform>()!;
        RectTransform handle = ui.Element("Handle", new Rect(0, 0, 0, 0), s.Transform).GetComponent<RectTransform>()!;
        s.FillRect = fill;
        s.HandleRect = handle;

        s.Value = 2.5f;

        // 2.5 of 10 is 0.25. The fill's right edge goes there, while the handle has both anchors
        // at that x and keeps the full height.
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), handle.AnchorMin);
        Assert.Equal(new Vector2(0.25f, 1f), handle.AnchorMax);
    }

    public sealed class SliderReader : Behaviour
    {
        public List<string> Log = new();

        public void Took(float v) => Log.Add($"took {v}");
        /// <summary>
        /// Looks for the slider on its own object, so it has to be added to the slider's
        /// GameObject.
        /// </summary>
        public void Read() => Log.Add($"read {GetComponent<Slider>()!.Value}");
    }
}
