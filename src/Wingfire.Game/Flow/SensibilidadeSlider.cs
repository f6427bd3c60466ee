using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// The settings screen's sensitivity slider. It opens at the sensitivity the ship flies at (the
/// wallet's <see cref="FichasManager.Sensitivity"/>, which the in-game slider shows too) and stores
/// each new value through the wallet, marking it as set, so the next start and the next level fly at it.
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
        FichasManager? wallet = FichasManager.Instance;
        // Shown without the value-changed event: merely opening the screen stores nothing.
        slider.SetValueWithoutNotify(wallet != null ? wallet.Sensitivity : FichasManager.DefaultSensitivity);
    }

    /// <summary>Bound to the slider's value-changed event.</summary>
    public void SalvaSpeed()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (slider == null || wallet == null) return;
        wallet.speed = slider.Value;
        wallet.SalvaSpeed(slider.Value);
        // Marked once (it flushes the store); the later steps of a drag reach disk with the periodic save.
        if (!wallet.primeiraVez) wallet.SalvaPrimeiraVez();
    }
}
