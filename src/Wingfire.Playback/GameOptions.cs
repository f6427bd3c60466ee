namespace Wingfire.Playback;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? Scene { get; init; }
    public string? Profile { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>The frame to capture (1-based); null means the last frame.</summary>
    public int? ScreenshotFrame { get; init; }
    public string? Report { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool Help { get; init; }
    public string? DumpAudio { get; init; }
    public string? WriteIcon { get; init; }

    /// <summary>The PNG icon's size in pixels (--icon-size); null for the default.</summary>
    public int? IconSize { get; init; }

    /// <summary>The failure the desktop ads make on purpose (--ads-fail).</summary>
    public Wingfire.Engine.ForcedAdFailure AdsFail { get; init; }

    /// <summary>The game services cannot be reached (--offline-services).</summary>
    public bool OfflineServices { get; init; }

    /// <summary>Where the level run's replay goes instead of the profile's replays folder.</summary>
    public string? Record { get; init; }

    /// <summary>A replay to play back instead of a game.</summary>
    public string? Replay { get; init; }

    /// <summary>The number of frames the run is limited to, if any (seconds become frames of 1/60 s).</summary>
    public int? FrameLimit
    {
        get
        {
            if (Frames is null && Seconds is null) return null;
            int fromSeconds = Seconds is { } s ? (int)System.MathF.Ceiling(s * 60f - 1e-3f) : int.MaxValue;
            return System.Math.Min(Frames ?? int.MaxValue, fromSeconds);
        }
    }
}
