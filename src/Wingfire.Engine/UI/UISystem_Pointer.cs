namespace Wingfire.Engine;

// The pointer: the first finger down (the mouse's left button on the desktop). A press reaches the
// widget under it; a release over the same widget clicks it; a drag past a few pixels inside a
// scroll area scrolls it instead and lets go of the press.
public sealed partial class UISystem
{
    /// <summary>How far (reference pixels) a press moves before it becomes a scroll.</summary>
    public const float DragThreshold = 20f;

    private int _pointerId = -1;
    private Selectable? _pressed;
    private ScrollRect? _pressScroll;
    private bool _dragging;
    private Vector2 _pressPos;
    private Vector2 _lastPos;
    private Selectable? _hovered;
    private Selectable? _anchor;

    private void UpdatePointer(InputSystem input)
    {
        int n = input.TouchCount;
        if (_pointerId < 0)
        {
            for (int i = 0; i < n; i++)
            {
                Touch t = input.GetTouch(i);
                if (t.Phase != TouchPhase.Began) continue;
                BeginPress(t);
                return;
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            Touch t = input.GetTouch(i);
            if (t.FingerId != _pointerId) continue;
            switch (t.Phase)
            {
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    MovePress(ScreenToCanvas(t.Position));
                    break;
                case TouchPhase.Ended:
                    EndPress(ScreenToCanvas(t.Position), true);
                    break;
                case TouchPhase.Canceled:
                    EndPress(default, false);
                    break;
                case TouchPhase.Began:
                    // The same finger id went down again without us seeing it lift: start over.
                    EndPress(default, false);
                    BeginPress(t);
                    break;
            }
            return;
        }
        EndPress(default, false);
    }

    private void BeginPress(Touch t)
    {
        Vector2 p = ScreenToCanvas(t.Position);
        _pointerId = t.FingerId;
        _pressPos = p;
        _lastPos = p;
        _dragging = false;
        int hit = Raycast(p);
        Selectable? target = hit >= 0 ? _hits[hit].Target : null;
        ScrollRect? scroll = hit >= 0 ? _hits[hit].Scroll : null;
        _pressScroll = scroll is not null && scroll.CanScroll ? scroll : null;
        if (target is not null && !target.IsInteractable()) target = null;

        // Only a field keeps the focus a press gives it (to type into); any other press clears the
        // keyboard focus, which ends the editing of a field, and leaves no highlight behind a click.
        SetFocus(target as InputField);
        _pressed = target;
        if (target is null) return;
        _anchor = target;
        target.Pressed = true;
        target.OnPointerDown(p);
    }

    private void MovePress(Vector2 p)
    {
        if (_dragging)
        {
            if (_pressScroll is not null && _pressScroll.IsAlive) _pressScroll.ScrollBy(_pressScroll.FreeAxes(p - _lastPos));
        }
        else if (_pressed is Slider slider)
        {
            if (slider.IsInteractable()) slider.OnPointerDrag(p);
        }
        else if (_pressScroll is not null && ScrollRect.Length(_pressScroll.FreeAxes(p - _pressPos)) > DragThreshold)
        {
            _dragging = true;
            ReleasePressed();
            if (_pressScroll.IsAlive) _pressScroll.ScrollBy(_pressScroll.FreeAxes(p - _pressPos));
        }
        _lastPos = p;
    }

    private void EndPress(Vector2 p, bool lifted)
    {
        Selectable? pressed = _pressed;
        ReleasePressed();
        _pointerId = -1;
        _pressScroll = null;
        _dragging = false;
        if (!lifted || pressed is null || !pressed.IsAlive) return;
        int hit = Raycast(p);
        bool over = hit >= 0 && ReferenceEquals(_hits[hit].Target, pressed);
        pressed.OnPointerUp(p, over && pressed.IsInteractable());
    }

    private void ReleasePressed()
    {
        if (_pressed is not null) _pressed.Pressed = false;
        _pressed = null;
    }

    private void UpdateWheel(InputSystem input, IUIInputSource? extra)
    {
        if (extra is null) return;
        Vector2 wheel = extra.ScrollDelta;
        if (wheel.X == 0f && wheel.Y == 0f) return;
        int hit = Raycast(ScreenToCanvas(input.MousePosition));
        ScrollRect? scroll = hit >= 0 ? _hits[hit].Scroll : null;
        if (scroll is null || !scroll.CanScroll) return;
        // The wheel turned away from the player shows what lies above (or, sideways only, to the left).
        Vector2 delta = scroll.Vertical
            ? new Vector2(scroll.WheelStep(wheel.X), scroll.WheelStep(wheel.Y))
            : new Vector2(scroll.WheelStep(wheel.Y + wheel.X), 0f);
        scroll.ScrollBy(delta);
    }

    private void UpdateHover(InputSystem input)
    {
        int hit = Raycast(ScreenToCanvas(input.MousePosition));
        Selectable? over = hit >= 0 ? _hits[hit].Target : null;
        if (ReferenceEquals(over, _hovered)) return;
        if (_hovered is not null) _hovered.Hovered = false;
        _hovered = over;
        if (over is not null) over.Hovered = true;
    }
}
