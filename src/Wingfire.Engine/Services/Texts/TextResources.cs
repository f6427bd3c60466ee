using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Wingfire.Engine;

/// <summary>
/// Text resources by name, as the game loads them (a language's texts by the language's name).
/// A name is looked up first among the texts registered in code, then in each provider in the
/// order they were added; the first hit wins and a name found nowhere loads as null. Names are
/// exact (case counts). Only plain names are looked up: a name with a path separator, "..", or a
/// control character loads as null with a warning, since names can come from the player's files.
/// Each runtime has its own set (<see cref="Current"/>).
/// </summary>
public sealed class TextResources
{
    private static readonly ConditionalWeakTable<Runtime, TextResources> s_sets = new();

    private readonly Dictionary<string, string> _registered = new(StringComparer.Ordinal);
    private readonly List<ITextResourceProvider> _providers = new();
    private readonly GameLog? _log;

    public TextResources(GameLog? log = null)
    {
        _log = log;
    }

    public static TextResources Current => For(Runtime.Current);

    public static TextResources For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return s_sets.GetValue(runtime, static r => new TextResources(r.Log));
    }

    /// <summary>Registers (or replaces) a text under a name.</summary>
    public void Register(string name, string text)
    {
        if (!IsPlainName(name)) throw new ArgumentException($"'{name}' is not a plain resource name", nameof(name));
        _registered[name] = text ?? throw new ArgumentNullException(nameof(text));
    }

    public void AddProvider(ITextResourceProvider provider) => _providers.Add(provider ?? throw new ArgumentNullException(nameof(provider)));

    /// <summary>The text of the resource, or null when there is none by that name.</summary>
    public string? Load(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!IsPlainName(name))
        {
            _log?.Warning($"the text resource name '{Printable(name)}' is not a plain name; nothing was loaded");
            return null;
        }
        if (_registered.TryGetValue(name, out string? text)) return text;
        for (int i = 0; i < _providers.Count; i++)
        {
            text = _providers[i].Load(name);
            if (text is not null) return text;
        }
        return null;
    }

    /// <summary>Non-empty, no path separators, not "." or "..", no control characters, no ':'.</summary>
    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == ".." || name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in name)
        {
            if (c == '/' || c == '\\' || c == ':' || char.IsControl(c)) return false;
        }
        return true;
    }

    private static string Printable(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i])) chars[i] = '?';
        }
        return new string(chars);
    }
}
