using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// A heal: gives the ship <see cref="vidasGanhas"/> lives when it takes it (the ship clamps them to
/// its maximum at its next frame check) and goes out of play. It drifts and bounces like every pickup.
/// </summary>
public class Cura : DriftingPickup
{
    public int vidasGanhas;
    public JogadorVida? jogadorVida;

    private protected override Component? MagnetTarget => jogadorVida;

    private protected override void FindShip() => jogadorVida = FindObjectOfType<JogadorVida>();

    private protected override void TakenByShip()
    {
        if (jogadorVida == null) return;
        jogadorVida.vidas += vidasGanhas;
        GameObject.SetActive(false);
    }
}
