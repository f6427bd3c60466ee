using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wingfire.Content.Flow;
using Wingfire.Content.Localization;
using Wingfire.Content.Scenes;
using Wingfire.Content.Shop;
using Wingfire.Content.TestScenes;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

/// <summary>
/// Every word a label shows, on every screen and sandbox, in every language, comes from that
/// language's file: a Portuguese or Chinese game shows no English left behind. Numbers, signs, the
/// names that stay the same in every language and the letters printed on keys are the only other
/// texts a label may hold.
/// </summary>
public class ScreenWordsTests
{
    /// <summary>Names that read the same in every language.</summary>
    private static readonly HashSet<string> s_names = new(StringComparer.Ordinal) { "WINGFIRE", "Ross", "Sam", "Michael" };

    // Numbers and the signs around them: "0", "5x", "12,400".
    private static readonly Regex s_number = new(@"^[\d\s.,x+\-]*$", RegexOptions.CultureInvariant);

    private static Dictionary<string, string> Texts(Runtime rt, string idioma)
    {
        using JsonDocument doc = JsonDocument.Parse(TextResources.For(rt).Load(idioma)!);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
    }

    // The names printed on keys the files do not name ("Esc", "P", "F5").
    private static HashSet<string> KeyCaps(Dictionary<string, string> english)
    {
        var caps = new HashSet<string>(StringComparer.Ordinal);
        foreach (KeyCode k in Enum.GetValues<KeyCode>())
        {
            if (!english.ContainsKey(KeyNames.LanguageKey(k))) caps.Add(InputBindings.DisplayName(k));
        }
        return caps;
    }

    /// <summary>The scenes (every one a player or a tester can open, but the text-drawing test card) and what each is opened with.</summary>
    public static TheoryData<string, string, string> Screens()
    {
        var data = new TheoryData<string, string, string>();
        const string progress = "\"estadoFase2\": 1, \"bestScoreFase1Ross\": 4200, \"bestScoreFase2Ross\": 900";
        foreach (string idioma in LanguageResources.Languages)
        {
            foreach (SceneDefinition scene in GameScenes.Create())
            {
                // A card for trying the text drawing, with Portuguese and Chinese on purpose; the looks
                // sandbox, which has no words; the splash, opened alone below.
                if (scene.Name == TestScene.Name || scene.Name == LooksScene.Name || scene.Name == GameScenes.Splash) continue;
                data.Add(idioma, scene.Name, progress);
            }
            // The upgrades' second steps, with their own captions.
            data.Add(idioma, Wingfire.Content.Shop.ShopScene.Name, "\"primeiraVezLoja\": 1, \"aumentaPontos\": 2, \"jogadorLvl\": 2, \"limiteVida\": 1");
            data.Add(idioma, GameScenes.Splash, "");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_word_on_the_screen_comes_from_the_chosen_languages_file(string idioma, string scene, string settings)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings("{\"savedFirstRun\": 1, \"fichaString\": 10, \"Idioma\": \"" + idioma + "\"" + (settings.Length > 0 ? ", " + settings : "") + "}");
        using Runtime rt = GameRun.Start(profile);
        if (scene != GameScenes.Splash) rt.LoadSceneNow(rt.IndexOfScene(scene));
        rt.Step();
        rt.Step();
        // Every panel a player can open, and the HUD's lines that wait for their moment, are shown.
        foreach (GameObject go in rt.Objects.ToList()) go.SetActive(true);
        ComboReadout? combo = rt.FindObjectOfType<ComboReadout>();
        if (combo?.pontos is not null) (combo.pontos.comboAtual, combo.pontos.tempoDoCombo) = (4, 60f);
        rt.Step();
        rt.Step();

        Dictionary<string, string> texts = Texts(rt, idioma);
        Dictionary<string, string> english = Texts(rt, LanguageTexts.English);
        HashSet<string> caps = KeyCaps(english);
        var words = new HashSet<string>(texts.Values, StringComparer.Ordinal);
        // A label that speaks one language whatever the choice (the language buttons) speaks from that language's file.
        var fixedWords = LanguageResources.Languages.ToDictionary(l => l, l => new HashSet<string>(Texts(rt, l).Values, StringComparer.Ordinal));
        var numbered = texts.Values.Where(v => v.Contains(LanguageTable.NumberMark, StringComparison.Ordinal))
            .Select(v => new Regex("^" + Regex.Escape(v).Replace(Regex.Escape(LanguageTable.NumberMark), @"[\d,.]+", StringComparison.Ordinal) + "$", RegexOptions.CultureInvariant))
            .ToList();
        // A text made of others (the pause hint's bound keys, a shop row's steps): its own words around what is filled in.
        numbered.AddRange(texts.Values.Where(v => Regex.IsMatch(v, @"\{\d}"))
            .Select(v => new Regex("^" + Regex.Replace(Regex.Escape(v), @"\\\{\d}", ".+") + "$", RegexOptions.CultureInvariant)));

        // What a text box shows is the player's own typing (a name, an address), not the game's words.
        var typed = new HashSet<Text>(rt.FindObjectsOfType<InputField>().Select(f => f.TextComponent).OfType<Text>());
        var strays = new List<string>();
        int read = 0;
        foreach (Text label in rt.Objects.SelectMany(o => o.GetComponents<Text>()))
        {
            string shown = label.Value;
            if (shown.Length == 0 || typed.Contains(label)) continue;
            read++;
            string? own = label.GetComponent<LocalizedLabel>()?.language;
            if (!string.IsNullOrEmpty(own) && fixedWords[own].Contains(shown)) continue;
            if (words.Contains(shown) || s_names.Contains(shown) || caps.Contains(shown) || s_number.IsMatch(shown)) continue;
            if (numbered.Any(r => r.IsMatch(shown))) continue;
            strays.Add($"'{label.GameObject.Transform.Parent?.GameObject.Name}/{label.GameObject.Name}': \"{shown}\"");
        }
        Assert.True(read > 0, "the screen showed no text at all");
        Assert.True(strays.Count == 0, $"{scene} in {idioma} shows words its language file does not hold:\n" + string.Join("\n", strays));
    }

    /// <summary>The English file holds the English words the game's rules give, letter for letter.</summary>
    public static TheoryData<string, string> EnglishWords()
    {
        var data = new TheoryData<string, string>
        {
            { AumentaPontosButton.Key2x, AumentaPontosButton.Caption2x },
            { AumentaPontosButton.Key3x, AumentaPontosButton.Caption3x },
            { InicioUpgradeButton.UpgradeKey, InicioUpgradeButton.UpgradeCaption },
            { InicioUpgradeButton.MaxUpgradeKey, InicioUpgradeButton.MaxUpgradeCaption },
            { BestScoreLabel.BestKey, BestScoreLabel.BestEnglish },
            { ComboReadout.ComboKey, ComboReadout.ComboEnglish },
        };
        for (int level = 1; level <= FlowScenes.Levels; level++) data.Add(LevelSelectScene.LevelNameKey(level), LevelSelectScene.LevelNames[level - 1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(EnglishWords))]
    public void The_English_file_keeps_the_games_own_English_words(string key, string words)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        LanguageResources.Install(rt);
        Dictionary<string, string> english = Texts(rt, LanguageTexts.English);
        Assert.True(english.TryGetValue(key, out string? text), $"English lacks {key}");
        Assert.Equal(words, text);
    }

    [Fact]
    public void The_English_file_names_each_key_as_the_key_is_named_everywhere_else()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        LanguageResources.Install(rt);
        Dictionary<string, string> english = Texts(rt, LanguageTexts.English);
        foreach (KeyCode k in Enum.GetValues<KeyCode>())
        {
            if (english.TryGetValue(KeyNames.LanguageKey(k), out string? text)) Assert.Equal(InputBindings.DisplayName(k), text);
        }
        // The keys the controls panel shows by default are among them.
        foreach (KeyCode k in new[] { KeyCode.Space, KeyCode.LeftShift, KeyCode.PadA, KeyCode.PadStart, KeyCode.PadX })
            Assert.True(english.ContainsKey(KeyNames.LanguageKey(k)), $"English does not name {k}");
    }
}
