using System;
using System.Threading;

namespace Wingfire.Engine;

/// <summary>
/// PCM samples made by code: mono or interleaved stereo floats in [-1, 1] at <see cref="SampleRate"/>.
/// A clip can also be given the recipe of its samples instead of the samples: they are then made
/// the first time anything reads them (its samples, frames or length), once, whichever thread asks
/// first, and every other thread that asks meanwhile waits for that one result.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public string Name { get; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }
    public int Channels { get; }

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckFormat(sampleRate, channels);
        CheckSamples(samples, channels);
        Name = name;
        _samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes on first use.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(render);
        CheckFormat(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = new Lazy<float[]>(() => CheckSamples(render(), channels), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether the samples exist already (reading them then costs nothing).</summary>
    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Frames (one sample per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip '{Name}' {Length:0.00}s";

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
