/*
 * Checks that a headless run holds its second frame until the background content task completes: a
 * frame hook records the task's state each frame and, on the first, starts the work that completes
 * it.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class HeadlessRunnerTests
{
    [Fact]
    public void Frames_after_the_first_run_once_the_background_content_is_made()
    {
        var content = new TaskCompletionSource();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var madeAtFrame = new List<bool>();
        runtime.AddFrameHook(_ =>
        {
            // Sampled before the completing work is started, so the first entry is false.
            madeAtFrame.Add(content.Task.IsCompleted);
            // The painters finish while the first frame is still under way, some time after it began.
            if (madeAtFrame.Count == 1) Task.Run(async () =>
            {
                // Without this pause the task could finish before frame two by chance, and the
                // test would pass even if the run never waited.
                await Task.Delay(50);
                content.SetResult();
            });
        });
        var stats = new RunStats { Background = content.Task };

        int code = HeadlessRunner.Run(runtime, new GameOptions { Headless = true, Frames = 4 }, stats);

        Assert.Equal(0, code);
        Assert.Equal([false, true, true, true], madeAtFrame);
        Assert.NotNull(stats.StartupMs);
        Assert.Equal(4, stats.FrameTimes.Count);
    }
}
