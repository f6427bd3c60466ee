using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>
/// --replay PATH: plays a recorded level run back, headless or in a window, with no input from the
/// player. The run has no profile folder: its settings store is a copy of the recorded one, in
/// memory, so neither settings.json nor the leaderboard nor the replays folder is touched.
/// Exit 0 when the result is the recorded one, 1 at the first frame where it parts (or when the
/// playback logged an exception), 2 for a file that is not a replay this game can play.
/// </summary>
public static class ReplayRun
{
    public static int Run(GameOptions options, IReadOnlyList<SceneDefinition> scenes, TextWriter stdout, TextWriter stderr)
    {
        string path = options.Replay!;
        Replay replay;
        try
        {
            replay = Replay.Load(path);
        }
        catch (ReplayFormatException ex)
        {
            stderr.WriteLine($"wingfire: the replay '{path}' is refused: {ex.Message}");
            return GameLauncher.ExitUsage;
        }

        Runtime? runtime = null;
        try
        {
            runtime = NewRuntime(replay, scenes, stderr);
            var game = new GameReplayBridge();
            ReplayPlayer player;
            try
            {
                player = ReplayPlayer.Start(runtime, replay, game);
            }
            catch (ReplayFormatException ex)
            {
                stderr.WriteLine($"wingfire: the replay '{path}' is refused: {ex.Message}");
                return GameLauncher.ExitUsage;
            }
            var stats = new RunStats();
            int code = options.Headless
                ? HeadlessRunner.Run(runtime, options, stats, player)
                : WindowHost.Run(runtime, options, stats, player);
            player.Complete();
            runtime.Shutdown();
            if (options.Report is not null) RunReport.Write(options.Report, runtime, stats);
            // A desync is said first: it is why a window's run ended early (and missed its screenshot frame, say).
            if (player.Desync is { } desync)
            {
                stderr.WriteLine($"wingfire: the replay '{path}' parts from its recording at {desync}");
                return GameLauncher.ExitFailed;
            }
            if (code != GameLauncher.ExitOk) return code;
            if (runtime.Log.Exceptions > 0) return GameLauncher.ExitFailed;
            string played = player.Frame < replay.Frames ? $"{player.Frame} of {replay.Frames} frames" : $"{replay.Frames} frames";
            stdout.WriteLine($"replay of {replay.Level}: {played} played, the same result as the recording");
            return GameLauncher.ExitOk;
        }
        catch (ReplayFormatException ex)
        {
            // Only a frame's input is decoded during play, and the whole input was checked on load.
            stderr.WriteLine($"wingfire: the replay '{path}' is refused: {ex.Message}");
            return GameLauncher.ExitUsage;
        }
        catch (Exception ex)
        {
            if (runtime is not null) runtime.Log.Exception(ex, "the replay failed");
            else stderr.WriteLine("[error] the replay failed: " + ex);
            return GameLauncher.ExitFailed;
        }
        finally
        {
            runtime?.Dispose();
        }
    }

    /// <summary>A runtime to play <paramref name="replay"/> on: no profile folder (the settings live in memory), no input but the recording's.</summary>
    internal static Runtime NewRuntime(Replay replay, IReadOnlyList<SceneDefinition> scenes, TextWriter console, LogLevel consoleLevel = LogLevel.Information) =>
        new(new RuntimeOptions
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
}
