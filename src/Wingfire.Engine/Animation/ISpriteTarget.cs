namespace Wingfire.Engine;

/// <summary>
/// Something that shows a sprite (a sprite renderer, an image). An animator or a video player
/// writes its current frame into the first one on its own object; the bounds component reads it.
/// </summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
