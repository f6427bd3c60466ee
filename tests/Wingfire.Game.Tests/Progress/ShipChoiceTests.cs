/*
 * Checks that CharacterSelect starts each run with no ship chosen and saves the choice on a timer.
 * StartShips puts one in a bare runtime; the tests set its flags directly, move time on and
 * compare them with the estado keys on disk. Saves run on game time, so they stop while TimeScale
 * is 0.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class ShipChoiceTests
{
    private static CharacterSelect StartShips(Runtime rt)
    {
        rt.Build(() => new GameObject("ship choice").AddComponent<CharacterSelect>());
        rt.Step();
        return CharacterSelect.Instance!;
    }

    [Fact]
    public void Every_run_begins_with_no_ship_chosen_whatever_the_store_holds()
    {
        using var profile = new ProgressProfile();
        // All three ships are marked as chosen, so reading any of them back would fail the test.
        profile.WriteSettings("""{"estadoRoss": 1, "estadoSam": 1, "estadoMichael": 1}""");
        Runtime rt = profile.NewRuntime();
        CharacterSelect ships = StartShips(rt);

        Assert.False(ships.ross);
        Assert.False(ships.sam);
        Assert.False(ships.michael);

        // The first save, after one second, overwrites the stored marks with 0.
        rt.StepSeconds(1.1f);
        Assert.Equal(0, profile.DiskInt("estadoRoss"));
        Assert.Equal(0, profile.DiskInt("estadoSam"));
        Assert.Equal(0, profile.DiskInt("estadoMichael"));
    }

    [Fact]
    public void The_choice_is_written_and_flushed_every_two_seconds()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        CharacterSelect ships = StartShips(rt);
        rt.StepSeconds(1.2f);

        ships.michael = true;
        Assert.Equal(0, profile.DiskInt("estadoMichael"));
        rt.StepSeconds(2f);
        Assert.Equal(1, profile.DiskInt("estadoMichael"));
        Assert.Equal(0, profile.DiskInt("estadoRoss"));

        ships.michael = false;
        ships.sam = true;
        Time.TimeScale = 0f;
        // Longer than a save interval, yet the disk keeps the earlier choice because game time
        // stands still.
        rt.StepSeconds(3f);
        Assert.Equal(1, profile.DiskInt("estadoMichael"));
        Time.TimeScale = 1f;
        // One full interval of running time is enough for both changes, the cleared ship and the
        // new one, to be written.
        rt.StepSeconds(2f);
        Assert.Equal(0, profile.DiskInt("estadoMichael"));
        Assert.Equal(1, profile.DiskInt("estadoSam"));
    }
}
