/*
 * Activates a level-end flight on a ship and checks that it takes over the movement from the
 * player. Flight builds the component on an inactive object linked to the rig's life component,
 * and the test's SetActive(true) is what starts it. From then on input is ignored while the ship
 * climbs with growing speed until it has passed the exit height.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Tests.Player;
using Xunit;

namespace Wingfire.Game.Tests.Level;

public class LevelEndFlightTests
{
    private static LevelEndFlight Flight(ShipRig rig)
    {
        LevelEndFlight flight = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("VooFinal");
            flight = go.AddComponent<LevelEndFlight>(f => f.jogador = rig.Vida);
            // Left inactive so that each test can step the ship and set its state before the
            // flight begins.
            go.SetActive(false);
        });
        return flight;
    }

    [Fact]
    public void The_flight_takes_the_controls_and_the_drift_and_climbs_the_ship_off_the_top_whatever_the_player_does()
    {
        using ShipRig rig = ShipRig.Create();
        LevelEndFlight flight = Flight(rig);
        rig.Step();
        // Gives the ship a drift, so the zero velocity asserted below shows that activation
        // cleared it.
        rig.Body.Velocity = new Vector2(3f, -1f);
        float x = rig.Ship.Transform.Position.X;

        flight.GameObject.SetActive(true);

        // No step has run since activation, so these changes must happen while the object is being
        // activated, not at the next frame.
        Assert.False(rig.Touch.Enabled);
        Assert.False(rig.Axis.Enabled);
        Assert.False(rig.Vida.Enabled);
        Assert.Equal(Vector2.Zero, rig.Body.Velocity);

        // The player keeps pressing and dragging sideways: the ship goes straight up regardless.
        rig.Input.Press(KeyCode.RightArrow);
        rig.Input.Touch(new Vector2(500f, 480f));
        float y = rig.Ship.Transform.Position.Y;
        rig.StepSeconds(0.5f);
        Assert.Equal(x, rig.Ship.Transform.Position.X, 3);
        Assert.True(rig.Ship.Transform.Position.Y > y);

        rig.StepSeconds(3f);
        Assert.True(rig.Ship.Transform.Position.Y >= flight.exit);
        // Once out of the view it stays there: the life component's play-area clamp is off.
        float top = rig.Ship.Transform.Position.Y;
        rig.StepSeconds(0.5f);
        Assert.Equal(top, rig.Ship.Transform.Position.Y, 4);
        Assert.Equal(x, rig.Ship.Transform.Position.X, 3);
    }

    [Fact]
    public void The_climb_speeds_up_by_its_acceleration()
    {
        using ShipRig rig = ShipRig.Create();
        LevelEndFlight flight = Flight(rig);
        rig.Step();
        flight.GameObject.SetActive(true);

        rig.StepSeconds(0.5f);
        float early = flight.velocidade;
        rig.StepSeconds(0.5f);

        // The climb starts from rest, so speed is acceleration times time: half the acceleration
        // after 0.5 s and all of it after 1 s, compared to one decimal because time advances in
        // frames.
        Assert.Equal(flight.aceleracao * 0.5f, early, 1);
        Assert.Equal(flight.aceleracao * 1f, flight.velocidade, 1);
    }
}
