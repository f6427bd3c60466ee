using System.Numerics;
using Wingfire.Desktop;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class ViewLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exactly 9:16: no frame
    [InlineData(900, 900, 197, 0, 506, 900)]     // wide: bars at the sides
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // a full-HD screen
    [InlineData(91, 161, 0, 0, 91, 161)]         // tiny, rounding keeps it inside the window
    public void The_view_is_the_largest_centred_9_by_16_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        ViewLayout v = ViewLayout.For(ww, wh);

        Assert.Equal((x, y, w, h), (v.X, v.Y, v.Width, v.Height));
        Assert.InRange(v.X + v.Width, 0, ww);
        Assert.InRange(v.Y + v.Height, 0, wh);
    }

    [Fact]
    public void Window_points_map_to_view_pixels_with_the_origin_at_the_bottom_left()
    {
        ViewLayout v = ViewLayout.For(900, 900);   // view at x 197, 506 x 900

        Assert.Equal(new Vector2(0, 900), v.WindowToView(new Vector2(197, 0)));      // top left of the view
        Assert.Equal(new Vector2(253, 450), v.WindowToView(new Vector2(450, 450)));  // centre
        Assert.Equal(new Vector2(-97, 0), v.WindowToView(new Vector2(100, 900)));    // in the frame: outside the range
        Assert.Equal(new Vector2(450, 450), v.ViewToWindow(new Vector2(253, 450)));
        Assert.False(v.ContainsWindowPoint(new Vector2(100, 450)));
        Assert.True(v.ContainsWindowPoint(new Vector2(197, 899)));
    }
}
