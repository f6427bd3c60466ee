/*
 * Checks what a start does with a settings file it cannot use, in whole or in part. A file that
 * does not parse to an object is moved aside and the game begins with fresh values. A file with
 * one unusable value loses that value alone, and is copied aside only when the first save replaces
 * it. Both tests write the file, start the game, look at the log, the singletons and the disk,
 * then start again over the same folder to see that no warning returns.
 */
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class MalformedSettingsTests
{
    /// <summary>
    /// The rows are an object cut off after a value, one cut off inside a key, plain text, an empty
    /// file, valid JSON whose root is an array, and a complete object with text after it.
    /// </summary>
    [Theory]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4, "ouro": 12""")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4, "ou""")]
    [InlineData("this is not a settings file")]
    [InlineData("")]
    [InlineData("""[1, 4, 12]""")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4} and then some""")]
    public void A_broken_settings_file_is_moved_aside_with_one_warning_and_the_game_starts_fresh(string content)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(content);

        Runtime rt = profile.StartGame();
        rt.Step();

        LogEntry warning = Assert.Single(rt.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(profile.SettingsPath, warning.Message);
        // Together with the single entry above, this ties the log's own counter to the entries it
        // lists.
        Assert.Equal(1, rt.Log.Warnings);
        Assert.Equal(0, rt.Log.Errors);
        // The end of the name varies, so the file is found by pattern; Single also fails if two
        // copies were made.
        string aside = Assert.Single(Directory.GetFiles(profile.Folder, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // These are the values of a first start: 10 fichas, no ouro, 5 maximum lives and level two
        // closed. The broken texts hold 4 and 12, so a partial read would show here.
        Assert.Equal(10, FichasManager.Instance!.fichas);
        Assert.Equal(0, FichasManager.Instance.ouro);
        Assert.Equal(5, EstadosDaLoja.Instance!.jogadorVidaMax);
        Assert.False(EstadoDasFases.Instance!.fase2);
        // The fresh start writes a whole new file: seeded at once, the wallet after a second.
        Assert.Equal(1, profile.DiskInt("primeiraVezLoja"));
        rt.StepSeconds(1.1f);
        Assert.Equal(10, profile.DiskInt("fichaString"));
        Assert.Equal(1, profile.DiskInt("savedFirstRun"));
        Assert.Equal(0, profile.DiskInt("estadoFase2"));

        // The next start reads that file without complaint.
        rt = profile.StartGame();
        rt.Step();
        Assert.Equal(0, rt.Log.Warnings);
        // Still one file, so the second start moved nothing aside.
        Assert.Single(Directory.GetFiles(profile.Folder, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(10, FichasManager.Instance!.fichas);
    }

    /// <summary>
    /// Each row spoils one value: a wrong type, an object, null, a number too large for an int, and
    /// a number in quotes. The last column is how the warning must show it; an object is described,
    /// not printed.
    /// </summary>
    [Theory]
    [InlineData("""{"savedFirstRun": 1, "fichaString": true, "ouro": 12, "estadoFase2": 1}""", "fichaString", "true")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": {"value": 4}, "ouro": 12, "estadoFase2": 1}""", "fichaString", "an object")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4, "ouro": null, "estadoFase2": 1}""", "ouro", "null")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4, "ouro": 99999999999, "estadoFase2": 1}""", "ouro", "99999999999")]
    [InlineData("""{"savedFirstRun": 1, "fichaString": 4, "ouro": "12", "estadoFase2": 1}""", "ouro", "\"12\"")]
    public void A_value_that_cannot_be_used_falls_back_alone_and_the_rest_of_the_progress_is_kept(string content, string key, string shown)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(content);

        Runtime rt = profile.StartGame();
        rt.Step();

        LogEntry warning = Assert.Single(rt.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"'{key}'", warning.Message);
        Assert.Contains(shown, warning.Message);
        Assert.Equal(0, rt.Log.Errors);
        // Every other value is the player's, not a fresh start's.
        Assert.True(EstadoDasFases.Instance!.fase2);
        Assert.Equal(key == "ouro" ? 0 : 12, FichasManager.Instance!.ouro);
        // A spoiled fichaString reads as 0, not as the 10 of a first start, because savedFirstRun
        // is intact and still 1.
        Assert.Equal(key == "fichaString" ? 0 : 4, FichasManager.Instance.fichas);

        // The first save keeps the file as it was aside before it writes the new one.
        rt.StepSeconds(1.1f);
        string aside = Assert.Single(Directory.GetFiles(profile.Folder, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, profile.DiskInt("estadoFase2"));
        Assert.Equal(1, profile.DiskInt("savedFirstRun"));

        rt = profile.StartGame();
        rt.Step();
        // The save replaced the spoiled value, so the second start finds nothing to warn about.
        Assert.Equal(0, rt.Log.Warnings);
        Assert.True(EstadoDasFases.Instance!.fase2);
    }
}
