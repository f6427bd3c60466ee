namespace Wingfire.Engine;

/// <summary>
/// A widget the player can use: a button, a slider, an input field. It responds only while it is
/// live (enabled, on an active object) and <see cref="Interactable"/>; either flag off and the
/// pointer, Enter and the pad pass it by. Its state tints its <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    internal bool Pressed;
    internal bool Hovered;

    [field: SerializeField] public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state tints; when unset, the first graphic on the same object.</summary>
    [field: SerializeField] public Graphic? TargetGraphic { get; set; }

    [field: SerializeField] public ColorBlock Colors { get; set; } = ColorBlock.Default;

    [field: SerializeField] public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    /// <summary>
    /// Where the arrow up leads from here, when the nearest widget that way is not the one a player
    /// expects (a row's switch at the far side of a wide slider); unset, or unusable, the nearest one
    /// that way has it. The same for <see cref="SelectOnDown"/>, <see cref="SelectOnLeft"/> and <see cref="SelectOnRight"/>.
    /// </summary>
    [field: SerializeField] public Selectable? SelectOnUp { get; set; }

    [field: SerializeField] public Selectable? SelectOnDown { get; set; }

    [field: SerializeField] public Selectable? SelectOnLeft { get; set; }

    [field: SerializeField] public Selectable? SelectOnRight { get; set; }

    internal Selectable? SelectOn(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => SelectOnUp,
        MoveDirection.Down => SelectOnDown,
        MoveDirection.Left => SelectOnLeft,
        MoveDirection.Right => SelectOnRight,
        _ => null,
    };

    /// <summary>Live and interactable: the pointer and the keys reach it.</summary>
    public bool IsInteractable() => Live && !DestroyRequested && Interactable;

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
            if (!IsInteractable()) return Colors.Disabled;
            if (Pressed) return Colors.Pressed;
            if (IsFocused) return Colors.Selected;
            if (Hovered) return Colors.Highlighted;
            return Colors.Normal;
        }
    }

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect GetCanvasRect() => UISystem.CanvasRectOf(GameObject);

    internal override void OnAwakeInternal()
    {
        if (TargetGraphic is null) TargetGraphic = GetComponent<Graphic>();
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
