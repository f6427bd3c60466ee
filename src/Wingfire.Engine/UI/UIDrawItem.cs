namespace Wingfire.Engine;

/// <summary>One graphic to draw this frame, with its rectangle and the clip of the scroll areas around it, in canvas units.</summary>
public readonly struct UIDrawItem
{
    public readonly Graphic Graphic;
    public readonly Rect Rect;

    /// <summary>Only what lies inside this rectangle shows (when <see cref="Clipped"/>).</summary>
    public readonly Rect Clip;
    public readonly bool Clipped;

    /// <summary>Screen pixels per canvas unit.</summary>
    public readonly float Scale;

    public UIDrawItem(Graphic graphic, Rect rect, Rect clip, bool clipped, float scale)
    {
        Graphic = graphic;
        Rect = rect;
        Clip = clip;
        Clipped = clipped;
        Scale = scale;
    }
}
