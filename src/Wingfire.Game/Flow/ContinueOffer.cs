using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// On the game-over screen: the continue panel (<see cref="retryUI"/>) comes up as soon as the wallet
/// holds a token again, as it does when the rewarded ad offered there has paid, and the offer
/// (<see cref="offerUI"/>) shows only while the panel is hidden. The ship decides the panel at the
/// game over itself; this only follows the wallet while the screen shows.
/// </summary>
public sealed class ContinueOffer : Behaviour
{
    public GameObject? retryUI;
    public GameObject? offerUI;

    protected override void Update()
    {
        if (retryUI == null) return;
        FichasManager? wallet = FichasManager.Instance;
        if (!retryUI.ActiveSelf && wallet != null && wallet.fichas > 0) retryUI.SetActive(true);
        if (offerUI != null && offerUI.ActiveSelf == retryUI.ActiveSelf) offerUI.SetActive(!retryUI.ActiveSelf);
    }
}
