/*
 * Checks which trigger callbacks a pair of colliders gets, who hears them and what starts or ends
 * a contact. Most tests place a Bullet and a Target that share one log, then call Frame again and
 * again, changing one thing in between and comparing each frame's lines with the expected ones. An
 * entry such as "b enter t" names the listener, the event and the other object. Contacts are
 * compared from step to step, so a change shows only in the next Frame, and a skipped Frame would
 * hide it.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Physics.PhysicsFixture;

namespace Wingfire.Engine.Tests.Physics;

public class TriggerCallbackTests
{
    /// <summary>Runs one frame and returns the lines it logged.</summary>
    private static List<string> Frame(Runtime runtime, List<string> log)
    {
        log.Clear();
        runtime.Step(Step);
        // A copy, because the next call clears the shared list and would empty an earlier result.
        return new List<string>(log);
    }

    [Fact]
    public void A_pair_enters_stays_while_it_overlaps_and_exits_when_it_parts()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(-3f, 0f), log);
        Target("t", Vector2.Zero, log);

        Assert.Empty(Frame(runtime, log));
        // The circle's left edge is at 0.35, inside the box, which ends at 0.5.
        bullet.Transform.Position = new Vector2(0.6f, 0f);
        Assert.Equal(["b enter t", "t enter b"], Frame(runtime, log));
        Assert.Equal(["b stay t", "t stay b"], Frame(runtime, log));
        Assert.Equal(["b stay t", "t stay b"], Frame(runtime, log));
        // The left edge is now at 0.55, just past the box, so the pair parts.
        bullet.Transform.Position = new Vector2(0.8f, 0f);
        Assert.Equal(["b exit t", "t exit b"], Frame(runtime, log));
        Assert.Empty(Frame(runtime, log));
    }

    [Fact]
    public void A_body_flying_through_a_target_enters_once_stays_and_exits_once()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(-3f, 0f), log, radius: 0.1f);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(6f, 0f);
        Target("t", Vector2.Zero, log);

        var seen = new List<string>();
        // Sixty steps of 0.1 carry the bullet from -3 to 3, right through the target and out
        // again.
        for (int i = 0; i < 60; i++)
        {
            foreach (string line in Frame(runtime, log))
            {
                // Keeps the bullet's side only and takes the middle word, so "b enter t" gives
                // "enter".
                if (line.StartsWith("b ", System.StringComparison.Ordinal)) seen.Add(line.Split(' ')[1]);
            }
        }
        // 1.2 units of overlap at 0.1 a step: enter, eleven stays, exit.
        Assert.Equal("enter", seen[0]);
        Assert.Equal("exit", seen[^1]);
        // With the first and last taken by enter and exit, everything between must be a stay,
        // which rules out a second enter.
        Assert.Equal(seen.Count - 2, seen.FindAll(s => s == "stay").Count);
        // The range leaves room for rounding where the circle only just meets the box's edges.
        Assert.InRange(seen.Count - 2, 10, 12);
    }

    /// <summary>
    /// The ways to take the bullet's collider out of play. Two leave its object active, so its log
    /// still hears the exit; the other two take the whole object away, and only the target hears
    /// it.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider }

    [Theory]
    [InlineData(Removal.DisableCollider, new[] { "b exit t", "t exit b" })]
    [InlineData(Removal.DeactivateObject, new[] { "t exit b" })]
    [InlineData(Removal.DestroyObject, new[] { "t exit b" })]
    [InlineData(Removal.DestroyCollider, new[] { "b exit t", "t exit b" })]
    public void Taking_a_collider_out_of_play_ends_its_contacts_once(Removal removal, string[] expected)
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(0.2f, 0f), log);
        Target("t", Vector2.Zero, log);
        Assert.Equal(["b enter t", "t enter b"], Frame(runtime, log));

        switch (removal)
        {
            case Removal.DisableCollider: bullet.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            case Removal.DeactivateObject: bullet.SetActive(false); break;
            case Removal.DestroyObject: EngineObject.Destroy(bullet); break;
            case Removal.DestroyCollider: EngineObject.Destroy(bullet.GetComponent<CircleCollider2D>()); break;
        }

        Assert.Equal(expected, Frame(runtime, log));
        // Further frames stay silent, so the exit is neither repeated nor followed by stays.
        Assert.Empty(Frame(runtime, log));
        Assert.Empty(Frame(runtime, log));
        // The log cannot show a contact that is kept but no longer reported, so the count is
        // checked as well.
        Assert.Equal(0, runtime.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_enabled_again_enters_again()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(0.2f, 0f), log);
        Target("t", Vector2.Zero, log);
        var collider = bullet.GetComponent<CircleCollider2D>()!;
        Frame(runtime, log);

        collider.Enabled = false;
        // A step must see the collider disabled to end the contact; only then is the next overlap
        // an enter and not a stay.
        Frame(runtime, log);
        collider.Enabled = true;
        Assert.Equal(["b enter t", "t enter b"], Frame(runtime, log));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_that_leaves_play_on_its_hit_gives_the_target_its_exit_and_hears_nothing_more(bool destroys)
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject shot = Bullet("s", new Vector2(0.2f, 0f), log);
        shot.AddComponent<SelfRemover>(r => r.Destroys = destroys);
        Target("t", Vector2.Zero, log);

        // The shot leaves play inside its own enter callback, yet the target still hears the enter
        // that belongs to the same contact.
        Assert.Equal(["s enter t", "t enter s"], Frame(runtime, log));
        // The exit comes one step later and goes to the target alone, as the shot no longer
        // listens.
        Assert.Equal(["t exit s"], Frame(runtime, log));
        Assert.Empty(Frame(runtime, log));
    }

    [Fact]
    public void A_disabled_behaviour_still_hears_its_triggers()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(0.2f, 0f), log);
        // Switching off the listener does not silence it; only its object's state and its collider
        // matter here.
        bullet.GetComponent<TriggerLog>()!.Enabled = false;
        Target("t", Vector2.Zero, log);

        Assert.Equal(["b enter t", "t enter b"], Frame(runtime, log));
        Assert.Equal(["b stay t", "t stay b"], Frame(runtime, log));
    }

    [Fact]
    public void Without_a_body_on_either_side_nothing_touches_until_one_gets_a_body()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject a = Target("a", Vector2.Zero, log);
        Target("c", new Vector2(0.5f, 0f), log);

        Assert.Empty(Frame(runtime, log));
        Assert.Empty(Frame(runtime, log));
        // Even a static body is enough, and the overlap that was there all along now counts as a
        // new contact.
        a.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        Assert.Equal(["a enter c", "c enter a"], Frame(runtime, log));
    }

    [Fact]
    public void A_body_on_a_parent_counts_for_its_child_and_the_parent_hears_the_child_contacts()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        var ship = new GameObject("ship");
        ship.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        ship.AddComponent<TriggerLog>(t => t.Lines = log);
        var wing = new GameObject("wing", ship.Transform);
        wing.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        wing.AddComponent<BoxCollider2D>();
        wing.AddComponent<TriggerLog>(t => t.Lines = log);
        Target("t", new Vector2(2.5f, 0f), log);

        // The collider's own object hears first, then the object that holds the body. The target
        // is told of the wing, which owns the collider, and not of the ship.
        Assert.Equal(["wing enter t", "ship enter t", "t enter wing"], Frame(runtime, log));
        Assert.Same(ship.GetComponent<Rigidbody2D>(), wing.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject ship = Bullet("ship", Vector2.Zero, log);
        // With the circle from Bullet and the wing's circle below, three overlapping colliders
        // share the ship's one body.
        ship.AddComponent<BoxCollider2D>();
        var wing = new GameObject("wing", ship.Transform);
        wing.AddComponent<CircleCollider2D>();
        wing.AddComponent<TriggerLog>(t => t.Lines = log);

        Assert.Empty(Frame(runtime, log));
        Bullet("other", new Vector2(0.1f, 0f), log, radius: 0.01f);
        List<string> lines = Frame(runtime, log);
        // Three colliders of the ship each touch the other body; the ship's object also hears its wing's contact.
        Assert.Equal(7, lines.Count);
        Assert.Equal(3, lines.FindAll(l => l == "ship enter other").Count);
        Assert.Single(lines, "wing enter other");
        Assert.Equal(3, lines.FindAll(l => l == "other enter ship" || l == "other enter wing").Count);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_pair_needs_a_trigger_on_one_side(bool bulletIsTrigger, bool targetIsTrigger, bool touches)
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        GameObject bullet = Bullet("b", new Vector2(0.2f, 0f), log);
        bullet.GetComponent<CircleCollider2D>()!.IsTrigger = bulletIsTrigger;
        Target("t", Vector2.Zero, log).GetComponent<BoxCollider2D>()!.IsTrigger = targetIsTrigger;

        // A touching pair logs one line for each side, hence two or none.
        Assert.Equal(touches ? 2 : 0, Frame(runtime, log).Count);
    }

    /// <summary>
    /// The rows cover both argument orders, a layer ignored against itself, the lowest and highest
    /// layers, and rules that name only one of the pair's layers and so must not stop it.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 8, 9, false)]
    [InlineData(8, 9, 9, 8, false)]
    [InlineData(8, 8, 8, 8, false)]
    [InlineData(8, 9, 8, 8, true)]
    [InlineData(8, 9, 7, 9, true)]
    [InlineData(0, 31, 31, 0, false)]
    public void Ignored_layer_pairs_never_touch(int bulletLayer, int targetLayer, int ignoreA, int ignoreB, bool touches)
    {
        using Runtime runtime = Fresh();
        Physics2D.IgnoreLayerCollision(ignoreA, ignoreB);
        var log = new List<string>();
        Bullet("b", new Vector2(0.2f, 0f), log, layer: bulletLayer);
        Target("t", Vector2.Zero, log, layer: targetLayer);

        Assert.Equal(touches ? 2 : 0, Frame(runtime, log).Count);
        Assert.Equal(!touches, Physics2D.GetIgnoreLayerCollision(bulletLayer, targetLayer));
    }

    [Fact]
    public void Ignoring_the_layers_of_a_touching_pair_ends_it_and_allowing_them_again_starts_it()
    {
        using Runtime runtime = Fresh();
        var log = new List<string>();
        Bullet("b", new Vector2(0.2f, 0f), log, layer: 8);
        Target("t", Vector2.Zero, log, layer: 9);
        Frame(runtime, log);

        // The layers are given here in the opposite order to the call below, so the test also
        // shows that order does not matter. Neither object moves, so the rule alone ends and
        // restarts the contact.
        Physics2D.IgnoreLayerCollision(9, 8);
        Assert.Equal(["b exit t", "t exit b"], Frame(runtime, log));
        Physics2D.IgnoreLayerCollision(8, 9, false);
        Assert.Equal(["b enter t", "t enter b"], Frame(runtime, log));
    }

    [Fact]
    public void A_layer_outside_0_to_31_is_refused()
    {
        using Runtime runtime = Fresh();
        // 32 is one past the last layer and -1 one before the first; each call puts the bad value
        // in a different argument, so both are checked.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(3, 32));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(-1, 3));
    }
}
