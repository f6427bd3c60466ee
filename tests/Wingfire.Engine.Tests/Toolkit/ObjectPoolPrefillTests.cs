/*
 * Checks that a pool whose object is switched off while being built stays empty until Prefill is
 * called, and that waking the object later adds nothing to what Prefill made.
 */
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Toolkit.PoolFixture;

namespace Wingfire.Engine.Tests.Toolkit;

public class ObjectPoolPrefillTests
{
    [Fact]
    public void A_pool_on_a_switched_off_object_prefilled_holds_its_copies_and_its_waking_makes_no_more()
    {
        Runtime rt = Fresh();
        GameObject template = Shot();
        GameObject gun = null!;
        ObjectPool pool = null!;
        rt.Build(() =>
        {
            gun = new GameObject("wave");
            pool = gun.AddComponent<ObjectPool>(p =>
            {
                p.Templates.Add(template);
                p.InitialSize = 4;
            });
            gun.SetActive(false);
        });
        Assert.Empty(pool.Objects);

        pool.Prefill();
        // The second call must find the pool full: four copies, not eight.
        pool.Prefill();
        Assert.Equal(4, pool.Objects.Count);
        Assert.All(pool.Objects, copy => Assert.Equal(0, copy.GetComponent<ShotProbe>()!.Awakes));

        // Counting the runtime's objects also catches extra ones made outside the pool's list.
        int objects = rt.ObjectCount;
        gun.SetActive(true);
        rt.Step(1f / 60f);
        Assert.Equal(4, pool.Objects.Count);
        Assert.Equal(objects, rt.ObjectCount);
    }
}
