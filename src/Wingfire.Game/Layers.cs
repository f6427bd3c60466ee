namespace Wingfire.Game;

/// <summary>The physics layers whose numbers the game's rules fix.</summary>
public static class Layers
{
    /// <summary>Boss stop zones: bosses and the last mini-boss halt on them.</summary>
    public const int BossStop = 12;

    /// <summary>Objects on this layer stop player shots, whatever their tag.</summary>
    public const int StopsPlayerShots = 17;

    /// <summary>The level-5 boss's stop zone.</summary>
    public const int BossFase5Stop = 20;
}
