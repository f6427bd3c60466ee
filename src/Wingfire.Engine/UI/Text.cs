namespace Wingfire.Engine;

/// <summary>
/// A text label. The desktop lays its lines out in the element's rectangle with the alignment,
/// wrapping words at the right edge when <see cref="Wrap"/> is on, shrinking a text that would not
/// fit the rectangle when <see cref="BestFit"/> is on, and keeps each frame's text: what
/// <see cref="Value"/> holds when the frame is drawn is what the player sees.
/// </summary>
public sealed class Text : Graphic
{
    public const float DefaultFontSize = 48f;

    /// <summary>
    /// The smallest share of <see cref="FontSize"/> a best-fit label is drawn at: smaller, a text stops
    /// reading as the same kind of line as its neighbours, so one that needs more is a text too long
    /// for its box (it overflows, and the layout must change).
    /// </summary>
    public const float SmallestFit = 0.7f;

    [SerializeField] private string _value = "";
    [SerializeField] private Font? _font;
    [SerializeField] private float _fontSize = DefaultFontSize;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private float _outlineWidth;
    [SerializeField] private Vector2 _shadowOffset;

    public Text() : base(raycastTarget: false) { }

    /// <summary>The label's text; null reads as "".</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The font asset; null uses <see cref="Font.Default"/>.</summary>
    public Font Font
    {
        get => _font ?? Font.Default;
        set => _font = value;
    }

    /// <summary>The em size in reference pixels (the canvas scales it to the view).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0f && float.IsFinite(value) ? value : DefaultFontSize;
    }

    [field: SerializeField] public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words that would pass the rectangle's right edge.</summary>
    [field: SerializeField] public bool Wrap { get; set; } = true;

    /// <summary>
    /// A text that does not fit the rectangle (wider than it, unwrapped, or with more lines than it
    /// holds) is drawn at the largest size that fits, down to <see cref="SmallestFit"/> of <see cref="FontSize"/>.
    /// </summary>
    [field: SerializeField] public bool BestFit { get; set; }

    /// <summary>Line height as a multiple of the font's normal line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>
    /// Width in reference pixels of a ring drawn round every glyph in <see cref="OutlineColor"/>, so a
    /// label stays legible over any background; 0 draws none.
    /// </summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    [field: SerializeField] public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Offset in reference pixels (x right, y up) of a copy drawn under the label in <see cref="ShadowColor"/>; zero draws none.</summary>
    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set => _shadowOffset = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : default;
    }

    [field: SerializeField] public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.6f);
}
