using System;
using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Progress;

/// <summary>
/// Says so when the wallet's tokens go up while its screen shows (a rewarded ad paid, a consolation
/// token came): "+5 tokens" in <see cref="label"/>, in the chosen language, for <see cref="seconds"/>,
/// fading out at the end. Counted in real time, so it shows over a frozen game over too. Tokens spent
/// or the count the screen opened with say nothing.
/// </summary>
public sealed class TokenGainNotice : Behaviour
{
    /// <summary>The words for one token and for more, with the English ones for a language that lacks them.</summary>
    public const string OneKey = "tokenGained";
    public const string ManyKey = "tokensGained";
    public const string OneEnglish = "+1 token";
    public const string ManyEnglish = "+{0} tokens";

    public Text? label;
    public Font? chineseFont;
    public float seconds = 2.5f;

    private const float FadeSeconds = 0.5f;

    private bool _seen;
    private int _last;
    private float _left;
    private Font? _ownFont;
    private Color _colour;

    protected override void Awake()
    {
        if (label == null) return;
        _ownFont = label.Font;
        _colour = label.Color;
        label.Value = "";
    }

    protected override void Update()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null || label == null) return;
        int now = wallet.fichas;
        if (!_seen)
        {
            _seen = true;
            _last = now;
        }
        if (now > _last) Show(now - _last);
        _last = now;
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            label.Value = "";
            return;
        }
        label.Color = new Color(_colour.R, _colour.G, _colour.B, _colour.A * Mathf.Clamp01(_left / FadeSeconds));
    }

    private void Show(int gain)
    {
        LanguageTable table = LanguageTable.Current;
        label!.Value = gain == 1 ? Words(table, OneKey, OneEnglish) : Count(Words(table, ManyKey, ManyEnglish), gain);
        label.Font = TextosDoIdioma.IsChines(table.Idioma) && chineseFont is not null ? chineseFont : _ownFont ?? Font.Default;
        label.Color = _colour;
        _left = seconds;
    }

    private static string Words(LanguageTable table, string key, string english)
    {
        string text = table.Get(key);
        return text.Length > 0 ? text : english;
    }

    // A translation that cannot show the count is replaced by the English line, never a wrong one.
    private static string Count(string format, int gain)
    {
        if (format.Contains("{0}", StringComparison.Ordinal))
        {
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, gain);
            }
            catch (FormatException)
            {
            }
        }
        return string.Format(CultureInfo.InvariantCulture, ManyEnglish, gain);
    }
}
