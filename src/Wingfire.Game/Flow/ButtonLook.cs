using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// A menu button's looks beyond its tint: the pressed face while held, a glow while the mouse is over
/// it, and a bright frame while it has the keyboard or pad focus, so a player steering with keys
/// always sees where Enter will go. Only changes are written, so a steady frame costs nothing.
/// </summary>
public sealed class ButtonLook : Behaviour
{
    public Selectable? button;
    public Image? image;
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public GameObject? hoverGlow;
    public GameObject? focusFrame;

    protected override void Start()
    {
        if (button == null) button = GetComponent<Selectable>();
        if (image == null) image = GetComponent<Image>();
        // Stryker disable once all : the first LateUpdate, in this same frame, shows or hides the glow and the frame by the button's state
        if (hoverGlow != null) hoverGlow.SetActive(false);
        // Stryker disable once all : the first LateUpdate, in this same frame, shows or hides the glow and the frame by the button's state
        if (focusFrame != null) focusFrame.SetActive(false);
    }

    protected override void LateUpdate()
    {
        // Stryker disable once Statement : a button look always sits on a button, which Start finds
        if (button == null) return;
        bool usable = button.IsInteractable();
        bool pressed = usable && button.IsPressed;
        if (image != null && normalSprite != null)
        {
            Sprite face = pressed && pressedSprite != null ? pressedSprite : normalSprite;
            if (!ReferenceEquals(image.Sprite, face)) image.Sprite = face;
        }
        Show(hoverGlow, usable && button.IsHovered && !pressed);
        Show(focusFrame, usable && button.IsFocused);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
