/*
 * Checks how a physics step turns forces, gravity, drag and velocity into movement, and that
 * colliders are read only after the bodies have moved. The motion tests make a lone body through
 * Body, step the runtime and compare velocity and position with values worked out by hand. The
 * collider tests start a circle just short of a unit box and give it enough speed to reach the box
 * in one step, so an enter in the log proves the order. Step, the fixed step of 1/60 s, is the
 * unit in all of these sums.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Allows for float rounding in values that come from several multiplications and divisions.
    /// </summary>
    private const float Tolerance = 1e-5f;

    private static Rigidbody2D Body(RigidbodyType2D type, float mass = 1f, float drag = 0f, float gravityScale = 1f)
    {
        var go = new GameObject("body");
        return go.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = type;
            b.Mass = mass;
            b.Drag = drag;
            b.GravityScale = gravityScale;
        });
    }

    [Theory]
    // Forces added in a frame's Update wait for the next physics step, which takes all of them at once.
    [InlineData(1f / 60f, 10, 9)]    // a step a frame: every force but the last frame's
    [InlineData(1f / 30f, 10, 9)]    // two steps a frame: the first takes the force, the second none
    [InlineData(1f / 120f, 20, 19)]  // a step every other frame: two frames' forces at a time
    public void A_force_added_every_frame_changes_the_velocity_by_F_over_m_times_the_step_at_the_next_step(float frame, int frames, int forcesApplied)
    {
        using Runtime runtime = Fresh();
        // With mass 2, each force adds 4 / 2 / 60 = 0.0333 to X. Nine of them give 0.3, whatever
        // the frame length.
        Rigidbody2D body = Body(RigidbodyType2D.Dynamic, mass: 2f, gravityScale: 0f);
        body.GameObject.AddComponent<Pusher>(p => p.Force = new Vector2(4f, -1f));

        runtime.StepFrames(frames, frame);

        Assert.Equal(forcesApplied * 4f / 2f * Step, body.Velocity.X, Tolerance);
        Assert.Equal(forcesApplied * -1f / 2f * Step, body.Velocity.Y, Tolerance);
        // The last frame's Update ran after that frame's steps, so exactly one force is still
        // waiting. In the 1/120 case the first step takes one force and the nine later ones take
        // two each, which makes 19.
        Assert.Equal(new Vector2(4f, -1f), body.PendingForce);
    }

    [Fact]
    public void Forces_accumulate_until_the_step_and_an_impulse_acts_at_once()
    {
        using Runtime runtime = Fresh();
        Rigidbody2D body = Body(RigidbodyType2D.Dynamic, mass: 4f, gravityScale: 0f);

        body.AddForce(new Vector2(1f, 0f));
        body.AddForce(new Vector2(2f, 0f));
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The impulse changes the velocity by 8 / 4 = 2 without a step, while the two earlier
        // forces go on waiting.
        body.AddForce(new Vector2(0f, 8f), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(0f, 2f), body.Velocity);

        runtime.Step(Step);
        // The waiting forces sum to 3, so the step adds 3 / 4 / 60 = 0.0125.
        Assert.Equal(3f / 4f * Step, body.Velocity.X, Tolerance);
        Assert.Equal(Vector2.Zero, body.PendingForce);
        runtime.Step(Step);
        // A second step leaves the velocity alone, which shows that the forces were used up by the
        // first.
        Assert.Equal(3f / 4f * Step, body.Velocity.X, Tolerance);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void Gravity_drag_and_forces_move_dynamic_bodies_kinematic_ones_keep_their_velocity_static_ones_stay(RigidbodyType2D type)
    {
        using Runtime runtime = Fresh();
        Rigidbody2D body = Body(type, drag: 0.5f, gravityScale: 2f);
        body.Velocity = new Vector2(1f, 0f);
        body.AddForce(new Vector2(0f, 30f));

        runtime.Step(Step);

        // These starting values are the static case: the body keeps the velocity it was given but
        // does not move.
        float vx = 1f, vy = 0f, x = 0f, y = 0f;
        if (type == RigidbodyType2D.Dynamic)
        {
            // Drag divides the new velocity by 1 + drag * step, here 1.00833, after gravity and
            // force have been added. So vx becomes 0.9917 and vy becomes (30 - 19.62) / 60 /
            // 1.00833 = 0.1716.
            float damp = 1f + 0.5f * Step;
            vx = 1f / damp;
            vy = (-9.81f * 2f + 30f) * Step / damp;
        }
        if (type != RigidbodyType2D.Static)
        {
            // The position advances by the velocity after this step's changes, not by the one the
            // step began with.
            x = vx * Step;
            y = vy * Step;
        }
        Assert.Equal(vx, body.Velocity.X, Tolerance);
        Assert.Equal(vy, body.Velocity.Y, Tolerance);
        Assert.Equal(x, body.Position.X, Tolerance);
        Assert.Equal(y, body.Position.Y, Tolerance);
        // The force is cleared for kinematic and static bodies too, though it never moved them, so
        // it cannot act later if the type changes.
        Assert.Equal(Vector2.Zero, body.PendingForce);
    }

    [Fact]
    public void A_kinematic_body_covers_velocity_times_time()
    {
        using Runtime runtime = Fresh();
        Rigidbody2D body = Body(RigidbodyType2D.Kinematic);
        body.Velocity = new Vector2(3f, -6f);

        runtime.StepFrames(30);

        // Thirty frames are half a second: 3 * 0.5 = 1.5 and -6 * 0.5 = -3.
        Assert.Equal(1.5f, body.Position.X, 4);
        Assert.Equal(-3f, body.Position.Y, 4);
    }

    [Fact]
    public void Setting_the_position_moves_the_body_at_once_and_an_inactive_body_stays_put()
    {
        using Runtime runtime = Fresh();
        Rigidbody2D body = Body(RigidbodyType2D.Kinematic);
        // At 60 units a second the body covers exactly one unit a step, so the steps can be
        // counted from its position.
        body.Velocity = new Vector2(60f, 0f);

        body.Position = new Vector2(3f, 4f);
        Assert.Equal(new Vector3(3f, 4f, 0f), body.Transform.Position);
        body.GameObject.SetActive(false);
        runtime.StepFrames(5);
        Assert.Equal(new Vector2(3f, 4f), body.Position);
        body.GameObject.SetActive(true);
        runtime.Step(Step);
        // Only the one step after reactivation counts. Making up the five inactive frames would
        // have put the body at 9.
        Assert.Equal(4f, body.Position.X, 4);
    }

    [Fact]
    public void A_body_moving_under_a_parent_keeps_moving_with_it()
    {
        using Runtime runtime = Fresh();
        var strip = new GameObject("strip");
        strip.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(0f, -6f);
        });
        var enemy = new GameObject("enemy", strip.Transform);
        enemy.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        enemy.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(3f, 0f);
        });

        runtime.StepFrames(10);

        // In 10 frames, a sixth of a second, the enemy's own body adds 0.5 to X and the parent's
        // takes 1 from Y: (1, 2) becomes (1.5, 1). A body that wrote back an old world position
        // would lose the parent's share.
        Assert.Equal(1.5f, enemy.Transform.Position.X, 4);
        Assert.Equal(1f, enemy.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_collider_follows_its_body_within_the_same_step()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(-0.75f, 0f), log, radius: 0.1f); // 0.15 short of the box
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(12f, 0f); // 0.2 a step
        Target("t", Vector2.Zero, log);

        // The circle's right edge goes from -0.65 to -0.45, past the box's edge at -0.5. Reading
        // the collider before the move would log nothing.
        runtime.Step(Step);
        Assert.Equal(["b enter t", "t enter b"], log);
    }

    [Fact]
    public void Two_bodies_on_one_object_both_move_it_before_its_collider_is_read()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(-0.75f, 0f), log, radius: 0.1f);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(6f, 0f);
        bullet.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(6f, 0f);
        });
        Target("t", Vector2.Zero, log);

        // 0.1 a step from each body: only with both is the circle over the box's edge.
        runtime.Step(Step);
        // -0.75 plus two moves of 0.1. One move alone would leave the circle's edge at -0.55,
        // still short of the box at -0.5.
        Assert.Equal(-0.55f, bullet.Transform.Position.X, 4);
        Assert.Equal(["b enter t", "t enter b"], log);
    }

    [Fact]
    public void A_collider_under_a_moving_parent_is_read_after_every_body_above_it_moved()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        var strip = new GameObject("strip");
        strip.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(6f, 0f);
        });
        var enemy = new GameObject("enemy", strip.Transform);
        // Sets the world position; the parent still stands at the origin.
        enemy.Transform.Position = new Vector2(-0.75f, 0f);
        enemy.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Velocity = new Vector2(6f, 0f);
        });
        enemy.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        enemy.AddComponent<TriggerLog>(t => t.Lines = log);
        Target("t", Vector2.Zero, log);

        // 0.1 a step from each body: only with both is the circle over the box's edge.
        runtime.Step(Step);
        Assert.Equal(-0.55f, enemy.Transform.Position.X, 4);
        // The strip has no log of its own, so only the enemy and the target write lines.
        Assert.Equal(["enemy enter t", "t enter enemy"], log);
    }
}
