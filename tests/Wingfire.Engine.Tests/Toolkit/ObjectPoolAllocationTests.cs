/*
 * Measures the managed bytes the current thread allocates while a pool grows and while copies get
 * their spawn notice. Each test first does the same work once unmeasured, so one-off costs stay
 * out of the count, then takes the difference of two readings around the step under test.
 */
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Toolkit.PoolFixture;

namespace Wingfire.Engine.Tests.Toolkit;

public class ObjectPoolAllocationTests
{
    [Fact]
    public void A_copy_made_when_the_pool_grows_in_play_costs_no_more_than_the_copy_itself()
    {
        Runtime rt = Fresh();
        GameObject shot = Shot();
        (_, ObjectPool pool) = Gun(rt, 4, true, shot);
        // Activating each copy keeps it from being handed out again, so the fifth request finds
        // all four in use and must grow the pool.
        for (int i = 0; i < 5; i++) pool.GetPooledObject()!.SetActive(true); // the fifth grows the lists once

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        GameObject grown = pool.GetPooledObject()!;
        long growth = System.GC.GetAllocatedBytesForCurrentThread() - before;
        grown.SetActive(true);

        // The yardstick is the same template copied under the same container and switched off,
        // without the pool's bookkeeping.
        before = System.GC.GetAllocatedBytesForCurrentThread();
        GameObject plain = EngineObject.Instantiate(shot, pool.Container!.Transform);
        plain.SetActive(false);
        long copy = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // Four at the start plus two grown; the plain copy was not made by the pool and is not
        // counted.
        Assert.Equal(6, pool.Objects.Count);
        Assert.Equal(copy, growth);
    }

    [Fact]
    public void A_spawn_notice_to_copies_whose_behaviours_do_not_take_it_allocates_nothing()
    {
        Runtime rt = Fresh();
        GameObject mine = GameObject.CreateTemplate("mina");
        mine.AddComponent<PoolableObject>();
        mine.AddComponent<Drifter>();
        mine.AddComponent<Drifter>();
        (_, ObjectPool pool) = Gun(rt, 4, false, mine);
        var copies = new PoolableObject[4];
        for (int i = 0; i < copies.Length; i++)
        {
            GameObject copy = pool.GetPooledObject()!;
            copy.SetActive(true);
            copies[i] = copy.GetComponent<PoolableObject>()!;
        }
        // Warms up the notice's path, so only the other three copies are measured.
        copies[0].NotifySpawnComplete();

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < copies.Length; i++) copies[i].NotifySpawnComplete();
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>A behaviour with no spawn notice of its own.</summary>
    private sealed class Drifter : Behaviour
    {
        public float Speed;

        protected override void Update() => Speed += 0f;
    }
}
