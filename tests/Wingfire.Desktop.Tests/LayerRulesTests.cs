using System;
using System.Linq;
using System.Reflection;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The layers' rules, read from the built assemblies: each project names only the projects below it
/// (Engine, then Game, then Content, then Playback, then Desktop), the window library only in Desktop, the
/// rasteriser only in Content and Desktop, and no component declared in Content.
/// </summary>
public class LayerRulesTests
{
    private static readonly Assembly s_engine = typeof(Runtime).Assembly;
    private static readonly Assembly s_game = typeof(Game.Tags).Assembly;
    private static readonly Assembly s_content = typeof(Content.Scenes.GameScenes).Assembly;
    private static readonly Assembly s_playback = typeof(Playback.HeadlessRunner).Assembly;
    private static readonly Assembly s_desktop = typeof(GameLauncher).Assembly;

    [Theory]
    // a layer, then: the libraries of the house and outside it that it may name (any other of those in s_watched is a breach)
    [InlineData("Wingfire.Engine", "")]
    [InlineData("Wingfire.Game", "Wingfire.Engine")]
    [InlineData("Wingfire.Content", "Wingfire.Engine Wingfire.Game SkiaSharp")]
    [InlineData("Wingfire.Playback", "Wingfire.Engine Wingfire.Game Wingfire.Content")]
    [InlineData("Wingfire.Desktop", "Wingfire.Engine Wingfire.Game Wingfire.Content Wingfire.Playback Raylib-cs SkiaSharp")]
    public void Each_layer_names_only_what_it_may_use(string layer, string allowed)
    {
        Assembly assembly = new[] { s_engine, s_game, s_content, s_playback, s_desktop }.Single(a => a.GetName().Name == layer);
        string[] may = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] breaches = [.. assembly.GetReferencedAssemblies().Select(r => r.Name!).Where(n => s_watched.Contains(n) && !may.Contains(n))];
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_content_declares_no_component()
    {
        string[] components = [.. s_content.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t)).Select(t => t.FullName!)];
        Assert.Empty(components);
    }

    [Fact]
    public void The_rules_watch_libraries_the_build_really_references()
    {
        // A rule about a library no layer references would hold whatever the code did (the program
        // itself is the top, named by no layer).
        string[] referenced = [.. new[] { s_game, s_content, s_playback, s_desktop }.SelectMany(a => a.GetReferencedAssemblies()).Select(r => r.Name!).Distinct()];
        Assert.All(s_watched.Where(w => w != s_desktop.GetName().Name), w => Assert.Contains(w, referenced));
    }

    private static readonly string[] s_watched = ["Wingfire.Engine", "Wingfire.Game", "Wingfire.Content", "Wingfire.Playback", "Wingfire.Desktop", "Raylib-cs", "SkiaSharp"];
}
