namespace Wingfire.Server.Verification;

/// <summary>The bounds a playback runs within.</summary>
public sealed record VerifyLimits
{
    /// <summary>Frames a run may have: 30 minutes at 60 frames a second, pauses included.</summary>
    public int MaxFrames { get; init; } = 30 * 60 * 60;

    /// <summary>Live objects a level may hold at once; a real level stays in the hundreds.</summary>
    public int MaxObjects { get; init; } = 20_000;

    /// <summary>The managed heap the playback may use; checked every second of play (the verifier process also has a hard limit above it).</summary>
    public long MaxHeapBytes { get; init; } = 768L * 1024 * 1024;
}
