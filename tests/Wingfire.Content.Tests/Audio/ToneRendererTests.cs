/*
 * Checks the synthesiser that adds one tone, described by a recipe, into a buffer of float
 * samples. Most tests go through a local helper that sizes the buffer for the tone, renders it and
 * returns the samples. They then measure level, peak or zero crossings over windows placed clear
 * of the attack, sweep or filter start they want to avoid. Gates and windows are counted in
 * samples at 44100 per second, while envelopes and sweeps are given in seconds.
 */
using System;
using System.Linq;
using Wingfire.Content.Audio.Synthesis;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class ToneRendererTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The gate is the number of samples before the release begins. The buffer is sized by
    /// LengthOf, and the assertion holds Render to writing exactly that many samples.
    /// </summary>
    private static float[] Render(ToneRecipe recipe, int gate, uint seed = 1, float scale = 1f)
    {
        var samples = new float[ToneRenderer.LengthOf(recipe, Rate, gate)];
        var written = ToneRenderer.Render(samples, recipe, Rate, gate, scale, 1f, seed);
        Assert.Equal(samples.Length, written);
        return samples;
    }

    /// <summary>
    /// The values come from the enum itself, so a new waveform is tested without being added here.
    /// </summary>
    public static TheoryData<Waveform> Waveforms => new(Enum.GetValues<Waveform>());

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void Every_tone_starts_and_ends_on_silence(Waveform waveform)
    {
        var recipe = new ToneRecipe { Waveform = waveform, StartFrequency = 440f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.05f) };
        var samples = Render(recipe, 4410);
        // The 0.05 s release adds 0.05 * 44100 = 2205 samples after the gate, 6615 in all.
        Assert.Equal(4410 + 2205, samples.Length);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // The release lands softly: the last steps are tiny next to the tone's own.
        Assert.True(MathF.Abs(samples[^2]) < 1e-3f, $"{waveform}: {samples[^2]}");
        // Samples 1000 to 2999 lie after the 220-sample attack and before the gate ends at 4410.
        // This keeps a silent buffer from passing the checks above.
        Assert.True(ClipMeasures.Rms(samples.AsSpan(1000, 2000)) > 0.1);
    }

    [Fact]
    public void A_tone_is_added_to_what_the_buffer_holds()
    {
        var recipe = new ToneRecipe { Waveform = Waveform.Triangle, StartFrequency = 300f };
        var alone = Render(recipe, 2000);
        // The buffer starts at 0.25 instead of zero, so overwriting would show. Its ten spare
        // samples at the end must stay untouched.
        var mixed = Enumerable.Repeat(0.25f, alone.Length + 10).ToArray();
        ToneRenderer.Render(mixed, recipe, Rate, 2000, 1f, 1f, 1);
        for (var i = 0; i < alone.Length; i++) Assert.Equal(alone[i] + 0.25f, mixed[i], 6);
        Assert.Equal(0.25f, mixed[^1]);
    }

    [Fact]
    public void A_buffer_too_short_for_the_tone_is_refused()
    {
        var recipe = new ToneRecipe { Waveform = Waveform.Sine, StartFrequency = 440f };
        // The gate alone would just fill the 100 samples, so the refusal rests on the whole tone
        // being longer than its gate.
        Assert.Throws<ArgumentException>(() => ToneRenderer.Render(new float[100], recipe, Rate, 100, 1f, 1f, 1));
    }

    [Theory]
    [InlineData(Waveform.Noise)]
    [InlineData(Waveform.MetallicNoise)]
    public void Noise_repeats_for_a_seed_and_changes_with_it(Waveform waveform)
    {
        // Plain noise is given no frequency, while metallic noise gets one of 15000 Hz.
        var recipe = new ToneRecipe { Waveform = waveform, StartFrequency = waveform == Waveform.Noise ? 0f : 15000f, Envelope = new Envelope(0f, 0f, 1f, 0.01f) };
        Assert.Equal(Render(recipe, 3000, seed: 7), Render(recipe, 3000, seed: 7));
        Assert.NotEqual(Render(recipe, 3000, seed: 7), Render(recipe, 3000, seed: 8));
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void A_pulse_spends_its_duty_high_and_carries_no_DC(float duty)
    {
        // At 441 Hz a cycle takes exactly 100 samples, so a duty of 0.125 is high for about 12.5
        // of them. The tolerance of 0.02 allows two samples a cycle.
        var recipe = new ToneRecipe { Waveform = Waveform.Square, Duty = duty, StartFrequency = 441f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var steady = Render(recipe, 44100).AsSpan(0, 44100).ToArray();
        var mean = steady.Average();
        // Highs are counted against the mean, not zero: with the DC removed, a narrow pulse has
        // unequal heights above and below zero.
        var high = steady.Count(x => x > mean) / (double)steady.Length;
        // The band-limited edges move about one sample a cycle across the mean.
        Assert.InRange(high, duty - 0.02, duty + 0.02);
        Assert.True(MathF.Abs(mean) < 0.01f, $"mean {mean}");
    }

    [Fact]
    public void The_pitch_follows_the_frequency_scale()
    {
        // The scale multiplies the recipe's frequency: 2 Hz * 220 = 440 Hz.
        var recipe = new ToneRecipe { Waveform = Waveform.Sine, StartFrequency = 2f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var samples = Render(recipe, 44100, scale: 220f);
        // 440 Hz for one second crosses zero 880 times.
        Assert.InRange(ClipMeasures.ZeroCrossings(samples.AsSpan(0, 44100)), 878, 882);
    }

    [Fact]
    public void A_sweep_falls_from_the_start_to_the_end_frequency()
    {
        var recipe = new ToneRecipe { Waveform = Waveform.Sine, StartFrequency = 2000f, EndFrequency = 200f, SweepSeconds = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var samples = Render(recipe, 44100);
        // A steady 2000 Hz would cross zero 200 times in these 2205 samples. The pitch is already
        // falling, so the expected range lies below that.
        var first = ClipMeasures.ZeroCrossings(samples.AsSpan(0, 2205));
        // The sweep ends at sample 22050. This window starts at 0.7 s, well after it, and 200 Hz
        // for 0.1 s gives 2 * 200 * 0.1 = 40 crossings.
        var settled = ClipMeasures.ZeroCrossings(samples.AsSpan(30870, 4410));
        Assert.InRange(first, 150, 190); // about 2 kHz for 50 ms
        Assert.InRange(settled, 39, 41); // 200 Hz for 100 ms
    }

    [Fact]
    public void The_low_pass_dims_high_notes_and_keeps_low_ones()
    {
        // The first 2000 samples are skipped so that the filter's settling does not enter the
        // level.
        double Level(float hz) => ClipMeasures.Rms(Render(new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = hz,
            LowPassHz = 500f,
            Envelope = new Envelope(0f, 0f, 1f, 0f),
        }, 22050).AsSpan(2000, 20000));
        var low = Level(100f);
        var high = Level(8000f);
        // An untouched full-scale sine has an RMS of about 0.707, so 0.65 allows a loss of roughly
        // 8 percent.
        Assert.True(low > 0.65, $"100 Hz through a 500 Hz low-pass: {low}");
        Assert.True(high < 0.1 * low, $"8 kHz through a 500 Hz low-pass: {high}");
    }

    [Fact]
    public void The_high_pass_removes_the_low_end()
    {
        double Level(float hz) => ClipMeasures.Rms(Render(new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = hz,
            HighPassHz = 3000f,
            Envelope = new Envelope(0f, 0f, 1f, 0f),
        }, 22050).AsSpan(2000, 20000));
        Assert.True(Level(60f) < 0.1 * Level(10000f));
    }

    [Fact]
    public void The_envelope_decays_towards_its_sustain_level()
    {
        var recipe = new ToneRecipe { Waveform = Waveform.Square, StartFrequency = 441f, Envelope = new Envelope(0.001f, 0.05f, 0.25f, 0.01f) };
        var samples = Render(recipe, 22050);
        // The 441 samples hold more than four cycles and include the end of the 44-sample attack,
        // so this peak is close to full level.
        var attack = ClipMeasures.Peak(samples.AsSpan(0, 441));
        // This window starts at 0.4 s, long after the 0.05 s decay and before the gate ends at 0.5
        // s, so only the sustain level is left.
        var sustained = ClipMeasures.Peak(samples.AsSpan(17640, 441));
        Assert.Equal(0.25, sustained / attack, 2);
    }

    [Theory]
    [InlineData("a sine without a frequency")]
    [InlineData("a pulse with no width")]
    [InlineData("a pulse with full width")]
    [InlineData("a negative release")]
    [InlineData("a sustain above 1")]
    [InlineData("a low-pass sweep without a start")]
    public void An_invalid_recipe_is_refused(string fault)
    {
        // The last arm serves the low-pass sweep but matches every other string too, so a new
        // fault needs its own arm above it.
        var recipe = fault switch
        {
            "a sine without a frequency" => new ToneRecipe { Waveform = Waveform.Sine },
            "a pulse with no width" => new ToneRecipe { StartFrequency = 440f, Duty = 0f },
            "a pulse with full width" => new ToneRecipe { StartFrequency = 440f, Duty = 1f },
            "a negative release" => new ToneRecipe { StartFrequency = 440f, Envelope = new Envelope(0f, 0f, 1f, -0.1f) },
            "a sustain above 1" => new ToneRecipe { StartFrequency = 440f, Envelope = new Envelope(0f, 0f, 1.5f, 0.1f) },
            _ => new ToneRecipe { StartFrequency = 440f, LowPassEndHz = 300f },
        };
        // The buffer is far longer than these tones need, so the exception cannot come from the
        // length check.
        Assert.Throws<ArgumentException>(() => ToneRenderer.Render(new float[10000], recipe, Rate, 100, 1f, 1f, 1));
    }
}
