using System;

namespace Wingfire.Engine;

/// <summary>
/// Plays a video made by code: its frames are given as sprites, or as a frame count with a
/// <see cref="FrameSource"/> that draws frame n on demand. It runs on real time, like a video,
/// advancing once a frame after the late updates; <see cref="Frame"/> is the number of the frame
/// showing (-1 before it plays or after a stop). At the end it wraps when looping, or stops on its
/// last frame; either way <see cref="LoopPointReached"/> is raised. The current frame is written
/// into the first <see cref="ISpriteTarget"/> of its object. An inactive or disabled player stands still.
/// </summary>
public sealed class VideoPlayer : Behaviour, IAnimated
{
    [SerializeField] private Sprite[]? _frames;
    [SerializeField] private int _frameCount;
    [SerializeField] private float _frameRate = 30f;
    [SerializeField] private float _playbackSpeed = 1f;
    [SerializeField] private Func<int, Sprite?>? _frameSource;

    private bool _playing;
    private double _time;
    private int _frame = -1;
    private int _spriteFrame = -1;
    private Sprite? _sprite;
    private int _slot = -1;
    private SpriteTargetLink _target;

    int IAnimated.AnimationSlot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>Raised each time the video passes its end (every loop, or once when it stops there).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>The frames as sprites; when set, they decide <see cref="FrameCount"/>.</summary>
    public Sprite[]? Frames
    {
        get => _frames;
        set
        {
            if (value is not null && Array.IndexOf(value, null) >= 0) throw new ArgumentException("a video frame cannot be empty", nameof(value));
            _frames = value;
            _spriteFrame = -1;
        }
    }

    /// <summary>How many frames the video has: the sprites given, or the count set here.</summary>
    public int FrameCount
    {
        get => _frames?.Length ?? _frameCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a video has 0 or more frames");
            _frameCount = value;
        }
    }

    /// <summary>Draws frame n when the video has no sprite list; its result is kept while that frame shows.</summary>
    public Func<int, Sprite?>? FrameSource
    {
        get => _frameSource;
        set
        {
            _frameSource = value;
            _spriteFrame = -1;
        }
    }

    public float FrameRate
    {
        get => _frameRate;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"a video's frame rate is above 0, got {value}");
            _frameRate = value;
        }
    }

    public float PlaybackSpeed
    {
        get => _playbackSpeed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"a playback speed is 0 or more, got {value}");
            _playbackSpeed = value;
        }
    }

    [field: SerializeField] public bool IsLooping { get; set; }

    [field: SerializeField] public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => _playing;
    public bool IsPaused => !_playing && _frame >= 0;
    public int Frame => _frame;

    /// <summary>Seconds into the video.</summary>
    public double Time => _time;

    /// <summary>Seconds of the whole video.</summary>
    public double Length => FrameCount / (double)_frameRate;

    public Sprite? CurrentSprite
    {
        get
        {
            if (_frame < 0) return null;
            if (_spriteFrame != _frame)
            {
                _spriteFrame = _frame;
                _sprite = _frames is not null ? _frames[_frame] : _frameSource?.Invoke(_frame);
            }
            return _sprite;
        }
    }

    /// <summary>Starts from the first frame, or resumes after a pause. A video without frames is a warning.</summary>
    public void Play()
    {
        if (_playing) return;
        if (FrameCount == 0)
        {
            Owner?.Runtime.Log.Warning($"the video on '{Name}' has no frames to play");
            return;
        }
        if (_frame < 0)
        {
            _time = 0;
            _frame = 0;
        }
        _playing = true;
    }

    public void Pause() => _playing = false;

    /// <summary>
    /// Jumps to frame <paramref name="frame"/> (clamped to the video), playing on from there if it was
    /// playing; a video not yet started shows that frame paused. The splash uses it to let a click skip ahead.
    /// </summary>
    public void SkipTo(int frame)
    {
        int count = FrameCount;
        if (count == 0) return;
        int f = Math.Clamp(frame, 0, count - 1);
        _frame = f;
        _time = f / (double)_frameRate;
    }

    public void Stop()
    {
        _playing = false;
        _time = 0;
        _frame = -1;
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    internal override void OnAttached() => Owner!.Runtime.Animation.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Animation.Remove(this);

    void IAnimated.Advance(float scaledDelta, float realDelta)
    {
        if (!Live || DestroyRequested) return;
        if (_playing && realDelta > 0f) Run(realDelta);
        if (Live && _frame >= 0) _target.Push(this, CurrentSprite);
    }

    private void Run(float realDelta)
    {
        int count = FrameCount;
        if (count == 0)
        {
            Stop();
            return;
        }
        _time += (double)realDelta * _playbackSpeed;
        long f = (long)Math.Floor(_time * _frameRate + 1e-6);
        if (f < count)
        {
            _frame = (int)f;
            return;
        }
        if (!IsLooping)
        {
            _frame = count - 1;
            _time = Length;
            _playing = false;
            RaiseLoopPoint();
            return;
        }
        long passes = f / count;
        _time -= passes * Length;
        if (_time < 0) _time = 0;
        _frame = (int)(f % count);
        for (long i = 0; i < passes && _playing; i++) RaiseLoopPoint();
    }

    private void RaiseLoopPoint()
    {
        Action<VideoPlayer>? handler = LoopPointReached;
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
