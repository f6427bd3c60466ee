/*
 * Checks how a pooled object ends its life and passes on the end of its spawning. Spawned builds a
 * one-copy pool through PoolFixture.Gun and switches the copy on, and the tests then step the
 * runtime by frames and read ActiveSelf, or call the object directly. The reactivation test uses
 * no pool and builds its own small hierarchy.
 */
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Toolkit.PoolFixture;

namespace Wingfire.Engine.Tests.Toolkit;

public class PoolableObjectTests
{
    private static GameObject Spawned(Runtime rt, float lifeTime)
    {
        (_, ObjectPool pool) = Gun(rt, 1, false, Shot(lifeTime: lifeTime));
        // The pool holds one copy and may not grow, so this first request gets that copy;
        // switching it on starts its lifetime.
        GameObject shot = pool.GetPooledObject()!;
        shot.SetActive(true);
        return shot;
    }

    [Fact]
    public void With_a_lifetime_it_deactivates_itself_after_that_much_game_time_from_each_activation()
    {
        Runtime rt = Fresh();
        GameObject shot = Spawned(rt, 0.5f);
        // Frames last 1/60 s: 29 are about 0.483 s, and the 30th reaches 0.5 s.
        rt.StepFrames(29);
        Assert.True(shot.ActiveSelf);
        rt.StepFrames(1);
        Assert.False(shot.ActiveSelf);

        // Frames spent inactive must not count towards the next lifetime.
        rt.StepFrames(100);
        shot.SetActive(true);
        rt.StepFrames(29);
        Assert.True(shot.ActiveSelf);
        rt.StepFrames(1);
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void Its_lifetime_stands_still_while_the_game_is_frozen()
    {
        Runtime rt = Fresh();
        GameObject shot = Spawned(rt, 0.5f);
        rt.Clock.TimeScale = 0f;
        rt.StepFrames(120);
        Assert.True(shot.ActiveSelf);
    }

    [Fact]
    public void Without_a_lifetime_it_stays_until_something_deactivates_it()
    {
        Runtime rt = Fresh();
        GameObject shot = Spawned(rt, 0f);
        rt.StepFrames(600);
        Assert.True(shot.ActiveSelf);
        shot.GetComponent<PoolableObject>()!.Deactivate();
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void Spawn_complete_reaches_every_behaviour_with_the_hook_and_the_subscribers()
    {
        Runtime rt = Fresh();
        GameObject shot = Spawned(rt, 0f);
        PoolableObject poolable = shot.GetComponent<PoolableObject>()!;
        int heard = 0;
        // A wrong sender would add 100, so a total of 2 means two calls with the right one.
        poolable.SpawnCompleted += p => heard += p == poolable ? 1 : 100;
        poolable.NotifySpawnComplete();
        poolable.NotifySpawnComplete();
        Assert.Equal(2, shot.GetComponent<ShotProbe>()!.SpawnCompletes);
        Assert.Equal(2, heard);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Reactivate_switches_its_own_object_on_when_its_flag_says_so(bool flag, bool expectedActive)
    {
        Runtime rt = Fresh();
        var parent = new GameObject("shot");
        var trail = new GameObject("trail", parent.Transform);
        ReactivateOnSpawn r = trail.AddComponent<ReactivateOnSpawn>(c => c.ShouldReactivate = flag);
        trail.SetActive(false);
        r.Reactivate();
        Assert.Equal(expectedActive, trail.ActiveSelf);
    }
}
