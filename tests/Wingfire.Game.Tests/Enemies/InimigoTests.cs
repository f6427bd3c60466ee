/*
 * Drives the Inimigo enemy through flight, damage, death and reuse in an EnemyRig. Each test
 * builds an enemy and steps once before relying on values such as vida and pontosInCombo, which
 * are set up by then. Touch then supplies one contact within one physics step. A shot or the ship
 * takes one life, and an enemy with none left is deactivated at the following step, whereas a
 * missile kills within the contact. Death pays the score component, plays an explosion channel and
 * leaves the object alive for another flight.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

public class InimigoTests
{
    [Theory]
    [InlineData(Inimigo.Movimentacoes.Vertical, 0f, -2f)]
    [InlineData(Inimigo.Movimentacoes.HorizontalDir, 2f, 0f)]
    [InlineData(Inimigo.Movimentacoes.HorizontalEsq, -2f, 0f)]
    [InlineData(Inimigo.Movimentacoes.DiagonalDir, 2f, -2f)]
    [InlineData(Inimigo.Movimentacoes.DiagonalEsq, -2f, -2f)]
    public void Each_pattern_sets_its_velocity_every_physics_step(Inimigo.Movimentacoes pattern, float vx, float vy)
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e =>
        {
            e.speed = 2f;
            e.movimentacoes = pattern;
        });

        // Sixty frames make one second, so the distance flown equals the velocity: at speed 2,
        // DiagonalDir ends near (2, -2). Positions are compared to two decimals because the steps
        // add up rounding.
        rig.Runtime.StepFrames(60);

        Assert.Equal(new Vector2(vx, vy), enemy.rb2d!.Velocity);
        Assert.Equal(vx, enemy.Transform.Position.X, 2);
        Assert.Equal(vy, enemy.Transform.Position.Y, 2);

        // Recomputed each step: a new speed applies at once.
        enemy.speed = 1f;
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.Equal(new Vector2(vx / 2f, vy / 2f), enemy.rb2d.Velocity);
    }

    [Fact]
    public void Without_a_pattern_the_velocity_is_left_alone_and_the_enemy_still_dies()
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e => e.speed = 2f);
        rig.Runtime.Step(EnemyRig.Frame);
        // The velocity is set by hand after the first step. Any pattern would overwrite it within
        // the next ten frames.
        enemy.rb2d!.Velocity = new Vector2(0.5f, 0.25f);

        rig.Runtime.StepFrames(10);
        Assert.Equal(new Vector2(0.5f, 0.25f), enemy.rb2d.Velocity);

        // Setting vida directly, with no contact, shows that the death check belongs to the
        // physics step and does not depend on a movement pattern.
        enemy.vida = 0;
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_weak_enemy_takes_one_shot_and_a_normal_one_three_dying_at_the_step_after_the_last(bool horizontal, int shots)
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e => e.horizontal = horizontal);
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.Equal(shots, enemy.vida);

        // Each touch brings a new object and so a new contact. The previous shot may still overlap
        // for a frame, but its contact has already begun and costs nothing more: 3, 2, 1, 0.
        for (int i = 0; i < shots; i++)
        {
            Assert.True(enemy.GameObject.ActiveSelf);
            rig.Touch(enemy, Tags.Tiro);
        }
        // The contact took the last life; the death waits for the next physics step.
        Assert.Equal(0, enemy.vida);
        Assert.True(enemy.GameObject.ActiveSelf);

        rig.Runtime.Step(EnemyRig.Frame);
        Assert.False(enemy.GameObject.ActiveSelf);
        // Dying deactivates the object without destroying it, so it can be activated again.
        Assert.True(enemy.IsAlive);
    }

    [Fact]
    public void Ramming_the_ship_costs_a_life()
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>();
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(enemy, Tags.Player);

        Assert.Equal(2, enemy.vida);
    }

    [Fact]
    public void A_missile_kills_at_full_life_in_the_contact_itself()
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e =>
        {
            e.pontos = 100;
            e.hitEffect = rig.Explosion;
        });
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(enemy, Tags.Missil);

        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.Equal(100, rig.Pontos.pontos);
        Assert.Single(rig.Copies("Explosao"));
        // The explosion copy removes itself, and 0.55 s is enough for it to be gone.
        rig.Runtime.StepSeconds(0.55f);
        Assert.Empty(rig.Copies("Explosao"));
    }

    [Theory]
    [InlineData(false, 100L)]
    [InlineData(true, 200L)]
    public void A_kill_pays_double_in_a_combo_and_extends_the_chain(bool inCombo, long expected)
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e =>
        {
            e.pontos = 100;
            // The 7 is a decoy: the enemy overwrites it with twice pontos, 2 * 100 = 200, by the
            // end of its first frame.
            e.pontosInCombo = 7;
        });
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.Equal(200, enemy.pontosInCombo);
        rig.Pontos.inCombo = inCombo;

        rig.Touch(enemy, Tags.Missil);

        Assert.Equal(expected, rig.Pontos.pontos);
        Assert.Equal(1, rig.Pontos.comboAtual);
    }

    [Fact]
    public void A_pooled_enemy_gets_fresh_lives_each_flight_but_its_combo_points_once()
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e => e.pontos = 10);
        rig.Runtime.Step(EnemyRig.Frame);
        rig.Touch(enemy, Tags.Tiro);
        rig.Touch(enemy, Tags.Tiro);
        rig.Touch(enemy, Tags.Tiro);
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.False(enemy.GameObject.ActiveSelf);

        // Raising pontos between flights tells the two setups apart. Lives are back at 3 on
        // activation, without a step, but pontosInCombo stays at 2 * 10 = 20, where a fresh
        // calculation would give 100.
        enemy.pontos = 50;
        enemy.GameObject.SetActive(true);

        Assert.Equal(3, enemy.vida);
        Assert.Equal(20, enemy.pontosInCombo);
    }

    [Fact]
    public void Death_sounds_the_first_explosion_channel_then_the_second()
    {
        using var rig = new EnemyRig();
        Inimigo first = rig.Enemy<Inimigo>();
        // Two units away, out of reach of the missile that hits the first enemy. It dies one frame
        // later, while the one-second clip on channel 1 is still playing, so the sound moves on to
        // channel 9.
        Inimigo second = rig.Enemy<Inimigo>(at: new Vector3(2f, 0f, 0f));
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(first, Tags.Missil);
        Assert.True(rig.Source(1).IsPlaying);
        Assert.False(rig.Source(9).IsPlaying);

        rig.Touch(second, Tags.Missil);
        Assert.True(rig.Source(1).IsPlaying);
        Assert.True(rig.Source(9).IsPlaying);
    }
}
