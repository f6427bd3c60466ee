using System;

namespace Wingfire.Desktop;

/// <summary>
/// Places glyph boxes in rows, tallest first, in an atlas it sizes itself: a power-of-two width a
/// little past the square root of the boxes' area, and whatever height the rows then need. Every box
/// always finds a place; a packer that is handed a fixed atlas (as Raylib's is) drops what does not fit.
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// Places boxes of <paramref name="widths"/> by <paramref name="heights"/> pixels, each with
    /// <paramref name="padding"/> pixels of space on every side; <paramref name="x"/> and
    /// <paramref name="y"/> get each box's top-left corner inside its padding.
    /// </summary>
    public static (int Width, int Height) Pack(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int padding, Span<int> x, Span<int> y)
    {
        int count = widths.Length;
        if (heights.Length != count || x.Length < count || y.Length < count) throw new ArgumentException("one size and one place per box");
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        long area = 0;
        int widest = 1;
        var order = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (widths[i] < 0 || heights[i] < 0) throw new ArgumentOutOfRangeException(nameof(widths), "a box cannot have a negative size");
            int w = widths[i] + 2 * padding, h = heights[i] + 2 * padding;
            area += (long)w * h;
            widest = Math.Max(widest, w);
            order[i] = i;
        }
        // Rows waste some of their height on shorter boxes: a fifth more than the boxes' own area.
        int width = (int)Math.Min(16384, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.2)))));
        int[] h2 = heights.ToArray();
        // Tallest first, and by position among equals, so the layout is the same on every run.
        Array.Sort(order, (a, b) => h2[a] != h2[b] ? h2[b].CompareTo(h2[a]) : a.CompareTo(b));

        int penX = 0, rowTop = 0, rowHeight = 0;
        foreach (int i in order)
        {
            int w = widths[i] + 2 * padding, h = heights[i] + 2 * padding;
            if (penX + w > width && penX > 0)
            {
                rowTop += rowHeight;
                penX = 0;
                rowHeight = 0;
            }
            x[i] = penX + padding;
            y[i] = rowTop + padding;
            penX += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = Math.Max(1, rowTop + rowHeight);
        return (width, height);
    }
}
