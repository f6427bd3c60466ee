/*
 * Pins down the arithmetic of the mixer's limiting, normalising and circular adding on arrays
 * small enough to check by hand. The methods work in place, so the assertions read the same array
 * that was passed in.
 */
using System;
using Wingfire.Content.Audio.Synthesis;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class MixerTests
{
    [Fact]
    public void The_soft_limit_leaves_quiet_samples_and_bends_loud_ones_below_full_scale()
    {
        float[] samples = { 0.3f, -0.59f, 0.7f, 1f, -2f, 10f, 100f };
        Mixer.SoftLimit(samples, 0.6f);
        Assert.Equal(0.3f, samples[0]);
        Assert.Equal(-0.59f, samples[1]);
        Assert.InRange(samples[2], 0.69f, 0.7f);
        Assert.InRange(samples[3], 0.6f, 0.95f);
        Assert.InRange(samples[4], -1f, -0.95f);
        // Louder input must never come out quieter, but 10 and 100 may both round to the same
        // float just under or at 1, hence the looser comparison.
        Assert.True(samples[3] < samples[5] && samples[5] <= samples[6] && samples[6] <= 1f);
    }

    [Fact]
    public void Normalising_sets_the_peak()
    {
        float[] samples = { 0.1f, -0.4f, 0.2f };
        Mixer.Normalize(samples, Mixer.DefaultPeak);
        // The peak goes by magnitude, so -0.4 sets the gain and keeps its sign, while 0.1 ends at
        // a quarter of the peak.
        Assert.Equal(-Mixer.DefaultPeak, samples[1], 6);
        Assert.Equal(Mixer.DefaultPeak / 4f, samples[0], 6);
        Assert.Equal(-1f, 20f * MathF.Log10(Mixer.DefaultPeak), 3);
    }

    [Fact]
    public void Normalising_silence_or_not_a_number_is_refused()
    {
        // No gain can lift silence to a peak.
        Assert.Throws<ArgumentException>(() => Mixer.Normalize(new float[10]));
        Assert.Throws<ArgumentException>(() => Mixer.Normalize(new[] { 0.5f, float.NaN }));
    }

    [Fact]
    public void Circular_adding_wraps_past_the_end()
    {
        var destination = new float[5];
        // Contributions add up: position 3 gets 2 + 12 = 14.
        Mixer.AddCircular(destination, new[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f }, 3, 2f);
        // Positions 3, 4, 0, 1, 2, 3, 4 receive 2, 4, 6, 8, 10, 12, 14.
        Assert.Equal(new[] { 6f, 8f, 10f, 14f, 18f }, destination);
    }
}
