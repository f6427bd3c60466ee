/*
 * Checks the ground cannons: how many hits a simple cannon, a tank and a double cannon take, what
 * leaves them unharmed, that their deaths bring neither points nor combo, and the rhythm of the
 * double cannon's muzzles. Two builders create them inside Runtime.Build and hand back the weapon
 * or shot template with the cannon. Tests that hit a cannon run at least one frame first, then use
 * Touch to bring on a contact with a given tag.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

public class CannonTests
{
    private static CanhaoSimples Cannon(EnemyRig rig, bool tanque, out GameObject arma)
    {
        CanhaoSimples cannon = null!;
        // Collected in a local first because a lambda cannot assign an out parameter; it is copied
        // to arma after the build.
        GameObject weapon = null!;
        rig.Runtime.Build(() =>
        {
            weapon = new GameObject("Arma");
            var go = new GameObject("Canhao");
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            cannon = go.AddComponent<CanhaoSimples>(c =>
            {
                c.tanque = tanque;
                c.arma = weapon;
                c.hitEffect = rig.Explosion;
            });
        });
        arma = weapon;
        return cannon;
    }

    private static CanhaoDuplo DoubleCannon(EnemyRig rig, float intervalo, out GameObject shot)
    {
        CanhaoDuplo cannon = null!;
        GameObject template = null!;
        rig.Runtime.Build(() =>
        {
            template = GameObject.CreateTemplate("Projetil");
            var go = new GameObject("CanhaoDuplo");
            go.Transform.Position = new Vector3(0f, 3f, 0f);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            var arma1 = new GameObject("Arma1", go.Transform);
            // The muzzles sit 0.3 to either side of the cannon at x 0, so the x of a new shot
            // tells which muzzle fired it.
            arma1.Transform.LocalPosition = new Vector3(-0.3f, -0.4f, 0f);
            var arma2 = new GameObject("Arma2", go.Transform);
            arma2.Transform.LocalPosition = new Vector3(0.3f, -0.4f, 0f);
            cannon = go.AddComponent<CanhaoDuplo>(c =>
            {
                c.projetil = template;
                c.Arma1 = arma1.Transform;
                c.Arma2 = arma2.Transform;
                c.intervalo = intervalo;
                c.hitEffect = rig.Explosion;
            });
        });
        shot = template;
        return cannon;
    }

    [Theory]
    [InlineData(false, "Tiro", 1)]
    [InlineData(true, "Tiro", 10)]
    [InlineData(false, "Missil", 1)]
    [InlineData(true, "Missil", 1)]
    public void A_cannon_falls_to_one_shot_a_tank_to_ten_and_both_to_a_missile(bool tanque, string tag, int hits)
    {
        using var rig = new EnemyRig();
        CanhaoSimples cannon = Cannon(rig, tanque, out GameObject arma);
        rig.Runtime.Step(EnemyRig.Frame);
        // The builder sets no lives, so these are the cannon's own starting values. A tank's 10
        // match its ten shots, but a plain cannon falls to one shot in spite of its 20.
        Assert.Equal(tanque ? 10 : 20, cannon.vidas);

        // Covers every hit but the last, so with one hit expected the loop does not run. The frame
        // after each touch shows that the tank survives it.
        for (int i = 0; i < hits - 1; i++)
        {
            rig.Touch(cannon, tag);
            rig.Runtime.Step(EnemyRig.Frame);
            Assert.True(cannon.GameObject.ActiveSelf);
        }
        rig.Touch(cannon, tag);

        Assert.False(cannon.GameObject.ActiveSelf);
        Assert.True(rig.Source(1).IsPlaying);
        Assert.Single(rig.Copies("Explosao"));
        // The sound, the explosion and the switching off are seen at once, but the weapon's
        // destruction is checked only after a frame.
        rig.Runtime.Step(EnemyRig.Frame);
        Assert.False(arma.IsAlive);
    }

    [Fact]
    public void Ramming_or_enemy_fire_does_not_harm_a_cannon()
    {
        using var rig = new EnemyRig();
        // Uses a tank because its lives drop one shot at a time, so a single harmful touch would
        // show as 9.
        CanhaoSimples cannon = Cannon(rig, true, out _);
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(cannon, Tags.Player);
        rig.Touch(cannon, Tags.TiroInimigo);
        rig.Touch(cannon, Tags.Enemy);

        Assert.Equal(10, cannon.vidas);
        Assert.True(cannon.GameObject.ActiveSelf);
    }

    [Fact]
    public void Killing_cannons_changes_neither_score_nor_combo()
    {
        using var rig = new EnemyRig();
        CanhaoSimples cannon = Cannon(rig, false, out _);
        CanhaoDuplo duplo = DoubleCannon(rig, 1f, out _);
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(cannon, Tags.Tiro);
        rig.Touch(duplo, Tags.Tiro);

        Assert.Equal(0, rig.Pontos.pontos);
        Assert.Equal(0, rig.Pontos.comboAtual);
        // Two explosions prove that both cannons fell; without that the zero score would say
        // nothing.
        Assert.Equal(2, rig.Copies("Explosao").Count);
    }

    [Fact]
    public void With_interval_two_the_muzzles_fire_half_a_second_apart_the_second_first()
    {
        using var rig = new EnemyRig();
        DoubleCannon(rig, 2f, out _);
        // A shot stays in the scene for many frames. Add returns true only the first time, so each
        // is recorded once, with the frame and position at which it appeared.
        var seen = new HashSet<GameObject>();
        var shots = new List<(int Frame, float X)>();

        // 330 frames cover 5.5 s. At 60 frames a second, a shot due 0.5 s after frame 1 appears in
        // frame 31, and the third shot of each muzzle falls in frames 271 and 301; the next would
        // come in frame 391.
        for (int frame = 1; frame <= 330; frame++)
        {
            rig.Runtime.Step(EnemyRig.Frame);
            foreach (GameObject go in rig.Copies("Projetil"))
            {
                if (seen.Add(go)) shots.Add((frame, go.Transform.Position.X));
            }
        }

        // The calls start at the cannon's first frame (frame 1): muzzle 2 at 0.5 s, 2.5 s, 4.5 s; muzzle 1 at 1 s, 3 s, 5 s.
        Assert.Equal(new[] { (31, 0.3f), (61, -0.3f), (151, 0.3f), (181, -0.3f), (271, 0.3f), (301, -0.3f) }, shots.ToArray());
    }

    [Theory]
    [InlineData("Tiro")]
    [InlineData("Missil")]
    public void A_double_cannon_dies_at_its_first_hit_and_never_fires_again(string tag)
    {
        using var rig = new EnemyRig();
        CanhaoDuplo cannon = DoubleCannon(rig, 1f, out _);
        // With an interval of 1, each muzzle has fired once by 1.1 s.
        rig.Runtime.StepSeconds(1.1f);
        int before = rig.Copies("Projetil").Count;
        Assert.Equal(2, before);

        rig.Touch(cannon, tag);
        // Five seconds span several intervals, so a firing call still pending after the death
        // would add to the count.
        rig.Runtime.StepSeconds(5f);

        Assert.False(cannon.GameObject.ActiveSelf);
        Assert.False(cannon.Arma1!.IsAlive);
        Assert.False(cannon.Arma2!.IsAlive);
        Assert.Equal(before, rig.Copies("Projetil").Count);
    }
}
