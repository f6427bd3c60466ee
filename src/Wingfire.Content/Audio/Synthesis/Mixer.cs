using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>Buffer-wide level work: peaks, normalising, a soft limiter and wrap-around mixing.</summary>
public static class Mixer
{
    /// <summary>The bank's peak level, -1 dBFS.</summary>
    public const float DefaultPeak = 0.8912509f;

    public static float DecibelsToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = MathF.Abs(samples[i]);
            if (magnitude > peak) peak = magnitude;
            else if (float.IsNaN(magnitude)) throw new ArgumentException($"sample {i} is not a number", nameof(samples));
        }
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> samples, float gain)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        for (var i = 0; i < vectors.Length; i++) vectors[i] *= gain;
        for (var i = vectors.Length * Vector<float>.Count; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into the start of <paramref name="destination"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain = 1f)
    {
        if (destination.Length < source.Length) throw new ArgumentException("destination is shorter than the source", nameof(destination));
        var target = MemoryMarshal.Cast<float, Vector<float>>(destination[..source.Length]);
        var from = MemoryMarshal.Cast<float, Vector<float>>(source);
        for (var i = 0; i < from.Length; i++) target[i] += from[i] * gain;
        for (var i = from.Length * Vector<float>.Count; i < source.Length; i++) destination[i] += source[i] * gain;
    }

    /// <summary>
    /// Adds mono <paramref name="source"/> into the interleaved stereo <paramref name="destination"/>,
    /// frame for frame from its start, at <paramref name="left"/> and <paramref name="right"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPanned(Span<float> destination, ReadOnlySpan<float> source, float left, float right)
    {
        if (destination.Length < source.Length * 2) throw new ArgumentException("destination holds fewer frames than the source", nameof(destination));
        for (var i = 0; i < source.Length; i++)
        {
            var x = source[i];
            destination[2 * i] += x * left;
            destination[2 * i + 1] += x * right;
        }
    }

    /// <summary>Scales the buffer so its largest magnitude is <paramref name="targetPeak"/>.</summary>
    public static void Normalize(Span<float> samples, float targetPeak = DefaultPeak)
    {
        if (!(targetPeak > 0f && targetPeak <= 1f)) throw new ArgumentOutOfRangeException(nameof(targetPeak), "target peak must be within (0, 1]");
        var peak = Peak(samples);
        if (peak < 1e-9f) throw new ArgumentException("cannot normalise a silent buffer", nameof(samples));
        Scale(samples, targetPeak / peak);
    }

    /// <summary>
    /// Memoryless soft knee: magnitudes up to <paramref name="threshold"/> pass unchanged, anything above
    /// bends smoothly (same slope at the knee) towards 1 and never reaches it, so loud moments are rounded
    /// rather than flattened. Being memoryless, it keeps a loop's join as continuous as it was.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftLimit(Span<float> samples, float threshold)
    {
        if (!(threshold > 0f && threshold < 1f)) throw new ArgumentOutOfRangeException(nameof(threshold), "threshold must be within (0, 1)");
        var headroom = 1f - threshold;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = MathF.Abs(x);
            if (magnitude <= threshold) continue;
            var bent = threshold + headroom * MathF.Tanh((magnitude - threshold) / headroom);
            samples[i] = x < 0f ? -bent : bent;
        }
    }

    /// <summary>Final stage of a mix: full scale, the soft knee at <paramref name="knee"/>, then the target peak.</summary>
    public static void Master(Span<float> samples, float knee = 0.6f, float targetPeak = DefaultPeak)
    {
        Normalize(samples, 1f);
        SoftLimit(samples, knee);
        Normalize(samples, targetPeak);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="destination"/> from <paramref name="offset"/>, wrapping past the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddCircular(Span<float> destination, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var length = destination.Length;
        if (length == 0) throw new ArgumentException("destination is empty", nameof(destination));
        offset %= length;
        if (offset < 0) offset += length;
        var position = offset;
        var read = 0;
        while (read < source.Length)
        {
            var run = Math.Min(source.Length - read, length - position);
            AddScaled(destination.Slice(position, run), source.Slice(read, run), gain);
            read += run;
            position = 0;
        }
    }
}
