using System;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// Recipe for one synthesised tone: an oscillator, its pitch sweep, an envelope and optional filters.
/// Frequencies are in Hz, or multiples of the note's frequency when an instrument plays the tone at a
/// pitch (the renderer's frequency scale multiplies them).
/// </summary>
public sealed record ToneRecipe
{
    public Waveform Waveform { get; init; } = Waveform.Square;

    /// <summary>Pulse width of the square wave at the start of the tone, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Pulse width at the end of the tone (NaN: no change).</summary>
    public float DutyEnd { get; init; } = float.NaN;

    /// <summary>
    /// Starting frequency; tonal waveforms need one. For the noises it is the rate at which the noise is
    /// redrawn or the shift register stepped, and 0 (the default) does so every sample.
    /// </summary>
    public float StartFrequency { get; init; }

    /// <summary>Frequency reached after <see cref="SweepSeconds"/> (0: no sweep).</summary>
    public float EndFrequency { get; init; }

    /// <summary>Length of the exponential pitch sweep from start to end frequency.</summary>
    public float SweepSeconds { get; init; }

    public Envelope Envelope { get; init; } = new(0.002f, 0.2f, 0.7f, 0.05f);

    public float Gain { get; init; } = 1f;

    /// <summary>Low-pass cutoff at the start of the tone (0: no low-pass).</summary>
    public float LowPassHz { get; init; }

    /// <summary>Low-pass cutoff at the end of the tone, swept exponentially (0: fixed cutoff).</summary>
    public float LowPassEndHz { get; init; }

    /// <summary>High-pass cutoff (0: no high-pass).</summary>
    public float HighPassHz { get; init; }

    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>Vibrato depth in semitones (0: none).</summary>
    public float VibratoSemitones { get; init; }

    public float VibratoDelaySeconds { get; init; }

    public void Validate()
    {
        Envelope.Validate();
        if (!(Duty > 0f && Duty < 1f)) throw new ArgumentException($"duty must be within (0, 1): {Duty}");
        if (!float.IsNaN(DutyEnd) && !(DutyEnd > 0f && DutyEnd < 1f)) throw new ArgumentException($"end duty must be within (0, 1): {DutyEnd}");
        if (!(StartFrequency >= 0f) || !(EndFrequency >= 0f)) throw new ArgumentException("frequencies must be zero or positive");
        if (Waveform is not (Waveform.Noise or Waveform.MetallicNoise) && !(StartFrequency > 0f)) throw new ArgumentException($"a {Waveform} tone needs a positive frequency");
        if (!(SweepSeconds >= 0f)) throw new ArgumentException("sweep time must be zero or positive");
        if (!(LowPassHz >= 0f) || !(LowPassEndHz >= 0f) || !(HighPassHz >= 0f)) throw new ArgumentException("filter cutoffs must be zero or positive");
        if (LowPassEndHz > 0f && LowPassHz <= 0f) throw new ArgumentException("a low-pass sweep needs a start cutoff");
        if (!float.IsFinite(Gain)) throw new ArgumentException("gain must be finite");
        if (!(VibratoSemitones >= 0f) || !(VibratoHz >= 0f) || !(VibratoDelaySeconds >= 0f)) throw new ArgumentException("vibrato settings must be zero or positive");
    }
}
