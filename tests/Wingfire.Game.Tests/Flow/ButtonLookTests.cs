/*
 * Checks how a ButtonLook sets the face, glow and frame of a button from the pointer, the press
 * and the keyboard focus. `Create` builds a canvas with one button, runs a first frame and hands
 * everything back in a `Rig`. A test then changes the scripted input or the button, runs frames
 * and reads the image and the two child objects. The last test builds its own scene, because there
 * the look is given nothing to show.
 */
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class ButtonLookTests
{
    // Screen points of a 540 x 960 window, where a canvas unit is half a pixel: the button spans
    // canvas (100, 100) to (500, 300).
    private static readonly Vector2 s_onButton = new(150f, 100f);
    /// <summary>
    /// Doubled into canvas units this is (1000, 1800), outside the button on both axes. The other
    /// point doubles to (300, 200), the centre of the button.
    /// </summary>
    private static readonly Vector2 s_offButton = new(500f, 900f);

    /// <summary>
    /// Holds what a test needs to drive and inspect. It does not dispose the runtime; each test
    /// that calls `Create` does so with a using block.
    /// </summary>
    private sealed class Rig
    {
        public required Runtime Runtime { get; init; }
        public required ScriptedInput Input { get; init; }
        public required Button Button { get; init; }
        public required Image Image { get; init; }
        public required ButtonLook Look { get; init; }
        public required GameObject Glow { get; init; }
        public required GameObject Frame { get; init; }
        public required Sprite Normal { get; init; }
        public required Sprite Pressed { get; init; }
    }

    /// <summary>
    /// Without a pressed face the look gets null, but `Rig.Pressed` still holds the sprite.
    /// </summary>
    private static Rig Create(bool pressedFace = true)
    {
        // The pointer starts away from the button, so the first frame shows the state at rest.
        var input = new ScriptedInput { MousePosition = s_offButton };
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = input, ScreenWidth = 540, ScreenHeight = 960 });
        var normal = new Sprite("normal", 2, 2, new byte[16]);
        var pressed = new Sprite("pressed", 2, 2, new byte[16]);
        Rig rig = null!;
        runtime.Build(() =>
        {
            Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var go = new GameObject("Botao", canvas.Transform);
            go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f));
            Image image = go.AddComponent<Image>();
            Button button = go.AddComponent<Button>();
            // Both start shown, as a designer might leave them: the look hides them until they apply.
            var glow = new GameObject("Brilho", go.Transform);
            var frame = new GameObject("Moldura", go.Transform);
            // The button and image of the look are deliberately not set here; it has to find them
            // on its own object.
            ButtonLook look = go.AddComponent<ButtonLook>(l =>
            {
                l.normalSprite = normal;
                l.pressedSprite = pressedFace ? pressed : null;
                l.hoverGlow = glow;
                l.focusFrame = frame;
            });
            rig = new Rig { Runtime = runtime, Input = input, Button = button, Image = image, Look = look, Glow = glow, Frame = frame, Normal = normal, Pressed = pressed };
        });
        // The look applies itself during this frame. Until then the glow and frame are still shown
        // as they were created.
        runtime.Step();
        return rig;
    }

    [Fact]
    public void At_rest_it_shows_the_normal_face_and_neither_glow_nor_frame_and_finds_its_button_and_image()
    {
        Rig rig = Create();
        using (rig.Runtime)
        {
            // Nothing assigned these two fields, so they can only match if the look found its
            // neighbours itself.
            Assert.Same(rig.Button, rig.Look.button);
            Assert.Same(rig.Image, rig.Look.image);
            Assert.Same(rig.Normal, rig.Image.Sprite);
            Assert.False(rig.Glow.ActiveSelf);
            Assert.False(rig.Frame.ActiveSelf);
        }
    }

    /// <summary>
    /// Read across the rows, the pressed face needs a press and a sprite for it, the glow needs the
    /// pointer without a press, and the frame needs the focus. A button that is not interactable
    /// shows none of them. When the pressed sprite is missing, a press keeps the normal face but
    /// still hides the glow.
    /// </summary>
    [Theory]
    // hovered, held down, focused, interactable, a pressed face given, then: the pressed face, glow, frame
    [InlineData(true, false, false, true, true, false, true, false)]
    [InlineData(true, true, false, true, true, true, false, false)]
    [InlineData(false, false, true, true, true, false, false, true)]
    [InlineData(true, false, true, true, true, false, true, true)]
    // A press with the pointer takes the keyboard focus away.
    [InlineData(true, true, true, true, true, true, false, false)]
    [InlineData(true, true, false, true, false, false, false, false)]
    [InlineData(true, false, true, false, true, false, false, false)]
    [InlineData(true, true, true, false, true, false, false, false)]
    public void The_face_glow_and_frame_follow_the_pointer_the_press_and_the_focus(
        bool hovered, bool held, bool focused, bool interactable, bool pressedFace, bool showsPressed, bool glow, bool frame)
    {
        Rig rig = Create(pressedFace);
        using (rig.Runtime)
        {
            rig.Button.Interactable = interactable;
            // The focus is given before the press, so that the press has a focus to take away. In
            // the other order the row with all three would not test that.
            if (focused) rig.Button.Select();
            if (hovered) rig.Input.MousePosition = s_onButton;
            if (held) rig.Input.Touch(s_onButton);
            // Two frames are run so that the settled state is read and not a step on the way to
            // it.
            rig.Runtime.Step();
            rig.Runtime.Step();

            Assert.Same(showsPressed ? rig.Pressed : rig.Normal, rig.Image.Sprite);
            Assert.Equal(glow, rig.Glow.ActiveSelf);
            Assert.Equal(frame, rig.Frame.ActiveSelf);

            // Let go and away: back to rest, the frame staying while the focus does.
            rig.Input.Release();
            rig.Input.MousePosition = s_offButton;
            rig.Runtime.Step();
            rig.Runtime.Step();
            Assert.Same(rig.Normal, rig.Image.Sprite);
            Assert.False(rig.Glow.ActiveSelf);
            // The same value as before the release is expected: a focus that was kept still shows
            // its frame, and one lost to the press does not come back.
            Assert.Equal(frame, rig.Frame.ActiveSelf);
        }
    }

    [Fact]
    public void A_look_without_sprites_glow_or_frame_leaves_the_buttons_own_picture_alone()
    {
        var input = new ScriptedInput { MousePosition = s_onButton };
        using var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = input, ScreenWidth = 540, ScreenHeight = 960 });
        var own = new Sprite("own", 2, 2, new byte[16]);
        Image image = null!;
        Button button = null!;
        runtime.Build(() =>
        {
            Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var go = new GameObject("Botao", canvas.Transform);
            go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f));
            // The image has its own sprite from the start, and the look added below has no sprite,
            // glow or frame configured.
            image = go.AddComponent<Image>(i => i.Sprite = own);
            button = go.AddComponent<Button>();
            go.AddComponent<ButtonLook>();
        });
        // Focus, pointer and press are applied together, so each way the look can react is tried
        // while it has nothing to show.
        button.Select();
        input.Touch(s_onButton);
        runtime.StepFrames(3);

        // A missing sprite must mean no change; copying the null onto the image would wipe the
        // button's picture.
        Assert.Same(own, image.Sprite);
        Assert.Equal(0, runtime.Log.Exceptions);
    }
}
