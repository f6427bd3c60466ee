/*
 * Puts a single enemy or gun into an EnemyRig, drives time by hand and reads the result right at a
 * limit. `Killable` builds the enemies that die, while the gun and flash tests build their own
 * objects. Contacts come from `EnemyRig.Touch`, which itself runs one frame, so that frame counts
 * towards any timing. The rig's runtime is disposed at the end of each test.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

/// <summary>Enemies at their edges: deaths without an explosion template, the blast's end, guns at the view's very edge, the flash's end.</summary>
public class EnemyEdgesTests
{
    /// <summary>
    /// `kind` is a class name, and anything other than the two cannons gives an InimigoTipo2. With
    /// `effect` false the template stays null, which is the case without a blast.
    /// </summary>
    private static Behaviour Killable(EnemyRig rig, string kind, bool effect)
    {
        GameObject? blast = effect ? rig.Explosion : null;
        Behaviour made = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject(kind) { Tag = Tags.Enemy };
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            made = kind switch
            {
                nameof(CanhaoSimples) => go.AddComponent<CanhaoSimples>(c => { c.hitEffect = blast; c.arma = new GameObject("Arma"); }),
                nameof(CanhaoDuplo) => go.AddComponent<CanhaoDuplo>(c => { c.hitEffect = blast; c.intervalo = 1f; }),
                _ => go.AddComponent<InimigoTipo2>(e => { e.hitEffect = blast; e.speed = 0f; }),
            };
        });
        // One frame lets the enemy start before it is touched; the double cannon, for example, has
        // its repeated call pending after it.
        rig.Runtime.Step(EnemyRig.Frame);
        return made;
    }

    [Theory]
    [InlineData(nameof(CanhaoSimples))]
    [InlineData(nameof(CanhaoDuplo))]
    [InlineData(nameof(InimigoTipo2))]
    public void A_kill_leaves_its_blast_for_its_time_and_without_a_blast_template_leaves_none(string kind)
    {
        using var rig = new EnemyRig();
        Behaviour with = Killable(rig, kind, effect: true);
        // One touch is enough to kill each kind: a shot for InimigoTipo2, a missile for the
        // cannons.
        rig.Touch(with, kind == nameof(InimigoTipo2) ? Tags.Tiro : Tags.Missil);
        Assert.False(with.GameObject.ActiveSelf);
        Assert.Single(rig.Copies("Explosao"));
        // The kinds do not share one sound, so any of the three positions is accepted.
        Assert.True(rig.Source(1).IsPlaying || rig.Source(9).IsPlaying || rig.Source(3).IsPlaying);

        // The first blast must be gone before the second kill, or its copy would be counted where
        // none is expected.
        rig.Runtime.StepSeconds(1.2f, EnemyRig.Frame);
        Assert.Empty(rig.Copies("Explosao"));

        Behaviour without = Killable(rig, kind, effect: false);
        rig.Touch(without, kind == nameof(InimigoTipo2) ? Tags.Tiro : Tags.Missil);
        Assert.False(without.GameObject.ActiveSelf);
        Assert.Empty(rig.Copies("Explosao"));
        Assert.Equal(0, rig.Runtime.Log.Exceptions);
    }

    [Fact]
    public void A_dead_double_cannon_has_no_calls_left_to_make()
    {
        using var rig = new EnemyRig();
        var cannon = (CanhaoDuplo)Killable(rig, nameof(CanhaoDuplo), effect: true);
        // Without this check the last assertion would also pass for a cannon that had never
        // scheduled a call.
        Assert.True(cannon.IsInvoking());
        rig.Touch(cannon, Tags.Tiro);
        Assert.False(cannon.IsInvoking());
    }

    /// <summary>
    /// The rows come in pairs, one on a limit and one just past it, for top, bottom, right and
    /// left. At y = 4.7 the gun fires and at 4.75 it does not, so the limits themselves belong to
    /// the view.
    /// </summary>
    [Theory]
    // where the gun's object stands, then: the guns fire
    [InlineData(0f, 4.7f, true)]
    [InlineData(0f, 4.75f, false)]
    [InlineData(0f, -4.6f, true)]
    [InlineData(0f, -4.625f, false)]
    [InlineData(2.75f, 0f, true)]
    [InlineData(2.8125f, 0f, false)]
    [InlineData(-2.75f, 0f, true)]
    [InlineData(-2.8125f, 0f, false)]
    public void Guns_fire_from_the_very_edge_of_the_view_and_not_a_step_beyond(float x, float y, bool fires)
    {
        using var rig = new EnemyRig();
        Spawner gun = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Torre");
            go.Transform.Position = new Vector3(x, y, 0f);
            // The gun is a child of the tower, whose position the rows set and which carries the
            // GunInView.
            gun = new GameObject("Arma", go.Transform).AddComponent<Spawner>();
            go.AddComponent<GunInView>(g =>
            {
                g.guns = [gun];
                g.top = 4.7f;
                g.bottom = -4.6f;
                g.halfWidth = 2.75f;
            });
        });
        // The gun starts in the opposite state, so the test passes only if the frame really
        // switches it, on as well as off.
        gun.Spawning = !fires;

        rig.Runtime.Step(EnemyRig.Frame);

        Assert.Equal(fires, gun.Spawning);
    }

    [Fact]
    public void The_white_flash_lasts_its_time_and_a_pooled_enemy_flies_again_in_its_own_look()
    {
        using var rig = new EnemyRig();
        var own = new Sprite("Own", 1, 1, new byte[4]);
        var white = new Sprite("White", 1, 1, new byte[4]);
        SpriteRenderer renderer = null!;
        DamageFlash flash = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Alvo") { Tag = Tags.Enemy };
            renderer = go.AddComponent<SpriteRenderer>(r => r.Sprite = own);
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            flash = go.AddComponent<DamageFlash>(f =>
            {
                f.flash = white;
                // A quarter is exact in binary floating point, so the duration and the step that
                // must end it are the same number.
                f.duration = 0.25f;
            });
        });
        rig.Runtime.Step(0.25f);

        rig.Touch(flash, Tags.Tiro);
        Assert.Same(white, renderer.Sprite);
        // Exactly its time later the flash is over.
        rig.Runtime.Step(0.25f);
        Assert.Same(own, renderer.Sprite);

        rig.Touch(flash, Tags.Tiro);
        Assert.Same(white, renderer.Sprite);
        // Switching the object off and on, as a pool does, cuts the flash short. The own sprite
        // must be back at once, before any frame runs.
        flash.GameObject.SetActive(false);
        flash.GameObject.SetActive(true);
        Assert.Same(own, renderer.Sprite);
        // Three frames are only 0.05 seconds, less than the 0.25 of the flash, so a flash still
        // running would show here.
        rig.Runtime.StepFrames(3, EnemyRig.Frame);
        Assert.Same(own, renderer.Sprite);

        // Neither the ship nor enemy fire flashes it.
        rig.Touch(flash, Tags.TiroInimigo);
        Assert.Same(own, renderer.Sprite);
    }
}
