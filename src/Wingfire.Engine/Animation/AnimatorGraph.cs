/*
 * Turns the name-based description held by an AnimatorController into arrays that can be read by
 * index during playback. Build numbers the flags and states first, then resolves the transitions
 * and events of each state, then the any-state transitions, and throws InvalidOperationException
 * when a part does not fit. Both kinds of controller reach it through Compile and differ in the
 * clip lookup they pass. An Animator turns names into indices with FindParameter and FindState,
 * and keeps its own flag values and current state index outside the graph.
 */
using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A controller checked and resolved once: flags and states by index, transitions with their
/// conditions as index arrays, event moments sorted. Shared by every animator on that controller.
/// </summary>
internal sealed class AnimatorGraph
{
    public required string[] ParameterNames { get; init; }
    /// <summary>
    /// Parallel to ParameterNames. An animator clones this array before setting flags; writing into
    /// it would change the starting flags of other animators on the same graph.
    /// </summary>
    public required bool[] Defaults { get; init; }
    public required Dictionary<string, int> ParameterIndex { get; init; }
    public required CompiledState[] States { get; init; }
    public required Dictionary<string, int> StateIndex { get; init; }
    public required CompiledTransition[] AnyState { get; init; }
    public required int DefaultState { get; init; }

    /// <summary>
    /// Gives -1 for an unknown name and also for null, which the dictionary lookup itself would
    /// reject with an exception.
    /// </summary>
    public int FindParameter(string name) => name is not null && ParameterIndex.TryGetValue(name, out int i) ? i : -1;
    public int FindState(string name) => name is not null && StateIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>
    /// The clip comes from clipOf and not from the state, so an override set can reuse the base's
    /// states, transitions and events with its own clips. The displayName puts the set being
    /// compiled, not its base, into the error messages.
    /// </summary>
    public static AnimatorGraph Build(AnimatorController source, Func<AnimatorState, AnimationClip?> clipOf, string displayName)
    {
        IReadOnlyList<AnimatorParameter> parameters = source.Parameters;
        IReadOnlyList<AnimatorState> states = source.States;
        if (states.Count == 0) throw new InvalidOperationException($"controller '{displayName}' has no states");

        var names = new string[parameters.Count];
        var defaults = new bool[parameters.Count];
        var parameterIndex = new Dictionary<string, int>(parameters.Count, StringComparer.Ordinal);
        for (int i = 0; i < parameters.Count; i++)
        {
            names[i] = parameters[i].Name;
            defaults[i] = parameters[i].DefaultValue;
            parameterIndex[names[i]] = i;
        }
        var stateIndex = new Dictionary<string, int>(states.Count, StringComparer.Ordinal);
        // All states are numbered before any transition is resolved, because a transition may lead
        // to a state added later.
        for (int i = 0; i < states.Count; i++) stateIndex[states[i].Name] = i;

        CompiledTransition Resolve(AnimatorTransition t)
        {
            if (t.Conditions.Count == 0 && !t.HasExitTime)
            {
                throw new InvalidOperationException($"transition {t} of controller '{displayName}' has neither a condition nor an exit time, so it would fire every frame");
            }
            var flags = new int[t.Conditions.Count];
            var values = new bool[t.Conditions.Count];
            for (int i = 0; i < flags.Length; i++)
            {
                AnimatorCondition c = t.Conditions[i];
                if (!parameterIndex.TryGetValue(c.Flag, out flags[i])) throw new InvalidOperationException($"transition {t} of controller '{displayName}' tests the flag '{c.Flag}', which the controller does not have");
                values[i] = c.Value;
            }
            return new CompiledTransition
            {
                Target = stateIndex[t.To],
                Flags = flags,
                Values = values,
                HasExitTime = t.HasExitTime,
                ExitTime = t.ExitTime,
                CanTransitionToSelf = t.CanTransitionToSelf,
            };
        }

        var compiled = new CompiledState[states.Count];
        for (int s = 0; s < states.Count; s++)
        {
            AnimatorState state = states[s];
            AnimationClip? clip = clipOf(state);
            var transitions = new CompiledTransition[state.Transitions.Count];
            for (int i = 0; i < transitions.Length; i++) transitions[i] = Resolve(state.Transitions[i]);

            int n = state.Events.Count;
            var moments = new float[n];
            var methods = new string[n];
            for (int i = 0; i < n; i++)
            {
                AnimationEvent e = state.Events[i];
                float moment = e.NormalizedTime;
                if (e.Frame >= 0)
                {
                    if (clip is null) throw new InvalidOperationException($"state '{state.Name}' of controller '{displayName}' has an event at frame {e.Frame} but no clip");
                    // The clip checked is the one clipOf chose, so a replacement clip shorter than
                    // the base's can fail here although the base compiles.
                    if (e.Frame >= clip.FrameCount) throw new InvalidOperationException($"state '{state.Name}' of controller '{displayName}' has an event at frame {e.Frame} but its clip '{clip.Name}' has {clip.FrameCount} frames");
                    // Frame 3 of a 12-frame clip becomes 0.25, but 0.5 when an override supplies 6
                    // frames. The cast keeps the division from truncating to 0.
                    moment = (float)e.Frame / clip.FrameCount;
                }
                // Insertion keeps equal moments in the order they were added.
                int at = i;
                // Moments 0.5, 0.25, 0.5 end as 0.25, first 0.5, second 0.5. The method names
                // shift along, so both arrays stay paired.
                while (at > 0 && moments[at - 1] > moment)
                {
                    moments[at] = moments[at - 1];
                    methods[at] = methods[at - 1];
                    at--;
                }
                moments[at] = moment;
                methods[at] = e.MethodName;
            }

            compiled[s] = new CompiledState
            {
                Name = state.Name,
                Clip = clip,
                Speed = state.Speed,
                Transitions = transitions,
                EventMoments = moments,
                EventMethods = methods,
            };
        }

        var any = new CompiledTransition[source.AnyStateTransitions.Count];
        for (int i = 0; i < any.Length; i++) any[i] = Resolve(source.AnyStateTransitions[i]);

        // DefaultState falls back to the first state's name, and an empty state list was rejected
        // above, so it is not null here.
        return new AnimatorGraph
        {
            ParameterNames = names,
            Defaults = defaults,
            ParameterIndex = parameterIndex,
            States = compiled,
            StateIndex = stateIndex,
            AnyState = any,
            DefaultState = stateIndex[source.DefaultState!],
        };
    }
}
