using System.Collections.Generic;
using Wingfire.Content.Flow;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Desktop;

// The road from the splash into a level, taken as a person would, by taps on the buttons they see:
// a language, then from the main menu a look into the shop and the settings (when the build has
// them, leaving each with the back key), start, a ship picked by the run's seed, and the highest
// level open. In a level: after a game over it plays again while a token is left (else back to the
// menu); after a victory it goes back to the level select, which then offers the next level.
// Screens it does not know get the generic treatment of AutoPilot_Menu.
public sealed partial class AutoPilot
{
    private readonly HashSet<string> _visited = new();
    private int _backFrames;
    private Pilot _pilot = Pilot.Ross;

    /// <summary>Handles the flow's own screens; false for any other screen.</summary>
    private bool FlowMenu()
    {
        string scene = _runtime.ActiveScene.Name;
        if (_backFrames > 0)
        {
            // The back key: held for one frame, then let go.
            _backFrames--;
            if (_backFrames == 0) _input.Lift(KeyCode.Escape);
            return true;
        }
        // Out of tokens: the no-tokens panel's ad pays for the game (the services pilot watches it to the end).
        if (FindButton(MainMenuScene.WatchAdButton) != null) return TapWhenRead(MainMenuScene.WatchAdButton);
        if (LevelScreens()) return true;
        switch (scene)
        {
            case FlowScenes.Splash:
                // The video leaves by itself.
                return true;
            case FlowScenes.ChangeLanguage:
                return TapWhenRead("English");
            case FlowScenes.MainMenu:
                foreach (string visit in s_visits)
                {
                    if (_visited.Contains(visit) || _runtime.IndexOfScene(visit) < 0) continue;
                    return TapWhenRead(visit == FlowScenes.Shop ? MainMenuScene.ShopButton : MainMenuScene.SettingsButton);
                }
                return TapWhenRead(MainMenuScene.StartButton);
            case FlowScenes.Shop:
            case FlowScenes.Settings:
                if (!WaitToRead()) return true;
                _visited.Add(scene);
                _input.Press(KeyCode.Escape);
                _backFrames = 2;
                return true;
            case FlowScenes.ShipSelect:
                return TapWhenRead(ShipSelectScene.CardName(_pilot));
            case FlowScenes.LevelSelect:
                return TapWhenRead(LevelSelectScene.CardName(HighestOpenLevel()));
            default:
                return false;
        }
    }

    private static readonly string[] s_visits = { FlowScenes.Shop, FlowScenes.Settings };

    /// <summary>The level screens over a frozen game: victory, then game over with or without a token left.</summary>
    private bool LevelScreens()
    {
        if (_runtime.Clock.TimeScale > 0f) return false;
        if (FindButton(Content.Flow.LevelScreens.VictoryLevelSelectButtonName) != null)
        {
            if (_demo) return EndDemoFlight();
            return TapWhenRead(Content.Flow.LevelScreens.VictoryLevelSelectButtonName);
        }
        if (FindButton(Content.Flow.LevelScreens.RetryButtonName) != null && !_demo) return TapWhenRead(Content.Flow.LevelScreens.RetryButtonName);
        if (FindButton(Content.Flow.LevelScreens.GameOverMenuButtonName) != null)
        {
            if (_demo) return EndDemoFlight();
            return TapWhenRead(Content.Flow.LevelScreens.GameOverMenuButtonName);
        }
        return false;
    }

    /// <summary>The highest level whose card on the level select can be pressed.</summary>
    private int HighestOpenLevel()
    {
        for (int level = FlowScenes.Levels; level > 1; level--)
        {
            if (FindButton(LevelSelectScene.CardName(level)) != null) return level;
        }
        return 1;
    }

    private bool WaitToRead()
    {
        _menuFrames++;
        if (_menuFrames < MenuWaitFrames) return false;
        _menuFrames = 0;
        return true;
    }

    /// <summary>After the screen has been up long enough to read, taps the live button of that object name.</summary>
    private bool TapWhenRead(string buttonName)
    {
        if (!WaitToRead()) return true;
        Button? button = FindButton(buttonName);
        if (button == null) return false;
        QueueTaps(ScreenCentre(button), 1);
        return true;
    }

    private Button? FindButton(string objectName)
    {
        var objects = _runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.ActiveInHierarchy || go.Name != objectName) continue;
            Button? button = go.GetComponent<Button>();
            if (button != null && button.IsInteractable()) return button;
        }
        return null;
    }

    /// <summary>The ship the pilot picks: one of the three, by the run's seed.</summary>
    private void PickPilot(int? seed)
    {
        int n = seed is { } s ? (int)((uint)s % 3u) : 0;
        _pilot = (Pilot)n;
    }
}
