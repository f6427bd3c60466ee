/*
 * Checks the arithmetic of parented transforms against values worked out by hand, then
 * re-parenting and the rules on layers, names and tags. Most of the geometry starts from Chain,
 * whose parent has a move, a quarter turn and unequal scales, so a step left out or done in the
 * wrong order changes the result. Near compares the vectors within a small tolerance. Each test
 * makes a fresh runtime before its objects and disposes it on leaving.
 */
using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Positions, angles and scales through a parent chain, set and read both ways, and re-parenting.</summary>
public class TransformTests
{
    /// <summary>
    /// Turning by 90 degrees goes through float arithmetic, so results may miss the exact value by
    /// a rounding error.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }

    /// <summary>A parent at (2, 1, 0.5), turned 90 degrees, scaled (2, 3, 4), and a child under it.</summary>
    private static (Transform Parent, Transform Child) Chain()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(2f, 1f, 0.5f);
        parent.Angle = 90f;
        // Unequal scales make the order visible: (1, 1) scaled then turned is (-3, 2), but turned
        // then scaled it would be (-2, 3).
        parent.LocalScale = new Vector3(2f, 3f, 4f);
        var child = new GameObject("child", parent).Transform;
        return (parent, child);
    }

    [Fact]
    public void A_child_point_is_scaled_then_turned_then_moved_by_its_parent_and_mapped_back_exactly()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, Transform child) = Chain();
        child.LocalPosition = new Vector3(1f, 1f, 1f);

        // (1, 1, 1) scaled is (2, 3, 4); turned 90 degrees, (-3, 2, 4); moved, (-1, 3, 4.5).
        Near(new Vector3(-1f, 3f, 4.5f), child.Position);
        Near(new Vector3(1f, 1f, 1f), parent.InverseTransformPoint(child.Position));

        // Setting the world position runs the chain backwards: less the parent's place it is (0,
        // 2, 8), turned back (2, 0, 8), divided by the scale (1, 0, 2).
        child.Position = new Vector3(2f, 3f, 8.5f);
        Near(new Vector3(1f, 0f, 2f), child.LocalPosition);
        Near(new Vector3(2f, 3f, 8.5f), child.Position);
    }

    [Fact]
    public void A_point_is_mapped_through_every_ancestor_and_back()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, Transform child) = Chain();
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        child.LocalScale = new Vector3(2f, 1f, 1f);

        // (0, 1, 0) on the child is (1, 1, 0) on the parent: scaled (2, 3, 0), turned (-3, 2, 0), moved (-1, 3, 0.5).
        Near(new Vector3(-1f, 3f, 0.5f), child.TransformPoint(new Vector3(0f, 1f, 0f)));
        Near(new Vector3(0f, 1f, 0f), child.InverseTransformPoint(new Vector3(-1f, 3f, 0.5f)));
        // The child's own scale and move turn (0, 1, 0) into (1, 1, 0), so both sides must meet at
        // the same world point.
        Near(parent.TransformPoint(new Vector3(1f, 1f, 0f)), child.TransformPoint(new Vector3(0f, 1f, 0f)));
    }

    [Fact]
    public void Angles_add_down_the_chain_and_a_world_angle_set_on_a_child_keeps_its_parents_part()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, Transform child) = Chain();
        child.LocalRotation = new Quaternion(30f);

        Assert.Equal(120f, child.Angle, Tolerance);
        // The parent holds 90 of the 100 degrees, so only 10 are stored on the child; the turn by
        // 15 below then adds to that local part.
        child.Angle = 100f;
        Assert.Equal(10f, child.LocalRotation.Angle, Tolerance);
        Assert.Equal(100f, child.Rotation.Angle, Tolerance);
        child.Rotate(0f, 0f, 15f);
        Assert.Equal(115f, child.Angle, Tolerance);
        Assert.Equal(25f, child.LocalRotation.Angle, Tolerance);
    }

    [Fact]
    public void Scales_multiply_down_the_chain()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (_, Transform child) = Chain();
        child.LocalScale = new Vector3(0.5f, 2f, 0.25f);
        // Scales multiply axis by axis, (2 * 0.5, 3 * 2, 4 * 0.25), and the parent's quarter turn
        // does not swap X and Y.
        Near(new Vector3(1f, 6f, 1f), child.LossyScale);
    }

    [Fact]
    public void A_flat_scale_maps_back_to_zero_rather_than_to_infinity()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var flat = new GameObject("flat").Transform;
        flat.LocalScale = new Vector3(0f, 2f, 1f);
        // X would be 5 / 0, and is expected as 0; the other axes are still divided as usual, 3 / 2
        // and 3 / 1.
        Near(new Vector3(0f, 1.5f, 3f), flat.InverseTransformPoint(new Vector3(5f, 3f, 3f)));
    }

    [Fact]
    public void Translate_moves_in_world_space_also_under_a_turned_parent()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (_, Transform child) = Chain();
        Vector3 start = child.Position;
        // Added to the local position instead, this move would come out as (0, 2, 0) in the world,
        // scaled by 2 and turned by the parent.
        child.Translate(new Vector3(1f, 0f, 0f));
        Near(start + new Vector3(1f, 0f, 0f), child.Position);
        child.Translate(0f, 2f);
        Near(start + new Vector3(1f, 2f, 0f), child.Position);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_place_turn_and_size_unless_told_not_to_and_moves_the_child_between_lists()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, Transform child) = Chain();
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        child.LocalScale = new Vector3(1f, 1f, 1f);
        // The place to be kept is (2, 3, 0.5): the local (1, 0, 0) scaled to (2, 0, 0), turned to
        // (0, 2, 0) and moved.
        Vector3 world = child.Position;
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(-3f, 0f, 0f);
        other.LocalScale = new Vector3(4f, 4f, 4f);

        // To stay in place the child needs new local values: its position becomes (5, 3, 0.5) / 4
        // and its scale (2, 3, 4) / 4.
        child.SetParent(other);
        Near(world, child.Position);
        Assert.Equal(90f, child.Angle, Tolerance);
        Near(new Vector3(2f, 3f, 4f), child.LossyScale);
        Assert.Equal(0, parent.ChildCount);
        Assert.Same(child, other.Find("child"));
        Assert.Null(parent.Find("child"));

        // With no parent the local values are the world values, so the size once spread over two
        // objects now sits in LocalScale alone.
        child.SetParent(null);
        Near(world, child.Position);
        Near(new Vector3(2f, 3f, 4f), child.LocalScale);
        Assert.Equal(0, other.ChildCount);

        // Now the local values are kept and the world ones change: local (2, 3, 0.5) under a scale
        // of 4 and a move of -3 lands at (5, 12, 2).
        child.SetParent(other, worldPositionStays: false);
        Near(new Vector3(2f, 3f, 4f), child.LocalScale);
        Near(other.TransformPoint(child.LocalPosition), child.Position);
        Assert.Equal(1, other.ChildCount);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, Transform child) = Chain();
        var grandchild = new GameObject("grandchild", child).Transform;

        var ex = Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
        Assert.Contains("cannot become a child of its own descendant", ex.Message);
        // An object counts as its own descendant here, so the shortest loop is refused too.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // Neither refused call may leave a half-made link behind.
        Assert.Null(parent.Parent);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_0_to_31_is_refused(int layer)
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("x");
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = layer);
        // The highest layer is still accepted, and the refusal before it has not spoiled the
        // object.
        go.Layer = 31;
        Assert.Equal(31, go.Layer);
    }

    [Fact]
    public void A_missing_name_or_tag_reads_as_empty_and_Untagged_and_an_object_has_one_transform()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject();
        Assert.Equal("GameObject", go.Name);
        // Null is not the same as no name given: the constructor without a name yields
        // "GameObject", while null set later reads back as empty.
        go.Name = null!;
        go.Tag = null!;
        Assert.Equal("", go.Name);
        Assert.Equal("Untagged", go.Tag);
        Assert.Equal("GameObject ''", go.ToString());
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Transform>());
    }

    [Fact]
    public void A_child_made_under_a_parent_starts_at_the_parents_place()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        (Transform parent, _) = Chain();
        var late = new GameObject("late", parent).Transform;
        // The new child gets local zero and a local scale of one, so it takes on the parent's
        // place and, through the chain, its size.
        Near(Vector3.Zero, late.LocalPosition);
        Near(parent.Position, late.Position);
        Near(Vector3.One, late.LocalScale);
    }
}
