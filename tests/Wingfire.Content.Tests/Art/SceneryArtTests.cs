/*
 * Checks the scenery sprites by measuring their pixels instead of comparing them with stored
 * images. The sea must tile in both directions and be solid blue, and the clouds must stay
 * translucent.
 */
using Wingfire.Content.Art;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class SceneryArtTests
{
    [Fact]
    public void The_sea_tile_repeats_without_a_seam()
    {
        Sprite sea = SpriteLibrary.Get(SpriteNames.Ocean);
        int last = sea.Height - 1;

        // stacked tiles put the bottom row right above the top row: they should differ no more than neighbours do
        double acrossTheSeam = SpritePixels.RowDifference(sea, last, 0);
        double neighbours = SpritePixels.RowDifference(sea, 0, 1);
        double farApart = SpritePixels.RowDifference(sea, 0, sea.Height / 2);
        // The factor scales with the tile's own texture, and the added 0.5 leaves room where
        // neighbours hardly differ: a neighbour difference of 2 allows a seam of 3.5.
        Assert.True(acrossTheSeam <= neighbours * 1.5 + 0.5, $"seam {acrossTheSeam:F2} vs neighbouring rows {neighbours:F2}");
        // Without this, a tile of one flat colour would pass the seam test.
        Assert.True(farApart > acrossTheSeam * 2, $"rows half a tile apart ({farApart:F2}) should differ clearly more than the seam");

        double sideSeam = SpritePixels.ColumnDifference(sea, sea.Width - 1, 0);
        Assert.True(sideSeam <= SpritePixels.ColumnDifference(sea, 0, 1) * 1.5 + 0.5, $"side seam {sideSeam:F2}");
    }

    [Fact]
    public void The_sea_is_opaque_and_blue()
    {
        Sprite sea = SpriteLibrary.Get(SpriteNames.Ocean);

        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4.
        for (int i = 3; i < sea.Pixels.Length; i += 4) Assert.Equal(255, sea.Pixels[i]);
        double? hue = SpritePixels.MeanHue(sea);
        Assert.NotNull(hue);
        Assert.InRange(hue.Value, 195, 235);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Clouds_let_the_world_show_through(int index)
    {
        Sprite cloud = SpriteLibrary.Get(SpriteNames.Clouds[index]);

        byte strongest = 0;
        for (int i = 3; i < cloud.Pixels.Length; i += 4) if (cloud.Pixels[i] > strongest) strongest = cloud.Pixels[i];
        // The upper bound keeps even the densest pixel from being opaque; the lower one keeps the
        // cloud visible.
        Assert.InRange(strongest, 100, 230);
    }
}
