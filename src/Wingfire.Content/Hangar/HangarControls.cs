using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Hangar;

/// <summary>
/// The hangar's game-over buttons: a new flight with any of the three ships, free, or a continue
/// with the same ship for one token. Either sets time running again, which the game over froze.
/// </summary>
public sealed class HangarControls : Behaviour
{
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

    private static void Fly(Pilot pilot)
    {
        PilotChoice.Choose(pilot);
        Reload();
    }

    private static void Reload()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(HangarScene.Name);
    }
}
