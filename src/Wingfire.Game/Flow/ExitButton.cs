using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Quits the game; every component gets its quit moment first, so the wallet saves.</summary>
public sealed class ExitButton : Behaviour
{
    public void ExitApp() => Application.Quit();
}
