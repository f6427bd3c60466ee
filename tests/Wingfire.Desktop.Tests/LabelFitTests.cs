/*
 * Measures texts with the desktop's FontLibrary and TextLayout inside a real Raylib window. One
 * test builds a runtime for a scene and a language, opens the panels named in s_panels, steps the
 * game and compares each text with its box. The other narrows a Chinese sentence step by step and
 * checks where its lines begin. In both, the FontLibrary is made after the window opens and
 * disposed before the finally block closes it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// Every label of the screens, in every language, laid out with the desktop's own fonts: it must fit
/// the box it was given, so no caption runs off its button and no wrapped message spills out of its
/// panel. The hidden panels (no tokens, quit, not enough gold, controls, pause, game over, victory)
/// are opened first.
/// </summary>
public sealed class LabelFitTests : IDisposable
{
    private readonly List<string> _made = new();

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>The panels each screen keeps hidden until a player opens them.</summary>
    private static readonly Dictionary<string, string[]> s_panels = new()
    {
        ["MainMenu"] = ["PainelSemFichas", "PainelSair"],
        ["ShipSelect"] = [],
        ["LevelSelect"] = ["PainelSemFichas"],
        ["Shop"] = ["SemMoedasUI"],
        ["Settings"] = ["PainelControles"],
        ["Fase1"] = ["TelaDePausa", "FimDeJogo", "RetryUI", "Vitoria"],
    };

    /// <summary>
    /// Six scenes in three languages give 18 cases. The scenes come from the keys of s_panels, so
    /// one without hidden panels still needs an entry with an empty array, as ShipSelect has.
    /// </summary>
    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        foreach (string language in new[] { "English", "Portugues", "Chines" })
        {
            foreach (string scene in s_panels.Keys) data.Add(scene, language);
        }
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_its_box(string scene, string language)
    {
        string profile = ProgramRun.TempFolder("fit", _made);
        // The language reaches the game through its settings file, so the file has to be written
        // before the runtime is made on this folder.
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{\"savedFirstRun\": 1, \"Idioma\": \"" + language + "\"}");
        using var rt = new Runtime(new RuntimeOptions
        {
            Scenes = GameScenes.Create(),
            ProfileFolder = profile,
            Seed = 1,
            ScreenWidth = 540,
            ScreenHeight = 960,
        });
        rt.LoadSceneNow(0);
        rt.LoadSceneNow(rt.IndexOfScene(scene));
        rt.Step();
        // The list is a copy, so activating a panel cannot disturb the walk over the runtime's own
        // objects.
        foreach (GameObject go in rt.Objects.ToList())
        {
            // Panels are found by object name alone, so renaming one in its scene needs the same
            // change in s_panels.
            if (s_panels[scene].Contains(go.Name)) go.SetActive(true);
        }
        rt.Step();
        rt.Step();

        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "label fit test");
        try
        {
            using var fonts = new FontLibrary(rt.Log);
            var misfits = new List<string>();
            int measured = 0;
            foreach (Text label in rt.FindObjectsOfType<Text>())
            {
                // An empty text has no extent to check, and it does not count as measured.
                if (label.Value.Length == 0) continue;
                Rect box = label.GetComponent<RectTransform>()!.GetCanvasRect();
                FontFace face = fonts.FaceFor(label.Font);
                // The characters are requested and committed before the layout is built, because
                // Build measures with these fonts.
                fonts.Request(label.Value, face);
                fonts.Commit();
                var layout = new TextLayout();
                layout.Build(label.Value, face, fonts, label.FontSize, box.Width, label.Wrap);
                float widest = 0f;
                for (int i = 0; i < layout.LineCount; i++) widest = MathF.Max(widest, layout.Lines[i].Width);
                // The first line takes 1.2 times the font size and each further line takes that
                // times the line spacing. Three lines at size 40 and spacing 1 need 40 * 1.2 * 3 =
                // 144.
                float height = label.FontSize * 1.2f * (label.LineSpacing * (layout.LineCount - 1) + 1f);
                measured++;
                // A glyph's side bearing may touch the edge; a whole letter past it is a fault.
                float slack = label.FontSize * 0.15f;
                // The slack applies in both directions: at size 40 it is 6, so a box 100 wide
                // accepts a line of up to 106.
                if (widest > box.Width + slack || height > box.Height + slack)
                {
                    misfits.Add($"'{label.GameObject.Name}' under '{label.GameObject.Transform.Parent?.GameObject.Name}': \"{label.Value}\" needs "
                        + $"{widest:0} x {height:0} in a box of {box.Width:0} x {box.Height:0} ({layout.LineCount} lines)");
                }
            }
            // Without this the test would pass on a screen where hardly any text was found.
            Assert.True(measured > 5, $"only {measured} labels measured");
            Assert.True(misfits.Count == 0, string.Join("\n", misfits));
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
}
