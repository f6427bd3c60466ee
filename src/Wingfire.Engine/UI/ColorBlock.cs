namespace Wingfire.Engine;

/// <summary>The tints a button or slider lays over its target graphic in each state.</summary>
public struct ColorBlock
{
    public Color Normal;

    /// <summary>The mouse is over it.</summary>
    public Color Highlighted;

    /// <summary>The pointer holds it down.</summary>
    public Color Pressed;

    /// <summary>It has the keyboard or pad focus.</summary>
    public Color Selected;

    /// <summary>It is not interactable.</summary>
    public Color Disabled;

    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.92f, 0.92f, 0.92f, 1f),
        Pressed = new Color(0.72f, 0.72f, 0.72f, 1f),
        // A warm tint that reads as "this one" from across the room, for keyboard and pad players.
        Selected = new Color(1f, 0.86f, 0.45f, 1f),
        Disabled = new Color(0.6f, 0.6f, 0.6f, 0.6f),
    };
}
