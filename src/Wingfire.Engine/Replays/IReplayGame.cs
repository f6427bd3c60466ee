using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// What a replay needs from the game above the engine: the values that make up its result, the
/// progress it holds outside the settings store, and the ship it flies.
/// </summary>
public interface IReplayGame
{
    /// <summary>The values compared between a recording and its playback, in a fixed order.</summary>
    IReadOnlyList<ReplayWatch> Watches { get; }

    /// <summary>A level run starts (its scene is built, its first frame is next): find what the watches read.</summary>
    void LevelStarted(Runtime runtime);

    /// <summary>The current value of watch <paramref name="watch"/>.</summary>
    long Read(int watch);

    /// <summary>Recording: write progress held in memory into the settings store, so the store's copy is what the level reads.</summary>
    void SaveProgress(Runtime runtime);

    /// <summary>The ship chosen for the level ("" for none).</summary>
    string ChosenShip { get; }

    /// <summary>Playback: choose the recorded ship; false for a name this game does not have.</summary>
    bool ChooseShip(string ship);

    /// <summary>Names the build of the game's code and content, kept in each recording ("" names none).</summary>
    string Build => "";
}
