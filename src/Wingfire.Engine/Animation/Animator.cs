using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Plays a controller on its object: boolean flags set by name, the current state's sprite frames,
/// transitions when flags (and exit times) say so, and events that call methods by name on the
/// object's behaviours. It advances once a frame after the late updates, on game time (standing
/// still at time scale 0) or, for interface animation, on real time.
///
/// Rules a caller can rely on:
///   an unknown flag is ignored when set and reads false;
///   giving it another controller starts that controller's default state and keeps the values of
///   flags whose names both share; giving it the controller it already has changes nothing;
///   an inactive or disabled animator stands still; enabled again after being disabled it restarts
///   from the default state (flags kept) unless <see cref="KeepStateOnDisable"/> is set;
///   a copy made with Instantiate has the same controller, speed and mode, and starts fresh.
/// The current frame is written into the first <see cref="ISpriteTarget"/> of the object.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    [SerializeField] private RuntimeAnimatorController? _controller;
    [SerializeField] private float _speed = 1f;
    [SerializeField] private AnimatorUpdateMode _updateMode;

    private RuntimeAnimatorController? _bound;
    private AnimatorGraph? _graph;
    private bool[] _flags = [];
    private int _state = -1;
    private double _time;
    private bool _entered;
    private int _entries;
    private bool _wasDisabled;
    private int _slot = -1;
    private SpriteTargetLink _target;
    private HashSet<string>? _reportedMissing;

    int IAnimated.AnimationSlot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>The animation set or override set it plays; null shows nothing.</summary>
    public RuntimeAnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller) && ReferenceEquals(value, _bound)) return;
            _ = value?.Graph; // a malformed controller fails here, at the caller
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the playback of every state; 0 holds the frame (transitions still happen).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"an animator's speed is 0 or more, got {value}");
            _speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => _updateMode;
        set => _updateMode = value;
    }

    [field: SerializeField] public bool KeepStateOnDisable { get; set; }

    public void SetBool(string name, bool value)
    {
        EnsureBound();
        int i = _graph?.FindParameter(name) ?? -1;
        if (i >= 0) _flags[i] = value;
    }

    public bool GetBool(string name)
    {
        EnsureBound();
        int i = _graph?.FindParameter(name) ?? -1;
        return i >= 0 && _flags[i];
    }

    public bool HasParameter(string name)
    {
        EnsureBound();
        return (_graph?.FindParameter(name) ?? -1) >= 0;
    }

    public bool HasState(string name)
    {
        EnsureBound();
        return (_graph?.FindState(name) ?? -1) >= 0;
    }

    /// <summary>Starts a state from its beginning (also the one that plays). An unknown name is a warning.</summary>
    public void Play(string stateName)
    {
        EnsureBound();
        int s = _graph?.FindState(stateName) ?? -1;
        if (s < 0)
        {
            Owner?.Runtime.Log.Warning($"Animator on '{Name}': controller '{_controller?.Name}' has no state '{stateName}'");
            return;
        }
        Enter(s);
    }

    /// <summary>The state that plays, or "" without a controller.</summary>
    public string CurrentStateName
    {
        get
        {
            EnsureBound();
            return _graph is null ? "" : _graph.States[_state].Name;
        }
    }

    public bool IsInState(string name) => CurrentStateName == name && _graph is not null;

    /// <summary>How far the state has run in passes of its clip: 0.5 is half way, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime
    {
        get
        {
            EnsureBound();
            return _graph is null ? 0f : (float)(_time / _graph.States[_state].Length);
        }
    }

    /// <summary>The frame index of the current clip that shows, or -1 (no controller, or an empty state).</summary>
    public int CurrentFrame
    {
        get
        {
            EnsureBound();
            if (_graph is null) return -1;
            CompiledState st = _graph.States[_state];
            return st.Clip is null ? -1 : FrameAt(st, _time);
        }
    }

    /// <summary>The sprite of the current frame; null without a controller or in an empty state.</summary>
    public Sprite? CurrentSprite
    {
        get
        {
            int f = CurrentFrame;
            return f < 0 ? null : _graph!.States[_state].Clip!.GetFrame(f);
        }
    }

    internal override void OnAttached() => Owner!.Runtime.Animation.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Animation.Remove(this);

    internal override bool Recyclable => true;

    // What the field initialisers give a new animator; the authored fields come from the template.
    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        _bound = null;
        _graph = null;
        _flags = [];
        _state = -1;
        _time = 0;
        _entered = false;
        _entries = 0;
        _wasDisabled = false;
        _slot = -1;
        _target = default;
        _reportedMissing = null;
    }

    protected override void OnDisable() => _wasDisabled = true;

    protected override void OnEnable()
    {
        if (_wasDisabled && !KeepStateOnDisable)
        {
            EnsureBound();
            if (_graph is not null) Enter(_graph.DefaultState);
        }
        _wasDisabled = false;
    }

    private void EnsureBound()
    {
        if (!ReferenceEquals(_bound, _controller)) Rebind();
    }

    private void Rebind()
    {
        RuntimeAnimatorController? controller = _controller;
        AnimatorGraph? old = _graph;
        bool[] oldFlags = _flags;
        _bound = controller;
        if (controller is null)
        {
            _graph = null;
            _flags = [];
            _state = -1;
            _time = 0;
            _entries++;
            return;
        }
        AnimatorGraph graph = controller.Graph;
        // A controller without flags shares the one empty array: most effects' controllers have none.
        bool[] flags = graph.Defaults.Length == 0 ? [] : (bool[])graph.Defaults.Clone();
        if (old is not null)
        {
            for (int i = 0; i < flags.Length; i++)
            {
                int j = old.FindParameter(graph.ParameterNames[i]);
                if (j >= 0) flags[i] = oldFlags[j];
            }
        }
        _graph = graph;
        _flags = flags;
        Enter(graph.DefaultState);
    }

    private void Enter(int state)
    {
        _state = state;
        _time = 0;
        _entered = true;
        _entries++;
    }

    public override string ToString() => $"Animator on '{Owner?.Name}' ({(_graph is null ? "no controller" : _graph.States[_state].Name)})";
}
