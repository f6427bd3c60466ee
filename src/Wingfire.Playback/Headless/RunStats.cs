using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;

namespace Wingfire.Playback;

/// <summary>Figures gathered while a run goes, for the report.</summary>
public sealed class RunStats
{
    /// <summary>Allocation is counted from the end of the first second: start-up and the first scene's set-up are not play.</summary>
    public const double SettleSeconds = 1.0;

    private readonly List<string> _scenes = new();
    private long _allocatedAtSettle;
    private int _framesAtSettle = -1;
    private long _allocatedAtEnd;

    /// <param name="launchedAt">When the program started (UTC); start-up is measured from here to the end of the first frame.</param>
    public RunStats(DateTime? launchedAt = null)
    {
        LaunchedAt = launchedAt ?? DateTime.UtcNow;
    }

    public DateTime LaunchedAt { get; }

    /// <summary>
    /// The content still being made in the background at launch, if any. Its allocation is start-up,
    /// not play: the count starts once it is done and the first second is over (a window waits for
    /// it before its first frame, a headless run after its first frame).
    /// </summary>
    public Task? Background { get; set; }

    /// <summary>Whether the allocation count has started.</summary>
    public bool Settled => _framesAtSettle >= 0;

    public int Frames { get; set; }
    public double Seconds { get; set; }
    public int PeakObjects { get; set; }
    public double? Fps { get; set; }

    /// <summary>The engine's part of each frame: update and physics, without the drawing and the wait for the display.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>From launch to the end of the first frame.</summary>
    public double? StartupMs { get; private set; }

    /// <summary>
    /// From launch to the first picture in the window: the start window's, which shows the splash
    /// while the content is made, or the first frame's where there was none; null for a headless run.
    /// </summary>
    public double? FirstPictureMs { get; set; }

    public IReadOnlyList<string> ScenesVisited => _scenes;

    /// <summary>Bytes allocated per frame after the first second; null when the run was not that long.</summary>
    public double? AllocatedBytesPerFrame
    {
        get
        {
            if (_framesAtSettle < 0) return null;
            int frames = Frames - _framesAtSettle;
            return frames > 0 ? (_allocatedAtEnd - _allocatedAtSettle) / (double)frames : null;
        }
    }

    /// <summary>Follows the runtime's scene loads from here on.</summary>
    public void Watch(Runtime runtime) => runtime.SceneLoaded += scene => _scenes.Add(scene.Name);

    /// <summary>After each frame: its real length, the engine's share of it in milliseconds, and the object count.</summary>
    public void EndFrame(double frameSeconds, double engineMs, int objects)
    {
        Frames++;
        Seconds += frameSeconds;
        FrameTimes.Add(engineMs);
        if (objects > PeakObjects) PeakObjects = objects;
        if (StartupMs is null) StartupMs = (DateTime.UtcNow - LaunchedAt).TotalMilliseconds;
        if (_framesAtSettle < 0 && Seconds >= SettleSeconds - 1e-6 && Background is not { IsCompleted: false })
        {
            _framesAtSettle = Frames;
            _allocatedAtSettle = GC.GetTotalAllocatedBytes(true);
        }
    }

    /// <summary>When the frames are over, before anything else runs: closes the allocation count.</summary>
    public void EndRun()
    {
        if (_framesAtSettle >= 0) _allocatedAtEnd = GC.GetTotalAllocatedBytes(true);
    }
}
