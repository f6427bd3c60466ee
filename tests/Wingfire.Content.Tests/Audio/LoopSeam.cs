using System;

namespace Wingfire.Content.Tests.Audio;

/// <summary>
/// How the end of a looping clip runs into its start, against the clip's own sample-to-sample motion.
/// A loop joins seamlessly when the jump from the last sample to the first is no larger than the
/// clip's typical large step (its 99th percentile) and the slope changes there no more than it
/// typically does (the 99th percentile of the second difference). A click is a jump far above both.
/// </summary>
internal readonly record struct LoopSeam(float Jump, float TypicalStep, float Bend, float TypicalBend)
{
    public bool IsSeamless => Jump <= TypicalStep && Bend <= TypicalBend;

    public static LoopSeam Measure(float[] samples)
    {
        var n = samples.Length;
        if (n < 4) throw new ArgumentException("too short to measure a seam", nameof(samples));
        var steps = new float[n - 1];
        for (var i = 0; i + 1 < n; i++) steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        var bends = new float[n - 2];
        for (var i = 0; i + 2 < n; i++) bends[i] = MathF.Abs(samples[i + 2] - 2f * samples[i + 1] + samples[i]);

        var jump = MathF.Abs(samples[0] - samples[n - 1]);
        // Second differences across the seam: (last-1, last, first) and (last, first, first+1).
        var bendBefore = MathF.Abs(samples[0] - 2f * samples[n - 1] + samples[n - 2]);
        var bendAfter = MathF.Abs(samples[1] - 2f * samples[0] + samples[n - 1]);
        return new LoopSeam(jump, Percentile(steps, 0.99), MathF.Max(bendBefore, bendAfter), Percentile(bends, 0.99));
    }

    private static float Percentile(float[] values, double fraction)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Round(fraction * (sorted.Length - 1)))];
    }

    public override string ToString() => $"jump {Jump:0.00000} (typical step {TypicalStep:0.00000}), bend {Bend:0.00000} (typical {TypicalBend:0.00000})";
}
