/*
 * Steps the six levels one after another under the pilot and prints a row for each, setting the
 * pilot's time against the whole step's. Content is built and a warm-up run done once, before the
 * first level, and the scene list is shared. Each level gets its own runtime, input and profile
 * folder, so a row's sums start from zero. The pilot keeps a running tick count that is read
 * around each step, which lets the slowest frame be split as well.
 */
using System;
using System.Diagnostics;
using System.IO;
using Wingfire.Content;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Tools.AllocProbe;

/// <summary>
/// The pilot's share of a frame: each level flown by the pilot headless, the time in its frame hook
/// against the whole of <c>Runtime.Step</c> (the hook is part of the step), after a warm-up over
/// every scene so that no compile is counted.
/// </summary>
public static class PilotShare
{
    public static void Run(int seconds, int seed)
    {
        ContentPreload.All();
        var scenes = GameScenes.Create();
        WarmUp.Run(scenes, 0, WarmUp.EveryScene);
        Console.WriteLine($"level  frames  step ms/frame  pilot ms/frame  pilot share  slowest frame ms  pilot in it ms");
        for (int level = 1; level <= 6; level++)
        {
            string name = "Fase" + level;
            string profile = Path.Combine(Path.GetTempPath(), $"allocprobe-pilot-{Environment.ProcessId}-{level}");
            var input = new ScriptedInput();
            try
            {
                using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = seed, Input = input, ProfileFolder = profile });
                runtime.LoadSceneNow(0);
                runtime.StartPending();
                runtime.LoadSceneNow(runtime.IndexOfScene(name));
                AutoPilot pilot = AutoPilot.Attach(runtime, input, seed);
                long stepTicks = 0, slowest = 0, pilotInSlowest = 0;
                int frames = 0;
                // The counter outlives the loop because it is the divisor for the averages: 180
                // seconds allow 10800 frames, but a quit leaves fewer.
                for (; frames < seconds * 60 && !runtime.QuitRequested; frames++)
                {
                    long pilotBefore = pilot.Ticks, t0 = Stopwatch.GetTimestamp();
                    runtime.Step(HeadlessRunner.FrameTime);
                    long took = Stopwatch.GetTimestamp() - t0;
                    stepTicks += took;
                    // Only a strictly longer frame replaces the record, so the two figures always
                    // belong to the same frame, the earliest on a tie.
                    if (took > slowest)
                    {
                        slowest = took;
                        pilotInSlowest = pilot.Ticks - pilotBefore;
                    }
                }
                runtime.Shutdown();
                double ms = 1000.0 / Stopwatch.Frequency;
                // At 10,000,000 ticks a second, 2 frames with 40000 step ticks and 10000 pilot
                // ticks print 2.0 ms, 0.5 ms and 25.0 %.
                Console.WriteLine($"{name,-6} {frames,7} {stepTicks * ms / frames,14:F4} {pilot.Ticks * ms / frames,15:F4} {100.0 * pilot.Ticks / stepTicks,11:F1} % {slowest * ms,17:F2} {pilotInSlowest * ms,15:F2}");
            }
            finally
            {
                // The runtime's using scope ends with the try block, so it is disposed before its
                // folder is deleted; a failed delete does not stop the remaining levels.
                try { Directory.Delete(profile, true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
