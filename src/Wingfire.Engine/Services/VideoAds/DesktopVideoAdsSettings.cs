using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>How the desktop's video ads behave, which placements it announces as ready, and a failure to force.</summary>
public sealed class DesktopVideoAdsSettings
{
    public float InitializeSeconds { get; init => field = AdSeconds.Check(value, nameof(InitializeSeconds)); } = 0.5f;

    public float VideoSeconds { get; init => field = AdSeconds.Check(value, nameof(VideoSeconds)); } = 8f;

    /// <summary>Placements whose readiness is announced when the service has started (every placement is ready either way).</summary>
    public IReadOnlyList<string> AnnouncedPlacements { get; init; } = [];

    /// <summary>No placement is ever ready (<see cref="ForcedAdFailure.Load"/>), or every show fails (<see cref="ForcedAdFailure.Show"/>).</summary>
    public ForcedAdFailure Failure { get; init; }
}
