/*
 * Writes JSON files into a temporary folder and reads them back through a FolderTextProvider and a
 * LanguageTable. NewRuntime writes the files first, then stores the choice and attaches the
 * provider, so the table finds them when it is asked for a key. The tests call the table directly
 * with no scene and no steps, and check the returned text along with the warnings logged. They
 * cover broken surrogate escapes, the English fallback, the words around a number and lookups in a
 * language other than the chosen one.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Localization;

/// <summary>The language table read from files in a lang folder, as the game reads them at each start.</summary>
public sealed class LanguageTableTests : IDisposable
{
    private const string English = """{"settingsMusic": "Music", "settingsFlashes": "Flashes", "buttonBack": "BACK"}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own folder
    /// and no files carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-lang-").FullName;

    /// <summary>
    /// The recursive flag is needed because the folder still holds the language files.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Without portugues no such file is written, which leaves English as the only language on
    /// disk.
    /// </summary>
    private Runtime NewRuntime(string idioma, string english, string? portugues = null)
    {
        File.WriteAllText(Path.Combine(_folder, "English.json"), english);
        if (portugues is not null) File.WriteAllText(Path.Combine(_folder, "Portugues.json"), portugues);
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Settings.SetString("Idioma", idioma);
        TextResources.For(rt).AddProvider(new FolderTextProvider(_folder, [".json"], rt.Log));
        return rt;
    }

    private static string[] Warnings(Runtime rt) => rt.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();

    [Theory]
    [InlineData("""{"settingsMusic": "M\ud800sica", "settingsFlashes": "Clarões", "buttonBack": "VOLTAR"}""", "settingsMusic")]       // a lone high half
    [InlineData("""{"settingsMusic": "M\udc00sica", "settingsFlashes": "Clarões", "buttonBack": "VOLTAR"}""", "settingsMusic")]       // a lone low half
    [InlineData("""{"settingsMusic": "\udc00\ud800", "settingsFlashes": "Clarões", "buttonBack": "VOLTAR"}""", "settingsMusic")]      // a pair the wrong way round
    [InlineData("""{"settingsMusic": "Música", "settingsFlashes": "Clarões", "buttonBack": "VOLTAR", "settingsMusic": "\ud800"}""", "settingsMusic")] // written twice, the last one damaged
    [InlineData("""{"settings\ud800Music": "Música", "settingsFlashes": "Clarões", "buttonBack": "VOLTAR"}""", @"settings\ud800Music")] // in the key itself, named as written
    public void A_lone_surrogate_escape_is_one_warning_naming_the_file_and_the_key_and_that_key_is_English(string portugues, string named)
    {
        Runtime rt = NewRuntime("Portugues", English, portugues);
        LanguageTable table = LanguageTable.For(rt);

        Assert.Equal("Music", table.Get("settingsMusic"));
        // The rest of the file is read as it is.
        Assert.Equal("Clarões", table.Get("settingsFlashes"));
        Assert.Equal("VOLTAR", table.Get("buttonBack"));
        // Three lookups were made, one of them on the damaged key, and exactly one warning may
        // result.
        string warning = Assert.Single(Warnings(rt));
        Assert.Contains("'Portugues'", warning);
        Assert.Contains($"'{named}'", warning);
        Assert.Contains("English is used", warning);
        Assert.Equal(0, rt.Log.Exceptions);
        Assert.Equal(0, rt.Log.Errors);
    }

    [Fact]
    public void A_damaged_key_in_English_chosen_is_told_once_and_reads_as_missing()
    {
        Runtime rt = NewRuntime("English", """{"settingsMusic": "Mus\ud800ic", "settingsFlashes": "Flashes"}""");
        LanguageTable table = LanguageTable.For(rt);

        // English is both the choice and the fallback here, so nothing is left to stand in and the
        // result is empty.
        Assert.Equal("", table.Get("settingsMusic"));
        Assert.Equal("Flashes", table.Get("settingsFlashes"));
        // Asks a second time so that a warning given per lookup would be counted twice below.
        Assert.Equal("", table.Get("settingsMusic"));
        string warning = Assert.Single(Warnings(rt));
        Assert.Contains("'English'", warning);
        Assert.Contains("'settingsMusic'", warning);
    }

    [Fact]
    public void English_read_as_the_fallback_is_still_there_after_English_was_chosen_and_left()
    {
        Runtime rt = NewRuntime("English", English, """{"settingsMusic": "Música"}""");
        LanguageTable table = LanguageTable.For(rt);
        // A key that English lacks pushes the lookup towards the fallback while English is itself
        // the chosen language, the state in which the two could be confused.
        Assert.Equal("", table.Get("creditsThanks"));

        rt.Settings.SetString("Idioma", "Portugues");
        Assert.Equal("Música", table.Get("settingsMusic"));
        // Portuguese has no such key, so this value must come from English even though it is no
        // longer the choice.
        Assert.Equal("Flashes", table.Get("settingsFlashes"));
        Assert.Equal(0, rt.Log.Warnings);
    }

    [Theory]
    [InlineData("""{"levelsBest": "Recorde {0}"}""", "Recorde ", "", 0)]
    [InlineData("""{"levelsBest": "{0} pontos de recorde"}""", "", " pontos de recorde", 0)]
    [InlineData("""{"levelsBest": "Recorde"}""", "Best ", "", 1)]         // no place for the number: English
    [InlineData("""{"levelsBest": ""}""", "Best ", "", 0)]                // an empty text reads as missing
    [InlineData("""{"buttonBack": "VOLTAR"}""", "Best ", "", 0)]          // the key missing: English
    public void The_words_round_a_number_come_from_the_text_that_marks_its_place(string portugues, string before, string after, int warnings)
    {
        Runtime rt = NewRuntime("Portugues", """{"levelsBest": "Best {0}"}""", portugues);
        LanguageTable table = LanguageTable.For(rt);

        // The text is split at {0}: "Recorde {0}" gives "Recorde " before and nothing after.
        // Without a marker, the English "Best {0}" is split instead.
        Assert.Equal((before, after), table.AroundNumber("levelsBest", "Best {0}"));
        // The repeated call must give the same pair and must not add a second warning for a text
        // that lacks its marker.
        Assert.Equal((before, after), table.AroundNumber("levelsBest", "Best {0}"));
        Assert.Equal(warnings, rt.Log.Warnings);
    }

    [Fact]
    public void A_language_other_than_the_chosen_one_is_read_from_its_own_file()
    {
        Runtime rt = NewRuntime("English", English, """{"settingsMusic": "Música"}""");
        LanguageTable table = LanguageTable.For(rt);

        Assert.Equal("Música", table.GetIn("Portugues", "settingsMusic"));
        Assert.Equal("Music", table.GetIn("English", "settingsMusic"));
        // No English stands in for what another language lacks: the caller keeps its own words.
        Assert.Equal("", table.GetIn("Portugues", "buttonBack"));
        // A language with no file gives an empty text, just as a missing key does.
        Assert.Equal("", table.GetIn("Klingon", "settingsMusic"));
        // Reading other languages through GetIn has not moved the table away from the chosen one.
        Assert.Equal("Music", table.Get("settingsMusic"));
    }
}
