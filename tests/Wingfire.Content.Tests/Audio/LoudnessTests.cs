/*
 * Checks loudness measurement against signals whose level can be worked out by hand. Each test
 * makes a clip, measures it with Loudness.Of at a given volume and compares decibels, mean or
 * balance with the calculated figure. The tests share no state.
 */
using System;
using Wingfire.Content.Audio;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public class LoudnessTests
{
    private static AudioClip Sine(float seconds, float amplitude, float offset = 0f)
    {
        var samples = new float[(int)(seconds * 44100)];
        for (int i = 0; i < samples.Length; i++) samples[i] = offset + amplitude * MathF.Sin(2 * MathF.PI * 440 * i / 44100f);
        return new AudioClip("sine", samples);
    }

    [Fact]
    public void A_full_scale_sine_reads_minus_three_decibels_and_half_its_volume_six_less()
    {
        Loudness full = Loudness.Of(Sine(1f, 1f), 1f);
        Loudness half = Loudness.Of(Sine(1f, 1f), 0.5f);

        Assert.Equal(-3.01, full.RmsDb, 1);
        Assert.Equal(-3.01, full.MomentaryDb, 1);
        // Halving the volume takes off 20 * log10(2), about 6.02 dB, so -3.01 becomes -9.03.
        Assert.Equal(-9.03, half.RmsDb, 1);
        Assert.Equal(1f, full.Balance, 2);
    }

    [Fact]
    public void A_blip_shorter_than_the_window_weighs_less_than_its_own_rms()
    {
        Loudness blip = Loudness.Of(Sine(0.1f, 1f), 1f);

        Assert.Equal(-3.01, blip.RmsDb, 1);
        // The energy of 0.1 s is spread over a 0.4 s window, which scales the RMS by sqrt(0.25) =
        // 0.5 and gives about -9.03 dB.
        Assert.Equal(-3.01 + 20 * Math.Log10(Math.Sqrt(0.1 / 0.4)), blip.MomentaryDb, 1);
    }

    [Fact]
    public void A_wave_off_centre_shows_in_its_mean_and_its_balance()
    {
        Loudness lopsided = Loudness.Of(Sine(0.5f, 0.5f, 0.3f), 1f);

        Assert.Equal(0.3f, lopsided.Mean, 2);
        // The wave runs from -0.2 to 0.8, and balance is the smaller side over the larger: 0.25.
        Assert.Equal(0.2f / 0.8f, lopsided.Balance, 2);
    }

    [Fact]
    public void Silence_reads_as_the_floor()
    {
        Loudness quiet = Loudness.Of(new AudioClip("quiet", new float[4410]), 1f);
        Assert.Equal(Loudness.SilenceDb, quiet.RmsDb);
        Assert.Equal(Loudness.SilenceDb, quiet.MomentaryDb);
    }
}
