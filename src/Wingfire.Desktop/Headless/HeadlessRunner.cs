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
        bool track = options.Report is not null;
        while (!runtime.HasQuit && !runtime.QuitRequested && (limit is null || stats.Frames < limit) && replay?.Finished != true)
        {
            runtime.Step(replay?.PrepareFrame() ?? FrameTime);
            stats.Frames++;
            stats.Seconds += FrameTime;
            if (track)
            {
                int objects = runtime.ObjectCount;
                if (objects > stats.PeakObjects) stats.PeakObjects = objects;
            }
        }
        return GameLauncher.ExitOk;
    }
}
