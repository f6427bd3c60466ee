/*
 * Checks the box that ObjectBounds reports through Size and GetBounds, for a sprite of its own, a
 * sprite the object shows, a collider, or nothing at all. Each test makes a runtime, places an
 * object, adds the component and compares the result with numbers worked out by hand. The shared
 * sprite measures 2 x 1 world units, so expected sizes follow from it, the scale and the angle.
 */
using Wingfire.Engine;
using Wingfire.Engine.Tests.Animation;
using Xunit;

namespace Wingfire.Engine.Tests.Toolkit;

public class ObjectBoundsTests
{
    private static Runtime Fresh() => new(new RuntimeOptions { Seed = 1 });

    // 200 x 100 pixels at 100 pixels per unit: 2 x 1 world units.
    private static Sprite Wide(Vector2? pivot = null) => new("wide", 200, 100, new byte[200 * 100 * 4], 100f, pivot);

    [Fact]
    public void From_a_sprite_it_follows_position_scale_and_pivot()
    {
        // The result is dropped, but the runtime must exist first: the GameObject constructor is
        // given none.
        Fresh();
        var go = new GameObject("layer");
        go.Transform.Position = new Vector3(1, 2);
        go.Transform.LocalScale = new Vector3(3, 2, 1);
        ObjectBounds bounds = go.AddComponent<ObjectBounds>(b => b.Sprite = Wide());
        // 2 x 1 units scaled by 3 and 2 gives 6 x 2; a sprite has no depth, so Z is zero.
        Assert.Equal(new Vector3(6, 2, 0), bounds.Size);
        Assert.Equal(new Vector2(1, 2), bounds.GetBounds().Center);

        // With the pivot at (0, 0) the object's position is the box's lower corner, no longer its
        // centre.
        bounds.Sprite = Wide(new Vector2(0, 0));
        Assert.Equal(new Vector2(1, 2), bounds.GetBounds().Min);
    }

    [Fact]
    public void A_quarter_turn_swaps_the_sprite_width_and_height()
    {
        Fresh();
        var go = new GameObject("layer");
        go.Transform.Angle = 90f;
        ObjectBounds bounds = go.AddComponent<ObjectBounds>(b => b.Sprite = Wide());
        // Compared to four decimals, since a turned box goes through floating-point rounding.
        Assert.Equal(1f, bounds.Size.X, 4);
        Assert.Equal(2f, bounds.Size.Y, 4);
    }

    [Fact]
    public void Without_a_sprite_of_its_own_it_reads_the_one_the_object_shows()
    {
        Fresh();
        var go = new GameObject("layer");
        go.AddComponent<SpriteSink>().Sprite = Wide();
        ObjectBounds bounds = go.AddComponent<ObjectBounds>();
        Assert.Equal(new Vector3(2, 1, 0), bounds.Size);
    }

    [Fact]
    public void From_a_collider_it_reports_the_collider_box()
    {
        Fresh();
        var go = new GameObject("wall");
        go.Transform.Position = new Vector3(-4, 0);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 12f));
        ObjectBounds bounds = go.AddComponent<ObjectBounds>(b => b.BoundsBasedOn = BoundsSource.Collider);
        Assert.Equal(new Vector3(0.5f, 12f, 0), bounds.Size);
        Assert.Equal(new Vector2(-4, 0), bounds.GetBounds().Center);
    }

    [Theory]
    [InlineData(BoundsSource.Sprite)]
    [InlineData(BoundsSource.Collider)]
    public void With_nothing_to_measure_it_reads_zero_and_warns_once(BoundsSource source)
    {
        Runtime rt = Fresh();
        var go = new GameObject("bare");
        go.Transform.Position = new Vector3(5, 5);
        ObjectBounds bounds = go.AddComponent<ObjectBounds>(b => b.BoundsBasedOn = source);
        Assert.Equal(Vector3.Zero, bounds.Size);
        Assert.Equal(new Vector2(5, 5), bounds.GetBounds().Center);
        // The third measurement, after Size and the first GetBounds; the single warning shows that
        // repeats stay quiet.
        _ = bounds.GetBounds();
        Assert.Equal(1, rt.Log.Warnings);
    }
}
