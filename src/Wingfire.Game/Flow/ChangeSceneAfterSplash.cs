using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Leaves the splash for the language choice once the video reaches frame 500, however long the video is.</summary>
public sealed class ChangeSceneAfterSplash : Behaviour
{
    public const int LastFrame = 500;

    public VideoPlayer? videoPlayer;

    protected override void Update()
    {
        if (videoPlayer == null || videoPlayer.Frame < LastFrame) return;
        SceneLoading.Load(SceneNames.ChangeLanguage);
    }
}
