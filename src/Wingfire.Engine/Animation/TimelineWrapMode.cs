namespace Wingfire.Engine;

/// <summary>What a timeline does when it reaches its end.</summary>
public enum TimelineWrapMode
{
    /// <summary>It stops: its time goes back to 0 and <see cref="TimelinePlayer.Stopped"/> is raised.</summary>
    None,

    /// <summary>It stays on its last moment, still playing, until stopped.</summary>
    Hold,

    /// <summary>It starts again from 0; its calls fire again on every pass.</summary>
    Loop,
}
