/*
 * Checks that a key press triggers an on-screen button through SpecialShortcut. Shortcut builds a
 * button with an image, counts its clicks and steps one frame; the tests then drive the simulated
 * keyboard and read the count.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Tests.Flow;
using Xunit;

namespace Wingfire.Game.Tests.Bindings;

public class SpecialShortcutTests
{
    private static (FlowRig Rig, Image Face, int[] Clicks) Shortcut()
    {
        var rig = new FlowRig();
        // A one-element array lets the listener and the test share the same counter after this
        // method has returned.
        int[] clicks = [0];
        Image face = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("special button");
            face = go.AddComponent<Image>();
            Button button = go.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks[0]++);
            go.AddComponent<SpecialShortcut>(s =>
            {
                s.botao = button;
                s.image = face;
            });
        });
        rig.Runtime.Step();
        return (rig, face, clicks);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.LeftShift)]
    public void Frames_without_the_key_fire_nothing_and_a_press_fires_once(KeyCode key)
    {
        (FlowRig rig, _, int[] clicks) = Shortcut();
        // The rig comes out of a tuple, so it is disposed through a using block around the test.
        using (rig)
        {
            // Thirty idle frames catch a shortcut that fires without any key being down.
            rig.Runtime.StepFrames(30);
            Assert.Equal(0, clicks[0]);

            // Held for several frames, the key still fires once.
            rig.Input.Press(key);
            rig.Runtime.StepFrames(5);
            rig.Input.Lift(key);
            rig.Runtime.StepFrames(5);
            Assert.Equal(1, clicks[0]);
        }
    }

    [Theory]
    // the button's face shown, the time scale, then: a press fires
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 0f, false)]
    public void A_press_fires_only_while_the_button_shows_and_the_game_runs(bool shown, float timeScale, bool fires)
    {
        (FlowRig rig, Image face, int[] clicks) = Shortcut();
        using (rig)
        {
            // The face is hidden by disabling its Image; the button itself stays enabled, so the
            // shortcut has to look at the image.
            face.Enabled = shown;
            Time.TimeScale = timeScale;

            rig.Tap(KeyCode.Space);

            Assert.Equal(fires ? 1 : 0, clicks[0]);
            // TimeScale is set through a static property, so it is put back to 1 before the rig is
            // disposed.
            Time.TimeScale = 1f;
        }
    }
}
