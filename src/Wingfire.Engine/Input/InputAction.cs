namespace Wingfire.Engine;

/// <summary>The things a player does with keys and pad buttons, whatever keys they are bound to.</summary>
public enum InputAction
{
    /// <summary>Pause and resume a level.</summary>
    Pause,

    /// <summary>Fire the ship's special ability, as its button does.</summary>
    Special,

    /// <summary>Use the focused menu button.</summary>
    MenuConfirm,

    /// <summary>Leave a menu screen (the phone's back key).</summary>
    MenuBack,

    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
}
