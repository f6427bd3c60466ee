/*
 * Flies a scene in-process with the autopilot and compares the runtime's running object counters
 * with a full walk in a frame hook. The hook only collects disagreements; the test asserts on the
 * list once the frames are done, then checks that the scene held enough objects to mean something.
 */
using System.Collections.Generic;
using System.IO;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>The object counters against a walk over every object, through the splash, a level and a boss fight flown by the pilot.</summary>
public sealed class ObjectCountInPlayTests
{
    [Theory]
    [InlineData("Fase1", 1800)]
    [InlineData("BossArena1", 900)]
    public void The_counters_agree_with_a_walk_over_every_object_at_every_frame(string scene, int frames)
    {
        string profile = Directory.CreateTempSubdirectory("wingfire-count-").FullName;
        try
        {
            var input = new ScriptedInput();
            using var runtime = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), ProfileFolder = profile, Seed = 1, Input = input });
            var wrong = new List<string>();
            // Added before scene 0 is loaded, so the hook is in place for every frame stepped
            // here.
            runtime.AddFrameHook(rt =>
            {
                // After five entries the short circuit also skips the walk, which keeps the
                // failure message readable.
                if (wrong.Count < 5 && rt.CountObjectsByWalking() != (rt.ObjectCount, rt.SceneObjectCount))
                    wrong.Add($"{rt.ActiveScene.Name} frame {rt.Clock.FrameCount}: counted ({rt.ObjectCount}, {rt.SceneObjectCount}), walked {rt.CountObjectsByWalking()}");
            });
            runtime.LoadSceneNow(0);
            runtime.StartPending();
            runtime.LoadSceneNow(runtime.IndexOfScene(scene));
            AutoPilot.Attach(runtime, input, 1);
            for (int i = 0; i < frames; i++) runtime.Step(HeadlessRunner.FrameTime);

            Assert.Empty(wrong);
            Assert.True(runtime.ObjectCount > 20, $"{runtime.ObjectCount} objects");
        }
        finally
        {
            // The runtime is disposed at the end of the try block, before this deletes the folder
            // it was using.
            Directory.Delete(profile, true);
        }
    }
}
