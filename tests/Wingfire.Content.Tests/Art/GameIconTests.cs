/*
 * Checks the icons GameIcon makes by decoding them again: single PNGs are sampled at a few telling
 * pixels, and the Windows icon is walked by hand, header first, then each directory entry, then
 * the image it points to.
 */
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
        // Halfway across and just below the top edge: y is 21 at size 256 and 4 at size 48.
        Assert.Equal(255, icon.GetPixel(size / 2, size / 12).Alpha);   // the tile itself
        // The ship sits in the middle: its red hull, not the blue sea.
        SKColor middle = icon.GetPixel(size / 2, size / 2);
        Assert.True(middle.Red > middle.Blue, $"the middle of the icon is {middle}, not the ship");
    }

    [Fact]
    public void The_windows_icon_holds_one_png_per_size_each_drawn_at_its_own_size()
    {
        byte[] ico = GameIcon.Ico();
        using var reader = new System.IO.BinaryReader(new System.IO.MemoryStream(ico));

        // Tuple items are evaluated left to right, so the three reads take the reserved field, the
        // type and the image count in file order.
        Assert.Equal((0, 1, GameIcon.IcoSizes.Length), (reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16()));
        for (int i = 0; i < GameIcon.IcoSizes.Length; i++)
        {
            int size = GameIcon.IcoSizes[i];
            // Entries of 16 bytes follow a 6-byte header, so the third entry starts at 38.
            reader.BaseStream.Position = 6 + 16 * i;
            int width = reader.ReadByte(), height = reader.ReadByte();
            reader.ReadBytes(6);
            int length = reader.ReadInt32(), offset = reader.ReadInt32();
            // The entry's byte holds 0 for 256.
            Assert.Equal((size % 256, size % 256), (width, height));
            Assert.True(offset + length <= ico.Length, $"the {size}-pixel image runs past the end of the file");
            using SKBitmap image = SKBitmap.Decode(ico[offset..(offset + length)]);
            Assert.Equal((size, size), (image.Width, image.Height));
        }
    }

    [Fact]
    public void A_windows_icon_cannot_hold_an_image_larger_than_256_or_none()
    {
        Assert.Throws<System.ArgumentOutOfRangeException>(() => GameIcon.Ico([16, 512]));
        // Assert.Throws wants the exact type, so the out-of-range subclass would not pass here.
        Assert.Throws<System.ArgumentException>(() => GameIcon.Ico([]));
    }
}
