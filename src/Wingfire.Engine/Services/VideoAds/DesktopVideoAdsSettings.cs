using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>How the desktop's video ads behave, which placements it announces as ready, and a failure to force.</summary>
public sealed class DesktopVideoAdsSettings
{
    private float _initializeSeconds = 0.5f;
    private float _videoSeconds = 8f;

    public float InitializeSeconds
    {
        get => _initializeSeconds;
        init => _initializeSeconds = Check(value, nameof(InitializeSeconds));
    }

    public float VideoSeconds
    {
        get => _videoSeconds;
        init => _videoSeconds = Check(value, nameof(VideoSeconds));
    }

    /// <summary>Placements whose readiness is announced when the service has started (every placement is ready either way).</summary>
    public IReadOnlyList<string> AnnouncedPlacements { get; init; } = [];

    /// <summary>No placement is ever ready (<see cref="ForcedAdFailure.Load"/>), or every show fails (<see cref="ForcedAdFailure.Show"/>).</summary>
    public ForcedAdFailure Failure { get; init; }

    private static float Check(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, $"{name} is 0 s or more, got {value}");
        return value;
    }
}
