/*
 * Measures the water tiles of the themed levels: that they join, are opaque, change between frames
 * and differ in colour from level to level. ThemedLevels feeds two theories one level at a time,
 * while RowDifference and Mean reduce pixels to numbers that the asserts hold against limits.
 * Level 1 takes its water from OceanTile, so the colour comparison adds it separately.
 */
using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class SeaArtTests
{
    public static TheoryData<int> ThemedLevels()
    {
        var data = new TheoryData<int>();
        for (int level = SpriteNames.FirstThemedLevel; level <= SpriteNames.LastLevel; level++) data.Add(level);
        return data;
    }

    /// <summary>
    /// Tries ordered pairs, a tile with itself included, because a under b and b under a bring
    /// different rows together.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThemedLevels))]
    public void Any_two_tiles_of_a_level_stack_without_a_seam(int level)
    {
        for (int a = 1; a <= SpriteNames.SeaAnimations; a++)
        {
            for (int b = 1; b <= SpriteNames.SeaAnimations; b++)
            {
                Sprite lower = SpriteLibrary.Get(SpriteNames.SeaTile(level, a, 1));
                Sprite upper = SpriteLibrary.Get(SpriteNames.SeaTile(level, b, 1));
                // The upper tile's last row meets the lower tile's row 0. With neighbours at 4.0,
                // the seam may reach 4.0 * 1.5 + 1.0 = 7.0.
                double seam = RowDifference(lower, 0, upper, upper.Height - 1);
                double neighbours = RowDifference(lower, 0, lower, 1);
                Assert.True(seam <= neighbours * 1.5 + 1.0, $"level {level}: tile {a} under tile {b} shows a seam ({seam:F2} against {neighbours:F2})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ThemedLevels))]
    public void Every_tile_is_opaque_and_its_frames_move(int level)
    {
        for (int a = 1; a <= SpriteNames.SeaAnimations; a++)
        {
            Sprite first = SpriteLibrary.Get(SpriteNames.SeaTile(level, a, 0));
            Sprite second = SpriteLibrary.Get(SpriteNames.SeaTile(level, a, 1));
            for (int i = 3; i < first.Pixels.Length; i += 4) Assert.Equal(255, first.Pixels[i]);
            Assert.NotEqual(first.Pixels, second.Pixels);
        }
    }

    [Fact]
    public void Each_level_has_a_water_of_its_own()
    {
        var means = new List<(int Level, double R, double G, double B)> { Mean(1, SpriteLibrary.Get(SpriteNames.OceanTile(1, 0))) };
        for (int level = SpriteNames.FirstThemedLevel; level <= SpriteNames.LastLevel; level++) means.Add(Mean(level, SpriteLibrary.Get(SpriteNames.SeaTile(level, 1, 0))));

        foreach (var a in means)
        {
            foreach (var b in means)
            {
                // Takes each pair once and skips a level against itself, whose distance of 0 would
                // fail.
                if (a.Level >= b.Level) continue;
                double distance = Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));
                // A gap of 15 in each channel gives about 26.0 and passes; 14 gives about 24.2 and
                // fails.
                Assert.True(distance > 25, $"levels {a.Level} and {b.Level} have nearly the same water ({distance:F1} apart)");
            }
        }
    }

    /// <summary>
    /// Each case puts one argument out of range and keeps the others valid. The exception comes
    /// from building the name, before a sprite is asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(7, 1, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 5, 0)]
    [InlineData(2, 1, 3)]
    public void A_sea_tile_outside_the_themed_levels_is_rejected(int level, int animation, int frame)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.SeaTile(level, animation, frame));
    }

    private static (int, double, double, double) Mean(int level, Sprite s)
    {
        double r = 0, g = 0, b = 0;
        int n = s.Width * s.Height;
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            r += s.Pixels[i];
            g += s.Pixels[i + 1];
            b += s.Pixels[i + 2];
        }
        return (level, r / n, g / n, b / n);
    }

    /// <summary>
    /// Averages red, green and blue but not alpha. The loop runs over the width of a, so both
    /// sprites need the same width for their columns to line up.
    /// </summary>
    private static double RowDifference(Sprite a, int rowA, Sprite b, int rowB)
    {
        double sum = 0;
        for (int x = 0; x < a.Width; x++)
        {
            for (int c = 0; c < 3; c++) sum += Math.Abs(a.Pixels[(rowA * a.Width + x) * 4 + c] - b.Pixels[(rowB * b.Width + x) * 4 + c]);
        }
        return sum / (a.Width * 3);
    }
}
