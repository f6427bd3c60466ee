/*
 * Follows edits of a SettingsStore from memory to the file: an edit that changes something makes
 * the store dirty, and a flush writes a dirty store and clears the mark. Tests of the file read
 * its raw text through Disk or open a second store on the folder, so they do not lean on the first
 * store's memory. Others use no folder at all, or a GameLog to count the warnings given for values
 * of the wrong type.
 */
using System;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>What each edit of the store does to the file: changes, non-changes, deletions, numbers' form.</summary>
public class SettingsEditsTests
{
    private static string Disk(TempFolder dir) => File.ReadAllText(dir.File(SettingsStore.FileName));

    [Fact]
    public void Setting_a_value_to_what_it_holds_writes_nothing_and_a_change_writes_once()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetInt("gold", 5);
        store.Flush();
        int flushes = store.FlushCount;

        store.SetInt("gold", 5);
        Assert.False(store.IsDirty);
        store.Flush();
        // FlushCount counts writes, not calls: a flush of an unchanged store leaves it where it
        // was.
        Assert.Equal(flushes, store.FlushCount);

        store.SetInt("gold", 6);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Equal(flushes + 1, store.FlushCount);
        Assert.Equal(6, new SettingsStore(dir.Path, null).GetInt("gold"));
    }

    [Fact]
    public void Deleting_a_key_or_every_key_reaches_the_file_and_deleting_nothing_changes_nothing()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        // Only the removal of a key that exists makes the store dirty, so this call must not cause
        // a write.
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.DoesNotContain("\"a\"", Disk(dir));
        Assert.Contains("\"b\"", Disk(dir));

        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.Count);
        store.Flush();
        Assert.DoesNotContain("\"b\"", Disk(dir));
        Assert.Equal(0, new SettingsStore(dir.Path, null).Count);

        // The store is already empty and flushed, so a second DeleteAll has nothing to remove and
        // must leave it clean.
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_missing_text_is_stored_as_empty_and_a_missing_key_is_refused()
    {
        var store = new SettingsStore(null, null);
        store.SetString("name", null!);
        Assert.True(store.HasKey("name"));
        // The empty text is a stored value like any other, so the fallback is not used.
        Assert.Equal("", store.GetString("name", "fallback"));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
    }

    [Fact]
    public void A_store_without_a_folder_keeps_its_values_in_memory_and_every_flush_succeeds()
    {
        var store = new SettingsStore(null, null);
        store.SetInt("gold", 3);
        Assert.True(store.Flush());
        Assert.True(store.FlushToDisk());
        Assert.Null(store.FilePath);
        Assert.Equal(3, store.GetInt("gold"));
        // With no file to write, a flush reports success without being counted, even though a
        // value was set.
        Assert.Equal(0, store.FlushCount);
    }

    [Theory]
    // the float written, then: its text in the file
    [InlineData(15f, "15.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1e20f, "1E+20")]
    public void Floats_are_written_exactly_and_always_as_floats(float value, string text)
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetFloat("v", value);
        store.Flush();

        // A whole float gets a decimal part, so 15 is written as 15.0 and not as the int 15; 1E+20
        // needs none, as its exponent already marks it.
        Assert.Contains("\"v\": " + text, Disk(dir));
        Assert.Equal(value, new SettingsStore(dir.Path, null).GetFloat("v"));
    }

    [Fact]
    public void The_file_is_laid_out_one_key_a_line_for_a_person_to_read()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        string[] lines = Disk(dir).Split('\n');
        // Two keys on lines of their own and a brace above and below make at least four lines.
        Assert.True(lines.Length >= 4);
        // The comma is there because b follows a; Trim takes off the indent and a carriage return,
        // if there is one.
        Assert.Contains(lines, l => l.Trim() == "\"a\": 1,");
    }

    [Theory]
    // the file, the key read, how it is read, then: the warning's words
    [InlineData("""{"k": "text"}""", "float", "the game reads it as a number")]
    [InlineData("""{"k": 3}""", "string", "the game reads it as a text")]
    [InlineData("""{"k": 1.5}""", "int", "the game reads it as a whole number")]
    public void A_file_value_read_as_another_type_is_warned_about_once_and_the_default_used(string file, string readAs, string why)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsStore.FileName), file);
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(dir.Path, log);

        // The second read must give the default again but add no warning, which is why the count
        // below is 1 and not 2.
        for (int i = 0; i < 2; i++)
        {
            switch (readAs)
            {
                case "float": Assert.Equal(7f, store.GetFloat("k", 7f)); break;
                case "string": Assert.Equal("d", store.GetString("k", "d")); break;
                default: Assert.Equal(7, store.GetInt("k", 7)); break;
            }
        }

        Assert.Equal(1, log.Warnings);
        Assert.Contains(why, log.Entries[^1].Message);
    }

    [Fact]
    public void A_value_of_another_type_set_by_the_game_itself_reads_as_the_default_without_a_warning()
    {
        using var dir = new TempFolder();
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(dir.Path, log);
        // Both mismatches here are of values set in memory; the warning is kept for values that
        // came from the file, where a person may have typed them.
        store.SetString("k", "text");
        Assert.Equal(2f, store.GetFloat("k", 2f));
        store.SetInt("n", 4);
        Assert.Equal("d", store.GetString("n", "d"));
        Assert.Equal(0, log.Warnings);
    }

    [Fact]
    public void A_hold_taken_twice_is_one_hold_and_a_release_without_one_changes_nothing()
    {
        using var dir = new TempFolder();
        var store = new SettingsStore(dir.Path, null);
        store.SetInt("gold", 1);
        // The 1 is not flushed yet, so a release that went back to an earlier state without a hold
        // would lose it.
        store.Release();
        Assert.Equal(1, store.GetInt("gold"));
        Assert.False(store.IsHeld);

        store.Hold();
        store.SetInt("gold", 9);
        // If this second hold took a new starting point, the release would go back to 9; it must
        // go back to 1, the value at the first hold.
        store.Hold();
        store.Release();

        Assert.False(store.IsHeld);
        Assert.Equal(1, store.GetInt("gold"));
        // The test never calls Flush, so the 1 in the file was written by the store's own handling
        // of the hold.
        Assert.Equal(1, new SettingsStore(dir.Path, null).GetInt("gold"));
    }
}
