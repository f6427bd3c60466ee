using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Wingfire.Content.Flow;
using Wingfire.Content.Localization;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// Every text of every language laid out, with the desktop's own fonts and the renderer's own fitting,
/// in the box of the label that shows it: no caption may run off its button, no wrapped message out of
/// its panel, no line of Chinese may begin with a closing mark, and no two labels side by side may
/// share their room (a caption touching its price button). Every screen is visited in every state that
/// shows other words (each panel open, the shop's later steps, a key being rebound, a game lost without
/// tokens), and every text of the language's file must have been laid out in some box.
/// </summary>
public sealed class LabelFitTests : IDisposable
{
    private readonly List<string> _made = new();

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>A screen in one state: its scene, what the profile holds, the panels opened and what is done before it is read.</summary>
    private sealed record State(string Scene, string Settings, string[] Open, Action<Runtime>? Act = null)
    {
        /// <summary>The screen that asks before any language is chosen.</summary>
        public bool NoLanguage { get; init; }
    }

    private const string Fresh = "\"fichaString\": 10, \"estadoFase2\": 1, \"bestScoreFase1Ross\": 124200";
    private const string Broke = "\"fichaString\": 0";

    private static readonly string[] s_levelPanels = ["TelaDePausa", "FimDeJogo", "RetryUI", "Vitoria", "BarraDoChefe"];
    private static readonly string[] s_arenaPanels = ["Vitoria", "MiniBossAbatido", "BarraDoChefe", "FimDeJogo", "RetryUI"];

    private static readonly State[] s_states = BuildStates();

    private static State[] BuildStates()
    {
        var states = new List<State>
        {
            new(GameScenes.Splash, "", []),
            new("ChangeLanguage", "", []) { NoLanguage = true },
            new("MainMenu", Fresh, ["PainelSemFichas", "PainelSair"]),
            new("ShipSelect", Fresh, []),
            new("LevelSelect", Fresh, ["PainelSemFichas"]),
            new("Shop", Fresh, ["SemMoedasUI"]),
            new("Shop", "\"primeiraVezLoja\": 1, \"ouro\": 5000, \"aumentaPontos\": 2, \"jogadorLvl\": 2, \"limiteVida\": 2", []),
            new("Shop", "\"primeiraVezLoja\": 1, \"ouro\": 5000, \"aumentaPontos\": 3, \"jogadorLvl\": 3, \"limiteVida\": 3, \"itemMagnet\": 1, \"explosaoHit\": 1, \"metadeTempoEspecial\": 1", []),
            new("Shop", "\"primeiraVezLoja\": 1, \"aumentaPontos\": 1", [], rt =>
            {
                FichasManager.Instance!.ouro = 5000;
                rt.Step();
                Click(rt, "AumentaPontos");
            }),
            new("MainMenu", Fresh, [], rt => FichasManager.Instance!.fichas += 1),
            new("MainMenu", Fresh, [], rt => FichasManager.Instance!.fichas += 5),
            new("Settings", Fresh, ["PainelControles"]),
            new("Settings", Fresh, ["PainelControles"], rt => Click(rt, "PausaTecla")),
            new("Settings", Fresh, ["PainelControles"], rt => Click(rt, "PausaControle")),
            new("Settings", Fresh, ["PainelOnline"]),
            new("Settings", Fresh + ", \"onlineEnabled\": 1", ["PainelOnline"]),
            new("Settings", Fresh + ", \"onlineEnabled\": 1, \"onlineName\": \"Ana\", \"onlineServer\": \"ftp://board\"", ["PainelOnline"]),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, null, "")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.Created, "{\"token\": \"39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc\"}")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.Conflict, "{\"error\": \"the name is taken\"}")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.TooManyRequests, "{\"error\": \"too many requests\"}")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.ServiceUnavailable, "")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.OK, "<html></html>")),
            new("Settings", Fresh, ["PainelOnline"], rt => Online(rt, HttpStatusCode.BadRequest, "{\"error\": \"no\"}")),
            new("Fase1", Broke, [], Lose),
            new("Fase1", Fresh, [], rt => DemoLabel.Create(rt)),
            new("Creditos", Fresh, []),
            new("Hangar", Fresh, ["FimDeJogo", "RetryUI"], ShowCombo),
            new("Range", Fresh, ["FimDeJogo", "RetryUI"]),
            new("Services", Fresh, []),
            new("Services", Fresh, [], rt => Click(rt, "Falha")),
            new("Services", Fresh, [], rt =>
            {
                Click(rt, "Falha");
                rt.Step();
                Click(rt, "Falha");
            }),
        };
        for (int level = 1; level <= 6; level++) states.Add(new("Fase" + level, Fresh, s_levelPanels, ShowCombo));
        for (int arena = 1; arena <= 4; arena++) states.Add(new("MiniBossArena" + arena, Fresh, s_arenaPanels));
        for (int arena = 1; arena <= 6; arena++) states.Add(new("BossArena" + arena, Fresh, s_arenaPanels));
        return states.ToArray();
    }

    /// <summary>Texts no label draws: the overlays' words, which their own renderer fits to its panels, and a line no screen shows.</summary>
    private static readonly HashSet<string> s_notOnLabels = new(ServiceTexts.English.Keys.Where(k => k != ServiceTexts.LeaderboardTitleKey)) { "shopSubtitle" };

    /// <summary>Key names show on a binding button only once a player binds that key: they are laid out in that button's caption box.</summary>
    private const string BindingCaption = "PausaTecla";

    private static void Click(Runtime rt, string name)
    {
        foreach (Button b in rt.FindObjectsOfType<Button>())
        {
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy)
            {
                b.Click();
                return;
            }
        }
        throw new InvalidOperationException("no live button named " + name);
    }

    private static void ShowCombo(Runtime rt)
    {
        JogadorPontos? pontos = rt.FindObjectOfType<ComboReadout>()?.pontos;
        if (pontos is null) return;
        // The longest chain that holds (past 10 it pays out and starts over), with time to be read.
        pontos.comboAtual = 10;
        pontos.tempoDoCombo = 60f;
    }

    /// <summary>A server that answers every request so (or, with no status, never), for the online panel's status line.</summary>
    private sealed class CannedServer(HttpStatusCode? status, string body) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (status is not { } code)
            {
                await Task.Delay(Timeout.Infinite, cancellationToken);
                throw new OperationCanceledException();
            }
            return new HttpResponseMessage(code) { Content = new StringContent(body) };
        }
    }

    /// <summary>Online turned on under the widest name a player can have, signed in against a canned server, and its answer in.</summary>
    private static void Online(Runtime rt, HttpStatusCode? status, string body)
    {
        PlatformServices services = PlatformServices.For(rt);
        services.Online = new OnlineAccount(rt.Settings, services.Dispatcher, new LeaderboardServer(TimeSpan.FromSeconds(2), new CannedServer(status, body)), rt.Log);
        OnlineSettings.SetEnabled(rt.Settings, true);
        OnlineSettings.Set(rt.Settings, OnlineSettings.NameKey, "WWWWWWWWWWWWWWWW");
        services.Online.SignIn();
        for (int i = 0; i < 400 && status is not null && services.Online.State == OnlineState.Working; i++)
        {
            rt.Step();
            Thread.Sleep(5);
        }
    }

    private static void Lose(Runtime rt)
    {
        JogadorVida vida = rt.FindObjectOfType<JogadorVida>()!;
        vida.vidas = 1;
        vida.Hit();
        for (int i = 0; i < 240; i++) rt.Step();
    }

    public static TheoryData<string> Languages() => new(LanguageResources.Languages);

    /// <summary>A label as it was read, to lay out again in its own box.</summary>
    private sealed record Measured(string Where, string Text, Font Font, float Size, Rect Box, bool Wrap, float LineSpacing, bool BestFit);

    [WindowTheory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_language_fits_the_box_that_shows_it(string language)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "label fit test");
        try
        {
            var faults = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            Dictionary<string, string>? texts = null;
            Measured? binding = null;
            using var log = new Runtime(new RuntimeOptions { ProfileFolder = ProgramRun.TempFolder("fit-fonts", _made) });
            using var fonts = new FontLibrary(log.Log);

            foreach (State state in s_states)
            {
                using Runtime rt = Open(state, language);
                texts ??= Texts(rt, language);
                foreach ((Text label, Measured m) in Read(rt))
                {
                    Fit(fonts, m, faults);
                    MarkSeen(label, m.Text, language, texts, seen);
                    if (label.GameObject.Transform.Parent?.GameObject.Name == BindingCaption) binding ??= m;
                }
                Overlaps(rt, state, faults);
            }

            Assert.NotNull(texts);
            Assert.NotNull(binding);
            foreach ((string key, string text) in texts!)
            {
                if (!key.StartsWith(KeyNames.Prefix, StringComparison.Ordinal) || seen.Contains(key)) continue;
                Fit(fonts, binding! with { Where = $"the binding button's caption, as {key}", Text = text }, faults);
                seen.Add(key);
            }
            string[] unseen = texts.Keys.Where(k => !seen.Contains(k) && !s_notOnLabels.Contains(k)).ToArray();
            Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
            Assert.True(unseen.Length == 0, $"{language}: texts no visited screen laid out (add the state that shows them): {string.Join(", ", unseen)}");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    private Runtime Open(State state, string language)
    {
        string profile = ProgramRun.TempFolder("fit", _made);
        string chosen = state.NoLanguage ? "" : ", \"Idioma\": \"" + language + "\"";
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{\"savedFirstRun\": 1" + chosen + (state.Settings.Length > 0 ? ", " + state.Settings : "") + "}");
        var rt = new Runtime(new RuntimeOptions
        {
            Scenes = GameScenes.Create(),
            ProfileFolder = profile,
            Seed = 1,
            ScreenWidth = 540,
            ScreenHeight = 960,
        });
        rt.LoadSceneNow(0);
        if (state.Scene != GameScenes.Splash) rt.LoadSceneNow(rt.IndexOfScene(state.Scene));
        rt.Step();
        foreach (GameObject go in rt.Objects.ToList())
        {
            if (state.Open.Contains(go.Name)) go.SetActive(true);
        }
        rt.Step();
        state.Act?.Invoke(rt);
        rt.Step();
        rt.Step();
        return rt;
    }

    private static Dictionary<string, string> Texts(Runtime rt, string language)
    {
        using JsonDocument doc = JsonDocument.Parse(TextResources.For(rt).Load(language)!);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
    }

    private static IEnumerable<(Text, Measured)> Read(Runtime rt)
    {
        foreach (Text label in rt.FindObjectsOfType<Text>())
        {
            if (label.Value.Length == 0 || !label.GameObject.ActiveInHierarchy) continue;
            Rect box = label.GetComponent<RectTransform>()!.GetCanvasRect();
            string where = $"{rt.ActiveScene.Name}: '{label.GameObject.Transform.Parent?.GameObject.Name}/{label.GameObject.Name}'";
            yield return (label, new Measured(where, label.Value, label.Font, label.FontSize, box, label.Wrap, label.LineSpacing, label.BestFit));
        }
    }

    /// <summary>Lays the text out as the renderer does (on the reference canvas, where a size is its own pixels) and names what does not fit.</summary>
    private static void Fit(FontLibrary fonts, Measured m, List<string> faults)
    {
        FontFace face = fonts.FaceFor(m.Font);
        fonts.Request(m.Text, face);
        fonts.Commit();
        var layout = new TextLayout();
        layout.BuildFitted(m.Text, face, fonts, m.Size, m.Box.Width, m.Box.Height, m.Wrap, m.LineSpacing, m.BestFit);
        if (!layout.FitsIn(m.Box.Width, m.Box.Height, m.LineSpacing))
        {
            faults.Add($"{m.Where}: \"{m.Text}\" needs {layout.Widest:0} x {layout.Height(m.LineSpacing):0} at size {layout.PixelSize:0.#} "
                + $"in a box of {m.Box.Width:0} x {m.Box.Height:0} ({layout.LineCount} lines)");
        }
        for (int line = 1; line < layout.LineCount; line++)
        {
            int cp = layout.Glyphs[layout.Lines[line].First].Codepoint;
            if (TextLayout.IsClosingMark(cp)) faults.Add($"{m.Where}: \"{m.Text}\" starts line {line + 1} with '{char.ConvertFromUtf32(cp)}'");
        }
    }

    private static void MarkSeen(Text label, string shown, string language, Dictionary<string, string> texts, HashSet<string> seen)
    {
        LocalizedLabel? localized = label.GetComponent<LocalizedLabel>();
        if (localized is not null && (localized.language.Length == 0 || localized.language == language)) seen.Add(localized.key);
        // A text with the keys bound now filled in is laid out as it is shown.
        if (label.GetComponent<BoundKeysLabel>() is { } bound) seen.Add(bound.key);
        foreach ((string key, string text) in texts)
        {
            if (text == shown) seen.Add(key);
            // A text that others fill in (a number, a step's name, a step inside a step's line) is laid out wherever it shows filled in.
            else if (Regex.IsMatch(text, @"\{\d}") && Regex.IsMatch(shown, Regex.Replace(Regex.Escape(text), @"\\\{\d}", ".+")))
            {
                seen.Add(key);
            }
        }
    }

    /// <summary>Canvas units a label keeps clear of a button or slider beside it (3 pixels at the smallest window).</summary>
    private const float WidgetGap = 6f;

    /// <summary>
    /// A label shares its parent's room with its siblings: its box may not cover another label's, nor
    /// come within <see cref="WidgetGap"/> of a button or slider beside it (its face and parts, a
    /// slider's knob included), so no caption runs up against a button.
    /// </summary>
    private static void Overlaps(Runtime rt, State state, List<string> faults)
    {
        var boxes = new List<(GameObject Go, Rect Box, bool IsLabel)>();
        foreach (GameObject go in rt.Objects)
        {
            if (!go.ActiveInHierarchy || go.Transform.Parent is null) continue;
            Text? label = go.GetComponent<Text>();
            // A label switched off (a text box's hint while it holds text) is not drawn.
            bool isLabel = label is not null && label.Enabled && label.Value.Length > 0;
            // A control the player uses; a display drawn as one (the boss's health bar) is not.
            Selectable? widget = go.GetComponent<Selectable>();
            if (!isLabel && (widget is null || !widget.Interactable)) continue;
            boxes.Add((go, isLabel ? BoxOf(go) : Grown(Face(go), WidgetGap), isLabel));
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            if (!boxes[i].IsLabel) continue;
            for (int j = 0; j < boxes.Count; j++)
            {
                if (i == j || (boxes[j].IsLabel && j < i)) continue;
                if (!ReferenceEquals(boxes[i].Go.Transform.Parent, boxes[j].Go.Transform.Parent)) continue;
                Rect a = boxes[i].Box, b = boxes[j].Box;
                float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin);
                float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
                if (w > 0.5f && h > 0.5f)
                {
                    faults.Add($"{state.Scene}: '{boxes[i].Go.Transform.Parent!.GameObject.Name}/{boxes[i].Go.Name}' and '{boxes[j].Go.Name}' share {w:0} x {h:0} of their room");
                }
            }
        }
    }

    private static Rect BoxOf(GameObject go) => go.GetComponent<RectTransform>()!.GetCanvasRect();

    private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    // A widget's box with its parts (a slider's knob reaches past its track), but not the hover glow
    // and focus frame, which mark it only while it is pointed at or chosen.
    private static Rect Face(GameObject go)
    {
        ButtonLook? look = go.GetComponent<ButtonLook>();
        Rect r = BoxOf(go);
        foreach (RectTransform child in go.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (look is not null && (Within(child.GameObject, look.hoverGlow) || Within(child.GameObject, look.focusFrame))) continue;
            Rect c = child.GetCanvasRect();
            r = Rect.FromMinMax(new Vector2(MathF.Min(r.XMin, c.XMin), MathF.Min(r.YMin, c.YMin)), new Vector2(MathF.Max(r.XMax, c.XMax), MathF.Max(r.YMax, c.YMax)));
        }
        return r;
    }

    private static bool Within(GameObject go, GameObject? mark)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            if (mark is not null && ReferenceEquals(t.GameObject, mark)) return true;
        }
        return false;
    }

    // A machine without the faces (a Windows build whose fonts folder went missing, a Linux without
    // fonts-dejavu-core) draws in the built-in font and says so once, naming what it looked for.
    [FontsFact]
    public void Fonts_that_cannot_be_found_are_the_built_in_font_and_one_warning()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(200, 200, "missing fonts test");
        try
        {
            foreach ((string? latin, string? chinese, string words) in new (string?, string?, string)[]
            {
                (null, null, "their labels"),
                ("sans", null, "its labels"),
            })
            {
                using var rt = new Runtime(new RuntimeOptions { ProfileFolder = ProgramRun.TempFolder("nofonts", _made) });
                string? real = FontLocator.Find(Font.Default.Pattern);
                using var fonts = new FontLibrary(rt.Log, pattern => pattern == latin ? real : pattern == chinese ? real : null);
                int before = rt.Log.Warnings;

                FontFace face = fonts.FaceFor(Font.Chinese);
                fonts.FaceFor(Font.Default);

                Assert.Null(face.Path);
                Assert.Equal(1, rt.Log.Warnings - before);
                string log = File.ReadAllText(Path.Combine(rt.ProfileFolder!, "wingfire.log"));
                Assert.Contains("'Chinese'", log);
                Assert.Equal(latin is null, log.Contains("'Latin UI'", StringComparison.Ordinal));
                Assert.Contains(words + " use the built-in font", log);
            }
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_best_fit_label_too_long_for_its_box_is_laid_out_smaller_until_it_fits_and_never_below_its_floor()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(200, 200, "best fit test");
        try
        {
            using var rt = new Runtime(new RuntimeOptions { ProfileFolder = ProgramRun.TempFolder("bestfit", _made) });
            using var fonts = new FontLibrary(rt.Log);
            FontFace face = fonts.FaceFor(Font.Default);
            const string caption = "EXPLOSÃO AO SER ATINGIDO";
            fonts.Request(caption + " um dois três quatro cinco seis sete oito nove dez", face);
            fonts.Commit();
            var layout = new TextLayout();
            layout.Build(caption, face, fonts, 40f, 10000f, false);
            float natural = layout.Lines[0].Width;

            // (box width as a share of the caption's natural width, wrap, best fit) -> (fits, drawn smaller, lines)
            (float Share, bool Wrap, bool Fit, bool Fits, bool Smaller, int Lines)[] cases =
            [
                (1.2f, false, true, true, false, 1),   // room to spare: its own size
                (0.85f, false, true, true, true, 1),   // a little too wide: smaller, on one line
                (0.5f, false, true, false, true, 1),   // far too wide: down to the floor, and still too wide
                (0.85f, false, false, false, false, 1), // no best fit: its own size, too wide
                (0.55f, true, true, true, false, 2),   // wrapping in a box two lines tall: two lines at its size
            ];
            foreach (var c in cases)
            {
                float width = natural * c.Share;
                layout.BuildFitted(caption, face, fonts, 40f, width, 100f, c.Wrap, 1f, c.Fit);
                string what = $"a box {c.Share:0.##} of the caption wide, wrap {c.Wrap}, best fit {c.Fit}";
                Assert.True(c.Fits == layout.FitsIn(width, 100f, 1f), what + $": laid out {layout.Widest:0} wide at {layout.PixelSize:0.#}");
                Assert.True(c.Smaller == layout.PixelSize < 40f, what + $": size {layout.PixelSize:0.#}");
                Assert.True(layout.PixelSize >= 40f * Text.SmallestFit - 0.01f, what + $": size {layout.PixelSize:0.#} is below the floor");
                Assert.Equal(c.Lines, layout.LineCount);
            }

            // Too many lines for the box's height: smaller until they fit it.
            string message = caption + " um dois três quatro cinco seis sete oito nove dez";
            layout.BuildFitted(message, face, fonts, 40f, natural, 100f, true, 1f, true);
            Assert.True(layout.FitsIn(natural, 100f, 1f), $"{layout.LineCount} lines at {layout.PixelSize:0.#} in 100 high");
            Assert.True(layout.PixelSize < 40f);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_chinese_line_never_begins_with_a_closing_mark()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(200, 200, "line break test");
        try
        {
            using var rt = new Runtime(new RuntimeOptions { ProfileFolder = ProgramRun.TempFolder("break", _made) });
            using var fonts = new FontLibrary(rt.Log);
            FontFace face = fonts.FaceFor(Font.Chinese);
            // Punctuation stands inside the sentence as well as at its end, so that many of the
            // widths tried would break right before a mark.
            const string text = "导弹：三连发，摧毁敌机和它们的子弹。";
            fonts.Request(text, face);
            fonts.Commit();
            var layout = new TextLayout();
            var one = new TextLayout();
            // Wrapping is off and the width is far larger than needed, so the first line holds the
            // whole sentence and its width is where the loop starts.
            one.Build(text, face, fonts, 40f, 10000f, false);
            // Every width from just short of the whole line down to a few characters.
            for (float width = one.Lines[0].Width - 1f; width > 200f; width -= 7f)
            {
                layout.Build(text, face, fonts, 40f, width, true);
                int at = 0;
                for (int line = 0; line < layout.LineCount; line++)
                {
                    int first = at;
                    // Adding up the character counts gives the index in the text where the next
                    // line begins. That works only if the lines together cover each character
                    // once, which the length check after the loop confirms.
                    at += layout.Lines[line].Count;
                    if (line == 0) continue;
                    char c = text[first];
                    Assert.False(TextLayout.IsClosingMark(c), $"at width {width:0} line {line + 1} begins with '{c}'");
                }
                Assert.Equal(text.Length, at);
            }
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [FontsFact]
    public void The_Chinese_face_is_drawn_with_its_capitals_as_tall_as_the_Latin_faces_and_its_characters_taller()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(200, 200, "cap height test");
        try
        {
            using var rt = new Runtime(new RuntimeOptions { ProfileFolder = ProgramRun.TempFolder("caps", _made) });
            using var fonts = new FontLibrary(rt.Log);
            FontFace latin = fonts.FaceFor(Font.Default);
            FontFace chinese = fonts.FaceFor(Font.Chinese);
            Assert.NotEqual(latin.Path, chinese.Path);
            Assert.True(latin.CapRatio > 0f && chinese.CapRatio > 0f, $"cap heights {latin.CapRatio}, {chinese.CapRatio}");
            // The same size in either face: the same height of capital letter.
            Assert.InRange(chinese.CapRatio * chinese.Scale / (latin.CapRatio * latin.Scale), 0.98f, 1.02f);
            Assert.Equal(1f, latin.Scale);

            const float size = 48f;
            float latinCap = InkHeight(fonts, latin, "H", size);
            // A capital in a Chinese label, in whichever face draws it, and a character of Chinese beside it.
            Assert.InRange(InkHeight(fonts, chinese, "H", size) / latinCap, 0.97f, 1.03f);
            float ideograph = InkHeight(fonts, chinese, "国", size);
            Assert.True(ideograph > latinCap * 1.1f, $"'国' stands {ideograph:0.#} px, a Latin capital {latinCap:0.#} px");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    // How tall a glyph's ink is drawn at a size: its rasterised height scaled as the renderer scales it.
    private static float InkHeight(FontLibrary fonts, FontFace face, string glyph, float size)
    {
        fonts.Request(glyph, face);
        fonts.Commit();
        var layout = new TextLayout();
        layout.Build(glyph, face, fonts, size, 10000f, false);
        LaidOutGlyph g = layout.Glyphs[0];
        Raylib_cs.Rectangle rec = Raylib_cs.Raylib.GetGlyphAtlasRec(g.Face.Font, g.Codepoint);
        return rec.Height * size * g.Face.Scale / g.Face.Font.BaseSize;
    }
}

/// <summary>A window test that needs a Latin and a Chinese font file of their own: skipped, with the reason, where either is missing.</summary>
public sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute()
    {
        string? latin = FontLocator.Find(Font.Default.Pattern), chinese = FontLocator.Find(Font.Chinese.Pattern);
        if (DisplayProbe.NoDisplayReason is string reason) Skip = reason;
        else if (latin is null || chinese is null || latin == chinese) Skip = "fontconfig finds no separate Latin and Chinese .ttf/.otf files (apt-get install fonts-dejavu-core fonts-droid-fallback)";
    }
}
