/*
 * Drives pickups through a ShipRig and reads the outcome from their velocity or speed, and drives
 * the ship choice through a ProgressProfile and reads it back from disk. The two pickup tests
 * build bodies and colliders by hand inside the rig's runtime, then step it so that the physics
 * and the components act on them. The last test uses a bare Runtime, where no CharacterSelect
 * exists to receive the choice.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Player;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

/// <summary>Every kind of pickup at the walls and at the edge of the magnet's reach, and the ship choice as it is saved.</summary>
public class PickupEdgesTests
{
    /// <summary>
    /// Returns the pickup as a Behaviour so that one test can serve the three types. Any kind other
    /// than "Ouro" or "Cura" becomes a PowerUp, so a misspelt row would quietly test that one.
    /// </summary>
    private static Behaviour Pickup(ShipRig rig, string kind, Vector3 at)
    {
        Behaviour pickup = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject(kind);
            go.Transform.Position = at;
            go.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            pickup = kind switch
            {
                "Ouro" => go.AddComponent<Ouro>(o => { o.speed = 1f; o.Gold = true; }),
                "Cura" => go.AddComponent<Cura>(c => { c.speed = 1f; c.vidasGanhas = 1; }),
                _ => go.AddComponent<PowerUp>(p => p.speed = 1f),
            };
        });
        return pickup;
    }

    [Theory]
    // the pickup, the wall, its x, then: the sideways speed after the bounce
    [InlineData("Ouro", "LimiteDir", 1f, -3f)]
    [InlineData("Ouro", "LimiteEsq", -1f, 3f)]
    [InlineData("Cura", "LimiteDir", 1f, -3f)]
    [InlineData("Cura", "LimiteEsq", -1f, 3f)]
    [InlineData("PowerUp", "LimiteDir", 1f, -3f)]
    public void Each_pickup_bounces_off_both_walls_and_only_the_ship_collects_it(string kind, string wall, float wallX, float vx)
    {
        using ShipRig rig = ShipRig.Create();
        // The wall's near face is 0.9 from the middle and the pickup's edge starts at 0.6, so at 1
        // unit a second they meet after about 0.3 s, well inside the 0.6 s stepped below. The wall
        // is 20 high, so the fall from y = 3 stays within it.
        rig.Runtime.Build(() =>
        {
            var go = new GameObject(wall) { Tag = wall };
            go.Transform.Position = new Vector3(wallX, 0f, 0f);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.2f, 20f));
        });
        Behaviour pickup = Pickup(rig, kind, new Vector3(wallX * 0.5f, 3f, 0f));
        rig.Step();
        // One life, no gold and a weapon below level 2 are the values each kind would change if
        // the wall counted as a collector.
        rig.Vida.vidas = 1;
        Rigidbody2D body = pickup.GetComponent<Rigidbody2D>()!;
        // Set after the first step, so the velocity a pickup gives itself at the start cannot
        // replace the push towards the wall.
        body.Velocity = new Vector2(wallX, -1f);

        rig.StepSeconds(0.6f);

        Assert.Equal(new Vector2(vx, -1f), body.Velocity);
        Assert.True(pickup.GameObject.ActiveSelf);
        Assert.Equal(0, FichasManager.Instance!.ouro);
        Assert.Equal(1, rig.Vida.vidas);
        Assert.False(rig.Armas.Level2);
    }

    [Theory]
    // distance to the ship, then: drawn to it
    [InlineData(3.5f, false)]
    [InlineData(3.25f, true)]
    public void A_pickup_exactly_at_the_magnets_reach_is_not_drawn(float distance, bool drawn)
    {
        using ShipRig rig = ShipRig.Create();
        // Written before the coin is built. Both rows expect coin.magnet to be true, so the
        // undrawn row is decided by distance and not by a missing magnet.
        PlayerPrefs.SetInt("itemMagnet", 1);
        rig.Step();
        Vector3 ship = rig.Ship.Transform.Position;
        Ouro coin = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Ouro");
            go.Transform.Position = ship + new Vector3(distance, 0f, 0f);
            // A static body keeps the coin where it was put, so the reach is measured at exactly that distance.
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            coin = go.AddComponent<Ouro>(o => o.speed = 1f);
        });

        rig.Step();

        Assert.True(coin.magnet);
        Assert.Equal(drawn ? 6f : 3f, coin.speed);
    }

    [Theory]
    [InlineData("ross")]
    [InlineData("sam")]
    [InlineData("michael")]
    public void The_ship_chosen_is_written_as_chosen(string ship)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        CharacterSelect c = CharacterSelect.Instance!;
        (c.ross, c.sam, c.michael) = (ship == "ross", ship == "sam", ship == "michael");

        // Long enough to pass the first periodic save, at about 1 s. DiskInt gives null for an
        // absent key, so the zeros below also prove that the ships not chosen were written.
        rt.StepSeconds(1.2f);

        Assert.Equal(ship == "ross" ? 1 : 0, profile.DiskInt("estadoRoss"));
        Assert.Equal(ship == "sam" ? 1 : 0, profile.DiskInt("estadoSam"));
        Assert.Equal(ship == "michael" ? 1 : 0, profile.DiskInt("estadoMichael"));
    }

    [Fact]
    public void Choosing_a_pilot_in_a_run_without_a_ship_choice_does_nothing()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        PilotChoice.Choose(Pilot.Michael);
        Assert.Null(PilotChoice.Chosen);
        Assert.Equal(0, rt.Log.Errors + rt.Log.Exceptions);
    }
}
