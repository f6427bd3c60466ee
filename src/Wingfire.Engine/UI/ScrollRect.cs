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
    [SerializeField] private RectTransform? _content;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private bool _horizontal;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private float _scrollSensitivity = 60f;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    public RectTransform? Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    public bool Horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    public bool Vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    /// <summary>Reference pixels moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    /// <summary>The viewport's rectangle in canvas units.</summary>
    public Rect ViewportRect => _viewport is not null && _viewport.IsAlive ? _viewport.GetCanvasRect() : UISystem.CanvasRectOf(GameObject);

    /// <summary>Moves the content by a distance in reference pixels along the enabled axes, within the limits.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (_content is null || !_content.IsAlive) return;
        Rect view = ViewportRect, content = _content.GetCanvasRect();
        float dx = _horizontal ? Limit(delta.X, content.XMin, content.XMax, view.XMin, view.XMax, true) : 0f;
        float dy = _vertical ? Limit(delta.Y, content.YMin, content.YMax, view.YMin, view.YMax, false) : 0f;
        if (dx != 0f || dy != 0f) _content.Translate(new Vector2(dx, dy));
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
        if (_content is null || !_content.IsAlive) return 0f;
        Rect view = ViewportRect, content = _content.GetCanvasRect();
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0f) return axis == 0 ? 0f : 1f;
        float offset = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        return Mathf.Clamp01(offset / room);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content is null || !_content.IsAlive || float.IsNaN(value)) return;
        Rect view = ViewportRect, content = _content.GetCanvasRect();
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0f) return;
        float target = Mathf.Clamp01(value) * room;
        float offset = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        float move = offset - target;
        _content.Translate(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move));
    }

    internal float WheelStep(float wheel) => -wheel * _scrollSensitivity;

    internal Vector2 FreeAxes(Vector2 delta) => new(_horizontal ? delta.X : 0f, _vertical ? delta.Y : 0f);

    internal bool CanScroll => _content is not null && _content.IsAlive && (_horizontal || _vertical);

    internal static float Length(Vector2 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);
}
