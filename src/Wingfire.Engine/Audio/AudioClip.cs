using System;
using System.Threading;
using System.Threading.Tasks;

namespace Wingfire.Engine;

/// <summary>
/// PCM samples made by code: mono or interleaved stereo at <see cref="SampleRate"/>, kept as 16-bit
/// integers (what a sound card plays; half the memory of floats), made from floats in [-1, 1].
/// A clip can also be given the recipe of its samples instead of the samples: they are then made
/// the first time anything reads them (its samples, frames or length), once, whichever thread asks
/// first, and every other thread that asks meanwhile waits for that one result. A recipe that
/// knows its length beforehand (a song) gives it too: the clip's length is then known without the
/// samples, which a run without sound never makes. A clip whose samples can be read again at little
/// cost (a song kept in a cache file) is <see cref="Reloadable"/>: whoever plays it may let go of its
/// samples once it is not heard (<see cref="Release"/>), and the next read makes them again.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample: 1 is this many steps, -1 its negative (as a WAV file has it).</summary>
    public const float FullScale = 32767f;

    private readonly Func<short[]> _make;
    private readonly object _gate = new();
    // Apart from the gate the samples are made under, so that asking for them never waits on a render.
    private readonly object _prepareGate = new();
    private readonly int _frameCount = -1;
    private short[]? _pcm;
    private Task? _preparing;

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The samples as 16-bit integers, made on first use.</summary>
    public short[] Pcm
    {
        get
        {
            short[]? pcm = Volatile.Read(ref _pcm);
            if (pcm is not null) return pcm;
            lock (_gate)
            {
                _pcm ??= _make();
                return _pcm;
            }
        }
    }

    /// <summary>The samples as floats in [-1, 1]: a copy made on each call (for tools and checks; the mixer reads <see cref="Pcm"/>).</summary>
    public float[] Samples => ToFloats(Pcm);

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckFormat(sampleRate, channels);
        CheckSamples(samples, channels);
        Name = name;
        short[] pcm = ToPcm(samples, name);
        _pcm = pcm;
        _make = () => pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes on first use.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = 44100, int channels = 1)
        : this(name, render, sampleRate, channels, -1)
    {
    }

    /// <summary>
    /// A clip whose samples <paramref name="render"/> makes on first use, <paramref name="frameCount"/>
    /// frames long (negative: not known before they are made). A recipe that makes another length fails its reader.
    /// </summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate, int channels, int frameCount)
    {
        ArgumentNullException.ThrowIfNull(render);
        CheckFormat(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _frameCount = frameCount;
        _make = () => ToPcm(CheckLength(CheckSamples(render(), channels)), name);
    }

    private AudioClip(string name, Func<short[]> make, int sampleRate, int channels, int frameCount, bool reloadable)
    {
        CheckFormat(sampleRate, channels);
        if (frameCount < 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "a clip made as 16-bit samples gives its length");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _frameCount = frameCount;
        Reloadable = reloadable;
        _make = () =>
        {
            short[] pcm = make() ?? throw new InvalidOperationException("the clip's recipe made no samples");
            if (pcm.Length != frameCount * channels)
                throw new InvalidOperationException($"clip '{name}' was to be {frameCount} frames long, and its recipe made {pcm.Length / channels}");
            return pcm;
        };
    }

    /// <summary>
    /// A clip <paramref name="frameCount"/> frames long whose 16-bit samples <paramref name="make"/>
    /// gives on first use (read from a cache, or rendered and converted).
    /// </summary>
    /// <param name="reloadable">
    /// The recipe reads the samples again cheaply (from a file): a player may <see cref="Release"/>
    /// them while the clip is not heard.
    /// </param>
    /// <param name="loopStartFrame">Where a loop goes on from after the clip's end (0: its start; an intro before it plays once).</param>
    public static AudioClip FromPcm(string name, Func<short[]> make, int sampleRate, int channels, int frameCount, bool reloadable = false, int loopStartFrame = 0)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (loopStartFrame < 0 || loopStartFrame > 0 && loopStartFrame >= frameCount)
            throw new ArgumentOutOfRangeException(nameof(loopStartFrame), loopStartFrame, $"a loop goes on from a frame of the clip (0 to {frameCount - 1})");
        return new AudioClip(name, make, sampleRate, channels, frameCount, reloadable) { LoopStartFrame = loopStartFrame };
    }

    /// <summary>The frame a looping source goes on from when it reaches the end: 0, or where a piece's intro ends.</summary>
    public int LoopStartFrame { get; private init; }

    /// <summary><see cref="LoopStartFrame"/> in seconds.</summary>
    public double LoopStart => (double)LoopStartFrame / SampleRate;

    /// <summary>Whether the samples exist already (reading them then costs nothing).</summary>
    public bool IsRendered => Volatile.Read(ref _pcm) is not null;

    /// <summary>Whether the samples may be let go while the clip is not heard, to be read again when it is.</summary>
    public bool Reloadable { get; }

    /// <summary>
    /// Starts making the samples on a worker thread, unless they exist or are being made; never waits.
    /// A player that must not stall its frame calls this and plays the clip once <see cref="IsRendered"/>.
    /// A recipe that fails leaves the clip unmade, and a later call tries again.
    /// </summary>
    public void Prepare()
    {
        if (IsRendered) return;
        lock (_prepareGate)
        {
            if (IsRendered || _preparing is { IsCompleted: false }) return;
            _preparing = Task.Run(() => _ = Pcm);
        }
    }

    /// <summary>
    /// Lets go of the samples of a <see cref="Reloadable"/> clip (the next read makes them again);
    /// false, and nothing changes, for any other clip. Arrays already handed out stay valid.
    /// </summary>
    public bool Release()
    {
        if (!Reloadable) return false;
        lock (_gate) _pcm = null;
        return true;
    }

    /// <summary>Whether the length was given beforehand, so reading it makes no samples.</summary>
    public bool HasKnownLength => _frameCount >= 0;

    /// <summary>Frames (one sample per channel).</summary>
    public int FrameCount => _frameCount >= 0 ? _frameCount : Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip '{Name}' {Length:0.00}s";

    /// <summary>
    /// Float samples to 16-bit ones, rounded to the nearest step; beyond ±1 they are clamped, and a
    /// sample that is not a number (a recipe's fault) is refused.
    /// </summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples, string? name = null)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (!float.IsFinite(x)) throw new ArgumentException($"clip '{name}' has a non-finite sample at index {i}", nameof(samples));
            pcm[i] = (short)MathF.Round(Math.Clamp(x, -1f, 1f) * FullScale);
        }
        return pcm;
    }

    public static float[] ToFloats(ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    private float[] CheckLength(float[] samples)
    {
        if (_frameCount >= 0 && samples.Length != _frameCount * Channels)
            throw new InvalidOperationException($"clip '{Name}' was to be {_frameCount} frames long, and its recipe made {samples.Length / Channels}");
        return samples;
    }

    private static void CheckFormat(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
    }

    private static float[] CheckSamples(float[] samples, int channels)
    {
        if (samples is null) throw new InvalidOperationException("the clip's recipe made no samples");
        if (samples.Length % channels != 0) throw new ArgumentException("sample count must be a multiple of the channel count", nameof(samples));
        return samples;
    }
}
