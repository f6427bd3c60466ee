using System;

namespace Wingfire.Engine;

/// <summary>
/// A screen-space canvas: the root of a UI, laid out on a 1080 x 1920 reference and scaled to the
/// game viewport, which keeps the layout's proportions on any window. Canvases draw over the world,
/// by <see cref="SortingOrder"/> and then creation order; a canvas's elements draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;


    [field: SerializeField] public int SortingOrder { get; set; }

    /// <summary>Screen pixels per reference pixel: the whole reference layout fits the viewport.</summary>
    public float ScaleFactor => ScaleFor(Owner!.Runtime.ScreenWidth, Owner.Runtime.ScreenHeight);

    /// <summary>The canvas in its own units: at least 1080 x 1920, more along the axis where the viewport is roomier than 9:16.</summary>
    public Rect Rect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0f, 0f, Math.Max(1, Owner!.Runtime.ScreenWidth) / s, Math.Max(1, Owner.Runtime.ScreenHeight) / s);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    internal static float ScaleFor(int width, int height)
    {
        float s = MathF.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight);
        return s > 0f ? s : 1f;
    }

    internal override void OnAttached() => Owner!.Runtime.UI.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.UI.Remove(this);
}
