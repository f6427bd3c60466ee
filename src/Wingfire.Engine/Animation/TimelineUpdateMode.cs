namespace Wingfire.Engine;

/// <summary>Which clock a timeline runs on.</summary>
public enum TimelineUpdateMode
{
    /// <summary>Game time: it stands still while the time scale is 0.</summary>
    GameTime,

    /// <summary>Real time: it runs on while the game is frozen.</summary>
    UnscaledGameTime,
}
