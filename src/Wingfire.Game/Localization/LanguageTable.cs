using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// Every text of the chosen language by key, for the screens beyond the main menu and the in-game
/// screens (settings, shop) that show more than the seven texts the menus read into their records.
/// The table follows "Idioma": a choice made on the settings screen relabels it at once. A key the
/// chosen language lacks falls back to English; a resource that is not a JSON object is one warning
/// and the English texts; a text that cannot be read as a string (a lone surrogate escape) is one
/// warning naming its key, and that key falls back to English. One table per runtime.
/// </summary>
public sealed class LanguageTable
{
    private static readonly ConditionalWeakTable<Runtime, LanguageTable> s_tables = new();

    private readonly Runtime _runtime;
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _english = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> _others = new(StringComparer.Ordinal);
    private readonly HashSet<string> _toldNoNumber = new(StringComparer.Ordinal);
    private string? _loadedFor;
    private bool _englishLoaded;

    private LanguageTable(Runtime runtime) { _runtime = runtime; }

    public static LanguageTable Current => For(Runtime.Current);

    public static LanguageTable For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return s_tables.GetValue(runtime, static r => new LanguageTable(r));
    }

    /// <summary>Counts the language changes seen, so labels know when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The language the texts are in now ("" before any choice).</summary>
    public string Idioma
    {
        get
        {
            Refresh();
            return _loadedFor ?? "";
        }
    }

    /// <summary>The text for a key in the chosen language, else in English, else "".</summary>
    public string Get(string key)
    {
        Refresh();
        if (_texts.TryGetValue(key, out string? text)) return text;
        // With English chosen, its texts are the ones just looked in: read again, their damage would be told twice.
        if (string.Equals(_loadedFor, LanguageTexts.English, StringComparison.Ordinal)) return "";
        if (!_englishLoaded)
        {
            _englishLoaded = true;
            Read(LanguageTexts.English, _english);
        }
        return _english.TryGetValue(key, out text) ? text : "";
    }

    /// <summary>The text for a key in the chosen language, else in English, else <paramref name="fallback"/> (the screen's own words).</summary>
    public string Get(string key, string fallback)
    {
        string text = Get(key);
        return text.Length > 0 ? text : fallback;
    }

    /// <summary>
    /// The text for a key in the language <paramref name="idioma"/>, whichever is chosen, else "": for
    /// the screen that speaks every language at once (the language choice). Each file is read once.
    /// </summary>
    public string GetIn(string idioma, string key)
    {
        ArgumentNullException.ThrowIfNull(idioma);
        Refresh();
        if (string.Equals(idioma, _loadedFor, StringComparison.Ordinal)) return _texts.TryGetValue(key, out string? chosen) ? chosen : "";
        if (!_others.TryGetValue(idioma, out Dictionary<string, string>? texts))
        {
            texts = new Dictionary<string, string>(StringComparer.Ordinal);
            if (idioma.Length > 0) Read(idioma, texts);
            _others[idioma] = texts;
        }
        return texts.TryGetValue(key, out string? text) ? text : "";
    }

    /// <summary>
    /// The words before and after a number, from a text that marks the number's place with "{0}"
    /// ("Best {0}"). A text without the mark would show no number: it is one warning, and the
    /// English words (<paramref name="english"/> when English lacks the key too) are used.
    /// </summary>
    public (string Before, string After) AroundNumber(string key, string english)
    {
        string text = Get(key, english);
        int at = text.IndexOf(NumberMark, StringComparison.Ordinal);
        if (at < 0)
        {
            if (_toldNoNumber.Add(key))
            {
                _runtime.Log.Warning($"the language texts '{_loadedFor}' have a text under '{key}' without the number's place {NumberMark} (\"{text}\"); English is used instead");
            }
            text = english;
            at = text.IndexOf(NumberMark, StringComparison.Ordinal);
            if (at < 0) return (text, "");
        }
        return (text[..at], text[(at + NumberMark.Length)..]);
    }

    /// <summary>Where a text puts its number.</summary>
    public const string NumberMark = "{0}";

    /// <summary>Reloads when the stored language changed since the last look.</summary>
    public void Refresh()
    {
        string idioma = _runtime.Settings.GetString(LanguageTexts.IdiomaKey);
        if (_loadedFor is not null && string.Equals(_loadedFor, idioma, StringComparison.Ordinal)) return;
        _loadedFor = idioma;
        _texts.Clear();
        _toldNoNumber.Clear();
        if (idioma.Length > 0) Read(idioma, _texts);
        Version++;
    }

    private void Read(string idioma, Dictionary<string, string> into)
    {
        string? json = TextResources.For(_runtime).Load(idioma);
        if (json is null) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _runtime.Log.Warning($"the language texts '{idioma}' are not a JSON object; English is used instead");
                return;
            }
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) continue;
                string? key = null;
                try
                {
                    key = p.Name;
                    into[key] = p.Value.GetString()!;
                }
                catch (InvalidOperationException ex)
                {
                    // A lone surrogate escape parses as JSON but makes no string: that key alone is lost,
                    // and a value written for it earlier in the file is dropped with it (the last one counts).
                    if (key is not null) into.Remove(key);
                    string instead = string.Equals(idioma, LanguageTexts.English, StringComparison.Ordinal) ? "the screen's own text is shown" : "English is used for it";
                    _runtime.Log.Warning($"the language texts '{idioma}' hold a text under '{key ?? KeyAsWritten(p)}' that is not valid text ({ex.Message}); {instead}");
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            _runtime.Log.Warning($"the language texts '{idioma}' could not be read ({ex.Message}); English is used instead");
            into.Clear();
        }
    }

    // A key that cannot become a string is named as the file writes it, escapes and all.
    private static string KeyAsWritten(JsonProperty p)
    {
        string raw = p.ToString();
        for (int i = 1; i < raw.Length; i++)
        {
            if (raw[i] == '\\') i++;
            else if (raw[i] == '"') return raw[1..i];
        }
        return raw;
    }
}
