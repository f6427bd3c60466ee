/*
 * Checks when physics steps run within frames and what a step does first. Scaled frame time
 * accumulates and is spent in fixed steps of 1/60 s, up to a limit per frame, and a StepCounter
 * counts them through FixedUpdate. The remaining tests read the trigger log to show that no
 * contact is reported without a step, and that a step's FixedUpdate calls come before movement and
 * contacts.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class StepTimingTests
{
    /// <summary>
    /// The count is frames * frame * timeScale * 60 until the cap applies: 4 * 0.05 * 60 = 12. At
    /// three times the speed, a frame of 1/3 s would need 60 steps but gets 20.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 10, 10)]
    [InlineData(1f / 30f, 1f, 10, 20)]   // each frame holds two steps
    [InlineData(1f / 120f, 1f, 10, 5)]   // a step every other frame
    [InlineData(0.05f, 1f, 4, 12)]
    [InlineData(1f / 60f, 2f, 10, 20)]
    [InlineData(1f / 60f, 0.5f, 10, 5)]
    [InlineData(1f / 3f, 1f, 1, 20)]     // a frame of maximumDeltaTime
    [InlineData(2f, 1f, 1, 20)]          // a long hitch is capped at maximumDeltaTime
    [InlineData(1f / 3f, 3f, 1, 20)]     // and so is a fast clock: at most enough steps to cover it
    [InlineData(1f / 60f, 0f, 10, 0)]    // no steps while time stands still
    public void Steps_per_frame_follow_the_scaled_time_accumulated(float frame, float timeScale, int frames, int steps)
    {
        using Runtime runtime = Fresh();
        runtime.Clock.TimeScale = timeScale;
        StepCounter counter = new GameObject("c").AddComponent<StepCounter>();

        runtime.StepFrames(frames, frame);

        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void Falling_behind_drops_the_time_the_cap_cannot_cover()
    {
        using Runtime runtime = Fresh();
        StepCounter counter = new GameObject("c").AddComponent<StepCounter>();

        runtime.Step(3f);
        Assert.Equal(20, counter.Steps);
        runtime.Step(1f / 60f);
        // Three seconds would need 180 steps. Had the 160 missed ones been kept, this frame would
        // run many more than one.
        Assert.Equal(21, counter.Steps);
    }

    [Fact]
    public void At_time_scale_0_nothing_moves_and_nothing_touches_until_time_runs_again()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(0.2f, 0f), log);
        var body = bullet.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(1f, 0f);
        Target("t", Vector2.Zero, log);
        // Set before the first frame, so the overlap that already exists has not been reported
        // yet.
        runtime.Clock.TimeScale = 0f;

        runtime.StepFrames(10);
        Assert.Empty(log);
        Assert.Equal(0.2f, body.Position.X);

        runtime.Clock.TimeScale = 1f;
        runtime.Step(Step);
        Assert.Equal(["b enter t", "t enter b"], log);
    }

    [Fact]
    public void A_step_runs_fixed_updates_before_it_moves_bodies_and_reports_contacts()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(-5f, 0f), log);
        // Teleporter writes to the TriggerLog on its own object, which Bullet has already added.
        bullet.AddComponent<Teleporter>(t => t.To = new Vector2(0.2f, 0f));
        Target("t", Vector2.Zero, log);

        runtime.Step(Step);

        // The bullet starts far from the target, so an enter in this step is possible only if
        // contacts are found after the teleport.
        Assert.Equal(["fixed b", "b enter t", "t enter b"], log);
    }
}
