/*
 * Checks how keys are bound to actions: the defaults, rebinding, refusals, swaps, stored bindings
 * and listening for a new key. Start builds a Runtime over a profile folder and a ScriptedInput; a
 * test scripts key presses, steps the runtime so they take effect, and asks InputBindings.For(rt).
 * Bindings are kept in the settings as one string per action, key names in slot order with a space
 * between, so tests either read that string back or write it to the settings file before Start.
 */
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Input;

public class InputBindingsTests
{
    private static string NewProfile()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wingfire-bindings-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static (Runtime, ScriptedInput) Start(string profile)
    {
        var input = new ScriptedInput();
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = profile, Input = input });
        return (rt, input);
    }

    /// <summary>
    /// Leaves the key lifted and the lift stepped through, so calls can follow each other without a
    /// held key. The action is read between the two steps, because a press counts as down only in
    /// the frame it arrives.
    /// </summary>
    private static bool DownAfterPress(Runtime rt, ScriptedInput input, KeyCode key, InputAction action)
    {
        input.Press(key);
        rt.Step();
        bool down = InputBindings.For(rt).GetActionDown(action);
        input.Lift(key);
        rt.Step();
        return down;
    }

    [Theory]
    [InlineData(KeyCode.Escape, InputAction.Pause)]
    [InlineData(KeyCode.P, InputAction.Pause)]
    [InlineData(KeyCode.PadStart, InputAction.Pause)]
    [InlineData(KeyCode.Space, InputAction.Special)]
    [InlineData(KeyCode.LeftShift, InputAction.Special)]
    [InlineData(KeyCode.PadX, InputAction.Special)]
    [InlineData(KeyCode.PadA, InputAction.Special)]
    [InlineData(KeyCode.Return, InputAction.MenuConfirm)]
    [InlineData(KeyCode.PadA, InputAction.MenuConfirm)]
    [InlineData(KeyCode.Escape, InputAction.MenuBack)]
    [InlineData(KeyCode.PadB, InputAction.MenuBack)]
    [InlineData(KeyCode.UpArrow, InputAction.MenuUp)]
    [InlineData(KeyCode.S, InputAction.MenuDown)]
    [InlineData(KeyCode.PadLeft, InputAction.MenuLeft)]
    [InlineData(KeyCode.RightArrow, InputAction.MenuRight)]
    public void The_default_keys_work_on_a_fresh_profile(KeyCode key, InputAction action)
    {
        (Runtime rt, ScriptedInput input) = Start(NewProfile());
        Assert.True(DownAfterPress(rt, input, key, action));
        Assert.False(DownAfterPress(rt, input, KeyCode.Q, action));
    }

    [Fact]
    public void A_changed_binding_is_saved_and_read_back_at_the_next_start()
    {
        string profile = NewProfile();
        (Runtime rt, ScriptedInput input) = Start(profile);
        InputBindings bindings = InputBindings.For(rt);
        Assert.True(bindings.Rebind(InputAction.Special, 0, KeyCode.J));
        Assert.True(bindings.Rebind(InputAction.Pause, 2, KeyCode.PadSelect));
        Assert.True(DownAfterPress(rt, input, KeyCode.J, InputAction.Special));
        Assert.False(DownAfterPress(rt, input, KeyCode.Space, InputAction.Special));
        // Ends the first session before a second runtime opens the same profile, so what follows
        // comes from the saved settings.
        rt.Dispose();

        (Runtime next, ScriptedInput nextInput) = Start(profile);
        InputBindings read = InputBindings.For(next);
        Assert.Equal(KeyCode.J, read.Get(InputAction.Special, 0));
        Assert.Equal(KeyCode.LeftShift, read.Get(InputAction.Special, 1));
        Assert.Equal(KeyCode.PadSelect, read.Get(InputAction.Pause, 2));
        // Only slot 0 changed, from Space to J, yet the whole list is stored.
        Assert.Equal("J LeftShift PadX PadA", next.Settings.GetString("bindingsSpecial"));
        Assert.True(DownAfterPress(next, nextInput, KeyCode.PadSelect, InputAction.Pause));
        Assert.Equal(0, next.Log.Warnings);
    }

    [Theory]
    [InlineData(InputAction.Pause, 0, KeyCode.Q)]          // Escape always pauses
    [InlineData(InputAction.MenuConfirm, 0, KeyCode.Q)]    // menus keep their keys
    [InlineData(InputAction.Special, 0, KeyCode.PadY)]     // a pad button in a key's place
    [InlineData(InputAction.Special, 2, KeyCode.K)]        // a key in a pad button's place
    [InlineData(InputAction.Special, 0, KeyCode.Escape)]   // the back key
    [InlineData(InputAction.Special, 0, KeyCode.W)]        // flying
    [InlineData(InputAction.Special, 0, KeyCode.F11)]      // full screen
    [InlineData(InputAction.Special, 2, KeyCode.PadA)]     // confirms in menus
    [InlineData(InputAction.Special, 7, KeyCode.K)]        // no such slot
    public void Refused_bindings_change_nothing(InputAction action, int index, KeyCode key)
    {
        (Runtime rt, _) = Start(NewProfile());
        InputBindings bindings = InputBindings.For(rt);
        // Copied into a string before the attempt, so the comparison does not depend on a view of
        // the live bindings.
        string before = string.Join(",", bindings.KeysFor(action).ToArray());
        Assert.False(bindings.Rebind(action, index, key));
        Assert.Equal(before, string.Join(",", bindings.KeysFor(action).ToArray()));
        // The profile is fresh, so a stored key here would mean the refusal had still written
        // something.
        Assert.False(rt.Settings.HasKey(InputBindings.SettingsKey(action)));
    }

    [Fact]
    public void A_key_taken_from_another_action_swaps_places_so_neither_is_left_without_it()
    {
        (Runtime rt, _) = Start(NewProfile());
        InputBindings bindings = InputBindings.For(rt);
        // Space is slot 0 of Special and P is slot 1 of Pause. Giving Space to Pause hands P back
        // to that Special slot, and both strings are saved.
        Assert.True(bindings.Rebind(InputAction.Pause, 1, KeyCode.Space));
        Assert.Equal(KeyCode.Space, bindings.Get(InputAction.Pause, 1));
        Assert.Equal(KeyCode.P, bindings.Get(InputAction.Special, 0));
        Assert.Equal("Escape Space PadStart", rt.Settings.GetString("bindingsPause"));
        Assert.Equal("P LeftShift PadX PadA", rt.Settings.GetString("bindingsSpecial"));
    }

    /// <summary>
    /// The cases are an unknown name, too few keys, a keyboard key in a pad slot, the reserved
    /// Escape, and a number, which Enum.Parse would accept as a key.
    /// </summary>
    [Theory]
    [InlineData("Nonsense LeftShift PadX PadA")]
    [InlineData("Space")]
    [InlineData("Space LeftShift K PadA")]
    [InlineData("Escape LeftShift PadX PadA")]
    [InlineData("42 LeftShift PadX PadA")]
    public void A_damaged_stored_binding_is_one_warning_and_the_defaults(string stored)
    {
        string profile = NewProfile();
        // With $$ only double braces interpolate, so the single ones stay as JSON. The file must
        // exist before Start for the runtime to read it.
        File.WriteAllText(Path.Combine(profile, SettingsStore.FileName), $$"""{"bindingsSpecial": "{{stored}}"}""");
        (Runtime rt, _) = Start(profile);
        InputBindings bindings = InputBindings.For(rt);
        Assert.Equal([KeyCode.Space, KeyCode.LeftShift, KeyCode.PadX, KeyCode.PadA], bindings.KeysFor(InputAction.Special).ToArray());
        Assert.Equal(1, rt.Log.Warnings);
    }

    [Fact]
    public void A_stored_fixed_slot_keeps_its_default()
    {
        string profile = NewProfile();
        // Slot 0 of Pause is fixed, so Q is dropped and Escape stays, while O and PadY are taken
        // for slots 1 and 2.
        File.WriteAllText(Path.Combine(profile, SettingsStore.FileName), """{"bindingsPause": "Q O PadY"}""");
        (Runtime rt, _) = Start(profile);
        Assert.Equal([KeyCode.Escape, KeyCode.O, KeyCode.PadY], InputBindings.For(rt).KeysFor(InputAction.Pause).ToArray());
    }

    [Fact]
    public void Defaults_put_every_action_back_and_are_saved()
    {
        (Runtime rt, _) = Start(NewProfile());
        InputBindings bindings = InputBindings.For(rt);
        bindings.Rebind(InputAction.Special, 1, KeyCode.K);
        bindings.ResetToDefaults();
        Assert.Equal(KeyCode.LeftShift, bindings.Get(InputAction.Special, 1));
        // The defaults are written out as a string rather than the setting being removed.
        Assert.Equal("Space LeftShift PadX PadA", rt.Settings.GetString("bindingsSpecial"));
    }

    [Fact]
    public void The_key_pressed_for_a_new_binding_is_read_and_reserved_keys_are_passed_over()
    {
        (Runtime rt, ScriptedInput input) = Start(NewProfile());
        InputBindings bindings = InputBindings.For(rt);
        input.Press(KeyCode.Return);
        // Return goes down in the same frame but is reserved for menus, so K is the answer.
        input.Press(KeyCode.K);
        rt.Step();
        Assert.True(bindings.TryReadPressed(false, out KeyCode key));
        Assert.Equal(KeyCode.K, key);
        // True asks for a pad button and false for a keyboard key; no pad button is down.
        Assert.False(bindings.TryReadPressed(true, out _));
        // K is still held after this step, but only a key that went down in the current frame
        // counts.
        rt.Step();
        Assert.False(bindings.TryReadPressed(false, out _));
    }
}
