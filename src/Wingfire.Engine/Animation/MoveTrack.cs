using System;

namespace Wingfire.Engine;

/// <summary>
/// Moves an object in a straight line in world space, from <see cref="From"/> at the start to
/// <see cref="To"/> at the end of its span. It writes the position only while its span runs (and
/// once more on the frame that passes its end, so the object lands exactly on <see cref="To"/>).
/// </summary>
[Serializable]
public sealed class MoveTrack : TimelineTrack
{
    public Transform Target { get; }
    public Vector3 From { get; }
    public Vector3 To { get; }
    public float Duration { get; }

    public MoveTrack(Transform target, Vector3 from, Vector3 to, float start, float duration) : base(start)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        From = from;
        To = to;
        Duration = CheckDuration(duration);
    }

    public override float End => Start + Duration;

    internal void Apply(double from, double to, bool inclusive)
    {
        double end = End;
        if (to < Start || from > end || (from == end && !inclusive) || !Target.IsAlive) return;
        float t = Duration <= 0f ? 1f : (float)Math.Clamp((to - Start) / Duration, 0.0, 1.0);
        Target.Position = From + (To - From) * t;
    }
}
