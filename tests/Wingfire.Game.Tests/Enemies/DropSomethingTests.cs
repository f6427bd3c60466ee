/*
 * Plays out enemy deaths and counts the coins, points and sounds they leave. A missile touch kills
 * the enemy, its DropSomething draws a number into currentNumber, and a draw below probabilidade
 * makes a copy of the template and raises ourosCriados. That counter keeps its value when a dead
 * enemy is activated again. The last test needs no enemy and calls the explosion routine directly.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

public class DropSomethingTests
{
    private static GameObject Coin(EnemyRig rig)
    {
        GameObject coin = null!;
        rig.Runtime.Build(() => coin = GameObject.CreateTemplate("Moeda"));
        return coin;
    }

    /// <summary>
    /// Touch only marks the missile for removal, which happens at the end of the next frame. The
    /// extra step lets it go, so an enemy reactivated on the same spot does not meet the old
    /// missile.
    /// </summary>
    private static void Kill(EnemyRig rig, Inimigo enemy)
    {
        rig.Touch(enemy, Tags.Missil);
        rig.Runtime.Step(EnemyRig.Frame);
    }

    [Fact]
    public void Probability_zero_never_drops()
    {
        using var rig = new EnemyRig();
        GameObject coin = Coin(rig);
        for (int i = 0; i < 40; i++)
        {
            Inimigo enemy = rig.Enemy<Inimigo>(dropTemplate: coin, probabilidade: 0);
            rig.Runtime.Step(EnemyRig.Frame);
            Kill(rig, enemy);
            Assert.InRange(enemy.drop!.currentNumber, 0, 100);
        }
        Assert.Empty(rig.Copies("Moeda"));
    }

    [Fact]
    public void An_enemy_drops_once_at_most_over_all_its_reuses()
    {
        using var rig = new EnemyRig();
        GameObject coin = Coin(rig);
        Inimigo enemy = rig.Enemy<Inimigo>(dropTemplate: coin, probabilidade: 100, at: new Vector3(1f, 2f, 0f));
        rig.Runtime.Step(EnemyRig.Frame);

        int flights = 0;
        // Even at probability 100 a draw of 100 drops nothing, so one kill may not be enough. Up
        // to 20 flights are allowed, and the loop stops at the first coin.
        while (enemy.drop!.ourosCriados == 0 && flights++ < 20)
        {
            Kill(rig, enemy);
            enemy.GameObject.SetActive(true);
        }
        Assert.Equal(1, enemy.drop.ourosCriados);
        GameObject dropped = Assert.Single(rig.Copies("Moeda"));
        Assert.Equal(new Vector3(1f, 2f, 0f), dropped.Transform.Position);

        for (int i = 0; i < 10; i++)
        {
            Kill(rig, enemy);
            enemy.GameObject.SetActive(true);
        }
        Assert.Single(rig.Copies("Moeda"));
        Assert.Equal(1, enemy.drop.ourosCriados);
    }

    [Fact]
    public void The_draw_runs_over_101_values_so_a_draw_of_100_never_drops()
    {
        using var rig = new EnemyRig();
        GameObject coin = Coin(rig);
        DropSomething drop = null!;
        rig.Runtime.Build(() => drop = new GameObject("Drop").AddComponent<DropSomething>(d =>
        {
            d.objectToSpawn = coin;
            d.probabilidade = 100;
            // With -1 the component can drop again and again, unlike the enemy above, which stops
            // at one.
            d.numMaxSpawns = -1;
        }));
        rig.Runtime.Step(EnemyRig.Frame);

        int drops = 0, hundreds = 0;
        for (int i = 0; i < 3000; i++)
        {
            int before = drop.ourosCriados;
            drop.Drop();
            if (drop.currentNumber == 100) hundreds++;
            if (drop.ourosCriados > before) drops++;
            Assert.Equal(drop.currentNumber < 100, drop.ourosCriados > before);
        }
        // Out of 101 equally likely values, 3000 draws give about 30 hundreds, and the rig's fixed
        // seed keeps the run repeatable. Without a single hundred the test would not have reached
        // its edge case.
        Assert.True(hundreds > 0);
        Assert.Equal(3000 - hundreds, drops);
    }

    [Fact]
    public void Without_a_drop_component_the_death_still_sounds_and_pays()
    {
        using var rig = new EnemyRig();
        Inimigo enemy = rig.Enemy<Inimigo>(e => e.pontos = 40);
        rig.Runtime.Step(EnemyRig.Frame);

        Kill(rig, enemy);

        Assert.Null(enemy.drop);
        Assert.Equal(40, rig.Pontos.pontos);
        Assert.True(rig.Source(1).IsPlaying);
    }

    [Fact]
    public void The_explosion_routine_restarts_the_second_channel_when_both_play()
    {
        using var rig = new EnemyRig();
        rig.Runtime.Step(EnemyRig.Frame);
        ExplosionChannels.TocaExplosao();
        ExplosionChannels.TocaExplosao();
        // Half a second into one-second clips, both channels are still playing, so the third call
        // finds neither free.
        rig.Runtime.StepSeconds(0.5f);
        float before = rig.Source(9).Time;
        int version = rig.Source(9).PlayVersion;

        ExplosionChannels.TocaExplosao();

        Assert.True(before > 0.3f);
        Assert.Equal(version + 1, rig.Source(9).PlayVersion);
        Assert.True(rig.Source(9).Time < before);
        Assert.True(rig.Source(1).IsPlaying);
    }
}
