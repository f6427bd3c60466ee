/*
 * Checks that a SettingsStore keeps its values through restarts, failed writes and damaged files.
 * The store reads settings.json when it is made, answers from memory, and writes the file again on
 * Flush through a temporary file and a rename. The tests put chosen bytes on disk, open a store,
 * and look at the values, the log and any settings.json.corrupt- copies. A file that does not
 * parse is moved aside at once; one with single unusable values is kept aside only when a save is
 * about to replace it.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// Opening the same folder again plays the part of a restart, since the new store knows only
    /// what is on disk.
    /// </summary>
    private static SettingsStore Open(TempFolder dir, GameLog? log = null) => new(dir.Path, log);

    [Fact]
    public void Values_survive_a_flush_and_a_reload_with_their_types()
    {
        using var dir = new TempFolder();
        SettingsStore store = Open(dir);
        store.SetInt("fichaString", 10);
        store.SetFloat("sensibilidade", 15f);
        // A float without a fraction is the case whose written form could be mistaken for an
        // integer.
        store.SetFloat("whole", 2f);
        store.SetString("Idioma", "Português \"pt\"");
        Assert.True(store.Flush());

        SettingsStore again = Open(dir);
        Assert.Equal(10, again.GetInt("fichaString"));
        Assert.Equal(15f, again.GetFloat("sensibilidade"));
        Assert.Equal(2f, again.GetFloat("whole"));
        Assert.Equal("Português \"pt\"", again.GetString("Idioma"));
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("settings.json")));
        // GetInt32 works only on a JSON number, so this shows the value is not written as a quoted
        // string.
        Assert.Equal(10, doc.RootElement.GetProperty("fichaString").GetInt32());
    }

    /// <summary>
    /// Each key is read by all three getters and only the one of its own type may answer: "anInt"
    /// gives 5, 0 and an empty string.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("anInt")]
    [InlineData("aFloat")]
    [InlineData("aString")]
    public void A_missing_key_or_one_of_another_type_reads_as_the_zero_value(string key)
    {
        // With neither folder nor log the store works from memory alone.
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
        // The hook runs when the temporary file is written but settings.json is not yet replaced.
        // The exception does not leave Flush, which returns false.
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

    /// <summary>
    /// In turn: a file cut off in the middle, plain text, a list instead of an object, an empty
    /// file, text after the object, and a trailing comma.
    /// </summary>
    [Theory]
    [InlineData("{\"fichaString\": 10, \"ouro\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{\"fichaString\": 10} and more")]
    [InlineData("{\"fichaString\": 10, }")]
    public void A_malformed_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), content);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        // Three of these files hold a complete fichaString, yet nothing is picked out of them: a
        // file that is not one whole JSON object is given up entirely.
        Assert.Equal(0, store.Count);
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(dir.File("settings.json"), warning.Message);
        Assert.False(File.Exists(dir.File("settings.json")));
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
        // The damaged file is renamed with its content unchanged, so the player's values can still
        // be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_an_error_and_the_values_stay_in_memory()
    {
        using var dir = new TempFolder();
        // A plain file stands where the store expects its folder, so no file can be made inside
        // it.
        string blocked = dir.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new GameLog(() => (0, 0));
        var store = new SettingsStore(blocked, log);
        store.SetInt("gold", 3);
        // Opening the store did not throw; the trouble shows only here, as false and an error in
        // the log.
        Assert.False(store.Flush());
        Assert.Equal(3, store.GetInt("gold"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_and_nothing_is_moved_aside()
    {
        using var dir = new TempFolder();
        // The three bytes in front are the UTF-8 byte order mark, which some editors add when a
        // file is edited by hand.
        File.WriteAllBytes(dir.File("settings.json"), [0xEF, 0xBB, 0xBF, .. Utf8("{\"fichaString\": 42, \"Idioma\": \"English\"}")]);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        Assert.Equal(42, store.GetInt("fichaString"));
        Assert.Equal("English", store.GetString("Idioma"));
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
    }

    /// <summary>
    /// Each pair is the text the warning must show and the raw bytes of the value. Bytes are needed
    /// because the last case is not valid UTF-8, and its bad byte is shown as a question mark.
    /// 99999999999 is above the largest int, 2147483647, and 1e400 is beyond the range of a float.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableValues => new()
    {
        { "true", Utf8("true") },
        { "null", Utf8("null") },
        { "an object", Utf8("{\"nested\": 1}") },
        { "a list", Utf8("[1, 2]") },
        { "99999999999", Utf8("99999999999") },
        { "1e400", Utf8("1e400") },
        { "\"\\ud800\"", Utf8("\"\\ud800\"") },                    // an unpaired surrogate escape
        { "\"?(\"", [(byte)'"', 0xC3, (byte)'(', (byte)'"'] },          // a byte that is not UTF-8
    };

    [Theory]
    [MemberData(nameof(UnusableValues))]
    public void A_key_that_cannot_be_used_falls_back_alone_with_one_warning_and_the_file_is_kept_aside_before_the_next_save(string shown, byte[] value)
    {
        using var dir = new TempFolder();
        // The bad value sits between two good ones, so the test shows that reading goes on after
        // it.
        byte[] original = [.. Utf8("{\"ouro\": 500, \"fichaString\": "), .. value, .. Utf8(", \"estadoFase2\": 1}")];
        File.WriteAllBytes(dir.File("settings.json"), original);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        Assert.Equal((500, 1), (store.GetInt("ouro"), store.GetInt("estadoFase2")));
        Assert.False(store.HasKey("fichaString"));
        // The key counts as missing, so the caller's own default is returned.
        Assert.Equal(10, store.GetInt("fichaString", 10));
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'fichaString'", warning.Message);
        Assert.Contains(shown, warning.Message);
        // Nothing is moved until a save would overwrite the file; then the file as it was is kept.
        Assert.Equal(original, File.ReadAllBytes(dir.File("settings.json")));
        Assert.Empty(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));

        // This change makes the store dirty, so the next Flush really replaces the file and has to
        // keep the old one first.
        store.SetInt("fichaString", 10);
        Assert.True(store.Flush());
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        SettingsStore again = Open(dir);
        // The good neighbours were carried into the new file along with the repaired key.
        Assert.Equal((500, 1, 10), (again.GetInt("ouro"), again.GetInt("estadoFase2"), again.GetInt("fichaString")));
    }

    [Fact]
    public void A_key_whose_name_is_not_valid_text_is_left_out_alone()
    {
        using var dir = new TempFolder();
        // The byte 0xFF lies inside the key's name, so the name cannot be decoded.
        File.WriteAllBytes(dir.File("settings.json"), [.. Utf8("{\"ouro\": 500, \"fich"), 0xFF, .. Utf8("aString\": 10}")]);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        Assert.Equal(500, store.GetInt("ouro"));
        Assert.Equal(1, store.Count);
        // The bad byte appears as a question mark, which leaves the name readable in the single
        // warning.
        Assert.Contains("'fich?aString'", Assert.Single(log.Entries).Message);
    }

    /// <summary>
    /// 2147483647.0 is the edge case: a float cannot hold it exactly and would round it to
    /// 2147483648, which no longer fits an int.
    /// </summary>
    [Theory]
    [InlineData("98765.0", 98765)]
    [InlineData("1e3", 1000)]
    [InlineData("-2.5E2", -250)]
    [InlineData("2147483647.0", int.MaxValue)]
    public void A_whole_number_written_as_a_float_is_an_integer(string written, int expected)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"ouro\": " + written + "}");
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);

        Assert.Equal(expected, store.GetInt("ouro"));
        // Such a number answers both getters, unlike one stored with SetInt, which reads as 0
        // through GetFloat. The expected value is turned into a float here, so int.MaxValue is
        // compared after the same rounding.
        Assert.Equal(expected, store.GetFloat("ouro"));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// A string of digits is not converted, 1.5 has a fraction, and 3e10 is whole but too large for
    /// an int. The last one is shown as "3E+10", the number formatted again and not the text in the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{\"fichaString\": \"12\", \"ouro\": 5}", "\"12\"")]
    [InlineData("{\"fichaString\": 1.5, \"ouro\": 5}", "1.5")]
    [InlineData("{\"fichaString\": 3e10, \"ouro\": 5}", "3E+10")]
    public void A_value_of_another_type_than_the_game_reads_is_warned_about_once_and_kept_aside_before_it_is_saved_over(string content, string shown)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), content);
        var log = new GameLog(() => (0, 0));
        SettingsStore store = Open(dir, log);
        // All values are usable in their own types, so loading has nothing to report; the mismatch
        // appears only when the game asks for an int.
        Assert.Empty(log.Entries);

        Assert.Equal(7, store.GetInt("fichaString", 7));
        // The second read must give the same default without adding another warning.
        Assert.Equal(7, store.GetInt("fichaString", 7));
        LogEntry warning = Assert.Single(log.Entries);
        Assert.Contains("'fichaString'", warning.Message);
        Assert.Contains(shown, warning.Message);
        Assert.Equal(5, store.GetInt("ouro"));

        store.SetInt("fichaString", 7);
        Assert.True(store.Flush());
        // The copy holds the file as it was before the save, including the value that could not be
        // read as an int.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"))));
        Assert.Equal(7, Open(dir).GetInt("fichaString"));
    }

    /// <summary>
    /// The counterpart of the tests above: without an unusable or mismatched value, a save leaves
    /// no copy behind.
    /// </summary>
    [Fact]
    public void A_file_whose_values_all_read_keeps_nothing_aside_when_saved()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"ouro\": 5, \"sensibilidade\": 15.0, \"Idioma\": \"English\"}");
        SettingsStore store = Open(dir);
        Assert.Equal((5, 15f, "English"), (store.GetInt("ouro"), store.GetFloat("sensibilidade"), store.GetString("Idioma")));
        store.SetInt("ouro", 6);
        Assert.True(store.Flush());
        Assert.Empty(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
        // The value was only loaded and written again, and still reads as a float.
        Assert.Equal(15f, Open(dir).GetFloat("sensibilidade"));
    }

    [Fact]
    public async System.Threading.Tasks.Task Two_stores_saving_one_file_at_once_never_leave_it_empty_or_half_written()
    {
        using var dir = new TempFolder();
        // Three stores on one folder share nothing but the file, as separate programs would.
        var stores = new[] { Open(dir), Open(dir), Open(dir) };
        var stop = new System.Threading.CancellationTokenSource();
        // Only the reader task changes this, and it is looked at after that task has been awaited,
        // so it needs no lock.
        int bad = 0;
        var reader = System.Threading.Tasks.Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    // The file may be missing until the first save has finished, so that exception
                    // is ignored. Empty or half-written content fails to parse and is counted.
                    byte[] b = File.ReadAllBytes(dir.File("settings.json"));
                    using JsonDocument doc = JsonDocument.Parse(b);
                }
                catch (FileNotFoundException) { }
                catch (JsonException) { bad++; }
            }
        });
        var writers = stores.Select((store, n) => System.Threading.Tasks.Task.Run(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                // Each store writes its own letter, and the text grows from 200 to 499 characters,
                // so every Flush has a change to save.
                store.SetString("who", new string((char)('a' + n), 200 + i));
                Assert.True(store.Flush());
            }
        })).ToArray();
        // An assertion that failed inside a writer is thrown again here and fails the test.
        await System.Threading.Tasks.Task.WhenAll(writers);
        // The reader is stopped only after the last save, so it watches the file during all of
        // them.
        stop.Cancel();
        await reader;
        Assert.Equal(0, bad);
        // The disk syncer may still be making its last-good copy; once it is done, nothing is left over.
        Assert.True(DiskSyncer.Shared.Drain(System.TimeSpan.FromSeconds(30)));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }
}
