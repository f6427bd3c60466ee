using Wingfire.Engine;

namespace Wingfire.Desktop;

// Screens over the game: a rewarded ad or a video is watched to its end (so it pays), an
// interstitial is closed as soon as it may be, and the leaderboard is looked at for a moment;
// each is then closed by a tap on its close button, the way a player closes it.
public sealed partial class AutoPilot
{
    /// <summary>Frames the leaderboard stays up before the pilot closes it.</summary>
    public const int LeaderboardLookFrames = 90;

    private int _boardFrames;
    private ServiceScreens? _screens;

    /// <summary>Ads watched to their end and closed by the pilot.</summary>
    public int AdsWatched { get; private set; }

    private bool AttendServiceScreens()
    {
        ServiceScreens screens = _screens ??= PlatformServices.For(_runtime).Screens;
        if (!screens.IsUp)
        {
            _boardFrames = 0;
            return false;
        }
        Lift();
        _menuFrames = 0;
        int w = _runtime.ScreenWidth, h = _runtime.ScreenHeight;
        AdOverlay ad = screens.Overlay;
        if (ad.IsShowing)
        {
            bool done = ad.Kind == AdOverlayKind.Interstitial ? ad.CanClose : ad.IsComplete;
            if (!done) return true;
            if (ad.IsComplete) AdsWatched++;
            QueueTaps(ServiceScreenLayout.AdCloseButton(w, h).Center, 1);
            return true;
        }
        if (++_boardFrames < LeaderboardLookFrames) return true;
        _boardFrames = 0;
        QueueTaps(ServiceScreenLayout.LeaderboardClose(w, h).Center, 1);
        return true;
    }
}
