using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Scenes;

/// <summary>
/// The first scene: it brings the objects that live for the whole run, then plays the splash video,
/// the Wingfire emblem unfolding over the night sea, and leaves for the language choice at the
/// video's frame 500. A click or any key jumps there at once.
/// </summary>
public static class SplashScene
{
    /// <summary>The video: 540 frames at 75 a second, so it leaves after 6.7 s.</summary>
    public const int VideoFrames = 540;
    public const float VideoFrameRate = 75f;

    /// <summary>Video frames per frame of the emblem's reveal; after the last one it holds.</summary>
    public const int FramesPerStep = 8;

    public const string VideoObjectName = "Video";

    public static void Build(Runtime runtime)
    {
        PersistentObjects.Create(runtime);
        runtime.Build(() =>
        {
            // The sea by night behind the emblem.
            Backdrop.Create(0.3f);
            GameObject canvas = UiKit.Canvas("Splash");
            UiKit.Veil(canvas.Transform, "Noite", new Color(0.02f, 0.05f, 0.14f, 0.82f));

            GameObject screen = UiKit.Element(canvas.Transform, VideoObjectName, UiKit.Centre, new Vector2(0f, 180f), new Vector2(760f, 760f));
            screen.AddComponent<Image>(i =>
            {
                i.PreserveAspect = true;
                i.RaycastTarget = false;
                i.Color = new Color(1f, 1f, 1f, 1f);
            });
            IReadOnlyList<string> frames = SpriteNames.SplashFrames;
            VideoPlayer video = screen.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = VideoFrames;
                v.FrameRate = VideoFrameRate;
                v.FrameSource = n => SpriteLibrary.Get(frames[System.Math.Min(n / FramesPerStep, frames.Count - 1)]);
            });

            UiKit.Title(canvas.Transform, "Titulo", "WINGFIRE", UiKit.Centre, new Vector2(0f, -330f), new Vector2(1000f, 200f), 160f);
            // In the language of a returning player; in English on the very first start.
            UiKit.Localize(UiKit.Label(canvas.Transform, "Subtitulo", "Six skies. Three pilots. One flame.", UiKit.Centre, new Vector2(0f, -470f), new Vector2(1000f, 80f), 50f, TextAnchor.MiddleCenter, UiKit.SoftText), "menuSubtitle");
            UiKit.Localize(UiKit.Label(canvas.Transform, "Pular", "Click or press any key", UiKit.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 70f), 44f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.7f), UiKit.Bottom), "splashSkip");

            var flow = new GameObject("ChangeSceneAfterSplash");
            flow.AddComponent<ChangeSceneAfterSplash>(c => c.videoPlayer = video);
            flow.AddComponent<SplashSkip>(s => s.videoPlayer = video);
        });
    }
}
