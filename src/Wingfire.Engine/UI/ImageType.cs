namespace Wingfire.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shows, from the fill origin (loading bars).</summary>
    Filled,

    /// <summary>
    /// The sprite in nine parts by its <see cref="Sprite.Border"/>: the corners keep their size, the
    /// edges stretch along their length and the middle fills the rest (a panel's frame and header).
    /// </summary>
    Sliced,
}
