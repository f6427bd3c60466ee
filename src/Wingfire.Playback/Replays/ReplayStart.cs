using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;

namespace Wingfire.Playback;

/// <summary>
/// How a replay's run begins wherever it is played back (the desktop's --replay, the server's
/// check): a runtime with no profile, the recorded seed, scripted input and the screen size every
/// recording starts at, and the replay's player started on it with the game's side.
/// </summary>
public static class ReplayStart
{
    /// <summary>A runtime to play <paramref name="replay"/> on: no profile folder (the settings live in memory), no input but the recording's.</summary>
    public static Runtime NewRuntime(Replay replay, IReadOnlyList<SceneDefinition> scenes, TextWriter console, LogLevel consoleLevel = LogLevel.Information) => new(new RuntimeOptions
    {
        Scenes = scenes,
        ProfileFolder = null,
        Seed = replay.RunSeed,
        Input = new ScriptedInput(),
        Console = console,
        ScreenWidth = ReplayFileLayout.InitialScreenWidth,
        ScreenHeight = ReplayFileLayout.InitialScreenHeight,
        ConsoleLevel = consoleLevel,
    });

    /// <summary>Starts the playback, reading the game through <paramref name="game"/>; a <see cref="ReplayFormatException"/> when the runtime cannot play this replay.</summary>
    public static ReplayPlayer Play(Runtime runtime, Replay replay, out GameReplayBridge game)
    {
        game = new GameReplayBridge();
        return ReplayPlayer.Start(runtime, replay, game);
    }
}
