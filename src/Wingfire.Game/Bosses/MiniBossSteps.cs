using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What the waypoint mini-bosses do the same way: their start, the turn to the side of their
/// travel, the switch to the second stage and the climb to the high waypoint that opens it.
/// </summary>
internal static class MiniBossSteps
{
    /// <summary>
    /// The half speed of the second stage, the ship's score and the combo award (twice the points);
    /// returns the mini-boss's body.
    /// </summary>
    public static Rigidbody2D? Prepara(Behaviour boss, float speed, int pontos, out float speed2, out JogadorPontos? player, out int pontosInCombo)
    {
        speed2 = speed * 0.5f;
        player = EngineObject.FindObjectOfType<JogadorPontos>();
        pontosInCombo = 2 * pontos;
        return boss.GetComponent<Rigidbody2D>();
    }

    /// <summary>No stop zone: the route starts at once, in stage 1, from where the mini-boss stands towards <paramref name="posicao1"/>.</summary>
    public static void Parte(Transform transform, Transform? posicao1, out Vector3 alvo, out bool move, out bool stage1)
    {
        alvo = BossRules.Posicao(posicao1, transform.Position);
        move = true;
        stage1 = true;
    }

    /// <summary>Turned to its right or to its left, side-on to the screen.</summary>
    public static void Vira(Transform transform, ref bool right, bool paraDireita)
    {
        right = paraDireita;
        BossRules.Gira(transform, paraDireita ? 90f : -90f);
    }

    /// <summary>At <paramref name="limite"/> lives and below the second stage takes over; the flags are only ever set.</summary>
    public static void Estagio(int vidas, int limite, ref bool stage1, ref bool stage2)
    {
        if (vidas > limite) return;
        stage1 = false;
        stage2 = true;
    }

    /// <summary>At the high waypoint: the second speed, upright again, and on to the stage-2 route.</summary>
    public static void Sobe(Transform transform, Transform? posicaoCima, Transform? primeiro, ref Vector3 alvo, ref float speed, float speed2,
        ref bool subiu)
    {
        if (!BossRules.Em(transform, posicaoCima)) return;
        speed = speed2;
        BossRules.Gira(transform, 0f);
        subiu = true;
        alvo = BossRules.Posicao(primeiro, alvo);
    }
}
