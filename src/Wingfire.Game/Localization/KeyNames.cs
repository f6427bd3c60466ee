using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// A key's or pad button's name in the chosen language: the text of "key" followed by the key's name
/// ("keySpace", "keyPadA") where the language files name it, else the name printed on the key
/// (<see cref="InputBindings.DisplayName"/>: letters, digits, "Esc", "F5").
/// </summary>
public static class KeyNames
{
    public const string Prefix = "key";

    private static readonly Dictionary<KeyCode, string> s_keys = new();

    /// <summary>The language key that names <paramref name="key"/>.</summary>
    public static string LanguageKey(KeyCode key)
    {
        lock (s_keys)
        {
            if (!s_keys.TryGetValue(key, out string? name))
            {
                name = Prefix + key;
                s_keys[key] = name;
            }
            return name;
        }
    }

    public static string For(KeyCode key) => LanguageTable.Current.Get(LanguageKey(key), InputBindings.DisplayName(key));
}
