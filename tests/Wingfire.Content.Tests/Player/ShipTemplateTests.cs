/*
 * Checks the player ship that PlayerShip.Template builds for a pilot by reading the built object's
 * components instead of playing the game. No test here steps the runtime, so the assertions
 * describe the ship exactly as the template leaves it. Each test makes its own runtime with
 * NewRuntime and disposes it on leaving, then reaches the weapons, the missile, the shield and the
 * hit blast through fields of the ship's components.
 */
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Content.Tests.Player;

public class ShipTemplateTests
{
    private static Runtime NewRuntime() => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public static IEnumerable<object[]> Pilots()
    {
        // xUnit wants each row as an array of arguments, hence the one-element array. The rows
        // come from SpriteNames.Pilots, so a pilot added there is tested without a change here.
        foreach (Pilot p in SpriteNames.Pilots) yield return new object[] { p };
    }

    [Theory]
    [MemberData(nameof(Pilots))]
    public void The_ship_carries_its_tag_body_trigger_sprite_flags_and_seven_components(Pilot pilot)
    {
        using Runtime runtime = NewRuntime();
        GameObject ship = PlayerShip.Template(runtime, pilot);

        Assert.Equal("Player", ship.Tag);
        Rigidbody2D body = ship.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(0f, body.GravityScale);
        CircleCollider2D trigger = ship.GetComponent<CircleCollider2D>()!;
        Assert.True(trigger.IsTrigger);
        // A range lets the radius be tuned between 0.15 and 0.35 without touching the test.
        Assert.InRange(trigger.Radius, 0.15f, 0.35f);
        // Compared by reference: the renderer must hold the library's own sprite instance, not an
        // equal copy.
        Assert.Same(SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)), ship.GetComponent<SpriteRenderer>()!.Sprite);
        Animator animator = ship.GetComponent<Animator>()!;
        Assert.Same(ShipLooks.For(pilot), animator.Controller);
        // The flag is also passed as the failure message, so a missing parameter is named in the
        // test output.
        foreach (string flag in new[] { "Respawn", "Default", "PowerUp_01", "PowerUp_02", "Left", "Right" }) Assert.True(animator.HasParameter(flag), flag);

        Assert.NotNull(ship.GetComponent<JogadorVida>());
        Assert.NotNull(ship.GetComponent<JogadorPontos>());
        Assert.NotNull(ship.GetComponent<JogadorMovimentoTouch>());
        Assert.NotNull(ship.GetComponent<JogadorMovimentacao>());
        Assert.NotNull(ship.GetComponent<JogadorArmas>());
        Assert.NotNull(ship.GetComponent<JogadorEspecial>());
        Assert.NotNull(ship.GetComponent<JogadorAnimacoes>());
        // A second request with the same runtime and pilot must return the same object, so a
        // change made to a template reaches later callers too.
        Assert.Same(ship, PlayerShip.Template(runtime, pilot));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 4, false)]
    [InlineData(3, 5, false)]
    public void Each_weapon_group_holds_its_muzzles_with_their_own_pools_of_player_shots(int level, int muzzles, bool active)
    {
        using Runtime runtime = NewRuntime();
        GameObject ship = PlayerShip.Template(runtime, Pilot.Ross);
        JogadorArmas armas = ship.GetComponent<JogadorArmas>()!;
        // Levels 1 and 2 are matched by number and everything else falls to ArmasLvl3, so a new
        // level in the rows above needs its own arm here.
        GameObject group = level switch { 1 => armas.ArmasLvl1, 2 => armas.ArmasLvl2, _ => armas.ArmasLvl3 };

        Assert.Same(ship.Transform, group.Transform.Parent);
        Assert.Equal(active, group.ActiveSelf);
        // Passing true includes inactive objects. The groups of levels 2 and 3 start switched off,
        // and their 4 and 5 muzzles would not be found without it.
        List<TimedSpawner> guns = group.GetComponentsInChildren<TimedSpawner>(true);
        Assert.Equal(muzzles, guns.Count);
        var pools = new HashSet<ObjectPool>();
        foreach (TimedSpawner gun in guns)
        {
            Assert.True(gun.tiro);
            ObjectPool pool = gun.GetComponent<ObjectPool>()!;
            // HashSet.Add returns false for an element it already holds, so two muzzles sharing
            // one pool fail here.
            Assert.True(pools.Add(pool));
            GameObject shot = Assert.Single(pool.Templates);
            Assert.Equal("Tiro", shot.Tag);
            Assert.NotNull(shot.GetComponent<TiroJogador>());
            Assert.NotNull(shot.GetComponent<PoolableObject>());
        }
    }

    [Fact]
    public void The_special_sets_the_interval_of_every_muzzle_and_Sam_fires_the_missile()
    {
        using Runtime runtime = NewRuntime();
        JogadorEspecial especial = PlayerShip.Template(runtime, Pilot.Sam).GetComponent<JogadorEspecial>()!;

        // The sum is the muzzle count of the three weapon groups, 11 in all, so the special must
        // also reach the muzzles in groups that are still inactive.
        Assert.Equal(2 + 4 + 5, especial.armas.Length);
        Assert.True(especial.numeroMaxDeMisseis >= 1);
        GameObject missile = especial.missil!;
        Assert.Equal("Missil", missile.Tag);
        MissilJogador m = missile.GetComponent<MissilJogador>()!;
        Assert.True(m.speed > 0f && m.timeToDestroy > 0f);
        Assert.NotNull(m.hitEffect);
        Assert.NotNull(missile.GetComponent<CircleCollider2D>());
    }

    [Theory]
    [InlineData(Pilot.Ross, false)]
    [InlineData(Pilot.Sam, false)]
    [InlineData(Pilot.Michael, true)]
    public void Only_Michael_carries_the_shield_hidden_until_his_special(Pilot pilot, bool shield)
    {
        using Runtime runtime = NewRuntime();
        JogadorEspecial especial = PlayerShip.Template(runtime, pilot).GetComponent<JogadorEspecial>()!;

        Assert.Equal(shield, especial.escudo != null);
        // For the other pilots escudo is null, so its state can be read only when a shield is
        // expected.
        if (shield) Assert.False(especial.escudo!.ActiveSelf);
    }

    [Fact]
    public void The_explosion_on_hit_is_a_blast_that_destroys_enemies_and_enemy_shots()
    {
        using Runtime runtime = NewRuntime();
        JogadorVida vida = PlayerShip.Template(runtime, Pilot.Ross).GetComponent<JogadorVida>()!;

        GameObject template = vida.explosaoHit!;
        Assert.Equal("ExplosaoHit", template.Name);
        // The blast carries the same tag as Sam's missile, so code that goes by tag treats both
        // alike; only the name tells them apart.
        Assert.Equal("Missil", template.Tag);
        ExplosaoHit e = template.GetComponent<ExplosaoHit>()!;
        Assert.NotNull(e.collider);
        // The blast's collider is off in the template, so a fresh copy touches nothing until
        // something enables it.
        Assert.False(e.collider!.Enabled);
        Assert.NotNull(e.hitEffect.GetComponent<Animator>());
        Assert.NotNull(vida.hitEffect.GetComponent<Animator>());
        Assert.True(vida.TempoInvuneravel > 0f);
    }
}
