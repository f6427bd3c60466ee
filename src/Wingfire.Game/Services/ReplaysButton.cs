using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>The main menu's replays button: opens the window's list of runs to watch, where the program has one.</summary>
public sealed class ReplaysButton : Behaviour
{
    public void OpenReplays() => PlatformServices.Current.ShowReplays?.Invoke();
}
