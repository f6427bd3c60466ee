using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>Saves happen in play (a coin, a pickup): one reuses its buffers and leaves a whole file each time.</summary>
public class SettingsSaveCostTests
{
    [Fact]
    public void A_save_in_play_allocates_next_to_nothing_and_writes_every_value()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        for (int i = 0; i < 30; i++) store.SetInt("key" + i, i);
        store.SetFloat("volume", 0.75f);
        store.SetFloat("whole", 3f);
        store.SetString("language", "Português");
        Assert.True(store.Flush());

        long most = 0;
        for (int round = 1; round <= 3; round++)
        {
            store.SetInt("gold", round * 100);
            long start = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(store.Flush());
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - start);
        }

        // A file handle and the runtime's own bookkeeping of the rename; the text and its buffer are reused.
        Assert.True(most < 1024, $"a save allocated {most} B");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(dir.File(SettingsStore.FileName)));
        Assert.Equal(300, doc.RootElement.GetProperty("gold").GetInt32());
        Assert.Equal("3.0", doc.RootElement.GetProperty("whole").GetRawText());
        Assert.Equal(0.75f, doc.RootElement.GetProperty("volume").GetSingle());
        Assert.Equal("Português", doc.RootElement.GetProperty("language").GetString());
        Assert.Equal(33 + 1, doc.RootElement.EnumerateObject().Count());
    }
}
