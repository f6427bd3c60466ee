/*
 * Checks the plain mini-boss: how hits use up its lives, how its pattern and the zones it meets
 * steer it, how contacts and death change the speed of the background, and what its death sets
 * off. Spawn places one at (0, 2) in a fresh BossRig, and the tests then feed it hits, zones and
 * frames. Lives may stand at zero without harm; it dies only when they fall below zero. The first
 * contact starts the background slowing, and the death reverses that.
 */
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Xunit;

namespace Wingfire.Game.Tests.Bosses;

public class MiniBossTests
{
    /// <summary>
    /// With the default Stop pattern the body stays at (0, 2), so tests that only count hits do not
    /// depend on flight, and tests that move it can place their zones relative to that point. The
    /// 50 points set here are the base of the scores checked below.
    /// </summary>
    private static MiniBoss Spawn(BossRig rig, int vidas = 10, MiniBoss.Movimento movimento = MiniBoss.Movimento.Stop, bool inverso = false,
        GameObject? arma = null, GameObject? trigger = null, GameObject? hitEffect = null, float speed = 2f) =>
        rig.Body<MiniBoss>(new Vector3(0f, 2f, 0f), m =>
        {
            m.vidas = vidas;
            m.movimento = movimento;
            m.inverso = inverso;
            m.speed = speed;
            m.arma = arma;
            m.Trigger = trigger;
            m.hitEffect = hitEffect;
            m.pontos = 50;
            m.stopParallax = rig.StopParallax;
        });

    [Fact]
    public void With_ten_lives_it_survives_ten_shots_and_dies_at_the_frame_check_after_the_eleventh()
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, vidas: 10);
        // Ten hits take 10 lives to exactly 0, which it survives; the eleventh takes them to -1
        // and kills it.
        rig.Hit(boss, times: 10);
        Assert.Equal(0, boss.vidas);
        Assert.True(boss.GameObject.ActiveSelf);

        rig.Hit(boss);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(50, rig.Pontos.pontos);
    }

    [Fact]
    public void A_missile_takes_twenty_lives_at_once()
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, vidas: 30);
        // One missile hit takes 30 lives to 10, where a shot would have left 29.
        rig.Hit(boss, Tags.Missil);
        Assert.Equal(10, boss.vidas);
    }

    /// <summary>
    /// The expected values follow from the default speed of 2 over one second. The upward diagonals
    /// climb at half speed, so upRight gives (2, 1), while the downward ones fall at full speed, so
    /// DownRight gives (2, -2). With inverso only the sign of x changes: upRight becomes (-2, 1).
    /// </summary>
    [Theory]
    [InlineData(MiniBoss.Movimento.up, false, 0f, 2f)]
    [InlineData(MiniBoss.Movimento.upRight, false, 2f, 1f)]
    [InlineData(MiniBoss.Movimento.upLeft, false, -2f, 1f)]
    [InlineData(MiniBoss.Movimento.Down, false, 0f, -2f)]
    [InlineData(MiniBoss.Movimento.DownRight, false, 2f, -2f)]
    [InlineData(MiniBoss.Movimento.DownLeft, false, -2f, -2f)]
    [InlineData(MiniBoss.Movimento.Right, false, 2f, 0f)]
    [InlineData(MiniBoss.Movimento.Left, false, -2f, 0f)]
    [InlineData(MiniBoss.Movimento.Stop, false, 0f, 0f)]
    [InlineData(MiniBoss.Movimento.up, true, 0f, 2f)]
    [InlineData(MiniBoss.Movimento.upRight, true, -2f, 1f)]
    [InlineData(MiniBoss.Movimento.upLeft, true, 2f, 1f)]
    [InlineData(MiniBoss.Movimento.Down, true, 0f, -2f)]
    [InlineData(MiniBoss.Movimento.DownRight, true, -2f, -2f)]
    [InlineData(MiniBoss.Movimento.DownLeft, true, 2f, -2f)]
    [InlineData(MiniBoss.Movimento.Right, true, -2f, 0f)]
    [InlineData(MiniBoss.Movimento.Left, true, 2f, 0f)]
    [InlineData(MiniBoss.Movimento.Stop, true, 0f, 0f)]
    public void Each_pattern_flies_its_velocity_and_inverso_mirrors_only_the_sideways_part(MiniBoss.Movimento movimento, bool inverso, float vx, float vy)
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, movimento: movimento, inverso: inverso);
        // One frame passes before the start is noted, so the measured stretch holds full flying
        // frames only.
        rig.Step();
        Vector3 start = boss.Transform.Position;
        // Sixty frames are one second, so the displacement can be compared with the velocity
        // directly.
        rig.Step(60);
        Vector3 moved = boss.Transform.Position - start;
        Assert.Equal(vx, moved.X, 2);
        Assert.Equal(vy, moved.Y, 2);
    }

    [Theory]
    [InlineData(Tags.Stop, MiniBoss.Movimento.Stop)]
    [InlineData(Tags.Up, MiniBoss.Movimento.up)]
    [InlineData(Tags.UpRight, MiniBoss.Movimento.upRight)]
    [InlineData(Tags.UpLeft, MiniBoss.Movimento.upLeft)]
    [InlineData(Tags.Down, MiniBoss.Movimento.Down)]
    [InlineData(Tags.DownRight, MiniBoss.Movimento.DownRight)]
    [InlineData(Tags.DownLeft, MiniBoss.Movimento.DownLeft)]
    [InlineData(Tags.Left, MiniBoss.Movimento.Left)]
    [InlineData(Tags.Right, MiniBoss.Movimento.Right)]
    public void A_direction_zone_sets_the_pattern_it_is_named_after(string tag, MiniBoss.Movimento expected)
    {
        using BossRig rig = BossRig.Create();
        // The starting pattern has to carry the boss into the zone and must differ from the
        // expected one, or the test would pass without any contact. It falls towards a zone at y
        // 1.2, except when Down is expected: then it climbs to one at y 2.8.
        MiniBoss boss = Spawn(rig, movimento: expected == MiniBoss.Movimento.Down ? MiniBoss.Movimento.up : MiniBoss.Movimento.Down);
        rig.Zone(tag, new Vector3(0f, expected == MiniBoss.Movimento.Down ? 2.8f : 1.2f, 0f));
        Assert.True(rig.StepUntil(() => boss.movimento == expected, 2f));
    }

    [Fact]
    public void The_first_contact_of_any_kind_slows_the_background_and_the_death_speeds_it_up()
    {
        using BossRig rig = BossRig.Create();
        // At 0 lives it still flies, and the first shot is both its first contact and its death.
        MiniBoss boss = Spawn(rig, vidas: 0);
        // Ten frames without a contact leave the background at its full 1.5, so presence alone
        // does not slow it.
        rig.Step(10);
        Assert.False(rig.StopParallax.reduz);
        Assert.Equal(1.5f, rig.Background.ParallaxSpeed);

        // The shot takes it below 0: its contact slows the background, the death in the same frame turns the ramp round.
        rig.Hit(boss);
        Assert.Equal(-1, boss.vidas);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.True(rig.StopParallax.acelera);
        Assert.False(rig.StopParallax.reduz);
    }

    [Fact]
    public void At_exactly_zero_lives_it_flies_on_with_the_background_slowing()
    {
        using BossRig rig = BossRig.Create();
        // Starting from 1 life, the shot is a contact but not a death, which separates the slowing
        // from the speeding up.
        MiniBoss boss = Spawn(rig, vidas: 1);
        rig.Hit(boss);
        Assert.Equal(0, boss.vidas);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.True(rig.StopParallax.reduz);
        Assert.False(rig.StopParallax.acelera);
        rig.Step(20);
        Assert.True(rig.Background.ParallaxSpeed < 1.5f);
    }

    [Fact]
    public void A_zone_slows_the_background_too_and_the_speed_ramps_down_a_hundredth_a_frame()
    {
        using BossRig rig = BossRig.Create();
        Spawn(rig, movimento: MiniBoss.Movimento.Down);
        rig.Zone(Tags.Stop, new Vector3(0f, 1.6f, 0f));
        Assert.True(rig.StepUntil(() => rig.StopParallax.reduz, 1f));
        // The ramp is already running when the speed is read, so only the difference counts: 10
        // frames at 0.01 each make 0.1.
        float before = rig.Background.ParallaxSpeed;
        rig.Step(10);
        Assert.Equal(before - 0.1f, rig.Background.ParallaxSpeed, 3);
    }

    [Fact]
    public void The_arming_zone_switches_the_weapon_on_and_does_nothing_without_one()
    {
        using BossRig rig = BossRig.Create();
        // The weapon starts switched off, so finding it active can only be the zone's doing.
        GameObject arma = rig.Marker("Arma", Vector3.Zero, active: false);
        MiniBoss armed = Spawn(rig, movimento: MiniBoss.Movimento.Down, arma: arma);
        rig.Zone(Tags.LimiteBoss, new Vector3(0f, 1.4f, 0f));
        Assert.True(rig.StepUntil(() => arma.ActiveSelf, 1f));
        Assert.Equal(MiniBoss.Movimento.Down, armed.movimento);

        using BossRig bare = BossRig.Create();
        MiniBoss unarmed = Spawn(bare, movimento: MiniBoss.Movimento.Down);
        bare.Zone(Tags.LimiteBoss, new Vector3(0f, 1.4f, 0f));
        bare.StepSeconds(1f);
        Assert.True(unarmed.GameObject.ActiveSelf);
        // Survival alone would not show that the contact passed quietly, so the error count is
        // checked as well.
        Assert.Equal(0, bare.Runtime.Log.Errors);
    }

    [Theory]
    [InlineData(Tags.LimiteDir, MiniBoss.Movimento.Right, 1f)]
    [InlineData(Tags.LimiteEsq, MiniBoss.Movimento.Left, -1f)]
    [InlineData(Tags.LimiteBoss, MiniBoss.Movimento.Left, -1f)]
    public void The_side_limits_and_the_arming_zone_do_not_turn_it(string tag, MiniBoss.Movimento movimento, float side)
    {
        using BossRig rig = BossRig.Create();
        MiniBoss boss = Spawn(rig, movimento: movimento);
        // The zone spans x from 1.0 to 1.4 on the side of travel and is 4 high, so a boss flying
        // level at y 2 has to cross it. In 90 frames at speed 2 it covers about 3 units, enough to
        // come out on the far side.
        rig.Zone(tag, new Vector3(side * 1.2f, 2f, 0f), width: 0.4f, height: 4f);
        float last = boss.Transform.Position.X;
        for (int i = 0; i < 90; i++)
        {
            rig.Step();
            float x = boss.Transform.Position.X;
            // Multiplying by side makes onward travel positive in both directions. The strict
            // comparison also fails a boss that stands still for one frame.
            Assert.True((x - last) * side > 0f, $"frame {i}: moved from {last} to {x}");
            last = x;
        }
        // Proves that the contact took place; without it the loop would also pass if the boss had
        // missed the zone.
        Assert.True(rig.StopParallax.reduz);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void Its_death_switches_on_the_trigger_explodes_and_scores_double_in_a_combo(bool inCombo, long points)
    {
        using BossRig rig = BossRig.Create();
        GameObject trigger = rig.Marker("Seguinte", Vector3.Zero, active: false);
        GameObject effect = null!;
        // Explosions are copies of this template, and the template itself is not counted: the
        // count is 1 after the death and 0 once the copy is gone.
        rig.Runtime.Build(() => effect = GameObject.CreateTemplate("Explosao"));
        MiniBoss boss = Spawn(rig, vidas: 0, trigger: trigger, hitEffect: effect);
        rig.Step();
        rig.Pontos.inCombo = inCombo;

        // Takes the lives from 0 to -1. Trigger, score and explosion are all checked before the
        // body is destroyed, while it is only switched off.
        rig.Hit(boss);
        Assert.True(trigger.ActiveSelf);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(points, rig.Pontos.pontos);
        Assert.NotNull(boss.efeito);
        Assert.Equal(new Vector3(0f, 2f, 0f).X, boss.efeito!.Transform.Position.X, 1);
        Assert.Equal(1, rig.Count("Explosao"));

        // By 0.6 s both the body and its explosion have been destroyed, and the unchanged score
        // shows that the death was not counted again in the meantime.
        rig.StepSeconds(0.6f);
        Assert.False(boss.IsAlive);
        Assert.Equal(0, rig.Count("Explosao"));
        Assert.Equal(points, rig.Pontos.pontos);
    }
}
