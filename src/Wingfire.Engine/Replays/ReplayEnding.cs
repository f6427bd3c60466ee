namespace Wingfire.Engine;

/// <summary>How a recorded level run ended.</summary>
public enum ReplayEnding : byte
{
    /// <summary>The program stopped (a quit, a closed window, the end of --frames).</summary>
    RunEnded = 0,

    /// <summary>The level loaded another scene (the next level, the menu, itself again).</summary>
    SceneLoad = 1,
}
