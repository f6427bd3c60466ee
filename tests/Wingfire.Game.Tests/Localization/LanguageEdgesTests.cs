/*
 * Feeds labels, language buttons and text records with incomplete or malformed language data and
 * checks what is shown and what is logged. NewRuntime registers a mix of good and damaged texts
 * and stores the choice; Labelled adds a label and steps once so it looks its key up. Later
 * changes go through the runtime's settings, either directly or by a button's Choose, and the
 * label picks them up during the next step. LanguageTable.Current is shared static access, read
 * here to see which language is in force.
 */
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Localization;

/// <summary>Language texts at their edges: damaged files, a byte order mark, a change back and forth, the language buttons.</summary>
public class LanguageEdgesTests
{
    private static Runtime NewRuntime(string idioma)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Settings.SetString("Idioma", idioma);
        TextResources texts = TextResources.For(rt);
        texts.Register("English", """{"settingsMusic": "Music", "settingsFlashes": "Flashes", "settingsShake": "Shake"}""");
        // Two oddities in one text: a byte order mark in front of the JSON, and a number where a
        // string belongs. Only the second makes its key fall back.
        texts.Register("Portugues", "\uFEFF" + """{"settingsMusic": "Música", "settingsShake": 3}""");
        texts.Register("Lista", """["settingsMusic"]""");
        // Cut off before the value, so the JSON cannot be parsed at all.
        texts.Register("Quebrado", """{"settingsMusic": """);
        texts.Register("Chines", """{"settingsMusic": "音乐"}""");
        return rt;
    }

    /// <summary>
    /// The authored text is what the label keeps when no language holds the key, so a test of that
    /// case must pass one.
    /// </summary>
    private static Text Labelled(Runtime rt, string key, string authored = "")
    {
        Text text = null!;
        rt.Build(() =>
        {
            var go = new GameObject(key);
            text = go.AddComponent<Text>(t => t.Value = authored);
            go.AddComponent<LocalizedLabel>(l =>
            {
                l.key = key;
                l.chineseFont = Font.Chinese;
            });
        });
        rt.Step();
        return text;
    }

    [Theory]
    // the language, the key, then: the text shown, the warnings
    [InlineData("Portugues", "settingsMusic", "Música", 0)]   // a file that starts with a byte order mark
    [InlineData("Portugues", "settingsShake", "Shake", 0)]    // a number is no text: English
    [InlineData("Lista", "settingsMusic", "Music", 1)]        // a list, not an object: English
    [InlineData("Quebrado", "settingsMusic", "Music", 1)]     // not JSON at all: English
    public void A_language_file_that_cannot_give_a_text_falls_back_to_English(string idioma, string key, string shown, int warnings)
    {
        using Runtime rt = NewRuntime(idioma);
        Text text = Labelled(rt, key);
        Assert.Equal(shown, text.Value);
        Assert.Equal(warnings, rt.Log.Warnings);
        // Falling back to English replaces the text only; the table still reports the language
        // that was chosen.
        Assert.Equal(idioma, LanguageTable.Current.Idioma);
    }

    [Fact]
    public void A_key_no_file_holds_keeps_the_labels_own_text_in_every_language_and_the_label_finds_its_text_itself()
    {
        using Runtime rt = NewRuntime("Chines");
        Text text = Labelled(rt, "creditsThanks", "Thank you");
        Assert.Equal("Thank you", text.Value);
        // The font follows the chosen language even though the words themselves were not found in
        // Chinese.
        Assert.Same(Font.Chinese, text.Font);

        rt.Settings.SetString("Idioma", "English");
        rt.Step();
        Assert.Equal("Thank you", text.Value);
        Assert.Same(Font.Default, text.Font);
    }

    [Fact]
    public void Going_from_a_language_back_to_none_drops_its_texts()
    {
        using Runtime rt = NewRuntime("Portugues");
        Text text = Labelled(rt, "settingsMusic");
        Assert.Equal("Música", text.Value);

        // An empty choice means no language, and the label must then show English instead of the
        // Portuguese text it already had.
        rt.Settings.SetString("Idioma", "");
        rt.StepFrames(2);
        Assert.Equal("Music", text.Value);
        Assert.Equal("", LanguageTable.Current.Idioma);
    }

    [Fact]
    public void A_language_button_stores_its_choice_relabels_at_once_and_marks_only_the_language_in_use()
    {
        using Runtime rt = NewRuntime("English");
        Text text = Labelled(rt, "settingsMusic");
        LanguageButton pt = null!, en = null!;
        GameObject ptMark = null!, enMark = null!;
        rt.Build(() =>
        {
            ptMark = new GameObject("marca pt");
            enMark = new GameObject("marca en");
            // Each mark starts in the state it should end in, so the first step has to leave both
            // right; the choice below then has to flip both.
            ptMark.SetActive(false);
            pt = new GameObject("Portugues").AddComponent<LanguageButton>(b => { b.idioma = "Portugues"; b.selectedLook = ptMark; });
            en = new GameObject("English").AddComponent<LanguageButton>(b => { b.idioma = "English"; b.selectedLook = enMark; });
        });
        rt.Step();
        Assert.False(ptMark.ActiveSelf);
        Assert.True(enMark.ActiveSelf);

        pt.Choose();
        // The table already reports the new language before a step has run, while the label and
        // the marks are read only after one.
        Assert.Equal("Portugues", LanguageTable.Current.Idioma);
        rt.Step();
        Assert.Equal("Música", text.Value);
        Assert.True(ptMark.ActiveSelf);
        Assert.False(enMark.ActiveSelf);
        Assert.Equal("Portugues", rt.Settings.GetString("Idioma"));
    }

    [Fact]
    public void A_language_button_without_a_mark_still_chooses_and_a_button_with_no_language_marks_nothing()
    {
        using Runtime rt = NewRuntime("English");
        LanguageButton bare = null!;
        GameObject mark = null!;
        rt.Build(() =>
        {
            bare = new GameObject("Chines").AddComponent<LanguageButton>(b => b.idioma = "Chines");
            mark = new GameObject("marca");
            // The mark is active when built and this button names no language, so the step has to
            // switch it off. The English choice must not count as a match for an unset one.
            new GameObject("sem idioma").AddComponent<LanguageButton>(b => b.selectedLook = mark);
        });
        rt.Step();
        Assert.False(mark.ActiveSelf);

        // This button has no selectedLook, so both choosing and the following step run without a
        // mark to switch.
        bare.Choose();
        rt.Step();
        Assert.Equal("Chines", rt.Settings.GetString("Idioma"));
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [Fact]
    public void A_record_from_a_damaged_file_is_refused_with_a_warning()
    {
        using Runtime rt = NewRuntime("English");
        var record = new TranslateLanguages.TextInterfaces();
        // Parsing fails, so Fill returns false and logs one warning. An unregistered language,
        // tried next, also returns false.
        Assert.False(LanguageTexts.Fill(record, "Quebrado"));
        Assert.Equal(1, rt.Log.Warnings);
        Assert.False(LanguageTexts.Fill(record, "Ninguem"));
        // The same record can still be filled after two refusals, and three keys in the English
        // text are enough for success.
        Assert.True(LanguageTexts.Fill(record, "English"));
    }
}
