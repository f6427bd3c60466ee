using System;
using System.Globalization;

namespace Wingfire.Game.Localization;

/// <summary>
/// A line of the chosen language with numbers or names put in ("+{0} tokens"): a translation that
/// lacks a place the English line fills, or that cannot be written, gives the English line, never a
/// wrong or empty one. Made only when the line changes, never per frame.
/// </summary>
public static class LocalizedFormat
{
    public static string Write(LanguageTable table, string key, string english, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(table);
        string format = table.Get(key);
        if (format.Length > 0 && Fills(format, english, args.Length))
        {
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, args);
            }
            catch (FormatException)
            {
            }
        }
        return string.Format(CultureInfo.InvariantCulture, english, args);
    }

    private static bool Fills(string format, string english, int count)
    {
        for (int i = 0; i < count; i++)
        {
            string place = "{" + i.ToString(CultureInfo.InvariantCulture) + "}";
            if (english.Contains(place, StringComparison.Ordinal) && !format.Contains(place, StringComparison.Ordinal)) return false;
        }
        return true;
    }
}
