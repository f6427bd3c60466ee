namespace Wingfire.Server;

/// <summary>The request limits, per minute or per hour as named; a request past one gets 429 with Retry-After.</summary>
public sealed record RateLimits
{
    /// <summary>Every request from one address.</summary>
    public int RequestsPerMinutePerAddress { get; init; } = 300;

    /// <summary>New players from one address.</summary>
    public int PlayersPerHourPerAddress { get; init; } = 10;

    /// <summary>Uploads with one token: a level takes minutes, so this is far above what a person plays.</summary>
    public int UploadsPerHourPerToken { get; init; } = 30;

    /// <summary>Uploads from one address, whatever the token.</summary>
    public int UploadsPerHourPerAddress { get; init; } = 120;
}
