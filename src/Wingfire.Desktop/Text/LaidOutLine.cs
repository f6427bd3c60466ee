namespace Wingfire.Desktop;

/// <summary>A line of a laid-out label: its glyphs (a range of the label's glyphs) and its width in pixels.</summary>
public struct LaidOutLine
{
    public int First;
    public int Count;
    public float Width;
}
