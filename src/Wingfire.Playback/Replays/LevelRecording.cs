using System;
using Wingfire.Engine;

namespace Wingfire.Playback;

/// <summary>
/// Every level run of the game is recorded: scenes whose name starts with "Fase" go to the
/// profile's replays folder (the newest 20 kept). --record PATH names the file instead, and then the
/// --scene a run starts in counts as a level too, so a sandbox run can be recorded for a bug report.
/// </summary>
public static class LevelRecording
{
    public const string LevelPrefix = "Fase";

    public static bool IsLevel(string scene) => scene.StartsWith(LevelPrefix, StringComparison.Ordinal);

    public static ReplayRecorder Attach(Runtime runtime, GameOptions options)
    {
        string? start = options.Record is not null ? options.Scene : null;
        return ReplayRecorder.Attach(runtime, new GameReplayBridge(), scene => IsLevel(scene) || scene == start, runtime.ProfileFolder, options.Record);
    }
}
