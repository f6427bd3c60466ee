using System;

namespace Wingfire.Engine;

/// <summary>
/// Keeps an object active during its span and inactive outside it, for as long as the timeline
/// plays; when the timeline stops, the object keeps the state it had.
/// </summary>
[Serializable]
public sealed class ActivationTrack : TimelineTrack
{
    public GameObject Target { get; }
    public float Duration { get; }

    public ActivationTrack(GameObject target, float start, float duration) : base(start)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Duration = CheckDuration(duration);
    }

    public override float End => Start + Duration;

    internal void Apply(double time)
    {
        if (!Target.IsAlive) return;
        Target.SetActive(time >= Start && time < End);
    }
}
