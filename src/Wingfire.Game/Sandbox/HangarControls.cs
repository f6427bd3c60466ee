using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The hangar's game-over buttons: a new flight with any of the three ships, free, or a continue
/// with the same ship for one token. Either sets time running again, which the game over froze.
/// </summary>
public sealed class HangarControls : Behaviour
{
    /// <summary>The scene a new flight or a continue reloads.</summary>
    public string sceneName = "";

    public void FlyRoss() => Fly(Pilot.Ross);

    public void FlySam() => Fly(Pilot.Sam);

    public void FlyMichael() => Fly(Pilot.Michael);

    /// <summary>Flies again with the same ship for one token; with no token left it does nothing.</summary>
    public void Continue()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (carteira == null || carteira.fichas < 1) return;
        carteira.fichas -= 1;
        Reload();
    }

    private void Fly(Pilot pilot)
    {
        PilotChoice.Choose(pilot);
        Reload();
    }

    private void Reload()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(sceneName);
    }
}
