namespace Wingfire.Engine;

/// <summary>
/// A moment of a state at which the animator calls a parameterless method by name on the
/// behaviours of its object. The moment is a fraction of one pass through the state (0 = its start,
/// 1 = its end) or a frame index of the state's clip (the moment that frame comes up).
/// </summary>
public readonly struct AnimationEvent
{
    public string MethodName { get; }

    /// <summary>The moment as a fraction of one pass, when the event was given that way.</summary>
    public float NormalizedTime { get; }

    /// <summary>The frame index, or -1 when the moment is a fraction.</summary>
    public int Frame { get; }

    private AnimationEvent(string methodName, float normalizedTime, int frame)
    {
        MethodName = methodName;
        NormalizedTime = normalizedTime;
        Frame = frame;
    }

    internal static AnimationEvent AtTime(float normalizedTime, string methodName) => new(methodName, normalizedTime, -1);
    internal static AnimationEvent AtFrame(int frame, string methodName) => new(methodName, 0f, frame);

    public override string ToString() => Frame >= 0 ? $"{MethodName} at frame {Frame}" : $"{MethodName} at {NormalizedTime:0.###}";
}
