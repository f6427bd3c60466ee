/*
 * Checks that FrameTimes, fed milliseconds, answers a percentile with the upper edge of a
 * microsecond bucket, capped at the slowest frame.
 */
using Wingfire.Desktop;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class FrameTimesTests
{
    [Theory]
    [InlineData(0.50, 0.050)]
    [InlineData(0.99, 0.099)]
    [InlineData(1.00, 0.0995)]   // never above the slowest frame
    [InlineData(0.01, 0.001)]
    public void A_percentile_is_the_nearest_rank_to_the_microsecond(double fraction, double expectedMs)
    {
        var times = new FrameTimes();
        // 100 frames of 0.0005, 0.0015, ... 0.0995 ms: the k-th slowest sits in the k-th microsecond.
        for (int i = 0; i < 100; i++) times.Add(i * 0.001 + 0.0005);
        // For 0.50 the 50th frame is 0.0495 ms, in the bucket that ends at 0.050; for 1.00 the
        // edge 0.100 is cut to 0.0995.
        Assert.Equal(expectedMs, times.Percentile(fraction)!.Value, 6);
    }

    [Fact]
    public void A_frame_beyond_the_buckets_still_sets_the_maximum_and_the_high_percentiles()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 98; i++) times.Add(1.0);
        times.Add(35.0);
        times.Add(250.0);
        Assert.Equal(250.0, times.MaxMs);
        Assert.Equal(1.001, times.Percentile(0.5)!.Value, 6);
        // Rank 99 of 100 is the 35 ms frame, yet the maximum comes back.
        Assert.Equal(250.0, times.Percentile(0.99)!.Value);
        Assert.Equal(100, times.Count);
    }

    [Fact]
    public void No_frames_no_percentile()
    {
        Assert.Null(new FrameTimes().Percentile(0.5));
    }
}
