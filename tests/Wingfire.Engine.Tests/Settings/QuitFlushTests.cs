/*
 * Runs a Runtime over a temporary profile folder, writes through PlayerPrefs or a component, ends
 * the run with Shutdown and looks at what reached the file. The results are read through a new
 * SettingsStore on the same folder, which shares no memory with the run, so a value it returns
 * came from the file.
 */
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>The end of a run: what was written and not yet flushed, and what the quit itself writes, reaches the disk.</summary>
public class QuitFlushTests
{
    private static Runtime Run(TempFolder folder) => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ProfileFolder = folder.Path });

    [Fact]
    public void A_value_written_but_never_flushed_is_on_disk_when_the_run_ends()
    {
        using var folder = new TempFolder();
        using Runtime rt = Run(folder);
        PlayerPrefs.SetInt("kept", 7);
        PlayerPrefs.SetFloat("volume", 0.25f);
        rt.Step();
        // A step does not flush by itself, so the values found below were written by Shutdown.
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));

        rt.Shutdown();

        var store = new SettingsStore(folder.Path, null);
        Assert.Equal(7, store.GetInt("kept"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
    }

    [Fact]
    public void What_a_component_writes_as_the_run_ends_is_flushed_and_a_second_end_changes_nothing()
    {
        using var folder = new TempFolder();
        using Runtime rt = Run(folder);
        QuitWriter writer = null!;
        rt.Build(() => writer = new GameObject("writer").AddComponent<QuitWriter>(w => { w.Key = "last"; w.Value = 3; }));
        rt.Step();

        rt.Shutdown();
        // Were the second Shutdown to run OnApplicationQuit again, the component would write 9 and
        // the file would no longer say 3.
        writer.Value = 9;
        rt.Shutdown();

        Assert.True(rt.HasQuit);
        Assert.Equal(3, new SettingsStore(folder.Path, null).GetInt("last"));
    }

    [Fact]
    public void A_flush_during_the_run_followed_by_more_writes_keeps_the_later_values_at_the_end()
    {
        using var folder = new TempFolder();
        using Runtime rt = Run(folder);
        PlayerPrefs.SetInt("gold", 10);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("gold", 25);
        rt.Step();
        // The 25 is in memory only at this point: Save wrote the 10, and the step flushed nothing.
        Assert.Equal(10, new SettingsStore(folder.Path, null).GetInt("gold"));

        rt.Shutdown();

        Assert.Equal(25, new SettingsStore(folder.Path, null).GetInt("gold"));
    }
}
