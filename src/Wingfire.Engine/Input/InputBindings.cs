using System;
using System.Runtime.CompilerServices;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// The one place where the game's key and pad bindings live. Each action has a fixed list of slots
/// (<see cref="Slots"/>) with their defaults: pause by Escape, P or the pad's Start; the special by
/// Space, Left Shift, the pad's X or A; menus by the arrows (and WASD, the d-pad), Enter or the pad's A,
/// Escape or the pad's B. The slots marked rebindable can be changed by the player and are kept in
/// the settings store, one string per action ("bindingsPause", "bindingsSpecial": the key names in
/// slot order, separated by spaces). A stored value that does not parse is one warning and that
/// action's defaults. One set per runtime, read from its settings store when first asked for.
/// </summary>
public sealed class InputBindings
{
    public const string KeyPrefix = "bindings";

    private static readonly ConditionalWeakTable<Runtime, InputBindings> s_sets = new();

    /// <summary>Every slot of every action, in action order, then slot order.</summary>
    public static readonly BindingSlot[] Slots =
    [
        new(InputAction.Pause, 0, false, KeyCode.Escape, false),
        new(InputAction.Pause, 1, false, KeyCode.P, true),
        new(InputAction.Pause, 2, true, KeyCode.PadStart, true),
        new(InputAction.Special, 0, false, KeyCode.Space, true),
        new(InputAction.Special, 1, false, KeyCode.LeftShift, true),
        new(InputAction.Special, 2, true, KeyCode.PadX, true),
        new(InputAction.Special, 3, true, KeyCode.PadA, false),
        new(InputAction.MenuConfirm, 0, false, KeyCode.Return, false),
        new(InputAction.MenuConfirm, 1, true, KeyCode.PadA, false),
        new(InputAction.MenuBack, 0, false, KeyCode.Escape, false),
        new(InputAction.MenuBack, 1, true, KeyCode.PadB, false),
        new(InputAction.MenuUp, 0, false, KeyCode.UpArrow, false),
        new(InputAction.MenuUp, 1, false, KeyCode.W, false),
        new(InputAction.MenuUp, 2, true, KeyCode.PadUp, false),
        new(InputAction.MenuDown, 0, false, KeyCode.DownArrow, false),
        new(InputAction.MenuDown, 1, false, KeyCode.S, false),
        new(InputAction.MenuDown, 2, true, KeyCode.PadDown, false),
        new(InputAction.MenuLeft, 0, false, KeyCode.LeftArrow, false),
        new(InputAction.MenuLeft, 1, false, KeyCode.A, false),
        new(InputAction.MenuLeft, 2, true, KeyCode.PadLeft, false),
        new(InputAction.MenuRight, 0, false, KeyCode.RightArrow, false),
        new(InputAction.MenuRight, 1, false, KeyCode.D, false),
        new(InputAction.MenuRight, 2, true, KeyCode.PadRight, false),
    ];

    private static readonly int s_actionCount = Enum.GetValues<InputAction>().Length;
    private static readonly KeyCode[] s_allKeys = Enum.GetValues<KeyCode>();

    private readonly Runtime _runtime;
    private readonly KeyCode[][] _keys;

    private InputBindings(Runtime runtime)
    {
        _runtime = runtime;
        _keys = new KeyCode[s_actionCount][];
        for (int a = 0; a < s_actionCount; a++) _keys[a] = Defaults((InputAction)a);
        for (int a = 0; a < s_actionCount; a++) Load((InputAction)a);
    }

    public static InputBindings Current => For(Runtime.Current);

    public static InputBindings For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return s_sets.GetValue(runtime, static r => new InputBindings(r));
    }

    /// <summary>The settings key that holds an action's bindings.</summary>
    public static string SettingsKey(InputAction action) => KeyPrefix + action;

    /// <summary>The keys and pad buttons bound to an action now, in slot order.</summary>
    public ReadOnlySpan<KeyCode> KeysFor(InputAction action) => _keys[(int)action];

    /// <summary>The key in one slot of an action.</summary>
    public KeyCode Get(InputAction action, int index) => _keys[(int)action][index];

    /// <summary>An action's key or pad button went down this frame.</summary>
    public bool GetActionDown(InputAction action)
    {
        InputSystem input = _runtime.Input;
        KeyCode[] keys = _keys[(int)action];
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] != KeyCode.None && input.GetKeyDown(keys[i])) return true;
        }
        return false;
    }

    /// <summary>A key or pad button of the action is held.</summary>
    public bool GetAction(InputAction action)
    {
        InputSystem input = _runtime.Input;
        KeyCode[] keys = _keys[(int)action];
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] != KeyCode.None && input.GetKey(keys[i])) return true;
        }
        return false;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to a rebindable slot and saves the action (flushed at once, so a
    /// choice made in the settings survives a crash). A key already bound to another rebindable slot
    /// moves here and that slot takes this slot's old key, so no action is left without one. Refused
    /// (false, nothing changes): a slot that cannot be changed, a keyboard key in a pad slot or the
    /// reverse, and keys the game keeps for itself (<see cref="IsReserved"/>).
    /// </summary>
    public bool Rebind(InputAction action, int index, KeyCode key)
    {
        BindingSlot? found = Find(action, index);
        if (found is not { Rebindable: true } slot) return false;
        if (IsPadButton(key) != slot.Pad || IsReserved(key)) return false;
        KeyCode old = _keys[(int)action][index];
        if (old == key) return true;
        foreach (BindingSlot other in Slots)
        {
            if (!other.Rebindable || (other.Action == action && other.Index == index)) continue;
            if (_keys[(int)other.Action][other.Index] != key) continue;
            _keys[(int)other.Action][other.Index] = old;
            Save(other.Action);
        }
        _keys[(int)action][index] = key;
        Save(action);
        _runtime.Settings.Flush();
        return true;
    }

    /// <summary>Puts every action back to its defaults and saves them.</summary>
    public void ResetToDefaults()
    {
        for (int a = 0; a < s_actionCount; a++)
        {
            _keys[a] = Defaults((InputAction)a);
            Save((InputAction)a);
        }
        _runtime.Settings.Flush();
    }

    /// <summary>
    /// The first key (or, with <paramref name="pad"/>, pad button) that went down this frame and
    /// could be bound; used by the settings screen while it waits for the player's choice.
    /// </summary>
    public bool TryReadPressed(bool pad, out KeyCode key)
    {
        InputSystem input = _runtime.Input;
        KeyCode[] all = s_allKeys;
        for (int i = 0; i < all.Length; i++)
        {
            KeyCode k = all[i];
            if (k == KeyCode.None || IsPadButton(k) != pad || IsReserved(k)) continue;
            if (!input.GetKeyDown(k)) continue;
            key = k;
            return true;
        }
        key = KeyCode.None;
        return false;
    }

    public static bool IsPadButton(KeyCode key) => key is >= KeyCode.PadA and <= KeyCode.PadRight;

    /// <summary>
    /// Keys that keep their own meaning everywhere and cannot be bound to a player's slot: Escape
    /// and Enter (back and confirm), the arrows, WASD and the d-pad (movement and menus), the pad's A
    /// and B (confirm and back), F11 and F12 (full screen, screenshot), Alt (Alt+Enter) and the mouse.
    /// </summary>
    public static bool IsReserved(KeyCode key) => key switch
    {
        KeyCode.None or KeyCode.Escape or KeyCode.Return or KeyCode.F11 or KeyCode.F12 => true,
        KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow => true,
        KeyCode.W or KeyCode.A or KeyCode.S or KeyCode.D => true,
        KeyCode.LeftAlt or KeyCode.RightAlt => true,
        KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2 => true,
        KeyCode.PadA or KeyCode.PadB or KeyCode.PadUp or KeyCode.PadDown or KeyCode.PadLeft or KeyCode.PadRight => true,
        _ => false,
    };

    /// <summary>A key's name as the controls panel shows it.</summary>
    public static string DisplayName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.Space => "Space",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.Backspace => "Backspace",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.PadA => "Pad A",
        KeyCode.PadB => "Pad B",
        KeyCode.PadX => "Pad X",
        KeyCode.PadY => "Pad Y",
        KeyCode.PadStart => "Pad Start",
        KeyCode.PadSelect => "Pad Select",
        KeyCode.PadUp => "Pad Up",
        KeyCode.PadDown => "Pad Down",
        KeyCode.PadLeft => "Pad Left",
        KeyCode.PadRight => "Pad Right",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => key.ToString(),
    };

    private static BindingSlot? Find(InputAction action, int index)
    {
        foreach (BindingSlot s in Slots)
        {
            if (s.Action == action && s.Index == index) return s;
        }
        return null;
    }

    private static KeyCode[] Defaults(InputAction action)
    {
        int n = 0;
        foreach (BindingSlot s in Slots)
        {
            if (s.Action == action) n++;
        }
        var keys = new KeyCode[n];
        foreach (BindingSlot s in Slots)
        {
            if (s.Action == action) keys[s.Index] = s.Default;
        }
        return keys;
    }

    private void Save(InputAction action)
    {
        KeyCode[] keys = _keys[(int)action];
        var text = new StringBuilder();
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) text.Append(' ');
            text.Append(keys[i].ToString());
        }
        _runtime.Settings.SetString(SettingsKey(action), text.ToString());
    }

    // Only actions with a slot the player can change are stored; fixed slots always keep their default.
    private void Load(InputAction action)
    {
        string key = SettingsKey(action);
        string stored = _runtime.Settings.GetString(key);
        if (stored.Length == 0) return;
        KeyCode[] keys = Defaults(action);
        string[] names = stored.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string? problem = names.Length == keys.Length ? null : $"it names {names.Length} keys where {keys.Length} are bound";
        for (int i = 0; problem is null && i < names.Length; i++)
        {
            BindingSlot slot = Find(action, i)!.Value;
            if (!Enum.TryParse(names[i], ignoreCase: false, out KeyCode k) || !Enum.IsDefined(k) || char.IsDigit(names[i][0]))
                problem = $"'{names[i]}' is not a key";
            else if (!slot.Rebindable)
                keys[i] = slot.Default;
            else if (IsPadButton(k) != slot.Pad || IsReserved(k))
                problem = $"'{names[i]}' cannot be bound there";
            else
                keys[i] = k;
        }
        if (problem is not null)
        {
            _runtime.Log.Warning($"controls: the stored '{key}' could not be used ({problem}); the default keys are used");
            return;
        }
        _keys[(int)action] = keys;
    }
}
