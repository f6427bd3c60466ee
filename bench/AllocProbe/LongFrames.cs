using System;
using System.Diagnostics;
using System.IO;
using System.Runtime;
using System.Threading.Tasks;
using Wingfire.Content;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Tools.AllocProbe;

/// <summary>
/// The long frames of a headless game from the splash, flown by the pilot as the program flies it
/// (the content made in the background, the throwaway run over every scene first, level runs
/// recorded into a profile): each frame over a bound, with the scene it began and ended in, the
/// collections in it and the methods the game thread compiled in it, so a compile in play, a
/// collection or a load inside a frame shows as such.
/// </summary>
public static class LongFrames
{
    public static void Run(int seconds, int seed, double boundMs)
    {
        Task preload = ContentPreload.Start(sounds: false);
        var scenes = GameScenes.Create();
        WarmUp.Run(scenes, 0, WarmUp.EveryScene);
        string profile = Path.Combine(Path.GetTempPath(), $"allocprobe-long-{Environment.ProcessId}");
        var input = new ScriptedInput();
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = seed, Input = input, ProfileFolder = profile });
            ReplayRecorder recorder = ReplayRecorder.Attach(runtime, new GameReplayBridge(), LevelRecording.IsLevel, profile);
            runtime.LoadSceneNow(0);
            AutoPilot.Attach(runtime, input, seed);
            Console.WriteLine($"frames over {boundMs} ms: frame, ms, scene before -> after, collections gen0/1/2, pause ms, methods compiled on the game thread");
            double slowest = 0;
            int frames = seconds * 60, over = 0;
            for (int f = 0; f < frames && !runtime.QuitRequested && !runtime.HasQuit; f++)
            {
                if (f == 1) preload.Wait();
                string before = runtime.ActiveScene.Name;
                int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
                TimeSpan pause = GC.GetTotalPauseDuration();
                long methods = JitInfo.GetCompiledMethodCount(currentThread: true);
                long t0 = Stopwatch.GetTimestamp();
                runtime.Step(HeadlessRunner.FrameTime);
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (ms > slowest) slowest = ms;
                if (ms <= boundMs) continue;
                over++;
                Console.WriteLine($"{f,7} {ms,7:F2} {before} -> {runtime.ActiveScene.Name}  gc {GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}  pause {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:F2}  compiled {JitInfo.GetCompiledMethodCount(currentThread: true) - methods}");
            }
            recorder.Finish();
            runtime.Shutdown();
            Console.WriteLine($"{over} frames over {boundMs} ms; the slowest {slowest:F2} ms; collections in the whole process gen0/1/2 {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
        }
        finally
        {
            try { Directory.Delete(profile, true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}
