using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// The player's hands on the screens drawn over the game: the full-screen ad and the leaderboard
/// screen. While one is up it takes the pointer and the keys, so nothing under it is pressed, and
/// reads them as a player expects:
/// - a full-screen ad closes by a click on its close button, or by Escape, Backspace or the pad's B,
///   once it may be closed (a rewarded ad or a video at any time, which early gives nothing; an
///   interstitial after a few seconds); Enter, Space or the pad's A close it once it has run to its end;
/// - the leaderboard closes by a click on its close button or beside its panel, or by any of those keys;
///   its tabs switch between the Local and the Online view (Tab too), and in the Online view the
///   arrows beside the level's name (the left and right keys and the pad's too) change the level.
/// A click is a press and a release on the same button, the press made while the screen was up.
/// A banner takes a press made on it, up to its release, so the game under it is not pressed; the
/// keys and presses beside it stay the game's.
/// </summary>
public sealed class ServiceScreens : IInputCapture
{
    private enum Target
    {
        None,
        AdClose,
        Ad,
        BoardClose,
        BoardPanel,
        BesideBoard,
        LocalTab,
        OnlineTab,
        LevelBack,
        LevelNext,
    }

    private static readonly KeyCode[] s_backKeys = { KeyCode.Escape, KeyCode.Backspace, KeyCode.PadB };
    private static readonly KeyCode[] s_confirmKeys = { KeyCode.Return, KeyCode.Space, KeyCode.PadA };
    private static readonly KeyCode[] s_levelBackKeys = { KeyCode.LeftArrow, KeyCode.PadLeft };
    private static readonly KeyCode[] s_levelNextKeys = { KeyCode.RightArrow, KeyCode.PadRight };
    private static readonly KeyCode[] s_viewKeys = { KeyCode.Tab };

    private readonly Runtime _runtime;
    private readonly ScreenInput _input = new();
    private Target _pressed;
    private bool _bannerPress;

    internal ServiceScreens(Runtime runtime, AdOverlay overlay, LeaderboardScreen leaderboard)
    {
        _runtime = runtime;
        Overlay = overlay;
        Leaderboard = leaderboard;
    }

    public AdOverlay Overlay { get; }
    public LeaderboardScreen Leaderboard { get; }

    /// <summary>A screen is up over the game and takes its input.</summary>
    public bool IsUp => Overlay.IsShowing || Leaderboard.IsOpen;

    CapturedInput IInputCapture.Take(InputFrame raw, float realDelta)
    {
        _input.Read(raw);
        bool up = IsUp;
        bool pressedNow = _input.PressedNow, releasedNow = _input.ReleasedNow;
        if (!up)
        {
            _pressed = Target.None;
            if (pressedNow && OnBanner(_input.Pointer)) _bannerPress = true;
            if (!_bannerPress) return CapturedInput.None;
            if (!_input.PointerDown) _bannerPress = false;
            return CapturedInput.Pointer;
        }
        _bannerPress = false;

        if (pressedNow) _pressed = Under(_input.Pointer);
        else if (releasedNow)
        {
            Target released = Under(_input.Pointer);
            if (released == _pressed) Click(released);
            _pressed = Target.None;
        }
        if (AnyDown(s_backKeys)) Back();
        else if (AnyDown(s_confirmKeys)) Confirm();
        else if (!Overlay.IsShowing && Leaderboard.IsOpen) BoardKeys();
        return CapturedInput.All;
    }

    private bool OnBanner(Vector2 p)
    {
        IReadOnlyList<IBannerView> banners = Overlay.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            IBannerView b = banners[i];
            if (ServiceScreenLayout.Banner(_runtime.ScreenWidth, _runtime.ScreenHeight, b.Size, b.Position).Contains(p)) return true;
        }
        return false;
    }

    private bool AnyDown(KeyCode[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (_input.WentDown(keys[i])) return true;
        }
        return false;
    }

    private Target Under(Vector2 p)
    {
        int w = _runtime.ScreenWidth, h = _runtime.ScreenHeight;
        if (Overlay.IsShowing) return ServiceScreenLayout.AdCloseButton(w, h).Contains(p) ? Target.AdClose : Target.Ad;
        if (!Leaderboard.IsOpen) return Target.None;
        if (ServiceScreenLayout.LeaderboardClose(w, h).Contains(p)) return Target.BoardClose;
        if (ServiceScreenLayout.LeaderboardTab(w, h, LeaderboardView.Local).Contains(p)) return Target.LocalTab;
        if (ServiceScreenLayout.LeaderboardTab(w, h, LeaderboardView.Online).Contains(p)) return Target.OnlineTab;
        if (Leaderboard.View == LeaderboardView.Online)
        {
            if (ServiceScreenLayout.LeaderboardLevelButton(w, h, false).Contains(p)) return Target.LevelBack;
            if (ServiceScreenLayout.LeaderboardLevelButton(w, h, true).Contains(p)) return Target.LevelNext;
        }
        return ServiceScreenLayout.LeaderboardPanel(w, h).Contains(p) ? Target.BoardPanel : Target.BesideBoard;
    }

    private void Click(Target target)
    {
        switch (target)
        {
            case Target.AdClose:
                if (Overlay.CanClose) Overlay.Close();
                break;
            case Target.BoardClose:
            case Target.BesideBoard:
                Leaderboard.Close();
                break;
            case Target.LocalTab:
                Leaderboard.ShowLocal();
                break;
            case Target.OnlineTab:
                if (Leaderboard.View != LeaderboardView.Online) Leaderboard.ShowOnline();
                break;
            case Target.LevelBack:
                Leaderboard.ChangeLevel(-1);
                break;
            case Target.LevelNext:
                Leaderboard.ChangeLevel(1);
                break;
        }
    }

    private void BoardKeys()
    {
        if (AnyDown(s_viewKeys))
        {
            if (Leaderboard.View == LeaderboardView.Online) Leaderboard.ShowLocal();
            else Leaderboard.ShowOnline();
        }
        else if (AnyDown(s_levelBackKeys)) Leaderboard.ChangeLevel(-1);
        else if (AnyDown(s_levelNextKeys)) Leaderboard.ChangeLevel(1);
    }

    // The ad is above the leaderboard when both are up: the keys go to the ad.
    private void Back()
    {
        if (Overlay.IsShowing)
        {
            if (Overlay.CanClose) Overlay.Close();
        }
        else
        {
            Leaderboard.Close();
        }
    }

    private void Confirm()
    {
        if (Overlay.IsShowing)
        {
            if (Overlay.IsComplete) Overlay.Close();
        }
        else
        {
            Leaderboard.Close();
        }
    }
}
