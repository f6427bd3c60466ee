using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Physics;

// The exact tests behind the grid, with literal coordinates. Cases near an edge are chosen so the
// bounding boxes overlap but the shapes may not.
public class ShapeOverlapTests
{
    [Theory]
    // A 2 x 1 box turned 45 degrees at the origin; its corner (1, 0.5) sits at (0.354, 1.061).
    [InlineData(0.9f, 0.9f, 0.30f, true)]   // 0.273 beyond the long edge's end, radius 0.3
    [InlineData(0.9f, 0.9f, 0.25f, false)]  // same place, radius 0.25
    [InlineData(1.0f, 1.0f, 0.20f, false)]  // inside both bounding boxes, 0.414 from the box
    [InlineData(0.0f, 0.0f, 0.01f, true)]   // at the centre
    [InlineData(-0.3f, 0.3f, 0.01f, true)]  // on the short axis, 0.424 out of a 0.5 half width
    [InlineData(-0.8f, 0.8f, 0.01f, false)] // on the short axis, 0.631 out with a 0.5 half width
    [InlineData(-0.8f, 0.8f, 0.64f, true)]
    public void A_circle_touches_a_turned_box_only_where_the_box_really_is(float x, float y, float radius, bool touches)
    {
        var box = Shape2D.Box(new Vector2(0f, 0f), new Vector2(1f, 0.5f), 45f);
        var circle = Shape2D.Circle(new Vector2(x, y), radius);

        Assert.Equal(touches, Shape2D.Overlap(circle, box));
        Assert.Equal(touches, Shape2D.Overlap(box, circle));
    }

    [Theory]
    // A 2 x 2 box at the origin against a 1 x 1 square turned 45 degrees: along the diagonal the square
    // reaches 0.5 from its centre, along the axes 0.707.
    [InlineData(1.3f, 1.3f, 45f, true)]
    [InlineData(1.6f, 1.6f, 45f, false)]   // bounding boxes overlap; the diagonal separates them
    [InlineData(1.6f, 0.0f, 45f, true)]    // a corner 0.107 inside
    [InlineData(1.75f, 0.0f, 45f, false)]  // the corner 0.043 short
    [InlineData(1.5f, 0.0f, 0f, true)]     // edges just touching count
    [InlineData(1.5f, 1.5f, 0f, true)]     // corners just touching count
    [InlineData(1.501f, 0.0f, 0f, false)]
    [InlineData(1.3f, 1.3f, 405f, true)]   // a full turn more is the same square
    public void Two_boxes_touch_unless_some_axis_separates_them(float x, float y, float angle, bool touches)
    {
        var a = Shape2D.Box(new Vector2(0f, 0f), new Vector2(1f, 1f), 0f);
        var b = Shape2D.Box(new Vector2(x, y), new Vector2(0.5f, 0.5f), angle);

        Assert.Equal(touches, Shape2D.Overlap(a, b));
        Assert.Equal(touches, Shape2D.Overlap(b, a));
    }

    [Fact]
    public void Two_turned_boxes_are_separated_by_an_axis_of_either()
    {
        // Two thin bars crossing in an X touch; parallel bars side by side do not.
        var bar = Shape2D.Box(new Vector2(0f, 0f), new Vector2(2f, 0.1f), 30f);
        Assert.True(Shape2D.Overlap(bar, Shape2D.Box(new Vector2(0f, 0f), new Vector2(2f, 0.1f), -30f)));
        // Offset 0.3 along the bars' shared normal (-sin 30, cos 30): 0.1 gap between the two half widths.
        Assert.False(Shape2D.Overlap(bar, Shape2D.Box(new Vector2(-0.15f, 0.2598f), new Vector2(2f, 0.1f), 30f)));
    }

    [Theory]
    [InlineData(1.0f, 0.0f, true)]    // touching
    [InlineData(1.001f, 0.0f, false)]
    [InlineData(0.6f, 0.8f, true)]
    [InlineData(0.61f, 0.8f, false)]
    public void Two_circles_touch_when_their_centres_are_within_the_sum_of_the_radii(float x, float y, bool touches)
    {
        Assert.Equal(touches, Shape2D.Overlap(Shape2D.Circle(new Vector2(0f, 0f), 0.5f), Shape2D.Circle(new Vector2(x, y), 0.5f)));
    }

    [Fact]
    public void A_turned_box_is_bounded_by_its_corners()
    {
        Bounds2D bounds = Shape2D.Box(new Vector2(1f, 2f), new Vector2(1f, 0.5f), 90f).Bounds;

        Assert.Equal(0.5f, bounds.Min.X, 4);
        Assert.Equal(1.0f, bounds.Min.Y, 4);
        Assert.Equal(1.5f, bounds.Max.X, 4);
        Assert.Equal(3.0f, bounds.Max.Y, 4);
    }

    [Fact]
    public void Colliders_follow_the_scale_and_turn_of_their_object()
    {
        using Runtime runtime = PhysicsFixture.Fresh();
        var go = new GameObject("x");
        go.Transform.Position = new Vector2(2f, 0f);
        go.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        go.Transform.LocalAngle = 90f;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1f, 1f));
        CircleCollider2D circle = go.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.5f;
            c.Offset = new Vector2(1f, 0f);
        });

        // The box is 2 wide and 3 tall before the quarter turn, so 3 wide and 2 tall after it.
        Bounds2D b = box.Bounds;
        Assert.Equal([0.5f, -1f, 3.5f, 1f], new[] { b.Min.X, b.Min.Y, b.Max.X, b.Max.Y }, (p, q) => System.MathF.Abs(p - q) < 1e-4f);
        // The offset turns and scales with the object (to (0, 2)); the radius takes the larger scale.
        Bounds2D c = circle.Bounds;
        Assert.Equal([2f, 2f, 1.5f], new[] { c.Center.X, c.Center.Y, c.Extents.X }, (p, q) => System.MathF.Abs(p - q) < 1e-4f);
        Assert.True(circle.OverlapPoint(new Vector2(2f, 3.4f)));
        Assert.False(circle.OverlapPoint(new Vector2(2f, 3.6f)));
    }
}
