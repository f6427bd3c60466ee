namespace Wingfire.Engine;

public enum NavigationMode
{
    /// <summary>Arrow keys and the pad reach it, by its position on screen.</summary>
    Automatic,

    /// <summary>Only the pointer reaches it (in-game buttons, so steering the ship never moves the focus).</summary>
    None,
}
