/*
 * Checks the three pickups, Ouro, PowerUp and Cura, against a ship built by ShipRig: what each
 * pays when touched and how it moves until then. Pickup places one in the running scene, on the
 * ship to be collected at once or away from it to be watched. Wall adds a tagged side wall for the
 * rebound test. The tests then step frames and read the ship's parts, the wallet or the pickup's
 * own body.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Player;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class PickupTests
{
    /// <summary>
    /// Builds a pickup with a small collider and a kinematic body without gravity, so the only
    /// motion is what the pickup gives itself. The settings go in through AddComponent's configure
    /// callback, and the component is captured from inside Build for the test to inspect.
    /// </summary>
    private static T Pickup<T>(ShipRig rig, Vector3 at, Action<T>? configure = null) where T : Behaviour, new()
    {
        T pickup = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject(typeof(T).Name);
            go.Transform.Position = at;
            go.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            pickup = go.AddComponent(configure);
        });
        return pickup;
    }

    /// <summary>
    /// The tag is what tells the pickup which side it hit. The box is 20 units high around y = 0,
    /// so a pickup sinking from y = 3 still meets it.
    /// </summary>
    private static void Wall(ShipRig rig, string tag, float x)
    {
        rig.Runtime.Build(() =>
        {
            var go = new GameObject(tag) { Tag = tag };
            go.Transform.Position = new Vector3(x, 0f, 0f);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.2f, 20f));
        });
    }

    /// <summary>
    /// Bronze pays 5 and gold 10, and a coin marked as both pays the sum, 15. One marked as neither
    /// pays nothing but is still collected.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5)]
    [InlineData(false, true, 10)]
    [InlineData(true, true, 15)]
    [InlineData(false, false, 0)]
    public void A_coin_pays_its_metal_into_the_wallet_and_this_games_coins(bool bronze, bool gold, int paid)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        Ouro coin = Pickup<Ouro>(rig, rig.Ship.Transform.Position, o =>
        {
            o.Bronze = bronze;
            o.Gold = gold;
        });

        rig.Step(2);

        Assert.False(coin.IsAlive);
        Assert.Equal(paid, FichasManager.Instance!.ouro);
        Assert.Equal(paid, rig.Vida.moedasGanhas);
        // Only a few frames have passed, well short of the wallet's one-second save, so the coin's
        // value reaches the store as it is collected.
        Assert.Equal(paid, PlayerPrefs.GetInt("ouro"));
    }

    /// <summary>
    /// With neither flag the ship goes to Level2, and from Level2 to Level3, for 20 points each. At
    /// Level3 it stays there and pays 500 instead. When both flags are set it pays 20 and ends at
    /// Level3 alone, so Level2 is judged first.
    /// </summary>
    [Theory]
    [InlineData(false, false, 20L, true, false)]
    [InlineData(true, false, 20L, false, true)]
    [InlineData(false, true, 500L, false, true)]
    [InlineData(true, true, 20L, false, true)]
    public void A_power_up_climbs_the_weapon_ladder_and_pays_outside_the_combo(bool level2, bool level3, long points, bool level2After, bool level3After)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Armas.Level2 = level2;
        rig.Armas.Level3 = level3;
        // A combo is running so that comboAtual staying at 0 shows the points went straight to the
        // score.
        rig.Pontos.inCombo = true;
        PowerUp powerUp = Pickup<PowerUp>(rig, rig.Ship.Transform.Position);

        rig.Step();

        Assert.False(powerUp.GameObject.ActiveSelf);
        Assert.Equal(points, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
        Assert.Equal(level2After, rig.Armas.Level2);
        Assert.Equal(level3After, rig.Armas.Level3);
        // The ship's test registry has no "PowerUp": the one attempt to play it shows as the registry's warning.
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Warning, "Som: PowerUpnão encontrado."));
    }

    [Fact]
    public void A_heal_adds_its_lives_and_leaves_play()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        rig.Vida.vidas = 1;
        Cura cura = Pickup<Cura>(rig, rig.Ship.Transform.Position, c => c.vidasGanhas = 2);

        rig.Step();

        Assert.Equal(3, rig.Vida.vidas);
        Assert.False(cura.GameObject.ActiveSelf);
        // A heal is switched off but not destroyed, unlike a coin, which is no longer alive after
        // pickup.
        Assert.True(cura.IsAlive);
    }

    /// <summary>
    /// The two rows bracket the magnet's reach: 3.4 units is drawn, 3.5 is not.
    /// </summary>
    [Theory]
    [InlineData(3.4f, true)]
    [InlineData(3.5f, false)]
    public void The_magnet_draws_a_pickup_within_reach(float distance, bool drawn)
    {
        using ShipRig rig = ShipRig.Create();
        PlayerPrefs.SetInt("itemMagnet", 1);
        Vector3 ship = rig.Ship.Transform.Position;
        Ouro coin = Pickup<Ouro>(rig, ship + new Vector3(distance, 0f, 0f), o => o.speed = 1f);

        rig.Step(10);

        // True in both rows: the flag says the upgrade is owned, not that the ship is near enough
        // to pull.
        Assert.True(coin.magnet);
        float now = Vector3.Distance(coin.Transform.Position, rig.Ship.Transform.Position);
        if (drawn)
        {
            Assert.Equal(Vector2.Zero, coin.rb2d!.Velocity);
            Assert.Equal(6f, coin.speed);
            // In the first frame the launch carries it a step away and the pull, at the designer's
            // speed, brings it back; then nine frames at six times that speed.
            Assert.Equal(distance - 9f * 6f / 60f, now, 2);
        }
        else
        {
            Assert.Equal(3f, coin.speed);
            // The velocity still has the designer's speed of 1 across, although speed itself now
            // reads 3.
            Assert.Equal(new Vector2(1f, -1f), coin.rb2d!.Velocity);
            Assert.True(now > distance);
        }
    }

    [Fact]
    public void Without_the_magnet_a_pickup_drifts_at_three_times_its_speed_after_the_first_frame()
    {
        using ShipRig rig = ShipRig.Create();
        Cura cura = Pickup<Cura>(rig, rig.Ship.Transform.Position + new Vector3(1f, 0f, 0f), c => c.speed = 2f);

        rig.Step();
        Assert.False(cura.magnet);
        Assert.Equal(6f, cura.speed);
        // From a speed of 2, speed becomes three times that and speed2 six times. The launch
        // velocity was taken from the 2 before the change, and the fall is a fixed -1.
        Assert.Equal(12f, cura.speed2);
        Assert.Equal(new Vector2(2f, -1f), cura.rb2d!.Velocity);
    }

    /// <summary>
    /// A speed of 1 has become 3 after the first frame, so the rebound is 3 units a second away
    /// from the wall, with the fall kept at -1.
    /// </summary>
    [Theory]
    [InlineData("LimiteDir", 1f, 0.5f, -3f)]
    [InlineData("LimiteEsq", -1f, -0.5f, 3f)]
    public void The_side_walls_send_a_pickup_back_at_its_current_speed(string wall, float wallX, float startX, float vx)
    {
        using ShipRig rig = ShipRig.Create();
        Wall(rig, wall, wallX);
        PowerUp powerUp = Pickup<PowerUp>(rig, new Vector3(startX, 3f, 0f), p => p.speed = 1f);
        rig.Step();
        // The launch goes to the right, so for the left wall the pickup is turned round by hand.
        if (vx > 0f) powerUp.rb2d!.Velocity = new Vector2(-1f, -1f);

        // The gap between pickup and wall is 0.3 units, crossed in about 0.3 seconds at speed 1,
        // so the rebound falls well inside this time.
        rig.StepSeconds(0.6f);

        Assert.Equal(new Vector2(vx, -1f), powerUp.rb2d!.Velocity);
    }

    [Fact]
    public void A_test_power_up_stays_where_it_was_placed()
    {
        using ShipRig rig = ShipRig.Create();
        PowerUp powerUp = Pickup<PowerUp>(rig, new Vector3(1f, 3f, 0f), p =>
        {
            p.speed = 1f;
            p.teste = true;
        });

        // Half a second, in which a launch at speed 1 would have carried it about half a unit.
        rig.Step(30);

        Assert.Equal(new Vector3(1f, 3f, 0f), powerUp.Transform.Position);
    }
}
