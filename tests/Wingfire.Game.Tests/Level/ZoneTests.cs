/*
 * Checks the trigger zones that switch objects, drive the background speed or retire what leaves
 * play. The switching tests create their targets first, then a zone that refers to them, and last
 * call LevelRig.Enter, which adds a tagged body and steps the physics once, so the effect can be
 * read at once. The retirement tests build their own objects, since these must carry a Retirable
 * before the first step.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Xunit;

namespace Wingfire.Game.Tests.Level;

public class ZoneTests
{
    /// <summary>
    /// Pairs 4 zones with 5 tags, 20 cases in all, of which the 4 with "Player" expect the zone to
    /// act.
    /// </summary>
    public static TheoryData<string, string, bool> ZonesAndTags()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (string zone in new[] { nameof(AtivaObjeto), nameof(DesativaObjeto), nameof(AtivaObjetos), nameof(SpawnersManager) })
        {
            foreach (string tag in new[] { "Player", "Enemy", "Tiro", "TiroInimigo", "Untagged" })
                data.Add(zone, tag, tag == "Player");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ZonesAndTags))]
    public void A_zone_acts_only_for_the_ship(string zone, string tag, bool acts)
    {
        using var rig = new LevelRig();
        bool switchesOn = zone != nameof(DesativaObjeto);
        // Starts in the state opposite to the one the zone sets, so a change shows that the zone
        // acted and no change that it ignored the body.
        GameObject target = rig.Object("Alvo", active: !switchesOn);
        switch (zone)
        {
            case nameof(AtivaObjeto):
                rig.Zone<AtivaObjeto>(z => z.objetoAtivo = target);
                break;
            case nameof(DesativaObjeto):
                rig.Zone<DesativaObjeto>(z => z.objetoInativo = target);
                break;
            case nameof(AtivaObjetos):
                rig.Zone<AtivaObjetos>(z => z.objetoAtivo = new[] { target });
                break;
            // Takes SpawnersManager, the one name left. Another zone added to ZonesAndTags needs a
            // case of its own, or it would be tested as a SpawnersManager.
            default:
                rig.Zone<SpawnersManager>(z => z.spawners = new[] { target });
                break;
        }

        rig.Enter(tag);

        // For DesativaObjeto and "Enemy" switchesOn and acts are both false, so the target is
        // expected to be still active.
        Assert.Equal(acts ? switchesOn : !switchesOn, target.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switch_zones_set_every_object_of_their_list(bool off, bool expected)
    {
        using var rig = new LevelRig();
        // The lists mix objects that need the change with some already in the wanted state, so a
        // zone that toggled its objects instead of setting them would fail.
        GameObject a = rig.Object("A", !expected), b = rig.Object("B", true), c = rig.Object("C", false);
        rig.Zone<AtivaObjetos>(z =>
        {
            z.objetoAtivo = new[] { a, b, c };
            z.desativa = off;
        });
        GameObject d = rig.Object("D", !expected), e = rig.Object("E", expected);
        rig.Zone<SpawnersManager>(z =>
        {
            // The empty slot must be passed over: the rig runs with ThrowExceptions on, and the
            // objects around it still have to end up as expected.
            z.spawners = new[] { d, null, e };
            z.desativar = off;
        });

        rig.Enter("Player");

        foreach (GameObject go in new[] { a, b, c, d, e }) Assert.Equal(expected, go.ActiveSelf);
    }

    /// <summary>
    /// aumentar alone sets acelera and diminuir alone sets reduz. With both, only reduz is set;
    /// with neither, the background is left as it was.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    public void A_wave_zone_drives_the_background_speed_the_slow_down_winning(bool aumentar, bool diminuir, bool reduz, bool acelera)
    {
        using var rig = new LevelRig();
        StopParallax stop = rig.Component<StopParallax>("StopParallax");
        GameObject spawner = rig.Object("Spawner", false);
        rig.Zone<SpawnersManager>(z =>
        {
            z.spawners = new[] { spawner };
            z.stopParallax = stop;
            z.aumentar = aumentar;
            z.diminuir = diminuir;
        });

        rig.Enter("Player");

        Assert.Equal(reduz, stop.reduz);
        Assert.Equal(acelera, stop.acelera);
        // Holds in all four rows: the spawners are switched on whatever the zone does to the
        // background.
        Assert.True(spawner.ActiveSelf);
    }

    [Fact]
    public void Without_a_background_control_a_wave_zone_still_switches_its_spawners()
    {
        using var rig = new LevelRig();
        GameObject spawner = rig.Object("Spawner", false);
        rig.Zone<SpawnersManager>(z =>
        {
            z.spawners = new[] { spawner };
            // Both flags are on while stopParallax stays unset, so the zone is asked to change the
            // speed with nothing to change it on.
            z.aumentar = true;
            z.diminuir = true;
        });

        rig.Enter("Player");

        Assert.True(spawner.ActiveSelf);
    }

    [Fact]
    public void With_no_spawners_a_wave_zone_only_drives_the_background()
    {
        using var rig = new LevelRig();
        StopParallax stop = rig.Component<StopParallax>("StopParallax");
        rig.Zone<SpawnersManager>(z =>
        {
            // The spawners list is left at its default, and the zone must still reach the
            // background control.
            z.stopParallax = stop;
            z.diminuir = true;
        });

        rig.Enter("Player");

        Assert.True(stop.reduz);
    }

    [Fact]
    public void An_out_of_play_band_retires_marked_objects_and_lets_the_ship_and_the_rest_pass()
    {
        using var rig = new LevelRig();
        rig.Zone<OutOfPlayZone>();
        GameObject pooled = null!, copy = null!, ship = null!, plain = null!;
        // Four bodies for four outcomes: pooled has a Retirable with its default setting and is
        // only deactivated, copy has destroy set and is destroyed, ship is marked too but spared
        // as the player, and plain has no Retirable and is ignored.
        rig.Runtime.Build(() =>
        {
            pooled = Body("Inimigo", "Enemy");
            pooled.AddComponent<Retirable>();
            copy = Body("Moeda", "Untagged");
            copy.AddComponent<Retirable>(r => r.destroy = true);
            ship = Body("Jogador", "Player");
            ship.AddComponent<Retirable>();
            plain = Body("Nuvem", "Untagged");
        });

        rig.Runtime.StepFrames(2);

        Assert.False(pooled.ActiveSelf);
        Assert.True(pooled.IsAlive);
        Assert.False(copy.IsAlive);
        Assert.True(ship.ActiveSelf);
        Assert.True(plain.ActiveSelf);
    }

    [Fact]
    public void A_one_off_copy_is_destroyed_whatever_takes_it_out_of_play()
    {
        using var rig = new LevelRig();
        GameObject copy = null!;
        rig.Runtime.Build(() =>
        {
            copy = new GameObject("Tiro");
            copy.AddComponent<Retirable>(r => r.destroy = true);
        });
        rig.Runtime.Step(LevelRig.Frame);

        // No zone is involved: deactivating the copy is enough to have it destroyed, which is
        // checked one step later.
        copy.SetActive(false);
        rig.Runtime.Step(LevelRig.Frame);

        Assert.False(copy.IsAlive);
    }

    private static GameObject Body(string name, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        // A kinematic body is not moved by gravity, so it stays where it was created and does not
        // fall out of the zone.
        go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        return go;
    }
}
