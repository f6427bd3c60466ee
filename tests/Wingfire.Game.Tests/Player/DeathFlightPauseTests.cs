using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Xunit;

namespace Wingfire.Game.Tests.Player;

/// <summary>
/// A death flight paused and resumed, as a player does it (Escape, and P rebound to K): however long
/// and however often the pauses, and whenever in the flight they fall, the flight goes on as it would
/// have gone without them and the ship comes back at the revive line.
/// </summary>
public class DeathFlightPauseTests
{
    // Long enough for any flight; the rig's takes about 70 frames.
    private const int FlightLimit = 300;

    // The order: Escape pauses, K resumes, K pauses, Escape resumes, and again.
    private static readonly KeyCode[] s_toggles = [KeyCode.Escape, KeyCode.K, KeyCode.K, KeyCode.Escape];

    private static (ShipRig Rig, PauseButton Pause) Level()
    {
        ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross" });
        PauseButton pause = null!;
        rig.Runtime.Build(() => pause = new GameObject("Pausa").AddComponent<PauseButton>());
        Assert.True(InputBindings.For(rig.Runtime).Rebind(InputAction.Pause, 1, KeyCode.K));
        rig.Step();
        return (rig, pause);
    }

    private sealed class Flight
    {
        public readonly List<Vector3> Positions = new();
        public bool Revived;
    }

    /// <summary>
    /// Hits the ship and flies it to the revive line, pausing <paramref name="repeats"/> times for
    /// <paramref name="pausedFrames"/> frames: the first pause <paramref name="moment"/> frames after
    /// the hit, each next one <paramref name="gap"/> frames after the last resume; with
    /// <paramref name="drags"/>, a finger drags sideways from each resume on. The positions are those
    /// after each frame in which game time passed, so the paused frames add none.
    /// </summary>
    private static Flight Fly(int moment = -1, int pausedFrames = 0, int repeats = 0, int gap = 0, bool drags = false)
    {
        (ShipRig rig, PauseButton pause) = Level();
        using (rig)
        {
            rig.Threat("Enemy");
            rig.Step();
            Assert.True(rig.Vida.isDead);

            var flight = new Flight();
            int toggle = 0, done = 0, untilPause = moment;
            float finger = 100f;
            while (rig.Vida.isDead && flight.Positions.Count < FlightLimit)
            {
                if (done < repeats && untilPause == 0)
                {
                    Press(s_toggles[toggle++ % s_toggles.Length]);
                    Assert.True(pause.pausado);
                    for (int i = 0; i < pausedFrames; i++) Step();
                    Press(s_toggles[toggle++ % s_toggles.Length]);
                    Assert.False(pause.pausado);
                    done++;
                    untilPause = gap;
                }
                else
                {
                    untilPause--;
                    Step();
                }
            }
            flight.Revived = !rig.Vida.isDead;
            return flight;

            void Step()
            {
                if (drags && done > 0)
                {
                    finger += 600f;
                    rig.Input.Touch(new Vector2(finger, 480f));
                }
                rig.Step();
                if (rig.Vida.isDead && rig.Runtime.Clock.DeltaTime > 0f) flight.Positions.Add(rig.Ship.Transform.Position);
            }

            void Press(KeyCode key)
            {
                rig.Input.Press(key);
                Step();
                rig.Input.Lift(key);
            }
        }
    }

    [Theory]
    [InlineData(0, 1, 1, 0, false)]     // one frame, in the frame after the hit
    [InlineData(20, 30, 4, 2, false)]   // quick pauses, one after the other
    [InlineData(40, 5, 6, 1, false)]
    [InlineData(60, 120, 1, 0, false)]  // just below the line
    [InlineData(10, 300, 3, 1, false)]  // three pauses of 5 s
    [InlineData(20, 900, 1, 0, false)]  // one of 15 s
    [InlineData(20, 30, 2, 3, true)]    // and a drag after each resume
    public void A_paused_death_flight_resumes_as_it_would_have_gone(int moment, int pausedFrames, int repeats, int gap, bool drags)
    {
        Flight unpaused = Fly();
        Assert.True(unpaused.Revived);

        Flight paused = Fly(moment, pausedFrames, repeats, gap, drags);

        Assert.True(paused.Revived, $"the ship never came back: last seen at {paused.Positions[^1]}");
        Assert.Equal(unpaused.Positions, paused.Positions);
    }
}
