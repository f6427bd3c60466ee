using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Hud;

/// <summary>
/// A label that tells something for a moment and fades out at the end ("+5 tokens", "Bought: POINTS
/// 2X"), in the chosen language's face, counted in real time so it shows over a frozen game too.
/// </summary>
internal sealed class NoticeLine
{
    private const float FadeSeconds = 0.5f;

    private readonly Text _label;
    private readonly Font? _chinese;
    private readonly Font? _own;
    private readonly Color _colour;
    private float _left;

    public NoticeLine(Text label, Font? chinese)
    {
        _label = label;
        _chinese = chinese;
        _own = label.Font;
        _colour = label.Color;
        label.Value = "";
    }

    public void Show(string text, float seconds)
    {
        _label.Value = text;
        _label.Font = LanguageTexts.IsChines(LanguageTable.Current.Idioma) && _chinese is not null ? _chinese : _own ?? Font.Default;
        _label.Color = _colour;
        _left = seconds;
    }

    /// <summary>Counts the moment down by <paramref name="realSeconds"/>; the line fades over its last half second and then empties.</summary>
    public void Tick(float realSeconds)
    {
        if (_left <= 0f) return;
        _left -= realSeconds;
        if (_left <= 0f)
        {
            _label.Value = "";
            return;
        }
        _label.Color = new Color(_colour.R, _colour.G, _colour.B, _colour.A * Mathf.Clamp01(_left / FadeSeconds));
    }
}
