using System;
using System.Diagnostics;
using System.Threading.Tasks;
using Wingfire.Content;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;

namespace Wingfire.Tools.AllocProbe;

/// <summary>Where start-up goes: the launch of the process, the painting and synthesis, the throwaway run, the first loads and frame.</summary>
public static class StartupCost
{
    public static void Run(string sceneName)
    {
        DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double toMain = (DateTime.UtcNow - launched).TotalMilliseconds;
        long t = Stopwatch.GetTimestamp();
        var scenes = GameScenes.Create();
        int start = 0;
        for (int i = 0; i < scenes.Count; i++) if (scenes[i].Name == sceneName) start = i;
        double list = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        if (Environment.GetEnvironmentVariable("PROBE_SERIAL") == "parts")
        {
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
        Task preload = ContentPreload.Start();
        double warm = WarmUp.Run(scenes, start);
        double warmEnd = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        preload.GetAwaiter().GetResult();
        double both = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        var input = new ScriptedInput();
        using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = 1, Input = input });
        runtime.LoadSceneNow(0);
        if (start > 0) { runtime.StartPending(); runtime.LoadSceneNow(start); }
        AutoPilot.Attach(runtime, input, 1);
        double loads = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        runtime.Step(HeadlessRunner.FrameTime);
        double first = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        Console.WriteLine($"to Main {toMain:F0} ms, build list {list:F0}, warm-up run {warm:F0} (preload still going: {warmEnd:F0}), preload and warm-up together {both:F0}, runtime and loads {loads:F0}, first frame {first:F1}; total {(DateTime.UtcNow - launched).TotalMilliseconds:F0} ms");
    }
}
