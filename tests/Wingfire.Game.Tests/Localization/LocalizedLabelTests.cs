/*
 * Checks that a localized label writes the right words and font into the Text component beside it.
 * NewRuntime stores a language choice and registers texts of differing completeness, and Labelled
 * builds a text with its label and steps once so the lookup happens. Later changes to the stored
 * choice are followed by a step before the text is read again. A label with its own language
 * setting ignores the choice, and one whose key is not found keeps its initial text.
 */
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Localization;

public class LocalizedLabelTests
{
    private static Runtime NewRuntime(string idioma)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Settings.SetString("Idioma", idioma);
        TextResources texts = TextResources.For(rt);
        texts.Register("English", """{"settingsMusic": "Music", "settingsFlashes": "Flashes"}""");
        // Lacks settingsFlashes, which makes it the language for testing a single missing key.
        texts.Register("Portugues", """{"settingsMusic": "Música"}""");
        texts.Register("Chines", """{"settingsMusic": "音乐", "settingsFlashes": "闪光"}""");
        // Ends before the value, so the whole text is unreadable and not just one key.
        texts.Register("Broken", """{"settingsMusic": """);
        return rt;
    }

    private static Text Labelled(Runtime rt, string key)
    {
        Text text = null!;
        rt.Build(() =>
        {
            var go = new GameObject(key);
            text = go.AddComponent<Text>();
            go.AddComponent<LocalizedLabel>(l =>
            {
                l.key = key;
                // The label needs this font to switch to when the language is Chinese; the default
                // one is expected for the others.
                l.chineseFont = Font.Chinese;
            });
        });
        rt.Step();
        return text;
    }

    [Fact]
    public void A_change_of_language_relabels_at_once_and_switches_the_font_for_Chinese()
    {
        Runtime rt = NewRuntime("English");
        Text music = Labelled(rt, "settingsMusic");
        Assert.Equal("Music", music.Value);
        Assert.Same(Font.Default, music.Font);

        rt.Settings.SetString("Idioma", "Chines");
        rt.Step();
        Assert.Equal("音乐", music.Value);
        Assert.Same(Font.Chinese, music.Font);

        // Leaving Chinese again checks that the default font is restored and not only replaced
        // once.
        rt.Settings.SetString("Idioma", "Portugues");
        rt.Step();
        Assert.Equal("Música", music.Value);
        Assert.Same(Font.Default, music.Font);
    }

    [Theory]
    [InlineData("Portugues", "Flashes", 0)]   // a key the language lacks falls back to English
    [InlineData("", "Flashes", 0)]            // no choice yet: English
    [InlineData("Broken", "Flashes", 1)]      // damaged texts: one warning, English
    public void Missing_texts_fall_back_to_English(string idioma, string expected, int warnings)
    {
        Runtime rt = NewRuntime(idioma);
        Text flashes = Labelled(rt, "settingsFlashes");
        Assert.Equal(expected, flashes.Value);
        // A key that is merely absent, or a choice not yet made, is normal and silent; only the
        // unreadable text counts as a warning.
        Assert.Equal(warnings, rt.Log.Warnings);
    }

    [Fact]
    public void A_key_no_language_holds_keeps_the_text_the_label_was_made_with()
    {
        Runtime rt = NewRuntime("Portugues");
        Text line = null!;
        rt.Build(() =>
        {
            var go = new GameObject("line");
            line = go.AddComponent<Text>(t => t.Value = "Thank you for flying.");
            // No Chinese font is given, and neither Portuguese nor English holds this key, so the
            // label must leave the value set above untouched.
            go.AddComponent<LocalizedLabel>(l => l.key = "creditsThanks");
        });
        rt.Step();
        Assert.Equal("Thank you for flying.", line.Value);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chines")]
    [InlineData("")]
    public void A_label_given_a_language_speaks_it_whatever_the_choice_and_in_its_face(string chosen)
    {
        Runtime rt = NewRuntime(chosen);
        Text portugues = null!, chines = null!;
        rt.Build(() =>
        {
            portugues = new GameObject("pt").AddComponent<Text>();
            // Setting language ties the label to Portuguese; the Chinese font is supplied as well,
            // to show that it goes unused when the label's own language does not call for it.
            portugues.GameObject.AddComponent<LocalizedLabel>(l => (l.key, l.chineseFont, l.language) = ("settingsMusic", Font.Chinese, "Portugues"));
            chines = new GameObject("zh").AddComponent<Text>();
            chines.GameObject.AddComponent<LocalizedLabel>(l => (l.key, l.chineseFont, l.language) = ("settingsMusic", Font.Chinese, "Chines"));
        });
        rt.Step();
        Assert.Equal(("Música", "音乐"), (portugues.Value, chines.Value));
        Assert.Same(Font.Default, portugues.Font);
        Assert.Same(Font.Chinese, chines.Font);

        // A change of choice leaves them as they are.
        rt.Settings.SetString("Idioma", chosen == "English" ? "Portugues" : "English");
        rt.Step();
        Assert.Equal(("Música", "音乐"), (portugues.Value, chines.Value));
        Assert.Same(Font.Chinese, chines.Font);
        // Reading two languages besides the chosen one is ordinary use and logs nothing.
        Assert.Equal(0, rt.Log.Warnings);
    }
}
