using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Hud;

/// <summary>
/// A number shown in a label every frame without a new string each frame: the text is formatted
/// again only when the number changes, and put back if something else wrote the label. The words
/// around the number ("3x", "Combo x4") are fixed for each label.
/// </summary>
internal struct NumberLabel
{
    private long _number;
    private string? _text;

    /// <summary>The text for <paramref name="number"/>: <paramref name="prefix"/>, the number, <paramref name="suffix"/>.</summary>
    public string Format(long number, string prefix = "", string suffix = "")
    {
        if (_text is null || number != _number)
        {
            _number = number;
            // Formatted straight into the one new string: no separate string for the number.
            _text = string.Create(CultureInfo.InvariantCulture, $"{prefix}{number}{suffix}");
        }
        return _text;
    }

    public void Show(Text label, long number, string prefix = "", string suffix = "")
    {
        string text = Format(number, prefix, suffix);
        if (!ReferenceEquals(label.Value, text)) label.Value = text;
    }
}
