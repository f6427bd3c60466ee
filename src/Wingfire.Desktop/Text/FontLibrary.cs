using System;
using System.Collections.Generic;
using Wingfire.Engine;
using EngineFont = Wingfire.Engine.Font;

namespace Wingfire.Desktop;

/// <summary>
/// The faces the labels draw with: one per font asset, found by <see cref="FontLocator"/> the first
/// time it is used. A glyph that a label's own face lacks comes from the Latin UI face, then the Chinese
/// face, then Raylib's built-in font. A font that cannot be found is the built-in font and a warning
/// (one for the Latin and the Chinese face together), never a crash. Each face is drawn at the scale that makes its capitals as tall as the Latin
/// face's (<see cref="FontFace.Scale"/>): the same size reads the same in every script.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly GameLog _log;
    private readonly Func<string, string?> _locate;
    private readonly Dictionary<string, FontFace> _byPattern = new();
    private readonly List<FontFace> _faces = new();
    private FontFace? _builtIn;
    private FontFace? _latin;
    private FontFace? _chinese;
    private bool _resolvedFallbacks;

    public FontLibrary(GameLog log, Func<string, string?>? locate = null)
    {
        _log = log;
        _locate = locate ?? FontLocator.Find;
    }

    /// <summary>Changes whenever any face reloads, so laid-out text knows to lay itself out again.</summary>
    public int Generation { get; private set; }

    public FontFace BuiltInFace => _builtIn ??= FontFace.BuiltIn();

    /// <summary>The face for a font asset (the built-in one when its file cannot be found).</summary>
    public FontFace FaceFor(EngineFont font)
    {
        ResolveFallbacks();
        return Resolve(font);
    }

    private FontFace Resolve(EngineFont font) => Resolve(font, null);

    // A font that cannot be had is a warning of its own, or a line in `missing` for the caller's one warning.
    private FontFace Resolve(EngineFont font, List<string>? missing)
    {
        if (_byPattern.TryGetValue(font.Pattern, out FontFace? face)) return face;
        string? path = _locate(font.Pattern);
        face = path is null ? null : FontFace.Open(font.Name, path);
        if (face is null)
        {
            string why = path is null
                ? $"no .ttf or .otf font found for '{font.Name}' ({FontLocator.WhereLooked(font.Pattern)})"
                : $"the font file '{path}' for '{font.Name}' could not be read";
            if (missing is null) _log.Warning($"text: {why}; its labels use the built-in font");
            else missing.Add(why);
            face = BuiltInFace;
        }
        else
        {
            _faces.Add(face);
            // Every face's capitals as tall as the Latin face's (which is resolved first).
            if (_latin is not null && _latin.CapRatio > 0f && face.CapRatio > 0f) face.Scale = _latin.CapRatio / face.CapRatio;
        }
        _byPattern[font.Pattern] = face;
        return face;
    }

    private void ResolveFallbacks()
    {
        if (_resolvedFallbacks) return;
        _resolvedFallbacks = true;
        // Both missing (a machine with no fonts at all) is one warning, not one per face.
        var missing = new List<string>(2);
        _latin = Resolve(EngineFont.Default, missing);
        _chinese = Resolve(EngineFont.Chinese, missing);
        if (missing.Count > 0)
            _log.Warning($"text: {string.Join("; ", missing)}; {(missing.Count == 1 ? "its" : "their")} labels use the built-in font");
    }

    /// <summary>The face that draws a code point in a label whose own face is <paramref name="primary"/>.</summary>
    public FontFace Pick(FontFace primary, int codepoint)
    {
        if (primary.Covers(codepoint)) return primary;
        if (_latin is not null && _latin.Covers(codepoint)) return _latin;
        if (_chinese is not null && _chinese.Covers(codepoint)) return _chinese;
        FontFace builtIn = BuiltInFace;
        return builtIn.Covers(codepoint) ? builtIn : primary;
    }

    /// <summary>Asks the faces for every glyph of a text; they load them at the next <see cref="Commit"/>.</summary>
    public void Request(string text, FontFace primary)
    {
        foreach (System.Text.Rune r in text.EnumerateRunes())
        {
            int cp = r.Value;
            if (cp < 0x20) continue;
            Pick(primary, cp).Request(cp);
        }
    }

    /// <summary>Reloads the faces that were asked for new glyphs.</summary>
    public void Commit()
    {
        bool any = false;
        for (int i = 0; i < _faces.Count; i++)
        {
            if (!_faces[i].NeedsReload) continue;
            _faces[i].Reload();
            any = true;
        }
        if (any) Generation++;
    }

    public void Dispose()
    {
        foreach (FontFace f in _faces) f.Dispose();
        _faces.Clear();
        _byPattern.Clear();
        _builtIn = null;
    }
}
