namespace Wingfire.Engine;

// Keyboard and pad: the arrows, WASD, the d-pad and the left stick move the focus to the nearest
// widget in that direction (a held direction repeats); Enter or the pad's A uses the focused
// widget; Escape or the pad's B raises Cancelled. While a field is being edited, keys type into it.
// The keys reach only what the pointer could: a widget under a dialog's veil is passed by, so the
// focus stays in the dialog until it closes.
public sealed partial class UISystem
{
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;
    private const float AxisThreshold = 0.5f;

    private MoveDirection _heldDirection;
    private bool _holding;
    private float _repeatTimer;

    private void UpdateKeys(InputSystem input, IUIInputSource? extra, float realDelta)
    {
        if (Focused is InputField { IsEditing: true } field)
        {
            if (extra is not null) field.Type(extra.TypedText);
            if (input.GetKeyDown(KeyCode.Backspace)) field.Backspace();
            if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Escape)) field.DeactivateInputField();
            _holding = false;
            return;
        }

        if (input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.PadB)) Cancelled?.Invoke();

        Selectable? focused = Focused;
        if (focused is not null && (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.PadA))) focused.OnSubmit();

        if (!ReadDirection(input, out MoveDirection dir))
        {
            _holding = false;
            return;
        }
        if (!_holding || dir != _heldDirection)
        {
            _holding = true;
            _heldDirection = dir;
            _repeatTimer = RepeatDelay;
            Move(dir);
            return;
        }
        _repeatTimer -= realDelta;
        if (_repeatTimer > 0f) return;
        _repeatTimer += RepeatInterval;
        if (_repeatTimer <= 0f) _repeatTimer = RepeatInterval;
        Move(dir);
    }

    private static bool ReadDirection(InputSystem input, out MoveDirection dir)
    {
        float h = input.GetAxisRaw("Horizontal"), v = input.GetAxisRaw("Vertical");
        float ah = h < 0f ? -h : h, av = v < 0f ? -v : v;
        dir = MoveDirection.Up;
        if (ah < AxisThreshold && av < AxisThreshold) return false;
        if (ah > av) dir = h > 0f ? MoveDirection.Right : MoveDirection.Left;
        else dir = v > 0f ? MoveDirection.Up : MoveDirection.Down;
        return true;
    }

    /// <summary>One navigation step, as the arrow keys take it (also for the autoplay pilot and tests).</summary>
    public void Move(MoveDirection dir)
    {
        Selectable? focused = Focused;
        int from = focused is null ? -1 : NavIndex(focused);
        if (from < 0)
        {
            // Nothing focused yet: the first step only shows where the focus is.
            int start = _anchor is not null && _anchor.IsAlive ? NavIndex(_anchor) : -1;
            if (start < 0) start = FirstNavigable();
            if (start >= 0) SetFocus(_nav[start].Selectable);
            return;
        }
        if (focused!.OnMove(dir)) return;
        Selectable? named = focused.SelectOn(dir);
        if (named is not null && named.IsAlive && NavIndex(named) >= 0)
        {
            SetFocus(named);
            return;
        }
        int best = Nearest(from, dir);
        if (best >= 0) SetFocus(_nav[best].Selectable);
    }

    private bool Navigable(int i)
    {
        NavItem item = _nav[i];
        Selectable s = item.Selectable;
        return s.Navigation == NavigationMode.Automatic && s.IsInteractable() && !CoveredAt(item.Hit, item.Center);
    }

    private int NavIndex(Selectable s)
    {
        for (int i = 0; i < _nav.Count; i++)
        {
            if (ReferenceEquals(_nav[i].Selectable, s)) return Navigable(i) ? i : -1;
        }
        return -1;
    }

    // The top one on screen, the leftmost among equals.
    private int FirstNavigable()
    {
        int best = -1;
        for (int i = 0; i < _nav.Count; i++)
        {
            if (!Navigable(i)) continue;
            if (best < 0) { best = i; continue; }
            Vector2 c = _nav[i].Center, b = _nav[best].Center;
            if (c.Y > b.Y + 0.5f || (c.Y > b.Y - 0.5f && c.X < b.X)) best = i;
        }
        return best;
    }

    // The usable widget closest to a canvas point, in any direction.
    private Selectable? NearestTo(Vector2 point)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _nav.Count; i++)
        {
            if (!Navigable(i)) continue;
            float d = (_nav[i].Center - point).SqrMagnitude;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best >= 0 ? _nav[best].Selectable : null;
    }

    // Looks within 63 degrees either side of the direction (no more than twice as far across as along)
    // and favours widgets straight along it and close by: the distance along over the squared distance.
    private int Nearest(int from, MoveDirection dir)
    {
        Vector2 d = dir switch
        {
            MoveDirection.Left => Vector2.Left,
            MoveDirection.Right => Vector2.Right,
            MoveDirection.Up => Vector2.Up,
            _ => Vector2.Down,
        };
        Vector2 origin = _nav[from].Center;
        Selectable self = _nav[from].Selectable;
        int best = -1;
        float bestScore = 0f;
        for (int i = 0; i < _nav.Count; i++)
        {
            Selectable s = _nav[i].Selectable;
            if (ReferenceEquals(s, self) || !Navigable(i)) continue;
            Vector2 v = _nav[i].Center - origin;
            float dot = Vector2.Dot(d, v);
            float across = d.X * v.Y - d.Y * v.X;
            if (dot <= 0f || (across < 0f ? -across : across) > 2f * dot) continue;
            float score = dot / v.SqrMagnitude;
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
