using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>
/// A short throwaway run of the start scene before the real one, in a runtime of its own with no
/// profile (nothing is read or saved) and no console, flown by the pilot. The runtime compiles
/// every method the first time it runs it, and a first call costs a frame milliseconds: the
/// creation moments, the first frames, shots, hits, explosions and the pilot are all met here
/// instead of in play. The real runtime is made afterwards, so nothing of this run is left in it.
/// A settings save is rehearsed the same way, in a folder of its own that is removed afterwards,
/// and so is the save of a level's replay, which a level's end otherwise compiles in play.
/// </summary>
public static class WarmUp
{
    /// <summary>Frames of the throwaway run: two seconds of play, enough for the ship's first volleys and hits.</summary>
    public const int Frames = 120;

    /// <summary>The scenes a player meets after the splash, in the order a first game meets them.</summary>
    public static readonly IReadOnlyList<string> PlayersPath = ["ChangeLanguage", "MainMenu", "Shop", "Settings", "ShipSelect", "LevelSelect", "Fase1"];

    /// <summary>
    /// Every scene a game from the splash goes through: the player's path, then the later levels and
    /// the credits, each of whose first loads would otherwise compile its own code in play.
    /// </summary>
    public static readonly IReadOnlyList<string> EveryScene = [.. PlayersPath, "Fase2", "Fase3", "Fase4", "Fase5", "Fase6", "Creditos"];

    /// <summary>Frames of each further scene the throwaway run visits: its build and first frames.</summary>
    public const int VisitFrames = 10;

    /// <summary>
    /// Runs it; returns how long it took, in milliseconds. <paramref name="visit"/> names further
    /// scenes it loads after the start scene, each for <see cref="VisitFrames"/> frames, so their
    /// first loads in play (a level's is some 60 ms of compiling) are met here; names that are not
    /// in the build list are passed over.
    /// </summary>
    public static double Run(IReadOnlyList<SceneDefinition> scenes, int startScene, IReadOnlyList<string>? visit = null)
    {
        long start = Stopwatch.GetTimestamp();
        var input = new ScriptedInput();
        string replays = Path.Combine(Path.GetTempPath(), $"wingfire-warmup-replays-{Environment.ProcessId}");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = 1, Input = input });
            // The first level the run leaves (or the start scene, when it is a level) writes its
            // replay into a folder of its own, as a player's level end does; once one is written no
            // further level is recorded.
            ReplayRecorder recorder = ReplayRecorder.Attach(runtime, new GameReplayBridge(), LevelRecording.IsLevel, replays);
            runtime.LoadSceneNow(0);
            if (startScene > 0)
            {
                runtime.StartPending();
                runtime.LoadSceneNow(startScene);
            }
            AutoPilot.Attach(runtime, input, 1);
            for (int i = 0; i < Frames && !runtime.HasQuit && !runtime.QuitRequested; i++) runtime.Step(HeadlessRunner.FrameTime);
            foreach (string name in visit ?? [])
            {
                int index = runtime.IndexOfScene(name);
                if (index < 0 || runtime.HasQuit || runtime.QuitRequested) continue;
                if (recorder.Written.Count > 0) recorder.Paused = true;
                runtime.LoadSceneNow(index);
                for (int i = 0; i < VisitFrames && !runtime.HasQuit && !runtime.QuitRequested; i++) runtime.Step(HeadlessRunner.FrameTime);
            }
            recorder.Finish();
            runtime.Shutdown();
        }
        finally
        {
            try { Directory.Delete(replays, true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        RehearseSave();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // With a profile that needs no first-start values, the run's first save is the periodic one at
    // one second, which would compile the settings writer, the JSON writer and the file calls in
    // the middle of play: a frame of about 7 ms. Two saves, so that the rename over an existing
    // file is met too; the syncer here syncs nothing, so nothing waits for the disk.
    private static void RehearseSave()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"wingfire-warmup-{Environment.ProcessId}");
        using var syncer = new DiskSyncer(static _ => { });
        try
        {
            var store = new SettingsStore(folder, null) { Syncer = syncer };
            store.SetInt("rehearsal", 1);
            store.SetFloat("rehearsalVolume", 0.5f);
            store.SetString("rehearsalName", "warm-up");
            store.Flush();
            store.SetInt("rehearsal", 2);
            store.Flush();
            syncer.Drain(TimeSpan.FromSeconds(1));
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}
