using System;
using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// Which keys and pad buttons stand for each <see cref="GameAction"/>. Components ask
/// <see cref="WentDown"/> instead of naming keys, so the bindings can be changed (and later read from
/// the settings store) in one place. Defaults: pause by Escape, P or the pad's Start; the special by
/// Space, Left Shift or the pad's A or X; back by Escape or the pad's B.
/// </summary>
public static class InputActions
{
    private static readonly KeyCode[] s_defaultPause = { KeyCode.Escape, KeyCode.P, KeyCode.PadStart };
    private static readonly KeyCode[] s_defaultSpecial = { KeyCode.Space, KeyCode.LeftShift, KeyCode.PadA, KeyCode.PadX };
    private static readonly KeyCode[] s_defaultBack = { KeyCode.Escape, KeyCode.PadB };

    private static readonly KeyCode[][] s_bindings = new KeyCode[Enum.GetValues<GameAction>().Length][];

    static InputActions() => ResetToDefaults();

    /// <summary>The keys bound to <paramref name="action"/>, in the order they were given.</summary>
    public static ReadOnlySpan<KeyCode> Bindings(GameAction action) => s_bindings[Index(action)];

    /// <summary>The default keys of <paramref name="action"/>.</summary>
    public static ReadOnlySpan<KeyCode> Defaults(GameAction action) => action switch
    {
        GameAction.Pause => s_defaultPause,
        GameAction.Special => s_defaultSpecial,
        GameAction.Back => s_defaultBack,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "unknown action"),
    };

    /// <summary>Binds <paramref name="action"/> to exactly these keys (none leaves it unbound; <see cref="KeyCode.None"/> is dropped).</summary>
    public static void Bind(GameAction action, ReadOnlySpan<KeyCode> keys)
    {
        int count = 0;
        foreach (KeyCode k in keys)
        {
            if (k != KeyCode.None) count++;
        }
        var copy = new KeyCode[count];
        int at = 0;
        foreach (KeyCode k in keys)
        {
            if (k != KeyCode.None) copy[at++] = k;
        }
        s_bindings[Index(action)] = copy;
    }

    public static void ResetToDefaults()
    {
        foreach (GameAction a in Enum.GetValues<GameAction>()) Bind(a, Defaults(a));
    }

    /// <summary>A key of <paramref name="action"/> went down this frame.</summary>
    public static bool WentDown(GameAction action)
    {
        KeyCode[] keys = s_bindings[Index(action)];
        for (int i = 0; i < keys.Length; i++)
        {
            if (Input.GetKeyDown(keys[i])) return true;
        }
        return false;
    }

    private static int Index(GameAction action) =>
        (uint)action < (uint)s_bindings.Length ? (int)action : throw new ArgumentOutOfRangeException(nameof(action), action, "unknown action");
}
