/*
 * Covers the two enemy kinds that share OneHitEnemy and die from a single player shot. Make builds
 * either kind by name and Configure gives both the same award and explosion, so the theories can
 * run one body over both. The kinds differ in flight direction and death sound, while award, combo
 * bonus and immunity to other contacts are checked alike.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

public class LightEnemyTests
{
    /// <summary>
    /// The default arm builds an InimigoTipo2 for every name except InimigoADistancia, so a
    /// mistyped kind would not fail here.
    /// </summary>
    private static OneHitEnemy Make(EnemyRig rig, string kind, float speed = 2f) => kind switch
    {
        nameof(InimigoADistancia) => rig.Enemy<InimigoADistancia>(e => Configure(e, rig, speed)),
        _ => rig.Enemy<InimigoTipo2>(e => Configure(e, rig, speed)),
    };

    private static void Configure(OneHitEnemy e, EnemyRig rig, float speed)
    {
        e.speed = speed;
        e.pontos = 30;
        e.hitEffect = rig.Explosion;
    }

    /// <summary>
    /// InimigoADistancia flies down at its speed. InimigoTipo2 flies sideways and the sign of speed
    /// picks the side, so -1.5 goes left.
    /// </summary>
    [Theory]
    [InlineData(nameof(InimigoADistancia), 2f, 0f, -2f)]
    [InlineData(nameof(InimigoTipo2), 2f, 2f, 0f)]
    [InlineData(nameof(InimigoTipo2), -1.5f, -1.5f, 0f)]
    public void Each_kind_flies_its_straight_line(string kind, float speed, float vx, float vy)
    {
        using var rig = new EnemyRig();
        OneHitEnemy enemy = Make(rig, kind, speed);

        rig.Runtime.StepFrames(60);

        Assert.Equal(new Vector2(vx, vy), enemy.rb2d!.Velocity);
        Assert.Equal(vx, enemy.Transform.Position.X, 2);
        Assert.Equal(vy, enemy.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(nameof(InimigoADistancia), 4)]
    [InlineData(nameof(InimigoTipo2), 3)]
    public void The_first_player_shot_kills_with_the_kinds_own_sound_and_the_award(string kind, int soundPosition)
    {
        using var rig = new EnemyRig();
        OneHitEnemy enemy = Make(rig, kind, 0f);
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(enemy, Tags.Tiro);

        // No further step is needed: this kind dies in the contact itself.
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.True(rig.Source(soundPosition).IsPlaying);
        // Position 1 is the first general explosion channel, which must stay silent because the
        // kind plays its own sound.
        Assert.False(rig.Source(1).IsPlaying);
        Assert.Equal(30, rig.Pontos.pontos);
        Assert.Equal(60, enemy.pontosInCombo);
        Assert.Single(rig.Copies("Explosao"));
    }

    [Theory]
    [InlineData(nameof(InimigoADistancia), "Missil")]
    [InlineData(nameof(InimigoADistancia), "Player")]
    [InlineData(nameof(InimigoTipo2), "Missil")]
    [InlineData(nameof(InimigoTipo2), "Player")]
    [InlineData(nameof(InimigoTipo2), "Enemy")]
    public void Missiles_and_the_ship_cost_the_light_kinds_nothing(string kind, string tag)
    {
        using var rig = new EnemyRig();
        OneHitEnemy enemy = Make(rig, kind, 0f);
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(enemy, tag);
        // Three more frames would expose a death that was only delayed to a later physics step.
        rig.Runtime.StepFrames(3);

        Assert.True(enemy.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Pontos.pontos);
    }

    [Fact]
    public void In_a_combo_the_light_kinds_pay_double()
    {
        using var rig = new EnemyRig();
        OneHitEnemy enemy = Make(rig, nameof(InimigoTipo2), 0f);
        rig.Runtime.Step(EnemyRig.Frame);
        rig.Pontos.inCombo = true;

        rig.Touch(enemy, Tags.Tiro);

        Assert.Equal(60, rig.Pontos.pontos);
    }
}
