/*
 * Checks that wallet counts reach the labels of AtualizaFichaUI and MostraFicha, and that
 * TokenGainNotice tells of tokens gained. Each test makes its own Runtime, usually starts a wallet
 * with StartWallet, builds the labels and then steps frames, because a label is only expected to
 * follow the wallet once a frame has run. The gain tests share GainScreen, which steps once before
 * any change so that the opening count is already known.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class WalletDisplayTests
{
    /// <summary>
    /// Creates scene objects, so it is called inside Runtime.Build. The default text marks a label
    /// that nothing has written to yet.
    /// </summary>
    private static Text Label(string name, string text = "authored")
    {
        Text label = new GameObject(name).AddComponent<Text>();
        label.Value = text;
        return label;
    }

    /// <summary>
    /// The frame is run before Instance is read, so callers get a wallet that has started and can
    /// set its counts directly.
    /// </summary>
    private static FichasManager StartWallet(Runtime rt)
    {
        rt.Build(() => new GameObject("wallet").AddComponent<FichasManager>());
        rt.Step();
        return FichasManager.Instance!;
    }

    /// <summary>
    /// The rows cover negative counts, the lowest int and plain digits without separators: 1250
    /// reads "1250".
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0, "-3", "0", "0")]
    [InlineData(10, 1250, 2, "10", "1250", "2")]
    [InlineData(int.MinValue, -1, 12, "-2147483648", "-1", "12")]
    public void The_three_labels_show_the_wallet_in_the_same_frame(int fichas, int ouro, int ads, string fichasText, string ouroText, string anunciosText)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        FichasManager wallet = StartWallet(rt);
        AtualizaFichaUI ui = null!;
        rt.Build(() =>
        {
            ui = new GameObject("wallet labels").AddComponent<AtualizaFichaUI>();
            ui.fichasText = Label("fichas");
            ui.ouroText = Label("ouro");
            ui.anunciosText = Label("anuncios");
        });
        rt.Step();
        // A fresh wallet holds 10 tokens. Checking this first shows the labels already work before
        // the counts change, so the single step below is what brings the new values.
        Assert.Equal("10", ui.fichasText!.Value);

        wallet.fichas = fichas;
        wallet.ouro = ouro;
        wallet.anunciosTocados = ads;
        rt.Step();

        Assert.Equal(fichasText, ui.fichasText.Value);
        Assert.Equal(ouroText, ui.ouroText!.Value);
        Assert.Equal(anunciosText, ui.anunciosText!.Value);
        Assert.Equal(0, rt.Log.Errors);
    }

    /// <summary>
    /// The second and third rows leave out one label each. That label still exists in the scene, so
    /// it would show a count if the component looked for labels other than those assigned to it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "-4", "75")]
    [InlineData(false, true, "authored", "75")]
    [InlineData(true, false, "-4", "authored")]
    public void Each_assigned_label_shows_its_count_and_an_unassigned_one_is_left_alone(bool withFichas, bool withMoedas, string fichasShown, string moedasShown)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        FichasManager wallet = StartWallet(rt);
        wallet.fichas = -4;
        wallet.ouro = 75;
        Text fichasLabel = null!, moedasLabel = null!;
        rt.Build(() =>
        {
            fichasLabel = Label("fichas");
            moedasLabel = Label("moedas");
            MostraFicha mostra = new GameObject("menu counters").AddComponent<MostraFicha>();
            if (withFichas) mostra.fichas = fichasLabel;
            if (withMoedas) mostra.moedas = moedasLabel;
        });
        rt.Step();

        Assert.Equal(fichasShown, fichasLabel.Value);
        Assert.Equal(moedasShown, moedasLabel.Value);
    }

    /// <summary>
    /// anunciosText is left null on purpose. The error is logged and not thrown, even with
    /// ThrowExceptions on, and five frames with exactly one error entry show that it is not
    /// repeated each frame.
    /// </summary>
    [Fact]
    public void A_missing_required_label_is_reported_once_and_the_others_still_show()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        FichasManager wallet = StartWallet(rt);
        wallet.ouro = 33;
        AtualizaFichaUI ui = null!;
        rt.Build(() =>
        {
            ui = new GameObject("wallet labels").AddComponent<AtualizaFichaUI>();
            ui.fichasText = Label("fichas");
            ui.ouroText = Label("ouro");
        });
        rt.StepFrames(5);

        LogEntry error = Assert.Single(rt.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("anunciosText", error.Message);
        Assert.Equal("10", ui.fichasText!.Value);
        Assert.Equal("33", ui.ouroText!.Value);
    }

    /// <summary>
    /// StartWallet is not called here, so there is no count to show, and three frames must leave
    /// the "--" alone.
    /// </summary>
    [Fact]
    public void Without_a_wallet_the_labels_keep_their_authored_text()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        Text label = null!;
        rt.Build(() =>
        {
            label = Label("fichas", "--");
            new GameObject("menu counters").AddComponent<MostraFicha>().fichas = label;
        });
        rt.StepFrames(3);

        Assert.Equal("--", label.Value);
    }

    [Fact]
    public void An_unchanged_count_keeps_the_same_text_from_frame_to_frame()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        FichasManager wallet = StartWallet(rt);
        wallet.ouro = 123456;
        Text label = null!;
        rt.Build(() =>
        {
            label = Label("moedas");
            new GameObject("menu counters").AddComponent<MostraFicha>().moedas = label;
        });
        rt.Step();
        string shown = label.Value;
        Assert.Equal("123456", shown);

        rt.StepFrames(10);
        // Same compares references, not characters: after ten frames the label must still hold the
        // very same string object, so an unchanged count may not be formatted again into an equal
        // copy.
        Assert.Same(shown, label.Value);

        // Something else wrote the label: the next frame puts the count back.
        label.Value = "overwritten";
        rt.Step();
        Assert.Equal("123456", label.Value);

        wallet.ouro = 5;
        rt.Step();
        Assert.Equal("5", label.Value);
    }

    /// <summary>
    /// Sets up one gain notice over a fresh wallet. A language is registered and chosen before the
    /// wallet and notice exist; null leaves the settings untouched, which gives the English lines.
    /// </summary>
    private static (Runtime, FichasManager, Text) GainScreen(string? language = null)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        if (language is not null)
        {
            TextResources.For(rt).Register("Portugues", language);
            rt.Settings.SetString("Idioma", "Portugues");
        }
        FichasManager wallet = StartWallet(rt);
        Text line = null!;
        rt.Build(() =>
        {
            line = Label("gain", "");
            line.GameObject.AddComponent<TokenGainNotice>(n => n.label = line);
        });
        // The notice takes in the opening count during this frame. Without it, a test's first
        // change would be mixed up with the starting tokens.
        rt.Step();
        return (rt, wallet, line);
    }

    /// <summary>
    /// Covers plural and singular, a translation that is used, and two that fall back to English:
    /// one with no {0}, and one asking for {1} when only a single value is supplied.
    /// </summary>
    [Theory]
    [InlineData(5, null, "+5 tokens")]
    [InlineData(1, null, "+1 token")]
    [InlineData(5, """{"tokensGained": "+{0} fichas"}""", "+5 fichas")]
    [InlineData(5, """{"tokensGained": "mais fichas"}""", "+5 tokens")]      // a translation without the count
    [InlineData(5, """{"tokensGained": "+{1} fichas"}""", "+5 tokens")]      // one that cannot be written
    public void Tokens_that_arrive_are_told_for_a_moment_in_the_chosen_language(int gain, string? language, string told)
    {
        (Runtime rt, FichasManager wallet, Text line) = GainScreen(language);
        // What the screen opened with is not news.
        Assert.Equal("", line.Value);
        wallet.SomaFichas(gain);
        rt.Step();
        Assert.Equal(told, line.Value);
        // The game may be frozen (a game over): the moment passes by the real clock.
        Time.TimeScale = 0f;
        // The line must outlast 2.2 seconds, already partly faded, and be gone after one more, 3.2
        // in all. Small 1/60 steps let the fade run frame by frame while TimeScale is 0.
        rt.StepSeconds(2.2f, 1f / 60f);
        Assert.Equal(told, line.Value);
        Assert.True(line.Color.A < 1f, "the line does not fade as it goes");
        rt.StepSeconds(1f, 1f / 60f);
        Assert.Equal("", line.Value);
        // TimeScale is static and not tied to this runtime, so it is put back for whatever runs
        // next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Tokens_spent_are_not_told()
    {
        (Runtime rt, FichasManager wallet, Text line) = GainScreen();
        // The count goes from 10 to 9 and the gain then brings it to 14. The notice must say +5:
        // not 14, and not +4, the difference from the opening count.
        wallet.fichas -= 1;
        rt.Step();
        Assert.Equal("", line.Value);
        // A gain after a spend is told as what came, not what the count reads.
        wallet.SomaFichas(5);
        rt.Step();
        Assert.Equal("+5 tokens", line.Value);
    }
}
