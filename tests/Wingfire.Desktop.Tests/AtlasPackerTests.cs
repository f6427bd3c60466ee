/*
 * Checks AtlasPacker.Pack, which writes each glyph's corner into x and y and returns the atlas
 * size. Glyphs supplies paired width and height arrays, built by Fill, to a theory that compares
 * the boxes pair by pair. A separate fact bounds the wasted area, since a correct packing could
 * still be huge.
 */
using System;
using Wingfire.Desktop;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class AtlasPackerTests
{
    public static TheoryData<int[], int[]> Glyphs() => new()
    {
        // Printable ASCII at 64 px: the space is a blank box as tall as the font and wide as its advance.
        { Fill(95, 38, 0, 18), Fill(95, 46, 64, 0) },
        // One glyph far taller than the rest (a tall ascender) and some empty ones.
        { [30, 30, 0, 30, 12], [40, 120, 0, 40, 0] },
        // Many wide glyphs: the atlas grows downwards, never drops one.
        { Fill(400, 60, 0, 0), Fill(400, 70, 0, 0) },
        { [1], [1] },
    };

    /// <summary>
    /// Leaves the first item alone when firstValue is 0, and writes the zeros from the end
    /// backwards: Fill(95, 38, 0, 18) clears items 77 to 94.
    /// </summary>
    private static int[] Fill(int count, int value, int firstValue, int zeros)
    {
        var a = new int[count];
        Array.Fill(a, value);
        if (firstValue != 0) a[0] = firstValue;
        for (int i = 1; i <= zeros && i < count; i++) a[count - i] = 0;
        return a;
    }

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Every_glyph_gets_its_own_place_inside_the_atlas_with_its_padding(int[] widths, int[] heights)
    {
        const int padding = 2;
        var x = new int[widths.Length];
        var y = new int[widths.Length];

        (int width, int height) = AtlasPacker.Pack(widths, heights, padding, x, y);

        for (int i = 0; i < widths.Length; i++)
        {
            Assert.True(x[i] >= padding && y[i] >= padding, $"glyph {i} at ({x[i]}, {y[i]}) lacks its padding");
            Assert.True(x[i] + widths[i] + padding <= width && y[i] + heights[i] + padding <= height, $"glyph {i} runs off the {width}x{height} atlas");
            for (int j = 0; j < i; j++)
            {
                // Both boxes carry their own padding, so neighbours need a gap of 4 pixels on one
                // axis. Empty glyphs draw nothing and may share a place.
                bool apart = x[i] + widths[i] + padding <= x[j] - padding || x[j] + widths[j] + padding <= x[i] - padding
                    || y[i] + heights[i] + padding <= y[j] - padding || y[j] + heights[j] + padding <= y[i] - padding;
                Assert.True(apart || widths[i] == 0 || widths[j] == 0 || heights[i] == 0 || heights[j] == 0, $"glyphs {i} and {j} overlap");
            }
        }
        Assert.True((width & (width - 1)) == 0, $"width {width} is not a power of two");
    }

    [Fact]
    public void The_atlas_is_not_much_larger_than_the_glyphs()
    {
        int[] widths = Fill(95, 38, 0, 0), heights = Fill(95, 46, 64, 0);
        var x = new int[95];
        var y = new int[95];
        (int width, int height) = AtlasPacker.Pack(widths, heights, 2, x, y);
        long glyphs = 0;
        for (int i = 0; i < 95; i++) glyphs += (widths[i] + 4L) * (heights[i] + 4L);
        // The padded glyphs cover 200,256 pixels, so 512x512 passes at about 1.31 while 1024x512
        // fails at about 2.62.
        Assert.InRange((double)width * height / glyphs, 1.0, 2.5);
    }
}
