using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The death every mini-boss shares: the follow-up object on, the background speeding up again,
/// an explosion where it was, the object off at once and gone 0.5 s later, then the kill award
/// (doubled while the player's combo runs).
/// </summary>
internal static class MiniBossDeath
{
    /// <summary>Seconds before the explosion and the dead mini-boss are removed.</summary>
    public const float RemovalDelay = 0.5f;

    /// <summary>Runs the sequence on <paramref name="boss"/>, scores it and returns the explosion spawned.</summary>
    public static GameObject? Die(Behaviour boss, GameObject? trigger, StopParallax? stopParallax, GameObject? hitEffect,
        JogadorPontos? player, int pontos, int pontosInCombo)
    {
        if (trigger != null) trigger.SetActive(true);
        if (stopParallax != null) stopParallax.AumentarVelParallax();
        GameObject? efeito = hitEffect != null ? EngineObject.Instantiate(hitEffect, boss.Transform.Position, Quaternion.Identity) : null;
        LevelRun.Kill(boss.GameObject);
        boss.GameObject.SetActive(false);
        BossSounds.Play(BossSounds.Explosao);
        EngineObject.Destroy(efeito, RemovalDelay);
        EngineObject.Destroy(boss.GameObject, RemovalDelay);
        Score(player, pontos, pontosInCombo);
        return efeito;
    }

    /// <summary>The kill award: twice the points during a combo.</summary>
    private static void Score(JogadorPontos? player, int pontos, int pontosInCombo)
    {
        // Stryker disable once Statement : every level holds the ship's score
        if (player == null) return;
        if (player.inCombo) player.SomaPontos(pontosInCombo);
        else player.SomaPontos(pontos);
    }
}
