using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>A zone that switches <see cref="objetoAtivo"/> on when the ship enters it.</summary>
public class AtivaObjeto : ShipZone
{
    public GameObject? objetoAtivo;

    protected override void OnShipEnter()
    {
        if (objetoAtivo != null) objetoAtivo.SetActive(true);
    }
}
