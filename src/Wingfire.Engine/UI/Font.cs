using System;

namespace Wingfire.Engine;

/// <summary>
/// A font asset: a name for the game and a fontconfig pattern the desktop resolves to a font file
/// ("sans", or ":lang=zh" for a face that covers Chinese). Glyphs a face lacks are drawn from the
/// other faces the desktop loaded, so a Chinese label can still show Latin digits.
/// </summary>
public sealed class Font
{
    /// <summary>The Latin UI font every label uses unless told otherwise.</summary>
    public static Font Default { get; } = new("Latin UI", "sans");

    /// <summary>A font that can show Chinese characters.</summary>
    public static Font Chinese { get; } = new("Chinese", ":lang=zh");

    public string Name { get; }
    public string Pattern { get; }

    public Font(string name, string pattern)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a font needs a name", nameof(name));
        if (string.IsNullOrWhiteSpace(pattern)) throw new ArgumentException($"font '{name}' needs a fontconfig pattern", nameof(pattern));
        Name = name;
        Pattern = pattern;
    }

    public override string ToString() => $"Font '{Name}' ({Pattern})";
}
