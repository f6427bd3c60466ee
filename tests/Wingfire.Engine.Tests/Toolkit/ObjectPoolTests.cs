/*
 * Checks how an ObjectPool fills, hands out, takes back, grows and survives scene loads. A copy's
 * active flag is what marks it as in use: GetPooledObject returns an inactive copy and leaves it
 * inactive, the caller activates it, and deactivating gives it back. Most tests build a gun with a
 * pool through the shared fixture, then drain it by activating what they are given.
 */
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Toolkit.PoolFixture;

namespace Wingfire.Engine.Tests.Toolkit;

public class ObjectPoolTests
{
    [Fact]
    public void It_fills_at_creation_and_hands_out_inactive_copies_whose_creation_waits_for_their_first_use()
    {
        Runtime rt = Fresh();
        (_, ObjectPool pool) = Gun(rt, 3, false, Shot());
        Assert.Equal(3, pool.Objects.Count);

        GameObject first = pool.GetPooledObject()!;
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, first.GetComponent<ShotProbe>()!.Awakes);
        Assert.Same(first, pool.GetPooledObject()); // not activated: still free

        first.SetActive(true);
        Assert.Equal(1, first.GetComponent<ShotProbe>()!.Awakes);
        GameObject second = pool.GetPooledObject()!;
        Assert.NotSame(first, second);

        first.SetActive(false); // deactivating returns it
        second.SetActive(true);
        // Both copies have been used by now, yet the one switched off is chosen before the third,
        // still untouched one.
        Assert.Same(first, pool.GetPooledObject());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void With_every_copy_in_use_it_grows_only_when_allowed(bool growth, int expectedCopies)
    {
        Runtime rt = Fresh();
        (_, ObjectPool pool) = Gun(rt, 2, growth, Shot());
        // Each copy is activated before the next request, or the same one would be returned twice.
        pool.GetPooledObject()!.SetActive(true);
        pool.GetPooledObject()!.SetActive(true);

        GameObject? third = pool.GetPooledObject();
        Assert.Equal(growth, third is not null);
        Assert.Equal(expectedCopies, pool.Objects.Count);
        if (third is not null) Assert.False(third.ActiveSelf);
    }

    [Fact]
    public void Its_copies_live_under_a_root_container_that_does_not_move_with_the_gun()
    {
        Runtime rt = Fresh();
        (GameObject ship, ObjectPool pool) = Gun(rt, 1, true, Shot());
        GameObject shot = pool.GetPooledObject()!;
        shot.Transform.Position = new Vector3(3, 3);
        shot.SetActive(true);

        ship.Transform.Position = new Vector3(-5, 7);
        rt.Step();
        // The ship moved and a step ran, yet the shot keeps its world position because its parent
        // is the container, not the ship.
        Assert.Equal(new Vector3(3, 3), shot.Transform.Position);
        Assert.Null(pool.Container!.Transform.Parent);
        Assert.Same(pool.Container.Transform, shot.Transform.Parent);
    }

    [Fact]
    public void Several_templates_take_turns()
    {
        Runtime rt = Fresh();
        (_, ObjectPool pool) = Gun(rt, 2, false, Shot("red"), Shot("blue"));
        string[] names = new string[4];
        for (int i = 0; i < 4; i++)
        {
            GameObject go = pool.GetPooledObject()!;
            names[i] = go.Name;
            go.SetActive(true);
        }
        // The size counts per template: 2 for each of two templates makes four copies, handed out
        // alternately, and the fifth request gets null.
        Assert.Equal(["red", "blue", "red", "blue"], names);
        Assert.Null(pool.GetPooledObject());
    }

    [Fact]
    public void A_pool_without_templates_is_an_error_and_hands_out_nothing()
    {
        Runtime rt = new(new RuntimeOptions { Seed = 1 });
        (_, ObjectPool pool) = Gun(rt, 5, true);
        Assert.Null(pool.GetPooledObject());
        Assert.Equal(1, rt.Log.Errors);
    }

    [Fact]
    public void A_destroyed_copy_is_forgotten_and_replaced_when_growth_is_allowed()
    {
        Runtime rt = Fresh();
        (_, ObjectPool pool) = Gun(rt, 1, true, Shot());
        GameObject only = pool.GetPooledObject()!;
        EngineObject.Destroy(only);
        // The step lets the destruction take effect before the pool is asked again.
        rt.Step();
        GameObject next = pool.GetPooledObject()!;
        Assert.NotSame(only, next);
        Assert.True(next.IsAlive);
        // One copy lost and one made leaves one, so the dead copy no longer sits in the list.
        Assert.Single(pool.Objects);
    }

    [Fact]
    public void A_pool_that_survives_scene_loads_keeps_its_copies()
    {
        ObjectPool pool = null!;
        Runtime rt = Fresh(
            new SceneDefinition("A", r =>
            {
                (GameObject ship, ObjectPool p) = Gun(r, 2, false, Shot());
                EngineObject.DontDestroyOnLoad(ship);
                pool = p;
            }),
            new SceneDefinition("B", _ => { }));
        // Scene A's builder assigns the pool, so this load has to come before its first use.
        rt.LoadSceneNow(0);
        pool.GetPooledObject();
        rt.LoadScene("B");
        rt.Step();
        // Only the ship was marked to survive; the container is a separate root object and must
        // outlive scene A as well.
        Assert.True(pool.Container!.IsAlive);
        Assert.Equal(2, pool.Objects.Count);
        Assert.NotNull(pool.GetPooledObject());
    }

    [Fact]
    public void A_copy_of_the_gun_fills_a_pool_of_its_own()
    {
        Runtime rt = Fresh();
        (GameObject ship, ObjectPool pool) = Gun(rt, 2, false, Shot());
        GameObject twin = EngineObject.Instantiate(ship);
        ObjectPool twinPool = twin.GetComponentInChildren<ObjectPool>()!;
        // Sharing one container would mix the two guns' copies; each pool keeps two of its own.
        Assert.NotSame(pool.Container, twinPool.Container);
        Assert.Equal(2, twinPool.Objects.Count);
        Assert.Equal(2, pool.Objects.Count);
    }
}
