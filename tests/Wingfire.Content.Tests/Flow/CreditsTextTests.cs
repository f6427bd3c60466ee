/*
 * Loads the credits scene in a full game run and checks two things: that its lines follow the
 * language setting, also when it changes while the scene is open, and that the climbing roll never
 * overlaps the menu button. The first test reads lines by their numbered names through Line. The
 * second inspects the UI draw list while the roll moves, and uses Under to tell the roll's text
 * from the rest.
 */
using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

public class CreditsTextTests
{
    /// <summary>
    /// Searches again on every call, so a check after a change reads the current text; a missing
    /// line makes First throw.
    /// </summary>
    private static Text Line(Runtime rt, int i) => rt.FindObjectsOfType<Text>().First(t => t.Name == "Linha" + i);

    [Theory]
    [InlineData("English", "The skies are clear.", "Pilots", "C# and .NET, Raylib-cs, SkiaSharp")]
    [InlineData("Portugues", "Os céus estão livres.", "Pilotos", "C# e .NET, Raylib-cs, SkiaSharp")]
    [InlineData("Chines", "天空已恢复宁静。", "飞行员", "C# 与 .NET、Raylib-cs、SkiaSharp")]
    public void The_roll_is_in_the_chosen_language_and_the_title_stays_as_it_is(string idioma, string first, string heading, string tools)
    {
        using var profile = new ProgressProfile();
        Runtime rt = GameRun.Start(profile);
        // The language is stored before the scene loads, so the first checks cover how the roll is
        // built and the later ones how it is relabelled.
        rt.Settings.SetString("Idioma", idioma);
        rt.LoadSceneNow(rt.IndexOfScene(FlowScenes.Creditos));
        rt.Step();

        Assert.Equal(first, Line(rt, 2).Value);
        Assert.Equal(heading, Line(rt, 5).Value);
        Assert.Equal(idioma == "Chines" ? Font.Chinese : Font.Default, Line(rt, 2).Font);
        Assert.Equal("WINGFIRE", Line(rt, 0).Value);
        Assert.Equal(tools, Line(rt, 20).Value);

        // A change of language relabels the roll at once.
        rt.Settings.SetString("Idioma", "English");
        rt.Step();
        Assert.Equal("The skies are clear.", Line(rt, 2).Value);
        Assert.Same(Font.Default, Line(rt, 2).Font);
        Assert.Equal(0, rt.Log.Warnings);
    }

    /// <summary>
    /// Climbs from the parent upwards, so a transform does not count as being under itself.
    /// </summary>
    private static bool Under(Transform t, Transform ancestor)
    {
        for (Transform? p = t.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }
        return false;
    }

    [Fact]
    public void The_roll_climbs_out_from_above_the_menu_button_and_is_never_drawn_under_it()
    {
        using var profile = new ProgressProfile();
        Runtime rt = GameRun.Start(profile);
        rt.LoadSceneNow(rt.IndexOfScene(FlowScenes.Creditos));
        Transform roll = rt.Objects.First(o => o.Name == CreditsScene.RollName).Transform;
        Rect button = rt.Objects.First(o => o.Name == "Voltar").GetComponent<RectTransform>()!.GetCanvasRect();
        // Its focus frame and glow reach 20 units past it.
        var kept = new Rect(button.X - 20f, button.Y - 20f, button.Width + 40f, button.Height + 40f);
        // Counts the lines really examined; with none on screen the loop would pass without
        // checking anything.
        int seen = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            rt.Step();
            // The roll moves on every frame but is examined on every tenth, which makes 90 samples
            // over the 900 frames.
            if (frame % 10 != 0) continue;
            rt.UI.Refresh();
            foreach (UIDrawItem item in rt.UI.DrawList)
            {
                if (item.Graphic is not Text line || !Under(line.Transform, roll) || line.Value.Length == 0) continue;
                // Only the part left after clipping is drawn, so a line may lie behind the button
                // as long as its clip hides it there.
                Rect shown = item.Clipped ? item.Rect.Intersect(item.Clip) : item.Rect;
                if (shown.Width <= 0f || shown.Height <= 0f) continue;
                seen++;
                Rect over = shown.Intersect(kept);
                // An overlap needs both a width and a height, so a line that just touches the kept
                // area's edge passes.
                Assert.True(over.Width <= 0f || over.Height <= 0f, $"frame {frame}: '{line.Value}' is drawn over the menu button ({shown})");
            }
        }
        Assert.True(seen > 0, "the roll never showed");
        rt.Dispose();
    }
}
