using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>A zone that switches <see cref="objetoInativo"/> off when the ship enters it.</summary>
public class DesativaObjeto : ShipZone
{
    public GameObject? objetoInativo;

    protected override void OnShipEnter()
    {
        if (objetoInativo != null) objetoInativo.SetActive(false);
    }
}
