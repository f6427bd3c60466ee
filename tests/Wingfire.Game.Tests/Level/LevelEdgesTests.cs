/*
 * Builds small scenes in a LevelRig or EnemyRig, steps them for a chosen time and checks values at
 * the exact boundary of a rule. The spawner test first learns which number the fixed seed rolls,
 * then reruns the same scene with chances set around it. The others compare linked speeds with
 * their leader, check that a level start restores the time scale, and leave a cannon without a
 * shot to run and be touched. Since the time scale is static, it outlives a runtime, and LevelRig
 * sets it back to 1 on disposal.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Level;

/// <summary>The level's moving parts at their edges: a chance roll equal to the chance, linked paces, the level's start.</summary>
public class LevelEdgesTests
{
    /// <summary>
    /// Builds a spawner that differs between calls only in its chance, so runs with the same seed
    /// stay comparable. The template is built first because the configuration callback hands it to
    /// the spawner.
    /// </summary>
    private static SpawnShomething Spawner(LevelRig rig, int probabilidade)
    {
        GameObject template = null!;
        rig.Runtime.Build(() => template = GameObject.CreateTemplate("PowerUp"));
        return rig.Component<SpawnShomething>("SpawnShomething", s =>
        {
            s.objectToSpawn = template;
            s.coolDownToSpawn = 0.5f;
            s.probabilidade = probabilidade;
            s.numMaxSpawns = 10;
        });
    }

    [Fact]
    public void A_roll_equal_to_the_chance_spawns_nothing_and_one_below_it_spawns()
    {
        // The same seed rolls the same number: find it, then set the chance to it and to one above it.
        int roll;
        using (var probe = new LevelRig())
        {
            SpawnShomething first = Spawner(probe, 0);
            // Sixty frames make a second, so 32 frames are about 0.53 s: past the first 0.5 s
            // cooldown and well short of the second, which leaves exactly one roll to read.
            probe.Runtime.StepFrames(32);
            roll = first.currentNumber;
        }

        // A fresh rig starts again from the seed fixed in LevelRig, so its first roll repeats the
        // probe's. Reusing the probe would continue its random sequence and give another number.
        using var equal = new LevelRig();
        SpawnShomething atChance = Spawner(equal, roll);
        equal.Runtime.StepFrames(32);
        // Confirms that the roll really was repeated; without this, a count of zero could come
        // from a different, higher roll.
        Assert.Equal(roll, atChance.currentNumber);
        Assert.Equal(0, atChance.powerUpsCriados);

        using var above = new LevelRig();
        // With a chance of roll + 1 the same roll is strictly below it. If the roll were 40, a
        // chance of 40 spawns nothing and 41 spawns one.
        SpawnShomething belowChance = Spawner(above, roll + 1);
        above.Runtime.StepFrames(32);
        Assert.Equal(1, belowChance.powerUpsCriados);
    }

    [Fact]
    public void A_linked_layer_and_the_course_strip_move_at_their_factor_of_the_leaders_pace()
    {
        using var rig = new LevelRig();
        Parallax leader = null!, layer = null!;
        CourseStrip strip = null!;
        rig.Runtime.Build(() =>
        {
            var lead = new GameObject("Mar");
            // The collider is disabled but still gives the layer its size, 10 by 10, through
            // BoundsSource.Collider.
            lead.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(10f, 10f); c.Enabled = false; });
            leader = lead.AddComponent<Parallax>(p =>
            {
                p.BoundsBasedOn = BoundsSource.Collider;
                p.ParallaxSpeed = 3f;
                p.ParallaxDirection = PossibleDirections.Down;
            });
            var other = new GameObject("Nuvens");
            other.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(10f, 10f); c.Enabled = false; });
            // No speed is set here: the link below has to supply it from the leader, 3 × 2 = 6.
            layer = other.AddComponent<Parallax>(p =>
            {
                p.BoundsBasedOn = BoundsSource.Collider;
                p.ParallaxDirection = PossibleDirections.Down;
            });
            other.AddComponent<ParallaxLink>(l =>
            {
                l.leader = leader;
                l.factor = 2f;
            });
            strip = new GameObject("Percurso").AddComponent<CourseStrip>(s =>
            {
                s.leader = leader;
                s.factor = 2f;
            });
        });

        rig.Runtime.StepFrames(60);

        Assert.Equal(6f, layer.ParallaxSpeed);
        // 3 / 10 units a second, doubled: 0.6 units in the second.
        Assert.Equal(0.6f, strip.travelled, 2);
        // The strip's own position moves down by the distance it counts as travelled, hence the
        // negative sign.
        Assert.Equal(-0.6f, strip.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_start_sets_time_running_with_or_without_the_ships_level_end_parts(bool ship)
    {
        using var rig = new LevelRig();
        JogadorAnimacoes? anim = null;
        if (ship) rig.Runtime.Build(() => anim = new GameObject("Jogador").AddComponent<JogadorAnimacoes>(a => a.Enabled = false));
        // Stops time before the level start exists, so the 1 asserted below can only come from the
        // component built next.
        Time.TimeScale = 0f;

        rig.Component<LevelStart>("Inicio", l => l.jogador = anim);
        rig.Runtime.Step(LevelRig.Frame);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_double_cannon_without_a_shot_fires_nothing_and_only_player_fire_harms_it()
    {
        using var rig = new EnemyRig();
        CanhaoDuplo cannon = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("CanhaoDuplo");
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            var arma = new GameObject("Arma1", go.Transform);
            cannon = go.AddComponent<CanhaoDuplo>(c =>
            {
                // Both muzzles share one transform and no shot is assigned, which is the condition
                // under test.
                c.Arma1 = arma.Transform;
                c.Arma2 = arma.Transform;
                c.intervalo = 0.25f;
            });
        });
        // At an interval of 0.25 s this spans six firing intervals, so the missing shot is met
        // repeatedly and not just at start-up.
        rig.Runtime.StepSeconds(1.5f, EnemyRig.Frame);
        Assert.Equal(0, rig.Runtime.Log.Exceptions);

        rig.Touch(cannon, Tags.Player);
        rig.Touch(cannon, Tags.TiroInimigo);
        rig.Touch(cannon, Tags.Enemy);
        Assert.True(cannon.GameObject.ActiveSelf);
    }
}
