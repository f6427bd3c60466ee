using System.Diagnostics;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>Runs frames back to back with a fixed 1/60 s frame time, until the frame limit or a quit.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>With a <paramref name="replay"/>, each frame takes its recorded time and input, until the replay has finished.</summary>
    public static int Run(Runtime runtime, GameOptions options, RunStats stats, ReplayPlayer? replay = null)
    {
        int? limit = options.FrameLimit;
        while (!runtime.HasQuit && !runtime.QuitRequested && (limit is null || stats.Frames < limit) && replay?.Finished != true)
        {
            // Faster than real time, the first second is over before the background content is made:
            // it is waited for here, between frames, so the play's figures count play only.
            if (stats.WaitsForBackground) stats.Background!.Wait();
            long start = Stopwatch.GetTimestamp();
            runtime.Step(replay?.PrepareFrame() ?? FrameTime);
            double engineMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            stats.EndFrame(FrameTime, engineMs, runtime.ObjectCount);
        }
        stats.EndRun();
        return GameLauncher.ExitOk;
    }
}
