/*
 * Checks Infectado, a target that the ship rescues by staying in contact with it. The tests place
 * the target by moving its transform onto the ship or to a spot out of reach, then step the clock.
 * A finished rescue switches the target off and adds to the count and the score in rig.Pontos.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class InfectadoTests
{
    /// <summary>
    /// tempo is the contact time in seconds that a rescue needs and pontos what it is worth. The
    /// kinematic body lets the tests move the target by hand without physics pulling it away.
    /// </summary>
    private static Infectado Target(ShipRig rig, float tempo, int pontos, Vector3 at)
    {
        Infectado target = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Infectado");
            go.Transform.Position = at;
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            target = go.AddComponent<Infectado>(i =>
            {
                i.tempoParaSalvar = tempo;
                i.pontos = pontos;
            });
        });
        return target;
    }

    private static readonly Vector3 s_away = new(3f, 3f, 0f);

    [Fact]
    public void A_rescue_adds_up_over_two_touches()
    {
        using ShipRig rig = ShipRig.Create();
        Infectado target = Target(rig, 2f, 300, s_away);
        rig.Step();
        // After its first frame the target has made itself known to the score keeper, along with
        // its worth.
        Assert.Same(target, rig.Pontos.infectado);
        Assert.Equal(300, rig.Pontos.pontosDoInfectado);

        target.Transform.Position = rig.Ship.Transform.Position;
        // Uses up 1.1 s of the 2 s needed, which leaves about 0.9 s. The half second apart neither
        // counts nor resets this, so the second touch of 1.1 s completes the rescue.
        rig.StepSeconds(1.1f);
        target.Transform.Position = s_away;
        rig.StepSeconds(0.5f);
        Assert.True(target.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Pontos.infectados);

        target.Transform.Position = rig.Ship.Transform.Position;
        rig.StepSeconds(1.1f);

        Assert.False(target.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Pontos.infectados);
        Assert.Equal(300, rig.Pontos.pontos);
    }

    [Fact]
    public void Only_the_ship_rescues()
    {
        using ShipRig rig = ShipRig.Create();
        Infectado target = Target(rig, 0.5f, 300, s_away);
        rig.Threat("Enemy", s_away);

        rig.StepSeconds(1f);

        // The enemy stays in contact the whole second; only "Player" counts.
        Assert.True(target.GameObject.ActiveSelf);
        // tempoParaSalvar counts down during contact with the ship, so an unchanged 0.5 shows that
        // the enemy's touch took nothing off. The time needed is shorter than the wait, so a wrong
        // contact would have finished the rescue.
        Assert.Equal(0.5f, target.tempoParaSalvar);
    }

    [Fact]
    public void A_target_authored_with_no_time_is_rescued_on_its_first_frame()
    {
        using ShipRig rig = ShipRig.Create();
        Infectado target = Target(rig, 0f, 120, s_away);

        // The target is away from the ship. With no time left to serve it needs no contact at all,
        // and count and score are still added.
        rig.Step();

        Assert.False(target.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Pontos.infectados);
        Assert.Equal(120, rig.Pontos.pontos);
    }
}
