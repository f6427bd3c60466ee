/*
 * Checks which camera counts as the main one and how an orthographic camera maps between screen
 * pixels and world units. Each test makes its own runtime with a 540 x 960 screen, and cameras
 * created after it work against that screen. Expected values follow from the view's height being
 * twice the orthographic size, with the width following the screen's shape.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Rendering;

public class CameraTests
{
    private static Runtime Make() => new(new RuntimeOptions { ThrowExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_main_camera_else_the_first_enabled()
    {
        var rt = Make();
        Assert.Null(Camera.Main);
        Camera plain = new GameObject("Plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);

        var tagged = new GameObject("Tagged") { Tag = "MainCamera" };
        Camera main = tagged.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);

        // A disabled camera and one on an inactive object both drop out at once, with no step in
        // between.
        main.Enabled = false;
        Assert.Same(plain, Camera.Main);
        plain.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    /// <summary>
    /// 960 px cover 10 units, so 96 px make one: x = 540 lies 270 px right of the centre, 2.8125
    /// units, giving 1 + 2.8125 = 3.8125.
    /// </summary>
    [Theory]
    // screen x, y                → world x, y (camera at (1, 2), 540 x 960 viewport, half height 5)
    [InlineData(270f, 480f, 1f, 2f)]              // the centre of the view
    [InlineData(270f, 960f, 1f, 7f)]              // the top edge: half height above
    [InlineData(0f, 0f, -1.8125f, -3f)]           // bottom left: half width is 5 * 9/16
    [InlineData(540f, 480f, 3.8125f, 2f)]
    public void Screen_points_map_to_the_world_through_the_orthographic_view(float sx, float sy, float wx, float wy)
    {
        var rt = Make();
        Camera cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 2f, -10f);

        // The z of 10 is the distance from the camera, so from z = -10 the point lands on world z
        // = 0.
        Vector3 world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Vector3 back = cam.WorldToScreenPoint(world);

        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    [Fact]
    public void The_view_follows_the_viewport_size_and_the_orthographic_size()
    {
        var rt = Make();
        Camera cam = new GameObject("Cam").AddComponent<Camera>(c => c.OrthographicSize = 8f);
        rt.ScreenWidth = 900;
        rt.ScreenHeight = 1600;

        // 1600 px over 2 * 8 units is 100 px per unit, and half of 900 px is then 4.5 units.
        Assert.Equal(100f, cam.PixelsPerUnit, 4);
        Assert.Equal(new Vector2(-4.5f, -8f), cam.ViewBounds.Min);
        cam.OrthographicSize = -1f;
        Assert.Equal(Camera.DefaultOrthographicSize, cam.OrthographicSize);
    }
}
