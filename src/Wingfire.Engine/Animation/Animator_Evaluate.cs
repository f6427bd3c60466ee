using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// Once a frame: advance the state's time, fire the events it passed, then take at most one transition.
public sealed partial class Animator
{
    // Frames and events are judged a hair late, so a frame that comes up at exactly this step's time
    // (1/12 s after five steps of 1/60 s) is not lost to float rounding, and its event fires with it.
    private const double Slack = 1e-6;

    private static int FrameAt(CompiledState st, double time)
    {
        AnimationClip clip = st.Clip!;
        int n = clip.FrameCount;
        long f = (long)Math.Floor((time / st.Length + Slack) * n);
        if (f < 0) return 0;
        return clip.Loop ? (int)(f % n) : (int)Math.Min(f, n - 1);
    }

    void IAnimated.Advance(float scaledDelta, float realDelta)
    {
        if (!Live || DestroyRequested) return;
        try
        {
            EnsureBound();
        }
        catch (Exception ex)
        {
            // A copy whose controller cannot be built shows nothing rather than failing every frame.
            _bound = _controller;
            _graph = null;
            Owner!.Runtime.ReportException(ex, this);
            return;
        }
        if (_graph is null) return;
        float delta = _updateMode == AnimatorUpdateMode.Normal ? scaledDelta : realDelta;
        if (delta > 0f) Evaluate(_graph, delta);
        if (Live && _graph is not null) _target.Push(this, CurrentSprite);
    }

    private void Evaluate(AnimatorGraph graph, float delta)
    {
        CompiledState state = graph.States[_state];
        int entries = _entries;
        double before = _time;
        bool fromStart = _entered;
        _time += (double)delta * _speed * state.Speed;
        _entered = false;
        if (state.EventMoments.Length > 0 && !FireEvents(graph, state, before, fromStart, entries)) return;
        TakeTransition(graph, state);
    }

    /// <summary>Fires each event whose moment lies in (before, now]; from the state's start, moments at 0 count too. False when a handler moved the animator on.</summary>
    private bool FireEvents(AnimatorGraph graph, CompiledState state, double before, bool fromStart, int entries)
    {
        double length = state.Length;
        double lo = fromStart ? double.NegativeInfinity : before / length + Slack;
        double hi = _time / length + Slack;
        float[] moments = state.EventMoments;
        string[] methods = state.EventMethods;
        if (!state.Loop)
        {
            for (int i = 0; i < moments.Length; i++)
            {
                double x = moments[i];
                if (x > lo && x <= hi && !Fire(graph, state, methods[i], entries)) return false;
            }
            return true;
        }
        long first = fromStart ? 0 : (long)Math.Floor(lo);
        long last = (long)Math.Floor(hi);
        for (long k = first; k <= last; k++)
        {
            for (int i = 0; i < moments.Length; i++)
            {
                double x = k + moments[i];
                if (x > lo && x <= hi && !Fire(graph, state, methods[i], entries)) return false;
            }
        }
        return true;
    }

    private bool Fire(AnimatorGraph graph, CompiledState state, string method, int entries)
    {
        GameObject go = Owner!;
        Runtime runtime = go.Runtime;
        List<Component> components = go.Components;
        bool any = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || ReferenceEquals(b, this) || b.DestroyRequested) continue;
            Action? call = runtime.Methods.Find(b, method);
            if (call is null) continue;
            any = true;
            runtime.Guard(call, b);
        }
        if (!any && (_reportedMissing ??= new HashSet<string>(StringComparer.Ordinal)).Add(method))
        {
            runtime.Log.Error($"animation event '{method}' of state '{state.Name}' has no receiver on '{go.Name}'");
        }
        return _entries == entries && ReferenceEquals(graph, _graph) && Live && !DestroyRequested;
    }

    private void TakeTransition(AnimatorGraph graph, CompiledState state)
    {
        double normalized = _time / state.Length + Slack;
        CompiledTransition[] any = graph.AnyState;
        for (int i = 0; i < any.Length; i++)
        {
            CompiledTransition t = any[i];
            if (t.Target == _state && !t.CanTransitionToSelf) continue;
            if (Ready(t, normalized))
            {
                Enter(t.Target);
                return;
            }
        }
        CompiledTransition[] own = state.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (Ready(own[i], normalized))
            {
                Enter(own[i].Target);
                return;
            }
        }
    }

    private bool Ready(CompiledTransition t, double normalized) =>
        (!t.HasExitTime || normalized >= t.ExitTime) && t.ConditionsHold(_flags);
}
