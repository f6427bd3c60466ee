namespace Wingfire.Engine;

/// <summary>
/// Something a canvas draws in its element's rectangle: a label or an image. Graphics draw in the
/// canvas's hierarchy order (a parent before its children, children in order), so a later one is on
/// top. A graphic that is a raycast target catches the pointer: a click on it goes to the button it
/// belongs to (on its object or a parent), or to nothing, so panels shield what lies under them.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Selectable? _tintOwner;

    protected Graphic(bool raycastTarget) { RaycastTarget = raycastTarget; }

    /// <summary>RGBA; components are clamped to 0..1 when drawn.</summary>
    [field: SerializeField] public Color Color { get; set; } = Color.White;

    [field: SerializeField] public bool RaycastTarget { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of the live button or slider that shows through it.</summary>
    public Color DrawColor
    {
        get
        {
            Selectable? s = _tintOwner;
            if (s is not null && s.Live && !s.DestroyRequested && ReferenceEquals(s.TargetGraphic, this)) return Color * s.CurrentTint;
            return Color;
        }
    }

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect GetCanvasRect() => UISystem.CanvasRectOf(GameObject);

    internal void SetTintOwner(Selectable s) => _tintOwner = s;
}
