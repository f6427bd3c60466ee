/*
 * Checks a hint label that fills the keys bound to the pause action into a translated sentence.
 * NewRuntime stores the language choice and registers the sentences, the test changes bindings,
 * and Hint builds the label and steps once so it can write its text. Bindings, settings and texts
 * all hang on the same runtime, so a change made through one of them reaches the label at the next
 * step. A sentence that cannot show the keys properly gives way to the English one.
 */
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Localization;

public class BoundKeysLabelTests
{
    /// <summary>
    /// Matches the English sentence in wording, so the label reads the same whether it uses the
    /// English text or its own.
    /// </summary>
    private const string Authored = "{0}, {1} or {2} resumes";

    /// <summary>
    /// Passing portugues replaces only that language's JSON, which lets a test damage one
    /// translation while the English fallback stays whole.
    /// </summary>
    private static Runtime NewRuntime(string idioma, string? portugues = null)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Settings.SetString("Idioma", idioma);
        TextResources texts = TextResources.For(rt);
        texts.Register("English", """{"pauseHint": "{0}, {1} or {2} resumes"}""");
        texts.Register("Portugues", portugues ?? """{"pauseHint": "{0}, {1} ou {2} continua"}""");
        texts.Register("Chines", """{"pauseHint": "按 {0}、{1} 或 {2} 继续"}""");
        return rt;
    }

    private static Text Hint(Runtime rt, string key = "pauseHint")
    {
        Text text = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Dica");
            text = go.AddComponent<Text>(t => t.Value = Authored);
            go.AddComponent<BoundKeysLabel>(l =>
            {
                l.key = key;
                l.action = InputAction.Pause;
                l.chineseFont = Font.Chinese;
            });
        });
        // The label writes its text during a step, so without this one the caller would still read
        // the authored placeholders.
        rt.Step();
        return text;
    }

    [Theory]
    [InlineData("English", KeyCode.P, KeyCode.PadStart, "Esc, P or Pad Start resumes")]
    [InlineData("English", KeyCode.K, KeyCode.PadStart, "Esc, K or Pad Start resumes")]
    [InlineData("Portugues", KeyCode.K, KeyCode.PadSelect, "Esc, K ou Pad Select continua")]
    [InlineData("Chines", KeyCode.Alpha5, KeyCode.PadY, "按 Esc、5 或 Pad Y 继续")]
    [InlineData("", KeyCode.F1, KeyCode.PadStart, "Esc, F1 or Pad Start resumes")]
    public void The_hint_names_the_keys_bound_now_in_the_chosen_language(string idioma, KeyCode key, KeyCode pad, string expected)
    {
        Runtime rt = NewRuntime(idioma);
        // Indices 1 and 2 are the bindings shown at {1} and {2}; index 0 is left alone and stays
        // Esc in each expected text. Rebind returns whether it took the key, so a refused one
        // fails here and not as a puzzling text mismatch.
        Assert.True(InputBindings.For(rt).Rebind(InputAction.Pause, 1, key));
        Assert.True(InputBindings.For(rt).Rebind(InputAction.Pause, 2, pad));

        Text hint = Hint(rt);

        Assert.Equal(expected, hint.Value);
        // The empty choice shows English words and therefore also expects the default font.
        Assert.Same(idioma == "Chines" ? Font.Chinese : Font.Default, hint.Font);
        Assert.Equal(0, rt.Log.Warnings);
    }

    [Fact]
    public void A_rebinding_or_a_change_of_language_while_it_shows_relabels_it_at_the_next_frame()
    {
        Runtime rt = NewRuntime("English");
        Text hint = Hint(rt);
        Assert.Equal("Esc, P or Pad Start resumes", hint.Value);

        // The hint is already built and showing, so the new key has to be noticed by the running
        // label.
        InputBindings.For(rt).Rebind(InputAction.Pause, 1, KeyCode.K);
        rt.Step();
        Assert.Equal("Esc, K or Pad Start resumes", hint.Value);

        rt.Settings.SetString("Idioma", "Chines");
        rt.Step();
        Assert.Equal("按 Esc、K 或 Pad Start 继续", hint.Value);
        Assert.Same(Font.Chinese, hint.Font);
    }

    [Theory]
    [InlineData("Esc, P ou Start continua")]          // the keys written in: a rebinding would never show
    [InlineData("{0} ou {1} continua")]               // a key left out
    [InlineData("{0}, {1}, {2} ou {3} continua")]     // a format item with no key
    [InlineData("{0}, {1} ou {2 continua")]           // a brace out of place
    [InlineData("{0,300}, {1} ou {2} continua")]      // a line longer than any box
    public void A_translation_that_cannot_show_every_key_is_one_warning_and_the_English_hint(string damaged)
    {
        // With two dollar signs only the doubled braces insert a value; the single braces remain
        // literal JSON, and the placeholders inside the damaged text arrive unchanged.
        Runtime rt = NewRuntime("Portugues", $$"""{"pauseHint": "{{damaged}}"}""");
        // K replaces P so that the expected hint proves the fallback still uses current bindings
        // and is not a fixed sentence.
        InputBindings.For(rt).Rebind(InputAction.Pause, 1, KeyCode.K);

        Text hint = Hint(rt);
        // Three more frames give a label that retries the damaged text each frame the chance to
        // repeat its warning.
        rt.Step(3);

        Assert.Equal("Esc, K or Pad Start resumes", hint.Value);
        string warning = Assert.Single(rt.Log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains("'Portugues'", warning);
        Assert.Contains("'pauseHint'", warning);
        Assert.Equal(0, rt.Log.Errors);
    }

    [Fact]
    public void A_key_no_language_holds_shows_the_labels_own_text_with_the_keys()
    {
        Runtime rt = NewRuntime("Portugues");
        InputBindings.For(rt).Rebind(InputAction.Pause, 1, KeyCode.K);

        // Neither Portuguese nor English holds this key, so the authored text serves as the format
        // and its placeholders are still filled. A missing key is not treated as damage, hence no
        // warning.
        Text hint = Hint(rt, key: "hintNobodyWrote");

        Assert.Equal("Esc, K or Pad Start resumes", hint.Value);
        Assert.Equal(0, rt.Log.Warnings);
    }
}
