using System.Diagnostics;
using Wingfire.Engine;

namespace Wingfire.Playback;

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
            // The content made in the background at launch is waited for once the first frame is
            // done (that frame sets start-up): a window opens only when it is made, so its frames
            // never run beside the painters, and a headless run's frames, faster than real time,
            // would otherwise all do so and count the painters' load as the game's.
            if (stats.Frames > 0 && stats.Background is { IsCompleted: false } background) background.Wait();
            long start = Stopwatch.GetTimestamp();
            runtime.Step(replay?.PrepareFrame() ?? FrameTime);
            double engineMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            stats.EndFrame(FrameTime, engineMs, runtime.ObjectCount);
        }
        stats.EndRun();
        return ExitCodes.Ok;
    }
}
