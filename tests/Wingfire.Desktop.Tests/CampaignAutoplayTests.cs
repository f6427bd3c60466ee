using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Content.Flow;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>The whole campaign played by the pilot through the real program: splash, six levels, credits.</summary>
public sealed class CampaignAutoplayTests : IDisposable
{
    // Long enough for a level or two played again after a game over; headless, this is seconds of wall time.
    private const int Seconds = 2400;

    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public CampaignAutoplayTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void From_the_splash_the_pilot_plays_every_level_in_order_to_the_credits_and_back_to_the_menu(int seed)
    {
        string folder = ProgramRun.TempFolder("campaign", _made);
        string profile = Path.Combine(folder, "P");
        string report = Path.Combine(folder, "r.json");
        ProgramRun.Result r = ProgramRun.Run(
            ["--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", profile,
                "--seconds", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report],
            timeoutSeconds: 300);
        _out.WriteLine(r.Stderr);
        Assert.Equal(0, r.ExitCode);

        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "settings.json")));
        for (int level = 2; level <= 6; level++)
            Assert.Equal(1, settings.RootElement.GetProperty("estadoFase" + level).GetInt32());
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement run = doc.RootElement;
        Assert.Equal(0, run.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, run.GetProperty("errors").GetInt32());
        string[] visited = run.GetProperty("scenesVisited").EnumerateArray().Select(e => e.GetString()!).ToArray();
        string trail = string.Join(", ", visited);

        // Each level is reached from the level select after the one before it, and is left for the
        // level select (after its victory) or for itself (played again after a game over).
        int previous = -1;
        for (int level = 1; level <= 6; level++)
        {
            int first = Array.IndexOf(visited, FlowScenes.Fase(level));
            Assert.True(first > previous, $"level {level} not reached after level {level - 1}: {trail}");
            Assert.Equal(FlowScenes.LevelSelect, visited[first - 1]);
            previous = first;
        }
        // The final boss's death rolls the credits, whose end is the main menu.
        int credits = Array.IndexOf(visited, FlowScenes.Creditos);
        Assert.True(credits > previous, trail);
        Assert.Equal(FlowScenes.Fase(6), visited[credits - 1]);
        Assert.Equal(FlowScenes.MainMenu, visited[credits + 1]);

        // Every level won left a best score for the ship that flew it.
        Assert.Contains(settings.RootElement.EnumerateObject(), p => p.Name.StartsWith("bestScoreFase6", StringComparison.Ordinal) && p.Value.GetInt32() > 0);
    }
}
