using System.IO;
using System.Text.Json;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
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
            Assert.Equal(0, GameLauncher.Run(args, new StringWriter(), new StringWriter()));
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
            JsonElement r = doc.RootElement;

            // The same run by hand, with no throwaway run first.
            var input = new ScriptedInput();
            var scenes = GameScenes.Create();
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, ProfileFolder = Path.Combine(dir, "b"), Seed = 5, Input = input });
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
            Directory.Delete(dir, true);
        }
    }
}
