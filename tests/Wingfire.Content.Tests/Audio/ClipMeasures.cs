using System;
using Wingfire.Content.Audio.Synthesis;

namespace Wingfire.Content.Tests.Audio;

/// <summary>Measurements a listener's ear would make, as numbers.</summary>
internal static class ClipMeasures
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var x in samples) sum += (double)x * x;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Decibels(double gain) => 20 * Math.Log10(gain);

    /// <summary>Longest run of consecutive samples sitting at the clip's peak magnitude: clipping shows as a flat top.</summary>
    public static int LongestRunAtPeak(ReadOnlySpan<float> samples)
    {
        var peak = Peak(samples);
        int longest = 0, run = 0;
        foreach (var x in samples)
        {
            run = MathF.Abs(x) >= peak - 1e-6f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        return count;
    }

    /// <summary>The samples through a one-pole high-pass (what is left above the cutoff).</summary>
    public static float[] HighPassed(ReadOnlySpan<float> samples, float cutoffHz, int sampleRate)
    {
        var filter = new OnePoleFilter(cutoffHz, sampleRate);
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = filter.HighPass(samples[i]);
        return result;
    }

    /// <summary>The samples through four one-pole low-passes (a steep enough cut to look at the low end).</summary>
    public static float[] LowPassed(ReadOnlySpan<float> samples, float cutoffHz, int sampleRate)
    {
        var result = samples.ToArray();
        for (var stage = 0; stage < 4; stage++)
        {
            var filter = new OnePoleFilter(cutoffHz, sampleRate);
            for (var i = 0; i < result.Length; i++) result[i] = filter.LowPass(result[i]);
        }
        return result;
    }

    /// <summary>One channel of a clip (0 left, 1 right), as floats.</summary>
    public static float[] Channel(Engine.AudioClip clip, int channel)
    {
        short[] pcm = clip.Pcm;
        var result = new float[pcm.Length / clip.Channels];
        for (var i = 0; i < result.Length; i++) result[i] = pcm[i * clip.Channels + channel] / Engine.AudioClip.FullScale;
        return result;
    }

    public static ReadOnlySpan<float> Part(float[] samples, double from, double to) =>
        samples.AsSpan((int)(samples.Length * from), (int)(samples.Length * (to - from)));
}
