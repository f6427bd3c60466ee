using System;
using System.Collections.Generic;
using Raylib_cs;
using SkiaSharp;

namespace Wingfire.Desktop;

/// <summary>
/// One font file loaded into Raylib with the glyphs asked of it so far. Asking for a glyph it does
/// not have yet marks it for a reload with the larger set, done once between frames' text passes,
/// never per frame. Coverage is read from the file itself, so a face is only asked for what it has.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Glyphs are rasterised at this pixel size and scaled when drawn.</summary>
    public const int BaseSize = 64;

    private readonly SKTypeface? _typeface;
    private readonly Dictionary<int, bool> _covers = new();
    private readonly SortedSet<int> _wanted = new();
    private readonly Dictionary<int, int> _index = new();
    private Raylib_cs.Font _font;
    private bool _dirty;
    private bool _loaded;

    public string Name { get; }

    /// <summary>The file, or null for Raylib's built-in font.</summary>
    public string? Path { get; }

    /// <summary>The ascent as a fraction of the pixel size (where the baseline sits below a line's top).</summary>
    public float AscentRatio { get; }

    /// <summary>The height of a capital letter ("H") as a fraction of the pixel size; 0 when the face cannot tell.</summary>
    public float CapRatio { get; }

    /// <summary>
    /// How much larger than the label's size this face's glyphs are drawn, so that its capitals stand
    /// as tall as the Latin face's: faces differ in how much of their line a letter fills (the Chinese
    /// fallback's letters fill less of theirs), and a label in another script must not look smaller.
    /// The library sets it; 1 for the Latin face itself and for a face that cannot tell its cap height.
    /// </summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>Where the baseline lies below the top of a line 1.2 sizes tall, with this face's glyphs centred in it.</summary>
    public float Baseline(float size) => (1.2f - Scale) * 0.5f * size + AscentRatio * Scale * size;

    /// <summary>Extra space between glyphs as a fraction of the pixel size (the built-in font's glyphs touch otherwise).</summary>
    public float Spacing => Path is null ? 0.1f : 0f;

    /// <summary>Bumped on every reload: glyph indices and metrics from before are stale.</summary>
    public int Generation { get; private set; }

    public Raylib_cs.Font Font => _font;

    private FontFace(string name, string? path, SKTypeface? typeface)
    {
        Name = name;
        Path = path;
        _typeface = typeface;
        AscentRatio = 0.8f;
        if (typeface is not null)
        {
            using var font = new SKFont(typeface, BaseSize);
            SKFontMetrics m = font.Metrics;
            float height = m.Descent - m.Ascent;
            if (height > 0f)
            {
                AscentRatio = -m.Ascent / height;
                // Measured on the letter itself where the face has it: the stated cap height of some
                // faces is missing or wrong.
                float cap = typeface.ContainsGlyph('H') ? MeasureCap(font) : m.CapHeight;
                if (cap > 0f) CapRatio = cap / height;
            }
        }
    }

    private static float MeasureCap(SKFont font)
    {
        font.MeasureText("H", out SKRect bounds);
        return bounds.Height;
    }

    /// <summary>A face for a font file; null when the file cannot be read.</summary>
    public static FontFace? Open(string name, string path)
    {
        SKTypeface? typeface = SKTypeface.FromFile(path);
        if (typeface is null) return null;
        var face = new FontFace(name, path, typeface);
        for (int cp = 0x20; cp < 0x7F; cp++) face.Request(cp);
        return face;
    }

    /// <summary>Raylib's built-in font: ASCII and a little more, always there.</summary>
    public static FontFace BuiltIn()
    {
        var face = new FontFace("built-in", null, null);
        face._font = Raylib.GetFontDefault();
        face._loaded = true;
        face.Index();
        return face;
    }

    public bool Covers(int codepoint)
    {
        if (_typeface is null) return _index.ContainsKey(codepoint);
        if (_covers.TryGetValue(codepoint, out bool has)) return has;
        has = _typeface.ContainsGlyph(codepoint);
        _covers[codepoint] = has;
        return has;
    }

    /// <summary>Asks for a glyph; true when that needs a reload.</summary>
    public bool Request(int codepoint)
    {
        if (_typeface is null || !Covers(codepoint) || !_wanted.Add(codepoint)) return false;
        _dirty = true;
        return true;
    }

    public bool NeedsReload => _dirty;

    /// <summary>Reloads the face with every glyph asked for so far.</summary>
    public void Reload()
    {
        if (!_dirty || Path is null) return;
        _dirty = false;
        var codepoints = new int[_wanted.Count];
        _wanted.CopyTo(codepoints);
        Raylib_cs.Font next = LoadPacked(Path, codepoints);
        if (next.Texture.Id == 0 || next.GlyphCount == 0) return;
        if (_loaded) Raylib.UnloadFont(_font);
        _font = next;
        _loaded = true;
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Index();
        Generation++;
    }

    private const int AtlasPadding = 2;

    // Raylib's own font loader packs glyphs in rows of the font's size and writes a glyph taller than
    // that past the end of the atlas (fonts with tall ascenders, such as the Chinese fallback, corrupt
    // the heap), and its skyline packer, given an atlas sized by guess, drops the glyphs that do not
    // fit ("Failed to package character"): the blank space glyph, as tall as the font, was the usual
    // one. The glyphs are rasterised by Raylib and placed here, in an atlas sized to hold them all.
    private static unsafe Raylib_cs.Font LoadPacked(string path, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is System.IO.IOException or UnauthorizedAccessException)
        {
            return default;
        }
        var font = new Raylib_cs.Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = AtlasPadding };
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            font.Glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }
        if (font.Glyphs == null) return default;
        font.Recs = BuildAtlas(font.Glyphs, codepoints.Length, out Image atlas);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>
    /// Copies the glyphs' grey images into one grey-and-alpha atlas (white, with the glyph's coverage
    /// as alpha, as Raylib's own atlas is) and returns each glyph's rectangle in it. Both the atlas
    /// and the rectangles live in Raylib's memory, which unloading the image and the font frees.
    /// </summary>
    private static unsafe Rectangle* BuildAtlas(GlyphInfo* glyphs, int count, out Image atlas)
    {
        var widths = new int[count];
        var heights = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Raylib rasterises glyphs as one grey byte a pixel; anything else is brought to that.
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                Raylib.ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            bool has = glyphs[i].Image.Data != null;
            widths[i] = has ? glyphs[i].Image.Width : 0;
            heights[i] = has ? glyphs[i].Image.Height : 0;
        }
        var xs = new int[count];
        var ys = new int[count];
        (int width, int height) = AtlasPacker.Pack(widths, heights, AtlasPadding, xs, ys);
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        // White everywhere, so the bilinear filter at a glyph's edge blends only its alpha.
        for (int i = 0; i < width * height; i++) pixels[2 * i] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            recs[i] = new Rectangle(xs[i], ys[i], widths[i], heights[i]);
            byte* source = (byte*)glyphs[i].Image.Data;
            if (source == null) continue;
            for (int row = 0; row < heights[i]; row++)
            {
                byte* line = pixels + 2 * ((ys[i] + row) * width + xs[i]);
                for (int col = 0; col < widths[i]; col++) line[2 * col + 1] = source[row * widths[i] + col];
            }
        }
        atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        return recs;
    }

    private unsafe void Index()
    {
        _index.Clear();
        for (int i = 0; i < _font.GlyphCount; i++) _index[_font.Glyphs[i].Value] = i;
    }

    /// <summary>The glyph's slot in the loaded font, when it has been loaded.</summary>
    public bool TryGetGlyph(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    /// <summary>How far a glyph moves the pen, at <see cref="Raylib_cs.Font.BaseSize"/>.</summary>
    public unsafe float Advance(int index)
    {
        GlyphInfo g = _font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (_loaded && Path is not null) Raylib.UnloadFont(_font);
        _loaded = false;
        _typeface?.Dispose();
    }
}
