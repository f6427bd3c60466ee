using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Loads the first scene of the build again.</summary>
public sealed class RestartLevel : Behaviour
{
    public void ReloadScene() => SceneManager.LoadScene(0);
}
