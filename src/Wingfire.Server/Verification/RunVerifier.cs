using System;
using System.IO;
using System.Security.Cryptography;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Server.Verification;

/// <summary>
/// Plays one uploaded replay back with the game's own code and judges it. A run is accepted only
/// when it is a whole replay of this build, of a level on the board, from a starting state the game
/// can reach, not too long, and the playback reproduces the recording to its end (the desync check,
/// the way the level ends included). The game keeps its state in static instances, so one process
/// plays one run at a time: the server runs this in a verifier process of its own per run.
/// </summary>
public static class RunVerifier
{
    public static Verdict Verify(byte[] bytes, VerifyLimits limits)
    {
        if (Check(bytes, limits, out Replay? replay, out string? key) is { } refused) return refused;
        return Play(replay!, key!, limits);
    }

    /// <summary>
    /// Everything but the playback: the file, the build, the length and the start. It touches no
    /// game state, so the server runs it in its own process and starts a verifier only for a run
    /// that passes (most damaged uploads never cost a process). Null when the run is to be played.
    /// </summary>
    public static Verdict? Check(byte[] bytes, VerifyLimits limits, out Replay? replay, out string? key)
    {
        key = null;
        try
        {
            replay = Replay.Parse(bytes);
        }
        catch (ReplayFormatException ex)
        {
            replay = null;
            return Verdict.Refused("damaged file: " + ex.Message);
        }
        key = RunKey(replay);
        if (replay.Build != GameBuild.Current)
        {
            string theirs = replay.Build.Length == 0 ? "names no build" : $"is of build {replay.Build}";
            return Verdict.Refused($"another game version: the run {theirs}; this server verifies build {GameBuild.Current}", replay, key);
        }
        if (replay.Frames > limits.MaxFrames) return Verdict.Refused($"too long: {replay.Frames} frames, more than the limit of {limits.MaxFrames}", replay, key);
        if (StartingState.Problem(replay) is { } unreachable) return Verdict.Refused("unreachable starting state: " + unreachable, replay, key);
        return null;
    }

    private static Verdict Play(Replay replay, string key, VerifyLimits limits)
    {
        Runtime? runtime = null;
        try
        {
            runtime = ReplayStart.NewRuntime(replay, GameScenes.Create(), TextWriter.Null);
            ReplayPlayer player;
            GameReplayBridge game;
            try
            {
                player = ReplayStart.Play(runtime, replay, out game);
            }
            catch (ReplayFormatException ex)
            {
                return Verdict.Refused("damaged file: " + ex.Message, replay, key);
            }
            long score = -1, lives = -1, bossDeath = -1;
            int frames = 0;
            // The frame count is bounded by the file (checked above), and each second of play
            // checks the level's size and the heap, so no run can play past its bounds.
            while (!player.Finished && !runtime.HasQuit && !runtime.QuitRequested)
            {
                runtime.Step(player.PrepareFrame());
                frames++;
                // The last values the level had: a level that loads the next scene leaves no ship to read.
                if (game.Read(0) is >= 0 and long s) score = s;
                if (game.Read(1) is >= 0 and long l) lives = l;
                if (game.Read(4) is >= 0 and long b) bossDeath = b;
                if (frames % 60 == 0)
                {
                    if (runtime.ObjectCount > limits.MaxObjects) return Verdict.Refused($"too large: {runtime.ObjectCount} live objects at frame {frames}, more than the limit of {limits.MaxObjects}", replay, key);
                    if (GC.GetTotalMemory(false) > limits.MaxHeapBytes) return Verdict.Refused($"too large: the playback ran past its memory bound of {limits.MaxHeapBytes / (1024 * 1024)} MiB at frame {frames}", replay, key);
                }
            }
            player.Complete();
            if (player.Desync is { } desync) return Verdict.Refused($"desync at frame {desync.Frame}: {desync.What}", replay, key);
            if (player.Frame < replay.Frames) return Verdict.Refused($"desync at frame {player.Frame}: the game quit before the recording's {replay.Frames} frames", replay, key);
            if (runtime.Log.Exceptions > 0) return Verdict.Refused("the playback failed: the game raised an error while playing the run", replay, key);
            if (score < 0) return Verdict.Refused("unreachable starting state: the level never had a ship", replay, key);
            return new Verdict
            {
                Accepted = true,
                Level = replay.Level,
                Ship = replay.Ship,
                Score = score,
                Frames = replay.Frames,
                Ending = bossDeath >= 0 ? "cleared" : lives == 0 ? "game over" : replay.Ending == ReplayEnding.SceneLoad ? "left for " + replay.NextScene : "quit",
                RunKey = key,
            };
        }
        catch (ReplayFormatException ex)
        {
            return Verdict.Refused("damaged file: " + ex.Message, replay, key);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return Verdict.Refused("the playback failed: " + ex.GetType().Name, replay, key);
        }
        finally
        {
            runtime?.Dispose();
        }
    }

    /// <summary>
    /// The run without its claimed result: its build, level, ship, starting state and input. Two
    /// uploads with the same key are the same run, whatever result each claims.
    /// </summary>
    public static string RunKey(Replay replay)
    {
        var bare = new Replay
        {
            Level = replay.Level,
            Ship = replay.Ship,
            Build = replay.Build,
            RunSeed = replay.RunSeed,
            RandomState = replay.RandomState,
            Clock = replay.Clock,
            Settings = replay.Settings,
            Watches = replay.Watches,
            Frames = replay.Frames,
            Input = replay.Input,
            Marks = [],
            Final = new long[replay.Watches.Count],
            Ending = ReplayEnding.RunEnded,
        };
        return Convert.ToHexStringLower(SHA256.HashData(bare.ToBytes()));
    }
}
