using System;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// A one-line text box. Clicking it (or Enter with the focus) starts editing: typed characters are
/// added up to <see cref="CharacterLimit"/> (counted in characters as the player sees them, 0 for
/// no limit), Backspace removes the last one, and Enter, Escape or a click elsewhere ends editing.
/// Its text shows in <see cref="TextComponent"/>, with a blinking caret while editing; the
/// placeholder shows while the text is empty and the field is not being edited.
/// </summary>
public sealed class InputField : Selectable
{
    public const float CaretBlinkSeconds = 0.53f;

    [SerializeField] private string _text = "";
    [SerializeField] private int _characterLimit;
    [SerializeField] private TextEvent _onValueChanged = new();
    [SerializeField] private TextEvent _onEndEdit = new();
    private bool _editing;
    private string? _shownFor;
    private string _withCaret = "|";

    public TextEvent OnValueChanged => _onValueChanged;
    public TextEvent OnEndEdit => _onEndEdit;

    /// <summary>The text; setting it cuts it to the limit and fires value-changed when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    [field: SerializeField] public Text? TextComponent { get; set; }

    [field: SerializeField] public Graphic? Placeholder { get; set; }

    /// <summary>The player is typing into it.</summary>
    public bool IsEditing => _editing;

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Starts editing (and takes the focus) when the field is interactable.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!IsFocused) Select();
        _editing = true;
    }

    /// <summary>Ends editing and fires end-edit.</summary>
    public void DeactivateInputField()
    {
        if (!_editing) return;
        _editing = false;
        _onEndEdit.Invoke(_text);
    }

    /// <summary>Adds typed characters (Unicode code points) at the end, within the limit; control characters are ignored.</summary>
    public void Type(ReadOnlySpan<int> codepoints)
    {
        if (!_editing || codepoints.IsEmpty) return;
        var sb = new StringBuilder(_text, _text.Length + codepoints.Length * 2);
        int count = CountCharacters(_text);
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp < 0x20 || cp == 0x7F || (cp >= 0x80 && cp < 0xA0) || !Rune.IsValid(cp)) continue;
            if (_characterLimit > 0 && count >= _characterLimit) break;
            sb.Append(new Rune(cp).ToString());
            count++;
        }
        SetText(sb.ToString(), true);
    }

    /// <summary>Removes the last character (a whole surrogate pair when it is one).</summary>
    public void Backspace()
    {
        if (!_editing || _text.Length == 0) return;
        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        SetText(_text[..^cut], true);
    }

    private void SetText(string value, bool notify)
    {
        if (_characterLimit > 0 && CountCharacters(value) > _characterLimit) value = Cut(value, _characterLimit);
        if (value == _text) return;
        _text = value;
        if (notify) _onValueChanged.Invoke(value);
    }

    private static int CountCharacters(string s)
    {
        int n = 0;
        foreach (Rune _ in s.EnumerateRunes()) n++;
        return n;
    }

    private static string Cut(string s, int characters)
    {
        int n = 0, end = 0;
        foreach (Rune r in s.EnumerateRunes())
        {
            if (n == characters) break;
            end += r.Utf16SequenceLength;
            n++;
        }
        return s[..end];
    }

    /// <summary>Shows the text (with the caret in its on phase while editing) and the placeholder; the UI system calls it each frame.</summary>
    internal void RefreshDisplay(double unscaledTime)
    {
        bool caret = _editing && (long)(unscaledTime / CaretBlinkSeconds) % 2 == 0;
        if (!ReferenceEquals(_shownFor, _text))
        {
            _shownFor = _text;
            _withCaret = _text + "|";
        }
        if (TextComponent is not null && TextComponent.IsAlive)
        {
            string shown = caret ? _withCaret : _text;
            if (!ReferenceEquals(TextComponent.Value, shown)) TextComponent.Value = shown;
        }
        if (Placeholder is not null && Placeholder.IsAlive)
        {
            bool show = _text.Length == 0 && !_editing;
            if (Placeholder.Enabled != show) Placeholder.Enabled = show;
        }
    }

    internal override void OnPointerUp(Vector2 position, bool over)
    {
        if (over) ActivateInputField();
    }

    internal override void OnSubmit()
    {
        if (_editing) DeactivateInputField();
        else ActivateInputField();
    }

    internal override void OnFocusLost() => DeactivateInputField();

    protected override void OnDisable()
    {
        DeactivateInputField();
        Pressed = false;
    }
}
