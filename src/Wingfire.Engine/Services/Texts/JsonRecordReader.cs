using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// Fills a record's string members from a JSON object, by exact name: public string fields,
/// [SerializeField] string fields and public string properties with a setter. A key the record has
/// no member for is ignored; a member whose key is missing keeps its value; a value that is not a
/// string (a number, true, null, an object) or cannot be decoded is ignored. Text that is not a JSON object is reported
/// in the result, never thrown, and leaves the record as it was.
/// </summary>
public static class JsonRecordReader
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Action<object, string>>> s_setters = new();

    public static JsonReadResult Fill(object record, string json)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(json);
        Dictionary<string, Action<object, string>> setters = SettersOf(record.GetType());
        // By member: with a key written twice, the last value wins and the member counts once.
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return JsonReadResult.Failed($"the text is a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) continue;
                // A name or value holding an unpaired surrogate escape cannot become a string: ignored, like a non-string.
                if (TryRead(p, out string? name, out string? value) && setters.ContainsKey(name)) found[name] = value;
            }
        }
        catch (JsonException ex)
        {
            return JsonReadResult.Failed("not valid JSON: " + ex.Message);
        }
        catch (ArgumentException ex)
        {
            // Text that cannot be turned into UTF-8 (an unpaired surrogate in the string itself).
            return JsonReadResult.Failed("not valid text: " + ex.Message);
        }
        // Only a whole, valid object changes the record.
        foreach ((string name, string value) in found) setters[name](record, value);
        return new JsonReadResult(true, null, found.Count);
    }

    private static bool TryRead(JsonProperty p, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value)
    {
        try
        {
            name = p.Name;
            value = p.Value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = null;
            value = null;
            return false;
        }
    }

    /// <summary>A new record filled from the text; on an error the record keeps its constructor's values.</summary>
    public static JsonReadResult Read<T>(string json, out T record) where T : new()
    {
        object boxed = new T();
        JsonReadResult result = Fill(boxed, json);
        record = (T)boxed;
        return result;
    }

    private static Dictionary<string, Action<object, string>> SettersOf(Type type) => s_setters.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, Action<object, string>>(StringComparer.Ordinal);
        foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType != typeof(string) || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
            if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
            map[f.Name] = (o, v) => f.SetValue(o, v);
        }
        foreach (PropertyInfo p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.PropertyType != typeof(string) || p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true }) continue;
            map.TryAdd(p.Name, (o, v) => p.SetValue(o, v));
        }
        return map;
    });
}
