/*
 * Checks the fan weapon, its shared pool and the life of its bullets over simulated time. A weapon
 * fires in its first frame and then every two seconds, and a bullet retires after three, so two
 * volleys overlap for one second in each beat. Most timings here follow from that: 2.1 s is just
 * past the second volley, 3.1 s just past the first retirement and 4.1 s just past the third
 * volley. Bullets are reused in list order, which lets tests follow one by its index.
 */
using Wingfire.Engine;
using Wingfire.Game.Weapons;
using Xunit;

namespace Wingfire.Game.Tests.Weapons;

public class FanWeaponTests
{
    /// <summary>
    /// Decimal places compared; directions come from trigonometry and the expected values are
    /// rounded.
    /// </summary>
    private const int Precision = 4;

    /// <summary>
    /// Eleven bullets leave ten gaps, 180 / 10 = 18 degrees. Angles run clockwise from straight up,
    /// so bullet i points along the sine and cosine of 90 + 18i: bullet 1, at 108 degrees, gives
    /// (0.95106, -0.30902).
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(1, 0.95106f, -0.30902f)]
    [InlineData(2, 0.80902f, -0.58779f)]
    [InlineData(5, 0f, -1f)]
    [InlineData(8, -0.80902f, -0.58779f)]
    [InlineData(10, -1f, 0f)]
    public void Default_volley_is_eleven_bullets_18_degrees_apart_from_right_through_down_to_left(int index, float x, float y)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        FanRig.Weapon(runtime, new Vector3(0.5f, 3f));

        runtime.Step(WeaponRig.Frame);

        Assert.Equal(11, pool.bullets.Count);
        Assert.Equal(11, FanRig.InFlight(pool));
        GameObject bullet = pool.bullets[index];
        Assert.Equal(new Vector3(0.5f, 3f), bullet.Transform.Position);
        Vector2 d = FanRig.Direction(bullet);
        Assert.Equal(x, d.X, Precision);
        Assert.Equal(y, d.Y, Precision);
    }

    /// <summary>
    /// bulletsAmount counts the gaps, so a volley has one bullet more: 0 gives a single bullet at
    /// the start angle, and -1 or less gives none. With 2 gaps from 270 to 90 the step is -90,
    /// giving left, down, right. A full circle of 4 gaps fires up twice, as its first and last
    /// angles coincide.
    /// </summary>
    [Theory]
    [InlineData(0, 90f, 270f, new[] { 1f, 0f })]
    [InlineData(0, 180f, 270f, new[] { 0f, -1f })]
    [InlineData(-1, 90f, 270f, new float[0])]
    [InlineData(-5, 90f, 270f, new float[0])]
    [InlineData(2, 270f, 90f, new[] { -1f, 0f, 0f, -1f, 1f, 0f })]
    [InlineData(4, 0f, 360f, new[] { 0f, 1f, 1f, 0f, 0f, -1f, -1f, 0f, 0f, 1f })]
    public void Count_and_sense_of_the_fan_follow_bulletsAmount_and_the_two_angles(int amount, float start, float end, float[] directions)
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        FanRig.Weapon(runtime, Vector3.Zero, a =>
        {
            a.bulletsAmount = amount;
            a.startAngle = start;
            a.endAngle = end;
        });

        runtime.Step(WeaponRig.Frame);

        // The expected directions are a flat list of x and y pairs, so its length is twice the
        // number of bullets.
        Assert.Equal(directions.Length / 2, FanRig.InFlight(pool));
        for (int i = 0; i < directions.Length / 2; i++)
        {
            Vector2 d = FanRig.Direction(pool.bullets[i]);
            Assert.Equal(directions[2 * i], d.X, Precision);
            Assert.Equal(directions[2 * i + 1], d.Y, Precision);
        }
    }

    [Fact]
    public void A_weapon_off_the_screen_plane_gives_the_shortened_direction_of_its_3d_aim()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        // A single bullet aimed right. The aim has length 1 across the screen and 1 in depth, so
        // its 3D length is the square root of 2, and dropping the depth after normalising leaves
        // about 0.7071.
        FanRig.Weapon(runtime, new Vector3(0f, 0f, 1f), a => a.bulletsAmount = 0);

        runtime.Step(WeaponRig.Frame);

        Vector2 d = FanRig.Direction(pool.bullets[0]);
        Assert.Equal(1f / System.MathF.Sqrt(2f), d.X, Precision);
        Assert.Equal(0f, d.Y, Precision);
    }

    [Fact]
    public void Bullets_fly_along_their_direction_at_their_speed_and_retire_after_three_seconds()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime, moveSpeed: 2f);
        FanRig.Weapon(runtime, Vector3.Zero);
        runtime.Step(WeaponRig.Frame);

        runtime.StepFrames(60);
        // Bullet 5 is the middle of the eleven and flies straight down: 60 frames at speed 2 take
        // it 2 units.
        GameObject down = pool.bullets[5];
        Assert.Equal(0f, down.Transform.Position.X, 3);
        Assert.Equal(-2f, down.Transform.Position.Y, 3);

        // Now 178 frames after the volley, just short of the 180 that make three seconds; the 3
        // frames below pass that mark.
        runtime.StepFrames(2 * 60 - 2);
        Assert.True(down.ActiveSelf);
        runtime.StepFrames(3);
        Assert.False(down.ActiveSelf);
    }

    [Fact]
    public void Pool_grows_to_the_bullets_in_flight_and_then_reuses_retired_ones()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        FanRig.Weapon(runtime, Vector3.Zero);

        // Volleys at 0 s and 2 s are both in flight, so the pool has had to grow to 22.
        runtime.StepSeconds(2.1f);
        Assert.Equal(22, pool.bullets.Count);
        Assert.Equal(22, FanRig.InFlight(pool));

        // At 3.1 s the first volley has retired and only the second still flies.
        runtime.StepSeconds(1f);
        Assert.Equal(11, FanRig.InFlight(pool));

        GameObject first = pool.bullets[0];
        // The volley at 4 s takes the eleven retired bullets, so the list keeps its size and its
        // first entry flies again.
        runtime.StepSeconds(1f);
        Assert.Equal(22, pool.bullets.Count);
        Assert.Same(first, pool.bullets[0]);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void Over_a_minute_of_fire_from_two_weapons_the_shared_pool_stays_at_the_peak_in_flight()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime, moveSpeed: 3f);
        FanRig.Weapon(runtime, new Vector3(-1f, 3f));
        FanRig.Weapon(runtime, new Vector3(1f, 3f), a => a.bulletsAmount = 6);

        int peak = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            runtime.Step(WeaponRig.Frame);
            peak = System.Math.Max(peak, FanRig.InFlight(pool));
        }

        // The weapons fire 11 and 6 + 1 = 7 bullets per beat, and two volleys of each overlap: 2 *
        // 18 = 36.
        Assert.Equal(2 * (11 + 7), peak);
        Assert.Equal(peak, pool.bullets.Count);
        // Ten more seconds of fire must create nothing, which would catch objects left behind
        // outside the pool's list.
        int objects = runtime.ObjectCount;
        runtime.StepSeconds(10f);
        Assert.Equal(objects, runtime.ObjectCount);
    }

    [Fact]
    public void A_bullet_that_hits_the_ship_disappears_at_once_and_comes_back_with_a_fresh_life()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime, moveSpeed: 3f);
        FanRig.Weapon(runtime, Vector3.Zero);
        GameObject ship = WeaponRig.Target(runtime, "Player", new Vector3(2f, 0f), size: 0.4f);
        runtime.Step(WeaponRig.Frame);
        GameObject right = pool.bullets[0];

        // At speed 3 the bullet covers 2.1 units in this time, enough to reach the ship at x = 2.
        // The other ten fly clear of it.
        runtime.StepSeconds(0.7f);
        Assert.False(right.ActiveSelf);
        Assert.Equal(10, FanRig.InFlight(pool));
        // Out of the way, so that the bullet's second flight is not cut short as well.
        ship.SetActive(false);

        runtime.StepSeconds(1.4f);
        Assert.True(right.ActiveSelf);
        // The volley at 2 s reuses the one free bullet and adds ten: 11 + 10 = 21.
        Assert.Equal(21, pool.bullets.Count);

        // Its first flight's retirement, due at 3 s, was cancelled: the new flight lasts its own 3 s, to 5 s.
        runtime.StepSeconds(1.4f);
        Assert.True(right.ActiveSelf);
        // This brings the time to 4.9 s, just before the second flight ends; the last step reaches
        // 5.1 s.
        runtime.StepSeconds(1.4f);
        Assert.True(right.ActiveSelf);
        runtime.StepSeconds(0.2f);
        Assert.False(right.ActiveSelf);
    }

    [Fact]
    public void Every_weapon_draws_from_the_pool_created_last()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool first = FanRig.Pool(runtime);
        BulletPool last = FanRig.Pool(runtime);
        FanRig.Weapon(runtime, Vector3.Zero);

        runtime.Step(WeaponRig.Frame);

        Assert.Same(last, BulletPool.bulletPoolInstance);
        // The earlier pool gets no requests at all, rather than a share of them.
        Assert.Empty(first.bullets);
        Assert.Equal(11, last.bullets.Count);
    }

    [Fact]
    public void A_pool_that_may_not_grow_ends_the_volley_when_every_bullet_flies()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        FanRig.Weapon(runtime, Vector3.Zero);
        runtime.Step(WeaponRig.Frame);
        // Growth is forbidden only after the first volley has filled the pool with its eleven
        // bullets.
        pool.notEnoughBulletsInPool = false;

        runtime.StepSeconds(2.1f);
        Assert.Equal(11, pool.bullets.Count);
        // A pool with no free bullet and no leave to grow answers null, which the weapon has to
        // accept.
        Assert.Null(pool.GetBullet());

        // Had the volley at 2 s fired anything, it would still be flying at 3.1 s.
        runtime.StepSeconds(1f);
        Assert.Equal(0, FanRig.InFlight(pool));

        // By the volley at 4 s all eleven are free again, so a full fan fires without growth.
        runtime.StepSeconds(1f);
        Assert.Equal(11, pool.bullets.Count);
        Assert.Equal(11, FanRig.InFlight(pool));
    }

    [Fact]
    public void A_weapon_switched_off_fires_nothing_and_keeps_its_beat_when_switched_back_on()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        ArmaBulletHell arma = FanRig.Weapon(runtime, Vector3.Zero);
        runtime.Step(WeaponRig.Frame);
        arma.GameObject.SetActive(false);

        // The beat at 2 s passes while the weapon is off, and the first volley retires at 3 s.
        runtime.StepSeconds(3.5f);
        Assert.Equal(11, pool.bullets.Count);
        Assert.Equal(0, FanRig.InFlight(pool));

        arma.GameObject.SetActive(true);
        // At 3.9 s nothing has fired, so switching back on does not itself start a volley. The
        // next one comes at 4 s, on the original beat.
        runtime.StepSeconds(0.4f);
        Assert.Equal(0, FanRig.InFlight(pool));
        runtime.StepSeconds(0.2f);
        Assert.Equal(11, FanRig.InFlight(pool));
    }

    [Fact]
    public void A_weapon_in_a_scene_without_a_pool_fires_nothing_not_even_from_an_earlier_runs_pool()
    {
        BulletPool earlier;
        // The first run is disposed before the second begins; a shared pool reference surviving it
        // would let the new weapon draw bullets from a dead run.
        using (Runtime before = WeaponRig.NewRuntime())
        {
            earlier = FanRig.Pool(before);
            before.Step(WeaponRig.Frame);
        }
        using Runtime runtime = WeaponRig.NewRuntime();
        FanRig.Weapon(runtime, Vector3.Zero);

        // Long enough for the beats at 0, 2 and 4 s, each of which must pass without an exception
        // or a new object.
        runtime.StepSeconds(4.5f);

        Assert.Empty(earlier.bullets);
        Assert.Equal(1, runtime.ObjectCount);
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    [Fact]
    public void A_pool_asked_for_bullets_before_its_first_frame_keeps_them()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        GameObject early = pool.GetBullet()!;

        runtime.Step(WeaponRig.Frame);

        Assert.Same(early, Assert.Single(pool.bullets));
        // The same bullet comes back because it was never switched on: the pool treats a bullet as
        // free while it is inactive, not until it is handed out.
        Assert.Same(early, pool.GetBullet());
    }

    [Fact]
    public void A_bullet_destroyed_by_other_code_is_never_handed_out_again()
    {
        using Runtime runtime = WeaponRig.NewRuntime();
        BulletPool pool = FanRig.Pool(runtime);
        runtime.Step(WeaponRig.Frame);
        GameObject gone = pool.GetBullet()!;
        EngineObject.Destroy(gone);
        // The frame lets the destruction take effect before the pool is asked again.
        runtime.Step(WeaponRig.Frame);

        GameObject next = pool.GetBullet()!;

        Assert.True(next.IsAlive);
        Assert.NotSame(gone, next);
        // The dead entry has left the list too, so it holds the new bullet alone.
        Assert.Same(next, Assert.Single(pool.bullets));
    }
}
