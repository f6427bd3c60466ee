using System;

namespace Wingfire.Engine;

/// <summary>
/// One track of a timeline, starting at <see cref="Start"/> seconds. Tracks are part of their
/// player: a copy of the player's object gets copies of them, pointing into the copy where their
/// targets were inside the copied objects.
/// </summary>
[Serializable]
public abstract class TimelineTrack
{
    public float Start { get; }

    private protected TimelineTrack(float start)
    {
        if (!(start >= 0f) || float.IsInfinity(start)) throw new ArgumentOutOfRangeException(nameof(start), $"a track starts at 0 s or later, got {start}");
        Start = start;
    }

    /// <summary>When the track is over.</summary>
    public abstract float End { get; }

    internal static float CheckDuration(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), $"a track lasts 0 s or more, got {duration}");
        return duration;
    }
}
