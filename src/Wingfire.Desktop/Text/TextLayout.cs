using System;
using System.Text;

namespace Wingfire.Desktop;

/// <summary>
/// A label's text broken into lines and glyphs at one pixel size. It is made again only when
/// something it depends on changes (the text, the face, the size, the width it wraps in, a font
/// reload), so drawing an unchanged label costs no allocation and no text work.
/// </summary>
public sealed class TextLayout
{
    private const byte Plain = 0, Space = 1, Newline = 2, Wide = 3;

    public LaidOutGlyph[] Glyphs = new LaidOutGlyph[16];
    public int GlyphCount;
    public LaidOutLine[] Lines = new LaidOutLine[2];
    public int LineCount;

    // The text shaped into glyphs before it is broken into lines.
    private int[] _codepoint = new int[16];
    private FontFace[] _face = new FontFace[16];
    private int[] _index = new int[16];
    private float[] _advance = new float[16];
    private byte[] _kind = new byte[16];
    private bool[] _closer = new bool[16];

    // What this layout was made for.
    public string? Text;
    public FontFace? Primary;
    public float PixelSize;
    public float WrapWidth;
    public bool Wrap;
    public int Generation;

    // What a fitted layout was asked for; PixelSize is the size it settled on.
    public float AskedSize;
    public float BoxHeight;
    public float LineSpacing = 1f;
    public bool Fitted;

    /// <summary>The frame this label was last drawn in (layouts of labels gone for a while are dropped).</summary>
    public int LastFrame;

    public bool Matches(string text, FontFace primary, float pixelSize, float wrapWidth, bool wrap, int generation) =>
        ReferenceEquals(Text, text) && ReferenceEquals(Primary, primary) && PixelSize == pixelSize
        && Wrap == wrap && (!wrap || WrapWidth == wrapWidth) && Generation == generation;

    /// <summary>Whether <see cref="BuildFitted"/> would make this layout again for these arguments.</summary>
    public bool MatchesFitted(string text, FontFace primary, float pixelSize, float boxWidth, float boxHeight, bool wrap, float lineSpacing, bool fit, int generation) =>
        Fitted == fit && ReferenceEquals(Text, text) && ReferenceEquals(Primary, primary) && AskedSize == pixelSize
        && Wrap == wrap && Generation == generation && (!(wrap || fit) || WrapWidth == boxWidth)
        && (!fit || (BoxHeight == boxHeight && LineSpacing == lineSpacing));

    /// <summary>The widest line, in pixels.</summary>
    public float Widest
    {
        get
        {
            float widest = 0f;
            for (int i = 0; i < LineCount; i++) widest = MathF.Max(widest, Lines[i].Width);
            return widest;
        }
    }

    /// <summary>
    /// The height the laid-out lines take at <see cref="PixelSize"/>: the spacing of all but the last,
    /// and the last one's glyphs (a face's glyphs stand one size tall, times its scale); the line's
    /// gap below the last glyphs is room the box need not hold.
    /// </summary>
    public float Height(float lineSpacing)
    {
        if (LineCount == 0) return 0f;
        float tallest = 1f;
        for (int i = 0; i < GlyphCount; i++) tallest = MathF.Max(tallest, Glyphs[i].Face.Scale);
        return PixelSize * (1.2f * lineSpacing * (LineCount - 1) + tallest);
    }

    /// <summary>Whether the lines lie within a box of that size (half a pixel of rounding allowed).</summary>
    public bool FitsIn(float boxWidth, float boxHeight, float lineSpacing) =>
        Widest <= boxWidth + 0.5f && Height(lineSpacing) <= boxHeight + 0.5f;

    /// <summary>
    /// Lays a label out in its box: wrapped at the box's width when <paramref name="wrap"/> is on and,
    /// when <paramref name="fit"/> is on and the text does not fit the box at <paramref name="pixelSize"/>,
    /// at the largest size that does, down to <see cref="Wingfire.Engine.Text.SmallestFit"/> of it (a
    /// text that needs less still overflows, at that size). Made again only when an argument changes.
    /// </summary>
    public void BuildFitted(string text, FontFace primary, FontLibrary fonts, float pixelSize, float boxWidth, float boxHeight, bool wrap, float lineSpacing, bool fit)
    {
        Build(text, primary, fonts, pixelSize, boxWidth, wrap);
        AskedSize = pixelSize;
        BoxHeight = boxHeight;
        LineSpacing = lineSpacing;
        Fitted = fit;
        if (!fit) return;
        float smallest = pixelSize * Wingfire.Engine.Text.SmallestFit;
        float size = pixelSize;
        // A few steps down at most: each at least 4% smaller, an unwrapped line straight to its width.
        while (!FitsIn(boxWidth, boxHeight, lineSpacing) && size > smallest)
        {
            float next = size * 0.96f;
            if (!wrap && LineCount > 0) next = MathF.Min(next, size * MathF.Min(boxWidth / MathF.Max(Widest, 1f), boxHeight / MathF.Max(Height(lineSpacing), 1f)));
            size = MathF.Max(smallest, next);
            Build(text, primary, fonts, size, boxWidth, wrap);
        }
    }

    /// <summary>
    /// Lays the text out. '\n' starts a new line. With wrapping, a line that would pass the width
    /// breaks at its last space, or beside a character of a script written without spaces (Chinese),
    /// or, in a word longer than the line, before the glyph that does not fit. Spaces at the ends of
    /// wrapped lines take no room. Glyphs no face has are drawn as '?' when the face has that.
    /// </summary>
    public void Build(string text, FontFace primary, FontLibrary fonts, float pixelSize, float wrapWidth, bool wrap)
    {
        Text = text;
        Primary = primary;
        PixelSize = pixelSize;
        WrapWidth = wrapWidth;
        Wrap = wrap;
        Generation = fonts.Generation;
        int n = Shape(text, primary, fonts, pixelSize);
        GlyphCount = 0;
        LineCount = 0;

        int i = 0;
        bool pendingLine = n == 0 ? false : true;
        while (i < n || pendingLine)
        {
            pendingLine = false;
            int start = i, end = n, next = n, lastBreak = -1;
            float x = 0f;
            for (int j = start; j < n; j++)
            {
                byte kind = _kind[j];
                if (kind == Newline)
                {
                    end = j;
                    next = j + 1;
                    // A newline as the very last character still opens an empty last line.
                    if (next == n) pendingLine = true;
                    break;
                }
                if (wrap && kind != Space && x + _advance[j] > wrapWidth && j > start)
                {
                    end = lastBreak > start ? lastBreak : j;
                    next = end;
                    while (next < n && _kind[next] == Space) next++;
                    break;
                }
                // Beside a character of a script without spaces a line may break, but never so that a
                // closing mark (a full stop, a comma) begins the next line on its own.
                if (kind == Wide && j > start && !_closer[j]) lastBreak = j;
                x += _advance[j];
                if (kind == Space || (kind == Wide && (j + 1 >= n || !_closer[j + 1]))) lastBreak = j + 1;
            }
            EmitLine(start, end);
            i = next;
        }
    }

    private int Shape(string text, FontFace primary, FontLibrary fonts, float pixelSize)
    {
        int n = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            int cp = r.Value;
            byte kind = cp == '\n' ? Newline : cp == ' ' ? Space : IsWideScript(cp) ? Wide : Plain;
            FontFace face = primary;
            int index = 0;
            float advance = 0f;
            if (kind != Newline)
            {
                if (cp < 0x20) continue;
                face = fonts.Pick(primary, cp);
                if (!face.TryGetGlyph(cp, out index) && !face.TryGetGlyph('?', out index)) continue;
                advance = face.Advance(index) * pixelSize * face.Scale / face.Font.BaseSize + face.Spacing * pixelSize;
            }
            if (n == _kind.Length)
            {
                int size = n * 2;
                Array.Resize(ref _codepoint, size);
                Array.Resize(ref _face, size);
                Array.Resize(ref _index, size);
                Array.Resize(ref _advance, size);
                Array.Resize(ref _kind, size);
                Array.Resize(ref _closer, size);
            }
            _codepoint[n] = cp;
            _face[n] = face;
            _index[n] = index;
            _advance[n] = advance;
            _kind[n] = kind;
            _closer[n] = IsClosingMark(cp);
            n++;
        }
        return n;
    }

    private void EmitLine(int start, int end)
    {
        int last = end;
        while (last > start && _kind[last - 1] == Space) last--;
        float x = 0f;
        int first = GlyphCount;
        for (int j = start; j < last; j++)
        {
            if (GlyphCount == Glyphs.Length) Array.Resize(ref Glyphs, Glyphs.Length * 2);
            Glyphs[GlyphCount++] = new LaidOutGlyph { Codepoint = _codepoint[j], Face = _face[j], Index = _index[j], X = x, Line = LineCount };
            x += _advance[j];
        }
        if (LineCount == Lines.Length) Array.Resize(ref Lines, Lines.Length * 2);
        Lines[LineCount++] = new LaidOutLine { First = first, Count = GlyphCount - first, Width = x };
    }

    /// <summary>Punctuation that closes what comes before it, so a line must not begin with it.</summary>
    public static bool IsClosingMark(int cp) => cp switch
    {
        '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' => true,
        '\u3001' or '\u3002' or '\u300D' or '\u300F' or '\u3011' or '\u300B' or '\u3009' or '\u201D' or '\u2019' => true,
        '\uFF0C' or '\uFF0E' or '\uFF1A' or '\uFF1B' or '\uFF01' or '\uFF1F' or '\uFF09' or '\uFF3D' or '\uFF5D' => true,
        _ => false,
    };

    /// <summary>Scripts written without spaces between words, where a line may break beside any character.</summary>
    public static bool IsWideScript(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF)
        || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FA1F);
}
