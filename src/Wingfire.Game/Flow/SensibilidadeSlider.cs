using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// The settings screen's sensitivity slider. It opens at the stored "speedPlayer" (the slider's
/// minimum when there is none) and stores each new value through the wallet. Unlike the in-game
/// slider it does not mark the sensitivity as set, so until that slider has been used the wallet
/// starts the next run at 15 whatever this one stored.
/// </summary>
public sealed class SensibilidadeSlider : Behaviour
{
    public const string SpeedKey = "speedPlayer";

    public Slider? slider;

    protected override void Start()
    {
        slider = GetComponent<Slider>();
        if (slider == null)
        {
            Debug.LogError($"SensibilidadeSlider on '{Name}': there is no slider on its object");
            return;
        }
        // Shown without the value-changed event: merely opening the screen must not store the
        // slider's clamped value (its minimum, on a fresh install) as the player's sensitivity.
        slider.SetValueWithoutNotify(PlayerPrefs.GetFloat(SpeedKey));
    }

    /// <summary>Bound to the slider's value-changed event.</summary>
    public void SalvaSpeed()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (slider == null || wallet == null) return;
        wallet.speed = slider.Value;
        wallet.SalvaSpeed(slider.Value);
    }
}
