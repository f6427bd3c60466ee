using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// Reads the settings file's bytes key by key. The file as a whole is unreadable only when it is
/// not one JSON object; inside it, a key whose value cannot be used (not a number or a string, a
/// whole number beyond 32 bits, text that is not valid Unicode) is listed as a problem and left out,
/// and every other key is read. A byte order mark at the start is skipped.
/// </summary>
internal static class SettingsFile
{
    private const int MaxShown = 60;

    /// <summary>What was wrong with one key: its name and its value as they are shown in a warning.</summary>
    public readonly record struct Problem(string Key, string Value, string Why);

    /// <summary>Null when the file is one JSON object (with <paramref name="problems"/> for the keys left out); else why it is unreadable.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, Dictionary<string, SettingValue> values, List<Problem> problems)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        try
        {
            // Stryker disable once Initializer : 64 is the reader's own default depth
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 64 });
            // Stryker disable once String : over a whole buffer the reader throws on an empty file instead of returning false, so this text is never shown
            if (!reader.Read()) return "it is empty";
            if (reader.TokenType != JsonTokenType.StartObject) return "the top level is not an object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? key = TryGetString(ref reader);
                // Stryker disable once NullCoalescing : the key as the warnings show it: words for a person
                string shownKey = key ?? Shown(reader.ValueSpan);
                reader.Read();
                if (key is null)
                {
                    problems.Add(new Problem(shownKey, ShownValue(ref reader), "the key's name is not valid text"));
                    reader.Skip();
                    continue;
                }
                if (ReadValue(ref reader, out SettingValue value, out string? why))
                {
                    values[key] = value;
                }
                else
                {
                    problems.Add(new Problem(key, ShownValue(ref reader), why!));
                    reader.Skip();
                }
            }
            // Past the object's end only white space may follow; the reader throws on anything else.
            while (reader.Read()) { }
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
        return null;
    }

    private static bool ReadValue(ref Utf8JsonReader reader, out SettingValue value, out string? why)
    {
        value = default;
        why = null;
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                string? text = TryGetString(ref reader);
                if (text is null)
                {
                    why = "it is not valid text";
                    return false;
                }
                value = SettingValue.Of(text) with { FromFile = true };
                return true;
            case JsonTokenType.Number:
                return ReadNumber(reader.ValueSpan, out value, out why);
            case JsonTokenType.StartObject:
                why = "it is an object, not a number or a text";
                return false;
            case JsonTokenType.StartArray:
                why = "it is a list, not a number or a text";
                return false;
            default:
                why = "it is not a number or a text";
                return false;
        }
    }

    /// <summary>
    /// An integer literal is an int when it fits in 32 bits. A number with a decimal point or an
    /// exponent that is whole and fits (<c>98765.0</c>, <c>1e3</c>) is an int as well, readable as a
    /// float; any other is a float.
    /// </summary>
    private static bool ReadNumber(ReadOnlySpan<byte> raw, out SettingValue value, out string? why)
    {
        value = default;
        why = null;
        bool integerLiteral = raw.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
        if (!double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || double.IsInfinity(d))
        {
            why = "it is beyond the range of a number";
            return false;
        }
        if (Math.Floor(d) == d && d >= int.MinValue && d <= int.MaxValue)
        {
            // Stryker disable once String : the text of a number is never read: every reader goes by the kind
            value = new SettingValue(SettingKind.Int, (int)d, (float)d, "") { FromFile = true };
            return true;
        }
        if (integerLiteral)
        {
            why = "it is a whole number beyond 32 bits";
            return false;
        }
        float f = (float)d;
        if (float.IsInfinity(f))
        {
            why = "it is beyond the range of a float";
            return false;
        }
        value = SettingValue.Of(f) with { FromFile = true };
        return true;
    }

    // Text with an invalid byte or an unpaired surrogate escape cannot become a string: null.
    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string ShownValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "\"" + Shown(reader.ValueSpan) + "\"",
        _ => Shown(reader.ValueSpan),
    };

    /// <summary>Bytes as a warning can show them: invalid bytes and control characters as '?', cut short past 60 characters.</summary>
    public static string Shown(ReadOnlySpan<byte> raw)
    {
        string text = Encoding.UTF8.GetString(raw);
        // Stryker disable once Arithmetic,Linq : the builder's first capacity
        var sb = new StringBuilder(Math.Min(text.Length, MaxShown + 1));
        foreach (char c in text)
        {
            if (sb.Length == MaxShown)
            {
                sb.Append('…');
                break;
            }
            sb.Append(char.IsControl(c) || c == '\uFFFD' || char.IsSurrogate(c) ? '?' : c);
        }
        return sb.ToString();
    }

    /// <summary>A value as a warning shows it.</summary>
    public static string Shown(SettingValue v) => v.Kind switch
    {
        SettingKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + Shown(Encoding.UTF8.GetBytes(v.String)) + "\"",
    };
}
