using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Wingfire.Content.Localization;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Fuzz;
using Wingfire.Game.Localization;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests.Fuzz;

/// <summary>
/// The shipped language files, damaged thousands of ways in a lang folder and read by everything
/// that reads them as the game does: the folder's provider, the language table (the settings, shop
/// and credits labels), the menus' and in-game records, the pause screen's hint with the keys bound
/// and the words of the screens over the game. No exception may leave a reader, nothing is logged as
/// an error, the overlay never shows an empty word or a countdown without its seconds, the hint
/// always names every pause key, and the other languages still read whole. Seeded, so a
/// failure repeats; the failing input is printed as base64.
/// </summary>
public sealed class LanguageFuzzTests : IDisposable
{
    private const int Inputs = 12_000;

    // Damage a translator's hand makes as well as a disk's: format items, doubled braces, escapes.
    private static readonly string[] s_languageTokens =
        ["{0}", "{1}", "{0:D3}", "{0,4}", "{{", "}}", "{", "}", "\\n", "\\u0000", "\\\"", "\\udfff", "\\uDBFF\\uDFFF", "\\ud83d\\ude80", "开始"];

    private static readonly Dictionary<string, byte[]> s_shipped = LanguageResources.Languages.ToDictionary(
        l => l,
        l => Encoding.UTF8.GetBytes(new AssemblyTextProvider(typeof(LanguageResources).Assembly, LanguageResources.ResourcePrefix, [".json"]).Load(l)!));

    private readonly ITestOutputHelper _out;
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-lang-fuzz-").FullName;

    public LanguageFuzzTests(ITestOutputHelper output)
    {
        _out = output;
        foreach ((string language, byte[] bytes) in s_shipped) File.WriteAllBytes(FileOf(language), bytes);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string FileOf(string language) => Path.Combine(_folder, language + ".json");

    private static Dictionary<string, string> TextsOf(byte[] json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
    }

    private sealed class Screens
    {
        public TranslateLanguages Menu = null!;
        public TranslateLanguagesGame Game = null!;
        public Text Subtitle = null!;
        public Text Back = null!;
        public Text Hint = null!;
    }

    // The pieces of the main menu, the pause screen and the settings screen that read the texts, made
    // as the scenes make them: the records start with the English texts, the labels with their own.
    private static Screens Open(Runtime rt)
    {
        var s = new Screens();
        rt.Build(() =>
        {
            var english = new TranslateLanguages.TextInterfaces();
            LanguageTexts.Fill(english, LanguageTexts.English);
            s.Menu = new GameObject("menu").AddComponent<TranslateLanguages>(t => t.idiomaSelecionado = english);
            var englishGame = new TranslateLanguagesGame.TextInterfaces();
            LanguageTexts.Fill(englishGame, LanguageTexts.English);
            s.Game = new GameObject("pause").AddComponent<TranslateLanguagesGame>(t => t.idiomaSelecionado = englishGame);
            s.Subtitle = Localized("menuSubtitle", "authored subtitle");
            s.Back = Localized("buttonBack", "authored back");
            var hint = new GameObject("pauseHint");
            s.Hint = hint.AddComponent<Text>(t => t.Value = "{0}, {1} or {2} resumes");
            hint.AddComponent<BoundKeysLabel>(l =>
            {
                l.key = "pauseHint";
                l.action = InputAction.Pause;
            });
        });
        rt.Step();
        return s;
    }

    private static Text Localized(string key, string authored)
    {
        var go = new GameObject(key);
        Text text = go.AddComponent<Text>(t => t.Value = authored);
        go.AddComponent<LocalizedLabel>(l =>
        {
            l.key = key;
            l.chineseFont = Font.Chinese;
        });
        return text;
    }

    [Fact]
    public void Damaged_language_files_never_throw_through_any_reader_and_the_other_languages_still_read_whole()
    {
        string[] languages = LanguageResources.Languages;
        Dictionary<string, Dictionary<string, string>> shipped = s_shipped.ToDictionary(p => p.Key, p => TextsOf(p.Value));
        string[] keys = [.. shipped[LanguageTexts.English].Keys];
        var mutator = new Mutator(20270114, s_languageTokens);
        var watch = Stopwatch.StartNew();
        int clean = 0, keyWarnings = 0, otherWarnings = 0;
        for (int i = 0; i < Inputs; i++)
        {
            // Each file damaged in turn, under each choice: a damaged English is the others' fallback.
            string damaged = languages[i % languages.Length];
            string chosen = languages[i / languages.Length % languages.Length];
            byte[] input = mutator.Mutate(s_shipped[damaged]);
            File.WriteAllBytes(FileOf(damaged), input);
            string where = $"input {i}, {damaged}.json damaged, {chosen} chosen ({Convert.ToBase64String(input)})";
            try
            {
                using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
                rt.Settings.SetString(LanguageTexts.IdiomaKey, chosen);
                LanguageResources.Install(rt, _folder);
                Screens screens = Open(rt);
                var overlay = new ServiceTexts();
                overlay.Follow(rt);
                LanguageTable table = LanguageTable.For(rt);
                foreach (string key in keys) Assert.NotNull(table.Get(key));

                Assert.True(rt.Log.Errors == 0 && rt.Log.Exceptions == 0, $"{where}: logged an error");
                Assert.NotEqual("", screens.Subtitle.Value);
                Assert.NotEqual("", screens.Back.Value);
                foreach (KeyCode key in InputBindings.For(rt).KeysFor(InputAction.Pause))
                {
                    Assert.True(screens.Hint.Value.Contains(KeyNames.For(key), StringComparison.Ordinal), $"{where}: the hint \"{screens.Hint.Value}\" leaves out {key}");
                }
                string[] words = [overlay.AdTag, overlay.TestAdTag, overlay.HouseLine, overlay.BannerLine, overlay.RewardEarned, overlay.EarlyCloseWarning,
                    overlay.ClosableNow, overlay.VideoSkip, overlay.LeaderboardTitle, overlay.NoScores, overlay.CloseBoard, overlay.HeadScore, overlay.HeadShip, overlay.HeadDate];
                Assert.DoesNotContain("", words);
                foreach (string countdown in new[] { overlay.RewardIn(7), overlay.CloseIn(7), overlay.VideoEnds(7) })
                {
                    Assert.True(countdown.Contains('7'), $"{where}: the countdown \"{countdown}\" does not show its seconds");
                }
                // A file not damaged reads whole, whatever the damage to another one.
                if (chosen != damaged)
                {
                    foreach (string key in keys) Assert.Equal(shipped[chosen][key], table.Get(key));
                    Assert.Equal(shipped[chosen]["menuPrincipalIniciar"], screens.Menu.idiomaSelecionado.menuPrincipalIniciar);
                    Assert.Equal(shipped[chosen]["gameContinuar"], screens.Game.idiomaSelecionado.gameContinuar);
                }
                // And the table moves on to an undamaged language as a settings-screen click does.
                string other = languages.First(l => l != damaged && l != chosen);
                rt.Settings.SetString(LanguageTexts.IdiomaKey, other);
                foreach (string key in keys) Assert.Equal(shipped[other][key], table.Get(key));

                LogEntry[] warnings = [.. rt.Log.Entries.Where(e => e.Level == LogLevel.Warning)];
                if (warnings.Length == 0) clean++;
                else if (warnings.Any(w => w.Message.Contains("not valid text", StringComparison.Ordinal) && w.Message.Contains($"'{damaged}'", StringComparison.Ordinal))) keyWarnings++;
                else otherWarnings++;
            }
            catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"{where} let {ex.GetType().Name} out: {ex}");
            }
            finally
            {
                File.WriteAllBytes(FileOf(damaged), s_shipped[damaged]);
            }
        }
        _out.WriteLine($"{Inputs} damaged language files in {watch.Elapsed.TotalSeconds:F1} s: {clean} read without a word, {keyWarnings} with a text lost to a lone surrogate, {otherWarnings} with other warnings");
        // The damage reaches every path: files read as they are, a single text lost, files refused whole.
        Assert.True(clean > 0 && keyWarnings > 0 && otherWarnings > 0, $"{clean} clean, {keyWarnings} key warnings, {otherWarnings} other warnings");
    }
}
