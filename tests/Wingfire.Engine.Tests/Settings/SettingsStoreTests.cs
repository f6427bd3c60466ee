using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

public class SettingsStoreTests
{
    private static SettingsStore Open(TempFolder dir, GameLog? log = null) => new(dir.Path, log);

    [Fact]
    public void Values_survive_a_flush_and_a_reload_with_their_types()
    {
        using var dir = new TempFolder();
        SettingsStore store = Open(dir);
        store.SetInt("fichaString", 10);
        store.SetFloat("sensibilidade", 15f);
        store.SetFloat("whole", 2f);
        store.SetString("Idioma", "Português \"pt\"");
        Assert.True(store.Flush());

        SettingsStore again = Open(dir);
        Assert.Equal(10, again.GetInt("fichaString"));
        Assert.Equal(15f, again.GetFloat("sensibilidade"));
        Assert.Equal(2f, again.GetFloat("whole"));
        Assert.Equal("Português \"pt\"", again.GetString("Idioma"));
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("settings.json")));
        Assert.Equal(10, doc.RootElement.GetProperty("fichaString").GetInt32());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("anInt")]
    [InlineData("aFloat")]
    [InlineData("aString")]
    public void A_missing_key_or_one_of_another_type_reads_as_the_zero_value(string key)
    {
        var store = new SettingsStore(null, null);
        store.SetInt("anInt", 5);
        store.SetFloat("aFloat", 1.5f);
        store.SetString("aString", "x");
        Assert.Equal(key == "anInt" ? 5 : 0, store.GetInt(key));
        Assert.Equal(key == "aFloat" ? 1.5f : 0f, store.GetFloat(key));
        Assert.Equal(key == "aString" ? "x" : "", store.GetString(key));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_whole()
    {
        using var dir = new TempFolder();
        SettingsStore store = Open(dir);
        store.SetInt("gold", 1);
        store.Flush();
        byte[] before = File.ReadAllBytes(dir.File("settings.json"));

        store.SetInt("gold", 2);
        store.BeforeRename = _ => throw new IOException("simulated crash");
        Assert.False(store.Flush());
        Assert.Equal(before, File.ReadAllBytes(dir.File("settings.json")));
        Assert.Equal(1, Open(dir).GetInt("gold"));

        // The failed write keeps the value and is tried again at the next flush.
        store.BeforeRename = null;
        Assert.True(store.IsDirty);
        Assert.True(store.Flush());
        Assert.Equal(2, Open(dir).GetInt("gold"));
    }

    [Theory]
    [InlineData("{\"fichaString\": 10, \"ouro\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"fichaString\": true}")]
    [InlineData("{\"fichaString\": {\"nested\": 1}}")]
    [InlineData("{\"big\": 99999999999}")]
    public void A_malformed_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), content);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        Assert.Equal(0, store.Count);
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(dir.File("settings.json"), warning.Message);
        Assert.False(File.Exists(dir.File("settings.json")));
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_an_error_and_the_values_stay_in_memory()
    {
        using var dir = new TempFolder();
        string blocked = dir.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(blocked, log);
        store.SetInt("gold", 3);
        Assert.False(store.Flush());
        Assert.Equal(3, store.GetInt("gold"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error);
    }
}
