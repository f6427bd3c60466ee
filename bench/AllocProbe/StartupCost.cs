/*
 * Times one start-up in consecutive stages and prints them on a closing line: reaching this code,
 * the scene list, the warm-up, the runtime with its loads, and the first frame. A single timestamp
 * is reset between stages, so a step added between a reset and its reading is charged to that
 * stage. PROBE_SERIAL chooses whether content is built beforehand, in the background or not ahead
 * at all, and PROBE_LIST adds the indices of the built sprites. The total runs from the process
 * launch by the wall clock.
 */
using System;
using System.Diagnostics;
using System.Threading.Tasks;
using Wingfire.Content;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Tools.AllocProbe;

/// <summary>Where start-up goes: the launch of the process, the painting and synthesis, the throwaway run, the first loads and frame.</summary>
public static class StartupCost
{
    private static int CountBuilt()
    {
        int n = 0;
        foreach (string name in Wingfire.Content.Art.SpriteLibrary.AllNames) if (Wingfire.Content.Art.SpriteLibrary.IsBuilt(name)) n++;
        return n;
    }

    public static void Run(string sceneName)
    {
        DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // Both times are UTC, since the process start time comes back as local time and would
        // otherwise be off by the zone's offset.
        double toMain = (DateTime.UtcNow - launched).TotalMilliseconds;
        long t = Stopwatch.GetTimestamp();
        var scenes = GameScenes.Create();
        // A name that matches no scene leaves index 0, so the first scene is measured without an
        // error.
        int start = 0;
        for (int i = 0; i < scenes.Count; i++) if (scenes[i].Name == sceneName) start = i;
        double list = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        if (Environment.GetEnvironmentVariable("PROBE_SERIAL") == "parts")
        {
            // Processor time sums every thread of the process, so 400 ms of it within 100 ms
            // elapsed means about four cores were busy. A new Process object is taken for each
            // reading because one instance caches its figures until refreshed.
            TimeSpan cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            Wingfire.Content.Art.SpriteLibrary.BuildAll();
            TimeSpan cpu1 = Process.GetCurrentProcess().TotalProcessorTime;
            Console.Write($"sprites alone {Stopwatch.GetElapsedTime(t).TotalMilliseconds:F0} ms ({(cpu1 - cpu0).TotalMilliseconds:F0} ms of processor); ");
            t = Stopwatch.GetTimestamp();
            Wingfire.Content.AudioSetup.AudioObjects.Preload();
            TimeSpan cpu2 = Process.GetCurrentProcess().TotalProcessorTime;
            Console.Write($"sounds alone {Stopwatch.GetElapsedTime(t).TotalMilliseconds:F0} ms ({(cpu2 - cpu1).TotalMilliseconds:F0} ms of processor); ");
            t = Stopwatch.GetTimestamp();
        }
        if (Environment.GetEnvironmentVariable("PROBE_SERIAL") == "1")
        {
            ContentPreload.All();
            Console.Write($"preload alone {Stopwatch.GetElapsedTime(t).TotalMilliseconds:F0} ms; ");
            t = Stopwatch.GetTimestamp();
        }
        // As the program does it: the content goes on in the background past the first frame.
        bool none = Environment.GetEnvironmentVariable("PROBE_SERIAL") is "none" or "sounds" or "sprites";
        if (Environment.GetEnvironmentVariable("PROBE_SERIAL") == "sounds") Wingfire.Content.AudioSetup.AudioObjects.Preload();
        if (Environment.GetEnvironmentVariable("PROBE_SERIAL") == "sprites") Wingfire.Content.Art.SpriteLibrary.BuildAll();
        // Restarting here keeps the "sounds" and "sprites" builds out of the stage times, though
        // the total still includes them.
        t = Stopwatch.GetTimestamp();
        Task preload = none ? Task.CompletedTask : ContentPreload.Start();
        // Taken once the background work may already be running, so the later difference counts
        // sprites finished from here on by whichever thread, and leaves out those built earlier.
        int spritesBefore = CountBuilt();
        double warm = WarmUp.Run(scenes, start);
        t = Stopwatch.GetTimestamp();
        var input = new ScriptedInput();
        using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = 1, Input = input });
        runtime.LoadSceneNow(0);
        // A start index of 0 is already loaded by the line above, so only a later scene needs the
        // second load.
        if (start > 0) { runtime.StartPending(); runtime.LoadSceneNow(start); }
        AutoPilot.Attach(runtime, input, 1);
        double loads = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        runtime.Step(HeadlessRunner.FrameTime);
        double first = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        if (Environment.GetEnvironmentVariable("PROBE_LIST") == "1")
        {
            var idx = new System.Collections.Generic.List<int>();
            for (int i = 0; i < Wingfire.Content.Art.SpriteLibrary.AllNames.Count; i++) if (Wingfire.Content.Art.SpriteLibrary.IsBuilt(Wingfire.Content.Art.SpriteLibrary.AllNames[i])) idx.Add(i);
            Console.WriteLine(string.Join(",", idx));
            foreach (int i in idx) if (i > 125) Console.Write(i + ":" + Wingfire.Content.Art.SpriteLibrary.AllNames[i] + " ");
            Console.WriteLine();
        }
        Console.Write($"sprites painted by the first frame: {CountBuilt() - spritesBefore} of {Wingfire.Content.Art.SpriteLibrary.AllNames.Count}; ");
        // Read before waiting for the preload, so the total ends just after the first frame, with
        // any listing and the sprite count included.
        double total = (DateTime.UtcNow - launched).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        // Waits out whatever content is left; with no preload the task is already complete and the
        // wait is about zero. A failed preload rethrows its own exception here, before the summary
        // is printed.
        preload.GetAwaiter().GetResult();
        double rest = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        Console.WriteLine($"to Main {toMain:F0} ms, build list {list:F0}, warm-up run {warm:F0}, runtime and loads {loads:F0}, first frame {first:F1}; total {total:F0} ms; the background content done {rest:F0} ms later");
    }
}
