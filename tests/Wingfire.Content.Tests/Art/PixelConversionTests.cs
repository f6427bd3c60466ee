/*
 * Pins down how premultiplied RGBA bytes become the straight alpha a Sprite holds. The conversion
 * is tested first on single pixels and bad buffer lengths, then through Painter, where Skia does
 * the premultiplying and ToSprite must undo it.
 */
using System;
using SkiaSharp;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class PixelConversionTests
{
    /// <summary>
    /// A channel becomes channel * 255 / alpha: 32 at alpha 128 gives 63.75, stored as 64, and 10
    /// at alpha 100 gives 25.5, stored as 26. In the last case 200 at alpha 100 would give 510,
    /// which must stop at 255.
    /// </summary>
    [Theory]
    [InlineData(64, 32, 0, 128, 128, 64, 0, 128)]      // half transparent: channels double
    [InlineData(255, 128, 0, 255, 255, 128, 0, 255)]   // opaque: unchanged
    [InlineData(40, 20, 10, 0, 0, 0, 0, 0)]            // fully transparent: no stray colour survives
    [InlineData(1, 0, 0, 2, 128, 0, 0, 2)]             // rounded to nearest
    [InlineData(200, 10, 10, 100, 255, 26, 26, 100)]   // a channel above its alpha clamps instead of wrapping
    public void Unpremultiplies_each_pixel(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb, byte ea)
    {
        byte[] straight = PixelConversion.PremultipliedToStraight(new[] { r, g, b, a });

        Assert.Equal(new[] { er, eg, eb, ea }, straight);
    }

    [Fact]
    public void A_half_transparent_red_drawn_by_Skia_comes_out_straight()
    {
        using var p = new Painter(4, 4);
        p.FillRect(new SKRect(0, 0, 4, 4), new SKColor(255, 0, 0, 128));

        Sprite s = p.ToSprite("fixture");

        // Skia holds it as (128, 0, 0, 128); the sprite must hold the colour that was asked for
        Assert.InRange(s.Pixels[0], 254, 255);
        Assert.Equal(0, s.Pixels[1]);
        Assert.Equal(0, s.Pixels[2]);
        Assert.Equal(128, s.Pixels[3]);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(8, 4)]
    public void Rejects_mismatched_buffers(int inputLength, int outputLength)
    {
        // Seven bytes are not whole four-byte pixels, and four bytes cannot take the result of
        // eight.
        Assert.Throws<ArgumentException>(() => PixelConversion.PremultipliedToStraight(new byte[inputLength], new byte[outputLength]));
    }

    [Fact]
    public void Sprite_from_a_painter_has_its_size_and_row_zero_at_the_top()
    {
        using var p = new Painter(3, 2);
        // Only the upper of the two rows is filled, so a flipped image would swap the two alphas
        // checked below.
        p.FillRect(new SKRect(0, 0, 3, 1), SKColors.White);

        Sprite s = p.ToSprite("rows", 50f);

        Assert.Equal((3, 2, 50f), (s.Width, s.Height, s.PixelsPerUnit));
        Assert.Equal(255, SpritePixels.Alpha(s, 1, 0));
        Assert.Equal(0, SpritePixels.Alpha(s, 1, 1));
    }
}
