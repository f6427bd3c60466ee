using SkiaSharp;
using Wingfire.Content.Art;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class GameIconTests
{
    [Theory]
    [InlineData(256)]
    [InlineData(48)]
    public void The_icon_is_a_square_png_of_the_ship_on_a_rounded_tile(int size)
    {
        using SKBitmap icon = SKBitmap.Decode(GameIcon.Png(size));

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);   // the tile's rounded corner
        Assert.Equal(255, icon.GetPixel(size / 2, size / 12).Alpha);   // the tile itself
        // The ship sits in the middle: its red hull, not the blue sea.
        SKColor middle = icon.GetPixel(size / 2, size / 2);
        Assert.True(middle.Red > middle.Blue, $"the middle of the icon is {middle}, not the ship");
    }
}
