using System.Collections.Generic;
using System.IO;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The pilot's own lists of shots, enemies and pickups against a walk over every object, at every
/// frame of each level and boss fight it flies: the same objects in the same order, so the same flight.
/// </summary>
public sealed class PilotWatchTests
{
    [Theory]
    [InlineData("Fase1", 3600)]
    [InlineData("Fase2", 3600)]
    [InlineData("Fase3", 3600)]
    [InlineData("Fase4", 3600)]
    [InlineData("Fase5", 3600)]
    [InlineData("Fase6", 3600)]
    [InlineData("BossArena1", 1800)]
    [InlineData("BossArena3", 1800)]
    [InlineData("BossArena6", 1800)]
    public void The_watch_holds_what_a_walk_finds_at_every_frame(string scene, int frames)
    {
        string profile = Directory.CreateTempSubdirectory("wingfire-watch-").FullName;
        try
        {
            var input = new ScriptedInput();
            using var runtime = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), ProfileFolder = profile, Seed = 1, Input = input });
            runtime.LoadSceneNow(0);
            runtime.StartPending();
            runtime.LoadSceneNow(runtime.IndexOfScene(scene));
            AutoPilot pilot = AutoPilot.Attach(runtime, input, 1);
            var wrong = new List<string>();
            int busiest = 0;
            runtime.AddFrameHook(rt =>
            {
                string? disagreement = pilot.WatchDisagreement();
                if (disagreement is not null && wrong.Count < 5) wrong.Add($"{rt.ActiveScene.Name} frame {rt.Clock.FrameCount}: {disagreement}");
                if (pilot.WatchedCount > busiest) busiest = pilot.WatchedCount;
            });
            for (int i = 0; i < frames; i++) runtime.Step(HeadlessRunner.FrameTime);

            Assert.Empty(wrong);
            Assert.True(busiest > 5, $"at most {busiest} objects watched");
        }
        finally
        {
            Directory.Delete(profile, true);
        }
    }
}
