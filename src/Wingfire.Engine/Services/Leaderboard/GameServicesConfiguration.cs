namespace Wingfire.Engine;

/// <summary>How the game-services client is set up before it is activated.</summary>
public sealed record GameServicesConfiguration
{
    /// <summary>The client logs each request it handles.</summary>
    public bool DebugLogging { get; init; }

    public static GameServicesConfiguration Default { get; } = new();
}
