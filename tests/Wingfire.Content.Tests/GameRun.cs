using System;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;

namespace Wingfire.Content.Tests;

/// <summary>
/// The game as the program starts it, for the content tests: the build list over a fresh profile,
/// the first scene (the splash, with the persistent objects) loaded and run for one frame, then,
/// when asked, the scene the test is about.
/// </summary>
internal static class GameRun
{
    /// <summary>One frame of the fixed step the headless runs and the tests use.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>The game's runtime over <paramref name="profile"/> with its first scene loaded and run for a frame.</summary>
    public static Runtime Start(ProgressProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        Runtime runtime = profile.NewRuntime([.. GameScenes.Create()]);
        runtime.LoadSceneNow(0);
        runtime.Step(Frame);
        return runtime;
    }

    /// <summary>
    /// <see cref="Start"/>, then <paramref name="before"/> (a setting or a choice made on the way),
    /// then <paramref name="scene"/> loaded, run for <paramref name="frames"/> frames.
    /// </summary>
    public static Runtime Open(ProgressProfile profile, string scene, int frames = 0, Action<Runtime>? before = null)
    {
        Runtime runtime = Start(profile);
        before?.Invoke(runtime);
        runtime.LoadSceneNow(runtime.IndexOfScene(scene));
        runtime.StepFrames(frames, Frame);
        return runtime;
    }
}
