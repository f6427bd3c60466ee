using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// What an animator plays: an <see cref="AnimatorController"/> (an animation set) or an
/// <see cref="AnimatorOverrideController"/> (the same states and flags with other clips).
/// A controller is an asset shared by every animator that uses it; it is checked and frozen the
/// first time an animator takes it, so finish building it before that.
/// </summary>
public abstract class RuntimeAnimatorController
{
    private AnimatorGraph? _graph;

    public string Name { get; }

    private protected RuntimeAnimatorController(string name)
    {
        Name = name ?? "";
    }

    public abstract IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// <summary>The clip each state plays, after overrides.</summary>
    public abstract AnimationClip? GetClip(string stateName);

    /// <summary>True once an animator has taken it; from then on it cannot change.</summary>
    public bool IsFrozen => _graph is not null;

    internal AnimatorGraph Graph => _graph ??= Compile();

    private protected abstract AnimatorGraph Compile();

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
