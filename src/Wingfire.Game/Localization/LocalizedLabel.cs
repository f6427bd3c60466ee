using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// A label that shows the text of <see cref="key"/> in the chosen language and follows a change of
/// language at once, switching to <see cref="chineseFont"/> for Chinese and back to its own font
/// otherwise. Used by the screens whose texts go beyond the menus' records (settings, shop). A key
/// that no language file holds, English included, keeps the text the label was authored with, so
/// the line is never left blank. A label given a <see cref="language"/> speaks that language whatever
/// the choice (the language screen asks its question in each).
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    public Text? label;
    public string key = "";
    public Font? chineseFont;

    /// <summary>The language this label always speaks; empty follows the player's choice.</summary>
    public string language = "";

    private Font? _ownFont;
    private string _ownText = "";
    private int _version = -1;

    protected override void Awake()
    {
        if (label == null) label = GetComponent<Text>();
        if (label != null)
        {
            _ownFont = label.Font;
            _ownText = label.Value;
        }
        Relabel();
    }

    protected override void Update() => Relabel();

    private void Relabel()
    {
        if (label == null) return;
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        if (table.Version == _version) return;
        _version = table.Version;
        bool fixedLanguage = language.Length > 0;
        string text = fixedLanguage ? table.GetIn(language, key) : table.Get(key);
        label.Value = text.Length > 0 ? text : _ownText;
        bool chines = LanguageTexts.IsChines(fixedLanguage ? language : table.Idioma);
        label.Font = chines && chineseFont is not null ? chineseFont : _ownFont ?? Font.Default;
    }
}
