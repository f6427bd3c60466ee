namespace Wingfire.Engine;

/// <summary>
/// A text label. The desktop lays its lines out in the element's rectangle with the alignment,
/// wrapping words at the right edge when <see cref="Wrap"/> is on, and keeps each frame's text: what
/// <see cref="Value"/> holds when the frame is drawn is what the player sees.
/// </summary>
public sealed class Text : Graphic
{
    public const float DefaultFontSize = 48f;

    [SerializeField] private string _value = "";
    [SerializeField] private Font? _font;
    [SerializeField] private float _fontSize = DefaultFontSize;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private bool _wrap = true;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private Color _outlineColor = Color.Clear;
    [SerializeField] private float _outlineWidth;
    [SerializeField] private Color _shadowColor = Color.Clear;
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

    public TextAnchor Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Breaks lines between words that would pass the rectangle's right edge.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    /// <summary>Line height as a multiple of the font's normal line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>
    /// The colour of a rim drawn around every glyph, so a label stays legible over any background
    /// (yellow over sand, white over cloud). Clear (the default) draws none. The label's own alpha
    /// and its button's tint fade the rim with the text.
    /// </summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => _outlineColor = value;
    }

    /// <summary>The rim's thickness in reference pixels (the canvas scales it); 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The colour of a copy of the text drawn under it at <see cref="ShadowOffset"/>; clear draws none.</summary>
    public Color ShadowColor
    {
        get => _shadowColor;
        set => _shadowColor = value;
    }

    /// <summary>Where the shadow sits from the text, in reference pixels, x right and y up (down is negative).</summary>
    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set => _shadowOffset = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : Vector2.Zero;
    }

    public bool HasOutline => _outlineWidth > 0f && _outlineColor.A > 0f;
    public bool HasShadow => _shadowColor.A > 0f && (_shadowOffset.X != 0f || _shadowOffset.Y != 0f);
}
