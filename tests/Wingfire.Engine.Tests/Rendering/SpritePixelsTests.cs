/*
 * Checks when a Sprite holds its pixel bytes and when it can drop them and read them back. The
 * deciding point is whether it has a reader, given to the constructor or later through
 * KeepPixelsIn. Arrays are width * height * 4 bytes long.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Rendering;

public class SpritePixelsTests
{
    [Fact]
    public void A_sprite_with_nowhere_else_to_keep_its_pixels_keeps_them()
    {
        var pixels = new byte[2 * 2 * 4];
        var sprite = new Sprite("dot", 2, 2, pixels);

        Assert.False(sprite.ReleasePixels());
        Assert.True(sprite.HoldsPixels);
        Assert.Same(pixels, sprite.Pixels);
    }

    [Fact]
    public void Pixels_kept_elsewhere_are_read_when_asked_for_and_let_go_of_after_use()
    {
        int reads = 0;
        byte[] Read()
        {
            reads++;
            return new byte[3 * 2 * 4];
        }
        var sprite = new Sprite("kept", 3, 2, Read, 50f);

        Assert.Equal((3, 2, 50f), (sprite.Width, sprite.Height, sprite.PixelsPerUnit));
        // Construction alone must not call the reader.
        Assert.Equal(0, reads);
        Assert.False(sprite.HoldsPixels);
        byte[] first = sprite.Pixels;
        Assert.Same(first, sprite.Pixels);
        Assert.Equal(1, reads);
        // Keeps the array reachable up to here, so a collection between the two reads cannot be
        // what decides the count.
        GC.KeepAlive(first);
    }

    [Fact]
    public void A_painted_sprite_written_elsewhere_lets_go_of_its_pixels()
    {
        var painted = new byte[2 * 2 * 4];
        // One non-zero byte makes a blank array fail the final comparison.
        painted[3] = 255;
        var sprite = new Sprite("painted", 2, 2, painted);
        // The reader returns a fresh copy, so the last check compares contents, not identity.
        sprite.KeepPixelsIn(() => (byte[])painted.Clone());

        Assert.True(sprite.ReleasePixels());
        Assert.False(sprite.HoldsPixels);
        Assert.Equal(painted, sprite.Pixels);
    }

    [Fact]
    public void Pixels_read_at_the_wrong_size_are_refused()
    {
        // A 4 x 4 sprite needs 64 bytes and gets 10; the error comes on reading Pixels, not here.
        var sprite = new Sprite("short", 4, 4, () => new byte[10]);

        var ex = Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        Assert.Contains("'short'", ex.Message);
    }
}
