/*
 * Checks which sprite renderers reach the draw list, in what order, and what bounds they report.
 * Add creates a renderer in the runtime made just before it, and DrawOrder builds the list and
 * reduces it to names for comparison. The order tests depend on the sequence of the Add calls,
 * because creation order settles ties between equal sorting orders.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Rendering;

public class SpriteDrawOrderTests
{
    /// <summary>
    /// Four bytes for each of the 4 x 4 pixels; the order tests need a sprite present, not its
    /// looks.
    /// </summary>
    private static readonly Sprite s_square = new("square", 4, 4, new byte[4 * 4 * 4]);

    private static string[] DrawOrder(Runtime rt)
    {
        // The names are copied out of the span into an array, which can be compared with the
        // expected one as a whole.
        ReadOnlySpan<SpriteRenderer> list = rt.Rendering.BuildDrawList();
        var names = new string[list.Length];
        for (int i = 0; i < list.Length; i++) names[i] = list[i].Name;
        return names;
    }

    /// <summary>
    /// Sprite and order are set in the callback of AddComponent; a null sprite falls back to the
    /// shared square.
    /// </summary>
    private static SpriteRenderer Add(string name, int order, Sprite? sprite = null) =>
        new GameObject(name).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite ?? s_square;
            r.SortingOrder = order;
        });

    [Fact]
    public void Renderers_draw_by_sorting_order_then_creation_order()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Add("ground", 0);
        Add("bullet", 5);
        Add("cloud", 10);
        Add("ship", 5);
        Add("sea", -3);

        // "bullet" and "ship" share order 5, so the bullet, created first, is drawn first.
        Assert.Equal(new[] { "sea", "ground", "bullet", "ship", "cloud" }, DrawOrder(rt));
    }

    [Fact]
    public void Only_live_renderers_with_a_sprite_are_drawn()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Add("shown", 0);
        Add("disabled", 0).Enabled = false;
        Add("inactive", 0).GameObject.SetActive(false);
        new GameObject("no sprite").AddComponent<SpriteRenderer>();
        SpriteRenderer destroyed = Add("destroyed", 0);
        EngineObject.Destroy(destroyed.GameObject);
        // A template stays out of the list even though its renderer is enabled and has a sprite.
        GameObject template = GameObject.CreateTemplate("template");
        template.AddComponent<SpriteRenderer>(r => r.Sprite = s_square);

        // Compared before any step, so a destroyed object has to be gone from the list at once,
        // and still be gone after the step.
        Assert.Equal(new[] { "shown" }, DrawOrder(rt));
        rt.Step();
        Assert.Equal(new[] { "shown" }, DrawOrder(rt));
    }

    [Fact]
    public void A_copy_draws_after_the_renderers_made_before_it_and_a_change_of_order_takes_effect_at_once()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        GameObject template = GameObject.CreateTemplate("shot");
        template.AddComponent<SpriteRenderer>(r => r.Sprite = s_square);
        Add("ship", 0);
        // The copy's place counts from this call, not from the template, which is older than
        // "ship"; so it falls between "ship" and "back".
        EngineObject.Instantiate(template).Name = "shot copy";
        SpriteRenderer back = Add("back", 0);

        Assert.Equal(new[] { "ship", "shot copy", "back" }, DrawOrder(rt));
        back.SortingOrder = -1;
        Assert.Equal(new[] { "back", "ship", "shot copy" }, DrawOrder(rt));
    }

    [Theory]
    // pivot, flipX, scale x, angle  → bounds min x, max x (a 100 x 50 px sprite at 100 px per unit, at x = 2)
    [InlineData(0.5f, false, 1f, 0f, 1.5f, 2.5f)]
    [InlineData(0f, false, 1f, 0f, 2f, 3f)]      // pivot at the left edge
    [InlineData(0f, true, 1f, 0f, 1f, 2f)]       // flipped: the sprite hangs to the other side of the pivot
    [InlineData(0f, true, -1f, 0f, 2f, 3f)]      // a flip and a mirrored scale cancel
    [InlineData(0f, false, 2f, 0f, 2f, 4f)]
    [InlineData(0.5f, false, 1f, 90f, 1.75f, 2.25f)]   // turned a quarter: the height lies along x
    public void Bounds_follow_the_pivot_flip_scale_and_rotation(float pivotX, bool flipX, float scaleX, float angle, float minX, float maxX)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // At 100 px per unit the sprite is 1 unit wide and 0.5 high.
        var sprite = new Sprite("wide", 100, 50, new byte[100 * 50 * 4], 100f, new Vector2(pivotX, 0.5f));
        SpriteRenderer r = Add("r", 0, sprite);
        r.FlipX = flipX;
        r.Transform.Position = new Vector3(2f, 0f);
        r.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        r.Transform.Angle = angle;

        // With the pivot at 0 and no flip the width runs from 2 to 3; the flip mirrors it about x
        // = 2, to 1 to 2. A quarter turn about the centre puts the 0.5 height along x: 2 ± 0.25.
        Bounds2D b = r.Bounds;

        Assert.Equal(minX, b.Min.X, 4);
        Assert.Equal(maxX, b.Max.X, 4);
    }
}
