/*
 * Checks that steady per-frame UI work allocates no managed memory. Its one test fills a scene
 * with widgets, warms it up, then sweeps a slider while comparing the thread's allocated-byte
 * counter before and after.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void A_frame_of_layout_pointer_and_focus_handling_allocates_nothing()
    {
        var ui = new UiScene();
        for (int i = 0; i < 6; i++) ui.Button("B" + i, new Rect(100, 1700 - i * 200, 400, 150));
        GameObject sliderGo = ui.Element("Slider", new Rect(100, 300, 800, 80));
        Slider slider = sliderGo.AddComponent<Slider>(s => s.MaxValue = 100f);
        slider.OnValueChanged.AddListener(_ => { });
        GameObject view = ui.Element("View", new Rect(600, 100, 400, 400));
        view.AddComponent<Image>();
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.Content = ui.Element("Content", new Rect(0, -600, 400, 1000), view.Transform).GetComponent<RectTransform>();
        ui.Element("Label", new Rect(0, 0, 400, 100), scroll.Content!.Transform).AddComponent<Text>(t => t.Value = "a label");
        var tick = (IFrameTicker)ui.Runtime.UI;

        // Hold the pointer on the slider and sweep it, with the arrow key held down (focus repeats).
        ui.Input.Press(KeyCode.DownArrow);
        ui.Input.Touch(UiScene.ToScreen(new Vector2(150, 340)));
        // These frames run before the counter is read, so first-use costs stay out of the
        // measurement.
        ui.Runtime.StepFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            ui.Input.Touch(UiScene.ToScreen(new Vector2(150 + i * 5, 340)));
            // Input and UI are advanced directly, input first, so the rest of a runtime step is
            // not measured.
            ui.Runtime.Input.Update(1f / 60f);
            tick.Tick(ui.Runtime, 1f / 60f, 1f / 60f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The sweep ends at x = 150 + 119 * 5 = 745 on a slider spanning 100 to 900, so a value
        // past the middle proves the drag was handled.
        Assert.True(slider.Value > 50f);
    }
}
