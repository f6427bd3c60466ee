using Raylib_cs;
using Wingfire.Desktop;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class TextureTrimTests
{
    /// <summary>A 20 x 10 sprite whose pixels in the rectangle (x0, y0)..(x1, y1), inclusive, show.</summary>
    private static byte[] Showing(int x0, int y0, int x1, int y1)
    {
        var rgba = new byte[20 * 10 * 4];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) rgba[(y * 20 + x) * 4 + 3] = 1;
        return rgba;
    }

    [Theory]
    [InlineData(5, 3, 8, 6, 4, 2, 6, 6)]       // a margin on every side: kept with one clear pixel round it
    [InlineData(0, 0, 3, 2, 0, 0, 5, 4)]       // at the corner: nothing to grow into there
    [InlineData(1, 0, 18, 9, 0, 0, 20, 10)]    // nearly all shows: not worth a trim
    [InlineData(-1, -1, -2, -2, 0, 0, 20, 10)] // nothing shows: kept whole
    public void A_texture_keeps_what_shows_and_one_clear_pixel_round_it(int x0, int y0, int x1, int y1, int tx, int ty, int tw, int th)
    {
        Assert.Equal(new SpriteTrim(tx, ty, tw, th), TextureCache.Trim(Showing(x0, y0, x1, y1), 20, 10));
    }

    [Fact]
    public void The_trimmed_pixels_are_the_rows_of_the_rectangle()
    {
        byte[] rgba = Showing(5, 3, 8, 6);
        rgba[(3 * 20 + 5) * 4] = 200;
        var trim = new SpriteTrim(4, 2, 6, 6);

        byte[] cropped = TextureCache.Crop(rgba, 20, trim);

        Assert.Equal(6 * 6 * 4, cropped.Length);
        Assert.Equal(200, cropped[(1 * 6 + 1) * 4]);
        Assert.Equal(1, cropped[(4 * 6 + 4) * 4 + 3]);
        Assert.Equal(0, cropped[3]);
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 10f, true, 0f, 0f, 6f, 6f, 40f, 20f, 60f, 60f)]  // the whole sprite over 200 x 100: only the trimmed part is drawn
    [InlineData(0f, 0f, 4f, 10f, false, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]     // a slice wholly in the margin draws nothing
    [InlineData(6f, 0f, 14f, 5f, true, 2f, 0f, 4f, 3f, 0f, 20f, 40f, 30f)]   // a slice cut by the trim on two sides
    // Texture rectangles are measured from the trim's corner; destinations keep 10 window pixels a sprite pixel.
    public void A_rectangle_of_the_sprite_maps_onto_the_trimmed_texture(float sx, float sy, float sw, float sh, bool drawn,
        float tx, float ty, float tw, float th, float dx, float dy, float dw, float dh)
    {
        var trim = new SpriteTrim(4, 2, 6, 6);
        var source = new Rectangle(sx, sy, sw, sh);
        var dest = new Rectangle(0f, 0f, sw * 10f, sh * 10f);

        Assert.Equal(drawn, trim.Map(ref source, ref dest));
        if (!drawn) return;
        Assert.Equal((tx, ty, tw, th), (source.X, source.Y, source.Width, source.Height));
        Assert.Equal((dx, dy, dw, dh), (dest.X, dest.Y, dest.Width, dest.Height));
    }
}
