/*
 * Checks the explosion left where a ship is hit and the player's missile, by running them in a
 * small simulated level and reading what they switch on and off. Two helpers build the inactive
 * originals through the rig's runtime; a test then instantiates a copy, advances the rig by frames
 * or seconds, and looks at colliders, sound channels, positions and the effect copies left in the
 * scene. The two explosion sound channels live in the rig's registry, so successive explosions in
 * one test act on the same pair. Expected times rest on 60 frames to the second, with margins of
 * about a tenth of a second around each deadline.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class EffectTests
{
    /// <summary>
    /// The collider is authored disabled, so a test that finds it enabled on a copy knows the
    /// component turned it on. With withCollider false the component gets null, the case of an
    /// explosion that only shows and sounds.
    /// </summary>
    private static GameObject ExplosaoHitTemplate(ShipRig rig, bool withCollider)
    {
        GameObject template = null!;
        rig.Runtime.Build(() =>
        {
            GameObject effect = GameObject.CreateTemplate("Clarao");
            template = GameObject.CreateTemplate("ExplosaoHit");
            template.Tag = "Missil";
            CircleCollider2D? area = withCollider ? template.AddComponent<CircleCollider2D>(c => { c.Radius = 1f; c.Enabled = false; }) : null;
            template.AddComponent<ExplosaoHit>(e =>
            {
                e.collider = area;
                e.hitEffect = effect;
            });
        });
        return template;
    }

    /// <summary>
    /// The flight time goes into timeToDestroy: with 0 the missile bursts in the first step after
    /// it is instantiated, with 0.5 it first climbs about 3 units at speed 6.
    /// </summary>
    private static GameObject MissileTemplate(ShipRig rig, float flight)
    {
        GameObject template = null!;
        rig.Runtime.Build(() =>
        {
            GameObject blast = GameObject.CreateTemplate("Explosao");
            template = GameObject.CreateTemplate("Missil");
            template.Tag = "Missil";
            template.AddComponent<SpriteRenderer>();
            template.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            template.AddComponent<CircleCollider2D>(c => c.Radius = 1.2f);
            template.AddComponent<MissilJogador>(m =>
            {
                m.speed = 6f;
                m.timeToDestroy = flight;
                m.hitEffect = blast;
            });
        });
        return template;
    }

    /// <summary>
    /// The copies start half a second apart so their ages tell them apart. At 1.1 s the first is
    /// past its second of life while the other is only 0.6 s old; at 1.6 s the second has gone too.
    /// Two sound channels playing at once show that the second hit did not reuse the first one's
    /// channel.
    /// </summary>
    [Fact]
    public void Each_hit_sets_off_its_own_explosion_live_for_one_second()
    {
        using ShipRig rig = ShipRig.Create();
        GameObject template = ExplosaoHitTemplate(rig, true);
        rig.Step();

        GameObject first = EngineObject.Instantiate(template, new Vector3(-1f, 0f, 0f), Quaternion.Identity);
        rig.StepSeconds(0.5f);
        GameObject second = EngineObject.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.True(first.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(second.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(rig.Registry!.sons[SoundSlots.FirstExplosion].source.IsPlaying);
        Assert.True(rig.Registry.sons[SoundSlots.SecondExplosion].source.IsPlaying);

        rig.StepSeconds(0.6f);
        Assert.False(first.ActiveSelf);
        Assert.False(first.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(second.ActiveSelf);

        rig.StepSeconds(0.5f);
        Assert.False(second.ActiveSelf);
        // Deactivated, not destroyed; their flashes are gone after half a second.
        Assert.True(first.IsAlive);
        Assert.Empty(rig.Copies("Clarao"));
    }

    /// <summary>
    /// The effect copy and the sound must come at once on instantiation, before any step, and the
    /// switch-off after a second must not depend on having a collider.
    /// </summary>
    [Fact]
    public void Without_a_collider_the_explosion_still_shows_sounds_and_goes_off()
    {
        using ShipRig rig = ShipRig.Create();
        GameObject template = ExplosaoHitTemplate(rig, false);
        rig.Step();

        GameObject copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Single(rig.Copies("Clarao"));
        Assert.True(rig.Registry!.sons[SoundSlots.FirstExplosion].source.IsPlaying);

        rig.StepSeconds(1.1f);

        Assert.False(copy.ActiveSelf);
    }

    /// <summary>
    /// Both channels have played for half a second when the missile bursts. A restart shows as a
    /// play time lower than the one noted before; the first channel must have run on, so its time
    /// stays above 0.4 s.
    /// </summary>
    [Fact]
    public void The_explosion_routine_restarts_the_second_channel_while_the_first_plays()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        AudioSource one = rig.Registry!.sons[SoundSlots.FirstExplosion].source, nine = rig.Registry.sons[SoundSlots.SecondExplosion].source;
        one.Play();
        nine.Play();
        rig.StepSeconds(0.5f);
        float before = nine.Time;

        GameObject missile = EngineObject.Instantiate(MissileTemplate(rig, 0f), Vector3.Zero, Quaternion.Identity);
        rig.Step();

        Assert.True(missile.GetComponent<MissilJogador>()!.jaExplodiu);
        Assert.True(nine.Time < before);
        Assert.True(one.Time > 0.4f);
    }

    [Fact]
    public void A_missile_flies_up_with_its_blast_off_then_explodes_once_and_switches_off_after_3_s()
    {
        using ShipRig rig = ShipRig.Create();
        GameObject missile = EngineObject.Instantiate(MissileTemplate(rig, 0.5f), new Vector3(0f, -2f, 0f), Quaternion.Identity);
        var m = missile.GetComponent<MissilJogador>()!;
        rig.Step();
        // The collider is the blast area, so it has to be off in flight.
        Assert.False(m.collider.Enabled);
        Assert.Equal(new Vector2(0f, 6f), m.rb2d.Velocity);

        rig.StepSeconds(0.6f);
        Assert.True(m.jaExplodiu);
        Assert.True(m.collider.Enabled);
        Assert.False(m.sprite.Enabled);
        Assert.Equal(Vector2.Zero, m.rb2d.Velocity);
        Vector3 burst = missile.Transform.Position;
        // Half a second at 6 units a second is 3 units, from -2 up to 1. The range allows for a
        // frame or two of 0.1 unit each way.
        Assert.InRange(burst.Y, 0.9f, 1.2f);

        // About 2.1 s after the burst there is still a single blast copy and the missile has not
        // moved, so the explosion neither repeats nor drifts. One more second passes the 3 s mark.
        rig.StepSeconds(2f);
        Assert.Single(rig.Copies("Explosao"));
        Assert.Equal(burst, missile.Transform.Position);

        rig.StepSeconds(1f);
        Assert.False(missile.ActiveSelf);
        Assert.Empty(rig.Copies("Explosao"));
    }

    /// <summary>
    /// The missile climbs from 2 to about 3.2 in its 0.2 s, which puts the burst some 0.7 from
    /// where the shot was placed, well within the radius of 1.2. The check at 0.1 s, before the
    /// burst, shows that the flying missile leaves the shot alone.
    /// </summary>
    [Fact]
    public void The_missiles_blast_removes_enemy_shots_inside_it()
    {
        using ShipRig rig = ShipRig.Create();
        GameObject missile = EngineObject.Instantiate(MissileTemplate(rig, 0.2f), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        GameObject shot = null!;
        rig.Runtime.Build(() =>
        {
            shot = new GameObject("TiroInimigo") { Tag = "TiroInimigo" };
            shot.Transform.Position = new Vector3(0.5f, 3.7f, 0f);
            shot.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            shot.AddComponent<Wingfire.Game.Weapons.TiroInimigo>();
        });

        rig.StepSeconds(0.1f);
        Assert.True(shot.ActiveSelf);
        rig.StepSeconds(0.3f);

        Assert.True(missile.GetComponent<MissilJogador>()!.jaExplodiu);
        Assert.False(shot.ActiveSelf);
    }
}
