namespace Wingfire.Engine;

/// <summary>
/// A widget the player can use: a button, a slider, an input field. It responds only while it is
/// live (enabled, on an active object) and <see cref="Interactable"/>; either flag off and the
/// pointer, Enter and the pad pass it by. Its state tints its <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private ColorBlock _colors = ColorBlock.Default;
    [SerializeField] private NavigationMode _navigation = NavigationMode.Automatic;
    [SerializeField] private Selectable? _selectOnUp;
    [SerializeField] private Selectable? _selectOnDown;
    [SerializeField] private Selectable? _selectOnLeft;
    [SerializeField] private Selectable? _selectOnRight;
    internal bool Pressed;
    internal bool Hovered;

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic the state tints; when unset, the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set => _targetGraphic = value;
    }

    public ColorBlock Colors
    {
        get => _colors;
        set => _colors = value;
    }

    public NavigationMode Navigation
    {
        get => _navigation;
        set => _navigation = value;
    }

    /// <summary>
    /// Where the arrow up leads from here, when the nearest widget that way is not the one a player
    /// expects (a row's switch at the far side of a wide slider); unset, or unusable, the nearest one
    /// that way has it. The same for <see cref="SelectOnDown"/>, <see cref="SelectOnLeft"/> and <see cref="SelectOnRight"/>.
    /// </summary>
    public Selectable? SelectOnUp
    {
        get => _selectOnUp;
        set => _selectOnUp = value;
    }

    public Selectable? SelectOnDown
    {
        get => _selectOnDown;
        set => _selectOnDown = value;
    }

    public Selectable? SelectOnLeft
    {
        get => _selectOnLeft;
        set => _selectOnLeft = value;
    }

    public Selectable? SelectOnRight
    {
        get => _selectOnRight;
        set => _selectOnRight = value;
    }

    internal Selectable? SelectOn(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => _selectOnUp,
        MoveDirection.Down => _selectOnDown,
        MoveDirection.Left => _selectOnLeft,
        MoveDirection.Right => _selectOnRight,
        _ => null,
    };

    /// <summary>Live and interactable: the pointer and the keys reach it.</summary>
    public bool IsInteractable() => Live && !DestroyRequested && _interactable;

    /// <summary>The pointer holds it down.</summary>
    public bool IsPressed => Pressed;

    /// <summary>The mouse is over it.</summary>
    public bool IsHovered => Hovered;

    /// <summary>It has the keyboard and pad focus.</summary>
    public bool IsFocused => Owner is not null && ReferenceEquals(Owner.Runtime.UI.Focused, this);

    /// <summary>Gives it the keyboard and pad focus.</summary>
    public void Select() => Owner!.Runtime.UI.SetFocus(this);

    /// <summary>The tint of the current state.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsInteractable()) return _colors.Disabled;
            if (Pressed) return _colors.Pressed;
            if (IsFocused) return _colors.Selected;
            if (Hovered) return _colors.Highlighted;
            return _colors.Normal;
        }
    }

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect GetCanvasRect() => UISystem.CanvasRectOf(GameObject);

    internal override void OnAwakeInternal()
    {
        if (_targetGraphic is null) _targetGraphic = GetComponent<Graphic>();
    }

    // Pointer and key handling, driven by the UI system. Positions are in canvas units.

    internal virtual void OnPointerDown(Vector2 position) { }
    internal virtual void OnPointerDrag(Vector2 position) { }

    /// <summary>The pointer that pressed it was lifted; <paramref name="over"/> tells whether it was still over it.</summary>
    internal virtual void OnPointerUp(Vector2 position, bool over) { }

    /// <summary>Enter or the pad's A while it has the focus.</summary>
    internal virtual void OnSubmit() { }

    /// <summary>A navigation step while it has the focus; true when the widget used it (a slider's left and right).</summary>
    internal virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>The focus moved elsewhere.</summary>
    internal virtual void OnFocusLost() { }
}
