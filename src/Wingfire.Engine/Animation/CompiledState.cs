namespace Wingfire.Engine;

/// <summary>A state as an animator plays it: its clip after overrides and its events sorted by moment.</summary>
internal sealed class CompiledState
{
    /// <summary>How long an empty state (no clip) lasts, so exit times and events still mean something.</summary>
    public const float EmptyStateLength = 1f;

    public required string Name { get; init; }
    public required AnimationClip? Clip { get; init; }
    public required float Speed { get; init; }
    public required CompiledTransition[] Transitions { get; init; }

    /// <summary>Event moments as fractions of a pass, ascending (ties keep the order they were added).</summary>
    public required float[] EventMoments { get; init; }
    public required string[] EventMethods { get; init; }

    public float Length => Clip?.Length ?? EmptyStateLength;
    public bool Loop => Clip?.Loop ?? false;
}
