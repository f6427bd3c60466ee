using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Plays a sequence of tracks on game time (or real time): moves, activations and calls by name.
/// Each frame, after the late updates, it advances its time, applies the activations and moves for
/// the new time, then fires the calls it passed, in time order, each exactly once per pass (a call
/// at the moment playback starts fires too). At its end it stops, holds or loops
/// (<see cref="WrapMode"/>). An inactive or disabled player stands still.
/// </summary>
public sealed class TimelinePlayer : Behaviour, IAnimated
{
    [SerializeField] private List<TimelineTrack> _tracks = new();
    [SerializeField] private float _duration = -1f;

    private TimelineState _state;
    private double _time;
    private bool _inclusiveStart = true;
    // Counts every start and stop, so a pass whose calls restart or stop the timeline ends there.
    private int _playback;
    private int _slot = -1;
    private int[]? _callOrder;

    int IAnimated.AnimationSlot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>Raised when playback stops: by <see cref="Stop"/> or at the end with <see cref="TimelineWrapMode.None"/>.</summary>
    public event Action<TimelinePlayer>? Stopped;

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;
    public TimelineState State => _state;
    public bool IsPlaying => _state == TimelineState.Playing;

    [field: SerializeField] public TimelineWrapMode WrapMode { get; set; }

    [field: SerializeField] public TimelineUpdateMode UpdateMode { get; set; }

    [field: SerializeField] public bool PlayOnAwake { get; set; }

    /// <summary>Seconds; unless set, the end of the last track. Setting a negative value goes back to that.</summary>
    public float Duration
    {
        get
        {
            if (_duration >= 0f) return _duration;
            float end = 0f;
            for (int i = 0; i < _tracks.Count; i++) end = Math.Max(end, _tracks[i].End);
            return end;
        }
        set
        {
            if (float.IsNaN(value) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "a timeline's duration is a finite number of seconds");
            _duration = value < 0f ? -1f : value;
        }
    }

    /// <summary>Seconds into the timeline. Setting it jumps there without firing the calls on the way; playback goes on from there, a call at that very moment included.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _time = Math.Clamp(value, 0f, Duration);
            _inclusiveStart = true;
        }
    }

    public MoveTrack AddMove(Transform target, Vector3 from, Vector3 to, float start, float duration) => Add(new MoveTrack(target, from, to, start, duration));
    public ActivationTrack AddActivation(GameObject target, float start, float duration) => Add(new ActivationTrack(target, start, duration));
    public CallTrack AddCall(Behaviour target, string methodName, float time) => Add(new CallTrack(target, methodName, time));

    public T Add<T>(T track) where T : TimelineTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        _callOrder = null;
        return track;
    }

    /// <summary>Starts from the current time (0 unless paused or moved), or resumes a paused timeline.</summary>
    public void Play()
    {
        if (_state == TimelineState.Playing) return;
        _state = TimelineState.Playing;
        _playback++;
    }

    public void Pause()
    {
        if (_state == TimelineState.Playing) _state = TimelineState.Paused;
    }

    /// <summary>Stops and goes back to 0; objects stay as the tracks left them.</summary>
    public void Stop()
    {
        if (_state == TimelineState.Stopped) return;
        Finish();
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    internal override void OnAttached() => Owner!.Runtime.Animation.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Animation.Remove(this);

    void IAnimated.Advance(float scaledDelta, float realDelta)
    {
        if (_state != TimelineState.Playing || !Live || DestroyRequested) return;
        float delta = UpdateMode == TimelineUpdateMode.GameTime ? scaledDelta : realDelta;
        if (delta <= 0f) return;

        double duration = Duration;
        double from = _time;
        double to = from + delta;
        bool inclusive = _inclusiveStart;
        _inclusiveStart = false;
        int playback = _playback;
        if (to < duration)
        {
            _time = to;
            Apply(from, to, inclusive, playback);
            return;
        }
        switch (WrapMode)
        {
            case TimelineWrapMode.Hold:
                _time = duration;
                Apply(from, duration, inclusive, playback);
                break;
            case TimelineWrapMode.None:
                _time = duration;
                if (Apply(from, duration, inclusive, playback)) Finish();
                break;
            case TimelineWrapMode.Loop:
                _time = duration;
                if (!Apply(from, duration, inclusive, playback)) return;
                if (duration <= 0)
                {
                    _time = 0;
                    _inclusiveStart = true;
                    return;
                }
                double rest = to - duration;
                // A frame longer than the whole timeline plays each pass it covers.
                while (rest >= duration)
                {
                    if (!Apply(0, duration, true, playback)) return;
                    rest -= duration;
                }
                _time = rest;
                Apply(0, rest, true, playback);
                break;
        }
    }

    /// <summary>Applies the tracks for the step (from, to]; false when a call stopped, paused or moved the timeline.</summary>
    private bool Apply(double from, double to, bool inclusive, int playback)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is ActivationTrack a) a.Apply(to);
        }
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is MoveTrack m) m.Apply(from, to, inclusive);
        }
        int[] order = _callOrder ??= SortCalls();
        Runtime runtime = Owner!.Runtime;
        for (int i = 0; i < order.Length; i++)
        {
            var call = (CallTrack)_tracks[order[i]];
            double at = call.Start;
            if (at > to) break;
            if (at < from || (at == from && !inclusive)) continue;
            if (call.Target.IsAlive)
            {
                Action? action = runtime.Methods.Find(call.Target, call.MethodName);
                if (action is not null) runtime.Guard(action, call.Target);
            }
            if (_playback != playback || _state != TimelineState.Playing || !Live) return false;
        }
        return true;
    }

    private int[] SortCalls()
    {
        var calls = new List<int>();
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is CallTrack) calls.Add(i);
        }
        // Stable: calls at the same moment keep the order they were added in.
        int[] order = calls.ToArray();
        for (int i = 1; i < order.Length; i++)
        {
            int v = order[i];
            int j = i;
            while (j > 0 && _tracks[order[j - 1]].Start > _tracks[v].Start)
            {
                order[j] = order[j - 1];
                j--;
            }
            order[j] = v;
        }
        return order;
    }

    private void Finish()
    {
        _state = TimelineState.Stopped;
        _time = 0;
        _inclusiveStart = true;
        _playback++;
        Action<TimelinePlayer>? handler = Stopped;
        if (handler is null) return;
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Owner!.Runtime.ReportException(ex, this);
        }
    }
}
