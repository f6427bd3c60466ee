/*
 * Checks scrolling by drag, code and wheel, and typing into a field. List builds the scroll view
 * shared by the drag and clipping tests. Wheel and text input come from KeyboardAndWheel, which
 * wraps the scene's scripted input and takes its place as the runtime's source. A test sets Wheel
 * or Typing and then steps: the step polls the source, and the UI reads the result.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class ScrollAndFieldTests
{
    /// <summary>An input source that also turns the wheel and types, as the desktop's does.</summary>
    private sealed class KeyboardAndWheel : IInputSource, IUIInputSource
    {
        /// <summary>
        /// The scene's own scripted input. Touches and keys sent through the scene still arrive,
        /// since Poll passes the frame on to it.
        /// </summary>
        public readonly ScriptedInput Inner;
        public Vector2 Wheel;
        public string Typing = "";
        /// <summary>
        /// The code points of the latest poll only; TypedText is a view of this array, which the
        /// next poll replaces.
        /// </summary>
        private int[] _typed = [];

        public KeyboardAndWheel(UiScene ui)
        {
            Inner = ui.Input;
            ui.Runtime.Input.Source = this;
        }

        public Vector2 ScrollDelta { get; private set; }
        public System.ReadOnlySpan<int> TypedText => _typed;

        /// <summary>
        /// Hands over what the test has set and empties it at once, so a turn of the wheel or a
        /// typed string counts for one frame and does not repeat on the next.
        /// </summary>
        public void Poll(InputFrame frame)
        {
            Inner.Poll(frame);
            ScrollDelta = Wheel;
            Wheel = default;
            var cps = new List<int>();
            // Runes rather than chars, so a character made of a surrogate pair arrives as one code
            // point.
            foreach (System.Text.Rune r in Typing.EnumerateRunes()) cps.Add(r.Value);
            _typed = cps.ToArray();
            Typing = "";
        }
    }

    // A list 1000 tall in a viewport 400 tall (canvas units), with a button near the content's top.
    private static (UiScene, ScrollRect, RectTransform content, Button) List()
    {
        var ui = new UiScene();
        GameObject view = ui.Element("View", new Rect(100, 500, 800, 400));
        view.AddComponent<Image>();
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        RectTransform content = ui.Element("Content", new Rect(0, 0, 800, 1000), view.Transform).GetComponent<RectTransform>()!;
        // Anchored at the viewport's top left, the content is at the top of the list with position
        // 0, and scrolling raises y up to 1000 - 400 = 600.
        content.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(800, 1000));   // top aligned with the viewport
        scroll.Content = content;
        Button item = ui.Button("Item", new Rect(0, 900, 800, 100), content.Transform);
        return (ui, scroll, content, item);
    }

    [Fact]
    public void Dragging_scrolls_within_the_limits_and_does_not_click_what_it_started_on()
    {
        (UiScene ui, ScrollRect scroll, RectTransform content, _) = List();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        ui.Drag(new Vector2(500, 600), new Vector2(500, 900));   // pull the content up by 300
        // 300 of the possible 600 is half way; the normalized position runs from 1 at the top to 0
        // at the bottom.
        Assert.Equal(new Vector2(0, 300), content.AnchoredPosition);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);

        // The pull of 1000 would give 1300, which is held at 600.
        ui.Drag(new Vector2(500, 850), new Vector2(500, 1850));  // far past the end: stops at the bottom
        Assert.Equal(new Vector2(0, 600), content.AnchoredPosition);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        Assert.Empty(ui.Calls);
    }

    [Fact]
    public void What_has_scrolled_out_of_the_viewport_cannot_be_clicked()
    {
        (UiScene ui, ScrollRect scroll, _, Button item) = List();
        ui.Tap(new Vector2(500, 860));       // the item shows at the top of the viewport: 800..900
        Assert.Equal(new[] { "Item" }, ui.Calls);

        scroll.VerticalNormalizedPosition = 0f;   // the item is now 600 higher, outside the viewport
        Assert.Equal(new Rect(100, 1400, 800, 100), item.GetCanvasRect());
        // This point is inside the item's rectangle but above the viewport, which ends at y 900,
        // so the list of calls must not grow.
        ui.Tap(new Vector2(500, 1450));

        Assert.Equal(new[] { "Item" }, ui.Calls);
    }

    [Fact]
    public void The_wheel_over_the_viewport_scrolls_it()
    {
        var scene = new UiScene();
        var input = new KeyboardAndWheel(scene);
        GameObject view = scene.Element("View", new Rect(100, 500, 800, 400));
        view.AddComponent<Image>();
        ScrollRect scroll = view.AddComponent<ScrollRect>(s => s.ScrollSensitivity = 50f);
        RectTransform content = scene.Element("Content", new Rect(0, 0, 800, 1000), view.Transform).GetComponent<RectTransform>()!;
        content.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(800, 1000));
        scroll.Content = content;

        // The pointer has to rest over the viewport (y 500..900) for the wheel to reach it.
        input.Inner.MousePosition = UiScene.ToScreen(new Vector2(500, 700));
        input.Wheel = new Vector2(0, -2);   // towards the player: further down the list
        scene.Runtime.Step();

        // Two notches at a sensitivity of 50 make 100; a negative wheel moves the content up.
        Assert.Equal(new Vector2(0, 100), content.AnchoredPosition);
    }

    [Fact]
    public void A_field_takes_typing_up_to_its_limit_until_enter_ends_the_edit()
    {
        var scene = new UiScene();
        var input = new KeyboardAndWheel(scene);
        GameObject go = scene.Element("Field", new Rect(100, 900, 800, 120));
        go.AddComponent<Image>();
        Text shown = scene.Element("Shown", new Rect(0, 0, 800, 120), go.Transform).AddComponent<Text>();
        Text hint = scene.Element("Hint", new Rect(0, 0, 800, 120), go.Transform).AddComponent<Text>(t => t.Value = "Name");
        InputField field = go.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = 5;
            f.TextComponent = shown;
            f.Placeholder = hint;
        });
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        scene.Runtime.Step();
        Assert.True(hint.Enabled);

        // Touch and release, a step each, make the tap that starts the edit.
        input.Inner.Touch(UiScene.ToScreen(new Vector2(200, 950)));
        scene.Runtime.Step();
        input.Inner.Release();
        scene.Runtime.Step();
        Assert.True(field.IsEditing);
        // All of this arrives in one frame. The control character is dropped without using up the
        // limit, so the five kept are the two Chinese characters, the space, a and b; c and d no
        // longer fit.
        input.Typing = "飞翼 ab\u0001cd";
        scene.Runtime.Step();
        Assert.Equal("飞翼 ab", field.Text);
        scene.Key(KeyCode.Backspace);
        Assert.Equal("飞翼 a", field.Text);
        Assert.False(hint.Enabled);
        // During the edit only the start of the shown text is fixed; once Enter has ended it, the
        // text must match exactly.
        Assert.StartsWith("飞翼 a", shown.Value);

        scene.Key(KeyCode.Return);

        Assert.False(field.IsEditing);
        // One entry, holding the final text: typing and Backspace did not raise the event.
        Assert.Equal(new[] { "飞翼 a" }, ended);
        Assert.Equal("飞翼 a", shown.Value);
    }
}
