/*
 * Defines the drum instruments the songs share, each layering two tone recipes, at least one of
 * them noise. A fixed gate sets how long a hit sounds, so the step length in a pattern does not
 * stretch it. The tom is pitched: it is built with true as its second argument, its sine
 * frequencies are multiples of the written note, and the themes play it through Melody instead of
 * Hits. The other drums give their tone frequencies in hertz. The instances are static and several
 * songs may render in parallel from them, so treat them as constants once created.
 */
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Synthesis;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>The drums: noise and swept sines, each hit with a fixed length.</summary>
public static class DrumKit
{
    /// <summary>Sine falling from 160 to 45 Hz with a short noise click on top.</summary>
    public static readonly Instrument Kick = new("kick", false,
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 160f,
            EndFrequency = 45f,
            SweepSeconds = 0.08f,
            Envelope = new Envelope(0.0008f, 0.16f, 0f, 0.03f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            LowPassHz = 4000f,
            Envelope = Envelope.Pluck(0.004f, 0.004f, 0.0003f),
            Gain = 0.35f,
        })
    { FixedGateSeconds = 0.2f };

    /// <summary>High-passed noise over a short falling tone.</summary>
    public static readonly Instrument Snare = new("snare", false,
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 1000f,
            LowPassHz = 9000f,
            Envelope = Envelope.Pluck(0.07f, 0.03f, 0.0005f),
            Gain = 0.9f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 210f,
            EndFrequency = 160f,
            SweepSeconds = 0.05f,
            Envelope = Envelope.Pluck(0.05f, 0.02f, 0.0008f),
            Gain = 0.6f,
        })
    { FixedGateSeconds = 0.16f };

    /// <summary>Quiet side-stick for the calm tracks.</summary>
    public static readonly Instrument Rim = new("rim", false,
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 2500f,
            Envelope = Envelope.Pluck(0.015f, 0.01f, 0.0005f),
            Gain = 0.6f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 820f,
            Envelope = Envelope.Pluck(0.02f, 0.01f, 0.0005f),
            Gain = 0.5f,
        })
    { FixedGateSeconds = 0.05f };

    /// <summary>Shift-register noise and white noise high above the rest.</summary>
    public static readonly Instrument ClosedHat = new("closed hat", false,
        new ToneRecipe
        {
            Waveform = Waveform.MetallicNoise,
            StartFrequency = 21000f,
            HighPassHz = 6000f,
            Envelope = Envelope.Pluck(0.025f, 0.01f, 0.0003f),
            Gain = 0.5f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 7000f,
            Envelope = Envelope.Pluck(0.02f, 0.01f, 0.0003f),
            Gain = 0.6f,
        })
    { FixedGateSeconds = 0.05f };

    /// <summary>
    /// Same two layers as the closed hat, but with much longer decays (0.14 and 0.12 against 0.025
    /// and 0.02) and slightly lower high-pass corners, so it rings instead of ticking. The gate
    /// grows to 0.22 s to leave room for that ring. At 168 beats a minute, hits four steps apart
    /// are 0.36 s from each other, so one ends before the next starts.
    /// </summary>
    public static readonly Instrument OpenHat = new("open hat", false,
        new ToneRecipe
        {
            Waveform = Waveform.MetallicNoise,
            StartFrequency = 19000f,
            HighPassHz = 5500f,
            Envelope = Envelope.Pluck(0.14f, 0.05f, 0.0005f),
            Gain = 0.45f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 6500f,
            Envelope = Envelope.Pluck(0.12f, 0.05f, 0.0005f),
            Gain = 0.6f,
        })
    { FixedGateSeconds = 0.22f };

    /// <summary>
    /// The noise layer's low-pass falls from 14 kHz to 5 kHz, so the tail darkens as it fades,
    /// while the quieter metallic layer has shorter envelope times and colours mainly the start.
    /// The 1.1 s gate is the longest in the kit and spans about 12 steps at 168 beats a minute,
    /// which suits a single hit at the head of a section better than a repeating pattern.
    /// </summary>
    public static readonly Instrument Crash = new("crash", false,
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 3500f,
            LowPassHz = 14000f,
            LowPassEndHz = 5000f,
            Envelope = Envelope.Pluck(0.6f, 0.3f, 0.001f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.MetallicNoise,
            StartFrequency = 15000f,
            HighPassHz = 4000f,
            Envelope = Envelope.Pluck(0.35f, 0.2f, 0.001f),
            Gain = 0.4f,
        })
    { FixedGateSeconds = 1.1f };

    /// <summary>Pitched tom: a sine falling from 1.6 times the note to the note, for fills.</summary>
    public static readonly Instrument Tom = new("tom", true,
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 1.6f,
            EndFrequency = 1f,
            SweepSeconds = 0.06f,
            Envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.Noise,
            LowPassHz = 2500f,
            Envelope = Envelope.Pluck(0.01f, 0.005f, 0.0005f),
            Gain = 0.2f,
        })
    { FixedGateSeconds = 0.2f };
}
