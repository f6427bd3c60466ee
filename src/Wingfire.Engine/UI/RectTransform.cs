namespace Wingfire.Engine;

/// <summary>
/// Where a UI element sits, in reference pixels of its canvas (1080 x 1920, origin bottom left, y up).
/// The anchors are fractions of the parent's rectangle: equal anchors pin the element to a point of
/// the parent, spread anchors stretch it with the parent. <see cref="SizeDelta"/> is the size beyond
/// the anchors' span, <see cref="AnchoredPosition"/> moves the pivot from its anchor point, and the
/// pivot is the element's own fraction that sits there. An object without a rectangle fills its parent.
/// </summary>
public sealed class RectTransform : Component
{

    [field: SerializeField] public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    [field: SerializeField] public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    [field: SerializeField] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    [field: SerializeField] public Vector2 AnchoredPosition { get; set; }

    [field: SerializeField] public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Pins the element to one anchor point of its parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Moves the element by a distance in reference pixels.</summary>
    public void Translate(Vector2 delta) => AnchoredPosition += delta;

    /// <summary>The element's rectangle inside a parent rectangle (both in canvas units).</summary>
    public Rect Layout(Rect parent)
    {
        float ax0 = parent.X + parent.Width * AnchorMin.X, ay0 = parent.Y + parent.Height * AnchorMin.Y;
        float ax1 = parent.X + parent.Width * AnchorMax.X, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>The element's rectangle in its canvas's units (the whole canvas when it is under none).</summary>
    public Rect GetCanvasRect() => UISystem.CanvasRectOf(GameObject);
}
