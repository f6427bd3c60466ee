/*
 * Checks Hold and Release on a SettingsStore. Between the two calls changes live in memory only,
 * and Release drops them and returns to the values at the time of Hold. A second store opened on
 * the same folder shows what is really on disk.
 */
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

public class SettingsHoldTests
{
    [Fact]
    public void A_held_store_flushes_what_it_had_then_writes_nothing_and_its_release_puts_every_value_back()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetInt("ouro", 40);
        store.SetString("Idioma", "English");

        store.Hold();
        Assert.True(store.IsHeld);
        byte[] disk = File.ReadAllBytes(dir.File("settings.json"));
        // No Flush was called before this, so Hold itself wrote the pending values.
        Assert.Equal(40, new SettingsStore(dir.Path, null).GetInt("ouro"));

        store.SetInt("ouro", 90);
        store.SetInt("estadoFase2", 1);
        store.DeleteKey("Idioma");
        Assert.Equal(90, store.GetInt("ouro"));
        // While held, Flush reports success although it leaves the file as it was.
        Assert.True(store.Flush());
        Assert.Equal(disk, File.ReadAllBytes(dir.File("settings.json")));

        store.Release();
        Assert.False(store.IsHeld);
        Assert.Equal(40, store.GetInt("ouro"));
        Assert.False(store.HasKey("estadoFase2"));
        Assert.Equal("English", store.GetString("Idioma"));
        // The restored values match the disk, so nothing is waiting to be saved.
        Assert.False(store.IsDirty);

        store.SetInt("ouro", 41);
        Assert.True(store.Flush());
        Assert.Equal(41, new SettingsStore(dir.Path, null).GetInt("ouro"));
    }
}
