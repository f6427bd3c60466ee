using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// A click, a tap or any key on the splash jumps its video to the frame where the splash leaves, so
/// a returning player need not sit through it.
/// </summary>
public sealed class SplashSkip : Behaviour
{
    public VideoPlayer? videoPlayer;
    public int exitFrame = ChangeSceneAfterSplash.LastFrame;

    protected override void Update()
    {
        if (videoPlayer == null || videoPlayer.Frame < 0 || videoPlayer.Frame >= exitFrame) return;
        if (Input.AnyKeyDown || Tapped()) videoPlayer.SkipTo(exitFrame);
    }

    private static bool Tapped()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        }
        return false;
    }
}
