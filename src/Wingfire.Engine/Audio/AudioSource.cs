namespace Wingfire.Engine;

/// <summary>
/// Plays a clip. The engine keeps the playback state itself (so it is the same headless and on the
/// desktop): playback advances in real time times the pitch, also while the time scale is 0; a
/// one-shot stops at its end; a loop wraps without a gap, to the clip's loop start; paused counts as not playing; a disabled
/// source (or one on an inactive object) does not play, and disabling a playing source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    private AudioSourceState _state;
    private double _time;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            Stop();
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed; -3..3 as engines commonly allow, 0 holds the sound still.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Mathf.Clamp(value, -3f, 3f);
    }

    [field: SerializeField] public bool Loop { get; set; }

    [field: SerializeField] public bool PlayOnAwake { get; set; }

    public AudioSourceState State => _state;
    public bool IsPlaying => _state == AudioSourceState.Playing;

    /// <summary>Bumped by every Play, so a backend can tell a restart from a sound that goes on.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = _clip is null ? 0 : System.Math.Clamp(value, 0, _clip.Length);
    }

    /// <summary>Starts the clip from its beginning (restarting it when it plays).</summary>
    public void Play()
    {
        if (_clip is null || !Enabled || Owner is null || !Owner.ActiveInHierarchy) return;
        _time = 0;
        _state = AudioSourceState.Playing;
        PlayVersion++;
    }

    public void Stop()
    {
        _state = AudioSourceState.Stopped;
        _time = 0;
    }

    public void Pause()
    {
        if (_state == AudioSourceState.Playing) _state = AudioSourceState.Paused;
    }

    public void UnPause()
    {
        if (_state == AudioSourceState.Paused && Enabled && Owner is not null && Owner.ActiveInHierarchy) _state = AudioSourceState.Playing;
    }

    internal void Advance(float realDelta)
    {
        if (_state != AudioSourceState.Playing || _clip is null) return;
        double length = _clip.Length;
        // A loop goes round from the clip's loop start (its start, unless an intro plays once before it).
        double start = _clip.LoopStart, cycle = length - start;
        _time += realDelta * _pitch;
        if (_time >= length)
        {
            if (Loop && cycle > 0) _time = start + (_time - length) % cycle;
            else Stop();
        }
        else if (_time < 0)
        {
            if (Loop && cycle > 0) _time = length - (-_time) % cycle;
            else Stop();
        }
    }

    internal override void OnAttached() => Owner!.Runtime.Audio.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Audio.Remove(this);

    internal override void OnAwakeInternal()
    {
        if (PlayOnAwake) Owner!.Runtime.Audio.PlayWhenLive(this);
    }

    protected override void OnDisable() => Stop();
}
