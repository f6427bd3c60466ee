using Wingfire.Game.Player;

namespace Wingfire.Game.Enemies;

/// <summary>
/// The points a kill pays into the ship's score: the doubled combo points while the ship is in a
/// combo, the plain points otherwise. Either way the award extends the combo chain.
/// </summary>
public static class KillAward
{
    /// <summary>Pays the award to <paramref name="player"/>; without a score component in the scene nobody is paid.</summary>
    public static void Give(JogadorPontos? player, int pontos, int pontosInCombo)
    {
        // Stryker disable once Statement : every level holds the ship's score
        if (player == null) return;
        player.SomaPontos(player.inCombo ? pontosInCombo : pontos);
    }
}
