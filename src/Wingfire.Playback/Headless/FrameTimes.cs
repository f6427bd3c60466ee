using System;

namespace Wingfire.Playback;

/// <summary>
/// Frame times in 1 µs buckets up to 20 ms (a slower frame is kept only in the count and the
/// maximum), so a run of any length is summed up without keeping every frame or allocating.
/// </summary>
public sealed class FrameTimes
{
    public const double BucketMs = 0.001;
    private const int BucketCount = 20_000;

    private readonly int[] _buckets = new int[BucketCount];
    private int _beyond;

    public int Count { get; private set; }
    public double MaxMs { get; private set; }

    public void Add(double ms)
    {
        if (!(ms >= 0)) ms = 0;
        Count++;
        if (ms > MaxMs) MaxMs = ms;
        int bucket = (int)(ms / BucketMs);
        if (bucket < BucketCount) _buckets[bucket]++;
        else _beyond++;
    }

    /// <summary>
    /// The time below which <paramref name="fraction"/> of the frames fall (nearest rank), to the
    /// bucket's upper edge and never above the slowest frame; null before the first frame.
    /// </summary>
    public double? Percentile(double fraction)
    {
        if (Count == 0) return null;
        int rank = Math.Max(1, (int)Math.Ceiling(fraction * Count));
        int seen = 0;
        for (int i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            if (seen >= rank) return Math.Min((i + 1) * BucketMs, MaxMs);
        }
        return MaxMs;
    }
}
