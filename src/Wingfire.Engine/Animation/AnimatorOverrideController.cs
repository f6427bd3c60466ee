using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// An override set: the states, transitions, events and flags of a base controller, with other
/// clips in some of its states (a ship's skin, a button's looks). States are named by the base's
/// state names; the events stay where the base put them.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public AnimatorController BaseController { get; }

    public AnimatorOverrideController(string name, AnimatorController baseController) : base(name)
    {
        BaseController = baseController ?? throw new ArgumentNullException(nameof(baseController));
    }

    public override IReadOnlyList<AnimatorParameter> Parameters => BaseController.Parameters;

    /// <summary>The replacement clip of a state, or null when the state keeps the base's clip.</summary>
    public AnimationClip? this[string stateName]
    {
        get => _clips.TryGetValue(stateName, out AnimationClip? c) ? c : null;
        set => SetClip(stateName, value);
    }

    /// <summary>Replaces the clip of a base state; null removes the replacement.</summary>
    public AnimatorOverrideController SetClip(string stateName, AnimationClip? clip)
    {
        if (IsFrozen) throw new InvalidOperationException($"override set '{Name}' is already in use by an animator; finish building it before handing it out");
        if (BaseController.FindState(stateName) is null) throw new ArgumentException($"controller '{BaseController.Name}' has no state '{stateName}' to override", nameof(stateName));
        if (clip is null) _clips.Remove(stateName);
        else _clips[stateName] = clip;
        return this;
    }

    public override AnimationClip? GetClip(string stateName) => this[stateName] ?? BaseController.GetClip(stateName);

    private protected override AnimatorGraph Compile()
    {
        _ = BaseController.Graph; // freezes the base too: the override's shape is the base's
        return AnimatorGraph.Build(BaseController, s => _clips.TryGetValue(s.Name, out AnimationClip? c) ? c : s.Clip, Name);
    }
}
