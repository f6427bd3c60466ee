/*
 * Checks when SpawnShomething rolls for a copy and how chance, cap, time scale and deactivation
 * affect it. Spawner registers a template and places a spawner that copies it; the tests feed
 * frames of known length and read the spawner's own counters. Copies counts the live objects in
 * the runtime, as a check on those counters that does not depend on them.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Xunit;

namespace Wingfire.Game.Tests.Level;

public class SpawnShomethingTests
{
    private static SpawnShomething Spawner(LevelRig rig, float coolDown, int probabilidade, int max)
    {
        GameObject template = null!;
        // Made before the spawner, whose configuration below reads the variable as soon as it
        // runs.
        rig.Runtime.Build(() => template = GameObject.CreateTemplate("PowerUp"));
        return rig.Component<SpawnShomething>("SpawnShomething", s =>
        {
            s.objectToSpawn = template;
            s.coolDownToSpawn = coolDown;
            s.probabilidade = probabilidade;
            s.numMaxSpawns = max;
        }, new Vector3(1f, 4f, 0f));
    }

    private static int Copies(LevelRig rig)
    {
        int n = 0;
        foreach (GameObject go in rig.Runtime.Objects)
        {
            // The template bears the same name as its copies, so it has to be left out, as do
            // destroyed copies.
            if (go.Name == "PowerUp" && go.IsAlive && !go.IsTemplateObject) n++;
        }
        return n;
    }

    [Fact]
    public void The_first_roll_comes_on_the_first_frame_past_the_cooldown()
    {
        using var rig = new LevelRig();
        SpawnShomething spawner = Spawner(rig, 1f, 100, 10);

        // A steady 0.25 s per frame: exactly 1.0 s after the 4th frame is not more than the cooldown.
        for (int frame = 1; frame <= 4; frame++)
        {
            // 0.25 is exact in binary, so four frames add up to exactly 1 and the test really
            // meets the edge of the comparison.
            rig.Runtime.Step(0.25f);
            Assert.Equal(0, spawner.powerUpsCriados);
        }
        rig.Runtime.Step(0.25f);

        Assert.Equal(1, spawner.powerUpsCriados);
        // The timer restarts from zero: the 0.25 s gathered beyond the cooldown is dropped and not
        // carried over.
        Assert.Equal(0f, spawner.currentCoolDown);
        Assert.False(spawner.canSpawn);
        foreach (GameObject go in rig.Runtime.Objects)
        {
            if (go.Name == "PowerUp" && !go.IsTemplateObject) Assert.Equal(new Vector3(1f, 4f, 0f), go.Transform.Position);
        }
    }

    /// <summary>
    /// Of 8 rolls, a chance of 100 passes all and 0 none. A cap of 0 allows no copy and 3 stops
    /// after the third, while -1 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 8)]
    [InlineData(0, 10, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(100, 3, 3)]
    [InlineData(100, -1, 8)]
    public void Chance_and_cap_decide_how_many_copies_appear(int probabilidade, int max, int expected)
    {
        using var rig = new LevelRig();
        SpawnShomething spawner = Spawner(rig, 0.5f, probabilidade, max);

        // 8 rolls: one each 31 frames (more than 0.5 s gathered), with a frame to spare.
        rig.Runtime.StepFrames(8 * 31 + 1);

        Assert.Equal(expected, spawner.powerUpsCriados);
        Assert.Equal(expected, Copies(rig));
        // Draws run from 0 to 99, which is why a chance of 100 passes on each of them and 0 on
        // none.
        Assert.InRange(spawner.currentNumber, 0, 99);
    }

    [Fact]
    public void At_time_scale_zero_nothing_gathers()
    {
        using var rig = new LevelRig();
        SpawnShomething spawner = Spawner(rig, 0.5f, 100, 10);
        rig.Runtime.Step(LevelRig.Frame);
        Time.TimeScale = 0f;

        rig.Runtime.StepFrames(120);

        // Only the frame before the stop has been gathered, so the cooldown runs on scaled time.
        Assert.Equal(LevelRig.Frame, spawner.currentCoolDown, 4);
        Assert.Equal(0, spawner.powerUpsCriados);
    }

    [Fact]
    public void A_switched_off_spawner_keeps_its_timer_and_counts()
    {
        using var rig = new LevelRig();
        SpawnShomething spawner = Spawner(rig, 0.5f, 100, 10);
        rig.Runtime.StepFrames(20);
        float gathered = spawner.currentCoolDown;
        spawner.GameObject.SetActive(false);

        rig.Runtime.StepFrames(120);
        Assert.Equal(gathered, spawner.currentCoolDown);
        spawner.GameObject.SetActive(true);
        rig.Runtime.StepFrames(12);

        // 20 + 12 frames make about 0.53 s, past the 0.5 s cooldown. Had the timer restarted on
        // reactivation, 12 frames would be only 0.2 s and nothing would have appeared.
        Assert.Equal(1, spawner.powerUpsCriados);
    }
}
