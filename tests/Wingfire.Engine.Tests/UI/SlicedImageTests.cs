using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

/// <summary>A sliced image keeps its sprite's corners at their size however its rectangle is stretched.</summary>
public class SlicedImageTests
{
    // A 100 x 200 sprite whose left and right 10 pixels, bottom 20 and top 40 keep their size.
    private static Image Sliced(float borderScale = 1f, SpriteBorder? border = null)
    {
        var sprite = new Sprite("framed", 100, 200, new byte[100 * 200 * 4]) { Border = border ?? new SpriteBorder(10f, 20f, 10f, 40f) };
        Image image = new GameObject("Panel").AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.BorderScale = borderScale;
        return image;
    }

    private static (Rect[] Areas, Rect[] Uvs) Slices(Image image, Rect rect)
    {
        var areas = new Rect[Image.MaxSlices];
        var uvs = new Rect[Image.MaxSlices];
        int n = image.GetSlices(rect, areas, uvs);
        return (areas[..n], uvs[..n]);
    }

    [Fact]
    public void The_corners_keep_their_size_and_the_middle_takes_the_rest()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        (Rect[] areas, Rect[] uvs) = Slices(Sliced(), new Rect(0f, 0f, 900f, 300f));
        Assert.Equal(9, areas.Length);
        // Bottom row first, left to right: the bottom-left corner, the bottom edge, the bottom-right corner.
        Assert.Equal(new Rect(0f, 0f, 10f, 20f), areas[0]);
        Assert.Equal(new Rect(10f, 0f, 880f, 20f), areas[1]);
        Assert.Equal(new Rect(890f, 0f, 10f, 20f), areas[2]);
        // The middle, and the top band at the sprite's own 40.
        Assert.Equal(new Rect(10f, 20f, 880f, 240f), areas[4]);
        Assert.Equal(new Rect(890f, 260f, 10f, 40f), areas[8]);
        // The parts of the sprite they show.
        Near(new Rect(0f, 0f, 0.1f, 0.1f), uvs[0]);
        Near(new Rect(0.1f, 0.1f, 0.8f, 0.7f), uvs[4]);
        Near(new Rect(0.9f, 0.8f, 0.1f, 0.2f), uvs[8]);
        double covered = 0;
        foreach (Rect a in areas) covered += a.Width * a.Height;
        Assert.Equal(900.0 * 300.0, covered, 3);
    }

    private static void Near(Rect expected, Rect actual)
    {
        Assert.True(System.MathF.Abs(expected.X - actual.X) < 1e-5f && System.MathF.Abs(expected.Y - actual.Y) < 1e-5f
            && System.MathF.Abs(expected.Width - actual.Width) < 1e-5f && System.MathF.Abs(expected.Height - actual.Height) < 1e-5f, $"{actual} is not {expected}");
    }

    [Fact]
    public void A_border_scale_draws_the_frame_larger()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        (Rect[] areas, _) = Slices(Sliced(borderScale: 1.5f), new Rect(0f, 0f, 900f, 600f));
        Assert.Equal(new Rect(0f, 540f, 15f, 60f), areas[6]);
    }

    [Fact]
    public void A_rectangle_too_small_for_two_borders_shrinks_them_alike_until_they_meet()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // 30 high for a bottom of 20 and a top of 40: they share it as 10 and 20, and no middle row is left.
        (Rect[] areas, _) = Slices(Sliced(), new Rect(0f, 0f, 900f, 30f));
        Assert.Equal(6, areas.Length);
        Assert.Equal(10f, areas[0].Height);
        Assert.Equal(20f, areas[3].Height);
        Assert.Equal(30f, areas[3].YMax);
    }

    [Theory]
    [InlineData(ImageType.Simple, true)]
    [InlineData(ImageType.Filled, true)]
    [InlineData(ImageType.Sliced, false)]
    public void Only_a_sliced_image_with_a_bordered_sprite_is_drawn_in_parts(ImageType type, bool bordered)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Image image = Sliced(border: bordered ? null : default(SpriteBorder));
        image.Type = type;
        Assert.Equal(0, image.GetSlices(new Rect(0f, 0f, 900f, 300f), new Rect[Image.MaxSlices], new Rect[Image.MaxSlices]));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.PositiveInfinity)]
    public void A_border_scale_that_means_nothing_reads_as_one(float scale)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Assert.Equal(1f, Sliced(borderScale: scale).BorderScale);
    }
}
