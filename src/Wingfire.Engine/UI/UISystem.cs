using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Runs the run's canvases once a frame, in the late phase: lays the live elements out in draw
/// order, sends the pointer's press, drag and release to the topmost element under it, scrolls
/// with the wheel, types into the field being edited, and moves the keyboard and pad focus.
/// The desktop draws <see cref="DrawList"/> after calling <see cref="Refresh"/>.
/// </summary>
public sealed partial class UISystem : IFrameTicker
{
    private struct HitItem
    {
        public Rect Rect;
        public Rect Clip;
        public bool Clipped;
        public Selectable? Target;
        public ScrollRect? Scroll;
    }

    private struct NavItem
    {
        public Selectable Selectable;
        public Vector2 Center;

        /// <summary>Where the widget's own hit item lies in the hit list (its place in draw order).</summary>
        public int Hit;
    }

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private Canvas[] _canvasOrder = new Canvas[8];
    private readonly List<UIDrawItem> _draw = new();
    private readonly List<HitItem> _hits = new();
    private readonly List<NavItem> _nav = new();
    private readonly List<InputField> _fields = new();
    private Selectable? _focused;
    private float _scale = 1f;

    internal UISystem(Runtime runtime) { _runtime = runtime; }

    /// <summary>Every canvas, templates included, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The graphics to draw, bottom first, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _draw;

    /// <summary>The widget with the keyboard and pad focus, if any.</summary>
    public Selectable? Focused => _focused is not null && _focused.IsAlive ? _focused : null;

    /// <summary>Escape or the pad's B was pressed this frame. Game code may also read the Escape key itself.</summary>
    public event Action? Cancelled;

    internal void Add(Canvas c) => _canvases.Add(c);
    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>Gives the focus to a widget (or to none); the widget that had it is told.</summary>
    public void SetFocus(Selectable? selectable)
    {
        Selectable? old = _focused;
        if (ReferenceEquals(old, selectable)) return;
        _focused = selectable;
        if (old is not null && old.IsAlive) old.OnFocusLost();
    }

    /// <summary>Lays out the live canvases for the current hierarchy and viewport size.</summary>
    public void Refresh()
    {
        _draw.Clear();
        _hits.Clear();
        _nav.Clear();
        _fields.Clear();
        _scale = Canvas.ScaleFor(_runtime.ScreenWidth, _runtime.ScreenHeight);
        int count = OrderCanvases();
        for (int i = 0; i < count; i++)
        {
            Canvas canvas = _canvasOrder[i];
            Walk(canvas.GameObject, canvas.Rect, default, false, null, null, true);
        }
        Array.Clear(_canvasOrder, 0, count);
    }

    // Live canvases by sorting order, then creation order (a stable insertion sort into a reused array).
    private int OrderCanvases()
    {
        if (_canvasOrder.Length < _canvases.Count) _canvasOrder = new Canvas[Math.Max(_canvases.Count, _canvasOrder.Length * 2)];
        int n = 0;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (!c.Live || c.DestroyRequested) continue;
            int j = n++;
            while (j > 0 && _canvasOrder[j - 1].SortingOrder > c.SortingOrder)
            {
                _canvasOrder[j] = _canvasOrder[j - 1];
                j--;
            }
            _canvasOrder[j] = c;
        }
        return n;
    }

    private void Walk(GameObject go, Rect parentRect, Rect clip, bool clipped, Selectable? selectable, ScrollRect? scroll, bool root)
    {
        if (!go.ActiveCached || go.DestroyRequested) return;
        List<Component> components = go.Components;
        Rect rect = parentRect;
        if (!root)
        {
            for (int i = 0; i < components.Count; i++)
            {
                // A canvas inside a canvas draws on its own, in its own order.
                if (components[i] is Canvas nested && nested.Live) return;
            }
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RectTransform rt && !rt.DestroyRequested)
                {
                    rect = rt.Layout(parentRect);
                    break;
                }
            }
        }

        Rect childClip = clip;
        bool childClipped = clipped;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is not Behaviour b || !b.Live || b.DestroyRequested) continue;
            switch (c)
            {
                case Selectable s:
                    selectable = s;
                    if (s.TargetGraphic is { } target) target.SetTintOwner(s);
                    if (!clipped || clip.Intersect(rect).Width > 0f) _nav.Add(new NavItem { Selectable = s, Center = rect.Center, Hit = _hits.Count });
                    _hits.Add(new HitItem { Rect = rect, Clip = clip, Clipped = clipped, Target = s, Scroll = scroll });
                    if (s is InputField field) _fields.Add(field);
                    break;
                case ScrollRect sr:
                    scroll = sr;
                    Rect view = sr.Viewport is { } vp && vp.IsAlive && !ReferenceEquals(vp.GameObject, go) ? vp.GetCanvasRect() : rect;
                    childClip = childClipped ? childClip.Intersect(view) : view;
                    childClipped = true;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.Live || g.DestroyRequested) continue;
            _draw.Add(new UIDrawItem(g, rect, clip, clipped, _scale));
            if (g.RaycastTarget) _hits.Add(new HitItem { Rect = rect, Clip = clip, Clipped = clipped, Target = selectable, Scroll = scroll });
        }

        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i].GameObject, rect, childClip, childClipped, selectable, scroll, false);
        }
    }

    /// <summary>The rectangle of an object in canvas units: laid out up its parents to its canvas (or to the whole screen).</summary>
    internal static Rect CanvasRectOf(GameObject go)
    {
        List<Component> components = go.Components;
        RectTransform? rt = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].DestroyRequested) continue;
            if (components[i] is Canvas canvas) return canvas.Rect;
            if (rt is null && components[i] is RectTransform r) rt = r;
        }
        Transform? parent = go.Transform.Parent;
        Rect parentRect = parent is not null ? CanvasRectOf(parent.GameObject) : ScreenRect(go.Runtime);
        return rt is null ? parentRect : rt.Layout(parentRect);
    }

    private static Rect ScreenRect(Runtime runtime)
    {
        float s = Canvas.ScaleFor(runtime.ScreenWidth, runtime.ScreenHeight);
        return new Rect(0f, 0f, Math.Max(1, runtime.ScreenWidth) / s, Math.Max(1, runtime.ScreenHeight) / s);
    }

    /// <summary>A viewport pixel (origin bottom left) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Canvas.ScaleFor(_runtime.ScreenWidth, _runtime.ScreenHeight);

    /// <summary>The widget that a press at this viewport pixel would reach (null when nothing, or a panel, takes it).</summary>
    public Selectable? RaycastSelectable(Vector2 screen)
    {
        int hit = Raycast(ScreenToCanvas(screen));
        return hit >= 0 ? _hits[hit].Target : null;
    }

    /// <summary>Whether something of the UI (a widget or a raycast-target graphic) is under this viewport pixel.</summary>
    public bool IsOverUI(Vector2 screen) => Raycast(ScreenToCanvas(screen)) >= 0;

    // The topmost hit item under a canvas point: the last in draw order.
    private int Raycast(Vector2 p)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            HitItem h = _hits[i];
            if (h.Rect.Contains(p) && (!h.Clipped || h.Clip.Contains(p))) return i;
        }
        return -1;
    }

    void IFrameTicker.Tick(Runtime runtime, float scaledDelta, float realDelta)
    {
        Refresh();
        ValidateFocus();
        InputSystem input = runtime.Input;
        IUIInputSource? extra = input.UISource;
        UpdatePointer(input);
        UpdateWheel(input, extra);
        UpdateHover(input);
        UpdateKeys(input, extra, realDelta);
        double now = runtime.Clock.UnscaledTime;
        for (int i = 0; i < _fields.Count; i++) _fields[i].RefreshDisplay(now);
    }

    // The focus never stays on a widget the player cannot use, nor on one a dialog has covered: a
    // dialog owns the focus until it closes. A widget the game switched off where it stands (an
    // upgrade bought for good) hands the focus to its nearest usable neighbour, so a player steering
    // with keys still sees where they are; one that went away, or went under a dialog, takes it along.
    private void ValidateFocus()
    {
        Selectable? f = _focused;
        if (f is null) return;
        bool alive = f.IsAlive;
        bool usable = alive && f.IsInteractable();
        if (usable && !IsCovered(f)) return;
        bool switchedOff = alive && !usable && f.GameObject.ActiveInHierarchy;
        SetFocus(switchedOff ? NearestTo(CanvasRectOf(f.GameObject).Center) : null);
    }

    /// <summary>
    /// Something drawn over the middle of the widget would take a press there (a dialog's veil, a
    /// panel): the pointer cannot reach it, so neither do the keys.
    /// </summary>
    public bool IsCovered(Selectable selectable)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            if (ReferenceEquals(_hits[i].Target, selectable)) return CoveredAt(i, _hits[i].Rect.Center);
        }
        return false;
    }

    private bool CoveredAt(int hit, Vector2 centre)
    {
        int top = Raycast(centre);
        return top > hit && !ReferenceEquals(_hits[top].Target, _hits[hit].Target);
    }
}
