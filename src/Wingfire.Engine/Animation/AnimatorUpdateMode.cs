namespace Wingfire.Engine;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: it stands still while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time: for interface animations that must move while the game is paused.</summary>
    UnscaledTime,
}
