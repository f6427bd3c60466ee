using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// Typed values by key (int, float, string), kept in memory until a flush writes
/// <c>&lt;profile&gt;/settings.json</c> atomically: a temporary file, fsync, then a rename over the old
/// file, so a crash at any moment leaves either the old file or the new one, whole.
/// A missing key or a key of another type reads as 0, 0.0 or "".
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly GameLog? _log;
    private bool _dirty;
    private SortedDictionary<string, SettingValue>? _held;
    private bool _heldDirty;

    /// <summary>Test hook: runs after the temporary file is written and synced, before the rename.</summary>
    internal Action<string>? BeforeRename;

    /// <summary>The folder of the file, or null for a store that never touches the disk.</summary>
    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    public int FlushCount { get; private set; }
    public bool IsDirty => _dirty;
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public SettingsStore(string? folder, GameLog? log)
    {
        Folder = folder;
        _log = log;
        if (folder is not null) Load();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.String ? v.String : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public bool TryGet(string key, out SettingValue value) => _values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out SettingValue old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>True between <see cref="Hold"/> and <see cref="Release"/>.</summary>
    public bool IsHeld => _held is not null;

    /// <summary>
    /// Flushes, then keeps the disk as it is until <see cref="Release"/>: values may change meanwhile
    /// (a demo flight earns gold like any other), but no flush writes them, and the release puts
    /// back every value as it was here. A second hold while held changes nothing.
    /// </summary>
    public void Hold()
    {
        if (_held is not null) return;
        Flush();
        _held = new SortedDictionary<string, SettingValue>(_values, StringComparer.Ordinal);
        // A flush that failed just now is tried again after the release.
        _heldDirty = _dirty;
    }

    /// <summary>Ends a <see cref="Hold"/>: the values return to what they were, and the disk already holds them.</summary>
    public void Release()
    {
        if (_held is null) return;
        _values.Clear();
        foreach (KeyValuePair<string, SettingValue> kv in _held) _values[kv.Key] = kv.Value;
        _held = null;
        _dirty = _heldDirty;
    }

    /// <summary>Writes the values to disk when they changed. A failed write is logged, keeps the values and is tried again next time.</summary>
    public bool Flush()
    {
        if (_held is not null) return true;
        if (!_dirty || Folder is null) return true;
        string final = FilePath!;
        try
        {
            AtomicFile.Write(final, Serialize(), BeforeRename);
            _dirty = false;
            FlushCount++;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"could not save the settings to '{final}': {ex.Message}");
            return false;
        }
    }

    internal byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach ((string key, SettingValue v) in _values)
            {
                w.WritePropertyName(key);
                switch (v.Kind)
                {
                    case SettingKind.Int: w.WriteNumberValue(v.Int); break;
                    case SettingKind.Float: w.WriteRawValue(FormatFloat(v.Float)); break;
                    default: w.WriteStringValue(v.String); break;
                }
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // A float always carries a decimal point or exponent, so it reads back as a float and not an int.
    // JSON has no NaN or infinity; those are kept as the largest finite values (or 0 for NaN).
    private static string FormatFloat(float f)
    {
        if (float.IsNaN(f)) f = 0f;
        else if (float.IsPositiveInfinity(f)) f = float.MaxValue;
        else if (float.IsNegativeInfinity(f)) f = float.MinValue;
        string s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }

    private void Load()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            problem = Parse(bytes);
        }
        catch (IOException ex)
        {
            problem = ex.Message;
        }
        catch (UnauthorizedAccessException ex)
        {
            problem = ex.Message;
        }
        if (problem is null) return;

        _values.Clear();
        AtomicFile.MoveAside(path, "settings", problem, "the game starts with fresh settings", _log);
    }

    /// <summary>Reads the file's values; returns what is wrong with it, or null when it is whole.</summary>
    private string? Parse(byte[] bytes)
    {
        var read = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        read[p.Name] = SettingValue.Of(p.Value.GetString()!);
                        break;
                    case JsonValueKind.Number:
                        string raw = p.Value.GetRawText();
                        if (raw.IndexOfAny(['.', 'e', 'E']) < 0)
                        {
                            if (!p.Value.TryGetInt32(out int i)) return $"'{p.Name}' is outside the range of an int";
                            read[p.Name] = SettingValue.Of(i);
                        }
                        else
                        {
                            read[p.Name] = SettingValue.Of(p.Value.GetSingle());
                        }
                        break;
                    default:
                        return $"'{p.Name}' holds a {p.Value.ValueKind.ToString().ToLowerInvariant()}, not a number or a string";
                }
            }
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
        foreach ((string k, SettingValue v) in read) _values[k] = v;
        return null;
    }

    /// <summary>A readable dump for logs and tests.</summary>
    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
