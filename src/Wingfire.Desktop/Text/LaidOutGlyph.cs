namespace Wingfire.Desktop;

/// <summary>One glyph of a laid-out label: its character, its face, its slot in the face, and its pen position within its line.</summary>
public struct LaidOutGlyph
{
    public int Codepoint;
    public FontFace Face;
    public int Index;
    public float X;
    public int Line;
}
