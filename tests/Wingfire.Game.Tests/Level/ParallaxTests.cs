/*
 * Checks the motion of a Parallax layer and its clone, and the components that change its speed.
 * Layer builds a layer of known size; LevelSpeed or StopParallax is added through the LevelRig
 * where a test needs it, and positions are compared after a number of frames. The expected
 * distances rest on one rate: a ParallaxSpeed of 5 moves 0.5 units a second, which LevelSpeed
 * multiplies. StopParallax changes that speed by 0.01 a frame.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Xunit;

namespace Wingfire.Game.Tests.Level;

public class ParallaxTests
{
    /// <summary>A layer sized by a switched-off box: 10 units along both axes unless told.</summary>
    private static Parallax Layer(LevelRig rig, PossibleDirections direction, float speed, float size = 10f)
    {
        Parallax layer = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Camada");
            go.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(size, size);
                // The box serves only as a source of size, which the layer must be able to read
                // although the collider is off.
                c.Enabled = false;
            });
            // Gives the layer a child, so a test can see that the clone carries the children too.
            var child = new GameObject("Azulejo", go.Transform);
            child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            layer = go.AddComponent<Parallax>(p =>
            {
                p.BoundsBasedOn = BoundsSource.Collider;
                p.ParallaxSpeed = speed;
                p.ParallaxDirection = direction;
            });
        });
        return layer;
    }

    [Theory]
    [InlineData(PossibleDirections.Down, 0f, -1f, 0f, 10f)]
    [InlineData(PossibleDirections.Up, 0f, 1f, 0f, 10f)]
    [InlineData(PossibleDirections.Left, -1f, 0f, 10f, 0f)]
    [InlineData(PossibleDirections.Right, 1f, 0f, 10f, 0f)]
    public void The_copy_sits_on_the_positive_side_and_both_move_the_layers_way(PossibleDirections direction, float dx, float dy, float cx, float cy)
    {
        using var rig = new LevelRig();
        Parallax layer = Layer(rig, direction, 5f);

        rig.Runtime.StepFrames(60);

        GameObject clone = layer.Clone!;
        Assert.Equal(10f, layer.Width);
        // A clone with a Parallax of its own could move and copy itself in turn, on top of being
        // placed by the layer.
        Assert.Null(clone.GetComponent<Parallax>());
        Assert.NotNull(clone.Transform.Find("Azulejo"));
        // 0.5 units a second, counted from the first frame's move.
        Vector3 moved = layer.Transform.Position;
        Assert.Equal(dx * 0.5f, moved.X, 2);
        Assert.Equal(dy * 0.5f, moved.Y, 2);
        // The offset is positive for either direction of an axis: a layer moving left stands at x
        // = -0.5 after a second and its clone at 9.5.
        Assert.Equal(moved.X + cx, clone.Transform.Position.X, 3);
        Assert.Equal(moved.Y + cy, clone.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_layer_jumps_back_one_size_on_the_first_frame_after_it_moved_a_whole_size()
    {
        using var rig = new LevelRig();
        Parallax layer = Layer(rig, PossibleDirections.Down, 5f);

        // 20 s at 0.5 units a second is exactly one size: not yet more than it.
        rig.Runtime.StepFrames(1200);
        Assert.Equal(-10f, layer.Transform.Position.Y, 2);
        rig.Runtime.StepFrames(2);

        // 1202 frames of 1/120 unit make 10.0167. Taking off one size of 10 leaves 2/120, so the
        // jump keeps the overshoot and does not reset the layer to zero.
        Assert.Equal(-2f / 120f, layer.Transform.Position.Y, 2);
        Assert.Equal(layer.Transform.Position.Y + 10f, layer.Clone!.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_level_speed_multiplies_the_motion()
    {
        using var rig = new LevelRig();
        rig.Component<LevelSpeed>("LevelSpeed", s => s.Speed = 4f);
        Parallax layer = Layer(rig, PossibleDirections.Down, 5f);

        rig.Runtime.StepFrames(60);

        // Four times 0.5 units a second, over one second, is 2 units down.
        Assert.Equal(-2f, layer.Transform.Position.Y, 2);
    }

    [Fact]
    public void At_time_scale_zero_the_layer_stands_but_its_speed_control_keeps_ramping()
    {
        using var rig = new LevelRig();
        Parallax layer = Layer(rig, PossibleDirections.Down, 1.5f);
        StopParallax stop = rig.Component<StopParallax>("StopParallax", s => s.background = layer);
        rig.Runtime.Step(LevelRig.Frame);
        float y = layer.Transform.Position.Y;
        // TimeScale is static and outlives the test; disposing of the LevelRig puts it back to 1,
        // so later tests do not run with time stopped.
        Time.TimeScale = 0f;

        stop.ReduzirVelParallax();
        rig.Runtime.StepFrames(50);

        Assert.Equal(y, layer.Transform.Position.Y);
        // 1.5 - 50 * 0.01 = 1.0: the ramp counts frames and ignores the time scale.
        Assert.Equal(1.0f, layer.ParallaxSpeed, 3);
    }

    [Fact]
    public void A_slowed_layer_halts_at_the_floor_and_speeds_up_from_where_it_is()
    {
        using var rig = new LevelRig();
        Parallax layer = Layer(rig, PossibleDirections.Down, 1.5f);
        StopParallax stop = rig.Component<StopParallax>("StopParallax", s => s.background = layer);
        rig.Runtime.Step(LevelRig.Frame);

        stop.ReduzirVelParallax();
        rig.Runtime.StepFrames(100);
        Assert.Equal(0.5f, layer.ParallaxSpeed, 3);
        stop.AumentarVelParallax();
        rig.Runtime.StepFrames(1);
        // One frame up from 0.5 gives 0.51, so the ramp goes on from the present speed and not
        // from the 1.5 it began with.
        Assert.Equal(0.51f, layer.ParallaxSpeed, 3);

        stop.ReduzirVelParallax();
        rig.Runtime.StepFrames(200);
        // From 0.51 the floor is reached after 51 frames; the other 149 must hold it there and not
        // turn the speed negative, which would move the layer backwards.
        Assert.Equal(0f, layer.ParallaxSpeed);
        float y = layer.Transform.Position.Y;
        rig.Runtime.StepFrames(30);
        Assert.Equal(y, layer.Transform.Position.Y);
    }

    /// <summary>
    /// 4 is cut to the maximum of 1.5, and 1 lies within 0 to 1.5 and stays. In the last row the
    /// minimum of 2 is above the maximum of 1 and the result is 2, so the minimum wins.
    /// </summary>
    [Theory]
    [InlineData(4f, 1.5f, 0f, 1.5f)]
    [InlineData(1f, 1.5f, 0f, 1f)]
    [InlineData(1f, 1f, 2f, 2f)]
    public void The_speed_is_kept_within_its_bounds_every_frame(float start, float velMax, float velMin, float expected)
    {
        using var rig = new LevelRig();
        Parallax layer = Layer(rig, PossibleDirections.Down, start);
        rig.Component<StopParallax>("StopParallax", s =>
        {
            s.background = layer;
            s.velMax = velMax;
            s.velMin = velMin;
        });

        rig.Runtime.Step(LevelRig.Frame);

        Assert.Equal(expected, layer.ParallaxSpeed);
    }
}
