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
/// and the English texts. One table per runtime.
/// </summary>
public sealed class LanguageTable
{
    private static readonly ConditionalWeakTable<Runtime, LanguageTable> s_tables = new();

    private readonly Runtime _runtime;
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _english = new(StringComparer.Ordinal);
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
        if (!_englishLoaded)
        {
            _englishLoaded = true;
            Read(TextosDoIdioma.English, _english);
        }
        return _english.TryGetValue(key, out text) ? text : "";
    }

    /// <summary>Reloads when the stored language changed since the last look.</summary>
    public void Refresh()
    {
        string idioma = _runtime.Settings.GetString(TextosDoIdioma.IdiomaKey);
        if (_loadedFor is not null && string.Equals(_loadedFor, idioma, StringComparison.Ordinal)) return;
        _loadedFor = idioma;
        _texts.Clear();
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
                if (p.Value.ValueKind == JsonValueKind.String) into[p.Name] = p.Value.GetString()!;
            }
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            _runtime.Log.Warning($"the language texts '{idioma}' could not be read ({ex.Message}); English is used instead");
            into.Clear();
        }
    }
}
