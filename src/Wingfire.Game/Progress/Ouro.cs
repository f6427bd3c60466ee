using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// A gold coin: bronze pays 5 gold, gold 10, into the wallet and into the coins of this game. It
/// drifts and bounces like every pickup, flies to the ship under the item magnet, and is destroyed
/// when the ship takes it.
/// </summary>
public class Ouro : DriftingPickup
{
    public const int BronzeValue = 5;
    public const int GoldValue = 10;

    public bool Gold;
    public bool Bronze;
    public JogadorVida? jogador;

    private protected override Component? MagnetTarget => jogador;

    private protected override void FindShip() => jogador = FindObjectOfType<JogadorVida>();

    // A coin with both flags pays both, in two wallet saves; one with neither pays nothing.
    private protected override void TakenByShip()
    {
        // Without the ship's life component in the scene there is nobody to collect it.
        if (jogador == null) return;
        Destroy(GameObject);
        if (Bronze) Pay(BronzeValue);
        if (Gold) Pay(GoldValue);
    }

    private void Pay(int valor)
    {
        jogador!.moedasGanhas += valor;
        LevelRun.Gold(valor);
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.SomaOuro(valor);
    }
}
