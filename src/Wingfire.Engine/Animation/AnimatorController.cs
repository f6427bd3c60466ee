using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// An animation set: boolean flags with their defaults, states with clips, a default state,
/// transitions between states and from "any state", and events at moments of states.
/// <code>
/// var c = new AnimatorController("Button");
/// c.AddBool("Empty");
/// c.AddState("Full", full);
/// c.AddState("Empty", empty).AddEvent(1f, "Full");
/// c.AddTransition("Full", "Empty").When("Empty");
/// </code>
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private string? _defaultState;

    public AnimatorController(string name) : base(name) { }

    public override IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set
        {
            ThrowIfFrozen();
            if (value is not null && FindState(value) is null) throw new ArgumentException($"controller '{Name}' has no state '{value}'", nameof(value));
            _defaultState = value;
        }
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        ThrowIfFrozen();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a flag needs a name", nameof(name));
        foreach (AnimatorParameter p in _parameters)
        {
            if (p.Name == name) throw new ArgumentException($"controller '{Name}' already has a flag '{name}'", nameof(name));
        }
        _parameters.Add(new AnimatorParameter(name, defaultValue));
        return this;
    }

    /// <summary>Adds a state; a null clip makes an empty state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ThrowIfFrozen();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (FindState(name) is not null) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        ThrowIfFrozen();
        AnimatorState source = FindState(from) ?? throw new ArgumentException($"controller '{Name}' has no state '{from}'", nameof(from));
        if (FindState(to) is null) throw new ArgumentException($"controller '{Name}' has no state '{to}'", nameof(to));
        var t = new AnimatorTransition(this, from, to);
        source.TransitionList.Add(t);
        return t;
    }

    /// <summary>A transition checked from whatever state plays, before that state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        ThrowIfFrozen();
        if (FindState(to) is null) throw new ArgumentException($"controller '{Name}' has no state '{to}'", nameof(to));
        var t = new AnimatorTransition(this, null, to);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    public override AnimationClip? GetClip(string stateName) => FindState(stateName)?.Clip;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"controller '{Name}' is already in use by an animator; finish building it before handing it out");
    }

    private protected override AnimatorGraph Compile() => AnimatorGraph.Build(this, static s => s.Clip, Name);
}
