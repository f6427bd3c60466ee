using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A change of state, taken when every condition holds and, with an exit time, once the state has
/// run that far (a fraction of one pass; 1 = the end of the clip). Transitions are instant: sprite
/// frames do not blend. Built through <see cref="AnimatorController"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorCondition> _conditions = new();

    /// <summary>The state it leaves, or null for an "any state" transition.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }

    /// <summary>For "any state" transitions: whether it may fire while its target already plays (restarting it).</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        _owner = owner;
        From = from;
        To = to;
    }

    /// <summary>Adds the condition "flag is value".</summary>
    public AnimatorTransition When(string flag, bool value = true)
    {
        _owner.ThrowIfFrozen();
        if (string.IsNullOrEmpty(flag)) throw new ArgumentException("a condition needs a flag name", nameof(flag));
        _conditions.Add(new AnimatorCondition(flag, value));
        return this;
    }

    /// <summary>The transition waits until the state has run this fraction of a pass (1 = to the end).</summary>
    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        _owner.ThrowIfFrozen();
        if (!(normalizedTime >= 0f) || float.IsInfinity(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "an exit time is 0 or more");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        _owner.ThrowIfFrozen();
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{From ?? "Any State"} -> {To}";
}
