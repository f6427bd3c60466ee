using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A state of a controller: a clip (or none: an empty state that shows no frames and lasts one
/// second), a speed, its outgoing transitions and its events. Built through <see cref="AnimatorController"/>.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _owner;
    private readonly List<AnimationEvent> _events = new();
    private float _speed = 1f;

    internal readonly List<AnimatorTransition> TransitionList = new();

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _owner.ThrowIfFrozen();
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"state '{Name}' needs a speed of 0 or more");
            _speed = value;
        }
    }

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip)
    {
        _owner = owner;
        Name = name;
        Clip = clip;
    }

    /// <summary>Calls <paramref name="methodName"/> when the state passes this fraction of a pass (0..1), on every pass of a loop.</summary>
    public AnimatorState AddEvent(float normalizedTime, string methodName)
    {
        _owner.ThrowIfFrozen();
        if (!(normalizedTime >= 0f && normalizedTime <= 1f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), $"an event of state '{Name}' sits between 0 and 1, got {normalizedTime}");
        CheckName(methodName);
        _events.Add(AnimationEvent.AtTime(normalizedTime, methodName));
        return this;
    }

    /// <summary>Calls <paramref name="methodName"/> when frame <paramref name="frame"/> of the state's clip comes up.</summary>
    public AnimatorState AddEventAtFrame(int frame, string methodName)
    {
        _owner.ThrowIfFrozen();
        if (frame < 0) throw new ArgumentOutOfRangeException(nameof(frame), "a frame index is 0 or more");
        CheckName(methodName);
        _events.Add(AnimationEvent.AtFrame(frame, methodName));
        return this;
    }

    private static void CheckName(string methodName)
    {
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("an event needs a method name", nameof(methodName));
    }

    public override string ToString() => $"AnimatorState '{Name}'";
}
