/*
 * Checks the menu component TranslateLanguages and the in-game component TranslateLanguagesGame
 * against language texts registered in memory. Each test gets a Runtime from NewRuntime, which
 * writes the "Idioma" setting and registers the JSON by name before any component exists. Open
 * then builds both screens and steps one frame, after which the labels are read. Labels start out
 * with the value "authored" and a font of their own, so a test can tell a label that was emptied
 * or refonted from one that was never touched. Failures are judged by the log counters of the same
 * runtime.
 */
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Xunit;

namespace Wingfire.Game.Tests.Localization;

public class LanguageTextTests
{
    /// <summary>
    /// Seven keys serve eight labels: gameMenuPrincipal fills both the pause and the game-over
    /// "main menu" label, which is why "MAIN MENU" stands twice in the expected arrays.
    /// </summary>
    private const string AllSeven = """
        {"menuPrincipalIniciar": "START", "menuPrincipalRanking": "RANKING", "menuPrincipalSair": "EXIT",
         "mensagemSemFichas": "No tokens", "gameContinuar": "CONTINUE", "gameMenuPrincipal": "MAIN MENU",
         "gameJogarNovamente": "PLAY AGAIN"}
        """;

    private const string ChinesTexts = """
        {"menuPrincipalIniciar": "开始", "menuPrincipalRanking": "排行榜", "menuPrincipalSair": "退出",
         "mensagemSemFichas": "没有代币", "gameContinuar": "继续", "gameMenuPrincipal": "主菜单",
         "gameJogarNovamente": "再玩一次"}
        """;

    /// <summary>
    /// Holds what one call of Open built. The fields are null until the Build callback has run, so
    /// read them only from the instance that Open returns.
    /// </summary>
    private sealed class Screens
    {
        public TranslateLanguages Menu = null!;
        public TranslateLanguagesGame Game = null!;
        public Text[] MenuLabels = null!;
        public Text[] GameLabels = null!;
    }

    /// <summary>
    /// One shared instance, because the tests compare fonts by reference with Assert.Same; a new
    /// Font with the same name and face would not pass.
    /// </summary>
    private static readonly Font s_ownFont = new("Menu face", "sans:bold");

    /// <summary>
    /// A null idioma leaves the setting unwritten, which is a different case from writing an empty
    /// string. Texts are registered here, before Open, so the components find them in their first
    /// frame.
    /// </summary>
    private static Runtime NewRuntime(string? idioma, params (string Name, string Json)[] resources)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        if (idioma is not null) rt.Settings.SetString("Idioma", idioma);
        foreach ((string name, string json) in resources) TextResources.For(rt).Register(name, json);
        return rt;
    }

    private static Text Label(string name)
    {
        Text t = new GameObject(name).AddComponent<Text>();
        t.Value = "authored";
        t.Font = s_ownFont;
        return t;
    }

    /// <summary>
    /// Builds both screens with fresh labels and runs one frame. Calling it twice on one runtime
    /// stands for loading the screen again: the second call shares the settings and texts but not
    /// the labels.
    /// </summary>
    private static Screens Open(Runtime rt)
    {
        var s = new Screens();
        rt.Build(() =>
        {
            // The order here is the order of the expected arrays in the tests: start, ranking,
            // exit, no tokens; then continue, main menu, main menu at game over, play again.
            // Change both together.
            s.MenuLabels = [Label("start"), Label("ranking"), Label("sair"), Label("semFichas")];
            s.GameLabels = [Label("continuar"), Label("menu"), Label("menuGameOver"), Label("jogarNovamente")];
            s.Menu = new GameObject("menu texts").AddComponent<TranslateLanguages>(t =>
            {
                t.txtStart = s.MenuLabels[0];
                t.txtRanking = s.MenuLabels[1];
                t.txtSair = s.MenuLabels[2];
                t.txtSemFichas = s.MenuLabels[3];
                // Only the menu component is handed a Chinese font; the in-game component below
                // gets none, and its labels are expected to keep their own.
                t.chineseFont = Font.Chinese;
            });
            s.Game = new GameObject("game texts").AddComponent<TranslateLanguagesGame>(t =>
            {
                t.txtContinuar = s.GameLabels[0];
                t.txtMenuPrincipal = s.GameLabels[1];
                t.txtMenuPrincipalGameOver = s.GameLabels[2];
                t.txtJogarNovamete = s.GameLabels[3];
            });
        });
        rt.Step();
        return s;
    }

    private static string[] Values(Text[] labels) => System.Array.ConvertAll(labels, l => l.Value);

    [Fact]
    public void English_fills_all_seven_labels_in_their_own_fonts()
    {
        Runtime rt = NewRuntime("English", ("English", AllSeven));
        Screens s = Open(rt);
        Assert.Equal(["START", "RANKING", "EXIT", "No tokens"], Values(s.MenuLabels));
        Assert.Equal(["CONTINUE", "MAIN MENU", "MAIN MENU", "PLAY AGAIN"], Values(s.GameLabels));
        Assert.All(s.MenuLabels, l => Assert.Same(s_ownFont, l.Font));
        Assert.Equal(0, rt.Log.Warnings);
    }

    [Fact]
    public void Chines_puts_the_menu_labels_in_the_Chinese_font_and_leaves_the_in_game_fonts_alone()
    {
        // English is registered as well, so the Chinese labels prove that the setting picks the
        // resource and not that it was the only one there.
        Runtime rt = NewRuntime("Chines", ("English", AllSeven), ("Chines", ChinesTexts));
        Screens s = Open(rt);
        Assert.Equal(["开始", "排行榜", "退出", "没有代币"], Values(s.MenuLabels));
        Assert.Equal(["继续", "主菜单", "主菜单", "再玩一次"], Values(s.GameLabels));
        Assert.All(s.MenuLabels, l => Assert.Same(Font.Chinese, l.Font));
        Assert.All(s.GameLabels, l => Assert.Same(s_ownFont, l.Font));
    }

    [Theory]
    [InlineData(null)]          // never chosen
    [InlineData("")]
    [InlineData("Klingon")]     // a value no resource is named after
    [InlineData("chines")]      // names are exact
    [InlineData("../English")]  // not a plain name: nothing is read from outside the texts
    public void No_resource_for_the_choice_leaves_all_seven_labels_empty(string? idioma)
    {
        // Both languages are present, so an empty label comes from the choice not matching a name.
        // "chines", for example, differs from "Chines" only in the case of its first letter.
        Runtime rt = NewRuntime(idioma, ("English", AllSeven), ("Chines", ChinesTexts));
        Screens s = Open(rt);
        Assert.All(s.MenuLabels, l => Assert.Equal("", l.Value));
        Assert.All(s.GameLabels, l => Assert.Equal("", l.Value));
        // The labels lose their "authored" text but keep their font: a choice without a resource
        // does not count as Chinese.
        Assert.All(s.MenuLabels, l => Assert.Same(s_ownFont, l.Font));
        Assert.Equal(0, rt.Log.Errors);
    }

    [Fact]
    public void A_resource_with_only_the_in_game_keys_leaves_the_menu_empty_and_fills_the_game()
    {
        // The four menu keys are missing here. Their labels must end up empty rather than keep
        // "authored", and the three keys present must still fill four in-game labels.
        Runtime rt = NewRuntime("English", ("English", """{"gameContinuar": "GO ON", "gameMenuPrincipal": "MENU", "gameJogarNovamente": "AGAIN"}"""));
        Screens s = Open(rt);
        Assert.All(s.MenuLabels, l => Assert.Equal("", l.Value));
        Assert.Equal(["GO ON", "MENU", "MENU", "AGAIN"], Values(s.GameLabels));
    }

    /// <summary>
    /// The cases are an object cut off after a comma, plain words, an array where an object is
    /// needed, a JSON string holding half of a surrogate pair, which is not valid Unicode, and an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"menuPrincipalIniciar": "START", """)]
    [InlineData("not json at all")]
    [InlineData("""["menuPrincipalIniciar", "START"]""")]
    [InlineData("\"\uD800\"")]
    [InlineData("")]
    public void A_malformed_resource_is_a_warning_and_empty_labels_and_the_screen_goes_on(string json)
    {
        Runtime rt = NewRuntime("English", ("English", json));
        Screens s = Open(rt);
        Assert.All(s.MenuLabels, l => Assert.Equal("", l.Value));
        Assert.All(s.GameLabels, l => Assert.Equal("", l.Value));
        // One warning from each of the two screens' components, and nothing thrown.
        Assert.Equal(2, rt.Log.Warnings);
        Assert.Equal(0, rt.Log.Exceptions);
        // A further frame must also run without throwing after the texts failed to load.
        rt.Step();
    }

    [Fact]
    public void Values_that_are_not_strings_are_ignored_and_the_rest_is_read()
    {
        // The number 7 is skipped without a conversion to "7", the two absent menu keys give empty
        // labels, and the unknown key "extra" is passed over. None of these counts as malformed,
        // so no warning is expected.
        Runtime rt = NewRuntime("English", ("English", """{"menuPrincipalIniciar": 7, "menuPrincipalSair": "EXIT", "extra": "ignored"}"""));
        Screens s = Open(rt);
        Assert.Equal(["", "", "EXIT", ""], Values(s.MenuLabels));
        Assert.Equal(0, rt.Log.Warnings);
    }

    [Fact]
    public void A_language_chosen_later_shows_when_the_screen_loads_again()
    {
        Runtime rt = NewRuntime("English", ("English", AllSeven), ("Chines", ChinesTexts));
        Screens s = Open(rt);
        // The setting changes while the first screen is open. After another frame its label still
        // reads "START", so these components do not follow the setting live as LocalizedLabel
        // does; only the screen built by the second Open shows the new language.
        rt.Settings.SetString("Idioma", "Chines");
        rt.Step();
        Assert.Equal("START", s.MenuLabels[0].Value);
        Screens again = Open(rt);
        Assert.Equal("开始", again.MenuLabels[0].Value);
    }
}
