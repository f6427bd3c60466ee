/*
 * Checks how EstadoDasFases loads, holds and saves the open flags of levels two to six. Each test
 * adds one to a bare runtime through StartLevels, sets its flags by hand, moves time on and reads
 * the estadoFase keys back from disk. Saves follow game time: the first after one second, later
 * ones two seconds apart, none while TimeScale is 0, and one more at shutdown.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class LevelStateTests
{
    private static readonly string[] s_keys = ["estadoFase2", "estadoFase3", "estadoFase4", "estadoFase5", "estadoFase6"];

    /// <summary>
    /// Steps one frame before handing the component back, so the timings in the tests start one
    /// frame in.
    /// </summary>
    private static EstadoDasFases StartLevels(Runtime rt)
    {
        rt.Build(() => new GameObject("level state").AddComponent<EstadoDasFases>());
        rt.Step();
        return EstadoDasFases.Instance!;
    }

    /// <summary>
    /// The order, level two first, must match the expected arrays in the tests.
    /// </summary>
    private static bool[] Flags(EstadoDasFases f) => [f.fase2, f.fase3, f.fase4, f.fase5, f.fase6];

    private static void Open(EstadoDasFases f, int level)
    {
        switch (level)
        {
            case 2: f.fase2 = true; break;
            case 3: f.fase3 = true; break;
            case 4: f.fase4 = true; break;
            case 5: f.fase5 = true; break;
            case 6: f.fase6 = true; break;
        }
    }

    [Fact]
    public void A_fresh_install_has_only_level_one_open_and_writes_the_closed_levels_after_one_second()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadoDasFases fases = StartLevels(rt);

        Assert.Equal([false, false, false, false, false], Flags(fases));
        // Together with the 0.2 seconds below this brackets the first save: nothing at 0.9
        // seconds, everything by 1.1.
        rt.StepSeconds(0.9f);
        Assert.False(profile.OnDisk);

        rt.StepSeconds(0.2f);
        foreach (string key in s_keys) Assert.Equal(0, profile.DiskInt(key));
    }

    /// <summary>
    /// Level four is open in the first row while two and three are closed, so no level is inferred
    /// from another. In the third row a stored 5 counts as open and a stored 0 as closed.
    /// </summary>
    [Theory]
    [InlineData("""{"estadoFase4": 1}""", false, false, true, false, false)]
    [InlineData("""{"estadoFase2": 1, "estadoFase3": 1}""", true, true, false, false, false)]
    [InlineData("""{"estadoFase6": 5, "estadoFase5": 0}""", false, false, false, false, true)]
    [InlineData("""{"estadoFase2": 1, "estadoFase3": 1, "estadoFase4": 1, "estadoFase5": 1, "estadoFase6": 1}""", true, true, true, true, true)]
    public void Each_level_is_read_back_on_its_own(string settings, bool f2, bool f3, bool f4, bool f5, bool f6)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(settings);
        Assert.Equal([f2, f3, f4, f5, f6], Flags(StartLevels(profile.NewRuntime())));
    }

    [Fact]
    public void Levels_opened_one_by_one_reach_disk_with_the_next_save_two_seconds_apart()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadoDasFases fases = StartLevels(rt);
        // Goes just past the first save at one second, so each two-second wait in the loop crosses
        // one later save with about 0.2 seconds to spare.
        rt.StepSeconds(1.2f);

        for (int level = 2; level <= 6; level++)
        {
            Open(fases, level);
            Assert.Equal(0, profile.DiskInt("estadoFase" + level));

            rt.StepSeconds(2f);
            for (int n = 2; n <= 6; n++) Assert.Equal(n <= level ? 1 : 0, profile.DiskInt("estadoFase" + n));
        }
    }

    [Fact]
    public void A_level_opened_on_the_paused_victory_screen_survives_quitting_from_there()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        EstadoDasFases fases = StartLevels(rt);
        rt.StepSeconds(1.2f);

        fases.fase2 = true;
        Time.TimeScale = 0f;
        // At normal speed five seconds would cover at least two saves; with time stopped the disk
        // still holds 0.
        rt.StepSeconds(5f);
        Assert.Equal(0, profile.DiskInt("estadoFase2"));

        // No frame runs between the pause and this call, so the 1 on disk comes from the shutdown
        // itself.
        rt.Shutdown();
        Assert.Equal(1, profile.DiskInt("estadoFase2"));
        Assert.True(StartLevels(profile.NewRuntime()).fase2);
    }
}
