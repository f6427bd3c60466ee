/*
 * Filters a stream one sample at a time by moving a stored state part of the way towards each
 * input. LowPass and HighPass both advance that state, so pass each sample through one of them,
 * once and in order.
 */
using System;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// One-pole low-pass (6 dB per octave); its high-pass output is the input less the low-pass.
/// </summary>
public struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        _coefficient = Coefficient(cutoffHz, sampleRate);
        _state = 0f;
    }

    public static float Coefficient(float cutoffHz, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!(cutoffHz > 0f)) throw new ArgumentOutOfRangeException(nameof(cutoffHz), "cutoff must be positive");
        // Capping the cutoff at 0.49 of the rate keeps the result below 1; 1000 Hz at 44100 gives
        // about 0.133.
        return 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, sampleRate * 0.49f) / sampleRate);
    }

    /// <summary>
    /// Leaves the state alone, so the cutoff can change mid-stream without restarting the filter.
    /// </summary>
    public void SetCutoff(float cutoffHz, int sampleRate) => _coefficient = Coefficient(cutoffHz, sampleRate);

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input)
    {
        _state += _coefficient * (input - _state);
        return input - _state;
    }
}
