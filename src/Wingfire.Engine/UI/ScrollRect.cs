using System;

namespace Wingfire.Engine;

/// <summary>
/// A scrolling area: <see cref="Content"/> moves inside <see cref="Viewport"/> (this element when
/// unset) by dragging it or turning the mouse wheel over it, and is kept from leaving the viewport
/// uncovered. What lies outside the viewport is not drawn and cannot be clicked. The normalized
/// position is 0 at the left and bottom, 1 at the right and top.
/// </summary>
public sealed class ScrollRect : Behaviour
{

    [field: SerializeField] public RectTransform? Content { get; set; }

    [field: SerializeField] public RectTransform? Viewport { get; set; }

    [field: SerializeField] public bool Horizontal { get; set; }

    [field: SerializeField] public bool Vertical { get; set; } = true;

    /// <summary>Reference pixels moved per notch of the mouse wheel.</summary>
    [field: SerializeField] public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The viewport's rectangle in canvas units.</summary>
    public Rect ViewportRect => Viewport is not null && Viewport.IsAlive ? Viewport.GetCanvasRect() : UISystem.CanvasRectOf(GameObject);

    /// <summary>Moves the content by a distance in reference pixels along the enabled axes, within the limits.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null || !Content.IsAlive) return;
        Rect view = ViewportRect, content = Content.GetCanvasRect();
        float dx = Horizontal ? Limit(delta.X, content.XMin, content.XMax, view.XMin, view.XMax, true) : 0f;
        float dy = Vertical ? Limit(delta.Y, content.YMin, content.YMax, view.YMin, view.YMax, false) : 0f;
        if (dx != 0f || dy != 0f) Content.Translate(new Vector2(dx, dy));
    }

    // The move allowed along one axis: the content must keep covering the viewport; content smaller
    // than the viewport rests against its start (the left, or the top).
    private static float Limit(float delta, float cMin, float cMax, float vMin, float vMax, bool startAtMin)
    {
        float lo = vMax - cMax, hi = vMin - cMin;
        if (lo > hi) return startAtMin ? hi : lo;
        return Mathf.Clamp(delta, lo, hi);
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private float Normalized(int axis)
    {
        if (Content is null || !Content.IsAlive) return 0f;
        Rect view = ViewportRect, content = Content.GetCanvasRect();
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0f) return axis == 0 ? 0f : 1f;
        float offset = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        return Mathf.Clamp01(offset / room);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !Content.IsAlive || float.IsNaN(value)) return;
        Rect view = ViewportRect, content = Content.GetCanvasRect();
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0f) return;
        float target = Mathf.Clamp01(value) * room;
        float offset = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        float move = offset - target;
        Content.Translate(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move));
    }

    internal float WheelStep(float wheel) => -wheel * ScrollSensitivity;

    internal Vector2 FreeAxes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    internal bool CanScroll => Content is not null && Content.IsAlive && (Horizontal || Vertical);

    internal static float Length(Vector2 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);
}
