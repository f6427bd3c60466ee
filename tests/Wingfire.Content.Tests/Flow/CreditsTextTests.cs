/*
 * Loads the credits scene headless in three languages and checks the text and font of chosen
 * lines, then switches the language while the scene stays open. The language is stored after the
 * first scene has run and before the credits load, and the lines are read one step later.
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
    /// Matches the object name "Linha" plus the index, so 2 finds "Linha2"; First throws when there
    /// is no such text.
    /// </summary>
    private static Text Line(Runtime rt, int i) => rt.FindObjectsOfType<Text>().First(t => t.Name == "Linha" + i);

    [Theory]
    [InlineData("English", "The skies are clear.", "Pilots", "C# and .NET, Raylib-cs, SkiaSharp")]
    [InlineData("Portugues", "Os céus estão livres.", "Pilotos", "C# e .NET, Raylib-cs, SkiaSharp")]
    [InlineData("Chines", "天空已恢复宁静。", "飞行员", "C# 与 .NET、Raylib-cs、SkiaSharp")]
    public void The_roll_is_in_the_chosen_language_and_the_title_stays_as_it_is(string idioma, string first, string heading, string tools)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        rt.Step();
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
        // One step is allowed for the relabelling, and the scene is not loaded again in between.
        rt.Step();
        Assert.Equal("The skies are clear.", Line(rt, 2).Value);
        Assert.Same(Font.Default, Line(rt, 2).Font);
        Assert.Equal(0, rt.Log.Warnings);
    }
}
