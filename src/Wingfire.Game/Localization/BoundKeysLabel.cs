using System;
using System.Globalization;
using System.Text;
using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// A label that shows the text of <see cref="key"/> in the chosen language with the keys bound to
/// <see cref="action"/> written in, in slot order, for "{0}", "{1}"... (by their names on the controls
/// panel), so a hint such as the pause screen's follows the player's rebinding as well as the
/// language. Like <see cref="LocalizedLabel"/> it switches to <see cref="chineseFont"/> for Chinese.
/// The text the label was made with is the English one and the fallback: it is used where no
/// language has the key, and where the chosen language's text cannot show every key bound (a key
/// left out, a format item with no key, a brace out of place, a line longer than any box), which is
/// one warning. The text is made again only when the language or the keys change.
/// </summary>
public sealed class BoundKeysLabel : Behaviour
{
    /// <summary>The longest line a hint may make; a translation that makes a longer one is not used.</summary>
    public const int MaxLength = 200;

    // Stand-ins for the keys while a translation is tried: characters no text of the game uses.
    private const char FirstMarker = '\uE000';

    public Text? label;
    public string key = "";
    public InputAction action;
    public Font? chineseFont;

    private Font? _ownFont;
    private string _ownText = "";
    private int _version = -1;
    private KeyCode[] _shownKeys = [];

    protected override void Awake()
    {
        if (label == null) label = GetComponent<Text>();
        if (label == null) return;
        _ownFont = label.Font;
        _ownText = label.Value;
        Relabel();
    }

    protected override void OnEnable() => Relabel();

    protected override void Update() => Relabel();

    private void Relabel()
    {
        if (label == null) return;
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        ReadOnlySpan<KeyCode> keys = InputBindings.Current.KeysFor(action);
        if (table.Version == _version && keys.SequenceEqual(_shownKeys)) return;
        _version = table.Version;
        _shownKeys = keys.ToArray();

        string[] names = new string[_shownKeys.Length];
        for (int i = 0; i < names.Length; i++) names[i] = KeyNames.For(_shownKeys[i]);
        string text = table.Get(key);
        if (text.Length > 0 && !ShowsEveryKey(text, names.Length))
        {
            Debug.LogWarning($"the language texts '{table.Idioma}' have a hint '{key}' that cannot show the keys bound (\"{text}\"); the English one is used instead");
            text = "";
        }
        if (text.Length == 0) text = ShowsEveryKey(_ownText, names.Length) ? _ownText : "";
        label.Value = text.Length > 0 ? string.Format(CultureInfo.InvariantCulture, text, names) : _ownText;
        bool chines = LanguageTexts.IsChines(table.Idioma);
        label.Font = chines && chineseFont is not null ? chineseFont : _ownFont ?? Font.Default;
    }

    // Tried with a stand-in for each key, in a small buffer: a format item with an enormous width
    // would otherwise be written out in full before its length could be refused.
    private static bool ShowsEveryKey(string format, int keys)
    {
        var markers = new object?[keys];
        for (int i = 0; i < keys; i++) markers[i] = ((char)(FirstMarker + i)).ToString();
        Span<char> line = stackalloc char[MaxLength];
        int written;
        try
        {
            if (!line.TryWrite(CultureInfo.InvariantCulture, CompositeFormat.Parse(format), out written, markers)) return false;
        }
        catch (FormatException)
        {
            return false;
        }
        ReadOnlySpan<char> made = line[..written];
        for (int i = 0; i < keys; i++)
        {
            if (made.IndexOf((char)(FirstMarker + i)) < 0) return false;
        }
        return true;
    }
}
