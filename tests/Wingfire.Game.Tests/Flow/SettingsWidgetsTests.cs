/*
 * Tests SettingToggle and BindingButton on a bare Runtime with scripted input, without a FlowRig.
 * NewRuntime registers the labels in two languages, Toggle and Binding build one widget and run a
 * frame so that it shows its text, and Tap plays a key press. The widgets are changed through
 * their own methods, through settings or bindings altered elsewhere, or through a change of
 * language, and the text is read after a further Step. BindingButton.Waiting is static, so it
 * tells whether some binding is waiting, not which one.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

/// <summary>The settings screen's switches and key bindings: what each shows, in the chosen language, as it changes.</summary>
public class SettingsWidgetsTests
{
    /// <summary>
    /// Toggle() below sets no colours on the component, so these two must match what SettingToggle
    /// uses by itself.
    /// </summary>
    private static readonly Color s_on = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Color s_off = new(0.55f, 0.6f, 0.72f, 1f);

    private static (Runtime Runtime, ScriptedInput Input) NewRuntime()
    {
        var input = new ScriptedInput();
        // ThrowExceptions is on so that an exception in a component is not passed over, and the
        // seed is fixed so that runs repeat. The caller owns the runtime and disposes it.
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = input, Seed = 1 });
        rt.Settings.SetString("Idioma", "English");
        TextResources texts = TextResources.For(rt);
        texts.Register("English", """{"settingsOn": "On", "settingsOff": "Off", "controlsPressKey": "Press a key", "controlsPressPad": "Press a button"}""");
        texts.Register("Portugues", """{"settingsOn": "Ligado", "settingsOff": "Desligado", "controlsPressKey": "Aperte uma tecla", "controlsPressPad": "Aperte um botão"}""");
        return (rt, input);
    }

    /// <summary>
    /// Builds a switch with its label and lamp as children and runs one frame. Locals hold the
    /// parts because a lambda cannot capture out parameters.
    /// </summary>
    private static SettingToggle Toggle(Runtime rt, string key, out Text text, out Image image)
    {
        SettingToggle toggle = null!;
        Text t = null!;
        Image i = null!;
        rt.Build(() =>
        {
            var go = new GameObject(key);
            t = new GameObject("Estado", go.Transform).AddComponent<Text>();
            i = new GameObject("Luz", go.Transform).AddComponent<Image>();
            toggle = go.AddComponent<SettingToggle>(s =>
            {
                s.settingKey = key;
                s.stateText = t;
                s.stateImage = i;
            });
        });
        rt.Step();
        text = t;
        image = i;
        return toggle;
    }

    [Theory]
    // the setting, its state at first, then after each of three clicks
    [InlineData(ComfortSettings.ScreenShakeKey, true)]
    [InlineData(ComfortSettings.HighContrastBulletsKey, false)]
    public void A_switch_shows_its_state_in_words_and_colour_and_every_click_flips_and_stores_it(string key, bool first)
    {
        (Runtime rt, _) = NewRuntime();
        using (rt)
        {
            SettingToggle toggle = Toggle(rt, key, out Text text, out Image image);
            bool on = first;
            // Four passes check the state before each flip. Starting from true they see On, Off,
            // On, Off, and the fourth flip returns to the first state, so the integer stored at
            // the end is 1 for screen shake and 0 for high contrast.
            for (int click = 0; click <= 3; click++)
            {
                Assert.Equal(on, toggle.IsOn);
                Assert.Equal(on, ComfortSettings.Get(rt.Settings, key));
                Assert.Equal(on ? "On" : "Off", text.Value);
                Assert.Equal(on ? s_on : s_off, image.Color);
                toggle.Toggle();
                rt.Step();
                on = !on;
            }
            Assert.Equal(on ? 1 : 0, rt.Settings.GetInt(key));
        }
    }

    [Fact]
    public void A_switch_relabels_when_the_language_changes_and_follows_a_change_made_elsewhere()
    {
        (Runtime rt, _) = NewRuntime();
        using (rt)
        {
            Toggle(rt, ComfortSettings.FlashesKey, out Text text, out Image image);
            rt.StepFrames(3);
            Assert.Equal("On", text.Value);

            // Neither this change nor the one to FlashesKey goes through the switch, so it has to
            // notice both by itself within one frame.
            rt.Settings.SetString("Idioma", "Portugues");
            rt.Step();
            Assert.Equal("Ligado", text.Value);

            ComfortSettings.Set(rt.Settings, ComfortSettings.FlashesKey, false);
            rt.Step();
            Assert.Equal("Desligado", text.Value);
            Assert.Equal(s_off, image.Color);
        }
    }

    /// <summary>
    /// Builds a button for one slot of an action. The index picks the slot, and pad selects the
    /// prompt for a pad button instead of a key.
    /// </summary>
    private static BindingButton Binding(Runtime rt, InputAction action, int index, bool pad, out Text text)
    {
        BindingButton binding = null!;
        Text t = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Tecla");
            t = new GameObject("Nome", go.Transform).AddComponent<Text>();
            binding = go.AddComponent<BindingButton>(b =>
            {
                b.action = action;
                b.index = index;
                b.pad = pad;
                b.keyText = t;
            });
        });
        rt.Step();
        text = t;
        return binding;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a later tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(Runtime rt, ScriptedInput input, KeyCode key)
    {
        input.Press(key);
        rt.Step();
        input.Lift(key);
        rt.Step();
    }

    [Fact]
    public void A_binding_shows_its_key_asks_for_a_new_one_and_shows_the_one_pressed()
    {
        (Runtime rt, ScriptedInput input) = NewRuntime();
        using (rt)
        {
            BindingButton binding = Binding(rt, InputAction.Special, 0, pad: false, out Text text);
            Assert.Equal("Space", text.Value);
            Assert.False(BindingButton.Waiting);

            // BeginRebind is called directly here, so no key is down when the wait begins; the
            // test after this one covers a wait begun by a key.
            binding.BeginRebind();
            rt.Step();
            Assert.Equal("Press a key", text.Value);
            Assert.True(BindingButton.Waiting);
            // Still asking in the next frames, and in the language chosen meanwhile.
            rt.Settings.SetString("Idioma", "Portugues");
            rt.Step();
            Assert.Equal("Aperte uma tecla", text.Value);

            Tap(rt, input, KeyCode.K);
            Assert.False(BindingButton.Waiting);
            Assert.Equal("K", text.Value);
            Assert.Equal(KeyCode.K, InputBindings.For(rt).Get(InputAction.Special, 0));
        }
    }

    [Fact]
    public void A_key_pressed_with_the_click_that_begins_the_wait_is_not_taken_as_the_answer()
    {
        (Runtime rt, ScriptedInput input) = NewRuntime();
        using (rt)
        {
            BindingButton binding = Binding(rt, InputAction.Special, 0, pad: false, out Text text);
            Button button = null!;
            rt.Build(() => button = binding.GameObject.AddComponent<Button>());
            button.OnClick.AddCall(binding, nameof(BindingButton.BeginRebind));
            // The button needs the focus before Enter can click it, and the Step lets that settle
            // before any key goes down.
            button.Select();
            rt.Step();

            // Enter clicks the focused binding, and K goes down in the same frame.
            input.Press(KeyCode.Return);
            input.Press(KeyCode.K);
            rt.Step();
            input.Lift(KeyCode.Return);
            input.Lift(KeyCode.K);
            rt.Step();
            // Still waiting after both keys were pressed and lifted: neither Return nor K became
            // the answer, and slot 0 keeps Space. If keys of the starting frame counted, Enter
            // would bind itself whenever it was used to click.
            Assert.True(BindingButton.Waiting);
            Assert.Equal(KeyCode.Space, InputBindings.For(rt).Get(InputAction.Special, 0));

            // A fresh press in a later frame is accepted, which shows that the wait was still
            // alive and not merely stuck.
            Tap(rt, input, KeyCode.J);
            Assert.Equal(KeyCode.J, InputBindings.For(rt).Get(InputAction.Special, 0));
            Assert.Equal("J", text.Value);
        }
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.PadB)]
    public void Escape_or_the_pads_B_gives_up_waiting_and_keeps_the_key(KeyCode giveUp)
    {
        (Runtime rt, ScriptedInput input) = NewRuntime();
        using (rt)
        {
            // With pad set, B would itself be a possible answer, so the PadB case proves that
            // giving up takes priority over binding it.
            BindingButton binding = Binding(rt, InputAction.Special, 2, pad: true, out Text text);
            Assert.Equal("Pad X", text.Value);
            binding.BeginRebind();
            rt.Step();
            Assert.Equal("Press a button", text.Value);

            Tap(rt, input, giveUp);

            Assert.False(BindingButton.Waiting);
            Assert.Equal("Pad X", text.Value);
            Assert.Equal(KeyCode.PadX, InputBindings.For(rt).Get(InputAction.Special, 2));
        }
    }

    [Fact]
    public void Only_one_binding_waits_at_a_time_and_a_hidden_one_stops_waiting()
    {
        (Runtime rt, _) = NewRuntime();
        using (rt)
        {
            BindingButton first = Binding(rt, InputAction.Special, 0, pad: false, out Text firstText);
            BindingButton second = Binding(rt, InputAction.Special, 1, pad: false, out Text secondText);
            first.BeginRebind();
            rt.Step();
            // Starting the second wait cancels the first, whose label goes back to Space with its
            // binding unchanged.
            second.BeginRebind();
            rt.Step();
            Assert.Equal("Space", firstText.Value);
            Assert.Equal("Press a key", secondText.Value);

            second.GameObject.SetActive(false);
            // No Step comes between hiding and this check, so the wait must end as the object is
            // deactivated. Otherwise a button nobody can see would take the next key.
            Assert.False(BindingButton.Waiting);
            second.GameObject.SetActive(true);
            rt.Step();
            Assert.Equal("Left Shift", secondText.Value);
        }
    }

    [Fact]
    public void A_binding_shows_a_key_moved_to_it_from_another_slot()
    {
        (Runtime rt, _) = NewRuntime();
        using (rt)
        {
            Binding(rt, InputAction.Special, 0, pad: false, out Text text);
            // Left Shift moves from slot 1 to slot 0, and slot 1 takes Space.
            InputBindings.For(rt).Rebind(InputAction.Special, 1, KeyCode.Space);
            rt.Step();
            Assert.Equal("Left Shift", text.Value);
        }
    }
}
