using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Server;

/// <summary>What the playback of one uploaded run found.</summary>
public sealed record Verdict
{
    public required bool Accepted { get; init; }

    /// <summary>Why the run was refused (null when accepted).</summary>
    public string? Reason { get; init; }

    public string Level { get; init; } = "";
    public string Ship { get; init; } = "";

    /// <summary>The score the playback reached: the only score the board shows.</summary>
    public long? Score { get; init; }
    public int? Frames { get; init; }

    /// <summary>How the run ended: "cleared" (the boss fell), "game over", "quit" (the game stopped in the level) or "left for" the scene it went to.</summary>
    public string? Ending { get; init; }

    /// <summary>A digest of the run's start and input, the same for the same run whatever its claimed result.</summary>
    public string? RunKey { get; init; }

    public static Verdict Refused(string reason, Replay? replay = null, string? key = null) => new()
    {
        Accepted = false,
        Reason = reason,
        Level = replay?.Level ?? "",
        Ship = replay?.Ship ?? "",
        RunKey = key,
    };
}

/// <summary>The bounds a playback runs within.</summary>
public sealed record VerifyLimits
{
    /// <summary>Frames a run may have: 30 minutes at 60 frames a second, pauses included.</summary>
    public int MaxFrames { get; init; } = 30 * 60 * 60;

    /// <summary>Live objects a level may hold at once; a real level stays in the hundreds.</summary>
    public int MaxObjects { get; init; } = 20_000;

    /// <summary>The managed heap the playback may use; checked every second of play (the verifier process also has a hard limit above it).</summary>
    public long MaxHeapBytes { get; init; } = 768L * 1024 * 1024;
}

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
            runtime = new Runtime(new RuntimeOptions
            {
                Scenes = GameScenes.Create(),
                ProfileFolder = null,
                Seed = replay.RunSeed,
                Input = new ScriptedInput(),
                Console = TextWriter.Null,
                ScreenWidth = ReplayFormat.InitialScreenWidth,
                ScreenHeight = ReplayFormat.InitialScreenHeight,
            });
            var game = new GameReplayBridge();
            ReplayPlayer player;
            try
            {
                player = ReplayPlayer.Start(runtime, replay, game);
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

/// <summary>
/// Whether a run's starting state is one a player can reach: a level on the board that the progress
/// has opened, a ship chosen at the ship select, and every shop and progress key within what the
/// shop sells and the game writes.
/// </summary>
public static class StartingState
{
    /// <summary>The levels on the board, by number.</summary>
    public static readonly IReadOnlyList<string> Levels = ["Fase1", "Fase2", "Fase3", "Fase4", "Fase5", "Fase6"];

    public static readonly IReadOnlyList<string> Ships = ["Ross", "Sam", "Michael"];

    /// <summary>The lives a ship starts with before the shop: the shop adds at most three.</summary>
    public const int BaseLives = 5;

    // Each key the shop or the progress writes, with the values it can hold.
    private static readonly (string Key, int Min, int Max)[] s_ranges =
    [
        ("jogadorVidaMax", 0, BaseLives + Wingfire.Game.Progress.VidasMaxButton.Limite),
        ("limiteVida", 0, Wingfire.Game.Progress.VidasMaxButton.Limite),
        ("jogadorLvl", 0, 3),
        ("aumentaPontos", 0, 3),
        ("itemMagnet", 0, 1),
        ("explosaoHit", 0, 1),
        ("metadeTempoEspecial", 0, 1),
        ("primeiraVezLoja", 0, 1),
        ("estadoFase2", 0, 1),
        ("estadoFase3", 0, 1),
        ("estadoFase4", 0, 1),
        ("estadoFase5", 0, 1),
        ("estadoFase6", 0, 1),
        ("ouro", 0, int.MaxValue),
        ("fichaString", 0, int.MaxValue),
    ];

    /// <summary>What makes the start unreachable, or null when a player can start the run so.</summary>
    public static string? Problem(Replay replay)
    {
        int level = LevelNumber(replay.Level);
        if (level < 1) return $"'{replay.Level}' is not a level on the board";
        if (replay.Ship.Length == 0) return "no ship was chosen, and every level is flown by one";
        if (!Contains(Ships, replay.Ship)) return $"'{replay.Ship}' is not a ship of this game";
        var settings = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach ((string k, SettingValue v) in replay.Settings) settings[k] = v;
        foreach ((string k, int min, int max) in s_ranges)
        {
            if (!settings.TryGetValue(k, out SettingValue v)) continue;
            if (v.Kind != SettingKind.Int) return $"'{k}' holds a {v.Kind.ToString().ToLowerInvariant()}, where the game keeps a whole number";
            if (v.Int < min || v.Int > max) return $"'{k}' is {v.Int}, outside the {min} to {max} the game can reach";
        }
        if (level > 1 && !(settings.TryGetValue("estadoFase" + level, out SettingValue open) && open.Kind == SettingKind.Int && open.Int == 1))
            return $"level {level} was not open";
        return null;
    }

    /// <summary>1 to 6 for a level on the board (by number or scene name), else 0.</summary>
    public static int LevelNumber(string level)
    {
        for (int i = 0; i < Levels.Count; i++)
        {
            if (level == Levels[i] || level == (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) return i + 1;
        }
        return 0;
    }

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        foreach (string s in list)
        {
            if (s == value) return true;
        }
        return false;
    }
}
