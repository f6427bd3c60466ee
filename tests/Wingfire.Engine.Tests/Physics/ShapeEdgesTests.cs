using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Shapes exactly at their edges (touching counts), with literal coordinates that are exact in floats.</summary>
public class ShapeEdgesTests
{
    [Theory]
    // a point, then: inside the unit circle at the origin, inside the 2 x 1 box at the origin
    [InlineData(0f, 0f, true, true)]
    [InlineData(1f, 0f, true, true)]      // on the circle; on the box's right edge
    [InlineData(0f, 0.5f, true, true)]    // on the box's top edge
    [InlineData(0f, 0.75f, true, false)]
    [InlineData(1.25f, 0f, false, false)]
    [InlineData(-1f, -0.5f, false, true)] // the box's corner
    [InlineData(-0.5f, 0f, true, true)]
    public void A_point_on_an_edge_is_inside(float x, float y, bool inCircle, bool inBox)
    {
        var p = new Vector2(x, y);
        Assert.Equal(inCircle, Shape2D.Circle(Vector2.Zero, 1f).Contains(p));
        Assert.Equal(inBox, Shape2D.Box(Vector2.Zero, new Vector2(1f, 0.5f), 0f).Contains(p));
    }

    [Fact]
    public void A_point_in_a_turned_box_is_judged_along_the_boxs_own_axes()
    {
        // A 2 x 0.5 box turned a quarter: it stands 2 tall and 0.5 wide.
        Shape2D box = Shape2D.Box(new Vector2(1f, 1f), new Vector2(1f, 0.25f), 90f);
        Assert.True(box.Contains(new Vector2(1f, 1.9f)));
        Assert.True(box.Contains(new Vector2(1.2f, 0.2f)));
        Assert.False(box.Contains(new Vector2(1.9f, 1f)));
        Assert.False(box.Contains(new Vector2(1f, 2.1f)));
    }

    [Theory]
    // the circle's centre, its radius, then: touching the 2 x 2 box at the origin
    [InlineData(1.5f, 0f, 0.5f, true)]
    [InlineData(1.5f, 0f, 0.25f, false)]
    [InlineData(0f, -1.75f, 0.75f, true)]
    [InlineData(1.75f, 1.75f, 0.5f, false)]
    public void A_circle_just_touching_a_box_counts(float x, float y, float radius, bool touches)
    {
        var box = Shape2D.Box(Vector2.Zero, new Vector2(1f, 1f), 0f);
        var circle = Shape2D.Circle(new Vector2(x, y), radius);
        Assert.Equal(touches, Shape2D.Overlap(circle, box));
    }

    [Theory]
    // two boxes' extents, then: overlapping (touching counts)
    [InlineData(0f, 0f, 1f, 1f, 1f, 0f, 2f, 1f, true)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 1f, 2f, true)]
    [InlineData(0f, 0f, 1f, 1f, 1.5f, 0f, 2f, 1f, false)]
    [InlineData(0f, 0f, 1f, 1f, 0f, -2f, 1f, -0.5f, false)]
    [InlineData(0f, 0f, 4f, 4f, 1f, 1f, 2f, 2f, true)]
    [InlineData(1f, 1f, 2f, 2f, 0f, 0f, 4f, 4f, true)]
    [InlineData(0f, 0f, 1f, 1f, -2f, 0f, -1f, 1f, false)]
    public void Bounds_overlap_when_they_share_any_point_edges_included(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool overlaps)
    {
        var a = new Bounds2D(new Vector2(ax, ay), new Vector2(bx, by));
        var b = new Bounds2D(new Vector2(cx, cy), new Vector2(dx, dy));
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2f, 1f, true)]
    [InlineData(2.5f, 0.5f, false)]
    [InlineData(1f, -0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    [InlineData(1f, 1.5f, false)]
    public void Bounds_hold_the_points_on_their_edges(float x, float y, bool inside)
    {
        var b = new Bounds2D(Vector2.Zero, new Vector2(2f, 1f));
        Assert.Equal(inside, b.Contains(new Vector2(x, y)));
        Assert.Equal(new Vector2(1f, 0.5f), b.Center);
        Assert.Equal(new Vector2(2f, 1f), b.Size);
        Assert.Equal(new Vector2(1f, 0.5f), b.Extents);
    }

    [Fact]
    public void An_object_carried_by_two_bodies_is_seen_where_both_moved_it_in_the_very_step()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        Target("zone", new Vector2(1f, 0f), log, new Vector2(0.1f, 0.1f));
        var go = new GameObject("carried");
        go.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.Velocity = new Vector2(15f, 0f); });
        go.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.Velocity = new Vector2(15f, 0f); });
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        go.AddComponent<TriggerLog>(t => t.Lines = log);
        // A body of its own elsewhere that goes, leaving the carried object's two bodies.
        var lone = new GameObject("lone");
        Rigidbody2D loneBody = lone.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        EngineObject.Destroy(loneBody);
        runtime.Step(Step);
        Assert.Empty(log);

        // Each body moves it a quarter of a unit a step: the second step puts it on the small zone, and
        // only a shape read after both moved sees it there.
        runtime.Step(Step);
        Assert.Equal(1f, go.Transform.Position.X, 4);
        Assert.Contains("carried enter zone", log);
    }
}
