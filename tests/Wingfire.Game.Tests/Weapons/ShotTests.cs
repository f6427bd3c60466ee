/*
 * Steps small physics scenes and checks how the player's shot and the enemy's shot fly and what
 * takes them out of play. Two helpers build a shot with a kinematic body and a collider, and the
 * tests put it near a tagged target, or near the other kind of shot, and step the runtime frame by
 * frame. Leaving play shows as an inactive GameObject, not a destroyed one, so a shot can be
 * checked afterwards and switched on again.
 */
using Wingfire.Engine;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Weapons;

public class ShotTests
{
    /// <summary>
    /// The shot is assigned inside the build callback, so the return value relies on
    /// WeaponRig.Build having run that callback before it returns. Speed is set in the component's
    /// configure step, and a speed of 0 gives a shot that stays where it was placed.
    /// </summary>
    private static TiroJogador PlayerShot(Runtime runtime, Vector3 position, float speed)
    {
        TiroJogador shot = null!;
        WeaponRig.Build(runtime, () =>
        {
            var go = new GameObject("TiroJogador") { Tag = "Tiro" };
            go.Transform.Position = position;
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.1f, 0.4f));
            shot = go.AddComponent<TiroJogador>(t => t.speed = speed);
            return go;
        });
        return shot;
    }

    private static TiroInimigo EnemyShot(Runtime runtime, Vector3 position, float vertical, float horizontal = 0f, bool right = false)
    {
        TiroInimigo shot = null!;
        WeaponRig.Build(runtime, () =>
        {
            var go = new GameObject("TiroInimigo") { Tag = "TiroInimigo" };
            go.Transform.Position = position;
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            shot = go.AddComponent<TiroInimigo>(t =>
            {
                t.VerticalSpeed = vertical;
                t.HorizontalSpeed = horizontal;
                t.right = right;
            });
            return go;
        });
        return shot;
    }

    [Fact]
    public void Player_shot_flies_straight_up_at_its_speed_each_physics_step()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroJogador shot = PlayerShot(runtime, new Vector3(1f, -2f), 12f);

        runtime.StepFrames(30);

        Assert.Same(shot.GetComponent<Rigidbody2D>(), shot.rb2d);
        Assert.Equal(new Vector2(0f, 12f), shot.rb2d!.Velocity);
        Assert.Equal(1f, shot.Transform.Position.X, 4);
        // Thirty frames of 1/60 s at 12 units a second add 6 units, so the shot ends at y = 4.
        Assert.Equal(-2f + 30 * 12f / 60f, shot.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_push_or_a_new_speed_lasts_only_until_the_next_physics_step()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroJogador shot = PlayerShot(runtime, Vector3.Zero, 12f);
        runtime.Step(WeaponRig.Frame);

        // Both the velocity and its source are changed between steps. The next step writes the
        // velocity anew from speed, so the push of (5, -5) vanishes and (0, 3) remains.
        shot.rb2d!.Velocity = new Vector2(5f, -5f);
        shot.speed = 3f;
        runtime.Step(WeaponRig.Frame);

        Assert.Equal(new Vector2(0f, 3f), shot.rb2d.Velocity);
    }

    /// <summary>
    /// Speeds are given as magnitudes and the shot supplies the signs: vertical 3 becomes -3, and
    /// horizontal 2 becomes 2 with the flag set and -2 without it.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, true, 2f, -3f)]
    [InlineData(2f, 3f, false, -2f, -3f)]
    [InlineData(0f, 3f, true, 0f, -3f)]
    [InlineData(0f, 3f, false, 0f, -3f)]
    [InlineData(1.5f, 0f, false, -1.5f, 0f)]
    public void Enemy_shot_flies_down_and_to_the_side_its_flag_names(float horizontal, float vertical, bool right, float vx, float vy)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroInimigo shot = EnemyShot(runtime, Vector3.Zero, vertical, horizontal, right);

        runtime.StepFrames(60);

        Assert.Equal(new Vector2(vx, vy), shot.rb2d!.Velocity);
        // Sixty frames make one second, so the distance flown from the origin equals the velocity.
        Assert.Equal(vx, shot.Transform.Position.X, 3);
        Assert.Equal(vy, shot.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Layer 17 removes the shot whatever the tag, even for "Player", which is harmless on layer 0.
    /// On the other layers tried here the tag decides.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 0, false)]
    [InlineData("TiroInimigo", 0, false)]
    [InlineData("Untagged", 17, false)]
    [InlineData("Player", 17, false)]
    [InlineData("Enemy", 17, false)]
    [InlineData("Player", 0, true)]
    [InlineData("Missil", 0, true)]
    [InlineData("Tiro", 0, true)]
    [InlineData("LimiteDir", 12, true)]
    public void Player_shot_leaves_play_on_enemies_enemy_shots_and_layer_17(string tag, int layer, bool staysActive)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroJogador shot = PlayerShot(runtime, Vector3.Zero, 0f);
        // The one-unit box reaches from y = -0.3 to 0.7, so it overlaps the motionless shot from
        // the start.
        GameObject target = WeaponRig.Target(runtime, tag, new Vector3(0f, 0.2f), layer);

        runtime.StepFrames(3);

        Assert.Equal(staysActive, shot.GameObject.ActiveSelf);
        Assert.True(target.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Missil", false)]
    [InlineData("Tiro", true)]
    [InlineData("Enemy", true)]
    [InlineData("TiroInimigo", true)]
    public void Enemy_shot_leaves_play_on_the_ship_and_on_a_missile_blast(string tag, bool staysActive)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroInimigo shot = EnemyShot(runtime, Vector3.Zero, 0f);
        WeaponRig.Target(runtime, tag, new Vector3(0.2f, 0f));

        runtime.StepFrames(3);

        Assert.Equal(staysActive, shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void Player_shot_meeting_an_enemy_shot_disappears_and_the_enemy_shot_flies_on()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        // The shots start 2 units apart and close at 15 units a second. Less their half-heights of
        // 0.2 and 0.1, they touch after about 0.11 s, well inside the 20 frames.
        TiroJogador tiro = PlayerShot(runtime, new Vector3(0f, -1f), 12f);
        TiroInimigo inimigo = EnemyShot(runtime, new Vector3(0f, 1f), 3f);

        runtime.StepFrames(20);

        Assert.False(tiro.GameObject.ActiveSelf);
        Assert.True(inimigo.GameObject.ActiveSelf);
        Assert.Equal(1f - 20 * 3f / 60f, inimigo.Transform.Position.Y, 3);
    }

    [Fact]
    public void Enemy_shot_reused_inside_a_lasting_blast_leaves_play_again()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        TiroInimigo shot = EnemyShot(runtime, Vector3.Zero, 0f);
        // The box outlives the first hit and still covers the origin, so the reactivated shot
        // never leaves it. The second hit must come from the reactivation itself, not from a fresh
        // approach.
        WeaponRig.Target(runtime, "Missil", Vector3.Zero, size: 3f);
        runtime.StepFrames(2);
        Assert.False(shot.GameObject.ActiveSelf);

        shot.GameObject.SetActive(true);
        runtime.StepFrames(2);

        Assert.False(shot.GameObject.ActiveSelf);
    }
}
