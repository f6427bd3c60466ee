using System;
using System.Runtime.CompilerServices;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// Renders one <see cref="ToneRecipe"/> into a sample buffer, adding to what is there. Works in short
/// blocks, one small loop per stage (pitch, oscillator, filters, envelope), so each loop stays tight.
/// </summary>
public static partial class ToneRenderer
{
    private const int BlockSize = 256;
    private const int FilterSweepBlock = 32;
    private const int VibratoBlock = 16;

    /// <summary>Samples a tone occupies: its gate plus its release.</summary>
    public static int LengthOf(ToneRecipe recipe, int sampleRate, int gateSamples)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (gateSamples < 0) throw new ArgumentOutOfRangeException(nameof(gateSamples), "gate must be zero or positive");
        return gateSamples + ReleaseSamples(recipe, sampleRate);
    }

    public static int ReleaseSamples(ToneRecipe recipe, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        return Math.Max(1, (int)MathF.Round(recipe.Envelope.ReleaseSeconds * sampleRate));
    }

    /// <summary>
    /// Adds the tone to the start of <paramref name="destination"/> and returns the samples it took.
    /// </summary>
    /// <param name="gateSamples">Samples until the release starts.</param>
    /// <param name="frequencyScale">Multiplies the recipe's frequencies (a note's frequency, or 1 for Hz).</param>
    /// <param name="gain">Multiplies the recipe's gain (a note's velocity and the track's level).</param>
    /// <param name="seed">Seed of the noise oscillators.</param>
    public static int Render(Span<float> destination, ToneRecipe recipe, int sampleRate, int gateSamples, float frequencyScale, float gain, uint seed)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Validate();
        if (!(frequencyScale > 0f)) throw new ArgumentOutOfRangeException(nameof(frequencyScale), "frequency scale must be positive");
        var total = LengthOf(recipe, sampleRate, gateSamples);
        if (destination.Length < total)
            throw new ArgumentException($"the tone needs {total} samples but the buffer holds {destination.Length}", nameof(destination));

        var state = new ToneState(recipe, sampleRate, gateSamples, total, frequencyScale, gain, seed);
        Span<float> steps = stackalloc float[BlockSize];
        Span<float> block = stackalloc float[BlockSize];
        for (var start = 0; start < total; start += BlockSize)
        {
            var count = Math.Min(BlockSize, total - start);
            var stepSpan = steps[..count];
            var blockSpan = block[..count];
            state.Pitch(stepSpan);
            state.Oscillate(blockSpan, stepSpan);
            state.Filter(blockSpan);
            state.Envelope(blockSpan, destination.Slice(start, count), start);
        }
        return total;
    }

    // Polynomial band-limited step: rounds the corner of a jump over one sample on each side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
