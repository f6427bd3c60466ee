using System.IO;
using System.Text.Json;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class WarmUpTests
{
    /// <summary>The real run after the throwaway one plays exactly as a run with no throwaway before it.</summary>
    [Fact]
    public void The_throwaway_run_leaves_nothing_behind_in_the_real_one()
    {
        const int frames = 900;
        string dir = Directory.CreateTempSubdirectory("wingfire-warm-").FullName;
        try
        {
            string report = Path.Combine(dir, "r.json");
            string[] args = ["--headless", "--autoplay", "--scene", "Hangar", "--seed", "5", "--frames", $"{frames}", "--profile", Path.Combine(dir, "a"), "--report", report];
            // The launcher runs in this process with its output thrown away; a zero exit code is
            // required before its report is read.
            Assert.Equal(0, GameLauncher.Run(args, new StringWriter(), new StringWriter()));
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
            JsonElement r = doc.RootElement;

            // The same run by hand, with no throwaway run first.
            var input = new ScriptedInput();
            var scenes = GameScenes.Create();
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, ProfileFolder = Path.Combine(dir, "b"), Seed = 5, Input = input });
            // Scene 0 is loaded and its pending starts run before the Hangar is loaded. This route
            // has to match the launcher's, or the results could differ for reasons unrelated to
            // the warm-up.
            runtime.LoadSceneNow(0);
            runtime.StartPending();
            runtime.LoadSceneNow(runtime.IndexOfScene("Hangar"));
            AutoPilot.Attach(runtime, input, 1);
            runtime.StepFrames(frames, HeadlessRunner.FrameTime);
            GameFacts facts = GameFacts.Read(runtime);

            Assert.Equal(facts.Score, r.GetProperty("score").GetInt64());
            Assert.Equal(facts.Lives, r.GetProperty("lives").GetInt64());
            Assert.Equal(runtime.ObjectCount, r.GetProperty("objects").GetInt32());
            // Nothing of the throwaway run reached the profile's log.
            Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(dir, "a", "wingfire.log")));
        }
        finally
        {
            // The runtime is declared inside the try block, so it is disposed before this deletes
            // the folder holding its profile.
            Directory.Delete(dir, true);
        }
    }

    /// <summary>A start from the splash has its throwaway run visit every scene, menus, levels and credits; a real run from the splash after it plays as one with no throwaway run.</summary>
    [Fact]
    public void The_visits_of_a_windowed_start_leave_nothing_behind_either()
    {
        const int frames = 1800;
        string dir = Directory.CreateTempSubdirectory("wingfire-warm-").FullName;
        try
        {
            (GameFacts Facts, int Objects, string Scenes) Play(string profile)
            {
                var input = new ScriptedInput();
                using var runtime = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), ProfileFolder = Path.Combine(dir, profile), Seed = 5, Input = input });
                var scenes = new System.Collections.Generic.List<string>();
                runtime.SceneLoaded += scene => scenes.Add(scene.Name);
                runtime.LoadSceneNow(0);
                AutoPilot.Attach(runtime, input, 5);
                runtime.StepFrames(frames, HeadlessRunner.FrameTime);
                return (GameFacts.Read(runtime), runtime.ObjectCount, string.Join(" ", scenes));
            }

            var plain = Play("plain");
            WarmUp.Run(GameScenes.Create(), 0, WarmUp.EveryScene);
            var warmed = Play("warmed");

            Assert.Contains("Fase1", plain.Scenes);
            Assert.Equal(plain, warmed);
            // The replays its level visits wrote went with their folder.
            Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), $"wingfire-warmup-replays-{System.Environment.ProcessId}")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
