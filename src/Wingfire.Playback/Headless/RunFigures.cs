using Wingfire.Game.Level;

namespace Wingfire.Playback;

/// <summary>What the level run did, as <see cref="LevelRun"/> counted it, over every pass a continue added.</summary>
public readonly record struct RunFigures(int Hits, int Kills, int Enemies, int Rescues, int Rafts, int GoldGained, int Attempts)
{
    /// <summary>The figures of <paramref name="run"/>, or null outside a level.</summary>
    public static RunFigures? Of(LevelRun? run) =>
        run == null ? null : new RunFigures(run.hits, run.kills, run.Enemies, run.rescues, run.Rafts, run.gold, run.attempts);
}
